/*
 * Follows the well's chain of steps in chapter 4: take the rope, tie it, hook the bucket, pull it
 * up. Each step unlocks the next, and the scripts try some steps too early to prove that they stay
 * shut. The same end state is reached once by playing and once from saved keys, so the lowered
 * bucket must look alike after a restart.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>Chapter 4 at the well: the rope from the woodpile, tied to the windlass, the bucket hooked and lowered, pulled up with the carp.</summary>
public class Mission8WellTests
{
    [Fact]
    public void TheArrivalParagraphPlaysOnceAndTheYardShowsLightningAndRipples()
    {
        // Built by hand because M8Yard.In marks WatchChat61 as seen, and this test needs the
        // arrival paragraph still to come.
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission8);
            foreach (var key in new[] { "WatchCh1", "WatchCh2", "WatchCh3", "WatchMeet" }) d.SaveOperationData(key);
            d.ChapterIndex = 4;
        });
        M8Yard.Arrive(scene);
        scene.Play("expect chat 61");
        scene.FinishChat();
        scene.Play("expect saved WatchChat61 1");
        // The paragraph's key is now saved, so the second arrival must be silent.
        scene.Restart();
        scene.Play("until mission Mission8\nwait 1\nexpect chat none");
        var yard = M8Yard.Yard(scene);
        Assert.All(yard.m_WaveTweeners, w => Assert.True(w is { IsPlaying: true }));
        // Flashes come at intervals, so the clock is run on long enough for at least one.
        scene.Seconds(45);
        Assert.True(yard.Lightning.Flashes > 0);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void TheRopeTiedTheBucketHookedAndPulledGivesTheCarpAndTheFragment()
    {
        using var scene = M8Yard.In(4, Array.Empty<string>());
        M8Yard.Arrive(scene);
        // Tying without the rope must save nothing. HookBukkit is saved as soon as the bucket is
        // tapped, but pulling stays blocked until the lowering has finished, hence the wait of 3.5
        // s before the next tap.
        scene.Play("""
            expect deaf //HookBukkit
            tap //Well/SetM8BukkitRope
            wait 0.3
            expect unsaved SetM8BukkitRope
            tap //Woodpile/GetM8Rope
            wait 1.2
            expect item M8Rope
            expect step-done 45
            select M8Rope
            wait 0.5
            tap //Well/SetM8BukkitRope
            wait 1.2
            expect no-item M8Rope
            expect step-done 46
            expect opaque //Well/RopeMask/m_HookRopeTrans
            tap //HookBukkit
            wait 0.2
            expect saved HookBukkit 1
            expect deaf //Well/PullM8Bukkit
            wait 3.5
            expect touchable //Well/PullM8Bukkit
            tap //Well/PullM8Bukkit
            wait 1.2
            expect item M8Fish
            expect item Jigsaw1Part7
            expect step-done 48
            expect opaque //Well/PulledBucket
            """);
        var yard = M8Yard.Yard(scene);
        // The bucket becomes a child of the rope, so the two move together.
        Assert.Same(yard.m_HookRopeTrans, yard.m_HookBukkitTrans!.Parent);
        Assert.Equal(tavessa.Mission8.RopeHangY, yard.m_HookRopeTrans!.AnchoredPosition.Y, 1);
        Assert.True(yard.m_WaterAnim!.IsPlaying);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AKillAfterTheHookingFindsTheBucketLoweredOnTheRope()
    {
        // The save stops after the hooking and before the pull. The yard must place the bucket at
        // the rope's hanging height straight away, or the player could not go on to pull it up.
        using var scene = M8Yard.In(4, new[] { "GetM8Rope", "SetM8BukkitRope", "HookBukkit" });
        M8Yard.Arrive(scene);
        var yard = M8Yard.Yard(scene);
        Assert.Same(yard.m_HookRopeTrans, yard.m_HookBukkitTrans!.Parent);
        Assert.Equal(tavessa.Mission8.RopeHangY, yard.m_HookRopeTrans!.AnchoredPosition.Y, 1);
        scene.Play("""
            expect deaf //HookBukkit
            expect touchable //Well/PullM8Bukkit
            expect opaque //Well/RopeMask/m_HookRopeTrans
            """);
    }
}

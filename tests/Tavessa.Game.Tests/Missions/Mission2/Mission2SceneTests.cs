/*
 * Runs the courtyard scene headlessly and checks what moves or stays solved in it. Each test gets
 * a booted scene from InChapter, drives it with scripted taps or elapsed seconds, then reads
 * angles, tweens or image flags straight from the mission's fields. The scene is disposed at the
 * end of the test, so no progress passes between tests.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>The courtyard's moving parts: the mill, the ambient motion, the bird picture and the painted window.</summary>
public class Mission2SceneTests
{
    private static MissionScene InChapter(int chapter, params string[] items)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.LaterChapter(d, chapter);
            // Zero counts as not done, so the mill can still be worked; the bag is filled next,
            // and the restart then boots on this progress.
            foreach (var key in new[] { "GetM2Key", "MillM2BeanPowder" }) d.SaveMissionData(key, 0);
            Mission2Seeds.Hold(d, items);
        });
        scene.Restart();
        return scene;
    }

    [Fact]
    public void TheMillStoneTurnsTwiceWhileItsHandleAndHoleStayUpright()
    {
        using var scene = InChapter(1);
        var mission = scene.MissionAs<tavessa.Mission2>();
        scene.Play("tap //Mill/MillM2BeanPowder");
        scene.Seconds(1.5f);
        var stone = mission.m_MillRotateTrans!.LocalEulerRaw.Z;
        // Part-way through the spin: the bounds exclude both the resting angle 0 and the final
        // -720.
        Assert.InRange(stone, -719f, -1f);
        Assert.True(mission.m_MillRotate!.IsPlaying);
        // Handle and hole counter-rotate, so with the stone at -300 they stand at 300 and the sum
        // stays zero.
        Assert.Equal(-stone, mission.m_MillHandleTrans!.LocalEulerRaw.Z, 3);
        Assert.Equal(-stone, mission.m_MillHoleTrans!.LocalEulerRaw.Z, 3);
        scene.Seconds(2f);
        Assert.Equal(-720f, mission.m_MillRotateTrans.LocalEulerRaw.Z, 2);
        Assert.False(mission.m_MillRotate.IsPlaying);
        scene.Play("expect item M2BeanPowder");
    }

    [Fact]
    public void AmbientMotionRunsOnlyWhileTheCourtyardIsShown()
    {
        using var scene = InChapter(1);
        var mission = scene.MissionAs<tavessa.Mission2>();
        var butterfly = mission.m_ButterFlyTrans!;
        Assert.Contains(scene.World.Tweens.TweensOf(butterfly), t => t.IsPlaying);
        Assert.All(mission.m_BirdSequence, s => Assert.True(s!.IsPlaying));
        scene.Play("tap //Btn_GoToMission_Mission1");
        scene.Frames(5);
        Assert.Equal((int)MissionName.Mission1, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        // A paused tween may remain on the butterfly; what must not exist is one still playing.
        Assert.DoesNotContain(scene.World.Tweens.TweensOf(butterfly), t => t.IsPlaying);
        Assert.All(mission.m_BirdSequence, s => Assert.False(s!.IsPlaying));
        scene.Enter(MissionName.Mission2);
        Assert.Contains(scene.World.Tweens.TweensOf(butterfly), t => t.IsPlaying);
    }

    [Fact]
    public void BirdDifferencesFoundStayFound()
    {
        using var scene = InChapter(7, "M2Bird");
        scene.Play("""
            select M2Bird
            until pop M2Bird
            wait 0.5
            tap //M2Bird/Right3
            expect saved FindM2Bird3 1
            wait 1.2
            restart
            select M2Bird
            until pop M2Bird
            """);
        var pop = scene.Root.GetComponentsInChildren<M2Bird>(true).Single();
        // The tap was on the right picture, yet the mark shows on the left and both sides of pair
        // 3 stop taking taps. Pair 0, never tapped, must stay open.
        Assert.Equal(1f, pop.m_LeftTriggers[3]!.Color.A);
        Assert.False(pop.m_LeftTriggers[3]!.RaycastTarget);
        Assert.False(pop.m_RightTriggers[3]!.RaycastTarget);
        Assert.True(pop.m_LeftTriggers[0]!.RaycastTarget);
    }
}

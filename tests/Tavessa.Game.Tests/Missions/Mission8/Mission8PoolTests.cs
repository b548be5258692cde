using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>Chapter 5 at the pool: the reeds cut with the sword, the carp cast as bait, the box pulled up, the carp back for the dream pond.</summary>
public class Mission8PoolTests
{
    private static readonly string[] Reached = M8Yard.Well.Append("CutM8Reeds").ToArray();

    [Fact]
    public void TheReedsCutOpenThePoolAndTheCarpFishesTheBoxAndComesBack()
    {
        using var scene = M8Yard.In(5, M8Yard.Well, "M7Sword", "M8Fish");
        M8Yard.Arrive(scene);
        scene.Play("""
            expect deaf //Pool/Btn_Open
            select M7Sword
            wait 0.3
            tap //Reeds/CutM8Reeds
            wait 1.2
            expect item M7Sword
            expect step-done 76
            expect touchable //Pool/Btn_Open
            tap //Pool/Btn_Open
            wait 0.6
            select M8Fish
            wait 0.3
            tap //m_FlashTrigger
            wait 0.1
            expect no-item M8Fish
            expect saved M8Fishing 1
            expect deaf //m_FlashTrigger
            wait 5
            expect touchable //m_FlashTrigger
            tap //m_FlashTrigger
            wait 1.3
            expect opaque //Btn_GetPoolBox
            tap //Btn_GetPoolBox
            wait 0.6
            expect item M8PoolBox
            expect saved GetM8PoolBox 1
            expect saved M8Fishing 0
            expect step-done 77
            expect item M8Fish
            """);
        Assert.True(M8Yard.Pool(scene).m_FlashTrans!.AnchoredPosition.Y < Pop8_Pool.PulledY);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheCarpComesBackOnlyWhileTheDreamPondsBoxIsStillDown(bool dreamBoxTaken, int carps)
    {
        var done = dreamBoxTaken ? Reached.Append("GetM3PoolBox").ToArray() : Reached;
        using var scene = M8Yard.In(5, done);
        scene.Seed(d => d.SaveMissionData(Pop8_Pool.FishingKey, 1));
        M8Yard.Arrive(scene);
        scene.Play("tap //Pool/Btn_Open\nwait 0.6\ntap //m_FlashTrigger\nwait 1.3\ntap //Btn_GetPoolBox\nwait 0.6\nexpect item M8PoolBox");
        Assert.Equal(carps, scene.Data.m_BagData.Count(i => i == "M8Fish"));
    }

    [Fact]
    public void CastingAfterTheBoxWasTakenDoesNothing()
    {
        using var scene = M8Yard.In(5, Reached.Append("GetM8PoolBox"), "M8Fish");
        M8Yard.Arrive(scene);
        scene.Play("""
            tap //Pool/Btn_Open
            wait 0.6
            select M8Fish
            wait 0.3
            tap //m_FlashTrigger
            wait 5
            expect item M8Fish
            expect unsaved M8Fishing
            expect deaf //Btn_GetPoolBox
            """);
        Assert.False(M8Yard.Pool(scene).IsBitten);
    }

    /// <summary>
    /// The carp is the one bait of both pools: at every point a kill can stop the cast or the take, the next start
    /// holds the carp, a cast line, or the box, so neither pool's box is ever out of reach.
    /// </summary>
    [Fact]
    public void AKillDuringTheCastOrTheTakeNeverLeavesEitherPoolsBoxOutOfReach()
    {
        using var scene = M8Yard.In(5, Reached, "M8Fish");
        M8Yard.Arrive(scene);
        scene.Play("tap //Pool/Btn_Open\nwait 0.6\nselect M8Fish\nwait 0.3");
        var cast = KillPoints.During(() => scene.Play("tap //m_FlashTrigger\nexpect no-item M8Fish"));
        Assert.All(cast, s => Assert.True(s.Holds("M8Fish") || s.Missions.GetValueOrDefault(Pop8_Pool.FishingKey) == 1, s.ToString()));
        scene.Play("wait 5\ntap //m_FlashTrigger\nwait 1.3");
        var take = KillPoints.During(() => scene.Play("tap //Btn_GetPoolBox\nexpect item M8PoolBox"));
        Assert.All(take, s =>
        {
            // The rainy box: on the line or in the bag.
            Assert.True(s.Holds("M8PoolBox") || s.Missions.GetValueOrDefault(Pop8_Pool.FishingKey) == 1, s.ToString());
            // The dream pond's bait: in the bag, or still to be given with the rainy box.
            Assert.True(s.Holds("M8Fish") || !s.Done(Pop8_Pool.PoolBoxKey), s.ToString());
            Assert.True(s.Count("M8Fish") <= 1 && s.Count("M8PoolBox") <= 1, s.ToString());
        });
    }
}

/*
 * Plays scripted sessions against the pond pop-up in yards saved at chapters 4 to 6. Each test
 * builds a scene through M3Yard with chosen progress and bag, calls Arrive, then hands Play a
 * script of taps, waits and checks, one command to a line. Extra progress is seeded before Arrive,
 * so it is in place when the mission starts. C# assertions then read the live pool or the bag.
 * Several tests sample or seed half-written progress, to hold the rule that an item is neither
 * lost nor given twice when play stops between two writes.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission3;

/// <summary>The pond close-up of chapters 5 and 6: the lotus leaf, the line cast with the carp, the fish food.</summary>
public class Mission3PondTests
{
    /// <summary>
    /// Two commands in one string: a tap at a fixed point, which closes the open pop-up, and a
    /// pause before the next command. The line break splits them when the constant is put into a
    /// script.
    /// </summary>
    private const string ClosePop = "tap-at -500 -280\nwait 0.5";

    [Fact]
    public void TheCarpIsUsedUpAtTheCastSoARestartDuringTheWaitFindsABittenLineAndNoBait()
    {
        using var scene = M3Yard.InChapter(5, "M8Fish");
        M3Yard.Arrive(scene);
        // The restart comes about 1.1 seconds after the cast, while the trigger is still deaf.
        // Once the pond is reopened the trigger is touchable after 0.6 seconds, so the bite must
        // follow from the saved M3Fishing and not from a wait that starts over. The last line
        // expects the carp back: taking the box returns the bait.
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            select M8Fish
            tap //m_FlashTrigger
            wait 0.1
            expect no-item M8Fish
            expect saved M3Fishing 1
            expect deaf //m_FlashTrigger
            wait 1
            restart
            until mission Mission3
            wait 0.5
            expect no-item M8Fish
            tap //Pond/Btn_Open
            wait 0.6
            expect touchable //m_FlashTrigger
            tap //m_FlashTrigger
            wait 1.3
            expect opaque //Btn_GetPoolBox
            tap //Btn_GetPoolBox
            wait 0.6
            expect item M3PoolBox
            expect saved GetM3PoolBox 1
            expect step-done 78
            expect item M8Fish
            """);
        // The comparison is strict, so a line resting exactly at PulledY counts as not pulled.
        Assert.True(M3Yard.Pool(scene).m_FlashTrans!.AnchoredPosition.Y < Pop3_Pool.PulledY);
    }

    [Fact]
    public void AnUninterruptedCastBitesAfterTheWaitAndThenPullsTheBox()
    {
        using var scene = M3Yard.InChapter(5, "M8Fish");
        M3Yard.Arrive(scene);
        // The two checks bracket the bite: still deaf 2 seconds after the cast, touchable after 5.
        // A longer or shorter wait in the pool must stay between those marks, or this script has
        // to change with it.
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            select M8Fish
            tap //m_FlashTrigger
            wait 2
            expect deaf //m_FlashTrigger
            wait 3
            expect touchable //m_FlashTrigger
            tap //m_FlashTrigger
            wait 1.3
            tap //Btn_GetPoolBox
            wait 0.6
            expect item M3PoolBox
            """);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "GetM8PoolBox")]
    public void CastingWithoutBaitOrAfterTheBoxIsTakenDoesNothing(bool boxTaken, string alsoDone)
    {
        // alsoDone joins the progress only when the box is taken; in the other row it is not used.
        var done = M3Yard.YardChapterOne.Concat(boxTaken ? new[] { "GetM3PoolBox", alsoDone } : Array.Empty<string>()).ToArray();
        using var scene = M3Yard.With(5, done, new[] { "M8Fish", "M3BlackChess" });
        // A taken box implies a line that was cast, so the fishing record is seeded to match.
        if (boxTaken) scene.Seed(d => d.SaveMissionData("M3Fishing", 1));
        M3Yard.Arrive(scene);
        // The first tap holds a chess piece instead of the carp. It must stay in the bag, which
        // shows that the pool checks which item is selected before using it up.
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            select M3BlackChess
            tap //m_FlashTrigger
            wait 0.5
            expect item M3BlackChess
            """);
        // With the box still there, the wrong item must not have written a cast. With the box
        // taken, the real bait is tried as well: after 5 seconds, long enough for a bite in the
        // uninterrupted cast, the carp is still in the bag and the box button is deaf.
        if (!boxTaken) scene.Play("expect unsaved M3Fishing");
        else scene.Play("select M8Fish\ntap //m_FlashTrigger\nwait 5\nexpect item M8Fish\nexpect deaf //Btn_GetPoolBox");
        Assert.False(M3Yard.Pool(scene).IsBitten);
    }

    [Fact]
    public void AKillDuringTheCastOrThePullNeverLosesTheBaitOrTheHook()
    {
        // The carp and the hook are both in the bag, so one scene covers both of the pool's
        // item-for-progress exchanges.
        using var scene = M3Yard.InChapter(5, "M8Fish", "M3BroomHook");
        M3Yard.Arrive(scene);
        scene.Play("tap //Pond/Btn_Open\nwait 0.6\nselect M8Fish");
        // The no-item check runs inside the sampled action, so the states are sure to span the
        // moment the bait leaves the bag.
        var cast = KillPoints.During(() => scene.Play("tap //m_FlashTrigger\nexpect no-item M8Fish"));
        // In each sampled state the carp is in the bag or the cast is recorded. Both at once is
        // allowed, neither is not, so the cast has to be written before the carp is removed.
        // GetValueOrDefault lets a missing key count as not cast.
        Assert.All(cast, s => Assert.True(s.Holds("M8Fish") || s.Missions.GetValueOrDefault(Pop3_Pool.FishingKey) == 1, s.ToString()));
        scene.Play("select M3BroomHook");
        var pull = KillPoints.During(() => scene.Play("tap //Btn_LotusLeafClick\nexpect no-item M3BroomHook"));
        // The same rule for the hook: it may leave the bag only once the pulled leaf is recorded.
        Assert.All(pull, s => Assert.True(s.Holds("M3BroomHook") || s.Done(Pop3_Pool.PullLeafKey), s.ToString()));
    }

    [Fact]
    public void ACastSavedWithTheCarpStillInTheBagGivesNoSecondCarpWithTheBox()
    {
        // What a kill between the cast's two writes leaves: the line cast, the carp not yet taken.
        using var scene = M3Yard.InChapter(5, "M8Fish");
        scene.Seed(d => d.SaveMissionData(Pop3_Pool.FishingKey, 1));
        M3Yard.Arrive(scene);
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            tap //m_FlashTrigger
            wait 1.3
            tap //Btn_GetPoolBox
            wait 0.6
            expect item M3PoolBox
            """);
        // Exactly one carp must be left. Taking the box normally returns the bait, so a pool that
        // adds it without looking in the bag would leave two here.
        Assert.Single(scene.Data.m_BagData, "M8Fish");
    }

    /// <summary>What a kill between a give and its "taken" write leaves: the item in the bag, the pool still offering it.</summary>
    [Theory]
    [InlineData("M3BlackChess", "PullM3LotusLeaf", "tap //Btn_LotusLeafClick\nwait 1.2\nexpect saved GetM3BlackChess 1")]
    [InlineData("M3PoolBox", "M3Fishing", "tap //m_FlashTrigger\nwait 1.3\ntap //Btn_GetPoolBox\nwait 0.6\nexpect saved GetM3PoolBox 1")]
    public void AnItemInTheBagBeforeThePoolRecordedItIsNotGivenTwice(string item, string poolKey, string taps)
    {
        using var scene = M3Yard.InChapter(5, item);
        // The seeded key puts the pond at the point where the item is on offer: leaf pulled for
        // the chess piece, line cast for the box. The taps then take the item, and their last
        // check demands that the pool records it as taken even though the bag already held it.
        scene.Seed(d => d.SaveMissionData(poolKey, 1));
        M3Yard.Arrive(scene);
        scene.Play("tap //Pond/Btn_Open\nwait 0.6\n" + taps);
        Assert.Single(scene.Data.m_BagData, item);
    }

    [Fact]
    public void TheHookedPolePullsTheLeafAshoreAndTheBlackPieceLiesUnderIt()
    {
        using var scene = M3Yard.InChapter(5, "M3BroomHook");
        M3Yard.Arrive(scene);
        // The first tap has no hook selected and must write nothing. With the hook, the leaf is
        // recorded and the hook used up within 0.1 seconds, while the button stays deaf until the
        // pull is over.
        scene.Play("""
            tap //Pond/Btn_Open
            wait 0.6
            tap //Btn_LotusLeafClick
            wait 0.3
            expect unsaved PullM3LotusLeaf
            select M3BroomHook
            tap //Btn_LotusLeafClick
            wait 0.1
            expect no-item M3BroomHook
            expect saved PullM3LotusLeaf 1
            expect deaf //Btn_LotusLeafClick
            wait 3
            expect touchable //Btn_LotusLeafClick
            """);
        Assert.Equal(Pop3_Pool.LeafAshore, M3Yard.Pool(scene).m_LotusLeafImage!.Transform.AnchoredPosition);
        // The same button now gives the chess piece, because after the restart the pool reads the
        // leaf as already pulled. Taking the piece must leave the leaf ashore, which the position
        // check below repeats.
        scene.Play("""
            restart
            until mission Mission3
            tap //Pond/Btn_Open
            wait 0.6
            tap //Btn_LotusLeafClick
            wait 1.2
            expect item M3BlackChess
            expect saved GetM3BlackChess 1
            expect step-done 62
            expect deaf //Btn_LotusLeafClick
            """);
        Assert.Equal(Pop3_Pool.LeafAshore, M3Yard.Pool(scene).m_LotusLeafImage!.Transform.AnchoredPosition);
    }

    [Fact]
    public void FishFoodBringsTheFishAndTheBubbleWhichGivesTheWaterBall()
    {
        using var scene = M3Yard.InChapter(6, "M11FishFood");
        M3Yard.Arrive(scene);
        // The food goes in through the trigger that also takes the bait. The restart comes before
        // the water ball is taken, so the fish and the bubble must be restored from M3FishFood
        // alone.
        scene.Play($"""
            tap //Pond/Btn_Open
            wait 0.6
            select M11FishFood
            tap //m_FlashTrigger
            wait 2.5
            expect no-item M11FishFood
            expect saved M3FishFood 1
            expect opaque //m_FishImages_0
            expect touchable //GetM3WaterBall
            {ClosePop}
            restart
            until mission Mission3
            tap //Pond/Btn_Open
            wait 0.6
            expect opaque //m_FishImages_2
            tap //GetM3WaterBall
            wait 1.2
            expect item M3WaterBall
            expect step-done 104
            """);
    }

    [Fact]
    public void BambooAndTheWhiteChessWaitForChapter5()
    {
        // In chapter 4 the items are deaf; the chapter-5 scene below shows the same two can be
        // taken, once each even across a restart.
        using var early = M3Yard.InChapter(4);
        M3Yard.Arrive(early);
        early.Play("expect deaf //GetM3Bamboo\nexpect deaf //GetM3WhiteChess\nexpect deaf //NightSky/Btn_Open");

        using var scene = M3Yard.InChapter(5);
        M3Yard.Arrive(scene);
        scene.Play("""
            tap //GetM3Bamboo
            wait 1.2
            tap //GetM3WhiteChess
            wait 1.2
            expect item M3Bamboo
            expect item M3WhiteChess
            expect step-done 61
            expect step-done 64
            restart
            until mission Mission3
            expect deaf //GetM3Bamboo
            expect deaf //GetM3WhiteChess
            """);
    }
}

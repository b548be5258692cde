/*
 * Plays the main hall's own items at three points: the candle and the hand in chapter 3, the
 * hammer and compass in chapter 6, and the ending's memory. M4Hall builds each saved hall, and
 * Arrive must run before a script or any change to the live data. The checks cover both what the
 * scene shows and what it has saved, since a restart rebuilds the hall from the save.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission4;

/// <summary>The hall's scene items: the candle in the stone hand, what the hand gives, the chapter-6 group and the memory.</summary>
public class Mission4HallTests
{
    [Fact]
    public void TheCandleSinksTheHandWhichOffersTheBoxAndTheFragmentKeptAcrossARestart()
    {
        using var scene = M4Hall.InChapter(3, Array.Empty<string>(), "M5Candle", "M7Sword");
        M4Hall.Arrive(scene);
        // Everything the hand offers is deaf at first, as are the compass and the hammer in
        // chapter 3. The first tap has no candle selected and must neither save nor use it up; the
        // second sets it and lowers the hand.
        scene.Play("""
            expect deaf //StoneHand/SetM5Candle/GetM4Box
            expect deaf //StoneHand/GetJigsaw1Part5
            expect deaf //Compass/Btn_Open
            expect deaf //GetM4Hummer
            tap //StoneHand/SetM5Candle
            wait 0.3
            expect unsaved SetM5Candle
            expect item M5Candle
            select M5Candle
            tap //StoneHand/SetM5Candle
            wait 1.2
            expect saved SetM5Candle 1
            expect step-done 33
            expect no-item M5Candle
            expect shown //StoneHand/SetM5Candle/GetM4Box
            expect shown //StoneHand/GetJigsaw1Part5
            expect opaque //StoneHand/SetM5Candle/Candle
            """);
        var hand = scene.MissionAs<tavessa.Mission4>().m_HandTrans!;
        Assert.Equal(tavessa.Mission4.HandDownY, hand.AnchoredPosition.Y, 2);
        // Restarts with only the box taken, so the two gifts must be tracked separately: the box
        // stays gone while the fragment is still offered.
        scene.Play("""
            tap //StoneHand/SetM5Candle/GetM4Box
            wait 1.2
            expect item M4Box
            restart
            until mission Mission4
            wait 0.5
            expect gone //StoneHand/SetM5Candle/GetM4Box
            expect shown //StoneHand/GetJigsaw1Part5
            expect opaque //StoneHand/SetM5Candle/Candle
            expect deaf //StoneHand/SetM5Candle
            tap //StoneHand/GetJigsaw1Part5
            wait 1.2
            expect item Jigsaw1Part5
            """);
        // Fetches the hand again after the restart; it must already be down, without the candle
        // being set a second time.
        hand = scene.MissionAs<tavessa.Mission4>().m_HandTrans!;
        Assert.Equal(tavessa.Mission4.HandDownY, hand.AnchoredPosition.Y, 2);
        scene.Play("tap //Btn_GoToMission_Mission5\nuntil mission Mission5\nexpect saved LastScene 6");
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void ChapterSixHoldsTheHammerInTheHandAndOpensTheCompass()
    {
        // The hand's gifts are marked as taken, leaving the hammer and the compass that were deaf
        // in chapter 3.
        using var scene = M4Hall.InChapter(6, new[] { "SetM5Candle", "GetM4Box", "GetJigsaw1Part5" });
        M4Hall.Arrive(scene);
        scene.Play("""
            tap //GetM4Hummer
            wait 1.2
            expect item M4Hummer
            expect step-done 98
            tap //Compass/Btn_Open
            until pop Pop4_Compass
            """);
    }

    [Fact]
    public void TheEndingPlaysTheCandleMemoryUnsavedAndGoesOnToTheSideYard()
    {
        using var scene = M4Hall.InChapter(6, new[] { "SetM5Candle", "GetM4Box", "GetJigsaw1Part5" });
        M4Hall.Arrive(scene);
        // Set on the live data after arriving, so the ending starts in a hall that is already
        // running.
        scene.Data.m_IsEndTime = true;
        scene.Play("until chat 34\nexpect visible //Mission4/m_MemoryGo");
        scene.FinishChat();
        // The chat was played to its end, yet WatchChat34 stays unsaved, and the game moves on to
        // Mission3 by itself.
        scene.Play("until mission Mission3\nexpect unsaved WatchChat34");
    }
}

/*
 * Checks how saved progress and the chapter number decide which paragraphs, notices and controls
 * the hall presents. The tests seed progress keys for the point in the story they need, enter the
 * hall and let the script wait for a chat or window; FinishChat then plays the paragraph out so
 * that its after-effects can be checked. Several tests restart the scene to show that a result
 * comes from the save and not from objects still in memory.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>The hall's story: the chapter-2 card and "10", the way into the main hall after "12", the seal before the fight, the later notices.</summary>
public class Mission7StoryTests
{
    [Fact]
    public void TheFallIntoTheRainShowsTheChapterCardThenParagraph10UnderLightning()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M2Key");
        // Undoes part of the prepared chapter-2 state. With the card and paragraph 10 marked as
        // seen neither would play, and ScriptChapter has to begin at 1 for the script to observe
        // its step to 2.
        scene.Seed(d =>
        {
            d.m_MissionDic.Remove("WatchCh2");
            d.m_MissionDic.Remove("WatchChat10");
            d.SaveMissionData("ScriptChapter", 1);
        });
        scene.Start();
        scene.Play("""
            until mission Mission7
            expect chat none
            expect unsaved WatchCh2
            until saved WatchCh2 1 5
            expect saved ScriptChapter 2
            until chat 10 3
            """);
        // The paragraph is marked as watched only once it has been played through, so the saved
        // key is checked after this call.
        scene.FinishChat();
        var hall = scene.MissionAs<tavessa.Mission7>();
        // The first flash comes within 20 s; the ripples play while the hall is shown.
        scene.Seconds(21f);
        Assert.True(hall.Lightning.Flashes >= 1);
        Assert.All(hall.m_WaveTweeners, t => Assert.True(t!.IsPlaying));
        scene.Play("""
            expect saved WatchChat10 1
            expect deaf //m_MainHallTrigger
            expect deaf //TigerSeal/Btn_Fight
            """);
    }

    [Fact]
    public void AfterTheMirrorTheMainHallOpensWithItsPointerAndParagraph13()
    {
        // Paragraphs 11 and 12 are saved and 13 is not, which is the state in which 13 is due on
        // arrival.
        using var scene = M7Hall.InChapter(2, new[] { "WatchChat11", "WatchChat12" });
        M7Hall.Arrive(scene);
        scene.Play("until chat 13 3");
        scene.FinishChat();
        scene.Play("""
            expect touchable //m_MainHallTrigger
            expect opaque //m_MHMoveCursor
            expect saved WatchChat13 1
            """);
    }

    /// <summary>What each chapter's group makes touchable: the seal from 3, the gate and gallery from 4, the cord from 5.</summary>
    [Theory]
    [InlineData(2, "", "TigerSeal/Btn_Fight Btn_GoToMission_Mission8 Btn_GoToMission_Mission10 Cabinet/CutM7Cord")]
    [InlineData(3, "TigerSeal/Btn_Fight", "Btn_GoToMission_Mission8 Btn_GoToMission_Mission10 Cabinet/CutM7Cord")]
    [InlineData(4, "TigerSeal/Btn_Fight Btn_GoToMission_Mission8 Btn_GoToMission_Mission10", "Cabinet/CutM7Cord Cabinet/Btn_Open")]
    [InlineData(5, "TigerSeal/Btn_Fight Btn_GoToMission_Mission8 Btn_GoToMission_Mission10 Cabinet/CutM7Cord", "Cabinet/Btn_Open")]
    public void EachChapterOpensItsPartOfTheHall(int chapter, string touchable, string deaf)
    {
        // The same progress is used for all rows, so a difference between them can come only from
        // the chapter. The cord is left uncut, which is why the cabinet stays deaf even in chapter
        // 5.
        using var scene = M7Hall.InChapter(chapter, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27" });
        M7Hall.Arrive(scene);
        // Empty entries are dropped because the chapter-2 row has nothing touchable; without that
        // it would produce a line with an empty path.
        var lines = touchable.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => $"expect touchable //{p}")
            .Concat(deaf.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => $"expect deaf //{p}"));
        scene.Play(string.Join("\n", lines));
    }

    [Fact]
    public void TheSwordCutsTheCordAndTheCabinetOpens()
    {
        using var scene = M7Hall.InChapter(5, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27" }, "M7Sword");
        M7Hall.Arrive(scene);
        // The first tap is made with nothing selected and must not cut. The sword stays in the bag
        // after the cut, unlike items that are used up, and the restart shows the opened cabinet
        // restored from CutM7Cord.
        scene.Play("""
            tap //Cabinet/CutM7Cord
            expect unsaved CutM7Cord
            select M7Sword
            tap //Cabinet/CutM7Cord
            expect saved CutM7Cord 1
            expect item M7Sword
            expect step-done 69
            wait 1.2
            expect touchable //Cabinet/Btn_Open
            restart
            expect touchable //Cabinet/Btn_Open
            expect gone //Cabinet/CutM7Cord
            """);
    }

    [Fact]
    public void TheSealMarksStep41AndBeforeChapter3DoesNothingElse()
    {
        using var scene = M7Hall.InChapter(2, new[] { "WatchChat12", "WatchChat13" });
        M7Hall.Arrive(scene);
        // Called directly because the seal does not respond to taps in chapter 2, so a scripted
        // tap would never reach the method.
        scene.MissionAs<tavessa.Mission7>().Btn_Fight();
        scene.Play("wait 0.5\nexpect step-done 41\nexpect chat none");
    }

    /// <summary>Without the five spells the seal tells the tiger's refusal: "27" once (into chapter 4), "47" after.</summary>
    [Fact]
    public void WithoutTheSpellsTheSealRefusesAgainWith47()
    {
        // Only two of the five spells are held, and WatchChat27 is saved, so the first refusal is
        // already spent and 47 must follow.
        using var scene = M7Hall.InChapter(4, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27" }, "M5Spell1", "M5Spell2");
        M7Hall.Arrive(scene);
        scene.Play("tap //TigerSeal/Btn_Fight\nuntil chat 47");
        scene.FinishChat();
        // Paragraph 47 is not saved as watched, which lets the seal repeat it, and the player
        // stays in the hall.
        scene.Play("expect unsaved WatchChat47\nexpect mission Mission7");
    }

    [Fact]
    public void ChapterSixAndSevenOpenWithTheirNoticeOnce()
    {
        using var scene = M7Hall.InChapter(6, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27", "FightBoss", "WatchChat30", "WatchChat31" });
        M7Hall.Arrive(scene);
        scene.Play("""
            until window Window_CW open 3
            expect saved ShowTip6 1
            """);
        Assert.StartsWith("The rain scroll was torn into fifteen pieces.", Window_CW.OpenWindow()!.m_CWContent!.Content);
        // ShowTip6 is now saved, so the same arrival must leave the window closed.
        scene.Restart();
        scene.Play("until mission Mission7\nwait 1\nexpect window Window_CW closed");
    }

    [Fact]
    public void TheRainScrollBoardTakesItsFragmentsInTheirPlaces()
    {
        // Both fragments are held but only the second is selected, which shows that the board
        // takes the selected one and not the first it finds.
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "JigsawBoard1", "Jigsaw1Part1", "Jigsaw1Part2");
        M7Hall.Arrive(scene);
        scene.Play("""
            select JigsawBoard1
            until pop JigsawBoard1
            wait 0.5
            select Jigsaw1Part2
            tap //JigsawBoard1/m_SetTrigger
            wait 1.2
            expect saved SetJigsaw1Part1 1
            expect no-item Jigsaw1Part2
            expect item Jigsaw1Part1
            expect opaque //JigsawBoard1/Piece2
            restart
            select JigsawBoard1
            until pop JigsawBoard1
            expect opaque //JigsawBoard1/Piece2
            """);
        var board = scene.Root.GetComponentsInChildren<Jigsaw2>(true).Single();
        Assert.Equal(15, board.m_PartImages.Length);
        // Fragment names count from 1 and the board's places from 0: Jigsaw1Part2 is saved as
        // SetJigsaw1Part1, drawn by Piece2 and found at index 1 of the images.
        Assert.Equal(new[] { 1 }, Enumerable.Range(0, 15).Where(i => board.m_PartImages[i]!.Alpha > 0.99f));
    }
}

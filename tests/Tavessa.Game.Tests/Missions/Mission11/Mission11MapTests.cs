/*
 * Drives the study through scripted play, where each script line acts on the game or checks it.
 * The tests seed a save through M11Study, arrive in the room and then follow one way on: the map
 * chain, the door, a restart in mid-chain, the map's face switch, or the ending. Checks read both
 * the screen and the saved keys, so the order of waits and expectations inside a script matters.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission11;

/// <summary>The map on the desk: "24" opens the map, "46" carries Xiaoye into the rain; the map's face switch refuses here.</summary>
public class Mission11MapTests
{
    [Fact]
    public void TakingTheMapOpensTheMapAfter24AndThen46LeavesForTheRainyRoom()
    {
        using var scene = M11Study.FirstVisit();
        M11Study.Arrive(scene);
        scene.Play("""
            expect chat none
            expect window Window_Map closed
            tap //Desk/GetM11Map
            until chat 24
            expect window Window_Map closed
            tap-until //Window_Chat/m_MaskTrans chat 46
            expect window Window_Map open
            expect saved WatchChat24 1
            """);
        scene.FinishChat();
        // The content may lack the next room, so what is expected depends on whether that room is
        // built.
        if (MissionScene.Built(MissionName.Mission6))
            scene.Play("until mission Mission6\nexpect saved LastScene 1");
        else
            // Without the rainy room in this build the study stays, and says so, rather than going black.
            scene.Play("wait 1\nexpect mission Mission11");
        scene.Play("expect saved WatchChat46 1");
        // An error naming Mission11 fails the test unless it also names Mission6, which leaves
        // room for the report about an absent rainy room.
        Assert.DoesNotContain(scene.Errors, e => e.Contains("Mission11", StringComparison.Ordinal) && !e.Contains("Mission6", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDoorLeadsBackToTheClanHall()
    {
        Assert.True(MissionScene.Built(MissionName.Mission5), "the study's door needs the clan hall in the content");
        using var scene = M11Study.FirstVisit();
        M11Study.Arrive(scene);
        scene.Play("tap //Btn_GoToMission_Mission5\nuntil mission Mission5\nexpect saved LastScene 6");
    }

    [Fact]
    public void AKillAfter24BringsTheMapChainBackAt46NotAt24()
    {
        using var scene = M11Study.FirstVisit();
        M11Study.Arrive(scene);
        // The restart comes while 46 is showing and 24 is already saved, so the chain must resume
        // at 46 with the map window closed.
        scene.Play("tap //Desk/GetM11Map\nuntil chat 24\ntap-until //Window_Chat/m_MaskTrans chat 46\nrestart\nuntil mission Mission11\nuntil chat 46\nexpect window Window_Map closed");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void TheMapsFaceSwitchInTheStudyTells60AndStaysEveryTime(int chapter)
    {
        using var scene = M11Study.InChapter(chapter, 49, Array.Empty<string>());
        M11Study.Arrive(scene);
        // The second round catches a refusal that works once: 60 must play again after it has been
        // seen.
        for (var i = 0; i < 2; i++)
        {
            scene.Play("""
                tap //Btn_Map
                until window Window_Map open
                wait 0.5
                tap //Btn_Exchange
                until chat 60
                """);
            scene.FinishChat();
            scene.Play("wait 0.6\nexpect mission Mission11\nexpect saved LastScene 10\nkey Escape\nwait 0.5\nexpect window Window_Map closed");
        }
    }

    [Fact]
    public void DuringTheEndingTheStudyShowsItsMemoryAndReturnsToTheCourtyard()
    {
        using var scene = M11Study.InChapter(5, 96, Array.Empty<string>());
        M11Study.Arrive(scene);
        // The study is entered as an ordinary visit with no dialogue; 38 may start once the ending
        // flag is set.
        scene.Play("expect chat none\nexpect hidden //m_MemoryGo");
        scene.Data.m_IsEndTime = true;
        scene.Play("until chat 38\nexpect visible //m_MemoryGo");
        // The courtyard's own ending dialogue follows at once, so the paging stops on arrival.
        scene.Play("tap-until //Window_Chat/m_MaskTrans mission Mission2\nexpect saved LastScene 10");
        // The memory leaves no seen mark, although 38 was played to its end.
        Assert.False(scene.Data.GetOpreationData("WatchChat38"));
    }
}

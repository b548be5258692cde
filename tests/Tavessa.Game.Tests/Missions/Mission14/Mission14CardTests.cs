/*
 * Enters the ending card directly with an ending already chosen and follows it to the start
 * screen. The extra is unlocked on arrival, while the chapter check and the reset of the ending
 * state follow the tap.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission14;

/// <summary>The ending card: the chosen ending's verse, no tap before it has faded in, the chapter moved on and the start screen with the ending's extra open.</summary>
public class Mission14CardTests
{
    /// <summary>
    /// Endings 1 and 2 move chapters 5 and 6 on by one; chapter 7 stays, and so does chapter 3 with
    /// ending 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 6, false)]
    [InlineData(2, 6, 7, true)]
    [InlineData(3, 7, 7, false)]
    [InlineData(1, 3, 3, false)]
    public void The_card_waits_for_its_verse_then_a_tap_moves_the_chapter_and_opens_the_start_screen(int ending, int chapter, int chapterAfter, bool step105)
    {
        using var scene = new MissionScene();
        scene.Seed(d => Mission2.Mission2Seeds.LaterChapter(d, chapter));
        scene.Start();
        scene.Data.m_IsEndTime = true;
        scene.Data.m_EndIndex = ending;
        scene.Enter(MissionName.Mission14);
        var card = scene.MissionAs<tavessa.Mission14>();

        // Endings count from 1 and the arrays from 0, so ending 2 shows verse 1.
        Assert.True(card.m_EndVerses[ending - 1]!.GameObject.ActiveSelf);
        Assert.All(card.m_EndVerses.Where((_, i) => i != ending - 1), v => Assert.False(v!.GameObject.ActiveSelf));
        Assert.True(card.m_EndBgs[ending - 1]!.GameObject.ActiveSelf);
        Assert.True(scene.Data.GetPurchaseInfo("UnlockEnd" + ending));
        // Still deaf after 4 seconds; the script's further 2.5 bring it to 6.5 before the tap.
        scene.Seconds(4f);
        Assert.False(card.m_Trigger!.RaycastTarget);
        scene.Play($"""
            wait 2.5
            expect saved ScriptChapter 7
            tap //Mission14/m_Trigger
            wait 1.5
            expect window Window_Start open
            expect chapter {chapterAfter}
            """);
        Assert.Equal(step105, scene.Data.GetOpreationData("Step105"));
        Assert.False(scene.Data.m_IsEndTime);
        Assert.Equal(0, scene.Data.m_EndIndex);
        Assert.True(Window_Start.IsEntryOpen(ending));
    }
}

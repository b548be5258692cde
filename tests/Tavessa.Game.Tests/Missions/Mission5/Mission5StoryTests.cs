/*
 * Follows the hall's dialogues by seeding which ones were already watched and checking which
 * starts next. Each WatchChat key marks a finished dialogue, so leaving one out of the save puts
 * the hall just before it. FinishChat plays the open dialogue to its end, after which the hall
 * moves on by itself. The ending differs from the rest: it hangs on m_IsEndTime, which the tests
 * set on the live data after arriving, and it leaves no key behind.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission5;

/// <summary>The hall's dialogues: silence before the book, the book's memory, "26" in chapter 4 and the ending's "37".</summary>
public class Mission5StoryTests
{
    /// <summary>
    /// All rituals are done but GetM5ChatBook is missing, and that alone must keep the hall silent,
    /// even in chapter 5 with the end time set.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void WithoutTheBookTheHallSaysNothing(int chapter, bool endTime)
    {
        using var scene = M5Hall.In(chapter, M5Hall.Rituals);
        M5Hall.Arrive(scene);
        scene.Data.m_IsEndTime = endTime;
        scene.Play("wait 3\nexpect chat none\nexpect unsaved WatchChat21");
        Assert.False(M5Hall.Hall(scene).m_MemoryGo!.ActiveSelf);
    }

    [Fact]
    public void TheBookTellsTwentyOneThenTheBookCardAndTheMemoryThenTwentyThree()
    {
        using var scene = M5Hall.In(3, M5Hall.Rituals.Append("GetM5ChatBook"), "M2WindowPen");
        M5Hall.Arrive(scene);
        var memory = M5Hall.Hall(scene).m_MemoryGo!;
        scene.Play("until chat 21 5");
        scene.FinishChat();
        scene.Play("wait 0.5\nexpect chat none");
        var common = Window_Common.Current!;
        // The screen taking raycasts is what stops the player from tapping the hall in the gap
        // between "21" and "22".
        Assert.True(common.m_ScreenImage!.RaycastTarget, "the black screen covers the hall before the card");
        scene.Play("until chat 22 6");
        Assert.True(memory.ActiveSelf);
        scene.FinishChat();
        scene.Play("wait 0.5\nexpect chat none");
        Assert.True(memory.ActiveSelf, "the memory stays under the black screen until it has fallen");
        scene.Play("until chat 23 3");
        // By the time "23" shows, both the memory and the black screen's hold on taps must be
        // gone, or the hall would stay covered.
        Assert.False(memory.ActiveSelf);
        Assert.False(common.m_ScreenImage.RaycastTarget);
        scene.FinishChat();
        scene.Play("wait 2\nexpect chat none\nexpect saved WatchChat23 1");
    }

    /// <summary>
    /// With "21" saved and "22" not, the hall goes straight to the card. The restart comes before
    /// "22" has begun, so the next load must take the same way again and still reach it.
    /// </summary>
    [Fact]
    public void AKillDuringTheBookCardShowsItAgain()
    {
        using var scene = M5Hall.In(3, M5Hall.Rituals.Concat(new[] { "GetM5ChatBook", "WatchChat21" }), "M2WindowPen");
        M5Hall.Arrive(scene);
        scene.Play("wait 2\nexpect chat none");
        scene.Restart();
        scene.Play("until mission Mission5\nuntil chat 22 8");
    }

    [Fact]
    public void ChapterFourTellsTwentySixOnce()
    {
        using var scene = M5Hall.In(4, M5Hall.Rituals.Concat(M5Hall.BookRead));
        M5Hall.Arrive(scene);
        scene.Play("until chat 26 5");
        scene.FinishChat();
        scene.Play("wait 2\nexpect chat none\nexpect saved WatchChat26 1");
    }

    [Fact]
    public void TheEndingMemoryPlaysUnsavedAndLeadsToTheStudy()
    {
        using var scene = M5Hall.In(5, M5Hall.Rituals.Concat(M5Hall.BookRead).Append("WatchChat26"));
        M5Hall.Arrive(scene);
        scene.Data.m_IsEndTime = true;
        scene.Play("until chat 37 5\nexpect visible //Mission5/m_MemoryGo");
        // Counted before the dialogue ends, so that only an error raised by this departure can
        // satisfy the last check.
        var errorsBefore = scene.Errors.Count(e => e.Contains("Mission11", StringComparison.Ordinal));
        scene.FinishChat();
        scene.Frames(10);
        // Without saving the scene: a kill now brings the hall back. Where the study is not built yet, going there is reported.
        Assert.Equal((int)MissionName.Mission5, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        Assert.False(scene.Data.GetOpreationData("WatchChat37"));
        // Either outcome passes: the study is the current mission, or a new error names it. The
        // mission may be null between scenes, hence the null-conditional reads.
        var now = MissionManager.Instance!.m_MissionNow;
        Assert.True(now?.m_MissionName == MissionName.Mission11
            || scene.Errors.Count(e => e.Contains("Mission11", StringComparison.Ordinal)) > errorsBefore);
        // Still in the hall, "37" does not start over on the next frames.
        if (now?.m_MissionName == MissionName.Mission5) scene.Play("wait 1\nexpect chat none");
    }
}

using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission12;

/// <summary>
/// The ending from the last painting to the start screen, played as a player taps through it from a seeded save:
/// the title card, the memories of the rooms, the ending card and the extra it opens. A room whose scene or
/// dialogue this build lacks shortens the chain but never stops it.
/// </summary>
public class Mission12EndingTests
{
    [Theory]
    [InlineData(0, false, 1, 6)]
    [InlineData(0, true, 2, 7)]
    [InlineData(3, false, 3, 7)]
    public void Each_ending_reaches_the_start_screen_with_its_extra_open(int chosen, bool jigsaw, int ending, int chapterAfter)
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            StoryToTheSeal(d, ending == 1 ? 5 : 6);
            if (jigsaw) d.SaveOperationData(tavessa.Mission12.Jigsaw1Key);
        });
        scene.Start();
        scene.Data.m_EndIndex = chosen;
        scene.Enter(MissionName.Mission12);
        // The title card first: no dialogue for its three seconds.
        scene.Seconds(2f);
        Assert.Null(OpenChat());
        Assert.True(scene.Data.m_IsEndTime);
        Assert.Equal(ending, scene.Data.m_EndIndex);

        var visited = PlayThrough(scene);

        Assert.Contains(MissionName.Mission14, visited);
        Assert.True(scene.Data.GetPurchaseInfo("UnlockEnd" + ending), string.Join(" ", visited));
        Assert.Equal(chapterAfter, scene.Data.ChapterIndex);
        Assert.False(scene.Data.m_IsEndTime);
        // "32" on the first visit sends Xiaoye out; "40" and the ending's own dialogue wait for the way back.
        Assert.Equal(MissionName.Mission2, visited[1]);
        Assert.True(visited.Count(m => m == MissionName.Mission12) >= 2, string.Join(" ", visited));
        var chain = new[]
        {
            MissionName.Mission12, MissionName.Mission2, MissionName.Mission4, MissionName.Mission3, MissionName.Mission1,
            MissionName.Mission5, MissionName.Mission11, MissionName.Mission2, MissionName.Mission12,
        };
        if (chain.All(MissionScene.Built))
            Assert.Equal(ending == 2 ? chain.Append(MissionName.Mission2) : chain, visited.Take(visited.Count - 1));
    }

    [Fact]
    public void Coming_back_during_the_ending_shows_no_title_card_and_an_ending_chosen_before_stays()
    {
        using var scene = new MissionScene();
        scene.Seed(d => { StoryToTheSeal(d, 5); d.SaveOperationData(tavessa.Mission12.Jigsaw2Key); });
        scene.Start();
        scene.Data.m_EndIndex = 1;
        scene.Enter(MissionName.Mission12);
        scene.Seconds(3.5f);
        Assert.Equal(1, scene.Data.m_EndIndex);
        Assert.Equal("32", OpenChat());
        FinishParagraph(scene);
        scene.Play("until mission Mission2");
        scene.Enter(MissionName.Mission12);
        scene.Frames(5);
        Assert.Equal("40", OpenChat());
    }

    /// <summary>The story of every room told up to the seal, as a player arriving at the ending has it.</summary>
    private static void StoryToTheSeal(GameDataManager data, int chapter)
    {
        Mission2.Mission2Seeds.LaterChapter(data, chapter);
        foreach (var key in new[] { "WatchCh3", tavessa.Mission5.BookKey, tavessa.Mission11.MapTaken, "WatchCh5" }) data.SaveOperationData(key);
        foreach (var paragraph in new[] { "21", "22", "23", "24", "26", "46", "30", "31" }) data.SaveOperationData(Window_Chat.SeenPrefix + paragraph);
    }

    private static string? OpenChat() =>
        Window_Chat.Instance is { } chat && chat.GameObject.ActiveInHierarchy ? chat.m_ParagraphId : null;

    /// <summary>Taps through the paragraph showing, and no further: the next one may begin in the same window.</summary>
    private static void FinishParagraph(MissionScene scene)
    {
        var paragraph = OpenChat();
        for (var i = 0; i < 200 && paragraph != null && OpenChat() == paragraph; i++)
        {
            Window_Chat.Instance!.Btn_ContentClick();
            scene.Frames(2);
        }
    }

    /// <summary>Taps through every dialogue and the ending card until the start screen; the scenes shown, in order.</summary>
    private static List<MissionName> PlayThrough(MissionScene scene)
    {
        var visited = new List<MissionName>();
        for (var i = 0; i < 2400; i++)
        {
            if (WindowManager.Instance!.m_windowDic.TryGetValue(WindowName.Window_Start, out var start) && start.GameObject.ActiveInHierarchy) return visited;
            var shown = MissionManager.Instance?.m_MissionNow;
            if (shown != null && (visited.Count == 0 || visited[^1] != shown.m_MissionName)) visited.Add(shown.m_MissionName);
            if (OpenChat() != null) FinishParagraph(scene);
            else if (shown is tavessa.Mission14 card && card.m_Trigger?.RaycastTarget == true) card.Btn_End();
            else scene.Seconds(0.25f);
        }
        throw new Xunit.Sdk.XunitException("the ending did not reach the start screen; scenes: " + string.Join(" ", visited));
    }
}

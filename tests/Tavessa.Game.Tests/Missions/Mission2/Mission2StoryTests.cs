using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>The courtyard's story: the new game's opening, and where its dialogues send the player.</summary>
public class Mission2StoryTests
{
    private const string Year = "Since Grandmother passed away, the rain has not stopped once.";

    [Fact]
    public void NewGameOpensWithTheYearAndTheChapterCardOnlyOnce()
    {
        using var scene = new MissionScene();
        scene.Start();
        // The order is the point: the year text comes first with no dialogue over it, the card is
        // then recorded as watched, and paragraph 2 follows.
        scene.Play($"""
            expect mission Mission2
            until text //m_TitleText "{Year}" 10
            expect chat none
            until saved WatchCh1 1 20
            expect saved ScriptChapter 1
            until chat 2
            """);
        Assert.True(scene.MissionAs<tavessa.Mission2>().m_MemoryBg!.ActiveSelf);
        scene.FinishChat();
        scene.Frames(3);
        Assert.Equal((int)MissionName.Mission1, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));

        // Back in the courtyard later (the bedroom is another scene): no year, no card.
        scene.Seed(d => d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission2));
        scene.Restart();
        scene.Frames(30);
        var common = Window_Common.Current!;
        // The title counts as hidden if its object is inactive, the text is disabled or its alpha
        // is zero, so a finished fade passes as well as a switched-off object.
        Assert.False(common.m_TitleText!.GameObject.ActiveInHierarchy && common.m_TitleText.Enabled && common.m_TitleText.Color.A > 0);
        Assert.False(common.m_ScreenImage!.RaycastTarget);
        // The story goes on where it stands: the return paragraph, never "2" again.
        scene.Play("expect chat 6");
    }

    [Theory]
    [InlineData("tap //m_ScreenImage")]
    [InlineData("key Escape")]
    public void TheOpeningTextShowsWholeOnTheFirstPressAndMovesOnAtTheNext(string press)
    {
        using var scene = new MissionScene();
        scene.Start();
        scene.Play($"""
            expect mission Mission2
            wait 0.5
            {press}
            wait 0.1
            expect text //m_TitleText "{Year}"
            expect window Window_Setting closed
            """);
        Assert.True(Window_Common.Current!.m_TitleText!.Alpha > 0.95f, $"the words stay to be read: alpha {Window_Common.Current.m_TitleText.Alpha}");
        scene.Play($"""
            {press}
            wait 1.5
            """);
        // The card came at once instead of after the two-second wait and the two-second fade.
        Assert.True(Window_Common.Current!.m_TitleImage!.GameObject.ActiveSelf, "the chapter card shows");
        Assert.False(Window_Common.Current.IsTitleShowing);
        scene.Play("until saved WatchCh1 1 5\nuntil chat 2 5\nexpect window Window_Setting closed");
    }

    [Theory]
    [InlineData(2, "17", MissionName.Mission1, 2)]
    [InlineData(2, "20", MissionName.Mission5, 3)]
    public void LaterDialoguesSendThePlayerOn(int chapter, string paragraph, MissionName target, int chapterAfter)
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.LaterChapter(d, chapter);
            d.SaveMissionData(Window_Chat.SeenPrefix + paragraph, 0);
            if (paragraph == "20") d.SaveOperationData("WatchChat17");
        });
        scene.Restart();
        scene.Play($"until chat {paragraph}");
        scene.FinishChat();
        scene.Frames(3);
        // Where this build has no such scene the player stays, and the resume point with them.
        var shown = MissionScene.Built(target) ? target : MissionName.Mission2;
        Assert.Equal(shown, scene.Mission.m_MissionName);
        Assert.Equal((int)shown, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        Assert.Equal(chapterAfter, scene.Data.ChapterIndex);
    }

    /// <summary>What a kill between a chapter change and the paragraph's "seen" write leaves, found in chapter 5.</summary>
    [Theory]
    [InlineData("9")]
    [InlineData("20")]
    public void AChapterParagraphLeftUnseenByAKillDoesNotSendTheStoryBack(string paragraph)
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.LaterChapter(d, 5);
            // An unseen paragraph from an earlier chapter would normally be due. Replaying it here
            // could set the chapter back, for example from 5 to 3 after paragraph 20.
            d.SaveMissionData(Window_Chat.SeenPrefix + paragraph, 0);
        });
        scene.Restart();
        // Gives a wrongly due paragraph time to open before its absence is checked.
        scene.Seconds(2f);
        scene.Play("expect chat none\nexpect mission Mission2");
        Assert.Equal(5, scene.Data.ChapterIndex);
    }

    [Fact]
    public void MeetCardShowsOnceAfterGrandmothersStory()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.LaterChapter(d, 2);
            // Both the card and paragraph 17 are made due, so the test can see that the card goes
            // first and holds the dialogue back until it is recorded.
            d.SaveMissionData("WatchMeet", 0);
            d.SaveMissionData(Window_Chat.SeenPrefix + "17", 0);
        });
        scene.Restart();
        Assert.True(Window_Common.Current!.m_ScreenImage!.RaycastTarget);
        Assert.True(scene.MissionAs<tavessa.Mission2>().m_MemoryBg!.ActiveSelf);
        scene.Play("""
            expect chat none
            until saved WatchMeet 1 5
            until chat 17
            """);
    }

    [Fact]
    public void EndingMemoriesRunInTurnWithoutSavingTheScene()
    {
        using var scene = new MissionScene();
        scene.Seed(d => Mission2Seeds.LaterChapter(d, 6));
        scene.Restart();
        var data = scene.Data;
        var mission = scene.MissionAs<tavessa.Mission2>();
        data.m_IsEndTime = true;
        data.m_EndIndex = 2;
        // A scene this build lacks leaves the player in the courtyard; one it has is left again for the courtyard, where the next memory follows.
        scene.Enter(MissionName.Mission2);
        foreach (var (paragraph, target) in new[] { ("33", MissionName.Mission4), ("39", MissionName.Mission12), ("43", MissionName.Mission14) })
        {
            scene.Play($"until chat {paragraph}");
            for (var taps = 0; taps < 200 && Window_Chat.Instance is { } chat && chat.GameObject.ActiveInHierarchy && chat.m_ParagraphId == paragraph; taps++)
            {
                chat.Btn_ContentClick();
                scene.Frames(2);
            }
            if (MissionScene.Built(target))
            {
                // A scene this build has plays its own memory (its tests cover that); the courtyard's part is the unsaved travel.
                data.m_IsEndTime = false;
                scene.Play($"until mission {target}");
                scene.Enter(MissionName.Mission2);
                data.m_IsEndTime = true;
            }
            else
            {
                scene.Seconds(1.5f);
                Assert.True(scene.Log.Errors.Any(e => e.Contains(target.ToString(), StringComparison.Ordinal)), $"no travel to {target} was asked for");
            }
            Assert.Equal((int)MissionName.Mission2, data.GetMissionData(AppConst.LastSceneTag, -1));
            Assert.False(data.GetOpreationData(Window_Chat.SeenPrefix + paragraph));
        }
        Assert.Equal(0, mission.m_EndIndex);
    }
}

/*
 * Plays short paragraphs in the dialogue window and checks typing, portraits, finish callbacks,
 * seen marks, language switches and the signal to the current mission. Dialogue supplies the
 * content tables, and Scene builds a fresh game on them for each test. Window_Chat.Play opens a
 * paragraph, but the first line starts only after a frame has run, so tests run frames before they
 * click. From then on one click completes the line being typed and the next moves on. Leaving the
 * last line runs the finish callback, and the paragraph is then marked seen under "WatchChat" plus
 * its id if Play was told to save it.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;
using Zembrat.SDK;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_ChatTests
{
    // Paragraph A: two lines by Xiaoye, then one by Grandmother; B and C: one line each.
    private static void Dialogue(GameContent content)
    {
        // A paragraph row lists its line ids in playing order, separated by semicolons; each id
        // must have a row in ChatTexts.
        content.Table("Chats", GameContent.Row("A", "a1;a2;a3"), GameContent.Row("B", "b1"), GameContent.Row("C", "c1"));
        content.Table("ChatTexts",
            Line("a1", "Twenty letters here.", "0", "3001"),
            Line("a2", "Second line.", "0", "3001"),
            Line("a3", "Third.", "2", "3002"),
            Line("b1", "Bee line.", "1", "3001"),
            Line("c1", "Sea line.", "3", "3003"));
    }

    /// <summary>
    /// Builds a row in table order: id, the seven languages, then speaker and portrait, which is
    /// the reverse of the last two parameters. Each language's text differs, so a test can tell
    /// from the content which one is shown.
    /// </summary>
    private static string[] Line(string id, string english, string portrait, string speaker) =>
        new[] { id, "中文" + id, english, "Deutsch " + id, "Русский " + id, "Français " + id, "日本語" + id, "한국어" + id, speaker, portrait };

    private static ScreenScene Scene() => new(Dialogue);

    /// <summary>
    /// Looks the instance up on each call and fails with a clear message instead of a null
    /// reference when Play made no window.
    /// </summary>
    private static Window_Chat Chat() => Window_Chat.Instance ?? throw new InvalidOperationException("no dialogue window");

    [Fact]
    public void A_tap_counts_only_once_the_first_line_started_finishes_the_typing_then_shows_the_next_line()
    {
        using var scene = Scene();
        Assert.True(Window_Chat.Play("A", false));
        var chat = Chat();
        // No frame has run since Play, so this click has to be ignored: the index stays 0 and the
        // first line is not skipped.
        chat.Btn_ContentClick();
        Assert.Equal((0, false), (chat.m_NowIndex, chat.m_IsBegin));

        scene.Frames(1);
        scene.Seconds(0.3f);
        Assert.True(chat.m_IsTypeWord);
        // At 0.05 s a character about six letters are out after 0.3 s, so the test asks only for
        // the first three and for the line to be incomplete.
        Assert.StartsWith("Twe", chat.m_ContentText!.Content);
        Assert.NotEqual("Twenty letters here.", chat.m_ContentText.Content);
        Assert.Equal("Xiaoye", chat.m_ChNameText!.Content);

        scene.Run("tap //Window_Chat/m_MaskTrans");
        Assert.Equal("Twenty letters here.", chat.m_ContentText.Content);
        Assert.False(chat.m_IsTypeWord);

        scene.Run("tap //Window_Chat/m_MaskTrans");
        // The index already counts the line being shown, so it is 2 while the second line types.
        // Its 12 characters take 0.6 s, within the 0.7 s that follow.
        Assert.Equal(2, chat.m_NowIndex);
        scene.Seconds(0.7f);
        Assert.Equal("Second line.", chat.m_ContentText.Content);
        Assert.False(chat.m_IsTypeWord);
    }

    /// <summary>
    /// The times bracket the speeds: at 0.9 s the normal speed is just short of its 1 s, while the
    /// fast one must be done in about half that. Instant gets no time beyond the two frames.
    /// </summary>
    [Theory]
    [InlineData(TextSpeeds.Slow, 0.9f, false)]
    [InlineData(TextSpeeds.Normal, 0.9f, false)]
    [InlineData(TextSpeeds.Fast, 0.5f, true)]
    [InlineData(TextSpeeds.Instant, 0f, true)]
    public void The_text_speed_of_the_settings_sets_how_long_a_line_types(int speed, float seconds, bool whole)
    {
        using var scene = Scene();
        scene.Data.TextSpeed = speed;
        Window_Chat.Play("A", false);
        scene.Frames(2);
        scene.Seconds(seconds);
        var chat = Chat();
        // Twenty characters at 0.05 s each take 1 s at the normal speed.
        Assert.Equal(whole, chat.m_ContentText!.Content == "Twenty letters here.");
        Assert.Equal(!whole, chat.m_IsTypeWord);
    }

    [Fact]
    public void The_same_speaker_keeps_the_portrait_and_a_new_one_replaces_it()
    {
        using var scene = Scene();
        Window_Chat.Play("A", false);
        var chat = Chat();
        scene.Frames(2);
        // The portrait column of a line is the index into m_ChGo: 0 for the first two lines, 2 for
        // the third.
        var first = chat.m_ChGo[0]!;
        var enables = first.AddComponent<EnableCounter>();
        Assert.True(first.ActiveSelf);

        // One click completes the first line and one starts the second, spoken by the same person.
        // No disabling may be counted, not even a brief one.
        chat.Btn_ContentClick();
        chat.Btn_ContentClick();
        Assert.Equal((true, 0), (first.ActiveSelf, enables.Disables));

        chat.Btn_ContentClick();
        chat.Btn_ContentClick();
        Assert.Equal((false, true, "Grandmother"), (first.ActiveSelf, chat.m_ChGo[2]!.ActiveSelf, chat.m_ChNameText!.Content));
        scene.Seconds(0.3f);
        // The plate behind the name follows the new name's width plus 30, within a tolerance of 1.
        Assert.Equal(chat.m_ChNameText.PreferredWidth + 30f, chat.m_ChNameBgTrans!.SizeDelta.X, 1f);
    }

    [Fact]
    public void A_finish_action_that_starts_the_next_paragraph_leaves_the_one_that_ended_marked_seen()
    {
        using var scene = Scene();
        // Starts as true so that the later check fails as well if the callback never runs.
        var markedBeforeFinish = true;
        Assert.True(Window_Chat.Play("B", true));
        Chat().SetFinishCallBack(() =>
        {
            markedBeforeFinish = scene.Data.GetOpreationData("WatchChatB");
            // The window changes to paragraph C while B is still ending. The rest of B's ending
            // must mark B, not the current paragraph, and must not close the window that C now
            // uses.
            Assert.True(Chat().StartChat("C", true));
            // Gives C its own callback; B's would start C over again.
            Chat().SetFinishCallBack(() => { });
        });
        scene.Frames(2);
        Chat().Btn_ContentClick();
        Chat().Btn_ContentClick();

        Assert.False(markedBeforeFinish);
        Assert.True(scene.Data.GetOpreationData("WatchChatB"));
        Assert.False(scene.Data.GetOpreationData("WatchChatC"));
        Assert.Equal("C", Chat().m_ParagraphId);
        Assert.True(Chat().GameObject.ActiveSelf);

        scene.Frames(2);
        Chat().Btn_ContentClick();
        Chat().Btn_ContentClick();
        Assert.True(scene.Data.GetOpreationData("WatchChatC"));
        Assert.False(Chat().GameObject.ActiveSelf);
    }

    /// <summary>
    /// Play returns false for a paragraph already marked seen and for an unknown id, and the window
    /// stays closed. A paragraph played with false as its second argument leaves no mark, so it can
    /// be played again.
    /// </summary>
    [Fact]
    public void Seen_unknown_and_unsaved_paragraphs()
    {
        using var scene = Scene();
        scene.Data.SaveOperationData("WatchChatB");
        Assert.False(Window_Chat.Play("B", false));
        Assert.False(Window_Chat.Play("nope", true));
        Assert.False(Chat().GameObject.ActiveSelf);

        Assert.True(Window_Chat.Play("C", false));
        scene.Frames(2);
        Chat().Btn_ContentClick();
        Chat().Btn_ContentClick();
        Assert.False(scene.Data.GetOpreationData("WatchChatC"));
        Assert.True(Window_Chat.Play("C", false));
    }

    [Fact]
    public void A_language_switch_while_a_line_is_typed_shows_it_whole_in_the_new_language_and_taps_go_on()
    {
        using var scene = Scene();
        Window_Chat.Play("A", true);
        var chat = Chat();
        scene.Frames(2);
        scene.Seconds(0.2f);
        Assert.True(chat.m_IsTypeWord);

        // The texts have to be loaded in the new language before the notification goes out, since
        // the window takes its line from them when it refreshes.
        scene.Data.Language = 4;
        LanguageManager.Instance!.InitTexts();
        NotificationCenter.Instance.DoNotificationCenter(NotificationName.RefreshLanguage);

        Assert.Equal(("Русский a1", false), (chat.m_ContentText!.Content, chat.m_IsTypeWord));
        // The switch left the line whole, so a single click already goes on to the second line.
        chat.Btn_ContentClick();
        scene.Seconds(1f);
        Assert.Equal("Русский a2", chat.m_ContentText.Content);
        chat.Btn_ContentClick();
        chat.Btn_ContentClick();
        scene.Frames(1);
        chat.Btn_ContentClick();
        chat.Btn_ContentClick();
        Assert.False(chat.GameObject.ActiveSelf);
        Assert.True(scene.Data.GetOpreationData("WatchChatA"));
    }

    [Fact]
    public void Starting_and_ending_tell_the_mission_to_stop_and_resume_its_dialogue_checks()
    {
        using var scene = Scene();
        var mission = new GameObject("Mission1", scene.World).AddComponent<StoryMission>();
        MissionManager.Instance!.m_MissionNow = mission;
        Window_Chat.Play("C", false);
        Assert.False(mission.IsChargingChat);
        scene.Frames(2);
        // Escape acts like a tap: the first press completes the line, the second ends the
        // paragraph.
        scene.Run("key Escape\nkey Escape");
        Assert.True(mission.IsChargingChat);
        Assert.False(Chat().GameObject.ActiveSelf);
    }

    /// <summary>
    /// Adds nothing of its own, so the flag the test reads is the one MissionBase holds.
    /// </summary>
    private sealed class StoryMission : MissionBase
    {
    }

    /// <summary>
    /// Counts each switching off, which reveals a portrait turned off and on again within one step;
    /// ActiveSelf alone would look unchanged.
    /// </summary>
    private sealed class EnableCounter : Component
    {
        public int Disables;
        protected override void OnDisable() => Disables++;
    }
}

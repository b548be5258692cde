/*
 * Checks that DialogHookup.Connect wires the static hooks, which other screens call, to the real
 * windows, and that a finished jigsaw opens the right story paragraph. Each test boots a
 * ScreenScene, connects, calls the hooks or JigsawStory, and reads the result from the window
 * instances. The hooks outlive a scene, so each test resets them in its finally block, even when
 * an assertion fails.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class DialogHookupTests
{
    [Fact]
    public void The_other_screens_reach_the_dialog_settings_and_dialogue_windows_through_their_hooks()
    {
        // ScreenScene itself loads only the LanguageText table, so the Chats row for paragraph 60
        // has to be added here.
        using var scene = new ScreenScene(c => c.Table("Chats", Tavessa.Game.Tests.Support.GameContent.Row("60", "2001")));
        DialogHookup.Connect();
        try
        {
            DialogHooks.SkipConfirm(4, () => { });
            var cw = WindowManager.Instance!.GetWindow<Window_CW>(WindowName.Window_CW)!;
            Assert.Equal("Skip for 4 gold?", cw.m_CWContent!.Content);

            DialogHooks.UnLock("108", null);
            // Compared with the table's own entry, so a change of wording does not break the test.
            Assert.Equal(LanguageManager.Instance!.GetText("108"), cw.m_CWContent.Content);

            DialogHooks.Settings();
            Assert.True(WindowManager.Instance.GetWindow<Window_Setting>(WindowName.Window_Setting)!.m_SetttingGo!.ActiveSelf);

            DialogHooks.Paragraph("60");
            // Asking for the running paragraph a second time must leave it showing.
            DialogHooks.Paragraph("60");
            Assert.Equal("60", Window_Chat.Instance!.m_ParagraphId);
            Assert.True(Window_Chat.Instance.GameObject.ActiveSelf);

            RootHooks.Floating("hello");
            Assert.Equal("hello", UIRoot.Instance!.m_FloatingText!.Content);
            Assert.Equal(-1, MissionHooks.Current);
        }
        finally { DialogHooks.Reset(); RootHooks.Reset(); MissionHooks.Reset(); }
    }

    [Theory]
    [InlineData(false, "52")]
    [InlineData(true, "53")]
    public void A_jigsaw_finished_after_the_five_spells_starts_its_paragraph_once_and_saves_it_seen(bool otherDone, string paragraph)
    {
        // Static, so a handler left by another test is cleared before the scene boots.
        JigsawStory.StartChatHandler = null;
        using var scene = new ScreenScene(c => c.Table("Chats", Tavessa.Game.Tests.Support.GameContent.Row("52", "2001"),
            Tavessa.Game.Tests.Support.GameContent.Row("53", "2001")));
        DialogHookup.Connect();
        try
        {
            var data = scene.Data;
            for (var i = 0; i < 5; i++) data.SaveOperationData("DrawSpell" + i);
            // The flag is saved before the completion is reported; with it the expected paragraph
            // is 53, without it 52.
            if (otherDone) data.SaveOperationData(JigsawStory.SecondJigsaw);

            JigsawStory.OnCompleted(data, JigsawStory.SecondJigsaw);
            var chat = Window_Chat.Instance!;
            Assert.True(chat.GameObject.ActiveSelf);
            Assert.Equal(paragraph, chat.m_ParagraphId);

            // Played to its end, the paragraph is saved as seen and does not start again.
            chat.Close();
            Assert.True(data.GetOpreationData(Window_Chat.SeenPrefix + paragraph));
            // The same completion again, now with the seen flag saved, must leave the window
            // closed.
            JigsawStory.OnCompleted(data, JigsawStory.SecondJigsaw);
            Assert.False(chat.GameObject.ActiveSelf);
        }
        finally { DialogHooks.Reset(); RootHooks.Reset(); MissionHooks.Reset(); JigsawStory.StartChatHandler = null; }
    }
}

using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class DialogHookupTests
{
    [Fact]
    public void The_other_screens_reach_the_dialog_settings_and_dialogue_windows_through_their_hooks()
    {
        using var scene = new ScreenScene(c => c.Table("Chats", Tavessa.Game.Tests.Support.GameContent.Row("60", "2001")));
        DialogHookup.Connect();
        try
        {
            DialogHooks.SkipConfirm(4, () => { });
            var cw = WindowManager.Instance!.GetWindow<Window_CW>(WindowName.Window_CW)!;
            Assert.Equal("Skip for 4 gold?", cw.m_CWContent!.Content);

            DialogHooks.UnLock("108", null);
            Assert.Equal(LanguageManager.Instance!.GetText("108"), cw.m_CWContent.Content);

            DialogHooks.Settings();
            Assert.True(WindowManager.Instance.GetWindow<Window_Setting>(WindowName.Window_Setting)!.m_SetttingGo!.ActiveSelf);

            DialogHooks.Paragraph("60");
            DialogHooks.Paragraph("60");
            Assert.Equal("60", Window_Chat.Instance!.m_ParagraphId);
            Assert.True(Window_Chat.Instance.GameObject.ActiveSelf);

            RootHooks.Floating("hello");
            Assert.Equal("hello", UIRoot.Instance!.m_FloatingText!.Content);
            Assert.Equal(-1, MissionHooks.Current);
        }
        finally { DialogHooks.Reset(); RootHooks.Reset(); MissionHooks.Reset(); }
    }
}

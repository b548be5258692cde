/*
 * Walks through the game's views in one long pass per case and collects every text that does not
 * fit. The order is fixed: title screen with its extras and windows, then the three missions with
 * their pop-ups, then the windows and dialogs over a mission, and last the dialogue paragraphs.
 * Look lets a view settle, measures it and adds to a shared list, which is asserted only at the
 * end, so one run reports all problems. Size, saved data and language are set before the first
 * view is measured.
 */
using System.Numerics;
using Tavessa.Game.Tests.Missions.Mission1Scene;
using Tavessa.Game.Tests.Support;
using tavessa;
using Zembrat.SDK;

namespace Tavessa.Game.Tests.Missions.Desktop;

/// <summary>
/// Every text of every window, the overlay, the bag, the pop-ups of chapter 1 and every dialogue line,
/// measured against its box with the game's own layout in each of the seven languages.
/// </summary>
public class TextFitTests
{
    /// <summary>Every language at the reference window, and the languages with the longest and the tallest words at a 4:3 and a wide window.</summary>
    public static TheoryData<int, int, int> Cases()
    {
        // Gives 13 cases: seven languages at the reference size, plus three languages at two
        // further sizes each.
        var cases = new TheoryData<int, int, int>();
        for (var language = 1; language <= 7; language++) cases.Add(language, 1136, 640);
        foreach (var language in new[] { 3, 4, 6 })
        {
            cases.Add(language, 960, 720);
            cases.Add(language, 1600, 720);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box_and_the_screen(int language, int width, int height)
    {
        using var scene = new MissionScene();
        scene.World.Screen.ScreenSize = new Vector2(width, height);
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            for (var n = 1; n <= 3; n++) { d.SavePurchaseInfo("UnlockEnd" + n); d.SavePurchaseInfo("GuideEnd" + n); }
            d.SavePurchaseInfo("GuideEnd");
        });
        SwitchTo(scene, language);
        var problems = new List<string>();
        // Waits before measuring, so that a view is not judged halfway through opening. The label
        // carries language, size and place, because all problems end up in one list.
        void Look(string where, float seconds = 0.6f)
        {
            scene.Seconds(seconds);
            problems.AddRange(TextFit.Check(scene.Root.GameObject, scene.World.Screen.CanvasSize, $"[{language} {width}x{height}] {where}"));
            // The next view starts without the last one's floating message.
            scene.Root.m_FloatingTweener?.Complete();
        }
        var windows = WindowManager.Instance!;

        scene.Play("until window Window_Start open");
        Look("start screen", 1f);
        var start = windows.OpenWindow<Window_Start>(WindowName.Window_Start)!;
        start.Btn_Extra();
        Look("extra panel", 1f);
        for (var entry = 1; entry <= 3; entry++)
        {
            start.Btn_ExtraEntry(entry);
            Look("extra entry " + entry, 0.3f);
            // An open entry with a game of its own starts it: that game is looked at too, then the panel again.
            if (MissionManager.Instance?.m_MissionNow is { } bonus)
            {
                Look(bonus.m_MissionName.ToString(), 1f);
                GameManager.Instance!.BackToStart();
                // The window is fetched again after the return to the title, and the remaining
                // entries are opened through this new reference.
                start = windows.OpenWindow<Window_Start>(WindowName.Window_Start)!;
                start.Btn_Extra();
                scene.Seconds(1f);
            }
        }
        start.Btn_ExtraBack();
        scene.Seconds(1f);
        foreach (var name in new[] { WindowName.Window_Exchange, WindowName.Window_MoreGame })
        {
            windows.OpenWindow<WindowBase>(name);
            Look(name.ToString(), 1f);
            if (name == WindowName.Window_Exchange)
            {
                // Nothing has been typed in, so the tap brings up the message for an empty code,
                // which has to fit as well.
                scene.Play("tap //Window_Exchange/m_ScroolTrans/Paper/Btn_Exchange");
                Look("empty gift code", 0.3f);
            }
            windows.CloseWindow(name);
        }

        // Leaves the title screen, so everything reached from there has to be measured before this
        // call.
        scene.Start();
        foreach (var mission in new[] { MissionName.Mission1, MissionName.Mission2, MissionName.Mission3 })
        {
            scene.Enter(mission);
            scene.Seconds(3f);
            // Clears the arrival dialogue, so that the mission is measured without it; dialogue
            // lines have their own loop below.
            scene.FinishChat();
            Look(mission.ToString());
            foreach (var pop in scene.Mission.GetComponentsInChildren<PopBase>(includeInactive: true))
            {
                MissionManager.Instance!.OpenPop(pop);
                Look($"{mission} {pop.GameObject.Name}");
                // Closed before the next one opens, so that each pop-up is measured alone.
                scene.Root.CloseAllPop();
            }
        }

        foreach (var name in new[] { WindowName.Window_Tips, WindowName.Window_Map, WindowName.Window_Store, WindowName.Window_Mail, WindowName.Window_EndSelect })
        {
            windows.OpenWindow<WindowBase>(name);
            Look(name.ToString(), 1.2f);
            windows.CloseWindow(name);
        }
        Window_Setting.OpenWindow();
        Look("settings", 1f);
        windows.CloseWindow(WindowName.Window_Setting);

        // All presets share one window, so each is opened, filled, measured and closed in turn.
        // The label uses the shown text, since a preset has no name.
        foreach (var preset in Dialogs)
        {
            var cw = Window_CW.OpenWindow()!;
            preset(cw);
            Look("dialog " + cw.m_CWContent!.Content, 0.4f);
            windows.CloseWindow(WindowName.Window_CW);
        }

        foreach (var paragraph in scene.Data.m_ChatParagraphDic.Keys.ToList())
        {
            var chat = windows.OpenWindow<Window_Chat>(WindowName.Window_Chat)!;
            // A paragraph already played in this run carries a seen mark; removing it lets
            // StartChat play it again.
            scene.Data.m_MissionDic.Remove(Window_Chat.SeenPrefix + paragraph);
            if (!chat.StartChat(paragraph, false)) continue;
            scene.Frames(3);
            // Ends when the dialogue closes itself after its last line. The limit of 20 keeps a
            // dialogue that never closes from hanging the test.
            for (var line = 0; line < 20 && chat.GameObject.ActiveSelf; line++)
            {
                chat.Btn_ContentClick();   // the whole line at once
                Look($"dialogue {paragraph} line {line + 1}", 0.5f);
                // The first click completed the line, so this one moves on to the next line or
                // closes the dialogue.
                chat.Btn_ContentClick();
                scene.Frames(3);
            }
            windows.CloseWindow(WindowName.Window_Chat);
        }

        // The count includes repeats while the list drops them, so the number can be higher than
        // the lines printed.
        Assert.True(problems.Count == 0, $"{problems.Count} texts do not fit:\n" + string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// Each entry fills an open Window_CW with one of its messages. The callbacks are empty because
    /// the dialogs are only measured and none of their buttons is pressed.
    /// </summary>
    private static readonly Action<Window_CW>[] Dialogs =
    {
        cw => cw.ShowRewardGold(1),
        cw => cw.ShowAppraiseConfirm(3, () => { }),
        cw => cw.ShowADConfirm(1, () => { }),
        cw => cw.ShowUseGoldConfirm(2, () => { }),
        cw => cw.ShowSkipConfirm(5, () => { }),
        cw => cw.ShowGoldNotEnough(null),
        cw => cw.ShowConnectionFailed(),
        cw => cw.ShowUseMap(() => { }),
        cw => cw.ShowSkipFight(4, () => { }, () => { }),
        cw => cw.NoNetwork(),
        cw => cw.ShowAdNotReady(),
        cw => cw.ShowDeleteConfirm(() => { }),
        cw => cw.ShowChange(),
        cw => cw.ShowChange2(),
        cw => cw.ShowCongratulation(),
    };

    /// <summary>Switches the language as the settings do, before the first window is drawn.</summary>
    private static void SwitchTo(MissionScene scene, int language)
    {
        // The order matters: the texts are reloaded for the new language before the notification,
        // so that whoever refreshes on it reads the new texts.
        scene.Data.Language = language;
        LanguageManager.Instance!.InitTexts();
        NotificationCenter.Instance.DoNotificationCenter(NotificationName.RefreshLanguage);
    }
}

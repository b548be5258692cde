/*
 * Checks that five screen templates bind their fields, and then the overlay window with its
 * floating message, tap ripple, buttons, place name, mail, gold counter and black screen. Each
 * test creates a ScreensGame, opens windows through it and moves its clock with Run, so fades and
 * time-outs are checked at chosen moments. Actions that lead outside these windows are read from
 * the game's Calls list. TransformLookup at the end finds an object by its path for the tap test.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_CommonTests
{
    [Theory]
    [InlineData(WindowName.Window_Start, typeof(Window_Start), "Mid")]
    [InlineData(WindowName.Window_Common, typeof(Window_Common), "Down")]
    [InlineData(WindowName.Window_Tips, typeof(Window_Tips), "Mid")]
    [InlineData(WindowName.Window_Store, typeof(Window_Store), "Mid")]
    [InlineData(WindowName.Window_Map, typeof(Window_Map), "Mid")]
    public void Each_screen_template_builds_and_binds_every_field(WindowName name, Type type, string layer)
    {
        // Created before the game so that errors logged while the game is being built are caught
        // too.
        using var log = new Support.LogRecorder();
        using var game = new ScreensGame();
        game.Buy(1);
        var window = game.Open<WindowBase>(name);
        game.Run(0.1f);
        // Pictures are checked against the art by the content check; these packages carry none.
        var problems = log.Errors.Where(e => e.Contains(name + ".json") && !e.Contains("no Sprite named")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.IsType(type, window);
        // Goes over the public m_ fields that the window type itself declares, so a newly added
        // field is checked without changing the test; inherited fields are left out.
        foreach (var field in type.GetFields().Where(f => f.Name.StartsWith("m_") && f.DeclaringType == type))
        {
            var value = field.GetValue(window);
            Assert.True(value != null, field.Name + " is not bound");
            // Sprite lists stay empty without pictures; characters are created on first use.
            if (value is Array array && array.GetType().GetElementType() != typeof(Tavessa.Engine.Assets.Sprite) && field.Name != "m_ChGos")
                Assert.All(array.Cast<object?>(), e => Assert.True(e != null, field.Name + " has an empty element"));
        }
        // The template also has to land under the right layer panel, which the object's full path
        // shows.
        Assert.Equal($"UIRoot/m_WindowPanels/{layer}/{name}", window.Transform.Path);
    }

    [Fact]
    public void A_second_floating_message_keeps_its_own_two_seconds()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        // The first message would end at 2 s. The second starts at 1 s, so at 2.5 s it must still
        // show, and at 3.1 s it is past its own end at 3 s.
        common.ShowTop("first");
        game.Run(1f);
        // The argument is a text id here, and the window shows the sentence it stands for.
        common.ShowFloatingText("5005");
        game.Run(1.5f);
        Assert.True(common.m_FloatingGo!.ActiveSelf);
        Assert.Equal("There is no video to watch right now.", common.m_FloatingText!.Content);
        game.Run(0.6f);
        Assert.False(common.m_FloatingGo.ActiveSelf);
    }

    [Theory]
    [InlineData(2.5f, false)] // back after the two seconds: the message is gone
    [InlineData(0.5f, true)]  // back within them: it still shows, for what is left of them
    public void The_floating_message_times_out_while_the_overlay_is_closed(float closedFor, bool stillShown)
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        // The closed time counts towards the two seconds. With 0.5 s closed the message is 1.1 s
        // old at the first check and still shows; with 2.5 s closed it is 3.1 s old and gone.
        common.ShowTop("picked up");
        game.Run(0.5f);
        game.Windows.CloseWindow(WindowName.Window_Common);
        game.Run(closedFor);
        game.Open<Window_Common>(WindowName.Window_Common);
        game.Run(0.1f);
        Assert.Equal(stillShown, common.m_FloatingGo!.ActiveSelf);
        game.Run(2f);
        Assert.False(common.m_FloatingGo.ActiveSelf);
    }

    [Fact]
    public void The_ripple_shows_where_empty_screen_is_tapped_and_not_on_a_button()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        game.Run(0.1f);
        var ripple = common.m_ClickEffectTrans!;
        var start = ripple.Position;

        game.Tap(common.transformOf("TopRight/Btn_Setting"));
        // Shows that the tap really reached the button; without this an unmoved ripple would prove
        // nothing.
        Assert.Contains("OpenSettings", game.Calls);
        Assert.Equal(start, ripple.Position);

        var empty = new Vector2(500, 200);
        game.TapScreen(empty);
        // The tap is given in screen coordinates and the ripple is placed in canvas ones, so the
        // expected point is converted before comparing to two decimals.
        var canvas = RectTransformUtility.ScreenToCanvas(game.World, empty);
        Assert.Equal(canvas.X, ripple.Position.X, 2);
        Assert.Equal(canvas.Y, ripple.Position.Y, 2);
        Assert.True(common.m_ClickTweener!.IsPlaying);
    }

    [Fact]
    public void While_the_ending_plays_hint_settings_and_map_do_nothing_but_mail_and_free_gold_work()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        // This flag alone makes the three buttons below do nothing; no window is open that could
        // hold them back.
        game.Data.m_IsEndTime = true;

        common.Btn_ShowTip();
        common.Btn_ShowCloseConfirm();
        common.Btn_OpenMap();
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        Assert.False(game.IsOpen(WindowName.Window_Map));
        Assert.DoesNotContain("OpenSettings", game.Calls);

        // The same flag must not stop these two.
        common.Btn_ShowMail();
        common.Btn_ShowStore();
        Assert.Contains("ShowChange", game.Calls);
        Assert.True(game.IsOpen(WindowName.Window_Store));
    }

    [Fact]
    public void The_hint_button_closes_the_gold_window_first_then_toggles_the_hints_and_the_map_waits_for_both()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        game.Buy(1);
        common.Btn_ShowStore();
        // The gold window is open, so the map has to refuse.
        common.Btn_OpenMap();
        Assert.False(game.IsOpen(WindowName.Window_Map));
        // With the gold window open the first press only closes it. The second opens the hints and
        // the third closes them, after which the map button toggles the map.
        common.Btn_ShowTip();
        Assert.False(game.IsOpen(WindowName.Window_Store));
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        common.Btn_ShowTip();
        Assert.True(game.IsOpen(WindowName.Window_Tips));
        common.Btn_ShowTip();
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        common.Btn_OpenMap();
        Assert.True(game.IsOpen(WindowName.Window_Map));
        common.Btn_OpenMap();
        Assert.False(game.IsOpen(WindowName.Window_Map));
    }

    /// <summary>
    /// Both missions of a pair give the same name, such as Bedroom for Mission1 and Mission6, but
    /// only one of the two counts as a rainy face.
    /// </summary>
    [Theory]
    [InlineData(MissionHooks.Mission1, "Bedroom", false)]
    [InlineData(MissionHooks.Mission6, "Bedroom", true)]
    [InlineData(2, "Front Courtyard", false)]
    [InlineData(MissionHooks.Mission7, "Front Courtyard", true)]
    [InlineData(9, "Main Hall", true)]
    [InlineData(MissionHooks.Mission11, "Study", false)]
    [InlineData(15, "Extras", false)]
    public void Each_pair_of_missions_shares_a_place_name_and_the_rainy_faces_have_purple_lanterns(int mission, string place, bool purple)
    {
        using var game = new ScreensGame();
        game.Mission = mission;
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        common.RefreshLanguageText();
        Assert.Equal(place, common.m_MissionNameText!.Content);
        // The plate is sized from the text, so it must stay wider than the name in use.
        Assert.True(common.m_MissionNameTrans!.SizeDelta.X > common.m_MissionNameText.PreferredWidth);
        Assert.Equal(purple, Window_Common.IsRainFace(mission));
    }

    [Fact]
    public void The_place_name_and_its_map_trigger_show_from_chapter_four_in_both_forms()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        // Before chapter 4 the name is fully transparent and its trigger ignores taps, so an
        // invisible name cannot open the map.
        common.RefreshName();
        Assert.Equal(0, common.m_MissionNameText!.Alpha);
        Assert.False(common.m_MapTrigger!.RaycastTarget);

        game.Data.ChapterIndex = 4;
        common.RefreshName();
        Assert.Equal(1, common.m_MissionNameBg!.Alpha);
        Assert.True(common.m_MapTrigger.RaycastTarget);

        // The fading forms leave the trigger as the immediate ones do.
        common.HideMissionName(false);
        // Checked before any time runs: the trigger switches at once, while the alpha takes about
        // a second to follow.
        Assert.False(common.m_MapTrigger.RaycastTarget);
        game.Run(1.1f);
        Assert.Equal(0, common.m_MissionNameText.Alpha, 3);
        common.ShowMissionName(false);
        Assert.True(common.m_MapTrigger.RaycastTarget);
        game.Run(1.1f);
        Assert.Equal(1, common.m_MissionNameText.Alpha, 3);
    }

    [Fact]
    public void The_mail_wobbles_once_from_chapter_five_never_when_closed_and_goes_with_deleted_progress()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        var mail = common.m_ChangeMail!.GameObject;
        Assert.False(mail.ActiveSelf);

        game.Data.ChapterIndex = 5;
        // Opening repeatedly must not stack animations: after five openings and a direct ShowMail
        // there is still one.
        for (var i = 0; i < 5; i++) common.Open();
        common.ShowMail();
        game.Run(0.2f);
        Assert.True(mail.ActiveSelf);
        Assert.Equal(1, common.MailTweenCount);

        // Deleted progress falls below chapter 5, so the next opening must hide the mail and also
        // drop its animation.
        game.Data.ResetGame();
        common.Open();
        Assert.False(mail.ActiveSelf);
        Assert.Equal(0, common.MailTweenCount);

        game.Data.ChapterIndex = 6;
        // The player's choice to close the mail wins even though the chapter would allow it.
        game.Data.CloseChange = true;
        common.Open();
        Assert.False(mail.ActiveSelf);
    }

    [Fact]
    public void The_gold_counter_follows_every_change()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        Assert.Equal("5", common.m_GoldText!.Content);
        // Only the data is set, with no refresh call, so the window has to react to the change
        // itself.
        game.Data.GoldCount = 12;
        Assert.Equal("12", common.m_GoldText.Content);
    }

    [Fact]
    public void The_black_screen_covers_and_catches_taps_then_fades_away_and_lets_them_through()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        var screen = common.m_ScreenImage!;
        Assert.Equal(0, screen.Alpha);
        Assert.False(screen.RaycastTarget);

        // With true the change is immediate; with false it fades over about a second.
        common.ShowBlackScreen(true);
        Assert.Equal(1, screen.Alpha);
        Assert.True(screen.RaycastTarget);
        common.HideBlackScreen(false);
        // Taps pass through as soon as the fade begins, not when it ends. Halfway, at 0.5 s, the
        // alpha must lie near the middle, which rules out a sudden jump.
        Assert.False(screen.RaycastTarget);
        game.Run(0.5f);
        Assert.InRange(screen.Alpha, 0.3f, 0.7f);
        game.Run(0.6f);
        Assert.Equal(0, screen.Alpha, 3);

        common.ShowBlackScreen(false);
        game.Run(1.1f);
        Assert.Equal(1, screen.Alpha, 3);
    }

    [Fact]
    public void A_typed_title_types_at_ten_characters_a_second_then_calls_back()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        // A counter rather than a flag, so a callback that runs twice fails as well.
        var finished = 0;
        common.ShowBlackScreen("200", () => finished++);   // "Bedroom": 7 characters, 0.7 s
        Assert.Equal(1, common.m_ScreenImage!.Alpha);
        game.Run(0.35f);
        Assert.Equal(0, finished);
        // At 0.35 s about three of the seven letters are out; the wide range allows for frame
        // steps. The next check comes at 0.8 s, just past the 0.7 s needed.
        Assert.InRange(common.m_TitleText!.Content.Length, 1, 6);
        game.Run(0.45f);
        Assert.Equal(1, finished);
        Assert.Equal("Bedroom", common.m_TitleText.Content);
    }
}

internal static class TransformLookup
{
    /// <summary>
    /// Searches below the component's own object and names the missing path in the exception, so a
    /// renamed template object is easy to spot.
    /// </summary>
    public static RectTransform transformOf(this Component component, string path) =>
        component.GameObject.Find(path)?.Transform ?? throw new InvalidOperationException($"no object {path} under {component.Transform.Path}");
}

/*
 * Boots the game on the authored UIRoot.json from the repository and checks what that template and
 * the code behind it do together. BootAuthored supplies the template and its sprites, boots the
 * game at a chosen screen size and waits for the start; the tests then act on UIRoot.Instance and
 * move time forward through game.Host. They cover the canvas fit, the loading image with its tap
 * blocking and fade, the floating message and the language switch. Each test boots and disposes
 * its own game, and the singletons are read only after the boot.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

/// <summary>The authored UI root: its layers and fit, the loading screens and the floating message.</summary>
public sealed class UIRootTemplateTests
{
    /// <summary>
    /// Walks up from the test binaries' folder until a directory holds Tavessa.sln, then joins the
    /// relative path to it, so the tests work from whichever build output folder they run in. The
    /// result is not checked for existence; only a missing solution file throws.
    /// </summary>
    public static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("repository root not found from " + AppContext.BaseDirectory);
    }

    /// <summary>The game booted on the repository's UI root template.</summary>
    public static BootedGame BootAuthored(int width = 1136, int height = 640)
    {
        // The template and the sprites are registered before the game is built on this content, as
        // the first test expects a boot without a single logged error.
        var content = new GameContent();
        content.Prefab("UIRoot", File.ReadAllText(RepositoryFile("content/prefabs/UIRoot.json")));
        content.Sprite("ui_floating_bg");
        content.Sprite("ui_taichi");
        content.Sprite("ui_guide_hole");
        content.Sprite("ui_guide_finger");
        // The boot is split: waitForInit is false so that the screen size can be set before
        // WaitForStart, and the start then runs at the requested size rather than at a default
        // one.
        var game = new BootedGame(content, waitForInit: false);
        game.Host.World.Screen.ScreenSize = new System.Numerics.Vector2(width, height);
        game.WaitForStart();
        return game;
    }

    /// <summary>
    /// The reference size is 1136 x 640, a ratio of 1.775. 1920 x 1080 is 1.778, just wider, so the
    /// height is matched (1); 1024 x 768 is 1.333, narrower, so the width is matched (0).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 1f)]
    [InlineData(1024, 768, false, 0f)]
    public void The_authored_UI_root_builds_without_problems_and_fits_the_screen(int width, int height, bool matchHeight, float match)
    {
        // Recording begins before the boot so that errors logged while the template is built are
        // caught as well.
        using var log = new LogRecorder();
        using var game = BootAuthored(width, height);

        var root = UIRoot.Instance!;
        Assert.Empty(log.Errors);
        // The order matters as well as the paths: index 0 is the Down layer, 1 is Mid and 2 is
        // Top.
        Assert.Equal(new[] { "UIRoot/m_WindowPanels/Down", "UIRoot/m_WindowPanels/Mid", "UIRoot/m_WindowPanels/Top" },
            root.m_WindowPanels.Select(p => p!.Path));
        Assert.Equal("UIRoot/m_GameMask/m_MissionPanel", root.m_MissionPanel!.Path);
        Assert.Equal(matchHeight, root.m_MatchHeight);
        Assert.Equal(match, root.GetComponent<Tavessa.Engine.UI.CanvasScaler>()!.MatchWidthOrHeight);
        Assert.All(new object?[] { root.m_Canvas, root.m_GameMask, root.m_GraphicRaycast, root.m_LoadIconGo, root.m_FloatingText }, Assert.NotNull);
        Assert.Equal("UIRoot/m_WindowPanels/Mid/Window_Start", WindowManager.Instance!.GetWindow<WindowBase>(WindowName.Window_Start)!.Transform.Path);
        // The scene blend sits in the UI root and reworks every finished frame.
        Assert.Contains(TransitionManager.Instance!, game.Host.World.PostProcessors);
    }

    [Fact]
    public void A_window_that_changes_shape_while_running_is_fitted_again()
    {
        using var game = BootAuthored(1136, 640);
        var root = UIRoot.Instance!;
        var scaler = root.GetComponent<Tavessa.Engine.UI.CanvasScaler>()!;
        var fitted = 0;
        // Subscribed after the boot, so the fit made during the start is not counted.
        root.ScreenFitted += () => fitted++;

        game.Host.World.Screen.ScreenSize = new System.Numerics.Vector2(1920, 800);
        game.Host.RunFrames(2);
        // The values are copied now because the second resize overwrites the same root and scaler
        // before the assertions run.
        var wide = (root.m_MatchHeight, scaler.MatchWidthOrHeight, root.Transform.SizeDelta.Y);
        game.Host.World.Screen.ScreenSize = new System.Numerics.Vector2(1024, 768);
        game.Host.RunFrames(2);

        // Wider than the reference: the whole height stays on screen (640 canvas units), not cut at top and bottom.
        Assert.Equal((true, 1f, 640f), (wide.m_MatchHeight, wide.MatchWidthOrHeight, wide.Y));
        // 1024 x 768 is narrower than the reference, so here the width stays at its full 1136
        // canvas units and the height gives way.
        Assert.Equal((false, 0f, 1136f), (root.m_MatchHeight, scaler.MatchWidthOrHeight, root.Transform.SizeDelta.X));
        // Two size changes give two fits although four frames ran, so an unchanged size must not
        // raise the event again.
        Assert.Equal(2, fitted);
    }

    [Fact]
    public void The_game_starts_with_a_clear_loading_screen_that_lets_taps_through_and_no_message_showing()
    {
        using var game = BootAuthored();
        var root = UIRoot.Instance!;

        // The image must be transparent and also stop being a raycast target: a transparent
        // graphic that still took raycasts would swallow the taps meant for the start window.
        Assert.Equal((0f, false, false), (root.m_LoadImage!.Alpha, root.m_LoadImage.RaycastTarget, root.m_LoadIconGo!.ActiveSelf));
        Assert.Equal(0f, root.m_FloatingText!.Alpha);
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 1f)]
    public void A_loading_screen_blocks_taps_until_it_is_closed_at_once(bool see_through, float alpha)
    {
        using var game = BootAuthored();
        var root = UIRoot.Instance!;

        // Both screens use the same black image and differ in alpha alone: 0.4 lets the game show
        // through, 1 hides it.
        if (see_through) root.ShowTransLoading(); else root.ShowBlackLoading();
        game.Host.RunFrames(2);
        Assert.Equal((alpha, true, true), (root.m_LoadImage!.Color.A, root.m_LoadImage.RaycastTarget, root.m_LoadIconGo!.ActiveSelf));
        Assert.Equal(Color.Black.WithAlpha(alpha), root.m_LoadImage.Color);

        // No frame runs between this call and the assertion, so closing without a fade has to take
        // effect inside the call itself.
        root.CloseLoading(false);
        Assert.Equal((0f, false, false), (root.m_LoadImage.Alpha, root.m_LoadImage.RaycastTarget, root.m_LoadIconGo.ActiveSelf));
    }

    [Fact]
    public void Closing_with_a_fade_clears_the_black_screen_over_two_seconds_and_a_new_black_screen_stops_the_fade()
    {
        using var game = BootAuthored();
        var root = UIRoot.Instance!;
        var image = root.m_LoadImage!;

        root.ShowBlackLoading();
        root.CloseLoading(true);
        // Taps pass as soon as the fade begins, not when it ends; no frame has run since
        // CloseLoading.
        Assert.False(image.RaycastTarget);
        game.Host.RunSeconds(1f);
        // Halfway through, the range only demands that the fade is under way, which leaves its
        // curve free. The next step brings the total to 2.1 seconds, just past the end.
        Assert.InRange(image.Alpha, 0.05f, 0.95f);
        game.Host.RunSeconds(1.1f);
        Assert.Equal(0f, image.Alpha);

        // Starts another fade and interrupts it after 0.5 seconds. The 2 seconds that follow
        // outlast the 1.5 it had left, so a fade that was not stopped would have pulled the alpha
        // below 1 by the time it is checked.
        root.CloseLoading(true);
        game.Host.RunSeconds(0.5f);
        root.ShowBlackLoading();
        game.Host.RunSeconds(2f);
        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void A_floating_message_fits_its_box_rises_and_fades_and_only_a_restart_replays_it()
    {
        using var game = BootAuthored();
        var root = UIRoot.Instance!;
        var box = root.m_FloatingTrans!;
        var text = root.m_FloatingText!;

        root.ShowFloatingText(TextID.BtnStart, restart: true);
        game.Host.Frame();
        Assert.Equal("Start", text.Content);
        // The box is the text's preferred width plus 50 units, compared to three decimals because
        // both are floats.
        Assert.Equal(text.PreferredWidth + 50f, box.SizeDelta.X, 3);
        Assert.InRange(text.Alpha, 0.9f, 1f);
        const float startY = 0f; // authored place of the box
        // One frame into the rise the box may have moved a little, hence a range of 10 units
        // instead of an exact place.
        Assert.InRange(box.LocalPosition.Y, startY, startY + 10f);
        // 3.1 seconds is past the end of the animation, so the box rests exactly 200 units up and
        // the text is fully faded.
        game.Host.RunSeconds(3.1f);
        Assert.Equal((startY + 200f, 0f), (box.LocalPosition.Y, text.Alpha));

        // Without a restart the text and the box width change, but the finished animation stays at
        // its end, so the new message remains invisible.
        root.ShowFloatingText("a longer message than before", restart: false);
        game.Host.Frame();
        Assert.Equal((startY + 200f, 0f), (box.LocalPosition.Y, text.Alpha));
        Assert.True(box.SizeDelta.X > text.PreferredWidth + 49f);

        root.ShowFloatingText("again", restart: true);
        game.Host.Frame();
        Assert.InRange(box.LocalPosition.Y, startY, startY + 10f);
        Assert.InRange(text.Alpha, 0.9f, 1f);
    }

    [Fact]
    public void A_language_switch_shows_the_see_through_screen_reloads_the_texts_and_clears_it()
    {
        using var game = BootAuthored();
        var data = GameDataManager.Instance!;
        // The language is set on the data first; ChangeLanguage takes only a callback and picks
        // the language up from there.
        data.Language = 3;
        var done = 0;

        LanguageManager.Instance!.ChangeLanguage(() => done++);
        // One frame is enough for the callback to run once, the new texts to answer and the
        // loading image to be clear again.
        game.Host.Frame();

        Assert.Equal(1, done);
        Assert.Equal("Ja", LanguageManager.Instance.GetText("108"));
        Assert.Equal((0f, false), (UIRoot.Instance!.m_LoadImage!.Alpha, UIRoot.Instance.m_LoadImage.RaycastTarget));
    }
}

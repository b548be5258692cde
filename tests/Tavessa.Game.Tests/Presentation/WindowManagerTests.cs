/*
 * Checks how WindowManager loads, creates, stacks, hides and looks up windows, on a booted game
 * with the support project's default content. Startup has already opened Window_Start, so the
 * tests use it as an existing window and open others beside it. The manager keeps templates in
 * m_WindowPrefabDic and created windows in m_windowDic; closing only hides a window, and the next
 * open shows the same instance again. Failures are checked through the log and a null result.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class WindowManagerTests
{
    [Fact]
    public void Templates_are_preloaded_and_a_window_is_created_once_and_shown_each_time()
    {
        using var game = new BootedGame();
        var windows = WindowManager.Instance!;
        // Preloading needs real time as well as frames, so each frame is followed by a 1 ms sleep.
        // The loop gives up after 600 rounds, and the assertion below then shows which templates
        // were loaded.
        for (var i = 0; i < 600 && windows.m_WindowPrefabDic.Count < 3; i++) { game.Host.Frame(); Thread.Sleep(1); }
        // The keys are sorted because the order in which a dictionary lists them is not something
        // to rely on.
        Assert.Equal(new[] { "Window_Bag", "Window_CW", "Window_Start" },
            windows.m_WindowPrefabDic.Keys.Order());

        var bag = windows.OpenWindow<WindowBase>(WindowName.Window_Bag)!;
        bag.Close();
        var again = windows.OpenWindow<WindowBase>(WindowName.Window_Bag);

        // The same object comes back after Close, so state held in a window component survives
        // closing and reopening.
        Assert.Same(bag, again);
        Assert.True(bag.GameObject.ActiveSelf);
        Assert.Equal(1, game.Host.World.Find("UIRoot/Mid")!.Transform.Children.Count(c => c.GameObject.Name == "Window_Bag"));
        Assert.Equal((WindowName.Window_Bag, windows), (bag.m_WindowName, bag.m_manager));
    }

    [Fact]
    public void Opening_raises_a_window_above_the_others_of_its_own_layer_only()
    {
        using var game = new BootedGame();
        var windows = WindowManager.Instance!;
        var start = windows.GetWindow<WindowBase>(WindowName.Window_Start)!;
        var bag = windows.OpenWindow<WindowBase>(WindowName.Window_Bag)!;
        var cw = windows.OpenWindow<WindowBase>(WindowName.Window_CW)!;
        // Window_Start was opened first and holds index 0 of the Mid layer. Window_CW does not
        // count here because it lives under Top.
        Assert.Equal(1, bag.Transform.GetSiblingIndex());

        windows.OpenWindow<WindowBase>(WindowName.Window_Start);

        // Reopening Window_Start moves it to the end of its siblings, which draws it on top: the
        // bag drops from 1 to 0 and start rises from 0 to 1.
        Assert.Equal((0, 1), (bag.Transform.GetSiblingIndex(), start.Transform.GetSiblingIndex()));
        Assert.Equal("UIRoot/Top/Window_CW", cw.Transform.Path);
    }

    [Fact]
    public void Get_and_close_of_hidden_and_never_opened_windows()
    {
        using var game = new BootedGame();
        var windows = WindowManager.Instance!;
        // Created after the boot, so warnings from the startup itself cannot end up in the exact
        // list compared below.
        using var log = new LogRecorder();
        var start = windows.GetWindow<WindowBase>(WindowName.Window_Start)!;

        windows.CloseWindow(WindowName.Window_Start);
        // The second close meets a window that is already hidden. It must do nothing, and the
        // warning list below proves that it logs nothing either.
        windows.CloseWindow(WindowName.Window_Start);

        Assert.False(start.GameObject.ActiveSelf);
        Assert.Same(start, windows.GetWindow<WindowBase>(WindowName.Window_Start));
        Assert.Null(windows.GetWindow<WindowBase>(WindowName.Window_Map));
        windows.CloseWindow(WindowName.Window_Mail);
        // The first text says that no opened window of that name exists and comes from GetWindow;
        // the second says there is no such window to close and comes from CloseWindow. Both are
        // matched exactly, so rewording them in the manager breaks this test.
        Assert.Equal(new[] { "不存在已打开窗口：Window_Map", "不存在可关闭窗口：Window_Mail" },
            log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void A_missing_template_is_logged_and_opens_nothing()
    {
        using var game = new BootedGame();
        using var log = new LogRecorder();

        Assert.Null(WindowManager.Instance!.OpenWindow<WindowBase>(WindowName.Window_Setting));
        Assert.Contains("Prefabs/Windows/下不存在窗口预制体Window_Setting", log.Errors);
        // A failed open must not leave an entry behind, since later calls would take the name for
        // an existing window.
        Assert.False(WindowManager.Instance.m_windowDic.ContainsKey(WindowName.Window_Setting));
    }

    [Fact]
    public void A_template_without_a_window_component_is_refused()
    {
        var content = new GameContent();
        // The prefab is a bare object with a name: the template is found, but nothing on it
        // derives from WindowBase.
        content.Prefab("Window_Tips", """{"name":"Window_Tips"}""");
        using var game = new BootedGame(content);
        using var log = new LogRecorder();

        Assert.Null(WindowManager.Instance!.OpenWindow<WindowBase>(WindowName.Window_Tips));
        Assert.Contains("Window template Window_Tips has no window component", log.Errors);
    }

    [Fact]
    public void Init_runs_once_and_open_every_time()
    {
        using var game = new BootedGame();
        var windows = WindowManager.Instance!;
        var counting = new GameObject("Window_Chat", game.Host.World).AddComponent<CountingWindow>();
        // The window is built by hand and entered under its name, so OpenWindow finds it there and
        // needs no template. Init is called once by the test, in place of the manager's creation
        // step.
        windows.m_windowDic.Add(WindowName.Window_Chat, counting);
        counting.Init(windows, WindowName.Window_Chat);

        windows.OpenWindow<CountingWindow>(WindowName.Window_Chat);
        windows.OpenWindow<CountingWindow>(WindowName.Window_Chat);

        // The single Init is the test's own call; had OpenWindow initialised an existing window
        // again, the count would be 3.
        Assert.Equal((1, 2), (counting.Inits, counting.Opens));
        // Window_Start exists but is not a CountingWindow, so asking for it under the wrong type
        // gives null.
        Assert.Null(windows.OpenWindow<CountingWindow>(WindowName.Window_Start));
    }

    /// <summary>
    /// Counts the calls and passes them on to the base class, so the window still behaves like a
    /// normal one.
    /// </summary>
    private sealed class CountingWindow : WindowBase
    {
        public int Inits;
        public int Opens;

        public override void Init(WindowManager manager, WindowName name) { Inits++; base.Init(manager, name); }
        public override void Open() { Opens++; base.Open(); }
    }
}

using Vector2 = System.Numerics.Vector2;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tavessa.Desktop.Audio;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Input;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Platform;
using DrawList = Tavessa.Engine.Rendering.DrawList;

namespace Tavessa.Desktop.Window;

/// <summary>
/// The game's window: a resizable MonoGame window titled "Tavessa". Each frame it takes the mouse and
/// keyboard into the world's input, runs the world's frame and hands the world's draw list to the
/// renderer, which draws into the kept frame target only what changed. The window shows the frame again
/// only when it changed (or the window itself did), and between frames the loop sleeps until the next
/// one is due (<see cref="FramePacer"/>) rather than spinning. While the scene only idles, the world runs
/// at its idle motion's pace and that motion is shown box by box where the platform allows it
/// (<see cref="PartialPresenter"/>). F11 and Alt+Enter toggle full screen; F12 saves a screenshot.
/// </summary>
public sealed class TavessaWindow : Game
{
    public const float FixedFrameStep = 1f / 60f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowOptions _options;
    private readonly DrawListBuilder _buildDrawList;
    private readonly InputMapper _input = new();
    private readonly PointerCursor _cursor = new();
    private readonly HostShortcuts _shortcuts = new();
    private readonly DrawList _drawList = new();
    private DrawListRenderer? _renderer;
    private CanvasViewport _viewport;
    private Point _windowedSize;
    private bool _resizing;
    private bool _booted;
    private bool _frameChanged;
    private bool _mustShow = true;
    private bool _wasActive;
    private readonly FramePacer _pacer = new();
    private PartialPresenter? _partial;
    private long _lastInput;
    private long _lastWorldFrame = System.Diagnostics.Stopwatch.GetTimestamp();
    private double _skippedSeconds;

    /// <summary>After input, every change is drawn at the full frame rate for this long (the answer to a tap is never paced).</summary>
    private static readonly TimeSpan IdleAfterInput = TimeSpan.FromSeconds(1);

    public TavessaWindow(GameSession session, WindowOptions options, DrawListBuilder buildDrawList, IFrameDriver? driver = null)
    {
        Session = session;
        _options = options;
        _buildDrawList = buildDrawList;
        Driver = driver;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            HardwareModeSwitch = false,
            IsFullScreen = options.FullScreen,
            SynchronizeWithVerticalRetrace = !options.FixedStep,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The back buffer keeps its pixels when a render target is set, so a partial present can update it box by box.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _windowedSize = new Point(options.Width, options.Height);
        IsMouseVisible = true;
        // The pacer sleeps between frames itself; MonoGame's fixed step would spin the last milliseconds.
        IsFixedTimeStep = false;
        Window.Title = "Tavessa";
        Window.AllowUserResizing = true;
        _viewport = CanvasViewport.Fit(options.Width, options.Height, new Vector2(options.Width, options.Height));
    }

    public GameSession Session { get; }
    public IFrameDriver? Driver { get; }
    public FrameStatistics Statistics { get; } = new();
    public int ExitCode { get; private set; }
    public DrawListRenderer? Renderer => _renderer;

    public Vector2 ScreenSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        base.Initialize();
        Window.TextInput += (_, e) => _input.OnTextInput(e.Character);
        Window.ClientSizeChanged += (_, _) => OnResize();
        _renderer = new DrawListRenderer(GraphicsDevice) { AlwaysWhole = _options.AlwaysDrawWhole, WholeFramesToBackBuffer = true };
        if (!_options.AlwaysDrawWhole) _partial = PartialPresenter.TryCreate();
        if (_partial != null) Log.Info("Idle motion is shown box by box (GLX_MESA_copy_sub_buffer)");
        if (Session.Services.System is DesktopSystemServices system)
        {
            system.QuitRequested += () => Exit();
            system.FullScreenToggleRequested += ToggleFullScreen;
            system.IsFullScreen = _graphics.IsFullScreen;
        }
    }

    /// <summary>Saves the frame last drawn as a PNG; false when there is none yet or it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var frame = _renderer?.ReadFrame();
        if (frame == null)
        {
            Log.Error($"No frame has been drawn yet; screenshot {path} not taken");
            return false;
        }
        return Screenshots.Save(path, frame.Value.Pixels, frame.Value.Width, frame.Value.Height);
    }

    /// <summary>Drops the running game as a kill would and boots it again on the same data directory.</summary>
    public void RestartGame()
    {
        // The new game loads its own pictures and faces: the old ones' GPU copies and packages go first.
        _renderer?.Reset();
        // The sound device outlives the game: the old game's sources and clips go with it, as a kill would.
        (Session.Services.Audio as MonoGameAudioDevice)?.DropAll();
        GameEntries.ReleaseGame();
        Session.Restart(ScreenSize);
    }

    public void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen) _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        _graphics.PreferredBackBufferWidth = _graphics.IsFullScreen ? display.Width : _windowedSize.X;
        _graphics.PreferredBackBufferHeight = _graphics.IsFullScreen ? display.Height : _windowedSize.Y;
        _graphics.ApplyChanges();
        _mustShow = true;
        if (Session.Services.System is DesktopSystemServices system) system.IsFullScreen = _graphics.IsFullScreen;
        Log.Info(_graphics.IsFullScreen ? "Full screen" : $"Windowed {_windowedSize.X}x{_windowedSize.Y}");
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (_booted && WorldMayWait())
        {
            // Nothing for the world to do yet: the time passed is handed to its next frame.
            _skippedSeconds += gameTime.ElapsedGameTime.TotalSeconds;
            ShowOnlyIfNeeded();
            base.Update(gameTime);
            return;
        }
        var world = Session.World;
        if (!_booted)
        {
            _booted = true;
            Session.Boot(ScreenSize);
            world = Session.World;
        }
        var runWorld = Driver?.BeforeFrame(this) ?? true;
        world = Session.World;
        if (Driver?.ExitCode is { } early) { Close(early); return; }
        if (!runWorld) { ShowOnlyIfNeeded(); base.Update(gameTime); return; }

        world.Screen.ScreenSize = ScreenSize;
        if (Session.Services.System is DesktopSystemServices system)
        {
            system.ScreenWidth = (int)ScreenSize.X;
            system.ScreenHeight = (int)ScreenSize.Y;
        }
        var events = _input.Poll(Mouse.GetState(), Keyboard.GetState(), IsActive, _viewport, world.Screen);
        foreach (var shortcut in _shortcuts.Take(events)) Run(shortcut);
        foreach (var e in events) world.Input.Enqueue(e);

        var delta = _options.FixedStep ? FixedFrameStep : (float)(gameTime.ElapsedGameTime.TotalSeconds + _skippedSeconds);
        _skippedSeconds = 0;
        _lastWorldFrame = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Session.Services.Clock is ManualClock manual) manual.Advance(delta);
        Session.Services.Audio.Update(delta);
        world.Tick(delta, Render);
        if (IsActive) _cursor.Show(GameEntries.IsOverInteractable(Session.World));
        _pacer.FrameRate = Math.Clamp(world.Time.TargetFrameRate, 10, 240);
        base.Update(gameTime);
        // The frame target holds this frame's picture now, so a screenshot taken next sees it.
        Driver?.AfterFrame(this);
        ShowOnlyIfNeeded();
    }

    /// <summary>
    /// While the scene only idles (nobody touched anything for a while, only its loops and particles move), the
    /// world runs a frame at the pace that motion is drawn at (<see cref="DrawListRenderer.AmbientFrameRate"/>)
    /// rather than at the window's: input is still looked at every frame and wakes the world at once, and a
    /// routine waiting on seconds gets its frame when it is due.
    /// </summary>
    private bool WorldMayWait()
    {
        if (_options.FixedStep || _renderer is not { Idle: true } || _mustShow || IsActive != _wasActive) return false;
        var since = System.Diagnostics.Stopwatch.GetElapsedTime(_lastWorldFrame).TotalSeconds;
        // Half a window frame early rather than late: the frame after would be too late.
        var nextDue = Math.Min(1 / DrawListRenderer.AmbientFrameRate, Session.World.Routines.SecondsUntilTimedWake()) - 0.5 / _pacer.FrameRate;
        if (since >= nextDue) return false;
        return !_input.HasNews(Mouse.GetState(), Keyboard.GetState(), IsActive);
    }

    /// <summary>A frame that changed nothing is not shown again: the window keeps the picture it has.</summary>
    private void ShowOnlyIfNeeded()
    {
        if (IsActive != _wasActive) _mustShow = true;
        _wasActive = IsActive;
        if (!_mustShow && _partial != null && _renderer is { Idle: true } renderer && (_frameChanged || _pacer.ShowAnyway()))
        {
            // Idle motion changes a few small boxes: show just those, without a swap of the whole window;
            // every ShowInterval the whole back buffer is shown again, as it is, in case the desktop lost it.
            var again = !_frameChanged;
            _frameChanged = false;
            _partial.Show(renderer.PresentPartial(showAll: again), GraphicsDevice.PresentationParameters.BackBufferHeight);
            if (again) _pacer.Shown();
            Statistics.FrameShown();
        }
        else if (_frameChanged || _mustShow || _pacer.ShowAnyway()) return;
        SuppressDraw();
        if (!_options.FixedStep) _pacer.SleepUntilDue();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_options.FixedStep) _pacer.SleepUntilDue();
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        _frameChanged = false;
        _mustShow = false;
        _pacer.Shown();
        _renderer?.Present();
        base.Draw(gameTime);
        Statistics.FrameShown();
        if (Statistics.Frames == 0 && Statistics.FirstFrameAfterStart is { } first)
            Log.Info($"First frame shown {first.TotalMilliseconds:0} ms after the process started");
        if (Driver?.ExitCode is { } code) Close(code);
    }

    private void Render(World world)
    {
        if (_renderer == null) return;
        _drawList.Clear();
        _drawList.CanvasSize = world.Screen.CanvasSize;
        _buildDrawList(world, _drawList);
        var size = ScreenSize;
        // Input of this frame, the player's or a script's, is in the world's frame events during the frame.
        if (world.Input.FrameEvents.Count > 0) _lastInput = System.Diagnostics.Stopwatch.GetTimestamp();
        _renderer.Idle = System.Diagnostics.Stopwatch.GetElapsedTime(_lastInput) > IdleAfterInput && !world.Tweens.AnyFinitePlaying;
        _renderer.DamageToBackBuffer = _partial != null && _renderer.Idle && !_mustShow;
        if (_renderer.Render(_drawList, (int)size.X, (int)size.Y)) _frameChanged = true;
        if (_drawList.Target == null) _viewport = CanvasViewport.Fit((int)size.X, (int)size.Y, _drawList.CanvasSize);
    }

    private void Run(HostShortcut shortcut)
    {
        switch (shortcut)
        {
            case HostShortcut.ToggleFullScreen:
                ToggleFullScreen();
                break;
            case HostShortcut.Screenshot:
                SaveScreenshot(Hosting.Screenshots.NextPath(_options.DataDirectory, DateTime.Now));
                break;
        }
    }

    private void OnResize()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _mustShow = true;
        }
        finally { _resizing = false; }
    }

    private void Close(int code)
    {
        ExitCode = code;
        // Exit only asks the loop to stop and returns, so Update returns by itself after calling
        // this.
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        // The renderer goes first, while the graphics device that the base class disposes still
        // exists.
        if (disposing) _renderer?.Dispose();
        base.Dispose(disposing);
    }
}

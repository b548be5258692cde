using System.Collections.Concurrent;
using Tavessa.Engine;
using Tavessa.Engine.Scripting;

namespace Tavessa.Desktop.Window;

/// <summary>
/// Plays a script in the window. The script runs on a thread of its own and asks for frames one at a
/// time; the window runs each asked-for frame and nothing else, so the two never touch the world at the
/// same time. Work that must happen on the window's thread (screenshots, restarts) is handed over too.
/// </summary>
public sealed class ScriptFrameDriver : IFrameDriver
{
    private readonly Func<ScriptHost, ScriptResult> _run;
    private readonly SemaphoreSlim _frameAsked = new(0);
    private readonly SemaphoreSlim _frameDone = new(0);
    private readonly ConcurrentQueue<(Action Work, ManualResetEventSlim Done)> _mainWork = new();
    private Thread? _thread;
    private volatile bool _finished;
    private bool _inFrame;

    public ScriptFrameDriver(Func<ScriptHost, ScriptResult> run) => _run = run;

    public ScriptResult? Result { get; private set; }
    public int? ExitCode { get; private set; }

    /// <summary>Builds the runner's host: ticks, screenshots and restarts go through the window.</summary>
    public Func<TavessaWindow, string, bool>? SaveScreenshot { get; init; }

    public bool BeforeFrame(TavessaWindow window)
    {
        if (_thread == null) Start(window);
        while (true)
        {
            while (_mainWork.TryDequeue(out var item))
            {
                try { item.Work(); }
                finally { item.Done.Set(); }
            }
            if (_frameAsked.Wait(5))
            {
                _inFrame = true;
                return true;
            }
            if (_finished)
            {
                ExitCode = Result?.Passed == true ? 0 : 1;
                return false;
            }
        }
    }

    public void AfterFrame(TavessaWindow window)
    {
        if (!_inFrame) return;
        _inFrame = false;
        _frameDone.Release();
    }

    /// <summary>The window closed before the script ended.</summary>
    public void WindowClosed()
    {
        if (_finished) return;
        Result ??= new ScriptResult("script", 0, new ScriptFailure(0, "", "the window was closed before the script ended"));
    }

    private void Start(TavessaWindow window)
    {
        var host = new ScriptHost(window.Session.World)
        {
            FindItemSlot = GameEntries.FindItemSlot,
            Tick = _ => NextFrame(),
            SaveScreenshot = (_, file) => OnMain(() =>
            {
                if (!(SaveScreenshot ?? ((w, f) => w.SaveScreenshot(f)))(window, file))
                    throw new IOException($"screenshot {file} could not be saved");
            }),
            Restart = () =>
            {
                OnMain(window.RestartGame);
                return window.Session.World;
            },
        };
        _thread = new Thread(() =>
        {
            try { Result = _run(host); }
            catch (Exception ex) { Result = new ScriptResult("script", 0, new ScriptFailure(0, "", $"{ex.GetType().Name}: {ex.Message}")); }
            finally { _finished = true; }
        }) { IsBackground = true, Name = "script" };
        _thread.Start();
    }

    private void NextFrame()
    {
        _frameAsked.Release();
        _frameDone.Wait();
    }

    private void OnMain(Action work)
    {
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _mainWork.Enqueue((() => { try { work(); } catch (Exception ex) { failure = ex; } }, done));
        done.Wait();
        if (failure != null) throw new InvalidOperationException(failure.Message, failure);
    }
}

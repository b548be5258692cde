using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The main-thread queue: any thread queues an action with a parameter, and the main thread runs it at the
/// next frame (or once its due game time has come). Also runs short jobs on the worker pool, at most
/// <see cref="maxThreads"/> at a time. One throwing action is logged and the others of the frame still run.
/// </summary>
public sealed class Loom : Component
{
    public const string ObjectName = "Loom";
    public static int maxThreads = 8;
    private static int _numThreads;
    private static Loom? _current;
    private static bool initialized;
    private static double _gameClock;

    private readonly List<NoDelayedQueueItem> _actions = new();
    private readonly List<DelayedQueueItem> _delayed = new();
    private readonly List<DelayedQueueItem> _currentDelayed = new();
    private readonly List<NoDelayedQueueItem> _currentActions = new();

    public static int numThreads => Volatile.Read(ref _numThreads);

    public static Loom Current
    {
        get
        {
            Initialize();
            return _current!;
        }
    }

    /// <summary>Creates the queue object once, on the main thread.</summary>
    public static void Initialize()
    {
        if (initialized && _current != null) return;
        initialized = true;
        var go = new GameObject(ObjectName, SdkPlatform.World);
        go.AddComponent<Loom>();
    }

    protected override void Awake()
    {
        _current = this;
        initialized = true;
        _gameClock = Time.TimeSinceStart;
    }

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    public static void QueueOnMainThread(Action<object?> taction, object? tparam) => QueueOnMainThread(taction, tparam, 0f);

    /// <summary>Any thread. With <paramref name="time"/> 0 the action runs next frame, else that many game seconds later.</summary>
    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time)
    {
        var loom = _current ?? throw new InvalidOperationException("Loom is not initialised: call Loom.Initialize on the main thread first");
        if (time != 0)
        {
            lock (loom._delayed)
                loom._delayed.Add(new DelayedQueueItem { time = (float)(Volatile.Read(ref _gameClock) + time), action = taction, param = tparam });
        }
        else
        {
            lock (loom._actions) loom._actions.Add(new NoDelayedQueueItem { action = taction, param = tparam });
        }
    }

    /// <summary>Runs <paramref name="a"/> on the worker pool; blocks the caller while 8 jobs are running.</summary>
    public static void RunAsync(Action a)
    {
        if (_current == null && SdkPlatform.IsInstalled && Environment.CurrentManagedThreadId == MainThreadId) Initialize();
        while (Volatile.Read(ref _numThreads) >= maxThreads) Thread.Sleep(100);
        Interlocked.Increment(ref _numThreads);
        ThreadPool.QueueUserWorkItem(_ => RunAction(a));
    }

    private static void RunAction(Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Warning($"Loom job failed: {ex.Message}"); }
        finally { Interlocked.Decrement(ref _numThreads); }
    }

    internal static int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    protected override void Update()
    {
        Volatile.Write(ref _gameClock, Time.TimeSinceStart);
        // The counts are read without the lock: a stale count only delays work by a frame.
        if (_actions.Count > 0)
        {
            lock (_actions)
            {
                _currentActions.Clear();
                _currentActions.AddRange(_actions);
                _actions.Clear();
            }
            foreach (var item in _currentActions) Run(item.action, item.param);
            _currentActions.Clear();
        }
        if (_delayed.Count > 0)
        {
            lock (_delayed)
            {
                _currentDelayed.Clear();
                var now = Time.TimeSinceStart;
                for (var i = 0; i < _delayed.Count; i++)
                    if (_delayed[i].time <= now) _currentDelayed.Add(_delayed[i]);
                if (_currentDelayed.Count > 0) _delayed.RemoveAll(d => d.time <= now);
            }
            foreach (var item in _currentDelayed) Run(item.action, item.param);
            _currentDelayed.Clear();
        }
    }

    private static void Run(Action<object?> action, object? param)
    {
        try { action(param); }
        catch (Exception ex) { Log.Error($"Loom: a queued action failed and was skipped: {ex}"); }
    }

    internal static void ResetStatics()
    {
        _current = null;
        initialized = false;
        _gameClock = 0;
        MainThreadId = Environment.CurrentManagedThreadId;
    }
}

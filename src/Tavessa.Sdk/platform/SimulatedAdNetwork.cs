/*
 * Plays the part of an ad network with timers and random draws. A unit's Load sets a due time,
 * Tick later decides whether it filled, and Show leads to StartShow, which opens an overlay or
 * reports a failure. Overlay callbacks then report reward, skip and close. Each outcome passes
 * through Report, which records it in the event log and raises the unit's event, either at once on
 * the calling thread or on a chain of pool tasks.
 */
using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// A desktop stand-in of one ad network SDK. Fill, latency, forced load failures and show failures come
/// from <see cref="AdSimulationSettings"/>. A network that reports on a worker thread (as the mobile ads SDK
/// does) raises every event from the thread pool; the other raises them on the main thread.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly World _world;
    private readonly List<SimulatedAdUnit> _units = new();
    /// <summary>
    /// Counts answered loads per advert kind, so units of the same kind share one run of forced
    /// failures.
    /// </summary>
    private readonly Dictionary<AdKind, int> _loadsByKind = new();
    private readonly List<AdNetworkEvent> _events = new();
    private readonly Random _random;

    public SimulatedAdNetwork(World world, string name, AdSimulationSettings settings, bool reportOnWorkerThread, bool offersSkip = false)
    {
        _world = world;
        Name = name;
        Settings = settings;
        ReportOnWorkerThread = reportOnWorkerThread;
        OffersSkip = offersSkip;
        // A non-zero seed makes the sequence of draws repeatable; zero gives a different one each
        // run.
        _random = settings.Seed != 0 ? new Random(settings.Seed) : new Random();
    }

    public string Name { get; }
    public AdSimulationSettings Settings { get; }
    public bool ReportOnWorkerThread { get; }

    /// <summary>Whether its videos have a skip button (the placement network reports skipped videos).</summary>
    public bool OffersSkip { get; }
    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    public AdOverlay? CurrentOverlay { get; private set; }

    /// <summary>Every report so far, in the order they were raised.</summary>
    public IReadOnlyList<AdNetworkEvent> Events { get { lock (_events) return _events.ToList(); } }

    public void Initialize(string appId)
    {
        AppId = appId;
        IsInitialized = true;
        Log.Debug($"{Name} stand-in initialised");
    }

    public SimulatedAdUnit CreateUnit(AdKind kind, string unitId, IReadOnlyList<string>? testDevices = null)
    {
        var unit = new SimulatedAdUnit(this, kind, unitId, testDevices ?? Array.Empty<string>());
        _units.Add(unit);
        if (kind is AdKind.Banner or AdKind.Rect) AdBanner.Attach(_world, this, unit);
        return unit;
    }

    public IReadOnlyList<SimulatedAdUnit> Units => _units;

    internal void StartLoad(SimulatedAdUnit unit) => unit.DueAt = Now + Settings.LoadLatencySeconds;

    private double Now => _world.Time.UnscaledTimeSinceStart;

    /// <summary>Main thread, every frame: answers the loads whose latency has passed.</summary>
    public void Tick()
    {
        _units.RemoveAll(u => u.IsDestroyed);
        // Handlers may run inside this loop and create units, so it walks a copy. A unit destroyed
        // meanwhile has no due time and is skipped.
        foreach (var unit in _units.ToArray())
        {
            if (unit.DueAt is not { } due || due > Now) continue;
            // Cleared before the report, because Load ignores a unit that still counts as loading
            // and a handler could not start the next load.
            unit.DueAt = null;
            var n = _loadsByKind.GetValueOrDefault(unit.Kind);
            _loadsByKind[unit.Kind] = n + 1;
            // With FailFirstLoads at 2, the loads with n = 0 and n = 1 fail without using a random
            // draw, and the third is the first to be decided by Fill.
            if (n < Settings.FailFirstLoads) Report(unit, "FailedToLoad", () => unit.RaiseFailedToLoad("No fill (forced failure)"));
            else if (_random.NextDouble() >= Settings.Fill) Report(unit, "FailedToLoad", () => unit.RaiseFailedToLoad("No fill"));
            else
            {
                // Set before the report so that a Loaded handler can call Show straight away.
                unit.IsLoaded = true;
                Report(unit, "Loaded", unit.RaiseLoaded);
            }
        }
    }

    internal void StartShow(SimulatedAdUnit unit)
    {
        // The unit's Show has already used up the load and still returns true, so a failure here
        // is known only through the ShowFailed event.
        if (_random.NextDouble() < Settings.ShowFailure)
        {
            Report(unit, "ShowFailed", () => unit.RaiseShowFailed("The video could not be played"));
            return;
        }
        var seconds = unit.Kind == AdKind.Rewarded ? Settings.VideoSeconds : Settings.InterstitialSeconds;
        CurrentOverlay = AdOverlay.Open(_world, this, unit, seconds);
        Report(unit, "Shown", unit.RaiseShown);
    }

    internal void OverlayCountdownDone(AdOverlay overlay)
    {
        if (overlay.Unit.Kind == AdKind.Rewarded) Report(overlay.Unit, "RewardEarned", overlay.Unit.RaiseRewardEarned);
    }

    /// <summary>
    /// The unit has no event for a skip, so this only adds a record to Events.
    /// </summary>
    internal void OverlaySkipped(AdOverlay overlay) => Report(overlay.Unit, "Skipped", () => { });

    internal void OverlayClosed(AdOverlay overlay)
    {
        // Only the current overlay clears the property, so closing an older one leaves a newer one
        // in place.
        if (CurrentOverlay == overlay) CurrentOverlay = null;
        overlay.Unit.LastShowCompleted = overlay.CountdownDone;
        Report(overlay.Unit, "Closed", overlay.Unit.RaiseClosed);
    }

    private void Report(SimulatedAdUnit unit, string what, Action raise)
    {
        // Taken now because the worker may run later; the record holds the time of the report, not
        // of its delivery.
        var time = Now;
        if (!ReportOnWorkerThread)
        {
            Record(unit, what, time);
            Safe(raise, what);
            return;
        }
        // Keep the network's report order: one worker at a time, in sequence.
        lock (_reportChainGate)
        {
            // Each report continues the previous task, which keeps the order. The lock stops two
            // callers from continuing the same task and losing one link, and the default scheduler
            // keeps handlers on the thread pool.
            _reportChain = _reportChain.ContinueWith(_ =>
            {
                Record(unit, what, time);
                Safe(raise, what);
            }, TaskScheduler.Default);
        }
    }

    private readonly object _reportChainGate = new();
    private Task _reportChain = Task.CompletedTask;

    private void Record(SimulatedAdUnit unit, string what, double time)
    {
        // Events copies the list under this same lock, so a reader never meets a half-made change
        // from a worker.
        lock (_events) _events.Add(new AdNetworkEvent(Name, unit.Kind, unit.UnitId, what, time, Environment.CurrentManagedThreadId));
    }

    private void Safe(Action raise, string what)
    {
        // A throwing handler is logged and goes no further, so Tick carries on with the remaining
        // units.
        try { raise(); }
        catch (Exception ex) { Log.Error($"{Name} stand-in: the {what} handler failed: {ex}"); }
    }
}

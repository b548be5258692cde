namespace L_SDK.Platform;

/// <summary>
/// One advert slot of the stand-in network: it loads after the configured latency (filled or failed),
/// shows as a full-screen overlay, and reports loaded, failed, shown, rewarded and closed through its
/// events, on the network's own report thread.
/// </summary>
public sealed class SimulatedAdUnit
{
    private readonly SimulatedAdNetwork _network;

    internal SimulatedAdUnit(SimulatedAdNetwork network, AdKind kind, string unitId, IReadOnlyList<string> testDevices)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
        TestDevices = testDevices;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public IReadOnlyList<string> TestDevices { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsLoading => DueAt != null;
    public bool IsDestroyed { get; private set; }
    public bool IsVisible { get; internal set; }
    internal double? DueAt { get; set; }

    /// <summary>Whether the last shown advert ran its countdown to the end before it closed.</summary>
    public bool LastShowCompleted { get; internal set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Shown;
    public event Action<string>? ShowFailed;
    public event Action? RewardEarned;
    public event Action? Closed;

    /// <summary>Starts a load; the answer comes after the latency. A load already running is kept.</summary>
    public void Load()
    {
        if (IsDestroyed || IsLoading) return;
        _network.StartLoad(this);
    }

    /// <summary>Shows a loaded full-screen advert; false when it is not loaded. Banners just become visible.</summary>
    public bool Show()
    {
        if (IsDestroyed) return false;
        if (Kind is AdKind.Banner or AdKind.Rect)
        {
            IsVisible = IsLoaded;
            return IsLoaded;
        }
        if (!IsLoaded) return false;
        IsLoaded = false;
        _network.StartShow(this);
        return true;
    }

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        IsLoaded = false;
        DueAt = null;
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    internal void RaiseShown() => Shown?.Invoke();
    internal void RaiseShowFailed(string message) => ShowFailed?.Invoke(message);
    internal void RaiseRewardEarned() => RewardEarned?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}

using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// The full-screen advert of the desktop stand-in: a countdown over real time and a close button that is
/// there from the start. Closing before the countdown ends closes without the reward; at 0 a rewarded
/// video reports its reward, and the close then reports the close.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";
    public const string CloseButtonName = "Btn_Close";

    private SimulatedAdNetwork _network = null!;

    public SimulatedAdUnit Unit { get; private set; } = null!;
    public double Remaining { get; private set; }
    public bool CountdownDone { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>What the overlay shows: "TEST ADVERT – network – unit".</summary>
    public string Caption => $"TEST ADVERT – {_network.Name} – {Unit.Kind} {Unit.UnitId}";

    /// <summary>The countdown text: whole seconds left, or "" once it is done.</summary>
    public string CountdownText => CountdownDone ? "" : Math.Ceiling(Remaining).ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static AdOverlay Open(World world, SimulatedAdNetwork network, SimulatedAdUnit unit, double seconds)
    {
        var go = new GameObject(ObjectName, world);
        go.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        go.Transform.AnchorMax = System.Numerics.Vector2.One;
        go.Transform.SizeDelta = System.Numerics.Vector2.Zero;
        new GameObject(CloseButtonName, go.Transform);
        var overlay = new AdOverlay { _network = network, Unit = unit, Remaining = Math.Max(0, seconds) };
        go.AddComponent(overlay);
        return overlay;
    }

    protected override void Update()
    {
        if (IsClosed || CountdownDone) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining > 0) return;
        Remaining = 0;
        CountdownDone = true;
        _network.OverlayCountdownDone(this);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _network.OverlayClosed(this);
        GameObject.Destroy(GameObject);
    }
}

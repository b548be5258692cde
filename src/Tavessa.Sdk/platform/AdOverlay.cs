using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace L_SDK.Platform;

/// <summary>
/// The full-screen advert of the desktop stand-in, drawn on the SDK canvas above the game: a dark panel that
/// swallows every tap, a title naming the network and the kind of advert, a countdown over real time and a
/// close button that is there from the start. Closing before the countdown ends closes without the reward;
/// at 0 a rewarded video reports its reward, and the close then reports the close. A network that reports
/// skipped videos also offers a skip button while the countdown runs.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";
    public const string CloseButtonName = "Btn_Close";
    public const string SkipButtonName = "Btn_Skip";

    private SimulatedAdNetwork _network = null!;
    private Text _countdown = null!;
    private Text? _hint;
    private Button? _skip;

    public SimulatedAdUnit Unit { get; private set; } = null!;
    public double Remaining { get; private set; }
    public bool CountdownDone { get; private set; }
    public bool IsClosed { get; private set; }
    public bool WasSkipped { get; private set; }

    /// <summary>The title: "Test advert · network · kind".</summary>
    public string Caption { get; private set; } = "";

    /// <summary>The countdown line as shown.</summary>
    public string CountdownText => _countdown.Content;

    private bool IsRewarded => Unit.Kind == AdKind.Rewarded;

    internal static AdOverlay Open(World world, SimulatedAdNetwork network, SimulatedAdUnit unit, double seconds)
    {
        var layer = SdkCanvas.Of(world).AddLayer(ObjectName);
        var overlay = new AdOverlay { _network = network, Unit = unit, Remaining = Math.Max(0, seconds) };
        layer.GameObject.AddComponent(overlay);
        overlay.Build(layer);
        return overlay;
    }

    private void Build(RectTransform layer)
    {
        var shade = layer.GameObject.AddComponent<Image>();
        shade.Color = SdkUi.Shade;
        shade.RaycastTarget = true;

        Caption = $"{SdkTexts.Get("sdk_test_advert")} · {_network.Name} · {SdkTexts.Get(KindKey(Unit.Kind))}";
        // The player sees what it is, not which network or unit stands behind it; those go to the debug log.
        var title = SdkUi.Label(layer, "m_Title", $"{SdkTexts.Get("sdk_test_advert")} · {SdkTexts.Get(KindKey(Unit.Kind))}", 34, SdkUi.Light);
        SdkUi.Place(title.Transform, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(900, 56));
        Log.Debug($"{Caption}: unit {Unit.UnitId}");

        _countdown = SdkUi.Label(layer, "m_Countdown", "", 48, SdkUi.Light);
        SdkUi.Place(_countdown.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(900, 80));
        if (IsRewarded)
        {
            _hint = SdkUi.Label(layer, "m_Hint", SdkTexts.Get("sdk_close_forfeits"), 22, SdkUi.Light.WithAlpha(0.7f));
            SdkUi.Place(_hint.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 36));
        }

        var close = SdkUi.TextButton(layer, CloseButtonName, SdkTexts.Get("sdk_close"), SdkUi.Light.WithAlpha(0.18f),
            SdkUi.Light, 26, Close);
        SdkUi.Place(close.Transform, new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(170, 60));
        if (IsRewarded && _network.OffersSkip)
        {
            _skip = SdkUi.TextButton(layer, SkipButtonName, SdkTexts.Get("sdk_skip"), SdkUi.Light.WithAlpha(0.18f),
                SdkUi.Light, 26, Skip);
            SdkUi.Place(_skip.Transform, new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(170, 60));
        }
        ShowCountdown();
    }

    private static string KindKey(AdKind kind) => kind switch
    {
        AdKind.Rewarded => "sdk_kind_rewarded",
        AdKind.Interstitial => "sdk_kind_interstitial",
        AdKind.Rect => "sdk_kind_square",
        _ => "sdk_kind_banner",
    };

    protected override void Update()
    {
        if (IsClosed || CountdownDone) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0)
        {
            Remaining = 0;
            CountdownDone = true;
            _skip?.GameObject.SetActive(false);
            _hint?.GameObject.SetActive(false);
            _network.OverlayCountdownDone(this);
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(Remaining);
        _countdown.Content = CountdownDone
            ? SdkTexts.Get(IsRewarded ? "sdk_reward_earned" : "sdk_ad_finished")
            : SdkTexts.Format(IsRewarded ? "sdk_reward_in" : "sdk_ends_in", seconds);
    }

    /// <summary>The close button: before the end it forfeits the reward.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _network.OverlayClosed(this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>The network's skip button: the video ends now, reported as skipped.</summary>
    public void Skip()
    {
        if (IsClosed || CountdownDone || !_network.OffersSkip) return;
        WasSkipped = true;
        _network.OverlaySkipped(this);
        Close();
    }
}

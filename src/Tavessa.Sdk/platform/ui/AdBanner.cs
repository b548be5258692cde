using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace L_SDK.Platform;

/// <summary>
/// The picture of one banner slot of the stand-in network: a labelled strip at the bottom of the screen
/// (the bottom banner) or a labelled square in the centre (the square banner), shown exactly while the
/// slot is visible and removed with it.
/// </summary>
public sealed class AdBanner : Component
{
    public const string StripName = "Strip";

    private SimulatedAdUnit _unit = null!;
    private GameObject _strip = null!;

    public SimulatedAdUnit Unit => _unit;
    public bool IsShown => _strip.ActiveSelf;

    /// <summary>The label on the strip.</summary>
    public string Caption { get; private set; } = "";

    internal static AdBanner Attach(World world, SimulatedAdNetwork network, SimulatedAdUnit unit)
    {
        var kindName = unit.Kind == AdKind.Rect ? "Square" : "Bottom";
        var layer = SdkCanvas.Of(world).AddLayer($"AdBanner_{network.Name}_{kindName}");
        var banner = new AdBanner { _unit = unit };
        layer.GameObject.AddComponent(banner);
        banner.Build(layer, network);
        return banner;
    }

    private void Build(RectTransform layer, SimulatedAdNetwork network)
    {
        var square = _unit.Kind == AdKind.Rect;
        var kindKey = square ? "sdk_kind_square" : "sdk_kind_banner";
        Caption = $"{SdkTexts.Get("sdk_test_advert")} · {network.Name} · {SdkTexts.Get(kindKey)}";
        var strip = SdkUi.Panel(layer, StripName, new Color(0.98f, 0.83f, 0.25f, 1f));
        if (square) SdkUi.Place(strip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 250));
        else SdkUi.Place(strip.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(728, 90));
        // The network's name stays in the caption (and the debug log), off the strip the player sees.
        var label = SdkUi.Label(strip.Transform, "Label", $"{SdkTexts.Get("sdk_test_advert")} · {SdkTexts.Get(kindKey)}", square ? 24 : 26, SdkUi.Ink);
        SdkUi.Stretch(label.Transform);
        label.Transform.SizeDelta = new Vector2(-24, -16);
        _strip = strip.GameObject;
        _strip.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_unit.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (_strip.ActiveSelf != _unit.IsVisible) _strip.SetActive(_unit.IsVisible);
    }
}

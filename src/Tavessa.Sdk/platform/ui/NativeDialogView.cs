using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace L_SDK.Platform;

/// <summary>
/// How the desktop host draws one of its dialogs on the SDK canvas: a dimmed screen that keeps taps from
/// the game, a panel with the title and the message, the privacy notice's links, and one or two buttons
/// ("Btn_1", "Btn_2") that answer as the phone's dialog would.
/// </summary>
public sealed class NativeDialogView : Component
{
    public const string ObjectName = "NativeDialog";
    public const string PanelName = "m_Panel";
    private const float Width = 680;

    public NativeDialog Dialog { get; private set; } = null!;

    internal static NativeDialogView Open(World world, DesktopNativeHost host, NativeDialog dialog)
    {
        var layer = SdkCanvas.Of(world).AddLayer(ObjectName);
        var view = new NativeDialogView { Dialog = dialog };
        layer.GameObject.AddComponent(view);
        view.Build(layer, host);
        return view;
    }

    internal void Dismiss() => GameObject.Destroy(GameObject);

    private void Build(RectTransform layer, DesktopNativeHost host)
    {
        var dim = layer.GameObject.AddComponent<Image>();
        dim.Color = SdkUi.Dim;
        dim.RaycastTarget = true;

        var hasLinks = Dialog.Links.Count > 0;
        var height = hasLinks ? 420f : 340f;
        var panel = SdkUi.Panel(layer, PanelName, SdkUi.PanelColor).Transform;
        SdkUi.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, height));

        var title = SdkUi.Label(panel, "m_Title", Dialog.Title, 32, SdkUi.Ink);
        SdkUi.Place(title.Transform, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(Width - 60, 48));
        var messageHeight = height - 24 - 48 - 20 - (hasLinks ? 70 : 0) - 110;
        var message = SdkUi.Label(panel, "m_Message", Dialog.Message, 24, SdkUi.Ink, TextAnchor.MiddleCenter);
        SdkUi.Place(message.Transform, new Vector2(0.5f, 1f), new Vector2(0, -92), new Vector2(Width - 80, messageHeight));
        if (hasLinks) BuildLinks(panel, host);
        BuildButtons(panel, host);
    }

    private void BuildLinks(RectTransform panel, DesktopNativeHost host) =>
        BuildRow(panel, Dialog.Links.Select(l => l.Key).ToList(), "Link_", 0, 240, 20, 110, new Vector2(240, 48),
            Color.Clear, SdkUi.LinkColor, 24, index => host.OpenLink(Dialog, index));

    private void BuildButtons(RectTransform panel, DesktopNativeHost host) =>
        BuildRow(panel, Dialog.Buttons, "Btn_", 1, 240, 40, 28, new Vector2(240, 64),
            SdkUi.ButtonColor, SdkUi.Light, 26, index => host.Press(Dialog, index));

    /// <summary>Text buttons side by side, centred on the panel, named prefix + (index + first).</summary>
    private static void BuildRow(RectTransform panel, IReadOnlyList<string> labels, string prefix, int first, float width,
        float gap, float y, Vector2 size, Color color, Color labelColor, float fontSize, Func<int, bool> onClick)
    {
        var start = -(labels.Count * width + (labels.Count - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < labels.Count; i++)
        {
            var index = i;
            var button = SdkUi.TextButton(panel, prefix + (i + first), labels[i], color, labelColor, fontSize, () => onClick(index));
            SdkUi.Place(button.Transform, new Vector2(0.5f, 0f), new Vector2(start + i * (width + gap), y), size);
        }
    }
}

using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace L_SDK.Platform;

/// <summary>The few UI pieces the SDK's overlays are made of: panels, labels and text buttons.</summary>
public static class SdkUi
{
    public static readonly Color Shade = new(0.05f, 0.05f, 0.07f, 1f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color PanelColor = new(0.96f, 0.94f, 0.90f, 1f);
    public static readonly Color Ink = new(0.13f, 0.12f, 0.11f, 1f);
    public static readonly Color Light = new(0.95f, 0.95f, 0.95f, 1f);
    public static readonly Color ButtonColor = new(0.25f, 0.45f, 0.70f, 1f);
    public static readonly Color LinkColor = new(0.12f, 0.36f, 0.75f, 1f);

    /// <summary>Anchors the rectangle to fill its parent.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A rectangle of <paramref name="size"/> at <paramref name="position"/> from the parent's anchor point.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A solid panel; it catches taps, so nothing below it can be pressed through it.</summary>
    public static Image Panel(RectTransform parent, string name, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A label that taps pass through.</summary>
    public static Text Label(RectTransform parent, string name, string content, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RichText = false; // outside texts (titles, messages) are shown as written
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a centred label; <paramref name="onClick"/> runs on a tap.</summary>
    public static Button TextButton(RectTransform parent, string name, string label, Color color, Color labelColor,
        float fontSize, Action onClick)
    {
        var image = Panel(parent, name, color);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var text = Label(image.Transform, "Label", label, fontSize, labelColor);
        Stretch(text.Transform);
        return button;
    }
}

namespace Tavessa.Engine.Typography;

/// <summary>
/// Everything a layout depends on besides the string. A value type with value equality, so it keys the
/// layout cache: equal settings and string give the same layout.
/// </summary>
public readonly record struct TextLayoutSettings(
    FontFace Face,
    float Size,
    float Width,
    float Height,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    HorizontalWrapMode Horizontal = HorizontalWrapMode.Wrap,
    VerticalWrapMode Vertical = VerticalWrapMode.Truncate,
    float LineSpacing = 1f,
    bool RichText = true);

using System.Numerics;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.UI;

/// <summary>
/// A string laid out in its rectangle: font face and size, colour, one of nine alignments, horizontal wrap
/// or overflow, vertical truncate or overflow, line spacing and the rich-text subset. With no face of its
/// own it uses the world's <see cref="FontLibrary"/> face for the current language. Layouts are cached by
/// their inputs, so an unchanged text is not laid out again each frame.
/// </summary>
public sealed class Text : Graphic, ILayoutElement, Controls.ITextTarget
{
    private readonly TextLayoutCache _cache = new(4);
    private string _content = "";
    private bool _warnedNoFont;

    /// <summary>The same as <see cref="Content"/>, for labels that controls and scripts read and set.</summary>
    string Controls.ITextSource.Text => Content;

    string Controls.ITextTarget.Text { get => Content; set => Content = value; }

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>The face to use; null: the font library's face for the current language.</summary>
    public FontFace? Font { get; set; }

    public float FontSize { get; set; } = 14;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public float LineSpacing { get; set; } = 1f;
    public bool RichText { get; set; } = true;

    /// <summary>The face that lays the text out now, or null when neither the text nor the library has one.</summary>
    public FontFace? EffectiveFont => Font ?? FontLibrary.Of(World)?.Current;

    /// <summary>The layout in the current rectangle (empty without a face).</summary>
    public TextLayout Layout()
    {
        var size = Transform.Size;
        return LayoutAt(size.X, size.Y, HorizontalOverflow, VerticalOverflow, Alignment);
    }

    /// <summary>Width of the widest line with no wrapping.</summary>
    public float PreferredWidth =>
        LayoutAt(0, 0, HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, TextAnchor.UpperLeft).ContentWidth;

    /// <summary>Height of all lines at the rectangle's current width.</summary>
    public float PreferredHeight => GetPreferredHeight(Transform.Size.X);

    /// <summary>Height of all lines when the rectangle is <paramref name="width"/> wide.</summary>
    public float GetPreferredHeight(float width) =>
        LayoutAt(HorizontalOverflow == HorizontalWrapMode.Wrap ? width : 0, 0, HorizontalOverflow,
            VerticalWrapMode.Overflow, TextAnchor.UpperLeft).ContentHeight;

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public override void Draw(DrawContext context)
    {
        var layout = Layout();
        if (layout.Lines.Count == 0) return;
        var min = Transform.Rect.Min;
        var matrix = Transform.LocalToWorld;
        foreach (var line in layout.Lines)
        {
            foreach (var segment in line.Segments)
            {
                var own = DrawColor;
                var color = segment.Color is { } tag ? tag.WithAlpha(tag.A * own.A) : own;
                context.List.AddText(new TextRun
                {
                    Text = segment.Text,
                    Font = segment.Face.Source,
                    FaceIndex = segment.Face.FaceIndex,
                    Size = segment.Size,
                    RasterSize = segment.Face.PixelHeightFor(segment.Size),
                    Color = context.Tint(color),
                    Origin = min + new Vector2(segment.X, line.Baseline),
                    LocalToWorld = matrix,
                    Bold = segment.Bold,
                    Italic = segment.Italic,
                });
            }
        }
    }

    private TextLayout LayoutAt(float width, float height, HorizontalWrapMode horizontal, VerticalWrapMode vertical, TextAnchor alignment)
    {
        var face = EffectiveFont;
        if (face == null)
        {
            if (!_warnedNoFont && _content.Length > 0)
            {
                _warnedNoFont = true;
                Log.Warning($"Text '{GameObject}' has no font: neither its own nor a font library's");
            }
            return TextLayout.Empty;
        }
        var settings = new TextLayoutSettings(face, FontSize, width, height, alignment, horizontal, vertical, LineSpacing, RichText);
        return _cache.Get(_content, settings);
    }
}

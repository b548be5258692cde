using FontStashSharp;

namespace Tavessa.Desktop.Rendering;

/// <summary>What the host keeps per face of a font (in the font's cache slot): its glyph system and its vertical metrics.</summary>
internal sealed class FontSlot
{
    public FontSlot(FontSystem system, FontMetrics metrics)
    {
        System = system;
        Metrics = metrics;
    }

    public FontSystem System { get; }
    public FontMetrics Metrics { get; }
}

using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Draws the engine's laid-out text runs with FontStashSharp: one glyph system per font, kept in the
/// font's cache slot, with glyphs made on demand at the size the run is shown at.
/// </summary>
public sealed class TextDrawer
{
    private readonly GlyphSink _sink;
    private readonly HashSet<string> _brokenFonts = new();

    public TextDrawer(GraphicsDevice device, QuadBatch batch) => _sink = new GlyphSink(device, batch);

    public void Draw(TextRun run, CanvasViewport viewport, System.Numerics.Vector2 cameraOffset)
    {
        var slot = SlotOf(run.Font);
        if (slot == null) return;
        var placement = new TextPlacement(run, slot.Metrics, viewport, cameraOffset);
        if (!placement.IsVisible) return;
        var font = slot.System.GetFont(placement.RasterSize);
        var color = PixelFormats.ToPremultiplied(run.Color);
        _sink.Map = p => placement.ToPixel(p);
        font.DrawText(_sink, run.Text, Microsoft.Xna.Framework.Vector2.Zero, color);
        if (run.Bold)
        {
            var shift = placement.BoldOffset;
            _sink.Map = p => placement.ToPixel(p, shift);
            font.DrawText(_sink, run.Text, Microsoft.Xna.Framework.Vector2.Zero, color);
        }
    }

    private FontSlot? SlotOf(IFontSource source)
    {
        if (source.HostCache is FontSlot slot) return slot;
        if (_brokenFonts.Contains(source.Name)) return null;
        try
        {
            var metrics = FontMetrics.Read(source.Bytes, source.Name);
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
            system.AddFont(source.Bytes);
            slot = new FontSlot(system, metrics);
            source.HostCache = slot;
            return slot;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _brokenFonts.Add(source.Name);
            Log.Error($"Font {source.Name} cannot be drawn, its texts stay invisible: {ex.Message}");
            return null;
        }
    }
}

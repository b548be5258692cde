using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Draws the engine's laid-out text runs with FontStashSharp: one glyph system per face, kept in the
/// font's cache slot, with glyphs made on demand at the size the run is shown at.
/// </summary>
public sealed class TextDrawer
{
    private readonly GlyphSink _sink;
    private readonly HashSet<(string, int)> _brokenFonts = new();
    private readonly List<(IFontSource Source, FontSystem System)> _systems = new();

    public TextDrawer(GraphicsDevice device, QuadBatch batch) => _sink = new GlyphSink(device, batch);

    public void Draw(TextRun run, CanvasViewport viewport, System.Numerics.Vector2 cameraOffset)
    {
        var slot = SlotOf(run.Font, run.FaceIndex);
        if (slot == null) return;
        var placement = new TextPlacement(run, slot.Metrics, viewport, cameraOffset);
        if (!placement.IsVisible) return;
        var font = slot.System.GetFont(placement.RasterSize);
        var color = PixelFormats.ToPremultiplied(run.Color);
        // Must be set before DrawText, which calls the sink back for its quads; the sink is
        // shared, so the previous run's mapping would otherwise still apply.
        _sink.Map = p => placement.ToPixel(p);
        font.DrawText(_sink, run.Text, Microsoft.Xna.Framework.Vector2.Zero, color);
        if (run.Bold)
        {
            var shift = placement.BoldOffset;
            // Bold is the same text drawn again, moved sideways by a shift in the run's local
            // units, so it scales and turns with the run.
            _sink.Map = p => placement.ToPixel(p, shift);
            font.DrawText(_sink, run.Text, Microsoft.Xna.Framework.Vector2.Zero, color);
        }
    }

    /// <summary>
    /// The target pixels a run's glyphs cover (corners min and max), laid out exactly as <see cref="Draw"/>
    /// lays them out; null when the run draws nothing.
    /// </summary>
    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? Measure(TextRun run, CanvasViewport viewport, System.Numerics.Vector2 cameraOffset)
    {
        _sink.BeginMeasure();
        try
        {
            Draw(run, viewport, cameraOffset);
            return _sink.Measured;
        }
        finally { _sink.EndMeasure(); }
    }

    /// <summary>Drops every glyph system and its atlas textures (the fonts they were made for are gone).</summary>
    public void ReleaseAll()
    {
        foreach (var (source, system) in _systems)
        {
            system.Dispose();
            source.HostCache = null;
        }
        _systems.Clear();
        _brokenFonts.Clear();
    }

    private FontSlot? SlotOf(IFontSource source, int faceIndex)
    {
        var slots = source.HostCache as Dictionary<int, FontSlot>;
        if (slots != null && slots.TryGetValue(faceIndex, out var slot)) return slot;
        if (_brokenFonts.Contains((source.Name, faceIndex))) return null;
        try
        {
            var face = FontFaceBytes.Of(FontFaceBytes.AsArray(source.Bytes), faceIndex, source.Name);
            var metrics = FontMetrics.Read(face, source.Name);
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
            system.AddFont(face);
            slot = new FontSlot(system, metrics);
            slots ??= new Dictionary<int, FontSlot>();
            slots[faceIndex] = slot;
            source.HostCache = slots;
            _systems.Add((source, system));
            return slot;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _brokenFonts.Add((source.Name, faceIndex));
            Log.Error($"Font {source.Name} (face {faceIndex}) cannot be drawn, its texts stay invisible: {ex.Message}");
            return null;
        }
    }
}

using System.Numerics;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.UI;

/// <summary>
/// Draws the graphic of its object four more times underneath, shifted by ±<see cref="EffectDistance"/>
/// (local units) in <see cref="EffectColor"/>, which outlines it. With <see cref="UseGraphicAlpha"/> the
/// copies fade with the graphic.
/// </summary>
public sealed class Outline : Component, IGraphicEffect
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance { get; set; } = new(1, -1);
    public bool UseGraphicAlpha { get; set; } = true;

    protected internal override bool WantsFrameSteps => false;

    public void ModifyCommands(List<DrawCommand> commands, RectTransform transform)
    {
        if (commands.Count == 0) return;
        var d = EffectDistance;
        Vector2[] offsets = { new(d.X, d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(-d.X, -d.Y) };
        var matrix = transform.LocalToWorld;
        var originals = commands.ToArray();
        commands.Clear();
        foreach (var offset in offsets)
        {
            var w3 = Vector3.TransformNormal(new Vector3(offset, 0), matrix);
            var world = new Vector2(w3.X, w3.Y);
            foreach (var c in originals) commands.Add(Shifted(c, offset, world));
        }
        commands.AddRange(originals);
    }

    private DrawCommand Shifted(in DrawCommand c, Vector2 local, Vector2 world)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Quad:
                return c with
                {
                    P0 = c.P0 + world, P1 = c.P1 + world, P2 = c.P2 + world, P3 = c.P3 + world,
                    Tint = Colored(c.Tint), Texture = c.Texture, Material = null,
                };
            case DrawCommandKind.Text when c.Text != null:
                var run = c.Text;
                var shifted = new TextRun
                {
                    Text = run.Text, Font = run.Font, FaceIndex = run.FaceIndex, Size = run.Size, RasterSize = run.RasterSize, Color = Colored(run.Color),
                    Origin = run.Origin + local, LocalToWorld = run.LocalToWorld, Bold = run.Bold, Italic = run.Italic,
                };
                return c with { Text = shifted, Tint = shifted.Color };
            default:
                return c;
        }
    }

    /// <summary>The outline colour; a textured quad keeps its picture's shape through the tint's alpha.</summary>
    private Color Colored(Color source) =>
        UseGraphicAlpha ? EffectColor.WithAlpha(EffectColor.A * source.A) : EffectColor;
}

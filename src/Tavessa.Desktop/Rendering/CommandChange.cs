using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Compares a command with the one drawn at its place last time: whether it draws the same, and when it
/// is the same picture moved or tinted (<see cref="Step"/>), by how much. A step below
/// <see cref="PixelTolerance"/> and <see cref="TintTolerance"/> cannot be seen and waits until more has
/// gathered.
/// </summary>
public static class CommandChange
{
    public const float PixelTolerance = 0.5f;
    public const float TintTolerance = 2f / 255f;

    public static int VersionOf(in DrawCommand command) => command.Texture?.Version ?? 0;

    public static bool Same(in DrawnCommand drawn, in DrawCommand now)
    {
        var old = drawn.Command;
        if (old.Kind != now.Kind) return false;
        return now.Kind switch
        {
            DrawCommandKind.Quad => SamePicture(drawn, now)
                && old.P0 == now.P0 && old.P1 == now.P1 && old.P2 == now.P2 && old.P3 == now.P3 && old.Tint == now.Tint,
            DrawCommandKind.Text => SameText(old.Text, now.Text),
            DrawCommandKind.PushClip => old.Clip == now.Clip,
            _ => true,
        };
    }

    /// <summary>
    /// How far the corners of a quad that shows the same picture moved (target pixels) and how much its tint
    /// changed (largest channel); null when the two are not the same picture (another texture, another
    /// part of it, not quads), which is a change of another kind.
    /// </summary>
    public static (float Pixels, float Tint)? Step(in DrawnCommand drawn, in DrawCommand now, float pixelsPerUnit)
    {
        var old = drawn.Command;
        if (old.Kind != DrawCommandKind.Quad || now.Kind != DrawCommandKind.Quad || !SamePicture(drawn, now)) return null;
        var moved = MathF.Max(MathF.Max(Vector2.Distance(old.P0, now.P0), Vector2.Distance(old.P1, now.P1)),
            MathF.Max(Vector2.Distance(old.P2, now.P2), Vector2.Distance(old.P3, now.P3))) * pixelsPerUnit;
        if (!float.IsFinite(moved)) return null;
        return (moved, TintStep(old.Tint, now.Tint));
    }

    public static bool Imperceptible((float Pixels, float Tint) step) => step.Pixels < PixelTolerance && step.Tint < TintTolerance;

    private static bool SamePicture(in DrawnCommand drawn, in DrawCommand now)
    {
        var old = drawn.Command;
        return ReferenceEquals(old.Texture, now.Texture) && drawn.TextureVersion == VersionOf(now) && ReferenceEquals(old.Material, now.Material)
            && old.Uv0 == now.Uv0 && old.Uv1 == now.Uv1 && old.Uv2 == now.Uv2 && old.Uv3 == now.Uv3;
    }

    private static float TintStep(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));

    private static bool SameText(TextRun? a, TextRun? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null) return false;
        return a.Text == b.Text && ReferenceEquals(a.Font, b.Font) && a.FaceIndex == b.FaceIndex && a.Size == b.Size
            && a.RasterSize == b.RasterSize && a.Color == b.Color && a.Origin == b.Origin && a.LocalToWorld == b.LocalToWorld
            && a.Bold == b.Bold && a.Italic == b.Italic;
    }
}

/*
 * Each particle is sized and faded by its life curves, its corners are built in simulation space,
 * and Project brings them to canvas units. ParticleSystem.Draw pushes the same clip on the draw
 * list before calling AddQuads, so the Outside test only saves quads and does no cutting. Nothing
 * here changes the particles.
 */
using System.Numerics;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Effects;

/// <summary>Adds a particle system's squares to the draw list, skipping those wholly outside the clip.</summary>
internal static class ParticleDrawing
{
    public static void AddQuads(DrawContext context, ReadOnlySpan<Particle> particles, ParticleSystem system, Rect? clip)
    {
        var (texture, uv) = system.Sprite != null ? SpriteUv.Of(system.Sprite) : (null, new Rect(0, 0, 1, 1));
        var local = system.SimulationSpace == ParticleSpace.Local;
        // Canvas particles had the emitter's transform applied when they spawned; applying it
        // again would move them with the emitter.
        var matrix = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        var color = system.Color;
        Vector2 uv0 = new(uv.XMin, uv.YMin), uv1 = new(uv.XMax, uv.YMin), uv2 = new(uv.XMax, uv.YMax), uv3 = new(uv.XMin, uv.YMax);
        foreach (ref readonly var p in particles)
        {
            var life = p.Life01;
            var half = p.StartSize * LifeCurve.Evaluate(system.SizeOverLife, life) * 0.5f;
            if (half <= 0f) continue;
            var tint = context.Tint(color.WithAlpha(color.A * LifeCurve.Evaluate(system.AlphaOverLife, life)));
            if (tint.A <= 0f) continue;
            var turn = p.Rotation * (MathF.PI / 180f);
            // Half-edge vectors of the turned square: size 10 at 90 degrees gives x = (0, 5) and y
            // = (-5, 0).
            var x = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            var y = new Vector2(-x.Y, x.X);
            var tl = Project(p.Position - x + y, matrix, local);
            var tr = Project(p.Position + x + y, matrix, local);
            var br = Project(p.Position + x - y, matrix, local);
            var bl = Project(p.Position - x - y, matrix, local);
            if (clip is { } c && Outside(c, tl, tr, br, bl)) continue;
            context.List.AddQuad(texture, tl, tr, br, bl, uv0, uv1, uv2, uv3, tint, system.Material);
        }
    }

    private static Vector2 Project(Vector2 p, in Matrix4x4 m, bool transform)
    {
        if (!transform) return p;
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    private static bool Outside(Rect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Tests the corners' bounding box, so a turned square may be kept though it misses the
        // clip; touching an edge also keeps it.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X < clip.XMin || min.X > clip.XMax || max.Y < clip.YMin || min.Y > clip.YMax;
    }
}

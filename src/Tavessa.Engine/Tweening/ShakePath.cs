using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// The random offsets of a shake: a path through <c>count</c> points that starts and ends on zero. Each point
/// lies at the full strength (fading linearly to zero along the path with fade-out) in a direction that turns
/// roughly back from the previous one: by 180 degrees plus a random angle within +-randomness. Z gets its own
/// angle so 3D strengths shake in depth too; a zero strength axis never moves.
/// </summary>
internal static class ShakePath
{
    public static Vector3[] Create(Vector3 strength, int count, float randomness, bool fadeOut, Random random)
    {
        var points = new Vector3[count + 1];
        randomness = Math.Clamp(randomness, 0f, 180f);
        float yaw = (float)(random.NextDouble() * 360.0);
        float pitch = (float)(random.NextDouble() * 360.0);
        for (int i = 1; i < count; i++)
        {
            if (i > 1)
            {
                yaw += 180f + Spread(random, randomness);
                pitch += 180f + Spread(random, randomness);
            }
            float fade = fadeOut ? (count - i) / (float)count : 1f;
            float yawRad = yaw * MathF.PI / 180f, pitchRad = pitch * MathF.PI / 180f;
            var direction = strength.Z == 0f
                ? new Vector3(MathF.Cos(yawRad), MathF.Sin(yawRad), 0f)
                : new Vector3(MathF.Cos(yawRad) * MathF.Cos(pitchRad), MathF.Sin(yawRad) * MathF.Cos(pitchRad), MathF.Sin(pitchRad));
            points[i] = strength * direction * fade;
        }
        return points;
    }

    /// <summary>The offset at progress 0..1, straight lines between the points; exactly zero at both ends.</summary>
    public static Vector3 Evaluate(Vector3[] points, float t)
    {
        if (!(t > 0f) || t >= 1f) return Vector3.Zero;
        int segments = points.Length - 1;
        float x = t * segments;
        int i = Math.Min((int)x, segments - 1);
        return Vector3.Lerp(points[i], points[i + 1], x - i);
    }

    private static float Spread(Random random, float randomness) => (float)((random.NextDouble() * 2.0 - 1.0) * randomness);
}

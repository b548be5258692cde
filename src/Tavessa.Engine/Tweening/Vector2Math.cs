/*
 * Gives Vector2 tweens, punches and shakes their per-component arithmetic through one shared,
 * stateless instance.
 */
using System.Numerics;

namespace Tavessa.Engine.Tweening;

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 a, float k) => a * k;
    /// <summary>
    /// Z is dropped: (3, 4, 5) becomes (3, 4).
    /// </summary>
    public override Vector2 FromVector3(Vector3 v) => new(v.X, v.Y);
    public override Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);
}

/*
 * Gives Vector3 tweens, punches and shakes their per-component arithmetic through one shared,
 * stateless instance.
 */
using System.Numerics;

namespace Tavessa.Engine.Tweening;

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 a, float k) => a * k;
    /// <summary>
    /// No projection is needed, so Z survives here.
    /// </summary>
    public override Vector3 FromVector3(Vector3 v) => v;
    public override Vector3 ToVector3(Vector3 v) => v;
}

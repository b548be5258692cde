/*
 * Gives generic tween code its float arithmetic through one shared instance; a float travels as a
 * vector's X, and Y and Z are ignored.
 */
using System.Numerics;

namespace Tavessa.Engine.Tweening;

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float a, float k) => a * k;
    public override float FromVector3(Vector3 v) => v.X;
    public override Vector3 ToVector3(float v) => new(v, 0f, 0f);
}

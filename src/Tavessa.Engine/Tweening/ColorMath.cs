/*
 * Gives generic tween code its colour arithmetic through one shared instance; vector conversions
 * drop alpha one way and set it to 0 the other.
 */
using System.Numerics;

namespace Tavessa.Engine.Tweening;

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Add(Color a, Color b) => a + b;
    public override Color Subtract(Color a, Color b) => a - b;
    public override Color Scale(Color a, float k) => a * k;
    public override Color FromVector3(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    public override Vector3 ToVector3(Color v) => new(v.R, v.G, v.B);
}

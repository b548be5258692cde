using System.Numerics;
using Tavessa.Engine;

namespace tavessa;

/// <summary>Turns its object about the y axis at 100 degrees a second.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.LocalEulerAngles = angle;
    }
}

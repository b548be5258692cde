using Tavessa.Engine;

namespace Tavessa.Bench;

/// <summary>A component with a frame step of its own, as the scenes' small animators have: it turns its object.</summary>
public sealed class BenchSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected internal override void Update()
    {
        var e = Transform.LocalEulerRaw;
        Transform.LocalEulerRaw = e with { Z = e.Z + DegreesPerSecond * Time.DeltaTime };
    }
}

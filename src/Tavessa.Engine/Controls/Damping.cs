namespace Tavessa.Engine.Controls;

/// <summary>Critically damped spring steps for controls that ease towards a target without overshooting.</summary>
public static class Damping
{
    /// <summary>
    /// One step from <paramref name="current"/> towards <paramref name="target"/> that arrives in roughly
    /// <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries the motion between steps.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Never pass the target: that would read as a bounce.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = deltaTime > 0 ? (output - target) / deltaTime : 0;
        }
        return output;
    }

    /// <summary>How far content pulled <paramref name="overStretch"/> past an edge actually moves: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }
}

using System.Numerics;

namespace Tavessa.Engine.Effects;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (the emitter's local units,
/// or canvas units); rotation in degrees, counter-clockwise.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;

    /// <summary>How far through its life the particle is, 0 at birth to 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>The arithmetic a tween needs on its value type; one stateless instance per type.</summary>
internal abstract class ValueMath<T>
{
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);
    public abstract T Scale(T a, float k);

    /// <summary>Projects a 3D offset onto the type (x for floats, xy for 2D vectors); used by punch and shake.</summary>
    public abstract T FromVector3(Vector3 v);

    public abstract Vector3 ToVector3(T v);
}

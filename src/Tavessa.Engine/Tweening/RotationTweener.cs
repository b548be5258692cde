using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// A tween of Euler angles in degrees (x, y, z), read and written through a getter and a setter, in one of the
/// <see cref="RotateMode"/>s. The angles given to the setter are not wrapped: a FastBeyond360 tween from 0 to 360
/// ends on 360, and LocalAxisAdd of (0, 0, -1080) from 30 ends on -1050. A Fast tween ends exactly on its target.
/// </summary>
/// <remarks>
/// LocalAxisAdd adds its amount to each Euler axis; for turns about one axis (all the game's uses) that equals a
/// turn about the local axis. <see cref="Tween.IsRelative"/> makes Fast and FastBeyond360 add their argument too.
/// </remarks>
public sealed class RotationTweener : Tweener<Vector3>
{
    internal RotationTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, RotateMode mode)
        : base(manager, getter, setter, endValue, duration, Vector3Math.Instance)
    {
        Mode = mode;
    }

    public RotateMode Mode { get; }

    private protected override string KindName => $"rotation tween ({Mode})";

    private protected override bool EndIsChange => IsRelative || Mode == RotateMode.LocalAxisAdd;

    private protected override Vector3 ComputeChange(Vector3 start, Vector3 target)
    {
        var change = target - start;
        if (Mode != RotateMode.Fast) return change;
        return new Vector3(Shortest(change.X), Shortest(change.Y), Shortest(change.Z));
    }

    /// <summary>
    /// Fast mode plays from the start angle moved by whole turns next to the target, so the tween ends exactly on
    /// the target angle (350 to 10 goes -10 to 10) and code that reads the angle afterwards sees what it asked for.
    /// </summary>
    private protected override Vector3 EquivalentStart(Vector3 start, Vector3 target, Vector3 change) =>
        Mode == RotateMode.Fast ? target - change : start;

    /// <summary>Wraps an angle difference into [-180, 180).</summary>
    internal static float Shortest(float delta)
    {
        float d = (delta + 180f) % 360f;
        if (d < 0f) d += 360f;
        return d - 180f;
    }
}

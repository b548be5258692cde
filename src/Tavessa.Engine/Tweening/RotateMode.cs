namespace Tavessa.Engine.Tweening;

/// <summary>How a rotation tween reads its Euler angle argument (degrees, per axis).</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target angle on each axis: 350 to 10 turns by +20, never more than 180.</summary>
    Fast,

    /// <summary>The target angle is taken literally and not wrapped: 0 to 360 is one full turn.</summary>
    FastBeyond360,

    /// <summary>The argument is an amount added to the angles captured at start: (0, 0, -1080) is three turns back.</summary>
    LocalAxisAdd,
}

/*
 * Each shortcut wraps one property of a rect transform in a getter and a setter lambda, passes
 * them to the manager's To, Rotate, Punch or Shake, and sets the rect as target on the tween it
 * gets back. The lambdas capture the rect, not its values, so the property is read and written
 * when the tween runs them, not when the shortcut is called. The class keeps no state of its own.
 */
using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// Shortcut tweens of a <see cref="RectTransform"/>. Every one has the rect transform as its target, so
/// <see cref="TweenManager.KillTarget"/> and <see cref="TweenManager.CompleteTarget"/> with the rect transform
/// reach them. Single-axis tweens write only their axis, so tweens of the other axis combine with them.
/// Rotations tween <see cref="RectTransform.LocalEulerRaw"/>, the unwrapped angles.
/// </summary>
public static class RectTransformTweens
{
    /// <summary>
    /// Writes both axes on each update, so a single-axis tween of the same property running
    /// alongside is overwritten, or overwrites it, depending on which writes last.
    /// </summary>
    public static Tweener<Vector2> MoveAnchored(this TweenManager tweens, RectTransform rect, Vector2 to, float duration) =>
        tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads the position again on each write to pick up the current Y: if another tween
    /// has moved Y to 40, writing X = 10 gives (10, 40).
    /// </summary>
    public static Tweener<float> MoveAnchoredX(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, to, duration).SetTarget(rect);

    /// <summary>
    /// Keeps whatever X the position has at the moment of each write.
    /// </summary>
    public static Tweener<float> MoveAnchoredY(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to, duration).SetTarget(rect);

    /// <summary>
    /// Z is tweened too, so pass the current Z in the target to keep the depth.
    /// </summary>
    public static Tweener<Vector3> MoveLocal(this TweenManager tweens, RectTransform rect, Vector3 to, float duration) =>
        tweens.To(() => rect.LocalPosition, v => rect.LocalPosition = v, to, duration).SetTarget(rect);

    /// <summary>
    /// X and Z are read afresh on each write and kept.
    /// </summary>
    public static Tweener<float> MoveLocalY(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.To(() => rect.LocalPosition.Y, v => rect.LocalPosition = rect.LocalPosition with { Y = v }, to, duration).SetTarget(rect);

    /// <summary>Moves the pivot to a world position (read and written through <see cref="RectTransform.Position"/>).</summary>
    public static Tweener<Vector3> MoveWorld(this TweenManager tweens, RectTransform rect, Vector3 to, float duration) =>
        tweens.To(() => rect.Position, v => rect.Position = v, to, duration).SetTarget(rect);

    /// <summary>Tweens <see cref="RectTransform.SizeDelta"/>.</summary>
    public static Tweener<Vector2> Resize(this TweenManager tweens, RectTransform rect, Vector2 to, float duration) =>
        tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration).SetTarget(rect);

    /// <summary>Tweens the width of <see cref="RectTransform.SizeDelta"/>; the height is kept.</summary>
    public static Tweener<float> ResizeWidth(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.To(() => rect.SizeDelta.X, v => rect.SizeDelta = rect.SizeDelta with { X = v }, to, duration).SetTarget(rect);

    /// <summary>
    /// The target is the Y of SizeDelta; the width is read again on each write, so it combines with
    /// ResizeWidth.
    /// </summary>
    public static Tweener<float> ResizeHeight(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.To(() => rect.SizeDelta.Y, v => rect.SizeDelta = rect.SizeDelta with { Y = v }, to, duration).SetTarget(rect);

    /// <summary>
    /// Each axis starts from its own current scale, so an uneven scale can be brought to an even
    /// one.
    /// </summary>
    public static Tweener<Vector3> ScaleTo(this TweenManager tweens, RectTransform rect, Vector3 to, float duration) =>
        tweens.To(() => rect.LocalScale, v => rect.LocalScale = v, to, duration).SetTarget(rect);

    /// <summary>Scales all three axes to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> ScaleTo(this TweenManager tweens, RectTransform rect, float to, float duration) =>
        tweens.ScaleTo(rect, new Vector3(to), duration);

    /// <summary>
    /// The mode decides how the angles are read. From 350, an argument of 10 turns by +20 with
    /// Fast, by -340 with FastBeyond360 and by +10 with LocalAxisAdd.
    /// </summary>
    public static RotationTweener RotateTo(this TweenManager tweens, RectTransform rect, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        tweens.Rotate(() => rect.LocalEulerRaw, v => rect.LocalEulerRaw = v, euler, duration, mode).SetTarget(rect);

    /// <summary>
    /// The punch is an offset, not a target. From X = 100, a punch of 20 with the default vibrato
    /// and elasticity peaks at 120, swings back to 81 (height 19/20) and finally ends on 100.
    /// </summary>
    public static PunchTweener<Vector2> PunchAnchored(this TweenManager tweens, RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, punch, duration, vibrato, elasticity).SetTarget(rect);

    /// <summary>
    /// The punch is in degrees per axis, added to the angles captured at start.
    /// </summary>
    public static PunchTweener<Vector3> PunchRotation(this TweenManager tweens, RectTransform rect, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => rect.LocalEulerRaw, v => rect.LocalEulerRaw = v, punch, duration, vibrato, elasticity).SetTarget(rect);

    /// <summary>
    /// The punch is added to the scale, not multiplied: 0.2 peaks at 1.2 from a scale of 1, and at
    /// 2.2 from 2.
    /// </summary>
    public static PunchTweener<Vector3> PunchScale(this TweenManager tweens, RectTransform rect, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => rect.LocalScale, v => rect.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(rect);

    /// <summary>
    /// Strength is set per axis, in the units of the anchored position; 0 leaves that axis still.
    /// </summary>
    public static ShakeTweener<Vector2> ShakeAnchored(this TweenManager tweens, RectTransform rect, float duration, Vector2 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        tweens.Shake(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, duration, strength, vibrato, randomness, fadeOut, seed).SetTarget(rect);

    /// <summary>
    /// Strength is in degrees per axis, because the shake writes Euler angles; (0, 0, 5) rocks
    /// about Z only.
    /// </summary>
    public static ShakeTweener<Vector3> ShakeRotation(this TweenManager tweens, RectTransform rect, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        tweens.Shake(() => rect.LocalEulerRaw, v => rect.LocalEulerRaw = v, duration, strength, vibrato, randomness, fadeOut, seed).SetTarget(rect);

    /// <summary>
    /// Strength is an amount of scale, so 0.1 on an axis at scale 1 stays within about 0.9 to 1.1.
    /// </summary>
    public static ShakeTweener<Vector3> ShakeScale(this TweenManager tweens, RectTransform rect, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        tweens.Shake(() => rect.LocalScale, v => rect.LocalScale = v, duration, strength, vibrato, randomness, fadeOut, seed).SetTarget(rect);
}

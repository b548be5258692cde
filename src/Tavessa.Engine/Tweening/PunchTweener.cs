namespace Tavessa.Engine.Tweening;

/// <summary>
/// A punch: the value swings about the start value captured at start, with decaying amplitude, and ends exactly
/// on it. The motion is a row of half-sine swings whose height falls linearly from the full punch: out along the
/// punch, back past the start, out again. <see cref="Vibrato"/> is the number of oscillations (out and back) over
/// the whole duration, whatever its length; 0 is a single swing out and back. <see cref="Elasticity"/> (0..1) is
/// how far each swing back goes past the start compared with the swing out before it; 0 never crosses the start.
/// Inherently relative; the ease (the manager's default unless set) bends the time of the whole punch.
/// </summary>
public sealed class PunchTweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private readonly float _duration;
    private T _start = default!;

    internal PunchTweener(TweenManager manager, Func<T> getter, Action<T> setter, T punch, float duration, int vibrato, float elasticity, ValueMath<T> math)
        : base(manager, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _duration = duration;
        Punch = punch;
        Vibrato = Math.Max(0, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public override float Duration => _duration;

    public T Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    private protected override string KindName => $"{typeof(T).Name} punch";

    private protected override void Startup() => _start = _getter();

    private protected override void Apply(float easedProgress, int cycles)
    {
        float k = PunchCurve.Evaluate(easedProgress, Vibrato, Elasticity);
        _setter(k == 0f ? _start : _math.Add(_start, _math.Scale(Punch, k)));
    }
}

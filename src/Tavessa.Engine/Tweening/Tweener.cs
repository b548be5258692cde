namespace Tavessa.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> (float, Vector2, Vector3 or Color) from the value read
/// through its getter at start to an end value, written through its setter every update.
/// </summary>
/// <remarks>
/// The start value is read when the tween first plays past its delay, not when it is built, so completing the
/// target's other tweens and then building a new one makes the new one start from the completed value.
/// With <see cref="Tween.IsRelative"/> the end value is a change added to that start value.
/// </remarks>
public class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private readonly T _endValue;
    private readonly float _duration;
    private bool _fromApplied;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, ValueMath<T> math)
        : base(manager, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _duration = duration;
        _math = math;
    }

    public override float Duration => _duration;

    /// <summary>The value captured at start (after <see cref="From()"/>, the value it goes from).</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The change from <see cref="StartValue"/> to the end of the first loop; valid once started.</summary>
    public T ChangeValue { get; private set; } = default!;

    /// <summary>
    /// Turns the tween around: it goes from its end value (a change from the current value when relative) to the
    /// current value. The values are captured and the from value applied at once, not at start, so the object
    /// never shows its old value for a frame. Only before the tween started.
    /// </summary>
    public Tweener<T> From()
    {
        var current = _getter();
        if (!EndIsChange) return ApplyFrom(_endValue, ComputeChange(_endValue, current));
        // Relative: start the change away from the current value and come back by it.
        return ApplyFrom(_math.Add(current, _endValue), _math.Scale(_endValue, -1f));
    }

    /// <summary>Goes from <paramref name="fromValue"/> to the end value instead of from the current value; applied at once. Only before the tween started.</summary>
    public Tweener<T> From(T fromValue)
    {
        var end = EndIsChange ? _math.Add(_getter(), _endValue) : _endValue;
        return ApplyFrom(fromValue, ComputeChange(fromValue, end));
    }

    private protected override string KindName => $"{typeof(T).Name} tween";

    /// <summary>True when the end value is a change from the start value rather than a target.</summary>
    private protected virtual bool EndIsChange => IsRelative;

    /// <summary>The change from start to target; rotations override it for their modes.</summary>
    private protected virtual T ComputeChange(T start, T target) => _math.Subtract(target, start);

    /// <summary>The start value to play from; rotations use an equivalent angle so they end exactly on their target.</summary>
    private protected virtual T EquivalentStart(T start, T target, T change) => start;

    private protected override void Startup()
    {
        if (_fromApplied) return;
        var start = _getter();
        if (EndIsChange)
        {
            StartValue = start;
            ChangeValue = _endValue;
            return;
        }
        ChangeValue = ComputeChange(start, _endValue);
        StartValue = EquivalentStart(start, _endValue, ChangeValue);
    }

    private protected override void Apply(float easedProgress, int cycles)
    {
        _setter(_math.Add(StartValue, _math.Scale(ChangeValue, easedProgress + cycles)));
    }

    private Tweener<T> ApplyFrom(T from, T change)
    {
        if (StartedUp || DelayElapsed > 0f || Parent is { IsLocked: true })
            throw new InvalidOperationException($"{Describe()}: From must be set before the tween starts");
        StartValue = from;
        ChangeValue = change;
        _fromApplied = true;
        _setter(from);
        return this;
    }
}

using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// A shake: the value jumps between random offsets about the start value captured at start and ends exactly
/// on it. <see cref="Vibrato"/> is the number of shakes per second (at least two points over the duration, so a
/// long slow shake such as 10 s at vibrato 1 still drifts through ten offsets). <see cref="Randomness"/> (0..180
/// degrees) is how far each new direction may stray from straight back; 0 shakes back and forth on one line.
/// With <see cref="FadeOut"/> the offsets shrink to zero along the duration. The offsets are drawn once at start
/// from the tween's random source, so a restart replays the same shake and a seed makes it repeatable.
/// </summary>
public sealed class ShakeTweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private readonly float _duration;
    private readonly Random _random;
    private T _start = default!;
    private Vector3[] _path = [];

    internal ShakeTweener(TweenManager manager, Func<T> getter, Action<T> setter, float duration, Vector3 strength,
        float vibrato, float randomness, bool fadeOut, Random random, ValueMath<T> math)
        : base(manager, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _duration = duration;
        _random = random;
        Strength = strength;
        Vibrato = Math.Max(0f, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
    }

    public override float Duration => _duration;

    public Vector3 Strength { get; }

    public float Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    private protected override string KindName => $"{typeof(T).Name} shake";

    private protected override void Startup()
    {
        _start = _getter();
        int count = Math.Max(2, (int)MathF.Round(Vibrato * _duration));
        _path = ShakePath.Create(Strength, count, Randomness, FadeOut, _random);
    }

    private protected override void Apply(float easedProgress, int cycles)
    {
        var offset = ShakePath.Evaluate(_path, easedProgress);
        _setter(offset == Vector3.Zero ? _start : _math.Add(_start, _math.FromVector3(offset)));
    }
}

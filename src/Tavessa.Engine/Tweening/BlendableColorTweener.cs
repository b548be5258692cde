namespace Tavessa.Engine.Tweening;

/// <summary>
/// A colour tween that adds its change to whatever the colour is now instead of overwriting it, so several
/// blendable tweens and direct colour changes made meanwhile combine. The change is end value minus the colour
/// read at start (with <see cref="Tween.IsRelative"/>, the end value itself is the change). Each update reads
/// the colour, adds the difference between this update's share of the change and the share already added, and
/// writes it back; going back to the start (yoyo, rewind, backwards) takes its share away again.
/// </summary>
public sealed class BlendableColorTweener : Tween
{
    private readonly Func<Color> _getter;
    private readonly Action<Color> _setter;
    private readonly Color _endValue;
    private readonly float _duration;
    private Color _change;
    private Color _added = new(0f, 0f, 0f, 0f);

    internal BlendableColorTweener(TweenManager manager, Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        : base(manager, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _duration = duration;
    }

    public override float Duration => _duration;

    private protected override string KindName => "blendable colour tween";

    private protected override void Startup()
    {
        _change = IsRelative ? _endValue : _endValue - _getter();
    }

    private protected override void Apply(float easedProgress, int cycles)
    {
        var share = _change * (easedProgress + cycles);
        var step = share - _added;
        _added = share;
        _setter(_getter() + step);
    }
}

namespace Tavessa.Engine.Tweening;

/// <summary>
/// Easing curves of a tween. Every curve maps 0 to 0 and 1 to 1 exactly; Back and Elastic overshoot in between.
/// Tweens take <see cref="TweenManager.DefaultEase"/> (<see cref="OutQuad"/> unless the engine changes it) when
/// none is set; sequences default to <see cref="Linear"/> so their contents keep their own timing.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

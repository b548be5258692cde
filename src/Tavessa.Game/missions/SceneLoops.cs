using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A scene's idle motion (beams, leaves, birds, trembling stars): built once when the scene is built, played
/// while it is shown and paused when it closes, so nothing moves off screen.
/// </summary>
public sealed class SceneLoops
{
    /// <summary>How bright a light beam pulses up to.</summary>
    public const float BeamAlpha = 0.8f;

    private readonly List<Tween> _tweens = new();

    public IReadOnlyList<Tween> Tweens => _tweens;

    /// <summary>Keeps <paramref name="tween"/> as an endless back-and-forth loop, paused until <see cref="Play"/>.</summary>
    public Tween Loop(Tween tween) => Add(tween.SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).Paused());

    /// <summary>Keeps a tween set up by the caller (a single fade, a bird's restarting flight).</summary>
    public Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public void Play()
    {
        foreach (var tween in _tweens) tween.Play();
    }

    public void Pause()
    {
        foreach (var tween in _tweens) tween.Pause();
    }

    /// <summary>A light beam's pulse: its alpha eases to <see cref="BeamAlpha"/> over <paramref name="seconds"/>, to be looped.</summary>
    public static Tween Beam(TweenManager tweens, Image beam, float seconds) =>
        tweens.To(() => beam.Alpha, a => beam.Alpha = a, BeamAlpha, seconds).SetEase(Ease.InOutBounce).SetTarget(beam);
}

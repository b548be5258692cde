using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The room's endless idle motion: butterfly, lantern, bamboo leaves and the two light beams. Built once,
/// paused; the mission plays it while it is shown and pauses it when it closes, so nothing moves off screen.
/// </summary>
public sealed class Mission1Ambience
{
    public const float BeamAlpha = 0.8f;

    private readonly List<Tween> _tweens = new();

    public IReadOnlyList<Tween> Tweens => _tweens;

    public Mission1Ambience(TweenManager tweens, RectTransform? butterfly, RectTransform? lantern, RectTransform? leaves, Image? roomBeam, Image? bedBeam)
    {
        if (butterfly != null)
            Add(tweens.ShakeAnchored(butterfly, 10f, new Vector2(5f, 5f), 1f, 90f, fadeOut: true).SetEase(Ease.Linear));
        if (lantern != null)
            Add(tweens.RotateTo(lantern, new Vector3(0f, 0f, 3f), 3f).SetEase(Ease.Linear));
        if (leaves != null)
            // Turned in the picture plane only: a tilt about x or y would squash the flat leaves.
            Add(tweens.ShakeRotation(leaves, 2f, new Vector3(0f, 0f, 8f), 10f, 90f, fadeOut: true));
        if (roomBeam != null) Add(Beam(tweens, roomBeam, 5f));
        if (bedBeam != null) Add(Beam(tweens, bedBeam, 10f));
    }

    public void Play()
    {
        foreach (var tween in _tweens) tween.PlayForward();
    }

    public void Pause()
    {
        foreach (var tween in _tweens) tween.Pause();
    }

    private static Tween Beam(TweenManager tweens, Image beam, float seconds) =>
        tweens.To(() => beam.Alpha, a => beam.Alpha = a, BeamAlpha, seconds).SetEase(Ease.InOutBounce).SetTarget(beam);

    private void Add(Tween tween) =>
        _tweens.Add(tween.SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).Paused());
}

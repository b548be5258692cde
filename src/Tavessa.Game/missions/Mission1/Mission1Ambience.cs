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
    public const float BeamAlpha = SceneLoops.BeamAlpha;

    private readonly SceneLoops _loops = new();

    public IReadOnlyList<Tween> Tweens => _loops.Tweens;

    public Mission1Ambience(TweenManager tweens, RectTransform? butterfly, RectTransform? lantern, RectTransform? leaves, Image? roomBeam, Image? bedBeam)
    {
        if (butterfly != null)
            _loops.Loop(tweens.ShakeAnchored(butterfly, 10f, new Vector2(5f, 5f), 1f, 90f, fadeOut: true).SetEase(Ease.Linear));
        if (lantern != null)
            _loops.Loop(tweens.RotateTo(lantern, new Vector3(0f, 0f, 3f), 3f).SetEase(Ease.Linear));
        if (leaves != null)
            // Turned in the picture plane only: a tilt about x or y would squash the flat leaves.
            _loops.Loop(tweens.ShakeRotation(leaves, 2f, new Vector3(0f, 0f, 8f), 10f, 90f, fadeOut: true));
        if (roomBeam != null) _loops.Loop(SceneLoops.Beam(tweens, roomBeam, 5f));
        if (bedBeam != null) _loops.Loop(SceneLoops.Beam(tweens, bedBeam, 10f));
    }

    public void Play() => _loops.Play();

    public void Pause() => _loops.Pause();
}

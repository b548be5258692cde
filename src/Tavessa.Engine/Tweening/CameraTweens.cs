using System.Numerics;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// Shortcut tweens of a <see cref="Camera"/>. The camera's offset is its object's local position, so shaking
/// that position shakes the whole picture; the draw list's camera offset follows it each frame and is exactly
/// back where it started when the shake ends. The tweens target the camera component, so
/// <see cref="TweenManager.KillTarget"/> with the camera reaches them, and they die with the camera's object.
/// </summary>
public static class CameraTweens
{
    /// <summary>Shakes the camera by up to <paramref name="strength"/> canvas units on x and y (z stays).</summary>
    public static ShakeTweener<Vector3> ShakePosition(this TweenManager tweens, Camera camera, float duration, float strength = 3f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        tweens.ShakePosition(camera, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, seed);

    /// <summary>Shakes the camera by up to <paramref name="strength"/> per axis, in canvas units.</summary>
    public static ShakeTweener<Vector3> ShakePosition(this TweenManager tweens, Camera camera, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var rect = camera.Transform;
        return tweens.Shake(() => rect.LocalPosition, v => rect.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, seed)
            .SetTarget(camera);
    }
}

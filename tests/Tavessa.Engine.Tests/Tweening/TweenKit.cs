using System.Numerics;
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

/// <summary>A tweenable object and frame helpers shared by the tweening tests.</summary>
internal sealed class Box(string name = "box")
{
    public float Value;
    public Vector2 Position;
    public Vector3 Euler;
    public Color Color = Color.White;
    public string Text = "";

    public override string ToString() => name;
}

internal static class TweenKit
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs the manager for <paramref name="seconds"/> in steps of <paramref name="step"/> (game and real time equal).</summary>
    public static void Run(this TweenManager manager, float seconds, float step = Frame)
    {
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++) manager.Update(step, step);
    }

    public static Tweener<float> Fade(this TweenManager manager, Box box, float to, float duration) =>
        manager.To(() => box.Value, v => box.Value = v, to, duration).SetTarget(box);
}

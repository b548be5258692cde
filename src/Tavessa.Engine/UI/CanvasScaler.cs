using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Scales the canvas with the screen: the scale factor blends, on a logarithmic scale, between matching the
/// reference width (<see cref="MatchWidthOrHeight"/> 0) and matching the reference height (1). The layout
/// pass writes it to the world's <see cref="ScreenSpace.ScaleFactor"/>, and the canvas then covers the screen
/// at (screen size / scale factor) canvas units.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;
    private bool _warned;

    public Vector2 ReferenceResolution { get; set; } = new(1136, 640);

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected internal override bool WantsFrameSteps => false;

    /// <summary>Screen pixels per canvas unit for a screen size; 1 when either size is not positive.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (!(screen.X > 0 && screen.Y > 0 && reference.X > 0 && reference.Y > 0)) return 1f;
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }

    internal void Apply()
    {
        var screen = World.Screen;
        if (!(ReferenceResolution.X > 0 && ReferenceResolution.Y > 0))
        {
            if (!_warned) Log.Warning($"Canvas scaler '{GameObject}': reference resolution {ReferenceResolution} is not positive; scale 1 used");
            _warned = true;
            screen.ScaleFactor = 1f;
            return;
        }
        screen.ScaleFactor = ComputeScaleFactor(screen.ScreenSize, ReferenceResolution, _match);
    }
}

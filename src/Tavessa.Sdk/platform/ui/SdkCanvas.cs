using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace L_SDK.Platform;

/// <summary>
/// The SDK layer's own canvas root, "SdkCanvas": adverts, banners and the host's dialogs are drawn here,
/// above the game. It stays the last root, so it draws on top and takes taps first, and its scaler follows
/// the game's canvas scaler, because the scale factor is shared by the whole screen.
/// </summary>
public sealed class SdkCanvas : Component
{
    public const string ObjectName = "SdkCanvas";
    public static readonly Vector2 ReferenceResolution = new(1136, 640);

    private CanvasScaler _scaler = null!;

    /// <summary>The world's SDK canvas, created on first use.</summary>
    public static SdkCanvas Of(World world)
    {
        foreach (var root in world.Roots)
            if (root.Name == ObjectName && !root.IsDestroyed && root.GetComponent<SdkCanvas>() is { } found) return found;
        var go = new GameObject(ObjectName, world);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        go.Transform.SizeDelta = world.Screen.CanvasSize;
        var canvas = new SdkCanvas { _scaler = scaler };
        go.AddComponent(canvas);
        canvas.FollowGameScaler();
        LayoutSystem.Install(world);
        return canvas;
    }

    /// <summary>A new full-screen layer on top of what the canvas holds.</summary>
    public RectTransform AddLayer(string name)
    {
        KeepOnTop();
        var layer = new GameObject(name, Transform).Transform;
        SdkUi.Stretch(layer);
        return layer;
    }

    protected override void LateUpdate()
    {
        KeepOnTop();
        FollowGameScaler();
    }

    private void KeepOnTop()
    {
        var roots = World.Roots;
        if (roots.Count > 0 && roots[^1] != GameObject) Transform.SetAsLastSibling();
    }

    /// <summary>Takes the reference and match of the game's scaler; without one, the wider side matches.</summary>
    private void FollowGameScaler()
    {
        foreach (var root in World.Roots)
        {
            if (root == GameObject || !root.ActiveSelf || root.IsDestroyed) continue;
            if (root.GetComponent<Canvas>() is not { Enabled: true }) continue;
            if (root.GetComponent<CanvasScaler>() is not { Enabled: true } game) continue;
            _scaler.ReferenceResolution = game.ReferenceResolution;
            _scaler.MatchWidthOrHeight = game.MatchWidthOrHeight;
            return;
        }
        var screen = World.Screen.ScreenSize;
        _scaler.MatchWidthOrHeight = screen.X / Math.Max(screen.Y, 1f) >= ReferenceResolution.X / ReferenceResolution.Y ? 1f : 0f;
    }
}

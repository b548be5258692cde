using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>
/// Script conditions on a picture's state (scene items fade rather than deactivate): "shown PATH" is opaque and
/// catching taps, "gone PATH" is clear and lets taps through.
/// </summary>
internal static class Mission2Conditions
{
    public static MissionScene WithPictureConditions(this MissionScene scene)
    {
        scene.Conditions.Register("shown", 1, (ctx, a) => Picture(ctx, a[0], shown: true), usage: "shown PATH");
        scene.Conditions.Register("gone", 1, (ctx, a) => Picture(ctx, a[0], shown: false), usage: "gone PATH");
        return scene;
    }

    private static ConditionResult Picture(ConditionContext ctx, string path, bool shown)
    {
        var image = ctx.Resolve(path)?.GetComponent<Image>();
        if (image == null) return ConditionResult.Fail($"no image at {path}");
        var opaque = image.GameObject.ActiveInHierarchy && image.Color.A > 0.99f && image.RaycastTarget;
        var clear = image.Color.A < 0.01f && !image.RaycastTarget;
        var state = $"{path}: alpha {image.Color.A:0.##}, {(image.RaycastTarget ? "touchable" : "untouchable")}";
        return ConditionResult.Of(shown ? opaque : clear, state);
    }
}

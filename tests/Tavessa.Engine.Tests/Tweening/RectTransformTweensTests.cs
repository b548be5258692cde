/*
 * Runs the manager's transform shortcuts against real game objects in a fresh World and checks the
 * values they write back. Two tests step the manager by hand with Update, passing game time and
 * real time; the last registers a TweenSystem so that world.Tick drives it. Linear ease is set
 * wherever a midpoint is asserted, so an expected value is start plus distance times progress.
 */
using System.Numerics;
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class RectTransformTweensTests
{
    [Fact]
    public void Single_axis_shortcuts_write_only_their_axis_and_target_the_rect_transform()
    {
        var world = new World();
        var rect = new GameObject("Knob", world).Transform;
        rect.SizeDelta = new Vector2(10f, 40f);
        var m = new TweenManager();
        m.MoveAnchoredX(rect, 100f, 1f).SetEase(Ease.Linear);
        m.MoveAnchoredY(rect, -50f, 0.5f).SetEase(Ease.Linear);
        m.ResizeWidth(rect, 30f, 1f).SetEase(Ease.Linear);

        // Half a second is half of the X and width tweens but the whole Y move: X is 100 * 0.5 =
        // 50, Y is already -50, width is 10 + 20 * 0.5 = 20.
        m.Update(0.5f, 0.5f);
        Assert.Equal(new Vector2(50f, -50f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(20f, 40f), rect.SizeDelta);

        // The Y tween finished and left the manager, so two remain to be killed; the next update
        // shows that a killed tween writes nothing more.
        Assert.Equal(2, m.KillTarget(rect));
        m.Update(1f, 1f);
        Assert.Equal(new Vector2(50f, -50f), rect.AnchoredPosition);
    }

    [Fact]
    public void Rotations_use_the_unwrapped_angles()
    {
        var world = new World();
        var rect = new GameObject("Light", world).Transform;
        var m = new TweenManager();
        m.RotateTo(rect, new Vector3(0f, 0f, 360f), 5f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        m.Update(5f, 5f);
        Assert.Equal(360f, rect.LocalEulerRaw.Z);

        // LocalAxisAdd counts from the current raw angle: 360 - 1080 = -720.
        m.RotateTo(rect, new Vector3(0f, 0f, -1080f), 1f, RotateMode.LocalAxisAdd);
        m.Update(1f, 1f);
        Assert.Equal(-720f, rect.LocalEulerRaw.Z);
    }

    [Fact]
    public void The_world_system_plays_tweens_on_frame_time_and_kills_the_tweens_of_destroyed_objects()
    {
        var world = new World();
        var m = new TweenManager();
        world.AddSystem(new TweenSystem(m));
        var parent = new GameObject("Panel", world);
        var child = new GameObject("Icon", parent.Transform);
        var survivor = new GameObject("Other", world);
        world.Time.TimeScale = 0.5f;
        bool completed = false;
        m.ScaleTo(child.Transform, 0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        m.MoveAnchoredX(parent.Transform, 10f, 1f).SetEase(Ease.Linear);
        // Real time moves this one 10 * 0.25 = 2.5 per tick, while the scale tween gets 0.125 s.
        m.MoveAnchoredX(survivor.Transform, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();

        world.Tick(0.25f);
        Assert.Equal(0.875f, child.Transform.LocalScale.X, 4);   // game time at half speed
        Assert.Equal(2.5f, survivor.Transform.AnchoredPosition.X, 4);

        GameObject.DestroyImmediate(parent);
        world.Tick(0.25f);

        Assert.Equal(1, m.Count);
        Assert.False(completed);
        Assert.Equal(5f, survivor.Transform.AnchoredPosition.X, 4);
    }
}

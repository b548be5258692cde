/*
 * Checks that shaking a camera reaches the draw list's camera offset in the same frame and leaves
 * no trace when it ends. Scene sets up a world with a canvas bound to a camera; its Frame ticks
 * the world, renders into one draw list and returns that list's offset. The tests start a shake
 * through the world's tweens and then judge the offsets collected frame by frame.
 */
using System.Numerics;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.Tweening;

public class CameraShakeTests
{
    private sealed class Scene
    {
        public Scene()
        {
            World = new World();
            var root = new GameObject("Canvas", World);
            Camera = new GameObject("Main Camera", World).AddComponent<Camera>();
            root.AddComponent<Canvas>().WorldCamera = Camera;
            LayoutSystem.Install(World);
        }

        public World World { get; }
        public Camera Camera { get; }
        /// <summary>
        /// Reused for every frame, so an offset that is not written again would show up as a stale
        /// value.
        /// </summary>
        public DrawList List { get; } = new();

        /// <summary>One frame as a host runs it: the draw list is built in the render step.</summary>
        public Vector2 Frame()
        {
            World.Tick(1f / 60f, w => new UIRenderer().Render(w, List));
            return List.CameraOffset;
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]   // the shake the scenes use: no fade, two yoyo loops, linear
    public void The_draw_lists_camera_offset_follows_the_shake_and_returns_exactly_to_zero(bool fadeOut, int loops)
    {
        var scene = new Scene();
        var shake = scene.World.Tweens.ShakePosition(scene.Camera, 0.5f, 20f, vibrato: 10, randomness: 90, fadeOut: fadeOut, seed: 3)
            .SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo);
        Assert.Same(scene.Camera, shake.Target);

        var offsets = new List<Vector2>();
        // 30 frames of 1/60 s make one 0.5 s loop, so the shake is over after the last pass.
        for (var i = 0; i < 30 * loops; i++)
        {
            offsets.Add(scene.Frame());
            Assert.Equal(scene.Camera.Offset, scene.List.CameraOffset);   // the same frame's value, not last frame's
        }
        Assert.Contains(offsets, o => o.Length() > 5f);
        // Bounds each axis, not the length: both axes at 20 would give a length of about 28.3. The
        // 0.001 is for rounding.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 20.001f && MathF.Abs(o.Y) <= 20.001f, $"{o} exceeds the strength"));
        Assert.False(shake.IsActive);
        Assert.Equal(Vector2.Zero, scene.Frame());
        // The shake works through Offset; the transform must not have moved.
        Assert.Equal(Vector3.Zero, scene.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_vector_strength_shakes_only_its_axes_and_the_shake_dies_with_the_camera()
    {
        var scene = new Scene();
        scene.World.Tweens.ShakePosition(scene.Camera, 1f, new Vector3(0, 12, 0), seed: 5);
        // ToList runs the 20 frames once, here. Left lazy, each assertion below would run 20 more.
        var offsets = Enumerable.Range(0, 20).Select(_ => scene.Frame()).ToList();
        Assert.All(offsets, o => Assert.Equal(0f, o.X));
        Assert.Contains(offsets, o => o.Y != 0f);

        // Only a third of a second of the 1 s shake has passed, so it is the destruction that ends
        // it.
        GameObject.Destroy(scene.Camera.GameObject);
        Assert.Empty(scene.World.Tweens.TweensOf(scene.Camera));
        Assert.Equal(Vector2.Zero, scene.Frame());
    }
}

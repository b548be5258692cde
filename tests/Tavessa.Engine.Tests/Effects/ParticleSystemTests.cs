/*
 * Checks particle emission, motion, lifetime and drawing with a fixed seed and fixed time steps,
 * so that results repeat. Most tests step the system directly through Simulate; one ticks the
 * whole world to compare game time with real time. State is read from the particle list and
 * counters, while looks are read from the quads the UI tree draws. Ranges with equal ends turn
 * random start values into known ones, which lets positions, sizes and alphas be worked out by
 * hand.
 */
using System.Numerics;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tests.UI;

namespace Tavessa.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private const float Frame = 1f / 60f;

    private static (UiTree Ui, ParticleSystem System) Rain(Action<ParticleSystem>? setup = null)
    {
        var ui = new UiTree();
        var go = ui.Add("Rain", Vector2.Zero, new Vector2(100, 100));
        // These defaults keep the system quiet: nothing plays or emits until a test asks for it,
        // and a lifetime of 10 seconds outlasts the short runs, so counts equal what was emitted.
        var system = new ParticleSystem { PlayOnAwake = false, Seed = 7, LifetimeRange = new(10, 10), RateOverTime = 0 };
        setup?.Invoke(system);
        // Added after the setup has run, because joining the object is what starts a system with
        // PlayOnAwake set; later changes would miss that start.
        go.AddComponent(system);
        return (ui, system);
    }

    private static void Run(ParticleSystem system, float seconds)
    {
        // Rounding guards against a quotient such as 59.9999, which a plain cast would cut to 59
        // steps.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) system.Simulate(Frame);
    }

    private static List<DrawCommand> Quads(UiTree ui) => ui.Draw().Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();

    [Fact]
    public void Rate_and_bursts_emit_per_cycle_and_a_cycle_that_does_not_loop_ends_the_play()
    {
        var (_, system) = Rain(s =>
        {
            s.RateOverTime = 10;
            s.Duration = 0.5f;
            s.Bursts.Add(new ParticleBurst { Time = 0, Count = 5 });
            s.Bursts.Add(new ParticleBurst { Time = 0.25f, Count = 2 });
        });
        system.Play();
        system.Simulate(Frame);
        Assert.Equal(5, system.ParticleCount);                    // the burst at 0 fires on the first step
        // Together with the step above this makes 57 frames, or 0.95 seconds.
        Run(system, 0.95f - Frame);
        // A rate of 10 gives 9.5, so 9 whole particles. Bursts fall at 0, 0.25, 0.5 and 0.75
        // seconds, adding 14 for a total of 23.
        Assert.Equal(9 + 2 * (5 + 2), system.ParticleCount);      // 0.95 s of rate, two cycles of bursts

        system.Stop();
        system.Clear();
        // With the rate at zero the bursts are the sole source, so a second cycle would show up as
        // 14 particles instead of 7.
        system.RateOverTime = 0;
        system.Looping = false;
        system.Play();
        Run(system, 2f);
        Assert.False(system.IsPlaying);
        Assert.Equal(5 + 2, system.ParticleCount);                // one cycle only
        // A system that has stopped playing still counts as alive while its particles last.
        Assert.True(system.IsAlive);
        // The last burst came at 0.25 seconds of this play, so another 10 seconds outlives the
        // whole lot.
        Run(system, 10f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Stop_lets_particles_finish_clear_removes_them_and_the_maximum_caps_emission()
    {
        // At 100 per second and half a second of life about 50 would be alive at once, which is
        // enough to press against the cap of 30.
        var (_, system) = Rain(s => { s.RateOverTime = 100; s.MaxParticles = 30; s.LifetimeRange = new(0.5f, 0.5f); });
        system.Play();
        Run(system, 1f);
        Assert.Equal(30, system.ParticleCount);
        system.Stop();
        var counts = new List<int>();
        // Half a second is 30 frames; the extra one makes sure that even the youngest particle has
        // died despite rounding.
        for (var i = 0; i < 31; i++) { system.Simulate(Frame); counts.Add(system.ParticleCount); }
        Assert.Equal(counts.OrderByDescending(c => c), counts);  // no new ones while the old ones die off
        Assert.True(counts[10] > 0);
        Assert.Equal(0, counts[^1]);

        system.Play();
        Run(system, 0.1f);
        Assert.True(system.ParticleCount > 0);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Clear empties the system without ending its play, whereas Stop with clear set must do
        // both.
        Assert.True(system.IsPlaying);
        system.Stop(clear: true);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Particles_move_with_their_speed_and_direction_and_fall_with_gravity()
    {
        var (_, system) = Rain(s =>
        {
            s.StartSpeedRange = new(100, 100);
            // Directions are in degrees counter-clockwise from the right, so 90 is straight up and
            // the start velocity is (0, 100).
            s.DirectionRange = new(90, 90);
            s.Gravity = new Vector2(0, -100);
            s.EmitterCenter = new Vector2(10, 20);
        });
        system.Emit(1);
        Assert.Equal(new Vector2(10, 20), system.Particles[0].Position);
        Run(system, 1f);
        var p = system.Particles[0];
        Assert.Equal(10, p.Position.X, 3);
        // The exact height is 20 + 100 - 50 = 70. Stepping at 1/60 second can be off by about 100
        // / 60 / 2 = 0.83, which the margin of 1.5 allows for.
        Assert.InRange(p.Position.Y, 20 + 100 - 50 - 1.5f, 20 + 100 - 50 + 1.5f);   // v t - g t^2 / 2, give or take the step
        Assert.Equal(0, p.Velocity.Y, 3);
    }

    [Fact]
    public void Start_values_come_from_their_ranges_and_a_seed_repeats_them()
    {
        // Builds a separate system for each call, so equal results can come from the seed alone
        // and not from shared state.
        static ParticleSystem Emit(int seed)
        {
            var (_, system) = Rain(s =>
            {
                s.Seed = seed;
                s.EmitterSize = new Vector2(200, 50);
                s.LifetimeRange = new(1, 3);
                s.StartSizeRange = new(4, 8);
                s.StartRotationRange = new(-30, 30);
                s.DirectionRange = new(260, 280);
                s.StartSpeedRange = new(300, 400);
            });
            system.Emit(200);
            return system;
        }

        var a = Emit(1).Particles.ToArray();
        Assert.Equal(a, Emit(1).Particles.ToArray());
        Assert.NotEqual(a, Emit(2).Particles.ToArray());
        Assert.All(a, p =>
        {
            // The emitter area is centred on its position, so a size of 200 by 50 reaches 100 to
            // either side and 25 up and down.
            Assert.InRange(p.Position.X, -100, 100);
            Assert.InRange(p.Position.Y, -25, 25);
            Assert.InRange(p.Lifetime, 1, 3);
            Assert.InRange(p.StartSize, 4, 8);
            Assert.InRange(p.Rotation, -30, 30);
            Assert.InRange(p.Velocity.Length(), 300 - 1e-3, 400 + 1e-3);
            // Directions of 260 to 280 degrees lie within 10 degrees of 270, where the downward
            // share of the speed is at least cos 10° = 0.985; 0.98 leaves room for rounding.
            Assert.True(p.Velocity.Y < -0.98f * p.Velocity.Length(), $"{p.Velocity} is not within 10 degrees of straight down");
        });
        // The ranges are really used, not just their ends.
        Assert.True(a.Select(p => p.StartSize).Distinct().Count() > 100);
    }

    [Fact]
    public void The_world_runs_it_in_game_time_or_real_time_and_plays_it_when_enabled()
    {
        var (ui, scaled) = Rain(s => { s.RateOverTime = 60; s.PlayOnAwake = true; });
        var real = ui.Add("Ui", Vector2.Zero, new Vector2(10, 10)).AddComponent(
            new ParticleSystem { RateOverTime = 60, UnscaledTime = true, LifetimeRange = new(10, 10) });
        Assert.True(scaled.IsPlaying);
        // Game time stands still from here on, yet the ticks still pass real time to the system
        // marked as unscaled.
        ui.World.Time.TimeScale = 0;
        for (var i = 0; i < 30; i++) ui.World.Tick(Frame);
        Assert.Equal(0, scaled.ParticleCount);
        // Half a second at 60 per second makes 30, but summed fractions may leave the last one
        // just short.
        Assert.InRange(((ParticleSystem)real).ParticleCount, 29, 30);
    }

    [Fact]
    public void Size_and_alpha_follow_their_curves_over_life_and_the_sprite_is_drawn_square()
    {
        var (ui, system) = Rain(s =>
        {
            s.LifetimeRange = new(2, 2);
            s.StartSizeRange = new(10, 10);
            s.SizeOverLife = new[] { 1f, 3f };
            s.AlphaOverLife = new[] { 0f, 1f, 0f };
            s.Color = new Color(0.5f, 0.6f, 1f, 0.8f);
            s.Sprite = UiTree.Sprite("drop", 16, 16, new Rect(0, 0, 8, 16));
        });
        system.Emit(1);
        Assert.Empty(Quads(ui));                                   // alpha 0 at birth
        // At 0.5 of 2 seconds the size curve gives 1 + 0.25 * 2 = 1.5, so 15 units. The alpha
        // curve is halfway to its middle key, and 0.5 * 0.8 = 0.4.
        system.Simulate(0.5f);                                     // a quarter of its life
        var quad = Assert.Single(Quads(ui));
        Assert.Equal(0.4f, quad.Tint.A, 4);
        Assert.Equal(15f, Vector2.Distance(quad.P0, quad.P1), 3);
        // Both sides measure 15 although the sprite is 8 by 16: the particle's size sets the
        // shape, not the sprite's proportions.
        Assert.Equal(15f, Vector2.Distance(quad.P1, quad.P2), 3);
        Assert.Equal((0f, 0.5f), (quad.Uv0.X, quad.Uv1.X));
        Assert.Same(system.Sprite!.Texture, quad.Texture);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 50)]
    [InlineData(ParticleSpace.Canvas, 0)]
    public void Local_particles_move_with_the_emitter_and_canvas_ones_stay_behind(ParticleSpace space, float expectedShift)
    {
        // Zero speed and no simulated time mean that a shift between the two drawings can come
        // from moving the emitter alone.
        var (ui, system) = Rain(s => { s.SimulationSpace = space; s.StartSpeedRange = Vector2.Zero; });
        system.Transform.LocalEulerRaw = new Vector3(0, 0, 90);
        system.EmitterCenter = new Vector2(20, 0);
        system.Emit(1);
        var before = Centre(Assert.Single(Quads(ui)));
        Assert.Equal(new Vector2(0, 20), before, new Vector2Comparer(1e-3f));   // the emitter's turn applies at birth
        system.Transform.AnchoredPosition = new Vector2(50, 0);
        var after = Centre(Assert.Single(Quads(ui)));
        Assert.Equal(expectedShift, after.X - before.X, 3);
    }

    [Fact]
    public void The_material_clip_rectangle_clips_drawing_only_when_all_four_floats_are_set()
    {
        var (ui, system) = Rain(s =>
        {
            s.Material = new Material("ParticleMask");
            s.StartSpeedRange = Vector2.Zero;
            // Spreads the particles over x from -200 to 200 with no height, so the horizontal
            // limits decide which are drawn.
            s.EmitterSize = new Vector2(400, 0);
        });
        system.Emit(100);
        var m = system.Material!;
        m.SetFloat("_MinX", -50);
        m.SetFloat("_MaxX", 50);
        m.SetFloat("_MinY", -10);
        Assert.Equal(100, Quads(ui).Count);                        // three of four: no clip

        m.SetFloat("_MaxY", 10);
        var commands = ui.Draw().Commands;
        Assert.Equal(DrawCommandKind.PushClip, commands[0].Kind);
        Assert.Equal(Rect.FromMinMax(new(-50, -10), new(50, 10)), commands[0].Clip);
        Assert.Equal(DrawCommandKind.PopClip, commands[^1].Kind);
        var drawn = commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();
        // The clip is 100 of 400 wide, so about 25 of 100 are expected, with room for chance.
        // Particles wholly outside must be left out, not merely clipped.
        Assert.InRange(drawn.Count, 15, 40);                       // about a quarter of the emitter's width lies inside
        // A centre may lie slightly beyond 50 while part of its quad still reaches into the clip.
        Assert.All(drawn, q => Assert.InRange(Centre(q).X, -55, 55));
    }

    private static Vector2 Centre(DrawCommand q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4;

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within tolerance count as equal and must share a hash, which one computed from
        /// their coordinates could not promise.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/*
 * Checks punch and shake tweens, which move a value around its start and must put it back exactly,
 * without rounding left over. The tests record extremes or samples through callbacks while time is
 * stepped, then compare them with the strength given. A seed makes a shake repeatable, which the
 * last test uses to compare whole runs.
 */
using System.Numerics;
using Tavessa.Engine.Tweening;

namespace Tavessa.Engine.Tests.Tweening;

public class PunchShakeTests
{
    [Theory]
    [InlineData(7, 1f)]
    [InlineData(0, 1f)]
    [InlineData(5, 0.5f)]
    [InlineData(10, 0f)]
    public void A_punch_swings_about_the_start_and_ends_exactly_on_it(int vibrato, float elasticity)
    {
        var m = new TweenManager();
        // Fractions that float can't hold exactly, so adding and subtracting offsets could leave
        // an error that the exact comparison below would catch.
        var start = new Vector2(-121.3f, 132.7f);
        var box = new Box { Position = start };
        float maxOut = 0f, maxBack = 0f;
        m.Punch(() => box.Position, v => box.Position = v, new Vector2(8f, 8f), 1f, vibrato, elasticity)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                float d = box.Position.X - start.X;
                maxOut = MathF.Max(maxOut, d);
                maxBack = MathF.Min(maxBack, d);
            });

        // Fine steps, so that a sample falls close to the peak of each swing.
        m.Run(1.1f, 1f / 240f);

        Assert.Equal(start, box.Position);
        Assert.InRange(maxOut, 7.5f, 8f);                    // the first swing reaches the full punch
        // Elasticity scales the swing past the start: at 0.5 it may go back by up to 4, at 0 not
        // at all.
        Assert.InRange(-maxBack, 0f, 8f * elasticity + 1e-4f);
        // A lower bound too, or a punch that never swings back would pass: at elasticity 0.5 it
        // must exceed 1.2.
        if (vibrato > 0 && elasticity > 0) Assert.True(-maxBack > 0.3f * 8f * elasticity, "swings back past the start");
        if (vibrato == 0) Assert.Equal(0f, maxBack);         // one swing out and back
    }

    [Fact]
    public void Punch_with_endless_yoyo_loops_rests_on_the_start_at_every_loop_end()
    {
        var m = new TweenManager();
        // Starts away from zero, so resting on the start can't be confused with resting on zero.
        var box = new Box { Euler = new Vector3(0f, 0f, 15f) };
        var ends = new List<Vector3>();
        m.Punch(() => box.Euler, v => box.Euler = v, new Vector3(0f, 0f, 10f), 1f, 7, 1f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => ends.Add(box.Euler));

        m.Run(3f, 0.1f);

        Assert.Equal(3, ends.Count);
        // A punch ends each loop where it began, so yoyo returns have nothing to undo and no drift
        // builds up.
        Assert.All(ends, e => Assert.Equal(new Vector3(0f, 0f, 15f), e));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_moves_within_its_strength_and_ends_exactly_on_the_start(bool fadeOut)
    {
        var m = new TweenManager();
        var start = new Vector2(10.1f, -3.3f);
        var box = new Box { Position = start };
        float maxDistance = 0f;
        m.Shake(() => box.Position, v => box.Position = v, 2f, new Vector2(10f, 10f), vibrato: 5, randomness: 90, fadeOut: fadeOut, seed: 7)
            .SetEase(Ease.Linear)
            .OnUpdate(() => maxDistance = MathF.Max(maxDistance, Vector2.Distance(box.Position, start)));

        m.Run(2.1f);

        Assert.Equal(start, box.Position);
        // The limit is on the length of the offset, although both axes have strength 10; the lower
        // bound rules out a shake that hardly moves.
        Assert.InRange(maxDistance, 3f, 10f + 1e-3f);
    }

    [Fact]
    public void A_seeded_shake_repeats_and_a_restart_replays_the_same_offsets()
    {
        List<float> Samples(int seed, bool restartHalfway)
        {
            var m = new TweenManager();
            var box = new Box();
            var samples = new List<float>();
            // Kept alive, because the ten steps of 0.1 s below cover its whole 1 s and auto-kill
            // would leave nothing to restart.
            var shake = m.Shake(() => box.Value, v => box.Value = v, 1f, 5f, seed: seed).SetAutoKill(false);
            for (int i = 0; i < 10; i++)
            {
                m.Update(0.1f, 0.1f);
                samples.Add(box.Value);
            }
            if (restartHalfway)
            {
                shake.Restart();
                // Drops the first pass, so only the replay is returned and can be compared with an
                // ordinary run.
                samples.Clear();
                for (int i = 0; i < 10; i++)
                {
                    m.Update(0.1f, 0.1f);
                    samples.Add(box.Value);
                }
            }
            return samples;
        }

        Assert.Equal(Samples(3, false), Samples(3, false));
        // The restart replays the same offsets and doesn't draw new ones.
        Assert.Equal(Samples(3, false), Samples(3, true));
        // Guards against a seed that is ignored, which would satisfy the two checks above.
        Assert.NotEqual(Samples(3, false), Samples(4, false));
    }
}

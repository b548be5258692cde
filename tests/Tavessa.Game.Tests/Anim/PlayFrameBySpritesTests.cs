/*
 * Checks the sprite player: the order and length of its frames, its repeat count, delay, restart
 * and stop, and what it does at its end. The Player helper puts an image and a player on one
 * object, and playing starts without a call to Play. The tests then record the image with
 * AnimStage.Watch, one entry per host frame, and mostly compare the merged sequence from
 * AnimStage.Changes. There "-" stands for an image that is hidden or destroyed.
 */
using Tavessa.Engine;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

public sealed class PlayFrameBySpritesTests
{
    private static (PlayFrameBySprites Player, Image Image) Player(AnimStage stage, PlayFrameType type, int repeat,
        PlayFrameEndType end = PlayFrameEndType.None, float spd = 0.1f, float delay = 0f, int frames = 3)
    {
        var go = stage.Object("Mill");
        var image = go.GetComponent<Image>()!;
        // m_MyImage is left unset, so the player has to use the image on its own object. The
        // options are filled in before AddComponent because playing starts from there.
        var player = (PlayFrameBySprites)go.AddComponent(new PlayFrameBySprites
        {
            m_SpriteList = AnimStage.Sprites(Enumerable.Range(0, frames).Select(i => "f" + i).ToArray()),
            m_PlayType = type, m_RepeatTime = repeat, m_EndType = end, m_PlaySpd = spd, m_Delay = delay,
        });
        return (player, image);
    }

    /// <summary>
    /// One repeat of a PingPong is a single pass in one direction: 2 goes up and back down, 3 goes
    /// up once more. The frame at a turn is listed once because equal neighbours are merged, so its
    /// duration is not checked here. With 0 repeats no frame shows and the end runs straight away.
    /// </summary>
    [Theory]
    [InlineData(PlayFrameType.Forward, 2, 3, PlayFrameEndType.None, "f0 f1 f2 f0 f1 f2")]
    [InlineData(PlayFrameType.Forward, 2, 3, PlayFrameEndType.Disable, "f0 f1 f2 f0 f1 f2 -")]
    [InlineData(PlayFrameType.Forward, 2, 3, PlayFrameEndType.Destroy, "f0 f1 f2 f0 f1 f2 -")]
    [InlineData(PlayFrameType.Forward, 0, 3, PlayFrameEndType.Disable, "-")]
    [InlineData(PlayFrameType.PingPong, 2, 4, PlayFrameEndType.Disable, "f0 f1 f2 f3 f2 f1 f0 -")]
    [InlineData(PlayFrameType.PingPong, 3, 4, PlayFrameEndType.None, "f0 f1 f2 f3 f2 f1 f0 f1 f2 f3")]
    [InlineData(PlayFrameType.PingPong, 0, 4, PlayFrameEndType.Destroy, "-")]
    public void Plays_its_passes_in_order_then_runs_its_end(PlayFrameType type, int repeat, int frames, PlayFrameEndType end, string expected)
    {
        using var stage = new AnimStage();
        var (player, image) = Player(stage, type, repeat, end, frames: frames);

        var shown = stage.Watch(image, 3f);

        Assert.Equal(expected, string.Join(" ", AnimStage.Changes(shown)));
        Assert.False(player.IsPlaying);
        // A destroyed and a disabled object both read as "-" in the sequence, so these two checks
        // tell the ends apart.
        Assert.Equal(end == PlayFrameEndType.Destroy, player.GameObject.IsDestroyed);
        Assert.Equal(end == PlayFrameEndType.Disable, !player.GameObject.IsDestroyed && !player.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_forever_player_keeps_going()
    {
        using var stage = new AnimStage();
        // A repeat of -1 plays without end. The Destroy end is chosen so that a player that did
        // finish would be noticed.
        var (player, image) = Player(stage, PlayFrameType.Forward, -1, PlayFrameEndType.Destroy);

        var changes = AnimStage.Changes(stage.Watch(image, 3f));

        // At 0.1 s a frame, 3 s hold 30 frames; one is left as slack.
        Assert.True(changes.Count >= 29, $"only {changes.Count} frames in 3 s");
        Assert.All(changes.Select((s, i) => (s, i)), c => Assert.Equal("f" + c.i % 3, c.s));
        Assert.True(player.IsPlaying);
        Assert.False(player.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Each_frame_lasts_its_seconds_of_scaled_time(float scale)
    {
        using var stage = new AnimStage();
        stage.World.Time.TimeScale = scale;
        var (_, image) = Player(stage, PlayFrameType.Forward, -1, spd: 0.25f);

        var shown = stage.Watch(image, 3f);

        // Each frame is shown 0.25 s of game time, 0.25 / scale real seconds, rounded up to whole frames.
        var step = stage.Host.FrameStep;
        // Holds the indexes at which the picture differs from the frame before. The slowest case
        // lasts 0.5 s a picture, about 6 changes in 3 s, so asking for 5 leaves room.
        var changeFrames = Enumerable.Range(1, shown.Count - 1).Where(j => shown[j] != shown[j - 1]).ToList();
        Assert.True(changeFrames.Count >= 5);
        // Index 0 is read after the first host frame, so a change at index j comes j + 1 steps
        // after the start. At scale 2 a picture lasts 0.125 s, or 7.5 steps, and so takes 8; the
        // upper bound allows that extra step.
        Assert.InRange((changeFrames[0] + 1) * step, 0.25f / scale - 1e-4f, 0.25f / scale + step + 1e-4f);
        for (var k = 1; k < changeFrames.Count; k++)
            Assert.InRange((changeFrames[k] - changeFrames[k - 1]) * step, 0.25f / scale - 1e-4f, 0.25f / scale + step + 1e-4f);
    }

    [Fact]
    public void A_delay_keeps_the_image_hidden_then_shows_the_first_frame()
    {
        using var stage = new AnimStage();
        var (_, image) = Player(stage, PlayFrameType.Forward, 1, spd: 0.2f, delay: 0.5f);

        var shown = stage.Watch(image, 1.5f);

        Assert.Equal(new[] { "-", "f0", "f1", "f2" }, AnimStage.Changes(shown));
        // The delay of 0.5 s is 30 frames of 1/60 s, give or take the frame in which the player
        // starts.
        Assert.InRange(shown.IndexOf("f0"), 28, 31);
    }

    [Fact]
    public void A_second_play_restarts_the_frames_instead_of_running_two_routines()
    {
        using var stage = new AnimStage();
        var (player, image) = Player(stage, PlayFrameType.Forward, -1, spd: 0.5f);
        stage.Host.RunSeconds(0.25f);

        player.Play();
        // Three pictures of 0.5 s need 1.5 s, so 1.4 s ends inside f2, before the loop returns to
        // f0.
        var shown = stage.Watch(image, 1.4f);

        // f0 from the second Play at 0.25 s; the first routine would have shown f1 at 0.5 s.
        Assert.All(shown.Take(25), s => Assert.Equal("f0", s));
        Assert.Equal(new[] { "f0", "f1", "f2" }, AnimStage.Changes(shown));
    }

    [Fact]
    public void Stop_keeps_the_current_frame_and_a_new_enable_plays_again()
    {
        using var stage = new AnimStage();
        var (player, image) = Player(stage, PlayFrameType.Forward, -1, spd: 0.1f);
        // Picture f1 runs from 0.1 to 0.2 s, so the stop falls in the middle of it.
        stage.Host.RunSeconds(0.15f);

        player.Stop();
        Assert.All(stage.Watch(image, 1f), s => Assert.Equal("f1", s));

        player.GameObject.SetActive(false);
        player.GameObject.SetActive(true);
        // Just under the 0.3 s of one pass, so f0 does not come round again. The sequence opens
        // with f0 and not f1, which shows that enabling starts over.
        Assert.Equal(new[] { "f0", "f1", "f2" }, AnimStage.Changes(stage.Watch(image, 0.29f)));
    }

    [Fact]
    public void Too_few_frames_for_its_kind_logs_and_ends()
    {
        using var stage = new AnimStage();
        using var log = new Support.LogRecorder();
        // One frame is too few for a PingPong. Although the repeat is endless, the player must
        // give up and run its end, here Disable.
        var (player, image) = Player(stage, PlayFrameType.PingPong, -1, PlayFrameEndType.Disable, frames: 1);

        stage.Host.Frame();

        Assert.True(log.Has(LogLevel.Warning, "PlayFrameBySprites on Mill: PingPong needs at least 2 frames"));
        Assert.False(player.GameObject.ActiveSelf);
    }
}

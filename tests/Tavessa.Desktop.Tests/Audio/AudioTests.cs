/*
 * Checks the audio code without a sound card: the mapping from playback speed to pitch, the check
 * a clip must pass before it is played, and the sources of a silent device. On that device time
 * moves on when a test calls Update with a number of seconds, so the tests never wait for real
 * playback.
 */
using Tavessa.Desktop.Audio;

namespace Tavessa.Desktop.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// LengthSeconds is stated on its own, not worked out from Pcm: 400 bytes of 16-bit mono at
    /// 8000 Hz would last 0.025 s, yet the tests below call that 0.2 or 1 s.
    /// </summary>
    private sealed record Clip(string Name, ReadOnlyMemory<byte> Pcm, int Channels, int SampleRate, float LengthSeconds = 1f) : IPcmClip;

    /// <summary>
    /// The octave is the base-2 logarithm of the speed, held within -1 to 1: 1.5 gives 0.585, while
    /// 4 would give 2 and is cut to 1. Zero and NaN must land on -1, not reach the sound library as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(4f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(float.NaN, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Speed_factors_map_to_clamped_octaves(float speed, float octaves) =>
        Assert.Equal(octaves, PitchMapping.ToOctaves(speed), 5);

    /// <summary>
    /// Each row breaks one rule only. The last has 2 bytes, less than one stereo frame of 4, so
    /// nothing playable is left.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 12, "3 channels")]
    [InlineData(1, 96000, 12, "96000 Hz")]
    [InlineData(2, 44100, 2, "no samples")]
    public void Clips_the_sound_library_cannot_take_are_named_with_the_reason(int channels, int rate, int bytes, string reason)
    {
        var problem = PcmValidation.Problem(new Clip("effect_door", new byte[bytes], channels, rate));
        Assert.NotNull(problem);
        Assert.Contains("effect_door", problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_trailing_partial_frame_is_left_out()
    {
        // Ten stereo frames of 4 bytes and 3 bytes over: 43 bytes, of which 40 can be played.
        var clip = new Clip("music", new byte[4 * 10 + 3], 2, 44100);
        Assert.Null(PcmValidation.Problem(clip));
        Assert.Equal(40, PcmValidation.PlayableBytes(clip));
    }

    [Fact]
    public void Silent_sources_keep_time_like_real_ones()
    {
        var device = MonoGameAudioDevice.Silent();
        Assert.False(device.HasOutput);
        var effects = device.CreateSource("effects");
        effects.PlayOneShot(new Clip("click", new byte[400], 1, 8000, 0.2f));
        Assert.Equal(1, effects.ActiveOneShots);
        device.Update(2f);
        Assert.Equal(0, effects.ActiveOneShots);

        var music = device.CreateSource("music");
        music.Clip = new Clip("theme", new byte[400], 1, 8000, 1f);
        music.Loop = true;
        music.Play();
        // Three times the clip's length, so only the loop can keep it playing.
        device.Update(3f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Dropping_all_sources_stops_them_and_lets_their_clips_go()
    {
        var clip = PlayThenDropAll(MonoGameAudioDevice.Silent());
        // The weak reference reads as dead only after a collection, so one is forced before the
        // check.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(clip.IsAlive, "the device still holds the dropped game's clip");
    }

    // Apart, so that no local of the test keeps the source (and through it the clip) alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayThenDropAll(MonoGameAudioDevice device)
    {
        var music = device.CreateSource("music");
        music.Clip = new Clip("rain", new byte[400], 1, 8000, 1f);
        music.Loop = true;
        music.Play();
        Assert.True(music.IsPlaying);

        device.DropAll();

        Assert.False(music.IsPlaying);
        return new WeakReference(music.Clip);
    }
}

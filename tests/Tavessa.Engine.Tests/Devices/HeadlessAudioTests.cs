/*
 * Checks playback timing of HeadlessAudio, where time moves only through Update, so clips end
 * after simulated seconds.
 */
using Tavessa.Engine.Assets;
using Tavessa.Engine.Hosting;

namespace Tavessa.Engine.Tests.Devices;

public class HeadlessAudioTests
{
    /// <summary>
    /// Two bytes per sample at 1000 samples a second, so 1 s is 2000 bytes.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", 1, 1000, new byte[(int)(seconds * 1000) * 2]);

    [Theory]
    [InlineData(1f, false, 1f, 0.9f, true)]
    [InlineData(1f, false, 1f, 1.1f, false)]
    [InlineData(1f, false, 2f, 0.6f, false)]
    [InlineData(1f, true, 1f, 5f, true)]
    public void Sources_play_for_the_clip_length_over_the_pitch(float length, bool loop, float pitch, float after, bool playing)
    {
        var audio = new HeadlessAudio();
        var s = audio.CreateSource("music");
        s.Clip = Clip(length);
        s.Loop = loop;
        s.Pitch = pitch;
        s.Play();
        // The cases stay 0.1 s away from the clip's end, so an extra 0.05 step from float rounding
        // changes no result. At pitch 2 a 1 s clip ends after 0.5 s.
        for (var t = 0f; t < after; t += 0.05f) audio.Update(0.05f);
        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_and_one_shots_mix_until_they_end()
    {
        var audio = new HeadlessAudio();
        var s = audio.CreateSource("effects");
        s.PlayOneShot(Clip(0.3f));
        s.PlayOneShot(Clip(0.6f));
        Assert.Equal(2, s.ActiveOneShots);
        audio.Update(0.4f);
        Assert.Equal(1, s.ActiveOneShots);
        s.Clip = Clip(1f);
        s.Play();
        s.Pause();
        // Two seconds would outlast the 1 s clip, so still playing after UnPause shows that the
        // pause stopped its clock.
        audio.Update(2f);
        Assert.True(s.IsPaused);
        s.UnPause();
        Assert.True(s.IsPlaying);
    }
}

/*
 * Playback here is only arithmetic: each source holds a position that Update moves forward, and no
 * sound is produced. HeadlessHost.Frame calls Update once per frame before the world ticks, so
 * game code sees states already advanced. The main clip and the one-shots run separately; pausing
 * or stopping affects the clip alone.
 */
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Hosting;

/// <summary>
/// Silent audio that still keeps time: a source "plays" for its clip's length divided by the pitch, so
/// tests can see what is playing and when it ends. Clip lengths come from the clips themselves.
/// </summary>
public sealed class HeadlessAudio : IAudioDevice
{
    private readonly List<Source> _sources = new();

    public bool HasOutput => false;

    public IReadOnlyList<IAudioSource> Sources => _sources;

    public IAudioSource CreateSource(string name)
    {
        var s = new Source(name);
        _sources.Add(s);
        return s;
    }

    public void Update(float unscaledDelta)
    {
        foreach (var s in _sources) s.Advance(unscaledDelta);
    }

    private sealed class Source : IAudioSource
    {
        /// <summary>
        /// Clip seconds left for each one-shot still running.
        /// </summary>
        private readonly List<float> _oneShots = new();
        private float _position;

        public Source(string name) => Name = name;

        public string Name { get; }
        public object? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public int ActiveOneShots => _oneShots.Count;

        public void Play()
        {
            if (Clip == null) return;
            _position = 0;
            IsPlaying = true;
            IsPaused = false;
        }

        /// <summary>
        /// Keeps _position, so UnPause resumes there, while Play starts again from zero.
        /// </summary>
        public void Pause() { if (IsPlaying) { IsPlaying = false; IsPaused = true; } }
        public void UnPause() { if (IsPaused) { IsPlaying = true; IsPaused = false; } }
        public void Stop() { IsPlaying = false; IsPaused = false; _position = 0; }

        public void PlayOneShot(object clip, float volume = 1f) => _oneShots.Add(LengthOf(clip));

        public void Advance(float dt)
        {
            // At pitch 2, a 0.5 s frame uses up 1 s of clip; the floor keeps time moving at zero
            // or negative pitch.
            var step = dt * Math.Max(Pitch, 0.01f);
            // Backwards, so RemoveAt does not shift entries still to be visited.
            for (var i = _oneShots.Count - 1; i >= 0; i--)
            {
                _oneShots[i] -= step;
                if (_oneShots[i] <= 0) _oneShots.RemoveAt(i);
            }
            if (!IsPlaying || Clip == null) return;
            _position += step;
            var length = LengthOf(Clip);
            if (_position < length) return;
            // Carries the overshoot into the next loop: 2.5 in a 2 s clip becomes 0.5. The floor
            // avoids NaN for a zero length.
            if (Loop) _position %= Math.Max(length, 0.001f);
            else Stop();
        }

        private static float LengthOf(object clip) => clip is Assets.AudioClip a ? a.Length : 1f;
    }
}

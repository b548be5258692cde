namespace Tavessa.Content.Audio;

/// <summary>A mono clip of float samples in [-1, 1] at a fixed rate; the unit every synthesiser part works on.</summary>
public sealed class Signal
{
    public Signal(int sampleRate, int length)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Samples = new float[length];
    }

    public Signal(int sampleRate, float[] samples)
    {
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SampleRate;

    public static Signal OfSeconds(int sampleRate, double seconds) => new(sampleRate, (int)Math.Ceiling(seconds * sampleRate));

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="other"/> at the given time, scaled; whatever runs past the end is dropped.</summary>
    public void MixIn(Signal other, double atSeconds, float gain = 1f)
    {
        var offset = IndexOf(atSeconds);
        for (var i = 0; i < other.Length; i++)
        {
            var j = offset + i;
            if (j < 0) continue;
            if (j >= Length) break;
            Samples[j] += other.Samples[i] * gain;
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> in place; returns this signal.</summary>
    public Signal Scale(float gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= gain;
        return this;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Rms()
    {
        if (Length == 0) return 0;
        double sum = 0;
        foreach (var s in Samples) sum += (double)s * s;
        return Math.Sqrt(sum / Length);
    }

    /// <summary>16-bit samples, rounded and clamped.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Length];
        for (var i = 0; i < Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * 32767f), -32768f, 32767f);
        return pcm;
    }

    public byte[] ToWav() => WavFormat.Write(ToPcm16(), SampleRate, 1);
}

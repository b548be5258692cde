namespace Tavessa.Content.Audio;

/// <summary>The format and the place of the samples in a WAV file.</summary>
public sealed record WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, int DataOffset, int DataLength)
{
    public int FrameCount => DataLength / (Channels * BitsPerSample / 8);

    public double Seconds => (double)FrameCount / SampleRate;
}

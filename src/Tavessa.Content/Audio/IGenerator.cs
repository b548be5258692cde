namespace Tavessa.Content.Audio;

/// <summary>A procedural sound that fills a whole clip (rain, wind) rather than playing notes.</summary>
public interface IGenerator
{
    string Name { get; }

    IReadOnlyList<ParamSpec> Parameters { get; }

    Signal Render(double seconds, int sampleRate, Rng rng, Parameters parameters);
}

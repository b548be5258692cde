/*
 * Maps the names used in recipes to the code that makes or changes sound. Instruments and
 * generators are single shared objects filed under their own Name, while an effect is made anew
 * from its parameters by a factory stored beside the list of parameters it accepts. All names are
 * matched by exact case. The "loop" entry reaches beyond its own processing: a recipe holding a
 * LoopEffect counts as looping, and RecipeRenderer then leaves out the edge fades.
 */
using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>The instruments, generators and effects a recipe may name.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// The key is the instrument's own Name, so renaming one breaks the recipes that use it.
    /// PluckedString appears twice under different names and settings, which is why the name is
    /// passed in there. ToDictionary throws on a duplicate name, and as this is a static
    /// initialiser the whole catalogue would then fail to load.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IInstrument> Instruments = new IInstrument[]
    {
        new PluckedString("zither", detuneCents: 3, body: 0.5, decay: 3.5),
        new PluckedString("pluck", detuneCents: 0, body: 0, decay: 2),
        new Flute(),
        new Drone(),
        new Bell(),
        new Tone(),
        new Drum(),
        new WoodBlock(),
        new NoiseBurst(),
        new Chirp(),
        new Creak(),
        new Crackle(),
    }.ToDictionary(i => i.Name, StringComparer.Ordinal);

    /// <summary>
    /// A new generator needs only a line here, under the same rule that its Name must be unique.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IGenerator> Generators = new IGenerator[]
    {
        new RainGenerator(),
        new WindGenerator(),
    }.ToDictionary(g => g.Name, StringComparer.Ordinal);

    /// <summary>Each effect type with its parameters and how it is made from them.</summary>
    public static readonly IReadOnlyDictionary<string, (IReadOnlyList<ParamSpec> Specs, Func<Parameters, IEffect> Make)> Effects =
        new Dictionary<string, (IReadOnlyList<ParamSpec>, Func<Parameters, IEffect>)>(StringComparer.Ordinal)
        {
            // The names in the spec list and those the factory reads are plain strings that must
            // agree, so rename a parameter in both places. The numbers after a name are the
            // default, the lowest and the highest value. The three simple filters share one list
            // and one factory; "peak" adds a gain to that list and so builds its FilterEffect
            // itself.
            ["lowpass"] = (FilterSpecs(0.707), p => Filter(Biquad.Kind.LowPass, p)),
            ["highpass"] = (FilterSpecs(0.707), p => Filter(Biquad.Kind.HighPass, p)),
            ["bandpass"] = (FilterSpecs(1), p => Filter(Biquad.Kind.BandPass, p)),
            ["peak"] = (FilterSpecs(1).Append(ParamSpec.Number("gain", 0, -30, 30, "boost or cut in dB")).ToArray(),
                p => new FilterEffect(Biquad.Kind.Peak, p["frequency"], p["q"], p["gain"], (int)p["passes"])),
            ["reverb"] = (new[]
            {
                ParamSpec.Number("room", 0.6, 0, 1, "length of the tail"),
                ParamSpec.Number("damping", 0.4, 0, 1, "how fast the tail loses treble"),
                ParamSpec.Number("mix", 0.25, 0, 1, "share of the reverberated sound"),
                ParamSpec.Number("size", 1, 0.2, 4, "size of the space"),
            }, p => new Reverb(p["room"], p["damping"], p["mix"], p["size"])),
            ["echo"] = (new[]
            {
                ParamSpec.Number("delay", 0.3, 0.005, 5, "seconds between repeats"),
                ParamSpec.Number("feedback", 0.35, 0, 0.95, "how much each repeat keeps"),
                ParamSpec.Number("mix", 0.35, 0, 1, "level of the repeats"),
                ParamSpec.Number("tone", 3000, 100, 20000, "treble kept by the repeats, in Hz"),
            }, p => new Echo(p["delay"], p["feedback"], p["mix"], p["tone"])),
            ["gain"] = (new[] { ParamSpec.Number("db", 0, -60, 30, "change of loudness in dB") }, p => new GainEffect(p["db"])),
            ["fade"] = (new[]
            {
                ParamSpec.Number("in", 0, 0, 60, "seconds of fade-in"),
                ParamSpec.Number("out", 0, 0, 60, "seconds of fade-out"),
            }, p => new FadeEffect(p["in"], p["out"])),
            ["normalize"] = (new[] { ParamSpec.Number("peak", 0.89, 0.01, 0.99, "loudest sample, as a fraction of full scale") },
                p => new NormalizeEffect(p["peak"])),
            ["saturate"] = (new[] { ParamSpec.Number("drive", 2, 0.1, 20, "how hard the clip is pushed") }, p => new SaturateEffect(p["drive"])),
            ["tremolo"] = (new[]
            {
                ParamSpec.Number("rate", 5, 0.05, 50, "waver speed in Hz"),
                ParamSpec.Number("depth", 0.5, 0, 1, "waver depth"),
            }, p => new TremoloEffect(p["rate"], p["depth"])),
            ["loop"] = (new[]
            {
                ParamSpec.Number("length", 0, 0.05, 600, "loop length in seconds"),
                ParamSpec.Choice("mode", "how the overhang is brought round", "fold", "crossfade"),
                ParamSpec.Number("crossfade", 2, 0.001, 60, "seconds of crossfade (crossfade mode)"),
            }, p => new LoopEffect(p["length"], p.Word("mode") == "fold" ? LoopEffect.Mode.Fold : LoopEffect.Mode.Crossfade, p["crossfade"])),
        };

    /// <summary>
    /// Only the default sharpness differs between filters, so it is the one argument: 0.707 for
    /// low-pass and high-pass, 1 for band-pass and peak.
    /// </summary>
    private static ParamSpec[] FilterSpecs(double q) => new[]
    {
        ParamSpec.Number("frequency", 1000, 10, 20000, "cut-off or centre in Hz"),
        ParamSpec.Number("q", q, 0.1, 50, "sharpness"),
        ParamSpec.Number("passes", 1, 1, 4, "times the filter is run (steeper slope)"),
    };

    /// <summary>
    /// These kinds offer no gain parameter, so 0 is passed for it. The cast drops any fraction of
    /// passes: 2.9 runs the filter twice.
    /// </summary>
    private static IEffect Filter(Biquad.Kind kind, Parameters p) => new FilterEffect(kind, p["frequency"], p["q"], 0, (int)p["passes"]);
}

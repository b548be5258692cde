/*
 * Renders a plucked note by summing one or two strings from KarplusStrong, adding a two-band
 * resonance, then fading and scaling the result. The constructor arguments set the name and three
 * defaults, so one class serves several voices. Play takes its values from the note's own
 * Parameters and keeps nothing between calls.
 */
namespace Tavessa.Content.Audio;

/// <summary>
/// A plucked string voice. As "zither" it has two slightly detuned strings, a wooden body resonance, and
/// may slide into the note and sing with vibrato; as "pluck" it is a single plain string.
/// </summary>
public sealed class PluckedString : IInstrument
{
    /// <summary>
    /// The three numbers are only defaults. Parameters stores a default without a range check, so
    /// keep them within the ranges listed below.
    /// </summary>
    public PluckedString(string name, double detuneCents, double body, double decay)
    {
        Name = name;
        Parameters = new[]
        {
            ParamSpec.Number("frequency", 220, 20, 8000, "pitch in Hz when the event gives none"),
            ParamSpec.Number("decay", decay, 0.05, 30, "seconds for the ringing to fall by 60 dB"),
            ParamSpec.Number("brightness", 0.6, 0, 1, "treble of the pluck"),
            ParamSpec.Number("damping", 0.5, 0, 1, "treble lost as the string rings"),
            ParamSpec.Number("pick", 0.13, 0, 0.5, "where the string is plucked, as a fraction of its length"),
            ParamSpec.Number("detune", detuneCents, 0, 50, "cents between the two strings of a course (0 = one string)"),
            ParamSpec.Number("body", body, 0, 1, "loudness of the wooden body resonance"),
            ParamSpec.Number("bend", 0, -12, 12, "semitones the note slides from at its start"),
            ParamSpec.Number("bendTime", 0.08, 0.005, 2, "seconds the slide takes"),
            ParamSpec.Number("vibrato", 0, 0, 100, "vibrato depth in cents"),
            ParamSpec.Number("vibratoRate", 5, 0.1, 20, "vibrato speed in Hz"),
            ParamSpec.Number("release", 0.25, 0.005, 5, "seconds the string takes to be damped after the note's duration"),
        };
    }

    public string Name { get; }

    public IReadOnlyList<ParamSpec> Parameters { get; }

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var f = note.FrequencyOr("frequency");
        // The release is added so the fade has room: a hold of 1 s and a release of 0.25 s at
        // 44100 Hz give 55125 samples.
        var length = note.Hold + p["release"];
        var rate = note.SampleRate;
        var bend = p["bend"];
        var bendTime = p["bendTime"];
        var vibrato = p["vibrato"];
        var vibratoRate = p["vibratoRate"];
        // Null means a constant pitch. Otherwise the function maps seconds since the start to a
        // factor on the string's frequency, where 1 leaves it unchanged.
        Func<double, double>? pitchAt = bend == 0 && vibrato == 0
            ? null
            : t =>
            {
                var cents = 0.0;
                // The square makes the slide fast at first and gentle on arrival: a bend of -2
                // starts at -200 cents, is at -50 halfway, and reaches 0 at bendTime.
                if (bend != 0 && t < bendTime) cents += bend * 100 * (1 - t / bendTime) * (1 - t / bendTime);
                // Vibrato grows in after the attack, as a player presses the string.
                if (vibrato > 0) cents += vibrato * Math.Min(1, t / 0.3) * Math.Sin(2 * Math.PI * vibratoRate * t);
                return Math.Pow(2, cents / 1200);
            };

        var detune = p["detune"];
        // A detune of 6 gives strings at -3 and +3 cents, so the pair stays centred on the asked
        // pitch.
        var strings = detune > 0 ? new[] { -detune / 2, detune / 2 } : new[] { 0.0 };
        var signal = Signal.OfSeconds(rate, length);
        foreach (var cents in strings)
        {
            // Fork draws from the note's generator, so each string gets its own noise, and
            // changing the order or number of forks changes the sound a seed gives.
            var string_ = KarplusStrong.Pluck(rate, f * Math.Pow(2, cents / 1200), length, note.Rng.Fork((long)(cents * 1000)),
                p["decay"], p["brightness"], p["damping"], p["pick"], pitchAt);
            // Dividing by the string count keeps the level comparable for one string or two. The
            // loop needs at least signal.Length samples from Pluck.
            for (var i = 0; i < signal.Length; i++) signal.Samples[i] += string_[i] / strings.Length;
        }

        if (p["body"] > 0)
        {
            // A hollow wooden box: two broad resonances added to the dry string.
            var low = new Biquad(Biquad.Kind.BandPass, rate, 280, 2.5);
            var high = new Biquad(Biquad.Kind.BandPass, rate, 1100, 3);
            var amount = p.F("body");
            for (var i = 0; i < signal.Length; i++)
            {
                // Saved before the overwrite so that both filters hear the dry sample, not each
                // other's output.
                var x = signal.Samples[i];
                signal.Samples[i] = x + amount * (1.2f * low.Process(x) + 0.6f * high.Process(x));
            }
        }

        // Uses the same release that was added to the length, so the fade ends with the signal.
        new Envelope(0.0015, 0, 1, p["release"]).Apply(signal, note.Hold);
        return signal.Scale(note.Velocity * 0.6f);
    }
}

/*
 * Renders a struck bell as five decaying sine modes at fixed, non-whole multiples of the note's
 * pitch. Play works out a level and a decay for each ratio, then leaves the mixing and the strike
 * noise to Modal.Strike, which skips any mode at or above 0.48 of the sample rate.
 */
namespace Tavessa.Content.Audio;

/// <summary>A small bell or wind chime: inharmonic modes that ring long, the higher ones shorter.</summary>
public sealed class Bell : IInstrument
{
    private static readonly double[] Ratios = { 1, 2.756, 5.404, 8.933, 13.34 };

    public string Name => "bell";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 880, 50, 8000, "pitch in Hz when the event gives none"),
        ParamSpec.Number("decay", 2.5, 0.02, 20, "seconds for the fundamental to fall by 60 dB"),
        ParamSpec.Number("brightness", 0.5, 0, 1, "level of the upper modes"),
        ParamSpec.Number("click", 0.2, 0, 1, "level of the strike"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var decay = p["decay"];
        var b = p["brightness"];
        // With brightness 0.5 and decay 2.5, the second mode gets level 0.5 * 0.8 = 0.4 and decay
        // 2.5 / 2.756^0.6, about 1.36 s. Brightness 0 still leaves the fundamental, as Math.Pow(0,
        // 0) is 1.
        var modes = Ratios.Select((r, k) => new Modal.Mode(r, Math.Pow(b, k) * (k == 0 ? 1 : 0.8), decay / Math.Pow(r, 0.6))).ToArray();
        var length = Math.Max(note.Hold, decay * 1.05);
        var signal = Modal.Strike(note.SampleRate, note.FrequencyOr("frequency"), length, modes, note.Rng, p["click"], 0.001);
        return signal.Scale(note.Velocity * 0.35f);
    }
}

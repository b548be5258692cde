/*
 * Builds a knock from three modes whose levels and decays derive from two parameters, and leaves
 * the synthesis to Modal.Strike. The note's Hold is never read, so the decay alone governs how
 * long the knock lasts.
 */
namespace Tavessa.Content.Audio;

/// <summary>A woodblock or temple block knock: a hollow wooden tone that dies in a few hundredths of a second.</summary>
public sealed class WoodBlock : IInstrument
{
    public string Name => "woodblock";

    public IReadOnlyList<ParamSpec> Parameters { get; } = new[]
    {
        ParamSpec.Number("frequency", 800, 60, 6000, "pitch in Hz when the event gives none"),
        ParamSpec.Number("decay", 0.08, 0.005, 1, "seconds for the knock to fall by 60 dB"),
        ParamSpec.Number("click", 0.5, 0, 1, "level of the strike"),
        ParamSpec.Number("hollow", 0.5, 0, 1, "level of the upper modes"),
    };

    public Signal Play(Note note)
    {
        var p = note.Parameters;
        var decay = p["decay"];
        var h = p["hollow"];
        // At the defaults the levels are 1, 0.3 and 0.15 and the decays 0.08, 0.048 and 0.032, so
        // higher modes die sooner. A hollow of 0 silences the upper two.
        var modes = new[]
        {
            new Modal.Mode(1, 1, decay),
            new Modal.Mode(2.57, 0.6 * h, decay * 0.6),
            new Modal.Mode(4.61, 0.3 * h, decay * 0.4),
        };
        var signal = Modal.Strike(note.SampleRate, note.FrequencyOr("frequency"), decay * 1.2 + 0.01, modes, note.Rng, p["click"], 0.0015);
        return signal.Scale(note.Velocity * 0.5f);
    }
}

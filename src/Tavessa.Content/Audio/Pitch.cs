using System.Globalization;

namespace Tavessa.Content.Audio;

/// <summary>Note names ("A4", "F#3", "Bb5") to frequencies in equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static double Frequency(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>The MIDI number of a note name, or null when it is not one.</summary>
    public static int? Midi(string name)
    {
        if (name.Length < 2) return null;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') return null;
        var semitone = Semitones[letter - 'A'];
        var i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            || octave is < -1 or > 9)
            return null;
        return (octave + 1) * 12 + semitone;
    }
}

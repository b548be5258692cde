using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>
/// The note strings of recipes, one token a step: a note name ("D4", "F#3", "Bb5"), a chord ("D3+A3"),
/// "-" for a rest, "~" to hold the previous note one step longer, "x" for an unpitched hit and "X" for an
/// accented one; a "!" after a note accents it. "|" marks bars for the reader and is skipped.
/// </summary>
public static class NoteText
{
    public const float Accent = 1.25f;
    public const float Soft = 0.6f;

    public static List<NoteStep> Parse(string text, string path, double transpose = 0)
    {
        var steps = new List<NoteStep>();
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var index = 0;
        foreach (var token in tokens)
        {
            index++;
            switch (token)
            {
                case "|":
                    continue;
                case "-":
                    steps.Add(new NoteStep(Array.Empty<double>(), false, 1, 1));
                    continue;
                case "~":
                    var last = steps.Count - 1;
                    while (last >= 0 && steps[last].Length == 0) last--;
                    if (last < 0 || steps[last].IsRest)
                        throw new RecipeException(path, $"'~' (token {index}) holds nothing: it must follow a note");
                    steps[last] = steps[last] with { Length = steps[last].Length + 1 };
                    // A held step keeps its place in time but starts nothing.
                    steps.Add(new NoteStep(Array.Empty<double>(), false, 0, 1));
                    continue;
                case "x":
                    steps.Add(new NoteStep(Array.Empty<double>(), true, 1, Soft));
                    continue;
                case "X":
                    steps.Add(new NoteStep(Array.Empty<double>(), true, 1, 1));
                    continue;
            }
            var accent = token.EndsWith('!');
            var body = accent ? token[..^1] : token;
            var frequencies = new List<double>();
            foreach (var name in body.Split('+'))
            {
                var midi = Pitch.Midi(name) ?? throw new RecipeException(path, $"'{token}' (token {index}) is not a note such as C4, F#3 or Bb5");
                frequencies.Add(Pitch.Frequency(midi + transpose));
            }
            steps.Add(new NoteStep(frequencies, false, 1, accent ? Accent : 1));
        }
        if (steps.Count == 0) throw new RecipeException(path, "holds no notes");
        return steps;
    }
}

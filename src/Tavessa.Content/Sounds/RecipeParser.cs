/*
 * Turns a recipe's JSON into a SoundRecipe, or throws a RecipeException at the first problem
 * found. Parse reads the top-level fields and hands each event, the generator and each effect to
 * its own method, together with the path used in messages. The tempo has to be read before the
 * events, because their start, step, duration and every are written in beats and stored in
 * seconds. The length comes after them, because it can be derived from where they end. The readers
 * at the bottom check kind and range, and the class keeps no state between calls.
 */
using System.Text.Json;
using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>
/// Reads a sound recipe and checks every field, so that a mistake is reported with the field's path
/// (for example "events[2].notes") instead of becoming an odd sound.
/// </summary>
public static class RecipeParser
{
    public const int DefaultSampleRate = 44100;
    /// <summary>
    /// Limits the written length, the derived length and the start of an event, in seconds.
    /// </summary>
    public const double MaxSeconds = 600;

    private static readonly string[] TopKeys = { "description", "sampleRate", "seed", "tempo", "length", "tail", "gain", "events", "generator", "effects" };
    private static readonly string[] EventKeys = { "comment", "instrument", "notes", "pitches", "start", "step", "duration", "velocity", "repeat", "every", "jitter", "vary", "gain", "transpose", "params" };
    private static readonly string[] GeneratorKeys = { "name", "gain", "params" };

    public static SoundRecipe Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new RecipeException("(root)", "a recipe must be a JSON object");
        CheckKeys(root, "", TopKeys);

        // The cast loses nothing: integer mode refuses fractions, and the range fits an int.
        var rate = (int)Number(root, "sampleRate", DefaultSampleRate, 8000, 96000, integer: true);
        var seed = (long)Number(root, "seed", 1, long.MinValue, long.MaxValue, integer: true);
        // Presence is tested first so that a missing tempo stays null; the default 0 passed here
        // is never returned.
        double? tempo = root.TryGetProperty("tempo", out _) ? Number(root, "tempo", 0, 10, 400) : null;
        // Seconds per beat: tempo 120 gives 60 / 120 = 0.5. Without a tempo a beat is 1, so event
        // times are read as plain seconds.
        var beat = tempo is { } bpm ? 60 / bpm : 1;
        var gain = (float)Number(root, "gain", 1, 0, 100);

        var events = new List<SoundEvent>();
        if (root.TryGetProperty("events", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw new RecipeException("events", "must be an array of events");
            var i = 0;
            foreach (var e in list.EnumerateArray()) events.Add(Event(e, $"events[{i++}]", beat));
        }

        GeneratorCall? generator = root.TryGetProperty("generator", out var g) ? Generator(g) : null;
        // An empty events array counts the same as a missing one.
        if (events.Count == 0 && generator == null)
            throw new RecipeException("events", "the recipe has neither events nor a generator: it would be silent");

        var effects = new List<IEffect>();
        if (root.TryGetProperty("effects", out var effectList))
        {
            if (effectList.ValueKind != JsonValueKind.Array) throw new RecipeException("effects", "must be an array of effects");
            var i = 0;
            foreach (var e in effectList.EnumerateArray()) effects.Add(Effect(e, $"effects[{i++}]"));
        }

        var tail = Number(root, "tail", 0.3, 0, 60);
        double length;
        // A written length wins, and the tail is then checked but not used. Otherwise the latest
        // event end counts: 4 s with the default tail gives 4.3 s.
        if (root.TryGetProperty("length", out _)) length = Number(root, "length", 0, 0.01, MaxSeconds);
        else if (events.Count > 0) length = events.Max(e => e.End) + tail;
        else throw new RecipeException("length", "a recipe with only a generator must give its length in seconds");
        // Only a derived length can fail here, since Number already holds a written one to the
        // same limit.
        if (length > MaxSeconds) throw new RecipeException("length", $"the sound would last {length:0.#} s, more than {MaxSeconds} s");

        CheckLoops(effects, length);
        return new SoundRecipe(rate, seed, length, gain, events, generator, effects);
    }

    /// <summary>
    /// Needs the final length, so Parse calls it last. A loop of 8 s with 0.5 s of crossfade passes
    /// in a recipe of 8.5 s and fails in one of 8.4 s.
    /// </summary>
    private static void CheckLoops(List<IEffect> effects, double length)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i] is not LoopEffect loop) continue;
            // True for a loop that has another after it, so with two loops the error names the
            // earlier one.
            if (i != effects.FindLastIndex(e => e is LoopEffect))
                throw new RecipeException($"effects[{i}]", "only one loop effect is allowed");
            // The small margin keeps floating-point rounding from failing a loop that fits
            // exactly.
            if (loop.LoopSeconds + loop.ExtraSeconds > length + 1e-9)
                throw new RecipeException($"effects[{i}].length",
                    $"a loop of {loop.LoopSeconds} s (plus {loop.ExtraSeconds} s of crossfade) needs a recipe length of at least that; it is {length} s");
        }
    }

    private static SoundEvent Event(JsonElement e, string path, double beat)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new RecipeException(path, "an event must be an object");
        CheckKeys(e, path, EventKeys);
        var name = Text(e, "instrument", path) ?? throw new RecipeException($"{path}.instrument", "every event needs an instrument");
        if (!SoundCatalog.Instruments.TryGetValue(name, out var instrument))
            throw new RecipeException($"{path}.instrument", $"unknown instrument '{name}' (known: {string.Join(", ", SoundCatalog.Instruments.Keys)})");

        // Worked into the frequencies by Steps, so the SoundEvent itself is given no transpose.
        var transpose = Number(e, "transpose", 0, -48, 48, path: path);
        var steps = Steps(e, path, transpose);
        // The limit is divided by beat so that the start stays within MaxSeconds after the
        // multiplication: at tempo 120 it is 600 / 0.5 = 1200 beats.
        var start = Number(e, "start", 0, 0, MaxSeconds / beat, path: path) * beat;
        var step = Number(e, "step", 1, 0.001, 1000, path: path) * beat;
        double? duration = e.TryGetProperty("duration", out _) ? Number(e, "duration", 0, 0.0005, 1000, path: path) * beat : null;
        var repeat = (int)Number(e, "repeat", 1, 1, 10000, integer: true, path: path);
        // By default the next repeat starts when the steps have run through: 8 steps of 0.25 s
        // give 2 s. A "~" counts as a step too, because NoteText adds a zero-length one for it.
        var every = e.TryGetProperty("every", out _) ? Number(e, "every", 0, 0.001, 10000, path: path) * beat : steps.Count * step;

        return new SoundEvent(
            instrument, steps, start, step, duration,
            (float)Number(e, "velocity", 0.8, 0, 1, path: path),
            repeat, every,
            Number(e, "jitter", 0, 0, 10, path: path),
            Number(e, "vary", 0, 0, 1, path: path),
            (float)Number(e, "gain", 1, 0, 100, path: path),
            Params(e, path, instrument.Parameters));
    }

    private static List<NoteStep> Steps(JsonElement e, string path, double transpose)
    {
        var hasNotes = e.TryGetProperty("notes", out var notes);
        var hasPitches = e.TryGetProperty("pitches", out var pitches);
        if (hasNotes && hasPitches) throw new RecipeException($"{path}.pitches", "give either notes or pitches, not both");
        // Twelve semitones double a frequency: transpose 12 gives 2, and -12 gives 0.5. Only
        // pitches use this factor; NoteText adds the transpose to the note number instead.
        var factor = Math.Pow(2, transpose / 12);
        if (hasNotes)
        {
            if (notes.ValueKind != JsonValueKind.String) throw new RecipeException($"{path}.notes", "must be a string of notes such as \"D4 E4 - A4 ~\"");
            return NoteText.Parse(notes.GetString()!, $"{path}.notes", transpose);
        }
        if (hasPitches)
        {
            if (pitches.ValueKind != JsonValueKind.Array) throw new RecipeException($"{path}.pitches", "must be an array of frequencies in Hz");
            var steps = new List<NoteStep>();
            var i = 0;
            foreach (var p in pitches.EnumerateArray())
            {
                var at = $"{path}.pitches[{i++}]";
                // A number is one pitch and an array a chord. An empty inner array reads as a
                // rest, like null, since it has neither frequencies nor a hit.
                steps.Add(p.ValueKind switch
                {
                    JsonValueKind.Null => new NoteStep(Array.Empty<double>(), false, 1, 1),
                    JsonValueKind.Number => new NoteStep(new[] { Hz(p, at) * factor }, false, 1, 1),
                    JsonValueKind.Array => new NoteStep(p.EnumerateArray().Select((x, k) => Hz(x, $"{at}[{k}]") * factor).ToArray(), false, 1, 1),
                    _ => throw new RecipeException(at, "must be a frequency in Hz, an array of them, or null for a rest"),
                });
            }
            if (steps.Count == 0) throw new RecipeException($"{path}.pitches", "is empty");
            return steps;
        }
        // Neither: a single hit at the instrument's own pitch.
        return new List<NoteStep> { new(Array.Empty<double>(), true, 1, 1) };
    }

    /// <summary>
    /// The range, both ends included, applies to the pitch as written, before the caller multiplies
    /// it by the transpose factor.
    /// </summary>
    private static double Hz(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var hz) || !(hz is >= 10 and <= 20000))
            throw new RecipeException(path, "must be a frequency between 10 and 20000 Hz");
        return hz;
    }

    private static GeneratorCall Generator(JsonElement g)
    {
        if (g.ValueKind != JsonValueKind.Object) throw new RecipeException("generator", "must be an object with a name");
        CheckKeys(g, "generator", GeneratorKeys);
        var name = Text(g, "name", "generator") ?? throw new RecipeException("generator.name", "the generator needs a name");
        // The catalogue entry has to be found first, because its specs decide which params are
        // accepted.
        if (!SoundCatalog.Generators.TryGetValue(name, out var generator))
            throw new RecipeException("generator.name", $"unknown generator '{name}' (known: {string.Join(", ", SoundCatalog.Generators.Keys)})");
        return new GeneratorCall(generator, Params(g, "generator", generator.Parameters), (float)Number(g, "gain", 1, 0, 100, path: "generator"));
    }

    /// <summary>
    /// An effect's parameters sit beside its type, not under "params", so there is no CheckKeys
    /// call; Parameters judges each name as it is set. Make runs only after every value has been
    /// accepted.
    /// </summary>
    private static IEffect Effect(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new RecipeException(path, "an effect must be an object with a type");
        var type = Text(e, "type", path) ?? throw new RecipeException($"{path}.type", "every effect needs a type");
        if (!SoundCatalog.Effects.TryGetValue(type, out var effect))
            throw new RecipeException($"{path}.type", $"unknown effect '{type}' (known: {string.Join(", ", SoundCatalog.Effects.Keys)})");
        var parameters = new Parameters(effect.Specs);
        foreach (var property in e.EnumerateObject())
            if (property.Name != "type") Set(parameters, property, $"{path}.{property.Name}");
        // Tests that the field is written, not what it holds, so a default from the specs cannot
        // stand in for it.
        if (type == "loop" && !e.TryGetProperty("length", out _)) throw new RecipeException($"{path}.length", "a loop needs its length in seconds");
        // The "or" pattern binds before &&, so the frequency test applies to all four filter
        // types.
        if (type is "lowpass" or "highpass" or "bandpass" or "peak" && !e.TryGetProperty("frequency", out _))
            throw new RecipeException($"{path}.frequency", "a filter needs its frequency in Hz");
        return effect.Make(parameters);
    }

    /// <summary>
    /// Without "params" the result is built from the specs alone.
    /// </summary>
    private static Parameters Params(JsonElement owner, string path, IReadOnlyList<ParamSpec> specs)
    {
        var parameters = new Parameters(specs);
        if (!owner.TryGetProperty("params", out var p)) return parameters;
        if (p.ValueKind != JsonValueKind.Object) throw new RecipeException($"{path}.params", "must be an object of parameter values");
        foreach (var property in p.EnumerateObject()) Set(parameters, property, $"{path}.params.{property.Name}");
        return parameters;
    }

    private static void Set(Parameters parameters, JsonProperty property, string path)
    {
        // The setters return null on success and a message otherwise; the message is thrown with
        // the field's path added.
        var problem = property.Value.ValueKind switch
        {
            JsonValueKind.Number => parameters.SetNumber(property.Name, property.Value.GetDouble()),
            JsonValueKind.String => parameters.SetWord(property.Name, property.Value.GetString()!),
            _ => $"'{property.Name}' must be a number or a word",
        };
        if (problem != null) throw new RecipeException(path, problem);
    }

    /// <summary>
    /// Catches misspelt names, which would otherwise be passed over and leave the default in force.
    /// The comparison is case-sensitive, so "Tempo" is refused.
    /// </summary>
    private static void CheckKeys(JsonElement obj, string path, string[] allowed)
    {
        foreach (var property in obj.EnumerateObject())
            if (!allowed.Contains(property.Name))
                throw new RecipeException(Join(path, property.Name), $"unknown field (known: {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// A missing field gives null, which callers turn into their own error; a JSON null is present
    /// but not a string, so it throws.
    /// </summary>
    private static string? Text(JsonElement obj, string name, string path)
    {
        if (!obj.TryGetProperty(name, out var value)) return null;
        if (value.ValueKind != JsonValueKind.String) throw new RecipeException(Join(path, name), "must be a string");
        return value.GetString();
    }

    /// <summary>
    /// Both limits are inclusive. The default is returned without a range check, so a caller may
    /// pass one outside min..max, as the tempo does.
    /// </summary>
    private static double Number(JsonElement obj, string name, double @default, double min, double max, bool integer = false, string path = "")
    {
        if (!obj.TryGetProperty(name, out var value)) return @default;
        var at = Join(path, name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number))
            throw new RecipeException(at, "must be a number");
        // TryGetInt64 also refuses whole values too large for a long, which would not survive the
        // callers' casts.
        if (integer && (number != Math.Floor(number) || !value.TryGetInt64(out _)))
            throw new RecipeException(at, "must be a whole number");
        if (number < min || number > max) throw new RecipeException(at, $"{number} is outside {min}..{max}");
        return number;
    }

    /// <summary>
    /// Top-level fields have an empty path and get no leading dot: "tempo", but "events[2].step".
    /// </summary>
    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}

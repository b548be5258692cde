/*
 * Checks sound recipes from JSON text to finished samples: note parsing, conversion of beats to
 * seconds, rejection of faulty fields, and rendering. The note test calls NoteText.Parse directly;
 * the others go through Read, which turns the JSON into a SoundRecipe, and the rendering tests
 * pass that to RecipeRenderer. Rendered sound is judged by level, length and equality, not against
 * stored audio, so a change of timbre alone does not fail them.
 */
using System.Text;
using System.Text.Json;
using Tavessa.Content.Audio;
using Tavessa.Content.Sounds;

namespace Tavessa.Content.Tests.Sounds;

public class RecipeTests
{
    private static SoundRecipe Read(string json) => SoundRecipeAsset.Read(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Note_text_knows_notes_chords_rests_holds_hits_and_accents()
    {
        // Eight tokens give seven steps because the bar line "|" is no step, while the hold "~"
        // keeps one of its own.
        var steps = NoteText.Parse("A4 ~ | D3+A3 - x X C#5!", "notes");

        Assert.Equal(7, steps.Count);
        Assert.Equal(440, steps[0].Frequencies.Single(), 6);
        Assert.Equal(2, steps[0].Length);           // held through the "~"
        Assert.True(steps[1].IsRest);                // the held step starts nothing
        Assert.Equal(2, steps[2].Frequencies.Count); // a chord
        Assert.True(steps[3].IsRest);
        // Lower-case x is a softer hit than X, which has the neutral accent 1.
        Assert.True(steps[4].Hit && steps[4].Accent < 1);
        Assert.True(steps[5].Hit && steps[5].Accent == 1);
        // 73 is the MIDI number of C#5, four semitones above A4 at 69.
        Assert.Equal(Pitch.Frequency(73), steps[6].Frequencies.Single(), 6);
        Assert.True(steps[6].Accent > 1);
    }

    [Fact]
    public void Times_are_beats_when_a_tempo_is_given_and_the_length_follows_the_last_note()
    {
        // At 120 beats a minute a beat lasts 0.5 s, so start 2 becomes 1.0 s and step 0.5 becomes
        // 0.25 s. The tail stays in seconds: as beats it would add 0.25, not the 0.5 expected
        // below.
        var recipe = Read("""{"tempo":120,"tail":0.5,"events":[{"instrument":"tone","notes":"A4 B4 ~ C5","step":0.5,"start":2,"repeat":2}]}""");

        var e = recipe.Events.Single();
        Assert.Equal(1.0, e.Start, 6);
        Assert.Equal(0.25, e.Step, 6);
        // No interval is given, so a repeat follows after the full note text: four steps of 0.25
        // s.
        Assert.Equal(1.0, e.Every, 6);
        // The last note of the second run starts at 1 + 1 + 0.75 and lasts one step.
        Assert.Equal(3.0 + 0.5, recipe.Length, 6);
    }

    /// <summary>
    /// Pairs a faulty recipe with the path of the field to blame, written with dots and zero-based
    /// indexes. A bad note blames the whole "notes" text, a bad pitch its own element. In the loop
    /// case 2 s of loop plus 2 s of crossfade need 4 s, but the sound has 3.
    /// </summary>
    public static TheoryData<string, string> BadRecipes => new()
    {
        { "[]", "(root)" },
        { """{"seed":1}""", "events" },
        { """{"sampleRate":1000,"events":[{"instrument":"tone"}]}""", "sampleRate" },
        { """{"volume":1,"events":[{"instrument":"tone"}]}""", "volume" },
        { """{"events":[{"notes":"A4"}]}""", "events[0].instrument" },
        { """{"events":[{"instrument":"tone","notes":"A4 ~ ~ Q9"}]}""", "events[0].notes" },
        { """{"events":[{"instrument":"tone","notes":"~ A4"}]}""", "events[0].notes" },
        { """{"events":[{"instrument":"tone","notes":"A4","pitches":[440]}]}""", "events[0].pitches" },
        { """{"events":[{"instrument":"tone","pitches":[440,"loud"]}]}""", "events[0].pitches[1]" },
        { """{"events":[{"instrument":"tone","velocity":2}]}""", "events[0].velocity" },
        { """{"events":[{"instrument":"tone","params":{"wave":"wobbly"}}]}""", "events[0].params.wave" },
        { """{"events":[{"instrument":"tone","params":{"attack":-1}}]}""", "events[0].params.attack" },
        { """{"generator":{"name":"rain"}}""", "length" },
        { """{"length":2,"generator":{"name":"snow"}}""", "generator.name" },
        { """{"events":[{"instrument":"tone"}],"effects":[{"type":"lowpass"}]}""", "effects[0].frequency" },
        { """{"events":[{"instrument":"tone"}],"effects":[{"type":"reverb","room":3}]}""", "effects[0].room" },
        { """{"length":3,"events":[{"instrument":"tone"}],"effects":[{"type":"loop","length":2,"mode":"crossfade","crossfade":2}]}""", "effects[0].length" },
        { """{"length":601,"events":[{"instrument":"tone"}]}""", "length" },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void A_bad_recipe_names_the_faulty_field(string json, string field)
    {
        // Reading alone must throw; nothing is rendered.
        var error = Assert.Throws<RecipeException>(() => Read(json));

        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_recipe_renders_the_same_clip_every_time_and_another_seed_changes_it()
    {
        // SEED is replaced by a number before reading, as the text is not valid JSON until then.
        const string recipe = """{"seed":SEED,"length":0.5,"events":[{"instrument":"zither","notes":"D4 A4","step":0.1}],"generator":{"name":"rain"}}""";

        var a = RecipeRenderer.Render(Read(recipe.Replace("SEED", "7"))).ToWav();
        var b = RecipeRenderer.Render(Read(recipe.Replace("SEED", "7"))).ToWav();
        var c = RecipeRenderer.Render(Read(recipe.Replace("SEED", "8"))).ToWav();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_one_shot_starts_and_ends_at_silence_and_a_loop_keeps_its_exact_length()
    {
        // The noise lasts as long as the clip and has a release of just 1 ms, which makes silence
        // at the last sample a strict demand.
        var shot = RecipeRenderer.Render(Read("""{"length":0.3,"events":[{"instrument":"noise","duration":0.3,"params":{"filter":"none","release":0.001}}]}"""));
        var loop = RecipeRenderer.Render(Read("""{"sampleRate":22050,"length":3,"generator":{"name":"rain"},"effects":[{"type":"loop","length":2,"mode":"crossfade","crossfade":1}]}"""));

        Assert.Equal(0f, shot.Samples[0]);
        Assert.Equal(0f, shot.Samples[^1]);
        // Keeps a wholly silent clip from passing the two checks above.
        Assert.True(shot.Rms() > 0.05);
        // 2 s at 22050 samples a second is 44100; the third second rendered is used up by the
        // crossfade.
        Assert.Equal(44100, loop.Length);
    }

    [Fact]
    public void Every_instrument_and_generator_makes_sound_with_its_defaults()
    {
        // Names come from the catalog, so a newly added instrument is tested without a change
        // here.
        foreach (var name in SoundCatalog.Instruments.Keys)
        {
            var clip = RecipeRenderer.Render(Read($$"""{"events":[{"instrument":"{{name}}","duration":0.4}]}"""));
            Assert.True(clip.Rms() > 0.001, $"{name} is silent");
            Assert.True(clip.Peak() <= 1, $"{name} clips");
        }
        // A generator alone needs an explicit length. Three dollar signs are used so that the
        // closing "}}" of the JSON stays literal.
        foreach (var name in SoundCatalog.Generators.Keys)
            Assert.True(RecipeRenderer.Render(Read($$$"""{"length":1,"generator":{"name":"{{{name}}}"}}""")).Rms() > 0.001, $"{name} is silent");
    }
}

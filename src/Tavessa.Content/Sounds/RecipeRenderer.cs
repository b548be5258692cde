/*
 * Sums the sound into one buffer of the recipe's length, so gain, effects and edge fades act on
 * the whole mix, not on single notes. The random streams handed out are forks of one generator
 * seeded by the recipe, keyed by -1 for the generator call and by index for events. An effect may
 * return another signal, so each result replaces the mix before the next one runs.
 */
using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>Plays a recipe into a clip: generator, then every note of every event, then the effects in order.</summary>
public static class RecipeRenderer
{
    // A one-shot that does not end in silence would click when it stops.
    private const double EdgeFadeIn = 0.002, EdgeFadeOut = 0.012;

    public static Signal Render(SoundRecipe recipe)
    {
        var rng = new Rng(recipe.Seed);
        var mix = Signal.OfSeconds(recipe.SampleRate, recipe.Length);

        if (recipe.Generator is { } generator)
        {
            var clip = generator.Generator.Render(recipe.Length, recipe.SampleRate, rng.Fork(-1), generator.Parameters);
            mix.MixIn(clip, 0, generator.Gain);
        }

        for (var e = 0; e < recipe.Events.Count; e++) Play(recipe.Events[e], mix, rng.Fork(e));

        // The linear gain is turned into decibels, so 0.5 becomes about -6; the 1e-6 floor keeps a
        // zero gain out of Log10 and gives -120.
        if (recipe.Gain != 1) new GainEffect(20 * Math.Log10(Math.Max(recipe.Gain, 1e-6))).Apply(mix);
        foreach (var effect in recipe.Effects) mix = effect.Apply(mix);
        if (!recipe.Loops) new FadeEffect(EdgeFadeIn, EdgeFadeOut).Apply(mix);
        return mix;
    }

    private static void Play(SoundEvent e, Signal mix, Rng rng)
    {
        for (var r = 0; r < e.Repeat; r++)
        {
            for (var i = 0; i < e.Steps.Count; i++)
            {
                var step = e.Steps[i];
                if (step.IsRest) continue;
                var hold = e.Duration ?? step.Length * e.Step;
                var time = e.Start + r * e.Every + i * e.Step;
                // A hit becomes one note with a null pitch; a chord becomes one note per
                // frequency.
                var pitches = step.Hit ? new double?[] { null } : step.Frequencies.Select(f => (double?)f).ToArray();
                foreach (var frequency in pitches)
                {
                    // Repeat 2, step 3 gives key 200009; keys stay distinct while a run has at
                    // most 100003 steps.
                    var noteRng = rng.Fork(r * 100003L + i);
                    // An early note with negative jitter is held at 0, the start of the clip.
                    var at = e.Jitter > 0 ? Math.Max(0, time + noteRng.Range(-e.Jitter, e.Jitter)) : time;
                    var velocity = e.Velocity * step.Accent * (e.Vary > 0 ? (float)(1 + noteRng.Range(-e.Vary, e.Vary)) : 1);
                    var note = new Note(frequency, hold, Math.Clamp(velocity, 0, 1.5f), mix.SampleRate, noteRng, e.Parameters);
                    mix.MixIn(e.Instrument.Play(note), at, e.Gain);
                }
            }
        }
    }
}

using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>A sound's recipe, read and checked: what to render, how long, and the effects after the mix.</summary>
public sealed record SoundRecipe(
    int SampleRate,
    long Seed,
    double Length,
    float Gain,
    IReadOnlyList<SoundEvent> Events,
    GeneratorCall? Generator,
    IReadOnlyList<IEffect> Effects)
{
    public bool Loops => Effects.OfType<LoopEffect>().Any();
}

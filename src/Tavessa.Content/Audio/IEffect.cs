namespace Tavessa.Content.Audio;

/// <summary>A step applied to the mixed clip, in recipe order; may return a new clip of another length.</summary>
public interface IEffect
{
    Signal Apply(Signal signal);
}

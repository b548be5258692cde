namespace Tavessa.Engine.Effects;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the emitter's local units: moving, turning or scaling the emitter carries them along.</summary>
    Local,

    /// <summary>In canvas units: once emitted they stay where they are when the emitter moves.</summary>
    Canvas,
}

using Tavessa.Content.Audio;

namespace Tavessa.Content.Sounds;

/// <summary>A procedural generator with its parameters, filling the whole clip.</summary>
public sealed record GeneratorCall(IGenerator Generator, Parameters Parameters, float Gain);

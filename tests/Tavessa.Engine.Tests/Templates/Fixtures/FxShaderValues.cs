using System.Collections.Generic;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A material-like type without a parameterless constructor: only a value reader can make it.</summary>
public sealed class FxShaderValues
{
    public FxShaderValues(string shader) => Shader = shader;

    public string Shader { get; }
    public Dictionary<string, float> Floats { get; } = new();
}

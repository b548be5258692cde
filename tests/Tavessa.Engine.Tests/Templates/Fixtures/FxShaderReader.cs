/*
 * Builds an FxShaderValues from a template object: CanRead claims that exact type, then TryRead
 * demands a string "shader" and copies the "floats".
 */
using System;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Reads { "shader": name, "floats": { property: value } }.</summary>
public sealed class FxShaderReader : ITemplateValueReader
{
    public bool CanRead(Type type) => type == typeof(FxShaderValues);

    /// <summary>
    /// On failure result stays null and error says why; on success error stays null.
    /// </summary>
    public bool TryRead(TemplateValue value, Type type, IAssetResolver assets, out object? result, out string? error)
    {
        result = null;
        error = null;
        if (!value.TryGet("shader", out var shader) || shader.Kind != JsonKind.String)
        {
            error = "a material needs \"shader\"";
            return false;
        }
        var material = new FxShaderValues(shader.GetString());
        // Without "floats" the dictionary stays empty.
        if (value.TryGet("floats", out var floats))
            foreach (var (name, number) in floats.Members) material.Floats[name] = (float)number.GetDouble();
        result = material;
        return true;
    }
}

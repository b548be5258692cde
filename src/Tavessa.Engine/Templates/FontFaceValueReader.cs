using System.Runtime.CompilerServices;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Templates;

/// <summary>
/// Reads a <see cref="FontFace"/> (a text's own face) from the name of a <see cref="FontAsset"/>, looked up
/// through the template's asset resolver like any asset field, and opens its first face. One face is opened
/// per font asset and shared by every text that names it. A content check that only knows names leaves the
/// field unset.
/// </summary>
public sealed class FontFaceValueReader : ITemplateValueReader
{
    private static readonly ConditionalWeakTable<FontAsset, FontFace> Faces = new();

    public bool CanRead(Type type) => type == typeof(FontFace);

    public bool TryRead(TemplateValue value, Type type, IAssetResolver assets, out object? result, out string? error)
    {
        result = null;
        error = null;
        if (value.Kind != JsonKind.String || value.GetString().Length == 0)
        {
            error = $"expected the name of a font, got {value.Describe()}";
            return false;
        }
        var name = value.GetString();
        if (!assets.TryResolve(typeof(FontAsset), name, out var asset))
        {
            error = assets.WhereFrom(typeof(FontAsset)) is { } from ? $"no font named '{name}' in {from}" : $"no font named '{name}'";
            return false;
        }
        if (asset == null) return true;
        if (asset is not FontAsset font)
        {
            error = $"'{name}' is a {asset.GetType().Name}, not a font";
            return false;
        }
        try
        {
            result = Faces.GetValue(font, f => FontFace.Load(f));
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentOutOfRangeException)
        {
            error = $"font '{name}' cannot be read: {ex.Message}";
            return false;
        }
    }
}

namespace Tavessa.Engine.Templates;

/// <summary>
/// Looks up assets (sprites, audio clips, fonts, other templates, …) that template fields name. The game's
/// resolver loads from the asset packages; the content check's resolver only knows which names exist.
/// </summary>
public interface IAssetResolver
{
    /// <summary>True when a field of this type holds an asset named by a string in templates.</summary>
    bool IsAssetType(Type type);

    /// <summary>
    /// Looks up the asset of that type and name. False when there is none. A resolver that only checks names
    /// returns true with a null <paramref name="asset"/>; the field then keeps its value.
    /// </summary>
    bool TryResolve(Type type, string name, out object? asset);

    /// <summary>Where an asset of this type would come from ("content/textures"), added to "missing" messages.</summary>
    string? WhereFrom(Type type) => null;
}

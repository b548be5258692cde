using Tavessa.Engine.Assets;
using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Lint;

/// <summary>
/// Asset lookup for the content check: it knows which names the content folder offers for each asset type
/// and loads nothing (fields keep their values). Text assets may be tables (gamedatas) or other files (others).
/// </summary>
public sealed class ContentAssetNames : IAssetResolver
{
    private readonly ContentIndex _index;

    public ContentAssetNames(ContentIndex index) => _index = index;

    public bool IsAssetType(Type type) => typeof(Asset).IsAssignableFrom(type);

    public bool TryResolve(Type type, string name, out object? asset)
    {
        asset = null;
        if (typeof(TextAsset).IsAssignableFrom(type) && _index.Others.ContainsKey(name)) return true;
        return NamesFor(type) is { } names && names.ContainsKey(name);
    }

    public string? WhereFrom(Type type) => FolderFor(type) is { } folder
        ? $"{_index.Display(Path.Combine(_index.Root, folder))}"
        : "the content check knows no folder for this asset type";

    private IReadOnlyDictionary<string, string>? NamesFor(Type type) => FolderFor(type) switch
    {
        "textures" => _index.Sprites,
        "sounds" => _index.Sounds,
        "prefabs" => _index.Templates,
        "gamedatas" => _index.Tables,
        "others" => _index.Others,
        _ => null,
    };

    private static string? FolderFor(Type type)
    {
        if (typeof(Sprite).IsAssignableFrom(type) || typeof(Texture).IsAssignableFrom(type)) return "textures";
        if (typeof(AudioClip).IsAssignableFrom(type)) return "sounds";
        if (typeof(TemplateAsset).IsAssignableFrom(type)) return "prefabs";
        if (typeof(TextAsset).IsAssignableFrom(type)) return "gamedatas";
        if (typeof(FontAsset).IsAssignableFrom(type)) return "others";
        return null;
    }
}

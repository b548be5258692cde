namespace Tavessa.Engine.Assets;

/// <summary>File extensions of package entries and the asset types each can be loaded as.</summary>
internal static class EntryKinds
{
    private static readonly Type[] PictureTypes = { typeof(Sprite), typeof(Texture) };
    private static readonly Type[] JsonTypes = { typeof(TemplateAsset), typeof(TextAsset) };
    private static readonly Type[] TextTypes = { typeof(TextAsset) };
    private static readonly Type[] ClipTypes = { typeof(AudioClip) };
    private static readonly Type[] FontTypes = { typeof(FontAsset) };

    public static bool TryFromExtension(string extension, out EntryKind kind)
    {
        switch (extension.ToLowerInvariant())
        {
            case ".png": kind = EntryKind.Picture; return true;
            case ".json": kind = EntryKind.Json; return true;
            case ".txt": kind = EntryKind.Text; return true;
            case ".wav": kind = EntryKind.Clip; return true;
            case ".otf":
            case ".ttf": kind = EntryKind.Font; return true;
            default: kind = default; return false;
        }
    }

    /// <summary>The concrete type an entry is loaded as for a request of <paramref name="requested"/>: the first
    /// that fits, so a picture asked for as any Asset is a Sprite, and a .json as any Asset is a template.</summary>
    public static Type? Resolve(EntryKind kind, Type requested)
    {
        var types = kind switch
        {
            EntryKind.Picture => PictureTypes,
            EntryKind.Json => JsonTypes,
            EntryKind.Text => TextTypes,
            EntryKind.Clip => ClipTypes,
            _ => FontTypes,
        };
        foreach (var t in types)
        {
            if (requested.IsAssignableFrom(t)) return t;
        }
        return null;
    }
}

namespace Tavessa.Engine.Typography;

/// <summary>
/// The faces the game registered and which one each language uses. Texts that name no face of their own
/// take <see cref="Current"/>: the face chosen for <see cref="Language"/>, else <see cref="DefaultFace"/>.
/// The game adds the library to its world (<see cref="World.AddSystem"/>) so texts can find it; it takes no
/// part in the frame. Languages are the game's own numbers; the library only maps them.
/// </summary>
public sealed class FontLibrary : IWorldSystem
{
    private readonly Dictionary<string, FontFace> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, FontFace> _byLanguage = new();

    public FontFace? DefaultFace { get; set; }

    /// <summary>The language whose face <see cref="Current"/> gives.</summary>
    public int Language { get; set; }

    public FontFace? Current => _byLanguage.TryGetValue(Language, out var face) ? face : DefaultFace;

    /// <summary>The library of a world, or null when the game added none.</summary>
    public static FontLibrary? Of(World world) => world.GetSystem<FontLibrary>();

    /// <summary>Registers a face under its family name, its full name and any extra name; the first becomes the default.</summary>
    public void Register(FontFace face, string? name = null)
    {
        _byName[face.FamilyName] = face;
        _byName[face.FullName] = face;
        if (name != null) _byName[name] = face;
        DefaultFace ??= face;
    }

    /// <summary>Makes <paramref name="language"/> use <paramref name="face"/> (registering it too).</summary>
    public void SetFaceForLanguage(int language, FontFace face)
    {
        Register(face);
        _byLanguage[language] = face;
    }

    public FontFace? FaceForLanguage(int language) =>
        _byLanguage.TryGetValue(language, out var face) ? face : DefaultFace;

    public FontFace? Find(string name) => _byName.TryGetValue(name, out var face) ? face : null;
}

namespace Tavessa.Engine.Typography;

/// <summary>
/// The faces the game registered and which one each language uses. Texts that name no face of their own
/// take <see cref="Current"/>: the face chosen for <see cref="Language"/>, else <see cref="DefaultFace"/>.
/// A face may be registered as a loader instead (<see cref="SetDefaultFace(Func{FontFace?})"/>,
/// <see cref="SetFaceForLanguage(int, Func{FontFace?})"/>): it is loaded the first time it is asked for, so a
/// game in one language never reads the faces of the others. A loader that gives null is asked once; the
/// language then falls back to the default face. The game adds the library to its world
/// (<see cref="World.AddSystem"/>) so texts can find it; it takes no part in the frame. Languages are the
/// game's own numbers; the library only maps them.
/// </summary>
public sealed class FontLibrary : IWorldSystem
{
    private readonly Dictionary<string, FontFace> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, FontFace> _byLanguage = new();
    private readonly Dictionary<int, Func<FontFace?>> _loaders = new();
    private Func<FontFace?>? _defaultLoader;
    private FontFace? _default;

    public FontFace? DefaultFace
    {
        get
        {
            if (_default == null && _defaultLoader is { } load)
            {
                _defaultLoader = null;
                if (load() is { } face) Register(face);
            }
            return _default;
        }
        set => _default = value;
    }

    /// <summary>The language whose face <see cref="Current"/> gives.</summary>
    public int Language { get; set; }

    public FontFace? Current => FaceForLanguage(Language);

    /// <summary>The library of a world, or null when the game added none.</summary>
    public static FontLibrary? Of(World world) => world.GetSystem<FontLibrary>();

    /// <summary>Registers a face under its family name, its full name and any extra name; the first becomes the default.</summary>
    public void Register(FontFace face, string? name = null)
    {
        _byName[face.FamilyName] = face;
        _byName[face.FullName] = face;
        if (name != null) _byName[name] = face;
        if (_default == null && _defaultLoader == null) _default = face;
    }

    /// <summary>The default face, loaded by <paramref name="load"/> when first needed.</summary>
    public void SetDefaultFace(Func<FontFace?> load)
    {
        _default = null;
        _defaultLoader = load;
    }

    /// <summary>Makes <paramref name="language"/> use <paramref name="face"/> (registering it too).</summary>
    public void SetFaceForLanguage(int language, FontFace face)
    {
        Register(face);
        _byLanguage[language] = face;
        _loaders.Remove(language);
    }

    /// <summary>Makes <paramref name="language"/> use the face <paramref name="load"/> gives, loaded when first needed.</summary>
    public void SetFaceForLanguage(int language, Func<FontFace?> load)
    {
        _byLanguage.Remove(language);
        _loaders[language] = load;
    }

    /// <summary>True once the face of <paramref name="language"/> (its own, not the default) has been loaded.</summary>
    public bool IsLoaded(int language) => _byLanguage.ContainsKey(language);

    public FontFace? FaceForLanguage(int language)
    {
        if (_byLanguage.TryGetValue(language, out var face)) return face;
        if (_loaders.Remove(language, out var load) && load() is { } loaded)
        {
            SetFaceForLanguage(language, loaded);
            return loaded;
        }
        return DefaultFace;
    }

    /// <summary>A loaded face by family, full or extra name (faces not yet loaded are not found).</summary>
    public FontFace? Find(string name) => _byName.TryGetValue(name, out var face) ? face : null;
}

using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Typography;

namespace tavessa;

/// <summary>
/// The font faces of the game, read from the package "others": the Japanese face of Noto Sans CJK draws
/// every language; Chinese and Korean get the faces with their own glyph shapes. Texts that name no face
/// of their own follow the language of the settings. Each face is read from its package the first time
/// a text needs it, so a game played in English never reads the Chinese and Korean faces.
/// </summary>
public static class GameFonts
{
    public const string DefaultFace = "NotoSansCJKjp-Regular";
    public const string ChineseFace = "NotoSansCJKsc-Regular";
    public const string KoreanFace = "NotoSansCJKkr-Regular";
    public const int ChineseLanguage = 1;
    public const int KoreanLanguage = 7;

    /// <summary>Adds the world's font library with the game's faces, each loaded when first needed; a missing or
    /// broken face is logged by name when it is asked for, and its language falls back to the default face.</summary>
    public static FontLibrary Install(World world)
    {
        var library = FontLibrary.Of(world);
        if (library == null)
        {
            library = new FontLibrary();
            world.AddSystem(library);
        }
        library.SetDefaultFace(() => Load(DefaultFace));
        library.SetFaceForLanguage(ChineseLanguage, () => Load(ChineseFace));
        library.SetFaceForLanguage(KoreanLanguage, () => Load(KoreanFace));
        return library;
    }

    /// <summary>Texts without a face of their own take the face of <paramref name="language"/> from now on.</summary>
    public static void SelectLanguage(World world, int language)
    {
        var library = FontLibrary.Of(world);
        if (library != null) library.Language = language;
    }

    private static FontFace? Load(string name)
    {
        var asset = AssetBundleManager.Instance?.LoadAsset<FontAsset>(AssetBundleNames.others, name);
        if (asset == null)
        {
            Log.Error($"Font face {name} is missing from the package {AssetBundleNames.others}");
            return null;
        }
        try
        {
            return FontFace.Load(asset);
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException)
        {
            Log.Error($"Font face {name} in the package {AssetBundleNames.others} cannot be read: {ex.Message}");
            return null;
        }
    }
}

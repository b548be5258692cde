using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Fonts;

/// <summary>
/// The game's fonts, taken from Debian's Noto Sans CJK collections. The Japanese face covers all seven
/// languages; the Korean and Simplified Chinese faces give those languages their native glyph shapes.
/// </summary>
internal static class CjkFonts
{
    public const string DebianFontDirectory = "/usr/share/fonts/opentype/noto";
    public const string DebianPackage = "fonts-noto-cjk";

    /// <summary>(face = asset name, collection file) pairs; the face is found by its PostScript name.</summary>
    public static readonly IReadOnlyList<(string Face, string Collection)> Faces = new[]
    {
        ("NotoSansCJKjp-Regular", "NotoSansCJK-Regular.ttc"),
        ("NotoSansCJKkr-Regular", "NotoSansCJK-Regular.ttc"),
        ("NotoSansCJKsc-Regular", "NotoSansCJK-Regular.ttc"),
        ("NotoSansCJKjp-Bold", "NotoSansCJK-Bold.ttc"),
    };

    /// <summary>The packed faces, each keeping the outlines of <paramref name="characters"/>.</summary>
    public static IEnumerable<Asset> Assets(string fontDirectory, ShownCharacters characters)
    {
        foreach (var (face, collection) in Faces)
        {
            var path = Path.Combine(fontDirectory, collection);
            if (!File.Exists(path))
                throw new ContentBuildException(
                    $"{path}: font collection missing; install the Debian package {DebianPackage} (apt-get install -y {DebianPackage})");
            yield return new FontFaceAsset(face, path, characters);
        }
    }
}

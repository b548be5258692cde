namespace Tavessa.Content.TitleCards;

/// <summary>The seven languages in the column order of the sprite and text tables, and the face each is drawn in.</summary>
internal static class TitleCardLanguages
{
    public static readonly IReadOnlyList<string> Codes = new[] { "cn", "en", "de", "ru", "fr", "jp", "kr" };

    /// <summary>
    /// The Noto Sans CJK face: Chinese and Korean get their own glyph shapes; the Japanese face also carries
    /// Latin and Cyrillic, so the European languages use it.
    /// </summary>
    public static string Face(string language, string weight) => language switch
    {
        "cn" => $"NotoSansCJKsc-{weight}",
        "kr" => $"NotoSansCJKkr-{weight}",
        _ => $"NotoSansCJKjp-{weight}",
    };

    /// <summary>The seal is a Chinese character, cut in the Chinese face whatever the language.</summary>
    public static string SealFace(string weight) => Face("cn", weight);
}

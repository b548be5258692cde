namespace Tavessa.Content.Building;

/// <summary>Where the builder reads and writes.</summary>
/// <param name="ContentDirectory">the content/ folder with prefabs/, textures/, sounds/, gamedatas/, others/</param>
/// <param name="OutputDirectory">where the packages and the manifest package go</param>
/// <param name="CacheDirectory">built assets keyed by source hash, and the state of each package</param>
/// <param name="Clean">throw away the cache and the packages first</param>
/// <param name="FontDirectory">the folder with Debian's Noto Sans CJK collections</param>
public sealed record BuildOptions(
    string ContentDirectory,
    string OutputDirectory,
    string CacheDirectory,
    bool Clean = false,
    string FontDirectory = Fonts.CjkFonts.DebianFontDirectory)
{
    public const string PlatformName = "Linux";

    /// <summary>The usual layout below a repository root.</summary>
    public static BuildOptions ForRepository(string root) => new(
        Path.Combine(root, "content"),
        Path.Combine(root, "build", "AssetBundles", PlatformName),
        Path.Combine(root, "build", "cache"));
}

namespace Tavessa.Content.Building;

/// <summary>The package names the game opens, in the order of its package enumeration.</summary>
public static class PackageNames
{
    public const string GameDatas = "gamedatas";
    public const string Textures = "textures";
    public const string Prefabs = "prefabs";
    public const string Sounds = "sounds";
    public const string Others = "others";

    public const string FileExtension = ".pak";

    public static readonly IReadOnlyList<string> All = new[] { GameDatas, Textures, Prefabs, Sounds, Others };

    public static string FileName(string package) => package + FileExtension;
}

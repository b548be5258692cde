/*
 * Turns the source files of a named package into a list of assets for packing. Scan picks the
 * folder and the file-to-asset mapping by package name, adds drawn hint pictures to the textures
 * and fonts to the others, then drops rejected files and looks for name clashes. Faults in the
 * content do not stop a scan: they go into one list that successive Scan calls on the same
 * instance share. A returned list may therefore be incomplete, and a caller has to read Problems
 * after scanning to know whether it can be used.
 */
using Tavessa.Content.Assets;
using Tavessa.Content.Fonts;
using Tavessa.Content.Hints;
using Tavessa.Content.Sounds;

namespace Tavessa.Content.Building;

/// <summary>
/// Finds the sources of each package and turns each into an <see cref="Asset"/>. Problems (files of a
/// type the package cannot hold, two sources for one asset name) are collected, not thrown one by one,
/// so a single build reports all of them.
/// </summary>
internal sealed class SourceScanner
{
    private readonly BuildOptions _options;
    /// <summary>
    /// Grows over the life of the scanner and is not cleared between Scan calls, so scanning the
    /// five packages with one instance gathers their problems together, while scanning a package
    /// twice lists its problems twice.
    /// </summary>
    private readonly List<string> _problems = new();

    public SourceScanner(BuildOptions options) { _options = options; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// An unknown package name is a caller's mistake and throws; faults in the sources are added to
    /// Problems instead.
    /// </summary>
    public IReadOnlyList<Asset> Scan(string package)
    {
        var assets = package switch
        {
            PackageNames.GameDatas => Files(package, recursive: false).Select(TableAsset),
            PackageNames.Textures => Files(package, recursive: true).Select(TextureAsset).Concat(HintPictures()),
            PackageNames.Prefabs => Files(package, recursive: true).Select(TemplateAsset),
            PackageNames.Sounds => Files(package, recursive: true).Select(SoundAsset),
            PackageNames.Others => Files(package, recursive: true).Select(OtherAsset).Concat(Fonts()),
            _ => throw new ArgumentException($"unknown package {package}", nameof(package)),
        };
        // The Select queries are lazy: the files are mapped, and unsupported ones reported, while
        // ToList runs. Enumerating once here keeps each report single, and OfType drops the nulls
        // that Unsupported returned. The clash check needs the finished list, so it comes after.
        var list = assets.OfType<Asset>().ToList();
        CheckUniqueNames(package, list);
        return list;
    }

    private IEnumerable<string> Files(string package, bool recursive)
    {
        var folder = Path.Combine(_options.ContentDirectory, package);
        // A package without sources is still built, empty, so the game finds all five.
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var option = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        // Ordinal sorting makes the order independent of the file system and the culture, so
        // assets and problem messages come out alike on different machines.
        return Directory.EnumerateFiles(folder, "*", option)
            .Where(path => !IsIgnored(folder, path))
            .OrderBy(path => path, StringComparer.Ordinal);
    }

    // Hidden files and folders (editor and VCS litter) and notes for people are not assets.
    private static bool IsIgnored(string folder, string path)
    {
        // Only the part below the package folder is tested, so a checkout under a path such as
        // /home/.work still yields its assets, while sounds/.old/a.wav is skipped because of
        // ".old".
        var relative = Path.GetRelativePath(folder, path);
        if (relative.Split(Path.DirectorySeparatorChar).Any(part => part.StartsWith('.'))) return true;
        return Extension(path) == ".md";
    }

    /// <summary>
    /// Lower-casing lets "Logo.PNG" match the ".png" cases of the switches below.
    /// </summary>
    private static string Extension(string path) => Path.GetExtension(path).ToLowerInvariant();

    /// <summary>
    /// Subfolders and the extension are not part of the name: textures/a/x.svg and textures/b/x.png
    /// both become "x" and are reported as a clash.
    /// </summary>
    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private Asset? TableAsset(string path) => Extension(path) switch
    {
        ".json" => new TextTableAsset(NameOf(path), path),
        _ => Unsupported(path, PackageNames.GameDatas, "text tables (.json)"),
    };

    /// <summary>
    /// PNG data is already deflated, so compressing it again in the package would gain next to
    /// nothing.
    /// </summary>
    private Asset? TextureAsset(string path) => Extension(path) switch
    {
        ".svg" => new SvgAsset(NameOf(path), path),
        ".png" => new CopiedAsset(NameOf(path), path, ".png", SourceChecks.Png, compress: false),
        _ => Unsupported(path, PackageNames.Textures, "pictures (.svg, .png)"),
    };

    private Asset? TemplateAsset(string path) => Extension(path) switch
    {
        ".json" => new JsonTemplateAsset(NameOf(path), path),
        _ => Unsupported(path, PackageNames.Prefabs, "templates (.json)"),
    };

    private Asset? SoundAsset(string path) => Extension(path) switch
    {
        ".json" => new SoundRecipeAsset(NameOf(path), path),
        ".wav" => new CopiedAsset(NameOf(path), path, ".wav", SourceChecks.Wav),
        _ => Unsupported(path, PackageNames.Sounds, "sound recipes (.json) and 16-bit PCM clips (.wav)"),
    };

    private Asset? OtherAsset(string path) => Extension(path) switch
    {
        ".json" => new CopiedAsset(NameOf(path), path, ".json", SourceChecks.Json),
        ".txt" => new CopiedAsset(NameOf(path), path, ".txt", SourceChecks.Text),
        ".otf" => new CopiedAsset(NameOf(path), path, ".otf", SourceChecks.Font),
        ".ttf" => new CopiedAsset(NameOf(path), path, ".ttf", SourceChecks.Font),
        _ => Unsupported(path, PackageNames.Others, "fonts (.otf, .ttf) and other assets (.json, .txt)"),
    };

    private IEnumerable<Asset> Fonts()
    {
        try
        {
            // ToList stays inside the try so that a failure raised while the sequence is
            // enumerated is caught here too, not later in Scan.
            return CjkFonts.Assets(_options.FontDirectory, ShownCharacters.Gather(_options.ContentDirectory)).ToList();
        }
        catch (ContentBuildException e)
        {
            _problems.Add(e.Message);
            return Array.Empty<Asset>();
        }
    }

    /// <summary>
    /// The hint pictures "Tip1"… are drawn from design/hints.json and the scene data, so that a hint always shows
    /// its scene as it is. Every broken row is reported, not just the first.
    /// </summary>
    private IEnumerable<Asset> HintPictures()
    {
        HintDesign? design;
        try { design = HintDesign.Load(_options.ContentDirectory); }
        catch (ContentBuildException e)
        {
            _problems.AddRange(e.Problems);
            return Array.Empty<Asset>();
        }
        // No design means no hint pictures, which is not a problem to report.
        if (design == null) return Array.Empty<Asset>();
        var planner = new HintPlanner(design);
        var assets = new List<Asset>();
        foreach (var row in design.Rows)
        {
            // The try surrounds a single row, so a row that cannot be planned is left out and the
            // loop goes on to the next.
            try { assets.Add(new HintPictureAsset(design.HintsPath, row, planner.Plan(row), design.SpriteFiles)); }
            catch (ContentBuildException e) { _problems.AddRange(e.Problems); }
        }
        return assets;
    }

    /// <summary>
    /// Returns null so that a switch arm can both record the problem and yield no asset.
    /// </summary>
    private Asset? Unsupported(string path, string package, string accepted)
    {
        _problems.Add($"{path}: a file of type '{Path.GetExtension(path)}' cannot go into the package {package}, which holds {accepted}");
        return null;
    }

    /// <summary>
    /// Names differing in case are distinct. Drawn pictures and fonts are checked along with the
    /// files, so a texture file named like a hint picture is reported; three sources of one name
    /// give one message listing all three paths.
    /// </summary>
    private void CheckUniqueNames(string package, List<Asset> assets)
    {
        foreach (var clash in assets.GroupBy(a => a.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            _problems.Add($"two sources give the asset \"{clash.Key}\" in the package {package}: "
                          + string.Join(" and ", clash.Select(a => a.SourcePath)));
    }
}

namespace Tavessa.Engine.Lint;

/// <summary>
/// The names a content folder offers: templates (prefabs/**/*.json), sprites (textures/**/*.svg|png),
/// sounds (sounds/**/*.json|wav, a recipe or a clip), tables (gamedatas/*.json) and other files
/// (others/**). A name is the file name without extension; two files giving one name in the same kind
/// are a problem, since content refers to them by name alone.
/// </summary>
public sealed class ContentIndex
{
    private readonly Dictionary<string, string> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _tables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _others = new(StringComparer.Ordinal);

    private ContentIndex(string root) => Root = root;

    /// <summary>The content folder itself.</summary>
    public string Root { get; }

    /// <summary>Template name to full path.</summary>
    public IReadOnlyDictionary<string, string> Templates => _templates;
    public IReadOnlyDictionary<string, string> Sprites => _sprites;
    public IReadOnlyDictionary<string, string> Sounds => _sounds;
    public IReadOnlyDictionary<string, string> Tables => _tables;
    public IReadOnlyDictionary<string, string> Others => _others;

    /// <summary>How reports name a file: relative to the content folder's parent, with '/' ("content/prefabs/A.json").</summary>
    public string Display(string path)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(Root)) ?? Root;
        return Path.GetRelativePath(parent, path).Replace('\\', '/');
    }

    public static ContentIndex Scan(string root, List<Templates.TemplateProblem> problems)
    {
        var index = new ContentIndex(Path.GetFullPath(root));
        index.Add("prefabs", recursive: true, new[] { ".json" }, index._templates, "template", problems);
        index.Add("textures", recursive: true, new[] { ".svg", ".png" }, index._sprites, "sprite", problems);
        index.Add("sounds", recursive: true, new[] { ".json", ".wav" }, index._sounds, "sound", problems);
        index.Add("gamedatas", recursive: false, new[] { ".json" }, index._tables, "table", problems);
        index.Add("others", recursive: true, null, index._others, "file", problems);
        return index;
    }

    private void Add(string folder, bool recursive, string[]? extensions, Dictionary<string, string> names, string kind,
        List<Templates.TemplateProblem> problems)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return;
        var files = Directory.EnumerateFiles(dir, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
            .Where(f => extensions == null || extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Where(f => !Path.GetFileName(f).StartsWith('.'))
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (names.TryGetValue(name, out var first))
            {
                problems.Add(new Templates.TemplateProblem(Display(file), "",
                    $"{kind} name '{name}' is also given by {Display(first)}; names must be unique"));
                continue;
            }
            names[name] = file;
        }
    }
}

using Tavessa.Engine.Json;
using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Lint;

/// <summary>
/// The content check. Over a content folder it reads every template and builds it, without running any game
/// code, against the component types and the names the folder offers: JSON syntax, component and field names,
/// value kinds, paths, button handlers and their arguments, sprite, sound and template names. Tables and
/// sound recipes must be valid JSON. Further checks come from <see cref="AddCheck"/>. Both the content test
/// and <c>tavessa lint</c> run it.
/// </summary>
public sealed class ContentLint
{
    private readonly ComponentTypeRegistry _types;
    private readonly List<IContentCheck> _checks = new();

    public ContentLint(ComponentTypeRegistry types) => _types = types;

    public ContentLint AddCheck(IContentCheck check)
    {
        _checks.Add(check);
        return this;
    }

    /// <summary>The nearest folder named "content" with a prefabs folder, from <paramref name="start"/> upwards; null when none.</summary>
    public static string? LocateContent(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            if (dir.Name == "content" && Directory.Exists(Path.Combine(dir.FullName, "prefabs"))) return dir.FullName;
            var below = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(below, "prefabs"))) return below;
        }
        return null;
    }

    public LintReport Run(string contentFolder)
    {
        var problems = new List<TemplateProblem>();
        if (!Directory.Exists(contentFolder))
        {
            problems.Add(new TemplateProblem(contentFolder, "", "content folder not found"));
            return new LintReport(problems, 0, 0, 0, 0);
        }
        var index = ContentIndex.Scan(contentFolder, problems);
        var tables = ParseTables(index, problems);
        CheckJsonSyntax(index, index.Sounds.Values.Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)), problems);
        var context = new ContentCheckContext(index, tables, problems);

        var instantiator = new TemplateInstantiator(_types, new ContentAssetNames(index));
        foreach (var (name, path) in index.Templates.OrderBy(t => t.Value, StringComparer.Ordinal))
            CheckTemplate(instantiator, index, context, name, path, problems);

        foreach (var check in _checks)
            Guard(problems, index.Display(index.Root), check, () => check.CheckContent(context));

        problems.Sort();
        return new LintReport(problems, index.Templates.Count, index.Sprites.Count, index.Sounds.Count, index.Tables.Count);
    }

    private void CheckTemplate(TemplateInstantiator instantiator, ContentIndex index, ContentCheckContext context, string name,
        string path, List<TemplateProblem> problems)
    {
        var file = index.Display(path);
        var document = TemplateParser.Load(path, file);
        // A world of its own: nothing built here is ever awakened or seen by the game.
        var build = instantiator.Build(document, new World(), parent: null, awaken: false);
        problems.AddRange(build.Problems);
        if (build.Root == null) return;
        if (document.Root!.Name != name)
            problems.Add(new TemplateProblem(file, document.Root.Path,
                $"the root object is named '{document.Root.Name}' but the template is '{name}'; name them alike"));
        var template = new TemplateCheckContext(context, document, build.Root);
        foreach (var check in _checks)
            Guard(problems, file, check, () => check.CheckTemplate(template));
    }

    private static Dictionary<string, JsonNode> ParseTables(ContentIndex index, List<TemplateProblem> problems)
    {
        var tables = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        foreach (var (name, path) in index.Tables)
            if (ParseJson(index, path, problems) is { } node) tables[name] = node;
        return tables;
    }

    private static void CheckJsonSyntax(ContentIndex index, IEnumerable<string> files, List<TemplateProblem> problems)
    {
        foreach (var file in files) ParseJson(index, file, problems);
    }

    private static JsonNode? ParseJson(ContentIndex index, string path, List<TemplateProblem> problems)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException ex)
        {
            problems.Add(new TemplateProblem(index.Display(path), "", $"not valid JSON at line {ex.Line}, column {ex.Column}: {ex.Message}"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add(new TemplateProblem(index.Display(path), "", "cannot be read: " + ex.Message));
        }
        return null;
    }

    private static void Guard(List<TemplateProblem> problems, string file, IContentCheck check, Action run)
    {
        try
        {
            run();
        }
        catch (Exception ex)
        {
            // A faulty check must not hide the findings of the others.
            problems.Add(new TemplateProblem(file, "", $"the check {check.Name} failed: {ex.GetType().Name}: {ex.Message}"));
        }
    }
}

using Tavessa.Engine.Json;
using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Lint;

/// <summary>What a content check sees of the whole content folder, and where it reports.</summary>
public sealed class ContentCheckContext
{
    private readonly List<TemplateProblem> _problems;
    private readonly Dictionary<string, JsonNode> _tables;

    internal ContentCheckContext(ContentIndex index, Dictionary<string, JsonNode> tables, List<TemplateProblem> problems)
    {
        Index = index;
        _tables = tables;
        _problems = problems;
    }

    public ContentIndex Index { get; }

    /// <summary>The names of the tables that parsed (content/gamedatas/*.json).</summary>
    public IEnumerable<string> TableNames => _tables.Keys;

    /// <summary>A parsed table by name ("BagItems"); null when there is none or it is not valid JSON (already reported).</summary>
    public JsonNode? Table(string name) => _tables.TryGetValue(name, out var t) ? t : null;

    /// <summary>The report name of a table's file, for problems about its rows.</summary>
    public string TableFile(string name) =>
        Index.Tables.TryGetValue(name, out var path) ? Index.Display(path) : $"{Index.Display(Path.Combine(Index.Root, "gamedatas"))}/{name}.json";

    public void Report(string file, string objectPath, string message) => _problems.Add(new TemplateProblem(file, objectPath, message));
}

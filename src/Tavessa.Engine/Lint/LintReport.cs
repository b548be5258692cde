using System.Text;
using Tavessa.Engine.Templates;

namespace Tavessa.Engine.Lint;

/// <summary>The outcome of a content check: every broken reference, sorted by file, object path and message, and counts.</summary>
public sealed class LintReport
{
    public LintReport(IReadOnlyList<TemplateProblem> problems, int templates, int sprites, int sounds, int tables)
    {
        Problems = problems;
        Templates = templates;
        Sprites = sprites;
        Sounds = sounds;
        Tables = tables;
    }

    public IReadOnlyList<TemplateProblem> Problems { get; }
    public int Templates { get; }
    public int Sprites { get; }
    public int Sounds { get; }
    public int Tables { get; }
    public bool Ok => Problems.Count == 0;

    public string Summary
    {
        get
        {
            var counted = $"{Templates} templates, {Sprites} sprites, {Sounds} sounds, {Tables} tables";
            if (Ok) return $"Content check: {counted}; no problems.";
            var files = Problems.Select(p => p.File).Distinct().Count();
            return $"Content check: {counted}; {Problems.Count} problem{(Problems.Count == 1 ? "" : "s")} in {files} file{(files == 1 ? "" : "s")}.";
        }
    }

    /// <summary>One line a problem ("file: object/path: message"), then the summary.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        foreach (var p in Problems) sb.AppendLine(p.ToString());
        sb.AppendLine(Summary);
        return sb.ToString();
    }
}

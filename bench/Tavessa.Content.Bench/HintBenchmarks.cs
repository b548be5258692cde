using BenchmarkDotNet.Attributes;
using Tavessa.Content.Cli;
using Tavessa.Content.Hints;

namespace Tavessa.Content.Bench;

/// <summary>
/// The hint step of a build on the real design data: what a warm build pays for it (reading the design,
/// planning every row, reading and hashing each hint's sources) and what a cold one adds (drawing all of them).
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private string _content = "";
    private List<(HintPictureAsset Asset, byte[] Source)> _hints = new();

    [GlobalSetup]
    public void Setup()
    {
        var root = RepositoryRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("run inside the repository");
        _content = Path.Combine(root, "content");
        _hints = Assets().Select(a => (a, a.ReadSource())).ToList();
    }

    [Benchmark]
    public int PlanAndHashAllHints() => Assets().Sum(a => System.Security.Cryptography.SHA256.HashData(a.ReadSource()).Length);

    [Benchmark]
    public int DrawAllHints() => _hints.Sum(h => h.Asset.Produce(h.Source).Length);

    private List<HintPictureAsset> Assets()
    {
        var design = HintDesign.Load(_content) ?? throw new InvalidOperationException("no design/hints.json");
        var planner = new HintPlanner(design);
        return design.Rows.Select(r => new HintPictureAsset(design.HintsPath, r, planner.Plan(r), design.SpriteFiles)).ToList();
    }
}

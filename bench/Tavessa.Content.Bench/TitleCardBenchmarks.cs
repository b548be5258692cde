using BenchmarkDotNet.Attributes;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;
using Tavessa.Content.Cli;
using Tavessa.Content.TitleCards;

namespace Tavessa.Content.Bench;

/// <summary>
/// The language pictures: drawing one chapter card (wash, fitted line, seal) and one start plate from the real
/// tables, with the faces already taken out, as in a build after the first picture.
/// </summary>
[MemoryDiagnoser]
public class TitleCardBenchmarks
{
    private Asset _card = null!;
    private Asset _plate = null!;
    private byte[] _cardRecipe = Array.Empty<byte>();
    private byte[] _plateRecipe = Array.Empty<byte>();

    [GlobalSetup]
    public void Setup()
    {
        var root = RepositoryRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("run inside the repository");
        var scratch = Path.Combine(Path.GetTempPath(), "tavessa-titlecard-bench");
        var sources = new TitleCardSources(new BuildOptions(Path.Combine(root, "content"), Path.Combine(scratch, "out"), Path.Combine(scratch, "cache")));
        var assets = sources.Assets(Array.Empty<Asset>());
        if (sources.Problems.Count > 0) throw new ContentBuildException(sources.Problems);
        _card = assets.Single(a => a.Name == "Ch3_de");
        _plate = assets.Single(a => a.Name == "Extra_ru");
        _cardRecipe = _card.ReadSource();
        _plateRecipe = _plate.ReadSource();
    }

    [Benchmark]
    public int DrawChapterCard() => _card.Produce(_cardRecipe).Length;

    [Benchmark]
    public int DrawStartPlate() => _plate.Produce(_plateRecipe).Length;
}

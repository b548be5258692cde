/*
 * Times four steps of the content builder separately, on inputs that Setup prepares once so that
 * reading files stays out of the first three measurements. Setup finds the repository, loads the
 * sound recipe and the font collection, makes an SVG scene in memory and runs one full build to
 * fill the cache. Each benchmark returns a length or a count, which gives BenchmarkDotNet a result
 * to consume so the work is not optimised away.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;
using Tavessa.Content.Cli;
using Tavessa.Content.Fonts;
using Tavessa.Content.Sounds;

namespace Tavessa.Content.Bench;

/// <summary>
/// The builder's heavy steps, one at a time: drawing a full-screen picture, synthesising a music loop,
/// taking a face out of the font collection, and a warm build of the real content folder.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private string _root = "";
    private byte[] _scene = Array.Empty<byte>();
    private byte[] _fightRecipe = Array.Empty<byte>();
    private byte[] _collection = Array.Empty<byte>();
    private BuildOptions _warm = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = RepositoryRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("run inside the repository");
        _scene = Encoding.UTF8.GetBytes(SceneSvg());
        _fightRecipe = File.ReadAllBytes(Path.Combine(_root, "content", "sounds", "bgm_fight.json"));
        // The font collection must be installed on the machine; if it is missing, the read throws
        // and the setup fails.
        _collection = File.ReadAllBytes(Path.Combine(CjkFonts.DebianFontDirectory, "NotoSansCJK-Regular.ttc"));
        var scratch = Path.Combine(Path.GetTempPath(), "tavessa-content-bench");
        // The output and cache folders have fixed names under the temporary folder, so they can
        // outlive a run.
        _warm = new BuildOptions(Path.Combine(_root, "content"), Path.Combine(scratch, "out"), Path.Combine(scratch, "cache"));
        // Fills the cache before anything is timed; without it the first WarmBuildOfContent would
        // pay for a cold build.
        new ContentBuilder(_warm).Build();
    }

    [Benchmark]
    public int DrawScene1136x640() => new SvgAsset("scene", "scene.svg").Produce(_scene).Length;

    [Benchmark]
    public int SynthesiseFightLoop() => RecipeRenderer.Render(SoundRecipeAsset.Read(_fightRecipe)).Length;

    [Benchmark]
    public int ExtractJapaneseFace()
    {
        // The collection is parsed again on each call, so the time covers parsing, finding the
        // face by name and extracting it.
        var collection = new FontCollection(_collection);
        return collection.ExtractFace(collection.FindFace("NotoSansCJKjp-Regular")).Length;
    }

    /// <summary>
    /// A new builder for each call, so what makes the build warm is the cache folder and not state
    /// kept in the object.
    /// </summary>
    [Benchmark]
    public int WarmBuildOfContent() => new ContentBuilder(_warm).Build().AssetsFromCache;

    /// <summary>A scene of the size the game draws: a wash of gradients, hills of paths, a few hundred strokes.</summary>
    private static string SceneSvg()
    {
        var svg = new StringBuilder();
        svg.Append("""<svg xmlns="http://www.w3.org/2000/svg" width="1136" height="640" viewBox="0 0 1136 640">""");
        svg.Append("""<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f3ead8"/><stop offset="1" stop-color="#c9b89a"/></linearGradient></defs>""");
        svg.Append("""<rect width="1136" height="640" fill="url(#sky)"/>""");
        // The fixed seed gives the same strokes in each run, which keeps the timings comparable.
        // Every stroke draws seven numbers in a set order, so adding or moving a call changes the
        // picture.
        var rng = new Audio.Rng(3);
        for (var i = 0; i < 300; i++)
        {
            var x = rng.Range(0, 1136);
            var y = rng.Range(200, 640);
            svg.Append($"""<path d="M{x:0} {y:0} q {rng.Range(-60, 60):0} {rng.Range(-80, 0):0} {rng.Range(40, 160):0} 0" stroke="#2b2b2b" stroke-opacity="{rng.Range(0.1, 0.6):0.00}" stroke-width="{rng.Range(1, 6):0.0}" fill="none" stroke-linecap="round"/>""");
        }
        // SVG paints in document order, so this hill covers the strokes, and at 0.7 opacity they
        // still show through and have to be blended.
        svg.Append("""<path d="M0 460 C 200 380 320 420 520 360 S 900 420 1136 380 L 1136 640 L 0 640 Z" fill="#5a6a5e" fill-opacity="0.7"/>""");
        svg.Append("</svg>");
        return svg.ToString();
    }
}

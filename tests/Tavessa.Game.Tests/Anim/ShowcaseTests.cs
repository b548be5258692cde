using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Templates;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

/// <summary>
/// The showcase template beside this file: a lantern, a butterfly, the hen and the rain over the first
/// room's background, built from the art's own sprite names and checked through the frame's draw list.
/// Set TAVESSA_ANIM_DUMP to a folder to get the draw lists as text, twice a second: per quad its texture,
/// bounding box in canvas units, alpha and whether it is mirrored.
/// </summary>
public sealed partial class ShowcaseTests
{
    private static readonly string[] Lantern = { "m1_LaternTrans_1", "m1_LaternTrans_2", "m1_LaternTrans_3" };
    private static readonly string[] Butterfly = { "m1_ButterFlyTrans_1", "m1_ButterFlyTrans_2", "m1_ButterFlyTrans_3" };
    private static readonly string[] Hen = { "m3_Chicken_1", "m3_Chicken_2" };
    private static readonly string[] Rain = { "rain_streaks_1", "rain_streaks_2", "rain_streaks_3" };

    [Fact]
    public void The_showcase_draws_its_background_and_animates_lantern_butterfly_hen_and_rain()
    {
        using var stage = new AnimStage(seed: 21);
        using var log = new LogRecorder();
        LayoutSystem.Install(stage.World);
        var root = new GameObject("UIRoot", stage.World);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        var template = TemplateParser.Load(RepositoryFile("tests/Tavessa.Game.Tests/Anim/Showcase.json"));
        var build = new TemplateInstantiator(new ComponentTypeRegistry().Add(typeof(GameManager).Assembly), new ArtSprites())
            .Build(template, stage.World, root.Transform);
        Assert.Empty(build.Problems.Select(p => p.ToString()));

        var renderer = new UIRenderer();
        var frames = new List<List<(string Texture, Rect Box, float Alpha, bool Mirrored)>>();
        var dump = Environment.GetEnvironmentVariable("TAVESSA_ANIM_DUMP");
        var hen = build.Root!.GetComponentInChildren<ChickenControl>()!;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            // As the courtyard does when the bean powder is put down.
            if (frame == 60 * 8) hen.MoveAndEat(new Vector2(-100, -240), 2f);
            stage.Host.Frame();
            var list = new DrawList();
            renderer.Render(stage.World, list);
            var quads = Quads(list);
            frames.Add(quads);
            if (dump != null && frame % 30 == 29) Dump(Path.Combine(dump, $"frame{frame + 1:D4}.txt"), quads);
        }
        Assert.Empty(log.Errors);

        // The background first, over the whole canvas; the rain, when it shows, over everything else.
        Assert.All(frames, f => Assert.Equal(("m1_bg", Rect.FromMinMax(new Vector2(-568, -320), new Vector2(568, 320))), (f[0].Texture, f[0].Box)));
        Assert.All(frames, f => Assert.True(f.SkipWhile(q => !Rain.Contains(q.Texture)).All(q => Rain.Contains(q.Texture))));

        // Every animation walks through all its frames, one picture of each at a time.
        foreach (var set in new[] { Lantern, Butterfly, Hen })
        {
            Assert.All(frames, f => Assert.Single(f, q => set.Contains(q.Texture)));
            Assert.Equal(set.Order(), frames.Select(f => f.Single(q => set.Contains(q.Texture)).Texture).Distinct().Order());
        }
        Assert.Equal(Rain.Order(), frames.SelectMany(f => f).Select(q => q.Texture).Where(Rain.Contains).Distinct().Order());
        Assert.Contains(frames, f => f.Count(q => Rain.Contains(q.Texture)) == 0);
        Assert.Contains(frames, f => f.Count(q => Rain.Contains(q.Texture)) >= 2);

        // The hen wanders inside its strip of ground, then pecks at the food; the butterfly drifts up and back.
        var henBoxes = frames.Select(f => f.Single(q => Hen.Contains(q.Texture)).Box).ToList();
        Assert.All(henBoxes, b => Assert.InRange(b.Center.Y, -270f - 1f, -170f + 1f));
        Assert.True(henBoxes.Max(b => b.Center.X) - henBoxes.Min(b => b.Center.X) > 100f, "the hen should walk about");
        Assert.Equal(new Vector2(-100, -240), henBoxes[^1].Center);
        var flyHeights = frames.Select(f => f.Single(q => Butterfly.Contains(q.Texture)).Box.Center.Y).ToList();
        Assert.InRange(flyHeights.Max() - flyHeights.Min(), 45f, 51f);
    }

    private static List<(string Texture, Rect Box, float Alpha, bool Mirrored)> Quads(DrawList list) =>
        list.Commands.Where(c => c.Kind == DrawCommandKind.Quad && c.Texture is Texture)
            .Select(c =>
            {
                var xs = new[] { c.P0.X, c.P1.X, c.P2.X, c.P3.X };
                var ys = new[] { c.P0.Y, c.P1.Y, c.P2.Y, c.P3.Y };
                var box = Rect.FromMinMax(new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
                return (((Texture)c.Texture!).Name, box, c.Tint.A, c.P0.X > c.P1.X);
            }).ToList();

    private static void Dump(string file, List<(string Texture, Rect Box, float Alpha, bool Mirrored)> quads)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllLines(file, quads.Select(q => string.Join(" ", q.Texture,
            F(q.Box.XMin), F(q.Box.YMin), F(q.Box.XMax), F(q.Box.YMax), F(q.Alpha), q.Mirrored ? "mirrored" : "")));
        static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
    }

    private static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("repository root not found from " + AppContext.BaseDirectory);
    }

    /// <summary>Sprites named after the art's pictures, blank, at the sizes their drawings declare.</summary>
    private sealed partial class ArtSprites : IAssetResolver
    {
        private static readonly Lazy<Dictionary<string, string>> Drawings = new(() =>
            Directory.EnumerateFiles(RepositoryFile("content/textures"), "*.svg", SearchOption.AllDirectories)
                .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => f));

        public bool IsAssetType(Type type) => type == typeof(Sprite);

        public bool TryResolve(Type type, string name, out object? asset)
        {
            asset = null;
            if (!Drawings.Value.TryGetValue(name, out var file)) return false;
            var size = SvgSize().Match(File.ReadAllText(file));
            var (w, h) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
            asset = new Sprite(name, Texture.CreateWritable(name, w, h), new Rect(0, 0, w, h), new Vector2(0.5f));
            return true;
        }

        [GeneratedRegex("""width="(\d+)" height="(\d+)""")]
        private static partial Regex SvgSize();
    }
}

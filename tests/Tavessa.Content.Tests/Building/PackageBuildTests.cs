/*
 * Builds small content folders in a temporary place and inspects the packages on disk as well as
 * the build report. The tests cover what goes into each package, the manifest that describes them,
 * and repeatable output. They also pin down incremental work, where made assets come from a cache
 * and a package file is written only when it has to change. The last ones check how pictures and
 * sounds are converted or copied and which files are passed over. Each test owns a TempContent: it
 * writes sources, calls Build, then opens the results through Packages.
 */
using System.Security.Cryptography;
using System.Text.Json;
using SkiaSharp;
using Tavessa.Content.Building;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Building;

public class PackageBuildTests
{
    /// <summary>
    /// The file names a complete build leaves: one per content package, plus the platform package
    /// that holds the manifest.
    /// </summary>
    private static readonly string[] AllFiles = PackageNames.All.Select(PackageNames.FileName).Append(BuildOptions.PlatformName).ToArray();

    [Fact]
    public void Build_puts_each_source_into_its_package_under_its_asset_name_and_lists_them_in_the_manifest()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();

        var report = temp.Build();

        Assert.Equal(new[] { "LanguageText.json" }, Packages.EntryNames(temp.OutputOf("gamedatas")));
        Assert.Equal(new[] { "box.png" }, Packages.EntryNames(temp.OutputOf("textures")));
        Assert.Equal(new[] { "UIRoot.json" }, Packages.EntryNames(temp.OutputOf("prefabs")));
        Assert.Equal(new[] { "effect_button.wav" }, Packages.EntryNames(temp.OutputOf("sounds")));
        // Four of the five entries are fonts. The expected order is ordinal, with capital N before
        // small n.
        Assert.Equal(
            new[] { "NotoSansCJKjp-Bold.otf", "NotoSansCJKjp-Regular.otf", "NotoSansCJKkr-Regular.otf", "NotoSansCJKsc-Regular.otf", "notes.txt" },
            Packages.EntryNames(temp.OutputOf("others")));
        // Templates and tables are written as they are.
        Assert.Equal(File.ReadAllBytes(Path.Combine(temp.Content, "prefabs/UIRoot.json")),
            Packages.Entries(temp.OutputOf("prefabs"))["UIRoot.json"]);

        using var manifest = JsonDocument.Parse(Packages.Entries(temp.OutputOf("Linux"))["manifest.json"]);
        var listed = manifest.RootElement.GetProperty("packages").EnumerateArray().ToList();
        // The manifest has to list the packages in the order of PackageNames.All, not merely
        // contain them.
        Assert.Equal(PackageNames.All, listed.Select(p => p.GetProperty("name").GetString()));
        foreach (var package in listed)
        {
            // The manifest's file names are relative to the folder it lies in itself. Hash and
            // asset count are worked out again from the file on disk, so a manifest written from
            // stale data would fail.
            var file = Path.Combine(Path.GetDirectoryName(temp.OutputOf("Linux"))!, package.GetProperty("file").GetString()!);
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file))), package.GetProperty("sha256").GetString());
            Assert.Equal(Packages.EntryNames(file).Count, package.GetProperty("assets").GetInt32());
        }
        Assert.All(report.Packages, p => Assert.True(p.Rebuilt));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_or_empty_source_folders_still_give_all_packages(bool createEmptyFolders)
    {
        using var temp = new TempContent();
        // Without this step the package folders do not exist at all; both cases must give the same
        // result.
        if (createEmptyFolders)
            foreach (var package in PackageNames.All) Directory.CreateDirectory(Path.Combine(temp.Content, package));

        var report = temp.Build();

        foreach (var file in AllFiles) Assert.True(File.Exists(Path.Combine(temp.Root, "build", "out", file)), file);
        Assert.Equal(0, report["textures"].AssetCount);
        Assert.Empty(Packages.EntryNames(temp.OutputOf("sounds")));
        Assert.Equal(4, report["others"].AssetCount); // the fonts are always there
    }

    [Fact]
    public void Two_builds_of_the_same_sources_are_byte_identical()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        // Adds a picture drawn at twice its own size, 64x36 to 128x72, so that scaled drawing is
        // part of the comparison too.
        temp.Write("textures/bg/m1_bg.svg", SvgText.Box(64, 36, " data-size=\"128 72\""));

        temp.Build("first");
        // Touch every source: time stamps must not leak into the packages.
        foreach (var file in Directory.EnumerateFiles(temp.Content, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddHours(-3));
        // The builds go to separate folders under Root, so the second cannot overwrite the files
        // it is compared with.
        temp.Build("second");

        foreach (var file in AllFiles)
            Assert.Equal(File.ReadAllBytes(Path.Combine(temp.Root, "first", "out", file)),
                File.ReadAllBytes(Path.Combine(temp.Root, "second", "out", file)));
    }

    [Fact]
    public void A_second_build_with_nothing_changed_makes_nothing_and_rewrites_nothing()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        var first = temp.Build();
        // Write times are kept because equal bytes alone would not show that a file was left
        // alone.
        var times = AllFiles.ToDictionary(f => f, f => File.GetLastWriteTimeUtc(Path.Combine(temp.Root, "build", "out", f)));

        var second = temp.Build();

        Assert.Equal(0, second.AssetsProduced);
        // Everything the first build made must come back from the cache, which shows that the zero
        // above does not mean the sources were missed.
        Assert.Equal(first.AssetsProduced, second.AssetsFromCache);
        Assert.All(second.Packages, p => Assert.False(p.Rebuilt));
        foreach (var (file, time) in times) Assert.Equal(time, File.GetLastWriteTimeUtc(Path.Combine(temp.Root, "build", "out", file)));
    }

    [Fact]
    public void Changing_one_source_rebuilds_only_its_package_and_the_manifest()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        temp.Build();

        temp.Write("prefabs/UIRoot.json", """{"name":"UIRoot","children":[{"name":"Layer"}]}""");
        var report = temp.Build();

        Assert.Equal(1, report.AssetsProduced);
        // The manifest package follows because it records the hash of the prefabs package, which
        // has changed. It comes last in the report.
        Assert.Equal(new[] { "prefabs", "Linux" }, report.Packages.Where(p => p.Rebuilt).Select(p => p.Name));
    }

    [Fact]
    public void A_deleted_or_altered_package_file_is_written_again()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        var first = temp.Build();
        // Two kinds of damage: a file that is gone and a file that exists with the wrong bytes.
        // The second is found only if the build looks at more than existence.
        File.Delete(temp.OutputOf("textures"));
        File.WriteAllText(temp.OutputOf("gamedatas"), "scribbled over");

        var report = temp.Build();

        // No source changed, so the packages are put together again from cached assets.
        Assert.Equal(0, report.AssetsProduced);
        Assert.True(report["textures"].Rebuilt);
        Assert.True(report["gamedatas"].Rebuilt);
        Assert.False(report["sounds"].Rebuilt);
        Assert.False(report["Linux"].Rebuilt); // same packages, same manifest
        // Rebuilt only says that something was written; the hash shows that the good content is
        // back.
        Assert.Equal(first["gamedatas"].Sha256, Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(temp.OutputOf("gamedatas")))));
    }

    [Fact]
    public void Clean_makes_everything_again()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        var first = temp.Build();

        var report = temp.Build(clean: true);

        // A clean build must not use the cache, so it makes as many assets as the first one, and
        // each package counts as rebuilt although its sources are the same.
        Assert.Equal(first.AssetsProduced, report.AssetsProduced);
        Assert.All(report.Packages, p => Assert.True(p.Rebuilt));
    }

    /// <summary>
    /// The rows go through the ways to give a size. A px suffix is accepted, a viewBox alone gives
    /// the size, and a width alone takes its height from the viewBox ratio: 120 * 150 / 300 = 60. A
    /// data-size attribute wins over width and height.
    /// </summary>
    [Theory]
    [InlineData("""width="40" height="20" """, 40, 20)]
    [InlineData("""width="40px" height="20px" """, 40, 20)]
    [InlineData("""viewBox="0 0 300 150" """, 300, 150)]
    [InlineData("""width="120" viewBox="0 0 300 150" """, 120, 60)]
    [InlineData("""width="40" height="20" viewBox="0 0 40 20" data-size="160 80" """, 160, 80)]
    public void An_svg_is_drawn_at_its_own_size_or_the_size_it_asks_for(string rootAttributes, int width, int height)
    {
        using var temp = new TempContent();
        // A red rectangle over the whole viewBox must cover the whole picture at any output size.
        temp.Write("textures/p.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" {rootAttributes}><rect x="-1000" y="-1000" width="5000" height="5000" fill="#ff0000"/><rect x="0" y="0" width="20" height="10" fill="#0000ff"/></svg>""");

        temp.Build();

        using var bitmap = SKBitmap.Decode(Packages.Entries(temp.OutputOf("textures"))["p.png"]);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        // Red in the far corner shows that the drawing reaches the edge of the output; blue in the
        // first pixel shows that the viewBox origin stayed at the top left. The blue box scales
        // with the picture, for example to 80x40 of 160x80, and so never reaches the far corner.
        Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(width - 1, height - 1));
        Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(0, 0));
    }

    [Fact]
    public void An_svg_may_use_its_own_definitions_and_embedded_data()
    {
        using var temp = new TempContent();
        temp.Write("textures/inner.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="8" height="8"><defs><rect id="r" width="8" height="8" fill="#00ff00"/></defs><use xlink:href="#r"/></svg>""");

        temp.Build();

        using var bitmap = SKBitmap.Decode(Packages.Entries(temp.OutputOf("textures"))["inner.png"]);
        // The green square exists only as a definition, so the centre is green only if the
        // reference to #r inside the same file was followed.
        Assert.Equal(new SKColor(0, 255, 0), bitmap.GetPixel(4, 4));
    }

    [Fact]
    public void Png_and_wav_sources_are_copied_as_they_are()
    {
        using var temp = new TempContent();
        using var image = new SKBitmap(3, 2);
        var png = image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var wav = Tavessa.Content.Audio.WavFormat.Write(new short[] { 0, 1000, -1000, 0 }, 22050, 2);
        temp.Write("textures/dot.png", png);
        temp.Write("sounds/tick.wav", wav);

        temp.Build();

        // Comparing bytes, not pixels or samples, rules out that a source was decoded and encoded
        // again.
        Assert.Equal(png, Packages.Entries(temp.OutputOf("textures"))["dot.png"]);
        Assert.Equal(wav, Packages.Entries(temp.OutputOf("sounds"))["tick.wav"]);
    }

    [Fact]
    public void Notes_and_hidden_files_beside_the_sources_are_not_assets()
    {
        using var temp = new TempContent();
        temp.Write("sounds/README.md", "# how recipes work");
        // This text would stop the build if it were read as a picture, so a successful build also
        // shows that hidden folders are not opened.
        temp.Write("textures/.cache/x.svg", "not even svg");
        temp.Write("prefabs/.UIRoot.json.swp", "editor litter");

        var report = temp.Build();

        // Counts cannot be negative, so a sum of zero means zero in each of the three packages.
        Assert.Equal(0, report["sounds"].AssetCount + report["textures"].AssetCount + report["prefabs"].AssetCount);
    }
}

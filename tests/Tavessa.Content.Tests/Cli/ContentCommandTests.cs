/*
 * Runs the content command inside the test process, with string writers as its two output streams
 * and a chosen current folder, and checks the exit code, the text and the files written. Code 0
 * means success, 1 a source that is damaged or missing, and 2 arguments that cannot be carried
 * out. The tests cover argument faults, default folders, repeated builds and the picture
 * subcommand, which draws an SVG as PNG or BMP.
 */
using Tavessa.Content.Cli;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Cli;

public class ContentCommandTests
{
    /// <summary>
    /// The current folder is passed as an argument, so the process-wide one stays untouched and
    /// tests do not disturb each other through it.
    /// </summary>
    private static (int Code, string Out, string Err) Run(string currentDirectory, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = ContentCommand.Run(args, stdout, stderr, currentDirectory);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The cases are an unknown option, a stray word, an option whose value is missing at the end,
    /// and an option followed by another option where its value belongs.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("build")]
    [InlineData("--out")]
    [InlineData("--content", "--clean")]
    public void A_bad_command_line_is_explained_and_exits_2(params string[] args)
    {
        var (code, output, error) = Run(Path.GetTempPath(), args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(args[0], error);
        Assert.Contains("--help", error);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, output, _) = Run(Path.GetTempPath(), "--help");

        Assert.Equal(0, code);
        Assert.Contains("tavessa-content [--content DIR] [--out DIR] [--cache DIR] [--clean]", output);
    }

    [Fact]
    public void Outside_a_repository_the_folders_must_be_given()
    {
        using var temp = new TempContent();

        // With no arguments the folders depend on finding the repository root, which a bare
        // temporary folder lacks; the error must name the file that marks it.
        var (code, _, error) = Run(temp.Root);

        Assert.Equal(2, code);
        Assert.Contains("Tavessa.sln", error);
    }

    [Fact]
    public void The_defaults_are_found_from_the_repository_root_above_the_current_folder()
    {
        using var temp = new TempContent();
        // An empty solution file is enough, since only its presence marks the root.
        File.WriteAllText(Path.Combine(temp.Root, "Tavessa.sln"), "");
        temp.Write("prefabs/UIRoot.json", "{}");
        // Two levels below the root, so the search has to climb. From here "../../build/cache"
        // leads back to build/cache under the temporary root.
        var inner = Directory.CreateDirectory(Path.Combine(temp.Root, "src", "deep")).FullName;

        // Only the cache is given; content and output come from the root.
        var (code, output, error) = Run(inner, "--cache", "../../build/cache");

        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(temp.Root, "build", "AssetBundles", "Linux", "prefabs.pak")));
        Assert.True(File.Exists(Path.Combine(temp.Root, "build", "AssetBundles", "Linux", "Linux")));
        Assert.Contains("prefabs.pak", output);
    }

    [Fact]
    public void A_build_prints_one_line_per_package_and_a_damaged_source_exits_1_naming_it()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        var options = temp.Options();
        string[] args = { "--content", options.ContentDirectory, "--out", options.OutputDirectory, "--cache", options.CacheDirectory };

        // The stand-in fonts are not where the command looks; the real fonts are on this machine.
        var first = Run(temp.Root, args);
        // Same arguments and unchanged sources, so this run must find each package up to date.
        var second = Run(temp.Root, args);
        // A number stands where the table needs a text. It is written only after two good runs, so
        // the third must notice the new source despite the filled cache.
        var bad = temp.Write("gamedatas/Broken.json", """{"Infos":[{"Texts":[1]}]}""");
        var third = Run(temp.Root, args);

        Assert.True(first.Code == 0, first.Err);
        var lines = first.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The space after the name keeps "Linux" from matching a longer word, and Single demands
        // exactly one line for each file.
        foreach (var file in new[] { "gamedatas.pak", "textures.pak", "prefabs.pak", "sounds.pak", "others.pak", "Linux" })
            Assert.Single(lines, l => l.StartsWith(file + " ") && l.Contains("rebuilt"));
        // The trailing space pins the singular form: "1 assets" would not match.
        Assert.Contains("1 asset ", first.Out);
        Assert.All(second.Out.Split('\n').Where(l => l.Contains(".pak")), l => Assert.Contains("up to date", l));
        Assert.Equal(1, third.Code);
        Assert.Contains(bad, third.Err);
        // Rows are counted from zero, so this is the first and only row of the broken table.
        Assert.Contains("row 0", third.Err);
    }

    [Fact]
    public void Picture_draws_one_svg_at_the_width_asked_keeping_its_proportions()
    {
        using var temp = new TempContent();
        // The viewBox is 200 by 100, so a width of 48 must give a height of 24.
        var source = temp.Write("icon.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"><rect width="100" height="100" fill="#f00"/></svg>""");
        var png = Path.Combine(temp.Root, "out", "icon.png");

        var (code, _, error) = Run(temp.Root, "picture", source, "48", png);
        var bad = Run(temp.Root, "picture", source, "wide", png);
        var missing = Run(temp.Root, "picture", Path.Combine(temp.Root, "none.svg"), "48", png);

        Assert.True(code == 0, error);
        var bytes = File.ReadAllBytes(png);
        // The PNG header holds the size: width at byte 16, height at byte 20, big-endian.
        Assert.Equal(48, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(24, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        // A width that is not a number is a usage fault (2), while a source that does not exist is
        // a failed job (1).
        Assert.Equal(2, bad.Code);
        Assert.Contains(PictureCommand.Usage, bad.Err);
        Assert.Equal(1, missing.Code);
        Assert.Contains("none.svg", missing.Err);
    }

    [Fact]
    public void Picture_to_a_bmp_writes_bottom_up_rows_of_blue_green_red_alpha()
    {
        using var temp = new TempContent();
        // Red on the top half's left quarter, blue along the bottom, transparent elsewhere.
        var source = temp.Write("icon.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><rect width="1" height="1" fill="#f00"/><rect y="1" width="4" height="1" fill="#00f"/></svg>""");
        var bmp = Path.Combine(temp.Root, "icon.bmp");

        // At width 4 each viewBox unit becomes one pixel, so colours meet at pixel edges and exact
        // values can be compared. Only the file extension asks for a BMP.
        var (code, _, error) = Run(temp.Root, "picture", source, "4", bmp);

        Assert.True(code == 0, error);
        var bytes = File.ReadAllBytes(bmp);
        var le = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian;
        Assert.Equal("BM", System.Text.Encoding.ASCII.GetString(bytes, 0, 2));
        // The BMP header holds the width at byte 18, the height at 22 and the bits per pixel at
        // 28. A positive height means that rows are stored from the bottom up.
        Assert.Equal((4, 2, 32), (le(bytes.AsSpan(18)), le(bytes.AsSpan(22)), (int)bytes[28]));
        var pixels = le(bytes.AsSpan(10));
        // Four pixels of four bytes make a 16-byte row, which needs no padding; Pixel(0, 1)
        // therefore starts 16 bytes into the pixel data.
        byte[] Pixel(int x, int row) => bytes.AsSpan(pixels + (row * 4 + x) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(3, 0));   // the first row stored is the bottom: blue
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(0, 1));   // top left: red
        Assert.Equal(0, Pixel(3, 1)[3]);                              // top right: transparent
    }
}

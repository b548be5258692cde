/*
 * Builds the repository's real content folder once, with output and cache in a temporary folder,
 * then opens the finished packages and checks what they hold. The checks run in order through
 * sounds, fonts, hint pictures and language pictures, and the first failed assertion ends the
 * test, so later sections then go unchecked. Expected clip names are a list kept by hand in the
 * class, while the language picture names are read from the JSON sprite table in the source
 * folder.
 */
using Tavessa.Content.Audio;
using Tavessa.Content.Building;
using Tavessa.Content.Cli;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Building;

/// <summary>Builds the repository's own content/ folder, as the game will get it.</summary>
public class RealContentTests
{
    // Every clip the game asks the sound package for, by its clip name.
    private static readonly string[] SoundNames =
    {
        "bgm_dreamscene", "bgm_endmemory", "bgm_fight", "bgm_mainmenu", "bgm_normalmemory", "bgm_rain", "bgm_realscene",
        "bgm_stardream", "effect_attack", "effect_beaddown", "effect_beattacked", "effect_bird", "effect_book",
        "effect_bowshot", "effect_button", "effect_change", "effect_chicken", "effect_chickenpeck", "effect_chiselwall",
        "effect_cleanleave", "effect_cutbamboo", "effect_cutrope", "effect_fire", "effect_firework", "effect_fish",
        "effect_flash", "effect_foot", "effect_ghost", "effect_hummer", "effect_kneeldown", "effect_mandown", "effect_mill",
        "effect_millyan", "effect_movechess", "effect_opencurtain", "effect_opendoor", "effect_opendraw", "effect_pickup",
        "effect_playshadow", "effect_qin0", "effect_qin1", "effect_qin2", "effect_qin3", "effect_qin4", "effect_qin5",
        "effect_qin6", "effect_shavel", "effect_sworddown", "effect_textile", "effect_wain", "effect_washhand", "effect_water",
    };

    [Fact]
    public void The_content_folder_builds_and_every_sound_is_a_real_clip()
    {
        // The search starts at the folder of the test binaries, so the runner's working directory
        // has no influence.
        var root = RepositoryRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no repository root");
        using var temp = new TempContent();
        var options = new BuildOptions(Path.Combine(root, "content"), Path.Combine(temp.Root, "out"), Path.Combine(temp.Root, "cache"));

        var report = new ContentBuilder(options).Build();

        var sounds = Packages.Entries(Path.Combine(options.OutputDirectory, "sounds.pak"));
        // Cutting four characters removes ".wav". Clips outside the list are filtered away and do
        // not fail the test, but a missing clip does; both sides are sorted because package order
        // is irrelevant.
        Assert.Equal(SoundNames.Select(n => n + ".wav").Order(), sounds.Keys.Where(k => SoundNames.Contains(k[..^4])).Order());
        foreach (var name in SoundNames)
        {
            var wav = sounds[name + ".wav"];
            Assert.Null(WavFormat.Problem(wav));
            var info = WavFormat.Read(wav);
            // Takes the samples of all channels in stored order, two bytes each from the data
            // offset: 100 stereo frames give 200 values.
            var samples = Enumerable.Range(0, info.FrameCount * info.Channels)
                .Select(i => System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(info.DataOffset + 2 * i)))
                .ToArray();
            // The cast to int comes first because Math.Abs on a short throws for -32768, which has
            // no positive counterpart in 16 bits.
            var peak = samples.Max(s => Math.Abs((int)s));
            Assert.True(peak > 3000, $"{name} is (nearly) silent");
            // One or two samples at full scale are tolerated; a third counts as clipping.
            Assert.True(samples.Count(s => s is short.MaxValue or short.MinValue) < 3, $"{name} clips");
            if (name.StartsWith("bgm_"))
            {
                Assert.True(info.Seconds >= 40, $"{name} is only {info.Seconds:0.0} s");
                // A seam no bigger than a step of the music itself.
                var seam = Math.Abs(samples[^1] - samples[0]);
                // Sorted ascending, so the index picks the 99th percentile of the steps: of 1000
                // steps it is number 990, and at most nine can be larger than the permitted seam.
                var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Order().ToArray();
                Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{name} clicks at its loop point ({seam})");
            }
            else
            {
                Assert.InRange(info.Seconds, 0.05, 5);
            }
        }
        // The limit is 40,000,000 bytes, so decimal megabytes, and the length must stay below it.
        Assert.True(new FileInfo(Path.Combine(options.OutputDirectory, "sounds.pak")).Length < 40_000_000, "the sound package is over 40 MB");
        var others = Packages.EntryNames(Path.Combine(options.OutputDirectory, "others.pak"));
        // The first argument is the superset: these four fonts must be among the entries, and
        // further entries are allowed.
        Assert.Subset(others.ToHashSet(), new HashSet<string> { "NotoSansCJKjp-Regular.otf", "NotoSansCJKjp-Bold.otf", "NotoSansCJKkr-Regular.otf", "NotoSansCJKsc-Regular.otf" });
        // A hint picture for every step and the guard, of the hint window frame's shape; hint 2, which the
        // tutorial's drag lesson scrolls, taller.
        var textures = Packages.Entries(Path.Combine(options.OutputDirectory, "textures.pak"));
        // The second argument of Range is a count, so this runs from Tip1 to Tip114.
        foreach (var step in Enumerable.Range(1, 114))
        {
            Assert.True(textures.TryGetValue($"Tip{step}.png", out var tip), $"no Tip{step}");
            using var picture = SkiaSharp.SKBitmap.Decode(tip);
            var height = step == 2 ? Tavessa.Content.Hints.HintPainter.TallHeight : Tavessa.Content.Hints.HintPainter.Height;
            Assert.Equal((Tavessa.Content.Hints.HintPainter.Width, height), (picture.Width, picture.Height));
        }
        Assert.Equal(6, report.Packages.Count);

        // Every language picture the sprite table names is drawn, at the size of its look.
        using var spriteTable = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, "content", "gamedatas", "LanguageSprites.json")));
        var spriteNames = spriteTable.RootElement.GetProperty("Infos").EnumerateArray()
            .SelectMany(r => r.GetProperty("Texts").EnumerateArray().Select(t => t.GetString()!)).ToList();
        // Repeated names are not removed, so the number counts table cells and must change when a
        // cell is added. It also keeps an empty table from passing the loop below unnoticed.
        Assert.Equal(70, spriteNames.Count);
        foreach (var name in spriteNames)
        {
            Assert.True(textures.TryGetValue(name + ".png", out var png), $"textures.pak has no {name}.png");
            using var card = SkiaSharp.SKBitmap.Decode(png);
            Assert.Equal(name.StartsWith("Start_") || name.StartsWith("Extra_") ? (400, 128) : (1080, 240), (card.Width, card.Height));
        }
    }
}

/*
 * Exercises AssetPackage on real zip files: opening directly or by polling, loading by name and
 * type, caching, giving decoded data back, and refusing damaged input. A test builds its package
 * in a temporary folder through PackageFolder, in some cases patches the raw bytes, then checks
 * both what was returned and which log lines appeared. The log capture is keyed on that folder's
 * path, so a message is seen only if it mentions the folder. Damaged input should give null or an
 * empty package plus a log line rather than an exception, while a wrong name or type gives null in
 * silence.
 */
using System.Numerics;
using System.Text;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Tests.Assets;

public sealed class AssetPackageTests : IDisposable
{
    /// <summary>
    /// The two rows differ in colour and alpha so that a flipped or mixed-up row shows: the first
    /// PNG row is opaque with red 0, 100, 200, the second is half-transparent blue.
    /// </summary>
    private static readonly byte[] Picture = TestMedia.Png(3, 2, (x, row) => row == 0 ? ((byte)(x * 100), (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)200, (byte)128));
    /// <summary>
    /// 11025 frames at 22050 per second make a clip of exactly half a second, which the length
    /// check relies on.
    /// </summary>
    private static readonly byte[] Clip = TestMedia.Wav(channels: 2, sampleRate: 22050, frames: 11025);
    private static readonly byte[] Template = Encoding.UTF8.GetBytes("{\"name\":\"Mission2\",\"children\":[{\"name\":\"Bg\"}]}");
    /// <summary>
    /// Starts with a byte-order mark and holds a non-ASCII character, so decoding to text and
    /// keeping the raw bytes can be checked apart.
    /// </summary>
    private static readonly byte[] Table = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"Infos\":[{\"Texts\":[\"108\",\"是\"]}]}")).ToArray();
    /// <summary>
    /// Only compared byte for byte after loading; no test here parses it as a font.
    /// </summary>
    private static readonly byte[] Font = { 0x4F, 0x54, 0x54, 0x4F, 0, 1, 2, 3 };

    private readonly PackageFolder _folder = new();
    private readonly LogCapture _log;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when its
    /// path becomes the log marker.
    /// </summary>
    public AssetPackageTests() => _log = new LogCapture(_folder.Dir);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The entry order matters: the listing test expects the asset names in this same order,
    /// without extensions. The file name matters too, since the package name "textures" comes from
    /// it.
    /// </summary>
    private string GoodPackage() => _folder.WriteZip("textures.pak",
        ("m2_bg.png", Picture), ("effect_button.wav", Clip), ("Mission2.json", Template),
        ("BagItems.json", Table), ("Readme.txt", Encoding.UTF8.GetBytes("plain")), ("NotoSans.otf", Font));

    /// <summary>
    /// Checks isDone before reading the result, so result is called only once the request reports
    /// done. A request that never finishes fails the test after ten seconds instead of hanging the
    /// run.
    /// </summary>
    private static T Poll<T>(Func<bool> isDone, Func<T> result)
    {
        // Stands in for the main loop: one check per "frame" until done.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!isDone())
        {
            Assert.True(DateTime.UtcNow < deadline, "request never reported done");
            Thread.Sleep(1);
        }
        return result();
    }

    [Fact]
    public void Open_async_reports_done_on_a_later_poll_and_lists_the_assets()
    {
        var request = AssetPackage.OpenAsync(GoodPackage());
        using var package = Poll(() => request.IsDone, () => request.Package!);
        Assert.Null(package.Error);
        Assert.Equal("textures", package.Name);
        Assert.Equal(new[] { "m2_bg", "effect_button", "Mission2", "BagItems", "Readme", "NotoSans" }, package.AssetNames);
        Assert.Equal(1f, request.Progress);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Pixels may be dropped only while the package can supply them again. Once SetPixel has
    /// changed one, decoding again would lose the change, so ReleasePixels refuses; a texture made
    /// by CreateWritable has no package entry to return to.
    /// </summary>
    [Fact]
    public void A_picture_that_gave_its_pixels_back_reads_them_again_from_the_package_unless_they_were_written()
    {
        using var package = AssetPackage.Open(GoodPackage());
        var texture = package.LoadAsset<Texture>("m2_bg")!;
        var pixels = texture.PixelData.ToArray();
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.IsDecoded);
        // Reading PixelData after the release decodes the picture again on demand, with no
        // explicit reload call.
        Assert.Equal(pixels, texture.PixelData.ToArray());

        texture.SetPixel(0, 0, Color.White);
        Assert.False(texture.ReleasePixels());
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        Assert.False(Texture.CreateWritable("work", 2, 2).ReleasePixels());
    }

    [Fact]
    public void A_clip_that_gave_its_samples_back_reads_the_same_ones_again_from_the_package()
    {
        using var package = AssetPackage.Open(GoodPackage());
        var clip = package.LoadAsset<AudioClip>("effect_button")!;
        var samples = clip.PcmData.ToArray();
        var frames = clip.Frames;

        Assert.True(clip.ReleasePcm());
        Assert.True(clip.IsReleased);
        // The frame count must stay available while the samples are gone; it is the read of
        // PcmData on the next line that brings them back and clears IsReleased.
        Assert.Equal(frames, clip.Frames);
        Assert.Equal(samples, clip.PcmData.ToArray());
        Assert.False(clip.IsReleased);
        Assert.False(new AudioClip("made", 1, 8000, new byte[8]).ReleasePcm()); // nothing to read it again from
    }

    [Fact]
    public void Each_asset_type_loads_with_its_content()
    {
        using var package = AssetPackage.Open(GoodPackage());

        var sprite = package.LoadAsset<Sprite>("m2_bg")!;
        Assert.Equal("m2_bg", sprite.Name);
        // The size comes from the PNG header; the pixels decode on the thread pool, so whether they are
        // decoded yet is not fixed here.
        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Rect(0, 0, 3, 2), sprite.Rect);
        Assert.Equal(new Vector2(3, 2), sprite.NativeSize);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // y counts from the bottom: the PNG's second row is pixel row 0.
        Assert.Equal(new Color(0, 0, 200 / 255f, 128 / 255f), sprite.Texture.GetPixel(0, 0));
        // The PNG's first row is pixel row 1 here, and column 2 has red 2 * 100 = 200.
        Assert.Equal(new Color(200 / 255f, 0, 0, 1), sprite.Texture.GetPixel(2, 1));
        // The sprite wraps the same cached texture that a direct texture load returns, so a change
        // to its pixels is visible through both.
        Assert.Same(sprite.Texture, package.LoadAsset<Texture>("m2_bg"));

        var clip = package.LoadAsset<AudioClip>("effect_button")!;
        Assert.Equal((2, 22050, 11025, 0.5f), (clip.Channels, clip.SampleRate, clip.Frames, clip.Length));
        // Read as little-endian 16-bit samples, these bytes are 0, 1 and 2, so the data must start
        // right after the WAV header with no header bytes left in.
        Assert.Equal(new byte[] { 0, 0, 1, 0, 2, 0 }, clip.PcmData[..6].ToArray());

        var template = package.LoadAsset<TemplateAsset>("Mission2")!;
        Assert.Equal("Bg", template.Root["children"]![0]["name"]!.GetString());
        Assert.Equal(Encoding.UTF8.GetString(Template), template.Json);

        var table = package.LoadAsset<TextAsset>("BagItems")!;
        Assert.Equal("{\"Infos\":[{\"Texts\":[\"108\",\"是\"]}]}", table.Text); // byte-order mark dropped
        // Text drops the byte-order mark but Bytes keeps the entry exactly as stored.
        Assert.Equal(Table, table.Bytes.ToArray());
        Assert.Equal("plain", package.LoadAsset<TextAsset>("Readme")!.Text);
        Assert.Equal(Font, package.LoadAsset<FontAsset>("NotoSans")!.Bytes.ToArray());

        // Asked for as any asset, each entry comes as its main type.
        Assert.Same(sprite, package.LoadAsset<Asset>("m2_bg"));
        Assert.Same(template, package.LoadAsset<Asset>("Mission2"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Covers three ways to miss: an existing name asked for as an unfitting type, a name that is
    /// not there, and a name spelled differently. Names carry no extension and are case-sensitive,
    /// so "m2_bg.png" and "M2_BG" both miss.
    /// </summary>
    [Theory]
    [InlineData("m2_bg", typeof(AudioClip))]
    [InlineData("m2_bg", typeof(TextAsset))]
    [InlineData("effect_button", typeof(Sprite))]
    [InlineData("Readme", typeof(TemplateAsset))]
    [InlineData("NotoSans", typeof(TextAsset))]
    [InlineData("missing", typeof(Asset))]
    [InlineData("m2_bg.png", typeof(Sprite))]
    [InlineData("M2_BG", typeof(Sprite))]
    public void A_missing_asset_or_one_of_another_type_gives_null_quietly(string name, Type type)
    {
        using var package = AssetPackage.Open(GoodPackage());
        // The type is known only at run time, so the generic method is closed through reflection.
        // GetMethod by name alone needs LoadAsset to have a single public overload; a second one
        // would make this lookup throw.
        var load = typeof(AssetPackage).GetMethod(nameof(AssetPackage.LoadAsset))!.MakeGenericMethod(type);
        Assert.Null(load.Invoke(package, new object[] { name }));
        // The async half always asks for a Sprite, and "m2_bg" really is one, so those rows switch
        // to a missing name to still expect null.
        var request = package.LoadAssetAsync<Sprite>(name == "m2_bg" ? "missing" : name);
        Assert.Null(Poll(() => request.IsDone, () => request.Asset));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Async_loads_poll_to_the_same_cached_instance_as_direct_loads()
    {
        using var package = AssetPackage.Open(GoodPackage());
        // Sixteen requests for one clip are started before any is polled, so they can overlap; all
        // must still end up with one shared instance.
        var requests = Enumerable.Range(0, 16).Select(_ => package.LoadAssetAsync<AudioClip>("effect_button")).ToList();
        var clips = requests.Select(r => Poll(() => r.IsDone, () => r.GetAsset<AudioClip>())).ToList();
        Assert.All(clips, c => Assert.Same(clips[0], c));
        Assert.All(requests, r => Assert.Equal(1f, r.Progress));
        Assert.Same(clips[0], package.LoadAsset<AudioClip>("effect_button"));
        // A finished request asked for a type its asset does not have gives null rather than a
        // cast error.
        Assert.Null(requests[0].GetAsset<Sprite>());

        // Once loaded, an async request is done at once.
        var again = package.LoadAssetAsync<Asset>("effect_button");
        Assert.True(again.IsDone);
        Assert.Same(clips[0], again.Asset);
    }

    /// <summary>
    /// Each row gives a label used as the file name, a function that damages a good zip, and the
    /// expected cause. Cutting only ten bytes is enough, because a zip is read from the end record
    /// in its last 22 bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedFiles => new()
    {
        { "empty", _ => Array.Empty<byte>(), "not a readable zip archive" },
        { "garbage", _ => Encoding.ASCII.GetBytes(new string('#', 5000)), "not a readable zip archive" },
        { "truncated", zip => zip[..(zip.Length / 2)], "not a readable zip archive" },
        { "tail cut", zip => zip[..^10], "not a readable zip archive" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_opens_as_an_empty_package_with_one_log_line(string label, Func<byte[], byte[]> damage, string cause)
    {
        var path = _folder.WriteFile(label + ".pak", damage(File.ReadAllBytes(GoodPackage())));
        var request = AssetPackage.OpenAsync(path);
        using var package = Poll(() => request.IsDone, () => request.Package!);
        Assert.Empty(package.AssetNames);
        Assert.Contains(cause, package.Error);
        Assert.Null(package.LoadAsset<Sprite>("m2_bg"));
        // Still a single line after the load above: the failure is reported on opening, and
        // loading from the empty package adds nothing.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"'{path}' cannot be opened: {cause}", line.Message);
    }

    [Fact]
    public void A_missing_file_opens_as_an_empty_package_with_one_log_line()
    {
        var path = Path.Combine(_folder.Dir, "sounds.pak");
        var request = AssetPackage.OpenAsync(path);
        using var package = Poll(() => request.IsDone, () => request.Package!);
        Assert.Equal("the file does not exist", package.Error);
        // An empty package has nothing to read, so its request is done at once, without polling.
        Assert.True(package.LoadAssetAsync<AudioClip>("effect_button").IsDone);
        Assert.Contains($"'{path}' cannot be opened: the file does not exist", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void Entries_with_damaged_data_are_refused_alone_and_logged_once()
    {
        // Storing without compression keeps the JSON readable in the file, so the search below can
        // find it.
        var path = _folder.WriteZip("prefabs.pak", System.IO.Compression.CompressionLevel.NoCompression,
            ("Good.json", Template), ("Bad.json", Template));
        var bytes = File.ReadAllBytes(path);
        // Both entries hold the same JSON, so the search starts at the name "Bad.json"; starting
        // at 0 would hit the data of "Good.json" instead.
        var at = IndexOf(bytes, Template, IndexOf(bytes, "Bad.json"u8.ToArray(), 0));
        // Offset 3 is the "a" of "name", which becomes "A". The JSON stays well formed, so a
        // parser alone would not notice.
        bytes[at + 3] ^= 0x20; // stored data: the zip still opens, only the checksum tells
        File.WriteAllBytes(path, bytes);

        using var package = AssetPackage.Open(path);
        Assert.NotNull(package.LoadAsset<TemplateAsset>("Good"));
        Assert.Null(package.LoadAsset<TemplateAsset>("Bad"));
        // The second attempt must fail without logging again, which the single-line check below
        // confirms.
        Assert.Null(package.LoadAsset<TemplateAsset>("Bad"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("entry 'Bad.json' cannot be read", line.Message);
        Assert.Contains("checksum", line.Message);
    }

    /// <summary>
    /// The first size, 512 MB, is over the cap, so the entry is refused on opening. The second, 10
    /// bytes, is less than the real content, so it passes on opening and fails only when the entry
    /// is read.
    /// </summary>
    [Theory]
    [InlineData(0x20000000u, "is 536870912 bytes uncompressed, above the cap of 256 MB")]
    [InlineData(10u, null)]
    public void Forged_entry_sizes_neither_exhaust_memory_nor_pass_as_good(uint declared, string? openWarning)
    {
        var path = _folder.WriteZip("gamedatas.pak", ("Chats.json", Template), ("Other.txt", "x"u8.ToArray()));
        var bytes = File.ReadAllBytes(path);
        // The central directory, at the end, is what the reader trusts for sizes.
        var name = LastIndexOf(bytes, "Chats.json"u8.ToArray(), bytes.Length);
        // Searches backwards from the name for the signature that starts its directory record; the
        // uncompressed size is the four-byte little-endian field 24 bytes into that record.
        var central = LastIndexOf(bytes, new byte[] { 0x50, 0x4B, 0x01, 0x02 }, name);
        BitConverter.GetBytes(declared).CopyTo(bytes, central + 24);
        File.WriteAllBytes(path, bytes);

        using var package = AssetPackage.Open(path);
        Assert.Null(package.LoadAsset<TextAsset>("Chats"));
        Assert.Equal("x", package.LoadAsset<TextAsset>("Other")!.Text);
        var line = Assert.Single(_log.Lines).Message;
        Assert.Contains("'Chats.json'", line);
        if (openWarning != null)
        {
            Assert.Contains(openWarning, line);
            Assert.DoesNotContain("Chats", package.AssetNames);
        }
        else
        {
            Assert.Contains("cannot be read", line);
        }
    }

    public static TheoryData<string, byte[], string> DamagedAssets => new()
    {
        { "a.png", "not a png at all"u8.ToArray(), "not a PNG file" },
        { "b.png", TestMedia.Png(2, 2, (_, _) => (1, 2, 3, 4))[..20], "not a PNG file" },
        { "c.png", Resize(TestMedia.Png(2, 2, (_, _) => (1, 2, 3, 4)), 100000, 100000), "PNG size 100000x100000" },
        { "d.wav", TestMedia.Wav(1, 8000, 100)[..60], "claims 200 bytes but only" },
        { "e.wav", TestMedia.Wav(1, 8000, 100, bits: 8), "8-bit samples" },
        { "f.wav", TestMedia.Wav(1, 8000, 100, format: 3), "sample format 3 is not PCM" },
        { "g.wav", "RIFX...."u8.ToArray(), "not a RIFF WAVE file" },
        { "h.json", "{\n  \"name\": \"x\",\n}"u8.ToArray(), "line 3, column 1" },
    };

    [Theory]
    [MemberData(nameof(DamagedAssets))]
    public void Damaged_pictures_clips_and_templates_give_null_and_a_line_naming_them(string entry, byte[] data, string cause)
    {
        using var package = AssetPackage.Open(_folder.WriteZip("others.pak", (entry, data)));
        // Loading as plain Asset lets the entry's extension choose the type, so one test body
        // serves pictures, clips and templates.
        Assert.Null(package.LoadAsset<Asset>(Path.GetFileNameWithoutExtension(entry)));
        var line = Assert.Single(_log.Lines);
        Assert.Contains($"entry '{entry}' is damaged", line.Message);
        Assert.Contains(cause, line.Message);
    }

    [Fact]
    public void A_picture_with_a_good_header_but_broken_data_shows_transparent()
    {
        // The PNG signature and header chunk take the first 33 bytes, so the size survives a cut
        // at 45.
        var png = TestMedia.Png(4, 4, (_, _) => (255, 255, 255, 255))[..45]; // cut inside the pixel data
        var path = _folder.WriteZip("textures.pak", ("broken.png", png));
        using var package = AssetPackage.Open(path);
        var texture = package.LoadAsset<Texture>("broken")!;
        Assert.Equal((4, 4), (texture.Width, texture.Height));
        // Reading a pixel needs the decode result, so this must come before the log check; the
        // failure is logged by the decoding, not by the load.
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
        Assert.Contains($"Texture 'broken' of '{path}': PNG data cannot be decoded", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void Entries_outside_the_format_are_skipped_with_a_warning()
    {
        var path = _folder.WriteZip("sounds.pak", ("ok.wav", Clip), ("sub/deep.wav", Clip), ("notes.md", "x"u8.ToArray()), ("folder/", Array.Empty<byte>()));
        using var package = AssetPackage.Open(path);
        Assert.Equal(new[] { "ok" }, package.AssetNames);
        Assert.Equal(1, package.EntryCount);
        // Exactly two warnings, in zip order: the bare folder entry is skipped without one.
        Assert.Collection(_log.Lines,
            l => Assert.Contains("'sub/deep.wav' is not at the top level", l.Message),
            l => Assert.Contains("'notes.md' has an unknown extension '.md'", l.Message));
        Assert.All(_log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    [Fact]
    public void A_closed_package_keeps_what_it_loaded_and_loads_nothing_new()
    {
        // Disposed by hand in the middle of the test, because the loads after closing are what is
        // being checked.
        var package = AssetPackage.Open(GoodPackage());
        var sprite = package.LoadAsset<Sprite>("m2_bg");
        package.Dispose();
        Assert.Same(sprite, package.LoadAsset<Sprite>("m2_bg"));
        // The clip was not loaded before closing, so it would need the archive; it gives null and
        // the one log line, while the cached sprite above gives none.
        Assert.Null(package.LoadAsset<AudioClip>("effect_button"));
        Assert.Contains("the package has been closed", Assert.Single(_log.Lines).Message);
    }

    /// <summary>
    /// Works on a copy and overwrites width and height, which sit big-endian at offsets 16 and 20,
    /// after the 8-byte signature and the chunk's length and type. The chunk's checksum is left as
    /// it was, yet the size message is the one expected.
    /// </summary>
    private static byte[] Resize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }

    /// <summary>
    /// Adds the start back so the result is an index into the whole array. The needle must be
    /// present, since a miss would give from - 1.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle, int from) =>
        haystack.AsSpan(from).IndexOf(needle) + from;

    /// <summary>
    /// Finds the last match that ends at or before the given index; the slice starts at 0, so the
    /// result needs no adjusting.
    /// </summary>
    private static int LastIndexOf(byte[] haystack, byte[] needle, int before) =>
        haystack.AsSpan(0, before).LastIndexOf(needle);
}

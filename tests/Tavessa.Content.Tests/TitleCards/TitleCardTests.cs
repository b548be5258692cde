/*
 * Draws the language pictures from tables written for each test and checks the result pixel by
 * pixel. A test writes LanguageSprites.json and design/titlecards.json into a temporary content
 * folder, Sources turns them into assets or throws the problems found, and Draw gives the picture
 * bytes to decode or compare. Tables that cannot be used go through the whole build instead, to
 * see that its error names the sprite or entry at fault. The last test leaves the temporary folder
 * aside and holds the repository's own card table against the start window's layout.
 */
using System.Text.Json;
using SkiaSharp;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;
using Tavessa.Content.Fonts;
using Tavessa.Content.Tests.Support;
using Tavessa.Content.TitleCards;

namespace Tavessa.Content.Tests.TitleCards;

/// <summary>The language pictures, drawn with the real Noto Sans CJK faces from a small sprite table and card table.</summary>
public class TitleCardTests
{
    /// <summary>
    /// A JSON member without outer braces, because Table puts it beside "cards" in one object. The
    /// long-line test repeats the margins 0.05 and 0.06 and the colours of ink and seal as numbers,
    /// so a change here must be made there too.
    /// </summary>
    private const string Looks = """
        "looks": {
          "plate": { "width": 400, "height": 128, "background": "none", "ink": "#2b1f17", "weight": "Bold", "textHeight": 0.6, "margin": 0.05 },
          "card": { "width": 480, "height": 120, "background": "inkwash", "ink": "#f3ead8", "weight": "Bold", "textHeight": 0.3, "margin": 0.06,
                    "seal": "叶", "sealInk": "#b3261e" } }
        """;

    /// <summary>
    /// The argument is the inside of the "cards" object, such as "Start": { ... }, without braces
    /// of its own.
    /// </summary>
    private static string Table(string cards) => "{" + Looks + ", \"cards\": {" + cards + "}}";

    /// <summary>
    /// All names go into one row, and their order is the column order: column 0 is for "cn" and
    /// column 1 for "en". Swapping two arguments therefore makes a broken table, which one of the
    /// cases below does on purpose.
    /// </summary>
    private static string Sprites(params string[] names) =>
        "{\"Infos\":[{\"Texts\":[" + string.Join(",", names.Select(n => $"\"{n}\"")) + "]}]}";

    private static BuildOptions Options(TempContent temp) =>
        new(temp.Content, Path.Combine(temp.Root, "out"), Path.Combine(temp.Root, "cache"), FontDirectory: CjkFonts.DebianFontDirectory);

    /// <summary>
    /// Builds a new TitleCardSources on each call, so tables rewritten between two calls are read
    /// again. ToList finishes the enumeration before Problems is looked at, and any problem becomes
    /// the same exception type that a build throws.
    /// </summary>
    private static List<Asset> Sources(TempContent temp)
    {
        var sources = new TitleCardSources(Options(temp));
        var assets = sources.Assets(Array.Empty<Asset>()).ToList();
        if (sources.Problems.Count > 0) throw new ContentBuildException(sources.Problems);
        return assets;
    }

    /// <summary>
    /// Feeds the asset its own source bytes, so equal sources can be compared with equal pictures.
    /// </summary>
    private static byte[] Draw(Asset asset) => asset.Produce(asset.ReadSource());

    // A long line in each script, so that it must shrink to fit; the look it is drawn in.
    public static TheoryData<string, string, string> LongLines => new()
    {
        { "en", "Commencer la partie", "plate" },
        { "cn", "开始新的游戏吧", "plate" },
        { "en", "Глава 3·Зал предков и кабинет бабушки", "card" },
        { "cn", "第三章·祠堂与书房与外婆的画", "card" },
    };

    [Theory]
    [MemberData(nameof(LongLines))]
    public void A_long_line_is_drawn_shrunk_inside_the_margins_and_not_cut(string language, string text, string look)
    {
        using var temp = new TempContent();
        temp.Write("gamedatas/LanguageSprites.json", Sprites("Card_cn", "Card_en"));
        // Both sprites need words, so the language that is not under test gets a short one. In a
        // raw string with two dollar signs only doubled braces are filled in, and single ones stay
        // JSON.
        temp.Write("design/titlecards.json", Table($$"""
            "Card": { "look": "{{look}}", "texts": { "cn": "{{(language == "cn" ? text : "开始")}}", "en": "{{(language == "en" ? text : "Start")}}" } }
            """));

        var asset = Sources(temp).Single(a => a.Name == "Card_" + language);
        using var bitmap = SKBitmap.Decode(Draw(asset));

        // The words are the pixels of the word colour: opaque on the plate, cream on the card.
        var words = look == "plate"
            ? Pixels(bitmap, c => c.Alpha > 0)
            : Pixels(bitmap, c => c.Alpha == 255 && Math.Abs(c.Red - 0xf3) < 30 && Math.Abs(c.Green - 0xea) < 30 && Math.Abs(c.Blue - 0xd8) < 30);
        // Comes before the Min and Max calls, which throw on an empty list, and shows that the
        // colour filter did find the line.
        Assert.True(words.Count > 200, $"{asset.Name}: only {words.Count} pixels of words");
        // For the plate this is 400 * 0.05 - 2 = 18, so words must lie between x 18 and 382. For
        // the card it is 480 * 0.06 - 2 = 26.8.
        var margin = bitmap.Width * (look == "plate" ? 0.05 : 0.06) - 2; // the blur of the ink may spread a pixel or two
        Assert.InRange(words.Min(p => p.X), margin, bitmap.Width);
        Assert.InRange(words.Max(p => p.X), 0, bitmap.Width - margin);
        // The outermost pixel rows must be free of words, since ink touching them would mean a
        // line cut at the top or bottom. On the plate, 128 high, rows 1 to 126 are allowed.
        Assert.InRange(words.Min(p => p.Y), 1, bitmap.Height);
        Assert.InRange(words.Max(p => p.Y), 0, bitmap.Height - 2);
        // Shrunk to the width, not to nothing: the line spans most of its box.
        Assert.True(words.Max(p => p.X) - words.Min(p => p.X) > bitmap.Width * 0.5, $"{asset.Name}: the line is narrower than half the picture");
        // The seal ink #b3261e is 179, 38, 30 and passes this filter, while the cream words fail
        // it with a green of 234. The other way round, the seal's red is 64 away from the cream's,
        // so it was not counted among the words.
        if (look == "card")
            Assert.True(Pixels(bitmap, c => c.Red > 150 && c.Green < 80 && c.Blue < 80).Count > 100, $"{asset.Name}: no red seal");
    }

    /// <summary>
    /// Each row holds the sprite table, the inside of "cards", and the pieces of text that must all
    /// appear in the error. Words of blanks only count as no words, so that case expects the same
    /// message as a missing language.
    /// </summary>
    public static TheoryData<string, string, string[]> BrokenTables => new()
    {
        // A sprite name whose card the table lacks.
        { Sprites("Start_cn", "Gone_en"), """ "Start": { "look": "plate", "texts": { "cn": "开始", "en": "Start" } } """, new[] { "Gone_en", "titlecards.json has no card \"Gone\"" } },
        // A card without words in the name's language (the column).
        { Sprites("Start_cn", "Start_en"), """ "Start": { "look": "plate", "texts": { "cn": "开始" } } """, new[] { "Start_en", "titlecards.json gives card \"Start\" no words in the language \"en\"" } },
        { Sprites("Start_cn", "Start_en"), """ "Start": { "look": "plate", "texts": { "cn": "开始", "en": "  " } } """, new[] { "Start_en", "titlecards.json gives card \"Start\" no words in the language \"en\"" } },
        // A name in the wrong column: the game would show English words for Chinese.
        { Sprites("Start_en", "Start_cn"), """ "Start": { "look": "plate", "texts": { "cn": "开始", "en": "Start" } } """, new[] { "LanguageSprites.json", "Start_en", "column 0", "\"cn\"" } },
        // Words from a LanguageText row that does not exist.
        { Sprites("Start_cn"), """ "Start": { "look": "plate", "textId": "999" } """, new[] { "titlecards.json: cards.Start.textId", "999" } },
        { Sprites("Start_cn"), """ "Start": { "look": "poster", "texts": { "cn": "开始" } } """, new[] { "titlecards.json: cards.Start.look", "poster" } },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_sprite_the_table_cannot_give_fails_the_build_naming_it(string sprites, string cards, string[] named)
    {
        using var temp = new TempContent();
        // Must come first, so that the two tables written after it are the ones the build reads.
        temp.WriteOneOfEach();
        temp.Write("gamedatas/LanguageSprites.json", sprites);
        temp.Write("design/titlecards.json", Table(cards));

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        foreach (var part in named) Assert.Contains(part, error.Message);
    }

    [Theory]
    [InlineData("狐🦊", "U+1F98A")] // a glyph the face lacks would be an empty box
    [InlineData("开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始开始", "too long")]
    public void Words_that_cannot_be_drawn_well_are_named_not_drawn(string text, string why)
    {
        using var temp = new TempContent();
        temp.Write("gamedatas/LanguageSprites.json", Sprites("Fox_cn"));
        temp.Write("design/titlecards.json", Table($$""" "Fox": { "look": "plate", "texts": { "cn": "{{text}}" } } """));

        // Reading the tables and drawing are both inside the lambda, so the test holds whichever
        // of the two steps refuses the words.
        var error = Assert.Throws<ContentBuildException>(() => Draw(Sources(temp).Single()));

        Assert.Contains("Fox_cn", error.Message);
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void The_plate_words_come_from_LanguageText_and_a_picture_is_the_same_every_time_until_its_words_change()
    {
        using var temp = new TempContent();
        // A row is the id, then the words in column order, so textId 100 gives 开始 for cn and Start
        // for en.
        temp.Write("gamedatas/LanguageText.json", """{"Infos":[{"Texts":["100","开始","Start"]}]}""");
        temp.Write("gamedatas/LanguageSprites.json", Sprites("Start_cn", "Start_en"));
        temp.Write("design/titlecards.json", Table(""" "Start": { "look": "plate", "textId": "100" } """));

        var first = Sources(temp).Single(a => a.Name == "Start_en");
        // A second, separate reading of the same files. Byte equality below then shows that
        // neither the source nor the picture takes in anything that differs between runs, such as
        // the time.
        var again = Sources(temp).Single(a => a.Name == "Start_en");
        Assert.Contains("\"Start\"", System.Text.Encoding.UTF8.GetString(first.ReadSource()));
        Assert.Equal(first.ReadSource(), again.ReadSource());
        Assert.Equal(Draw(first), Draw(again));

        // Only the English word changes. The id and the card table stay, so the difference must
        // come through the textId lookup.
        temp.Write("gamedatas/LanguageText.json", """{"Infos":[{"Texts":["100","开始","Begin"]}]}""");
        var changed = Sources(temp).Single(a => a.Name == "Start_en");
        // The source is what the cache keys on: new words, new key, new picture.
        Assert.NotEqual(first.ReadSource(), changed.ReadSource());
        Assert.NotEqual(Draw(first), Draw(changed));
    }

    [Theory]
    [InlineData("Btn_Start", "m_StartImage")]
    [InlineData("Btn_Extra", "m_ExtraImage")]
    public void The_plate_look_has_the_shape_of_the_picture_slot_on_the_start_screen(string button, string image)
    {
        // Reads the real content, so the tests must run from a folder inside the repository.
        var root = Tavessa.Content.Cli.RepositoryRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no repository root");
        using var window = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, "content", "prefabs", "Window_Start.json")));
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, "content", TitleCardSources.TablePath)));
        var plate = Node(window.RootElement, button)!.Value.GetProperty("rect").GetProperty("size");
        var inset = Node(window.RootElement, image)!.Value.GetProperty("rect").GetProperty("size");
        // The image's size is relative to its plate, so the two are added: a plate 200 wide with
        // an image size of -20 would leave a slot of 180.
        var slotWidth = plate[0].GetDouble() + inset[0].GetDouble();
        var slotHeight = plate[1].GetDouble() + inset[1].GetDouble();
        var look = table.RootElement.GetProperty("looks").GetProperty("plate");

        // Stretched into its slot, a picture of another shape would squash its words.
        Assert.Equal(slotWidth / slotHeight, look.GetProperty("width").GetDouble() / look.GetProperty("height").GetDouble(), 2);
        Assert.True(look.GetProperty("width").GetDouble() >= slotWidth, "the plate picture is smaller than its slot");
    }

    /// <summary>
    /// Searches depth first and returns the first node of that name in document order, or null when
    /// there is none. The element found belongs to its JsonDocument and can be read only until that
    /// is disposed.
    /// </summary>
    private static JsonElement? Node(JsonElement node, string name)
    {
        if (node.TryGetProperty("name", out var n) && n.GetString() == name) return node;
        if (!node.TryGetProperty("children", out var children)) return null;
        foreach (var child in children.EnumerateArray())
            if (Node(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Returns positions rather than a count, so that callers can take the edges of the drawn area
    /// from Min and Max as well.
    /// </summary>
    private static List<SKPointI> Pixels(SKBitmap bitmap, Func<SKColor, bool> keep)
    {
        var found = new List<SKPointI>();
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (keep(bitmap.GetPixel(x, y))) found.Add(new SKPointI(x, y));
        return found;
    }
}

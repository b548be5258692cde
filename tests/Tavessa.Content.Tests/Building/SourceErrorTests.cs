/*
 * Checks how the build fails: with a ContentBuildException whose message leads an editor to the
 * file and, where possible, the place inside it. Besides damaged sources, the tests cover clashing
 * asset names and font collections that are missing or lack a face. They also require that the
 * problems are collected rather than stopping at the first, and that a failed build changes
 * nothing in the output folder.
 */
using Tavessa.Content.Building;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Building;

public class SourceErrorTests
{
    public static TheoryData<string, string, string[]> DamagedSources => new()
    {
        { "textures/bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect></svg>", new[] { "bad.svg", "line 1" } },
        { "textures/nosize.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"3\" height=\"3\"/></svg>", new[] { "nosize.svg", "viewBox" } },
        { "textures/html.svg", "<html><body/></html>", new[] { "html.svg", "<html>" } },
        { "textures/huge.svg", SvgText.Box(4, 4, " data-size=\"90000 10\""), new[] { "huge.svg", "90000x10" } },
        { "textures/fake.png", "GIF89a", new[] { "fake.png", "PNG" } },
        { "textures/linked.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"4\" height=\"4\">\n<image xlink:href=\"../bg.png\" width=\"4\" height=\"4\"/></svg>", new[] { "linked.svg", "line 2", "<image>", "../bg.png" } },
        { "prefabs/Window_Start.json", "{\"name\": \"Window_Start\",\n \"children\": [ }", new[] { "Window_Start.json", "line 2" } },
        { "gamedatas/ItemNames.json", "[1,2]", new[] { "ItemNames.json", "object" } },
        { "gamedatas/Chats.json", """{"Infos":[{"Texts":["1","a"]},{"Texts":["2",5]}]}""", new[] { "Chats.json", "row 1", "key \"2\"", "Texts[1]" } },
        { "gamedatas/BagItems.json", """{"Infos":[{"Text":["1"]}]}""", new[] { "BagItems.json", "row 0", "\"Texts\"" } },
        { "sounds/effect_fire.json", """{"events":[{"instrument":"kazoo"}]}""", new[] { "effect_fire.json", "events[0].instrument", "kazoo" } },
        { "sounds/effect_qin0.json", """{"events":[{"instrument":"zither","notes":"D4 H4"}]}""", new[] { "effect_qin0.json", "events[0].notes", "H4" } },
        { "sounds/effect_bird.json", """{"events":[{"instrument":"chirp","params":{"brightnes":1}}]}""", new[] { "effect_bird.json", "events[0].params.brightnes" } },
        { "sounds/bgm_fight.json", """{"length":10,"events":[{"instrument":"drum"}],"effects":[{"type":"loop","length":20}]}""", new[] { "bgm_fight.json", "effects[0].length" } },
        { "sounds/effect_water.json", "{\"events\": [", new[] { "effect_water.json", "bad JSON" } },
        { "sounds/old.wav", "RIFF....WAVEfmt ", new[] { "old.wav" } },
        { "others/config.json", "{'single': quotes}", new[] { "config.json", "line 1" } },
        { "others/picture.jpg", "jpeg", new[] { "picture.jpg", "cannot go into the package others" } },
    };

    [Theory]
    [MemberData(nameof(DamagedSources))]
    public void A_damaged_source_stops_the_build_naming_the_file_and_the_place(string relative, string text, string[] expected)
    {
        using var temp = new TempContent();
        // The other sources are good, so the failure can come only from the file written next.
        temp.WriteOneOfEach();
        temp.Write(relative, text);

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        foreach (var part in expected) Assert.Contains(part, error.Message);
        // Besides the short parts, the message must hold the full path, so that files of the same
        // name in different folders can be told apart.
        Assert.Contains(Path.Combine(temp.Content, relative), error.Message);
    }

    [Fact]
    public void A_failed_build_leaves_the_packages_of_the_last_good_build_untouched()
    {
        using var temp = new TempContent();
        temp.WriteOneOfEach();
        temp.Build();
        // Keeps the bytes of every output file by path, for comparison after the failure.
        var before = Directory.GetFiles(Path.Combine(temp.Root, "build", "out")).ToDictionary(f => f, File.ReadAllBytes);

        temp.Write("prefabs/UIRoot.json", "{ broken");
        // A good new source beside the broken one: its package could be written, but must not be
        // while another source fails.
        temp.Write("textures/new.svg", SvgText.Box(8, 8));
        Assert.Throws<ContentBuildException>(() => temp.Build());

        var after = Directory.GetFiles(Path.Combine(temp.Root, "build", "out"));
        // Comparing the file lists first also catches leftovers, such as a half-written file, that
        // the loop over the old files would miss.
        Assert.Equal(before.Keys.Order(), after.Order());
        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Every_damaged_source_is_reported_at_once()
    {
        using var temp = new TempContent();
        temp.Write("prefabs/A.json", "{");
        // An empty object is valid JSON and is accepted as a prefab, but not as this table, so the
        // two files fail for different reasons.
        temp.Write("gamedatas/B.json", "{}");

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        // Exactly one problem per file: neither may hide the other or be reported twice.
        Assert.Equal(2, error.Problems.Count);
        Assert.Contains(error.Problems, p => p.Contains("A.json"));
        Assert.Contains(error.Problems, p => p.Contains("B.json"));
    }

    /// <summary>
    /// Subfolders do not count towards the asset name, and the type is the one after conversion:
    /// door.svg becomes door.png and the recipe effect_foot.json becomes effect_foot.wav, so each
    /// pair meets under one name.
    /// </summary>
    [Theory]
    [InlineData("textures/ui/door.svg", "textures/rooms/door.png")]
    [InlineData("sounds/effect_foot.json", "sounds/old/effect_foot.wav")]
    [InlineData("prefabs/Mission1.json", "prefabs/missions/Mission1.json")]
    public void Two_sources_with_one_asset_name_in_a_package_fail_naming_both(string first, string second)
    {
        using var temp = new TempContent();
        // The first file is valid for its type, so the message can name it only because of the
        // clash. The second always gets an empty object, even as .png or .wav, so the clash has to
        // be reported whatever that file contains.
        temp.Write(first, first.EndsWith(".svg") ? SvgText.Box(2, 2) : first.EndsWith(".json") && first.StartsWith("sounds") ? Recipes.Click : "{}");
        temp.Write(second, "{}");

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        Assert.Contains(Path.Combine(temp.Content, first), error.Message);
        Assert.Contains(Path.Combine(temp.Content, second), error.Message);
    }

    [Fact]
    public void The_same_name_in_two_packages_is_fine()
    {
        // Names have to be unique within one package only; each package here ends up with its own
        // single asset.
        using var temp = new TempContent();
        temp.Write("prefabs/Pop2_Table.json", "{}");
        temp.Write("textures/Pop2_Table.svg", SvgText.Box(2, 2));

        var report = temp.Build();

        Assert.Equal(1, report["prefabs"].AssetCount);
        Assert.Equal(1, report["textures"].AssetCount);
    }

    [Fact]
    public void A_missing_font_collection_names_the_debian_package()
    {
        using var temp = new TempContent();
        // No sources are written, because the fonts are needed even for an empty content folder.
        File.Delete(Path.Combine(temp.Fonts, "NotoSansCJK-Bold.ttc"));

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        Assert.Contains("NotoSansCJK-Bold.ttc", error.Message);
        // The message must also say which system package brings the font, so the reader knows what
        // to install.
        Assert.Contains("fonts-noto-cjk", error.Message);
    }

    [Fact]
    public void A_collection_without_the_wanted_face_names_the_face()
    {
        using var temp = new TempContent();
        // The file is there and is a collection, but it holds only the Korean bold face where the
        // build wants the Japanese one. The message therefore has to name the face as well as the
        // file.
        File.WriteAllBytes(Path.Combine(temp.Fonts, "NotoSansCJK-Bold.ttc"), TinyFontCollection.Build("NotoSansCJKkr-Bold"));

        var error = Assert.Throws<ContentBuildException>(() => temp.Build());

        Assert.Contains("NotoSansCJKjp-Bold", error.Message);
        Assert.Contains("NotoSansCJK-Bold.ttc", error.Message);
    }
}

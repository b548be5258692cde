using SkiaSharp;
using Tavessa.Content.Building;

namespace Tavessa.Content.Tests.Hints;

/// <summary>The hint pictures Tip1… drawn from the design data: what they show, what stops them, and their cache.</summary>
public class HintPictureTests
{
    // The fixture's scene covers the 760x704 picture at this scale, cut at the sides round what is circled;
    // pop-ups are fitted inside a rim.
    private const float SceneScale = 704f / 640;

    /// <summary>A scene point in the picture, when the cut is centred at scene x <paramref name="centreX"/>.</summary>
    private static (float X, float Y) InScene(float x, float y, float centreX) => (380 + (x - centreX) * SceneScale, 352 - y * SceneScale);

    /// <summary>
    /// Compares channel by channel and ignores alpha. The fixture's colours differ from one another
    /// by far more than 24 in some channel, so a match names one colour; keep that true when adding
    /// a colour.
    /// </summary>
    private static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>
    /// The limits keep the fixture's boxes from counting as ink: yellow fails on green, magenta on
    /// blue.
    /// </summary>
    private static bool IsInk(SKColor c) => c.Red > 130 && c.Green < 70 && c.Blue < 80;

    /// <summary>
    /// Right and Bottom are exclusive, and a null area means the whole bitmap.
    /// </summary>
    private static int Count(SKBitmap bitmap, Func<SKColor, bool> test, SKRectI? within = null)
    {
        var area = within ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
            if (test(bitmap.GetPixel(x, y))) count++;
        return count;
    }

    [Fact]
    public void A_hint_shows_its_scene_the_object_circled_and_the_item_on_a_tag()
    {
        using var fixture = new HintFixture();
        fixture.Temp.Build();
        var tips = fixture.Tips();
        Assert.Equal(new[] { "Tip1.png", "Tip2.png", "Tip3.png" }, tips.Keys.Order());

        using var tip1 = SKBitmap.Decode(tips["Tip1.png"]);
        Assert.Equal((760, 704), (tip1.Width, tip1.Height));
        // The opener at x 200 is in the middle of the cut: the scene shows 691 of its 1136 units.
        var (ox, oy) = InScene(200, -100, centreX: 200);
        Assert.Equal((380f, 462f), (ox, oy));
        Assert.True(Near(tip1.GetPixel((int)ox, (int)oy), HintFixture.OpenerYellow), "the opener's picture at its rectangle");
        Assert.True(Near(tip1.GetPixel(100, 650), HintFixture.SceneBlue), "the scene's background, to the picture's edges");
        Assert.True(Near(tip1.GetPixel(755, 700), HintFixture.SceneBlue), "no paper left in the frame");
        // The circle: red ink round the opener, and none of it on the opener's middle.
        var ring = new SKRectI((int)ox - 100, (int)oy - 70, (int)ox + 100, (int)oy + 70);
        Assert.True(Count(tip1, IsInk, ring) > 400, "a red ink circle round the opener");
        Assert.Equal(0, Count(tip1, IsInk, new SKRectI((int)ox - 20, (int)oy - 10, (int)ox + 20, (int)oy + 10)));
        // The item's icon on its tag, in the corner farthest from the circle (top left here).
        Assert.True(Count(tip1, c => Near(c, HintFixture.ItemMagenta), new SKRectI(0, 0, 140, 140)) > 3000, "the item's icon in the top left corner");
        Assert.Equal(0, Count(tip1, c => Near(c, HintFixture.ItemMagenta), new SKRectI(140, 140, 760, 704)));
        // The pen comes in chapter 3: not drawn at step 1 ...
        Assert.Equal(0, Count(tip1, c => Near(c, HintFixture.PenGreen)));

        // ... but drawn where it is the object to use, even before its chapter.
        using var tip3 = SKBitmap.Decode(tips["Tip3.png"]);
        // The pen at x -300 would need a cut past the scene's left edge: the cut stops at the edge.
        var (px, py) = InScene(-300, 100, centreX: -(1136 - 760 / SceneScale) / 2);
        Assert.True(Count(tip3, c => Near(c, HintFixture.PenGreen), new SKRectI((int)px - 34, (int)py - 34, (int)px + 34, (int)py + 34)) > 3000);
        Assert.Equal(0, Count(tip3, c => Near(c, HintFixture.ItemMagenta)));
    }

    [Fact]
    public void An_object_inside_a_pop_up_is_shown_on_the_pop_up()
    {
        using var fixture = new HintFixture();
        fixture.Temp.Build();
        using var tip2 = SKBitmap.Decode(fixture.Tips()["Tip2.png"]);

        // The pop-up (400x300) is fitted into the picture with a rim of paper round it.
        var scale = Math.Min(760 * 0.86f / 400, 704 * 0.86f / 300);
        Assert.True(Near(tip2.GetPixel(250, 350), HintFixture.PopGrey), "the pop-up's background");
        Assert.False(Near(tip2.GetPixel(380, 8), HintFixture.PopGrey), "a rim outside the pop-up");
        var (kx, ky) = (380 + 50 * scale, 352f);
        Assert.True(Near(tip2.GetPixel((int)kx, (int)ky), HintFixture.KeyCyan), "the key at its place in the pop-up");
        Assert.True(Count(tip2, IsInk, new SKRectI((int)kx - 90, (int)ky - 70, (int)kx + 90, (int)ky + 70)) > 300);
        Assert.Equal(0, Count(tip2, c => Near(c, HintFixture.SceneBlue)));
    }

    [Theory]
    [InlineData("\"mission\": \"Mission9\", \"object\": \"GetKey\", \"where\": \"Pop1\", \"item\": null", "mission \"Mission9\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetLamp\", \"where\": \"Pop1\", \"item\": null", "object \"GetLamp\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetKey\", \"where\": \"Pop9\", \"item\": null", "\"Pop9\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetKey\", \"where\": \"Pop1\", \"item\": \"M9Rope\"", "item \"M9Rope\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"Pop1\", \"where\": \"Pop1\", \"item\": null, \"mark\": \"Lid\"", "mark \"Lid\"")]
    [InlineData("\"mission\": \"Mission1\", \"step\": \"one\", \"object\": \"GetKey\", \"where\": \"Pop1\"", "\"step\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetKey\", \"where\": \"Pop1\", \"item\": null, \"hide\": [\"Lid\"]", "hide \"Lid\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetKey\", \"where\": \"Pop1\", \"item\": null, \"draw\": [{\"sprite\": \"pop_lid\", \"rect\": [0, 0, 10, 10]}]", "\"pop_lid\"")]
    [InlineData("\"mission\": \"Mission1\", \"object\": \"GetKey\", \"where\": \"Pop1\", \"item\": null, \"draw\": [{\"sprite\": \"pop_key\", \"rect\": [0, 0]}]", "\"rect\"")]
    public void A_row_naming_what_the_design_does_not_know_stops_the_build_naming_the_row_and_the_key(string fields, string key)
    {
        using var fixture = new HintFixture();
        fixture.Temp.Build();
        // Kept to show that a failed build leaves the earlier package byte for byte as it was.
        var before = File.ReadAllBytes(fixture.Temp.OutputOf("textures"));
        // The case that tests a bad step brings its own. The others get 4, which the fixture's
        // rows leave free, so the fault under test stays the sole one.
        var step = fields.Contains("\"step\"") ? "" : "\"step\": 4, ";
        fixture.WriteHints(HintFixture.Rows + $$""", { {{step}}"chapter": 1, {{fields}}, "stepBy": "content" }""");

        var error = Assert.Throws<ContentBuildException>(() => fixture.Temp.Build());

        var problem = Assert.Single(error.Problems);
        // Rows are counted from 0, so the row added after the fixture's three is row 3.
        Assert.Contains("hints.json: hint row 3", problem);
        Assert.Contains(key, problem);
        Assert.Equal(before, File.ReadAllBytes(fixture.Temp.OutputOf("textures")));
    }

    [Fact]
    public void A_row_can_leave_objects_out_and_lay_pictures_of_its_own_step_over_the_scenery()
    {
        using var fixture = new HintFixture();
        // Step 3 circles the pen; the opener has moved to the right edge at this step, and a key lies by the pen.
        fixture.WriteHints(HintFixture.Rows.Replace("\"shows\": \"take the pen\"",
            "\"hide\": [\"Btn_Open(Pop1)\"], \"draw\": [{\"sprite\": \"m1_open\", \"rect\": [-100, -200, 200, 100]}, {\"sprite\": \"pop_key\", \"rect\": [-150, 100, 80, 60]}]"));
        fixture.Temp.Build();
        var tips = fixture.Tips();
        using var tip3 = SKBitmap.Decode(tips["Tip3.png"]);
        var centreX = -(1136 - 760 / SceneScale) / 2;
        var (mx, my) = InScene(-100, -200, centreX);
        Assert.True(Near(tip3.GetPixel((int)mx, (int)my), HintFixture.OpenerYellow), "the opener where the row draws it");
        var (kx, ky) = InScene(-150, 100, centreX);
        Assert.True(Near(tip3.GetPixel((int)kx, (int)ky), HintFixture.KeyCyan), "the key the row adds");
        // The opener's own place (its left end is in the cut) shows the scene.
        var (hx, hy) = InScene(110, -100, centreX);
        Assert.True(Near(tip3.GetPixel((int)hx, (int)hy), HintFixture.SceneBlue), "the hidden opener is not at its own place");
        // The other rows are drawn as before: step 1 still shows the opener at its own place.
        using var tip1 = SKBitmap.Decode(tips["Tip1.png"]);
        var (ox, oy) = InScene(200, -100, centreX: 200);
        Assert.True(Near(tip1.GetPixel((int)ox, (int)oy), HintFixture.OpenerYellow));
    }

    [Fact]
    public void A_row_marked_tall_is_drawn_taller_than_the_frame_and_a_wrong_mark_stops_the_build()
    {
        using var fixture = new HintFixture();
        fixture.WriteHints(HintFixture.Rows.Replace("\"shows\": \"take the key\"", "\"tall\": true, \"shows\": \"take the key\""));
        fixture.Temp.Build();
        var tips = fixture.Tips();
        using var tall = SKBitmap.Decode(tips["Tip2.png"]);
        using var plain = SKBitmap.Decode(tips["Tip3.png"]);
        Assert.Equal((760, 880, 704), (tall.Width, tall.Height, plain.Height));

        fixture.WriteHints(HintFixture.Rows.Replace("\"shows\": \"take the key\"", "\"tall\": \"yes\", \"shows\": \"take the key\""));
        var error = Assert.Throws<ContentBuildException>(() => fixture.Temp.Build());
        Assert.Contains("\"tall\" must be true or false", Assert.Single(error.Problems));
    }

    [Fact]
    public void Every_broken_row_is_reported_in_one_build()
    {
        using var fixture = new HintFixture();
        fixture.WriteHints("""
            {"step": 1, "chapter": 1, "mission": "Mission1", "object": "GetLamp", "where": "scene", "stepBy": "content"},
            {"step": 2, "chapter": 1, "mission": "Mission1", "object": "GetKey", "where": "Pop1", "stepBy": "content"},
            {"step": 3, "chapter": 1, "mission": "Mission1", "object": "GetKey", "where": "Pop1", "item": "M9Rope", "stepBy": "content"}
            """);

        var error = Assert.Throws<ContentBuildException>(() => fixture.Temp.Build());

        // Two problems from three rows show that checking goes on after the first fault and that
        // the good row between adds none, though it leaves out "item".
        Assert.Equal(2, error.Problems.Count);
        Assert.Contains(error.Problems, p => p.Contains("hint row 0 (step 1)") && p.Contains("\"GetLamp\""));
        Assert.Contains(error.Problems, p => p.Contains("hint row 2 (step 3)") && p.Contains("\"M9Rope\""));
    }

    [Fact]
    public void A_row_marked_as_having_no_object_shows_its_view_without_a_circle()
    {
        using var fixture = new HintFixture();
        // The object is the pop-up itself, and "noObject" is what keeps the circle away.
        fixture.WriteHints("""
            {"step": 1, "chapter": 1, "mission": "Mission1", "object": "Pop1", "where": "Pop1", "stepBy": "code", "noObject": "the whole pop-up is the puzzle"}
            """);

        fixture.Temp.Build();

        using var tip = SKBitmap.Decode(fixture.Tips()["Tip1.png"]);
        Assert.True(Near(tip.GetPixel(250, 350), HintFixture.PopGrey));
        Assert.Equal(0, Count(tip, IsInk));
    }

    [Fact]
    public void Hint_pictures_are_the_same_in_every_build()
    {
        using var fixture = new HintFixture();
        // Different build names have separate caches, so the second build must draw anew and equal
        // bytes prove the drawing repeatable.
        fixture.Temp.Build("first");
        fixture.Temp.Build("second");

        var (first, second) = (fixture.Tips("first"), fixture.Tips("second"));
        // Comparing names first makes a hint found in one build alone fail here, not as a missing
        // key in the loop.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, bytes) in first) Assert.Equal(bytes, second[name]);
    }

    [Fact]
    public void A_second_build_draws_only_the_hints_whose_inputs_changed()
    {
        using var fixture = new HintFixture();
        var cold = fixture.Temp.Build();
        var before = fixture.Tips();

        // The same build name means the same cache, so whatever the cold build produced must now
        // come from it.
        var warm = fixture.Temp.Build();
        Assert.Equal(0, warm.AssetsProduced);
        Assert.Equal(cold.AssetsProduced, warm.AssetsFromCache);

        // What a hint says to people is not drawn: changing it draws nothing.
        fixture.WriteHints(HintFixture.Rows.Replace("take the key", "pick up the key"));
        Assert.Equal(0, fixture.Temp.Build().AssetsProduced);

        // The key's rectangle is an input of hint 2 alone.
        File.WriteAllText(Path.Combine(fixture.Temp.Content, "design/layouts.json"),
            HintFixture.Layouts.Replace("[50, 0, 80, 60]", "[-60, 40, 80, 60]"));
        Assert.Equal(1, fixture.Temp.Build().AssetsProduced);
        // Taken again as the baseline for the icon change below.
        var after = fixture.Tips();
        Assert.NotEqual(before["Tip2.png"], after["Tip2.png"]);
        // Hint 1 shows the scene, which does not contain the key, so moving the key must leave its
        // bytes alone.
        Assert.Equal(before["Tip1.png"], after["Tip1.png"]);

        // So is every picture it uses: the item's icon is drawn in hint 1 (and is a texture of its own).
        fixture.Box("textures/items/M1Pen.svg", 100, 100, new SKColor(0x80, 0x40, 0x10));
        // Two assets: the icon's own texture and hint 1. Hints 2 and 3 have no item and stay
        // cached.
        Assert.Equal(2, fixture.Temp.Build().AssetsProduced);
        Assert.NotEqual(after["Tip1.png"], fixture.Tips()["Tip1.png"]);
    }
}

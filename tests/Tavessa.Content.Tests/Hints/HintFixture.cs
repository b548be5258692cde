/*
 * Sets up a temporary design folder complete enough to build hints from, and reads the finished
 * pictures back. The constructor writes layouts, art maps, SVG boxes and hint rows into Temp; a
 * test may then replace some with WriteHints or Box, run Temp.Build and fetch the pictures with
 * Tips. The art maps tie object names to the SVG file names, and the box of a layout object has
 * the size of its rectangle, so changing one means changing the other.
 */
using SkiaSharp;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Hints;

/// <summary>
/// A tiny design folder: one scene of two objects (an opener and a pen that appears in chapter 3), one pop-up
/// with a key, and one item, each picture a box of its own colour so a test can find it in the hint picture.
/// </summary>
public sealed class HintFixture : IDisposable
{
    public static readonly SKColor SceneBlue = new(0x20, 0x40, 0xC0), OpenerYellow = new(0xF0, 0xD0, 0x20),
        PenGreen = new(0x20, 0xB0, 0x40), PopGrey = new(0x90, 0x90, 0x90), KeyCyan = new(0x20, 0xD0, 0xD0),
        ItemMagenta = new(0xE0, 0x20, 0xE0);

    /// <summary>
    /// A rectangle is centre x, centre y, width, height, with the origin in the middle of the view
    /// and y pointing up; the pixel checks in HintPictureTests rely on this.
    /// </summary>
    public const string Layouts = """
        {"missions": {"Mission1": {
          "scene": [
            {"name": "Bg", "rect": [0, 0, 1136, 640]},
            {"name": "Btn_Open(Pop1)", "rect": [200, -100, 200, 100]},
            {"name": "GetM1Pen", "rect": [-300, 100, 100, 100], "chapter": 3}],
          "Pop1": [
            {"name": "Bg", "rect": [0, 0, 400, 300]},
            {"name": "GetKey", "rect": [50, 0, 80, 60]}]}}}
        """;

    /// <summary>
    /// The rows have no enclosing brackets because WriteHints adds them, so a test can append a row
    /// after a comma.
    /// </summary>
    public const string Rows = """
        {"step": 1, "chapter": 1, "mission": "Mission1", "object": "Btn_Open(Pop1)", "where": "scene", "item": "M1Pen", "stepBy": "content", "shows": "open the box"},
        {"step": 2, "chapter": 1, "mission": "Mission1", "object": "GetKey", "where": "Pop1", "item": null, "stepBy": "content", "shows": "take the key"},
        {"step": 3, "chapter": 1, "mission": "Mission1", "object": "GetM1Pen", "where": "scene", "item": null, "stepBy": "content", "shows": "take the pen"}
        """;

    public HintFixture()
    {
        Temp.Write("design/layouts.json", Layouts);
        Temp.Write("design/art/dream.json", """
            {"Mission1": {"Bg": "m1_bg", "Btn_Open(Pop1)": "m1_open", "GetM1Pen": "m1_pen"},
             "Pop1": {"Bg": "pop_bg", "GetKey": "pop_key"},
             "_about": "notes are not sections"}
            """);
        Temp.Write("design/art/items.json", """{"bag icons": {"M1Pen": "M1Pen"}}""");
        Box("textures/missions/m1_bg.svg", 1136, 640, SceneBlue);
        Box("textures/missions/m1_open.svg", 200, 100, OpenerYellow);
        Box("textures/missions/m1_pen.svg", 100, 100, PenGreen);
        Box("textures/missions/pop_bg.svg", 400, 300, PopGrey);
        Box("textures/missions/pop_key.svg", 80, 60, KeyCyan);
        Box("textures/items/M1Pen.svg", 100, 100, ItemMagenta);
        WriteHints(Rows);
    }

    public TempContent Temp { get; } = new();

    /// <summary>
    /// Replaces the whole hints file, so rows to be kept must be passed again.
    /// </summary>
    public void WriteHints(string rows) => Temp.Write("design/hints.json", $$"""{"about": "fixture", "hints": [{{rows}}]}""");

    /// <summary>
    /// Channels are written as two hex digits, so SceneBlue becomes #2040c0.
    /// </summary>
    public void Box(string relative, int width, int height, SKColor colour) =>
        Temp.Write(relative, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}"/></svg>""");

    /// <summary>
    /// Needs an earlier Temp.Build with the same build name. The filter is there because the
    /// textures package also holds ordinary textures, such as the item's icon.
    /// </summary>
    public Dictionary<string, byte[]> Tips(string build = "build") =>
        Packages.Entries(Temp.OutputOf("textures", build)).Where(e => e.Key.StartsWith("Tip")).ToDictionary(e => e.Key, e => e.Value);

    public void Dispose() => Temp.Dispose();
}

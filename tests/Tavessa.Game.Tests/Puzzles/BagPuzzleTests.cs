/*
 * Plays the two jigsaws and one drawing inside bag pop-ups, with the real bag, save data and
 * script player in place. AddJigsaws extends the game's content with the pop-up prefabs, item rows
 * and sprites before the game is built. A test then enters the game, uses Open to fill the bag and
 * show a pop-up, and drives it with script lines such as select, tap and drag. Restarting and
 * opening the pop-up again shows what was saved. JigsawStory.StartChatHandler is static, so the
 * constructor sets it and Dispose clears it.
 */
using System.Numerics;
using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Framework;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

/// <summary>The pieces that work with the real bag: the two jigsaws and a drawing inside bag pop-ups.</summary>
public sealed class BagPuzzleTests : IDisposable
{
    /// <summary>
    /// Items that get a table row and a sprite. TestJig9 has no matching piece on the board, and
    /// the Jigsaw1 items belong to the other puzzle, so both also serve as wrong items.
    /// </summary>
    private static readonly string[] Pieces = { "TestJig1", "TestJig2", "TestJig9", "Jigsaw1Part1", "Jigsaw1Part2" };
    private readonly FrameworkGame _game = new(AddJigsaws);
    private readonly List<string> _chats = new();

    /// <summary>
    /// Records the ids of the chats the jigsaws ask for instead of playing them. The handler is set
    /// after the game is built, as field initialisers run before the constructor body.
    /// </summary>
    public BagPuzzleTests() => JigsawStory.StartChatHandler = _chats.Add;

    private static void AddJigsaws(GameContent content)
    {
        // The prefabs are read from the Content folder beside this source file, not from the build
        // output, so they need no copy step.
        var folder = Path.Combine(Path.GetDirectoryName(ContentFile())!, "Content");
        foreach (var name in new[] { "TestJigsaw", "TestPicture", "TestPaint" })
            content.Prefab(name, File.ReadAllText(Path.Combine(folder, name + ".json")));
        // The bag's item table gains the pieces and the two jigsaw items.
        var table = Encoding.UTF8.GetString(content.Packages["gamedatas"]["BagItems.json"]);
        // Each row has four texts: the item name, its sprite name with a t_ prefix, "0" and an
        // empty text.
        var rows = Pieces.Concat(new[] { "TestJigsaw", "TestPicture", "TestPaint" })
            .Select(n => $"{{\"Texts\":[\"{n}\",\"t_{n}\",\"0\",\"\"]}}");
        // The last "]}" closes the outer array, so the new rows go in just before it: a table
        // ending in ...]}]} becomes ...]},{new rows}]}. This needs a table with at least one row,
        // because a comma is put first, and no white space between the closing bracket and brace.
        var end = table.LastIndexOf("]}", StringComparison.Ordinal);
        content.TableJson("BagItems", table[..end] + "," + string.Join(",", rows) + table[end..]);
        foreach (var n in Pieces) content.Sprite("t_" + n);
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the method must be called
    /// without an argument.
    /// </summary>
    private static string ContentFile([System.Runtime.CompilerServices.CallerFilePath] string here = "") => here;

    /// <summary>
    /// Puts the named items into the bag, opens the pop-up and runs two frames so that it is built
    /// before the test looks inside. An item missing from the table fails here, not later in the
    /// puzzle.
    /// </summary>
    private void Open(string pop, params string[] items)
    {
        foreach (var item in items)
        {
            Assert.True(_game.Data.GetItemInfo(item, out var info));
            _game.Bag.GetItem(info!, false, true);
        }
        MissionManager.Instance!.OpenBagPop(pop);
        _game.Frames(2);
    }

    private GameObject Find(string path) => ScriptPathOf(path);
    /// <summary>
    /// Resolves the path as the scripts do, from UIRoot with the // prefix. It throws with the path
    /// when nothing matches, so a renamed object is reported by name rather than as a null
    /// reference.
    /// </summary>
    private GameObject ScriptPathOf(string path) =>
        Tavessa.Engine.Scripting.ScriptPath.Resolve(_game.World, _game.World.Find("UIRoot"), "//" + path) ?? throw new InvalidOperationException(path);
    private JigsawPart Piece(string name) => Find("Board/" + name).GetComponent<JigsawPart>()!;
    /// <summary>
    /// The tests give targets in the board's own coordinates, while the drag command needs canvas
    /// positions. The board's transform converts them and the depth is dropped.
    /// </summary>
    private Vector2 BoardToCanvas(Vector2 local)
    {
        var p = Find("Board").Transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }

    private void DragPiece(string name, Vector2 to)
    {
        var c = BoardToCanvas(to);
        // Invariant formatting keeps the decimal point on machines whose culture writes a comma,
        // which the script line could not be read with.
        _game.Play(FormattableString.Invariant($"drag //Board/{name} {c.X} {c.Y} 0.3"));
    }

    [Fact]
    public void Pieces_are_laid_dragged_into_place_and_restored_where_they_belong()
    {
        _game.Enter();
        Open("TestJigsaw", "TestJig1", "TestJig2");
        _game.Play("tap //Board");                               // nothing selected: nothing happens
        Assert.False(_game.Data.GetOpreationData("SetPieceA"));
        _game.Play("select TestJig1\ntap //Board\nwait 1.1");
        // Laying the piece saves SetPieceA, takes the item out of the bag and makes the piece
        // visible, though not yet finished.
        Assert.True(_game.Data.GetOpreationData("SetPieceA"));
        Assert.False(_game.Bag.GetItem("TestJig1", out _));
        Assert.Equal(1f, Piece("PieceA").m_Trigger!.Alpha);

        DragPiece("PieceA", new Vector2(60, 40));                // exactly 10 off on both axes: snaps
        _game.Frames(10);
        Assert.True(Piece("PieceA").m_Finish);
        Assert.Equal(new Vector2(50, 50), Piece("PieceA").Transform.AnchoredPosition);
        // A finished piece takes no more raycasts, so it can no longer be dragged out of place.
        Assert.False(Piece("PieceA").m_Trigger!.RaycastTarget);

        _game.Play("select TestJig2\ntap //Board\nwait 1.1");
        DragPiece("PieceB", new Vector2(-39.5f, 50));            // 10.5 off: stays where dropped
        Assert.False(Piece("PieceB").m_Finish);
        Assert.Equal(-39, _game.Data.GetMissionData("PieceBX", 0));   // truncated toward zero

        // The restart keeps only what was saved: PieceA returns finished and locked at its target,
        // while PieceB returns visible and still draggable at the whole-number position -39, not
        // at -39.5.
        _game.Restart();
        Open("TestJigsaw");
        Assert.Equal(new Vector2(50, 50), Piece("PieceA").Transform.AnchoredPosition);
        Assert.False(Piece("PieceA").m_Trigger!.RaycastTarget);
        Assert.Equal(new Vector2(-39, 50), Piece("PieceB").Transform.AnchoredPosition);
        Assert.True(Piece("PieceB").m_Trigger!.RaycastTarget);
        Assert.Equal(1f, Piece("PieceB").m_Trigger!.Alpha);

        DragPiece("PieceB", new Vector2(-100, 50));     // a short drag would be a tap: round about
        DragPiece("PieceB", new Vector2(-50, 50));
        Assert.True(_game.Data.GetOpreationData("CompleteTestJig"));
        Assert.True(_game.Data.GetPurchaseInfo("CompleteTestJig"));
        Assert.Empty(_chats);                                    // the spells are not all drawn yet
    }

    [Fact]
    public void An_unlaid_piece_stays_hidden_at_its_template_place_after_a_restart()
    {
        _game.Enter();
        Open("TestJigsaw", "TestJig9", "Jigsaw1Part1");
        _game.Play("select TestJig9\ntap //Board\nselect Jigsaw1Part1\ntap //Board");  // no piece 9; a foreign item
        // Both items stay in the bag, so a tap with an item that fits no piece of this board must
        // not use it up.
        Assert.True(_game.Bag.GetItem("TestJig9", out _));
        Assert.True(_game.Bag.GetItem("Jigsaw1Part1", out _));
        _game.Restart();
        Open("TestJigsaw");
        // PieceA was never laid, so it keeps the position of its template instead of taking saved
        // coordinates.
        Assert.Equal(new Vector2(-150, -100), Piece("PieceA").Transform.AnchoredPosition);
        Assert.Equal(0f, Piece("PieceA").m_Trigger!.Alpha);
    }

    [Fact]
    public void The_set_in_picture_shows_each_piece_and_once_complete_shows_all_and_ignores_taps()
    {
        _game.Enter();
        Open("TestPicture", "Jigsaw1Part1", "Jigsaw1Part2");
        // Item names count from 1 and the picture's children from 0: Jigsaw1Part2 saves
        // SetJigsaw1Part1 and reveals the child Part1.
        _game.Play("select Jigsaw1Part2\ntap //m_SetTrigger\nwait 1.1");
        Assert.True(_game.Data.GetOpreationData("SetJigsaw1Part1"));
        Assert.Equal(1f, Find("m_SetTrigger/Part1").GetComponent<Image>()!.Alpha);
        _game.Restart();
        Open("TestPicture");
        Assert.Equal(1f, Find("m_SetTrigger/Part1").GetComponent<Image>()!.Alpha);
        Assert.Equal(0f, Find("m_SetTrigger/Part0").GetComponent<Image>()!.Alpha);
        // All five spells are marked as drawn before the last piece goes in; the first jigsaw
        // test, where they are missing, expects no chat on completion.
        for (var i = 0; i < 5; i++) _game.Data.SaveOperationData("DrawSpell" + i);
        _game.Play("select Jigsaw1Part1\ntap //m_SetTrigger\nwait 1.1");
        Assert.Equal(new[] { "52" }, _chats);                   // the other jigsaw is not complete
        Assert.True(_game.Data.GetOpreationData("CompleteJigsaw1Part"));
        Assert.True(_game.Data.GetPurchaseInfo("CompleteJigsaw1Part"));
        Assert.False(Find("m_SetTrigger").GetComponent<Image>()!.RaycastTarget);

        // Completion has to survive the restart too: the last piece is shown and the picture still
        // ignores taps.
        _game.Restart();
        Open("TestPicture");
        Assert.Equal(1f, Find("m_SetTrigger/Part0").GetComponent<Image>()!.Alpha);
        Assert.False(Find("m_SetTrigger").GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void A_drawing_asks_the_real_bag_uses_its_item_and_gives_its_reward()
    {
        _game.Enter();
        Open("TestPaint", "TestKey");
        var drawing = Find("PaintTestWall").GetComponent<UIDETB>()!;
        // The picture must be replaced before Init, which prepares the drawing from the sprite it
        // finds. It is opaque and 200 x 100, so coverage has a known base.
        drawing.GetComponent<Image>()!.Sprite = Tavessa.Engine.Assets.Sprite.Whole(DrawingTests.Picture(200, 100));
        drawing.Init();
        var wall = Find("PaintTestWall").Transform.Position;
        // The first stroke is made with no item selected: it brings up message 900 and leaves the
        // picture untouched.
        _game.Play(FormattableString.Invariant($"drag //PaintTestWall {wall.X + 90} {wall.Y} 0.3\nexpect floating 900"));
        Assert.Equal(0f, drawing.Coverage);

        // With the key selected, one drag goes out to the left edge and the next sweeps across to
        // the right, which together cover enough to finish.
        _game.Play(FormattableString.Invariant($"select TestKey\ndrag //PaintTestWall {wall.X - 90} {wall.Y} 0.1\ndrag //PaintTestWall {wall.X + 90} {wall.Y} 0.5"));
        Assert.True(_game.Data.GetOpreationData("PaintTestWall"));
        Assert.False(_game.Bag.GetItem("TestKey", out _));
        // The reward is looked for only 60 frames after completion, so it may arrive with a delay.
        // It must then be in the live bag and in the saved bag data.
        _game.Frames(60);
        Assert.True(_game.Bag.GetItem("TestCoin", out _));
        Assert.Contains("TestCoin", _game.Data.m_BagData);
    }

    public void Dispose()
    {
        // The handler is static and would otherwise keep adding chats to this finished test's
        // list.
        JigsawStory.StartChatHandler = null;
        _game.Dispose();
    }
}

/*
 * Plays the box opened from the bag through its three locks: strings cut with the sword, six
 * buttons on the right lid, and a sliding-block board on the left. M4Hall supplies the saved
 * progress and the opening and closing scripts; Cut and Press write taps, and Slide turns a move
 * into a drag. The board test has SlidingSolver work out the moves from the live blocks and then
 * drags them one by one. Comparing the missions file before and after shows which actions save.
 */
using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission4;

/// <summary>The bound box from the bag: its strings, the right lid's buttons, the sliding-block board and what it holds.</summary>
public class M4BoxTests
{
    /// <summary>
    /// Cut(0, 1) gives two lines, one tap for each string. It does not select the sword, so scripts
    /// must do that first.
    /// </summary>
    private static string Cut(params int[] strings) => string.Join("\n", strings.Select(i => $"tap //M4Box/m_StringTriggers_{i}"));

    private static string Press(params int[] buttons) => string.Join("\n", buttons.Select(i => $"tap //M4Box/Btn_RightBoxTrigger_{i}"));

    [Fact]
    public void TheSwordCutsTheStringsOneByOneAndTheLastOpensBothLidsToPlay()
    {
        using var scene = M4Hall.WithBox(3, Array.Empty<string>());
        M4Hall.Arrive(scene);
        // The cut without the sword must write nothing. Four cuts then survive a restart while the
        // fifth string still holds, and the skip and reset buttons appear only after that last
        // cut. The sword is not used up.
        scene.Play($"""
            {M4Hall.OpenBox}
            {Cut(2)}
            expect unsaved CutM4String2
            expect hidden //M4Box/m_SkipGo
            {M4Hall.ClosePop}
            expect pop none
            {M4Hall.OpenBox}
            select M7Sword
            {Cut(0, 1, 2, 3)}
            expect saved CutM4String3 1
            expect deaf //M4Box/m_StringImages_1
            expect hidden //M4Box/m_ResetGo
            restart
            until mission Mission4
            wait 0.5
            {M4Hall.OpenBox}
            expect deaf //M4Box/m_StringTriggers_0
            expect opaque //M4Box/m_StringBreakUps_0
            expect touchable //M4Box/m_StringTriggers_4
            {M4Hall.ClosePop}
            {M4Hall.OpenBox}
            select M7Sword
            {Cut(4)}
            wait 1.2
            expect step-done 34
            expect item M7Sword
            expect visible //M4Box/m_SkipGo
            expect visible //M4Box/m_ResetGo
            expect deaf //M4Box/m_RightBoxCloseMask
            expect gone //M4Box/m_RightBoxClose_0
            expect gone //M4Box/m_StringBreakUps_4
            """);
        var box = M4Hall.Box(scene);
        Assert.True(box.AllCut);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AKillAtTheLastCutNeverLeavesEveryStringCutWithItsStepOpen()
    {
        // Starts with strings 0 to 3 cut, so the single cut below is the one that also finishes
        // step 34.
        using var scene = M4Hall.WithBox(3, M4Hall.StringsCut[..4]);
        M4Hall.Arrive(scene);
        scene.Play($"{M4Hall.OpenBox}\nselect M7Sword");
        var states = KillPoints.During(() => scene.Play($"{Cut(4)}\nexpect saved CutM4String4 1"));
        // Every sampled state with the last string cut must have step 34 done. After that cut no
        // string is left to trigger the step again, so it cannot be written later than the string.
        Assert.All(states, s => Assert.True(!s.Done("CutM4String4") || s.Done("Step34"), s.ToString()));
    }

    /// <summary>
    /// The first row presses the right order before the window is painted, which must not open the
    /// lid. The others have the window painted but swap the first two or the last two buttons.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(true, new[] { 1, 0, 2, 3, 4, 5 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 5, 4 })]
    public void SixPressesThatDoNotOpenTheLidRaiseEveryButtonAgain(bool windowPainted, int[] order)
    {
        using var scene = M4Hall.WithBox(3, windowPainted ? M4Hall.StringsCut.Append(M4Box.WindowPainted).ToArray() : M4Hall.StringsCut);
        M4Hall.Arrive(scene);
        // Presses five of the six, leaving the key unjudged. For the order 1, 0, 2, 3, 4, 5 it
        // reads "10234" at this point.
        scene.Play($"{M4Hall.OpenBox}\n{Press(order[..5])}");
        var box = M4Hall.Box(scene);
        Assert.Equal(string.Concat(order[..5]), box.m_MyKey);
        // A pressed button stays down: tapping it again adds nothing.
        scene.Play(Press(order[0]));
        Assert.Equal(5, box.m_MyKey.Length);
        // The sixth press gets the key judged: it is emptied and all buttons come up, without a
        // save.
        scene.Play($"{Press(order[5])}\nexpect unsaved OpenM4BoxRight\nexpect shown //M4Box/m_RightBoxBg");
        Assert.Equal("", box.m_MyKey);
        Assert.All(box.m_Buttons, b => Assert.True(b!.Interactable));
        // Five new presses show that the raised buttons count again from an empty key; a sixth
        // would get it judged.
        scene.Play($"{Press(0, 1, 2, 3, 4)}");
        Assert.Equal("01234", box.m_MyKey);
    }

    [Fact]
    public void AfterTheWindowTheButtonsLeftToRightOpenTheRightLidOnTheStudyKey()
    {
        using var scene = M4Hall.WithBox(3, M4Hall.StringsCut.Append(M4Box.WindowPainted).ToArray());
        M4Hall.Arrive(scene);
        // The same order fails without WindowPainted in the progress. The box must stay in the bag
        // after the key is taken, because the left lid is still shut.
        scene.Play($"""
            {M4Hall.OpenBox}
            {Press(0, 1, 2, 3, 4, 5)}
            expect saved OpenM4BoxRight 1
            expect step-done 39
            wait 1.2
            expect gone //M4Box/m_RightBoxBg
            expect gone //M4Box/Btn_RightBoxTrigger_3
            tap //M4Box/GetM4StudyKey
            wait 1.2
            expect item M4StudyKey
            expect step-done 40
            {M4Hall.ClosePop}
            expect item M4Box
            restart
            until mission Mission4
            wait 0.5
            {M4Hall.OpenBox}
            expect gone //M4Box/m_RightBoxBg
            expect gone //M4Box/GetM4StudyKey
            expect shown //M4Box/m_LeftBoxBg
            """);
    }

    [Fact]
    public void TheDesignLayoutIsSolvedInTwentyEightMovesAndOnlyTheEscapeIsSaved()
    {
        using var scene = M4Hall.WithBox(5, M4Hall.StringsCut);
        M4Hall.Arrive(scene);
        scene.Play(M4Hall.OpenBox);
        var box = M4Hall.Box(scene);
        var blocks = Blocks(box);
        // Copies each block's type and cell into the solver's own form before anything moves. The
        // array order is kept, so a step's block number also indexes the live blocks.
        var start = blocks.Select(b => new SlidingSolver.Block(b.m_Type, b.m_NowPosX, b.m_NowPosY)).ToArray();
        // The template's layout covers exactly the cells the new board holds occupied.
        Assert.Equal(ToList(SlidingBoard.NewBoard()), ToList(SlidingSolver.BoardOf(start)));
        // The second argument tells the solver which block has to escape.
        var path = SlidingSolver.Solve(start, Array.IndexOf(blocks, box.m_CaoCaoHero));
        Assert.NotNull(path);
        // Pins the length of the solution, so a changed layout or move rule that alters it is
        // noticed here.
        Assert.Equal(28, path!.Count);

        // Keeps the whole file as text, so any write during the slides is caught, not only one to
        // the box's own keys.
        var saved = File.ReadAllText(MissionsFile(scene));
        // Plays 27 of the 28 moves; the last is held back because it is the one that saves.
        foreach (var step in path.SkipLast(1))
        {
            Slide(scene, blocks[step.Block], step.Move);
            Assert.Equal(saved, File.ReadAllText(MissionsFile(scene)));
        }
        scene.Play("expect unsaved OpenM4BoxLeft\nexpect visible //M4Box/m_SkipGo");
        Slide(scene, blocks[path[^1].Block], path[^1].Move);
        scene.Play("""
            expect saved OpenM4BoxLeft 1
            expect hidden //M4Box/m_SkipGo
            expect hidden //M4Box/m_ResetGo
            wait 1.2
            expect gone //M4Box/m_LeftBoxBg
            expect gone //M4Box/Board/Block_Big
            tap //M4Box/GetM4FlowerBlue
            wait 1.2
            expect item M4FlowerBlue
            expect step-done 71
            """);
        Assert.True(scene.Data.GetPurchaseInfo(M4Box.LeftOpen));
    }

    [Fact]
    public void AWrongMoveChangesNothingAndARestartOrTheResetPutsEveryBlockBack()
    {
        using var scene = M4Hall.WithBox(5, M4Hall.StringsCut);
        M4Hall.Arrive(scene);
        scene.Play(M4Hall.OpenBox);
        var box = M4Hall.Box(scene);
        var blocks = Blocks(box);
        var saved = File.ReadAllText(MissionsFile(scene));
        // ToList makes a new list, so later moves on the live board cannot change this snapshot.
        var board = ToList(box.m_Checkerboard);

        // The big block is walled in; the upright at the left edge cannot leave the board.
        Slide(scene, box.m_CaoCaoHero!, BlockMove.Down);
        Slide(scene, blocks[1], BlockMove.Left);
        Assert.Equal((1, 0), (box.m_CaoCaoHero!.m_NowPosX, box.m_CaoCaoHero.m_NowPosY));
        Assert.Equal(board, ToList(box.m_Checkerboard));
        // The dragged image must return to its starting place as well, or picture and cell would
        // disagree.
        Assert.Equal(box.m_CaoCaoHero.m_RegionPos, box.m_CaoCaoHero.Transform.AnchoredPosition);

        // Two real moves, then a restart: the board is rebuilt from the template.
        var single = blocks.Single(b => (b.m_NowPosX, b.m_NowPosY) == (0, 4));
        // Two single-cell moves take the block from (0, 4) through (1, 4) to (2, 4), again without
        // touching the file.
        Slide(scene, single, BlockMove.Right);
        Slide(scene, single, BlockMove.Right);
        Assert.Equal((2, 4), (single.m_NowPosX, single.m_NowPosY));
        Assert.Equal(saved, File.ReadAllText(MissionsFile(scene)));
        scene.Play($"restart\nuntil mission Mission4\nwait 0.5\n{M4Hall.OpenBox}");
        // Looks up the box and its blocks again, since the references held so far belong to the
        // pop-up from before the restart.
        box = M4Hall.Box(scene);
        blocks = Blocks(box);
        Assert.All(blocks, b => Assert.Equal((b.m_RegionX, b.m_RegionY), (b.m_NowPosX, b.m_NowPosY)));
        Assert.Equal(board, ToList(box.m_Checkerboard));

        single = blocks.Single(b => (b.m_NowPosX, b.m_NowPosY) == (0, 4));
        Slide(scene, single, BlockMove.Right);
        // The reset works on the open pop-up, so the same block object is checked: cell, picture
        // and occupied cells all return together.
        scene.Play("tap //M4Box/m_ResetGo");
        Assert.Equal((0, 4), (single.m_NowPosX, single.m_NowPosY));
        Assert.Equal(single.m_RegionPos, single.Transform.AnchoredPosition);
        Assert.Equal(board, ToList(box.m_Checkerboard));
        // One more slide proves the reset board can still be played and that cell (1, 4) is free
        // again.
        Slide(scene, single, BlockMove.Right);
        Assert.Equal((1, 4), (single.m_NowPosX, single.m_NowPosY));
    }

    [Fact]
    public void TheBoardCannotBeSlidWhileTheStringsHold()
    {
        using var scene = M4Hall.WithBox(5, M4Hall.StringsCut[..4]);
        M4Hall.Arrive(scene);
        scene.Play(M4Hall.OpenBox);
        var block = Blocks(M4Hall.Box(scene)).Single(b => (b.m_NowPosX, b.m_NowPosY) == (0, 4));
        var at = block.Transform.Position;
        // The drag command itself is expected to fail while string 4 holds. The message check
        // below keeps an unrelated exception from passing as that failure.
        var error = Assert.ThrowsAny<Exception>(() => scene.Play(FormattableString.Invariant($"drag //M4Box/Board/{block.GameObject.Name} {at.X + 37.5f} {at.Y} 0.2")));
        Assert.Contains("drag", error.Message);
        Assert.Equal((0, 4), (block.m_NowPosX, block.m_NowPosY));
    }

    [Fact]
    public void TheSkipOpensTheLeftLidForThreeGoldAndTheEmptiedBoxLeavesTheBag()
    {
        // The right lid is open and its key already taken, so the flower is the last thing left in
        // the box.
        using var scene = M4Hall.WithBox(5, M4Hall.StringsCut.Concat(new[] { "OpenM4BoxRight", "GetM4StudyKey" }).ToArray());
        M4Hall.Arrive(scene);
        // The skip asks for confirmation before it takes gold, then opens the lid as solving the
        // board does. With both sides emptied, closing the pop-up removes the box, and a restart
        // must not bring it back.
        scene.Play($"""
            {M4Hall.OpenBox}
            tap //M4Box/m_SkipGo
            wait 0.5
            expect window Window_CW open
            tap //Btn_CWYes
            wait 1.2
            expect saved OpenM4BoxLeft 1
            expect gold 2
            expect gone //M4Box/m_LeftBoxBg
            tap //M4Box/GetM4FlowerBlue
            wait 1.2
            expect item M4FlowerBlue
            {M4Hall.ClosePop}
            expect no-item M4Box
            restart
            until mission Mission4
            expect no-item M4Box
            expect item M4FlowerBlue
            """);
    }

    /// <summary>
    /// Keeps the order of m_HeroImages, which the solver's block numbers rely on.
    /// </summary>
    private static HeroChess[] Blocks(M4Box box) => box.m_HeroImages.Select(i => i!.GetComponent<HeroChess>()!).ToArray();

    /// <summary>Drags a block half a cell in that direction and lets go: the board commits a whole cell or nothing.</summary>
    private static void Slide(MissionScene scene, HeroChess block, BlockMove move)
    {
        var at = block.Transform.Position;
        // Scales the move's board offset to half its length, starting from where the block is now.
        // Invariant formatting keeps a decimal point in the script whatever the machine's culture.
        var d = SlidingBoard.Offset(move) * 0.5f;
        scene.Play(FormattableString.Invariant($"drag //M4Box/Board/{block.GameObject.Name} {at.X + d.X} {at.Y + d.Y} 0.2"));
    }

    /// <summary>
    /// Flattens the board with the second index running fastest, so two boards compare cell by
    /// cell.
    /// </summary>
    private static List<bool> ToList(bool[,] board) => board.Cast<bool>().ToList();

    private static string MissionsFile(MissionScene scene) => Path.Combine(scene.DataPath, AppConst.MissionFile);
}

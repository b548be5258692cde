/*
 * Tests the box pop-up from its locked lid to the paper under the painting, including kills
 * between writes. Box seeds a chapter-5 save with the box in the bag, starts the game and opens
 * the pop-up; Place then moves blocks in by script. Each slot saves the index of its block, or -1
 * when emptied, and the painting is finished when slots 0 to 3 hold 3, 2, 1, 0. Pop must be called
 * again after a restart, because the pop-up is then a new object.
 */
using Tavessa.Game.Tests.Missions.Mission1Scene;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission6;

/// <summary>The lacquered box from the wardrobe: its wheels, the painting's four blocks and the paper under it.</summary>
public class M6TableBoxTests
{
    /// <summary>
    /// The position in this array is the number saved for a block, so the order must not change:
    /// M1PaintBlock4 is saved as 3.
    /// </summary>
    private static readonly string[] Blocks = { "M6PaintBlock1", "M6PaintBlock2", "M1PaintBlock3", "M1PaintBlock4" };

    /// <summary>
    /// Entries of done may be "key=value", as in SetM6TableBoxBlock0=3; a plain key is saved as 1.
    /// </summary>
    private static MissionScene Box(string[] done, params string[] bag)
    {
        var scene = M6Room.InChapterFive(done.Prepend("GetM6TableBox"), bag.Append("M6TableBox").ToArray());
        M6Room.Arrive(scene);
        scene.Play(OpenLines);
        return scene;
    }

    private const string OpenLines = "select M6TableBox\nuntil pop M6TableBox 3\nwait 0.5";

    /// <summary>
    /// Single throws unless exactly one pop-up is open, so a box that failed to open, or a second
    /// pop-up over it, fails the test here.
    /// </summary>
    private static M6TableBox Pop(MissionScene scene) => (M6TableBox)scene.Root.m_OpenedPops.Single();

    /// <summary>Script lines that put <paramref name="block"/> (0 to 3) into <paramref name="slot"/>.</summary>
    private static string Place(int block, int slot) => $"select {Blocks[block]}\ntap //M6TableBox/m_OpenGo/Slot{slot}\nwait 0.6\n";

    [Fact]
    public void TheAbacusWheelsOpenTheLidAndTheAbacusIsDone()
    {
        using var scene = Box(Array.Empty<string>(), "M1Abacus");
        // The tap lines are written for M1Box, so its name is swapped for this box's; the same
        // digits, 2356, open both the lid and the way to the blocks.
        scene.Play("expect hidden //M6TableBox/m_OpenGo\n" + M1BoxTests.Taps("2356").Replace("M1Box", "M6TableBox") + """
            wait 0.3
            expect saved OpenM6TableBox 1
            expect visible //M6TableBox/m_OpenGo
            expect hidden //M6TableBox/m_SkipGo
            expect no-item M1Abacus
            """);
    }

    [Fact]
    public void TheBlocksGoInRightToLeftAndOneTakenBackReturnsToTheBag()
    {
        using var scene = Box(new[] { "OpenM6TableBox" }, Blocks);
        var box = Pop(scene);
        // Block II in the wrong slot, then taken back out.
        scene.Play(Place(1, 0) + "expect no-item M6PaintBlock2\nexpect saved SetM6TableBoxBlock0 1");
        // Blocks joins the four slot values without a separator: 1, -1, -1, -1 reads as block 1 in
        // slot 0 and three empty slots.
        Assert.Equal("1-1-1-1", box.Blocks);
        scene.Play("tap //M6TableBox/m_OpenGo/Slot0\nwait 0.6\nexpect item M6PaintBlock2\nexpect saved SetM6TableBoxBlock0 -1");
        Assert.Equal(0f, box.m_BlockImages[0]!.Alpha);
        // A tap with nothing fitting selected changes nothing.
        scene.Play("tap //M6TableBox/m_OpenGo/Slot1\nwait 0.3\nexpect saved SetM6TableBoxBlock0 -1");
        Assert.Equal("-1-1-1-1", box.Blocks);
        // Three right blocks go in before the restart, so 321-1 below shows that a half-finished
        // painting is kept: 3, 2, 1 and an empty last slot.
        scene.Play(Place(3, 0) + Place(2, 1) + Place(1, 2) + "restart\nuntil mission Mission6\nwait 0.5");
        scene.Play(OpenLines);
        box = Pop(scene);
        Assert.Equal("321-1", box.Blocks);
        Assert.Equal(1f, box.m_BlockImages[2]!.Alpha);
        // Block 0 in slot 3 completes 3210, which uncovers the paper. The box itself stays in the
        // bag until the paper is taken and the pop-up has closed.
        scene.Play(Place(0, 3) + """
            wait 1.2
            expect saved OpenM6TableBoxPaint 1
            expect gone //M6TableBox/m_OpenGo/m_PaintImage
            tap //M6TableBox/m_OpenGo/GetM5SpellPaper2
            wait 1.2
            expect item M5SpellPaper2
            expect step-done 60
            tap-at 0 -300
            wait 1
            expect pop none
            expect no-item M6TableBox
            """);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AKillAsABlockMovesNeitherLosesNorDoublesIt()
    {
        using var scene = Box(new[] { "OpenM6TableBox" }, "M1PaintBlock4");
        scene.Play("select M1PaintBlock4");
        var placing = KillPoints.During(() => scene.Play("tap //M6TableBox/m_OpenGo/Slot0\nwait 0.6\nexpect no-item M1PaintBlock4"));
        var taking = KillPoints.During(() => scene.Play("tap //M6TableBox/m_OpenGo/Slot0\nwait 0.6\nexpect item M1PaintBlock4"));
        // In each recorded state the block must be in the bag or in the slot. A missing key reads
        // as 0, which is also block 0's number, so the check relies on using block 3. Being in
        // both places is allowed here and settled by the second box below.
        Assert.All(placing.Concat(taking), s => Assert.True(s.Holds("M1PaintBlock4") || s.Missions.GetValueOrDefault("SetM6TableBoxBlock0") == 3, s.ToString()));
        // Left in both places, the box built again gives the block to the bag alone.
        using var both = Box(new[] { "OpenM6TableBox", "SetM6TableBoxBlock0=3" }, "M1PaintBlock4");
        Assert.Equal("-1-1-1-1", Pop(both).Blocks);
        both.Play("expect saved SetM6TableBoxBlock0 -1\nexpect item M1PaintBlock4");
    }

    /// <summary>
    /// The slots hold 3210 but OpenM6TableBoxPaint is not saved, as after a kill between the last
    /// block and the mark. No block is left to tap in, so building the box has to finish the
    /// painting.
    /// </summary>
    [Fact]
    public void FourRightBlocksSavedBeforeThePaintingWasMarkedFinishItWhenTheBoxIsBuilt()
    {
        using var scene = Box(new[] { "OpenM6TableBox", "SetM6TableBoxBlock0=3", "SetM6TableBoxBlock1=2", "SetM6TableBoxBlock2=1", "SetM6TableBoxBlock3=0" });
        scene.Play("expect saved OpenM6TableBoxPaint 1\nwait 1.2\nexpect gone //M6TableBox/m_OpenGo/m_PaintImage\nexpect touchable //M6TableBox/m_OpenGo/GetM5SpellPaper2");
    }

    [Fact]
    public void TheSkipOpensTheLidForThreeGold()
    {
        using var scene = Box(Array.Empty<string>(), "M1Abacus");
        // Read before the skip, so the check on the price does not depend on how much gold a new
        // save starts with.
        var gold = scene.Data.GoldCount;
        // The skip asks first: the gold is spent and the lid opened after Yes in the window. The
        // wheels are not touched, yet the abacus leaves the bag just as when they are solved.
        scene.Play("tap //M6TableBox/m_SkipGo\nwait 0.5\nexpect window Window_CW open\ntap //Btn_CWYes\nwait 1");
        Assert.True(scene.Data.GetOpreationData("OpenM6TableBox"));
        Assert.Equal(gold - 3, scene.Data.GoldCount);
        scene.Play("expect no-item M1Abacus\nexpect visible //M6TableBox/m_OpenGo");
    }
}

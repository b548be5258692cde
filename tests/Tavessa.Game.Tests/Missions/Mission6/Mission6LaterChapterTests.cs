/*
 * Checks what the rainy room offers in chapters 4, 5 and 7, each from a save seeded at that point.
 * The tables are reached by taps in the room, while the cabinet is a pop-up that has to be opened
 * before its buttons can be pressed. Its presses build up a code in m_MyKey, which the tests read
 * directly beside the saved keys and the bag. Restarts and recorded kill states check that opened
 * furniture and used items agree in the save.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission6;

/// <summary>The room in chapter 5 (the tables again, the box on the wardrobe) and chapter 7 (the drawer cabinet).</summary>
public class Mission6LaterChapterTests
{
    /// <summary>
    /// The chapter 2 drawers give way to a second set of nodes ending in 2, with a key of their
    /// own. That key follows the same rule as the first: it stays in the bag after the left table
    /// and goes at the right one. Taking the wardrobe box marks two steps, 53 and 51.
    /// </summary>
    [Fact]
    public void ChapterFiveShutsTheOldDrawersAndTheWillowKeyOpensBothTablesAgain()
    {
        using var scene = M6Room.InChapterFive(new[] { "GetM1Abacus" }, "M1Abacus");
        M6Room.Arrive(scene);
        scene.Play("""
            expect gone //LeftTable/DrawerOpen
            expect gone //LeftTable/OpenM6LeftTable
            expect shown //LeftTable/OpenM6LeftTable2
            expect shown //Wardrobe/GetM6TableBox
            tap //Wardrobe/GetM6TableBox
            wait 1.2
            expect item M6TableBox
            expect step-done 53
            expect step-done 51
            tap //Willow/GetM6Key2
            wait 1.2
            expect step-done 54
            select M6Key2
            tap //LeftTable/OpenM6LeftTable2
            wait 1.2
            expect saved OpenM6LeftTable2 1
            expect item M6Key2
            expect opaque //LeftTable/DrawerOpen2
            tap //LeftTable/GetM6PaintBlock1
            wait 1.2
            expect item M6PaintBlock1
            restart
            until mission Mission6
            wait 0.5
            expect opaque //LeftTable/DrawerOpen2
            expect gone //LeftTable/DrawerOpen
            expect deaf //LeftTable/OpenM6LeftTable2
            select M6Key2
            tap //RightTable/OpenM6RightTable2
            wait 1.2
            expect no-item M6Key2
            expect step-done 57
            tap //RightTable/GetM6PaintBlock2
            wait 1.2
            expect item M6PaintBlock2
            expect step-done 59
            """);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void BeforeChapterFiveTheWardrobeBoxAndTheWillowKeyCannotBeTaken()
    {
        using var scene = M6Room.With(4, M6Room.ChapterTwo.Concat(M6Room.ChapterThree), Array.Empty<string>(), 49);
        M6Room.Arrive(scene);
        // tap-at presses a point on the screen instead of a node, since the box's node is gone;
        // the tap must still bring no box into the bag.
        scene.Play("""
            expect gone //Wardrobe/GetM6TableBox
            expect gone //Willow/GetM6Key2
            expect gone //LeftTable/OpenM6LeftTable2
            expect opaque //LeftTable/DrawerOpen
            tap-at 380 160
            wait 1.2
            expect no-item M6TableBox
            expect gone //DrawerCabinet/Btn_Open
            """);
    }

    [Fact]
    public void TheDrawerCabinetOpensOnFiveZeroOneTwoSevenAfterAWrongTry()
    {
        using var scene = M6Room.With(7, M6Room.ChapterTwo, new[] { "M1YuZong" }, 106);
        M6Room.Arrive(scene);
        scene.Play("expect shown //DrawerCabinet/Btn_Open\ntap //DrawerCabinet/Btn_Open\nwait 1\nexpect pop Pop6_Table");
        var cabinet = M6Room.Cabinet(scene);
        // Four presses are one short of a full code, so they are only collected in order and no
        // drawer lights up yet.
        scene.Play(M6Room.Press("5012"));
        Assert.Equal("5012", cabinet.m_MyKey);
        Assert.All(cabinet.m_TableImages, d => Assert.Equal(0f, d!.Alpha));
        // The fifth press is wrong: every drawer flashes, the room says so and the count starts again.
        scene.Play("tap //Pop6_Table/Btn_TableClick_6\nwait 0.02");
        // Checked 0.02 s after the press, because the flash is short: 0.3 s later the drawers must
        // be clear again and the code empty.
        Assert.All(cabinet.m_TableImages, d => Assert.Equal(1f, d!.Alpha));
        scene.Play("wait 0.3");
        Assert.Equal("", cabinet.m_MyKey);
        Assert.All(cabinet.m_TableImages, d => Assert.Equal(0f, d!.Alpha));
        // The wrong try must not cost M1YuZong. The code is then pressed from its first digit,
        // which works only because the failed one was cleared: "50126" is dropped and "50127"
        // starts afresh.
        scene.Play("expect unsaved OpenM6Table\nexpect item M1YuZong\n" + M6Room.Press("50127") + """
            wait 0.3
            expect saved OpenM6Table 1
            expect step-done 107
            expect no-item M1YuZong
            expect opaque //Pop6_Table/Drawer3Open
            expect opaque //Pop6_Table/Drawer4Open
            expect deaf //Pop6_Table/Btn_TableClick_0
            tap //Pop6_Table/GetM6Bow
            wait 1.2
            expect item M6Bow
            expect step-done 108
            restart
            until mission Mission6
            wait 0.5
            tap //DrawerCabinet/Btn_Open
            wait 1
            expect opaque //Pop6_Table/Drawer4Open
            expect gone //Pop6_Table/GetM6Bow
            expect shown //Pop6_Table/GetM6FireSuriko2
            tap //Pop6_Table/GetM6FireSuriko2
            wait 1.2
            tap //Pop6_Table/GetJigsawBoard2
            wait 1.2
            expect item M6FireSuriko
            expect item JigsawBoard2
            """);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AKillAsTheCabinetOpensNeverLeavesItShutWithoutThePendant()
    {
        using var scene = M6Room.With(7, M6Room.ChapterTwo, new[] { "M1YuZong" }, 106);
        M6Room.Arrive(scene);
        // The first four digits are pressed before recording starts, so the states below cover
        // just the last press, the one that opens the cabinet and uses up M1YuZong.
        scene.Play("tap //DrawerCabinet/Btn_Open\nwait 1\n" + M6Room.Press("5012"));
        var states = KillPoints.During(() => scene.Play(M6Room.Press("7") + "wait 0.3\nexpect saved OpenM6Table 1\nexpect no-item M1YuZong"));
        // The item may go only once OpenM6Table is saved; a state with neither would leave the
        // cabinet shut with nothing to open it.
        Assert.All(states, s => Assert.True(s.Holds("M1YuZong") || s.Done("OpenM6Table"), s.ToString()));
    }
}

/*
 * Drives the hall's four puzzles through scripted taps and drags, then compares what the script
 * can see with the fields of the pop-ups. A test builds its own scene with M7Hall.InChapter
 * (chapter, saved keys, then bag items), enters the hall with Arrive, and only then plays script
 * lines, so no state passes between tests. Seeding has to come before Arrive, because the hall is
 * set up from the saved data. The waits in the scripts let animations finish, and taps sent too
 * early would meet controls that do not respond yet.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>The hall's locks: the chess table under the lattice, the six lamps, the lamp box and the symbol box.</summary>
public class Mission7PuzzleTests
{
    /// <summary>
    /// The table starts as 0000111111, where 0 is a dark piece and the position in the string is
    /// the place on the table. Swapping 0 with 4, 1 with 6 and 2 with 8 moves the dark pieces from
    /// 0, 1, 2, 3 to 3, 4, 6, 8. Two swaps leave a dark piece at 2, so the table must still be shut
    /// before the drag.
    /// </summary>
    [Fact]
    public void TheDarkPiecesUnderTheDarkPanes3468OpenTheTableAndTheSwordSlidesOut()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>());
        M7Hall.Arrive(scene);
        // Two swaps by tapping, one by dragging: no arrangement short of the lattice opens the table.
        scene.Play(M7Hall.ChessSwaps((0, 4), (1, 6)) + """
            expect unsaved OpenM7Table
            expect gone //Pop7_Table/GetM7Sword
            drag //Pop7_Table/Chess2 //Pop7_Table/Chess8 0.3
            expect saved OpenM7Table 1
            expect step-done 13
            wait 2.5
            expect shown //Pop7_Table/GetM7Sword
            tap //Pop7_Table/GetM7Sword
            expect item M7Sword
            expect step-done 14
            """);
        var table = M7Hall.Pop<Pop7_Table>(scene);
        // The zeros stand at 3, 4, 6 and 8, counted from 0, which are the places in the test's
        // name.
        Assert.Equal("1110010101", table.Arrangement);
        // A solved table must not take more swaps, or its arrangement could drift from the saved
        // solution.
        Assert.All(table.m_ChessItems, piece => Assert.False(piece!.RaycastTarget));
        scene.Restart();
        // Built again, the solved table shows the dark pieces where the panes are and offers nothing more.
        table = M7Hall.Pop<Pop7_Table>(scene);
        Assert.Equal(new[] { 3, 4, 6, 8 }, Enumerable.Range(0, 10).Where(i => table.m_ChessItems[i]!.Sprite?.Name == "m7_pop_Pop7_Table_piece_dark"));
        Assert.All(table.m_ChessItems, piece => Assert.False(piece!.RaycastTarget));
        var sword = table.m_SwordTrans!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!;
        // The sword is already in the bag, so after the restart its image must be both invisible
        // and untouchable; checking one alone would miss an unseen control that still takes taps.
        Assert.False(sword.RaycastTarget);
        Assert.Equal(0f, sword.Alpha);
    }

    [Fact]
    public void APieceDroppedBesideTheOthersGoesBackAndSwapsNothing()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>());
        M7Hall.Arrive(scene);
        var table = M7Hall.Pop<Pop7_Table>(scene);
        scene.Play("tap //ChessTable/Btn_Open\nuntil pop Pop7_Table\nwait 0.5");
        // Read only after the pop-up has opened and settled, so that the comparison below is with
        // the piece's resting position.
        var home = table.m_ChessItems[0]!.Transform.Position;
        scene.Play("drag //Pop7_Table/Chess0 0 -190 0.3");
        // Position and arrangement are checked separately: a piece could slide home while the
        // stored order had changed, or the other way round.
        Assert.Equal(home, table.m_ChessItems[0]!.Transform.Position);
        Assert.Equal("0000111111", table.Arrangement);
    }

    /// <summary>Lamps lit in turn with the striker and what the row shows afterwards.</summary>
    [Theory]
    [InlineData("2 3 4", "2 3 4", false)]
    [InlineData("2 3 1", "", false)]
    [InlineData("0", "", false)]
    [InlineData("2 3 4 5 1 0", "0 1 2 3 4 5", true)]
    public void LampsLitInTheSlipsOrderStayLitAndOneOutOfTurnPutsAllOut(string lit, string burning, bool open)
    {
        using var scene = M7Hall.InChapter(2, new[] { "WatchChat12", "WatchChat13" }, "M6FireSuriko");
        M7Hall.Arrive(scene);
        // A kept item stays selected after each use.
        scene.Play("select M6FireSuriko");
        // Each pass opens one lamp's close-up, lights it, waits for the flame and taps outside to
        // close it again, since a close-up lights only its own lamp. The order that opens the lock
        // is 2 3 4 5 1 0; in the row "2 3 1" the third lamp breaks it and puts out 2 and 3 as well
        // as itself.
        foreach (var lamp in lit.Split(' '))
            scene.Play($"""
                tap //Lamps/Lamp{lamp}
                until pop Pop7_Lamps
                wait 0.5
                expect selected M6FireSuriko
                tap //Pop7_Lamps/Btn_LightFire
                wait 1.5
                tap-at -420 -295
                wait 0.6
                """);
        var lamps = M7Hall.Pop<Pop7_Lamps>(scene);
        var flames = scene.MissionAs<tavessa.Mission7>().m_FireImages;
        // Splitting an empty string gives one empty entry, which int.Parse would throw on, so
        // "nothing burning" is handled apart. The expected list is in ascending order, not
        // lighting order, because the checks below walk the lamps from 0 to 5.
        var expected = burning.Length == 0 ? Array.Empty<int>() : burning.Split(' ').Select(int.Parse).ToArray();
        Assert.Equal(expected, Enumerable.Range(0, 6).Where(i => lamps.m_FireOn[i]));
        // The pop-up's flags and the flames in the hall are separate state and must agree. The
        // limit of 0.99 counts a flame only when it is fully faded in.
        Assert.Equal(expected, Enumerable.Range(0, 6).Where(i => flames[i]!.Alpha > 0.99f));
        Assert.Equal(open, scene.Data.GetOpreationData("OpenM7Lamps"));
        // The remaining checks concern the reward, which only the complete order releases.
        if (!open) return;
        // The brick rises on the mask and the fragment; the striker is used up.
        scene.Play("""
            expect step-done 28
            expect no-item M6FireSuriko
            expect gone //BrickNiche/m_BrickDownImage
            tap //BrickNiche/GetM7LeftMask
            tap //BrickNiche/GetJigsaw1Part1
            expect item M7LeftMask
            expect item Jigsaw1Part1
            expect step-done 30
            restart
            expect opaque //Lamps/Flame0
            expect opaque //Lamps/Flame5
            """);
    }

    [Fact]
    public void ALampOpenedWhileTheRowIsGoingOutShowsTheRowOutAndCountsFromItself()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M6FireSuriko");
        M7Hall.Arrive(scene);
        var lamps = M7Hall.Pop<Pop7_Lamps>(scene);
        var flames = scene.MissionAs<tavessa.Mission7>().m_FireImages;
        // Lamp 0 is out of turn; the next close-up opens before its flame is fully up.
        scene.Play("""
            select M6FireSuriko
            tap //Lamps/Lamp0
            until pop Pop7_Lamps
            wait 0.5
            tap //Pop7_Lamps/Btn_LightFire
            wait 0.2
            tap-at -420 -295
            wait 0.2
            tap //Lamps/Lamp2
            until pop Pop7_Lamps
            wait 0.5
            expect touchable //Pop7_Lamps/Btn_LightFire
            """);
        // Opening lamp 2 during the failure must not carry over a flag from lamp 0 or leave the
        // button blocked.
        Assert.DoesNotContain(true, lamps.m_FireOn);
        scene.Play("tap //Pop7_Lamps/Btn_LightFire\nwait 1.2");
        // The key collects the lamps in the order they were lit. If the failed lamp had stayed in
        // it, it would read "02" here, and the right order could no longer be completed from this
        // point.
        Assert.Equal("2", lamps.m_MyKey);
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, 6).Where(i => lamps.m_FireOn[i]));
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, 6).Where(i => flames[i]!.Alpha > 0.99f));
    }

    [Fact]
    public void WithoutTheStrikerTheLampStaysDark()
    {
        // The bag holds an item that is not the striker, and nothing is selected when the button
        // is tapped.
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M2Key");
        M7Hall.Arrive(scene);
        scene.Play("""
            tap //Lamps/Lamp2
            until pop Pop7_Lamps
            wait 0.5
            tap //Pop7_Lamps/Btn_LightFire
            wait 1
            expect touchable //Pop7_Lamps/Btn_LightFire
            """);
        // The refusal is shown in the common window, not in the lamp's pop-up, so the text is read
        // there.
        Assert.Equal("Without fire the lamp will not light.", Window_Common.Current!.m_FloatingText!.Content);
        Assert.False(M7Hall.Pop<Pop7_Lamps>(scene).m_FireOn[2]);
    }

    [Fact]
    public void TheLampBoxTakesTheGearThenFourPressesOfEachButtonOpenIt()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M6Gear");
        M7Hall.Arrive(scene);
        var box = M7Hall.Pop<M7LampBox>(scene);
        // Before the gear the plate covers the buttons: the taps reach the gear seat, not the buttons.
        scene.Play("""
            tap //LampBox/Btn_Open
            until pop M7LampBox
            wait 0.5
            tap //M7LampBox/m_CloseGo/m_CoverImage
            expect unsaved SetM7Gear
            expect item M6Gear
            select M6Gear
            tap //M7LampBox/m_CloseGo/m_SetGearImage
            expect saved SetM7Gear 1
            expect no-item M6Gear
            wait 1.2
            expect shown //M7LampBox/m_SkipGo
            """);
        Assert.Equal("111", box.Signs);
        // Five presses bring the button's two strips round to where they were.
        for (var i = 0; i < 5; i++) scene.Play("tap //M7LampBox/m_CloseGo/Button0\nwait 0.15");
        Assert.Equal("111", box.Signs);
        // The sign string alone would not reveal a strip drawn at the wrong height, so the
        // position is compared too, to three decimals.
        Assert.Equal(M7LampBox.StripY(1), box.m_SignTrans[0]!.AnchoredPosition.Y, 3);
        // A button moves two of the three strips, so four presses of all three buttons give a
        // strip eight moves. Starting at 1 on a round of five, 1 + 8 = 9 comes to 4, hence "444".
        for (var b = 0; b < 3; b++)
            for (var i = 0; i < 4; i++) scene.Play($"tap //M7LampBox/m_CloseGo/Button{b}\nwait 0.15");
        Assert.Equal("444", box.Signs);
        scene.Play("""
            expect saved OpenM7LampBox 1
            tap //M7LampBox/m_OpenGo/GetM7LampNote
            expect item M7LampNote
            expect step-done 27
            """);
    }

    [Fact]
    public void WithTheGearSetTheLampBoxCanBeSkippedForTwoGold()
    {
        // The gear is seeded as already set, because the skip button is shown only once the gear
        // is in place.
        using var scene = M7Hall.InChapter(2, new[] { M7LampBox.GearKey });
        scene.Seed(d => d.GoldCount = 5);
        M7Hall.Arrive(scene);
        scene.Play("""
            tap //LampBox/Btn_Open
            until pop M7LampBox
            wait 0.5
            expect shown //M7LampBox/m_GearImage
            tap //M7LampBox/m_SkipGo
            wait 0.5
            tap //Btn_CWYes
            wait 1
            expect saved OpenM7LampBox 1
            expect visible //M7LampBox/m_OpenGo/GetM7LampNote
            """);
        // Five gold less the price of two; the charge is made once, after the confirmation.
        Assert.Equal(3, scene.Data.GoldCount);
    }

    [Fact]
    public void TheSymbolBoxOpensAt8567AndUsesUpThePaperClue()
    {
        // The cord must already be cut, or the cabinet does not respond and the box cannot be
        // reached.
        using var scene = M7Hall.InChapter(5, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27", "CutM7Cord" }, "M2Table2Paper");
        M7Hall.Arrive(scene);
        scene.Play("tap //Cabinet/Btn_Open\nuntil pop M7TableBox\nwait 0.5");
        var box = M7Hall.Pop<M7TableBox>(scene);
        // A tap raises a symbol by one from 0. The last symbol gets six taps instead of seven, so
        // the box stands at 8566 and must still be shut; the single tap in the script below
        // completes 8567.
        int[] taps = { 8, 5, 6, 6 };
        for (var symbol = 0; symbol < 4; symbol++)
            for (var i = 0; i < taps[symbol]; i++) scene.Play($"tap //M7TableBox/m_CloseGo/Symbol{symbol}");
        Assert.Equal("8566", box.Symbol);
        // The digit is also the index of the sprite, so a 6 must show sprite 6.
        Assert.Same(box.m_Sprites[6], box.m_Triggers[3]!.Sprite);
        scene.Play("""
            expect unsaved OpenM7TableBox
            tap //M7TableBox/m_CloseGo/Symbol3
            expect saved OpenM7TableBox 1
            expect no-item M2Table2Paper
            wait 0.5
            tap //M7TableBox/m_OpenGo/GetM5SpellPaper3
            expect item M5SpellPaper3
            """);
    }
}

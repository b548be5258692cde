/*
 * Tests the courtyard's puzzles one at a time, each in its own scene built by InChapter with the
 * story already told, so that no dialogue gets in the way. Scripts do the tapping, and the tests
 * then read the pop-up or panel objects for state a script does not show, such as slot values,
 * leaf counts and positions. The bird tests stop its flight tween and place bird and arrow by
 * hand, which makes hit or miss a matter of fixed numbers. Two tests gather the states a kill
 * could leave and check a rule on each of them.
 */
using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>The courtyard's puzzles: the chess table, the leaf heap, the writing table's hints and the bird in the tree.</summary>
public class Mission2PuzzleTests
{
    /// <summary>
    /// Builds a scene resting in the given chapter with the items in the bag on top of what
    /// LaterChapter writes. The caller owns the scene and has to dispose of it, which the tests do
    /// with a using declaration.
    /// </summary>
    private static MissionScene InChapter(int chapter, params string[] items)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission2Seeds.LaterChapter(d, chapter);
            Mission2Seeds.Hold(d, items);
        });
        // The restart makes the game start from the seeded progress instead of whatever it had
        // loaded before.
        scene.Restart();
        return scene;
    }

    /// <summary>
    /// A slot saves the piece lying in it: 0 for white, 1 for black, -1 for empty. Black in Slot1
    /// and white in Slot0 give {0, 1}, which fills both slots but leaves the paper hidden. The
    /// table opens on {1, 0}.
    /// </summary>
    [Fact]
    public void ChessPiecesSwappedDoNotOpenTheTableAndTakingThemBackClearsTheSlots()
    {
        using var scene = InChapter(5, "M3WhiteChess", "M3BlackChess");
        scene.Play("""
            tap //ChessTable/Btn_Open
            until pop Pop2_Table2
            wait 0.5
            select M3BlackChess
            tap //Pop2_Table2/Slot1
            expect saved SetM2Table2Chess1 1
            wait 0.5
            select M3WhiteChess
            tap //Pop2_Table2/Slot0
            expect saved SetM2Table2Chess0 0
            expect no-item M3WhiteChess
            expect no-item M3BlackChess
            wait 1
            expect gone //Pop2_Table2/Btn_GetPaper
            tap //Pop2_Table2/Slot0
            expect saved SetM2Table2Chess0 -1
            expect item M3WhiteChess
            restart
            expect saved SetM2Table2Chess0 -1
            expect saved SetM2Table2Chess1 1
            expect item M3WhiteChess
            """);
        // Read after the restart, so the array shows what was restored from the save: Slot0
        // emptied, Slot1 still holding black.
        var table = scene.Root.GetComponentsInChildren<Pop2_Table2>(true).Single();
        Assert.Equal(new[] { -1, 1 }, table.m_MyKey);
        scene.Play("""
            tap //ChessTable/Btn_Open
            until pop Pop2_Table2
            wait 0.5
            tap //Pop2_Table2/Slot1
            expect saved SetM2Table2Chess1 -1
            expect item M3BlackChess
            wait 0.5
            select M3BlackChess
            tap //Pop2_Table2/Slot0
            expect step-done 63
            wait 0.5
            select M3WhiteChess
            tap //Pop2_Table2/Slot1
            expect saved OpenM2Table2 1
            expect shown //Pop2_Table2/Btn_GetPaper
            tap //Pop2_Table2/Btn_GetPaper
            expect item M2Table2Paper
            expect step-done 68
            restart
            expect saved GetM2Table2Paper 1
            """);
        // Looked up again because the restart came after the first lookup. The solved order is
        // kept, while slots and paper no longer catch taps, so neither pieces nor paper can be
        // taken again.
        table = scene.Root.GetComponentsInChildren<Pop2_Table2>(true).Single();
        Assert.Equal(new[] { 1, 0 }, table.m_MyKey);
        Assert.All(table.m_ChessImages, slot => Assert.False(slot!.RaycastTarget));
        Assert.False(table.m_PaperImage!.RaycastTarget);
    }

    /// <summary>What a kill between a give and its "taken" write leaves: the item in the bag, the table still offering it.</summary>
    [Theory]
    [InlineData("M2Table2Paper", "OpenM2Table2", "tap //Pop2_Table2/Btn_GetPaper\nexpect saved GetM2Table2Paper 1")]
    [InlineData("M3BlackChess", "SetM2Table2Chess0", "tap //Pop2_Table2/Slot0\nexpect saved SetM2Table2Chess0 -1")]
    public void AnItemBackInTheBagBeforeTheTableRecordedItIsNotGivenTwice(string item, string tableKey, string tap)
    {
        using var scene = InChapter(5, item);
        // The 1 means something different in each row: for OpenM2Table2 it marks the table as
        // open, for SetM2Table2Chess0 it is the black piece lying in Slot0.
        scene.Seed(d => d.SaveMissionData(tableKey, 1));
        scene.Restart();
        scene.Play($"""
            tap //ChessTable/Btn_Open
            until pop Pop2_Table2
            wait 0.5
            {tap}
            """);
        // Single with a value counts only entries equal to it, so the brush and other seeded items
        // in the bag do not matter. A second give would make the count two.
        Assert.Single(scene.Data.m_BagData, item);
    }

    /// <summary>
    /// The same tap does two things depending on the selection: without the broom it removes one
    /// leaf, with the broom it clears the heap.
    /// </summary>
    [Fact]
    public void TheBroomOverAnyLeafSweepsTheWholeHeapAndATapBlowsOneAway()
    {
        using var scene = InChapter(1, "M3Broom");
        scene.Play("""
            tap //LeafHeap/Btn_Open
            until pop Pop2_Tree
            wait 0.5
            tap //Pop2_Tree/m_LeavesTrans/Leaf49
            """);
        var heap = scene.Root.GetComponentsInChildren<Pop2_Tree>(true).Single();
        // One leaf is gone from the full count, the scattered leaves and those over the key taken
        // together.
        Assert.Equal(Pop2_Tree.ScatteredLeaves + Pop2_Tree.KeyLeaves - 1, heap.LeavesOnGround);
        scene.Play("""
            wait 1.2
            select M3Broom
            tap //Pop2_Tree/m_LeavesTrans/Leaf48
            """);
        Assert.Equal(0, heap.LeavesOnGround);
        // The unused list holds the full count, so it includes the leaf blown away earlier as well
        // as those swept by the broom.
        Assert.Equal(Pop2_Tree.ScatteredLeaves + Pop2_Tree.KeyLeaves, heap.m_UnUsedLeaves.Count);
        // The broom over leaves already swept (still fading, still under the pointer) does not sweep again.
        var effects = SoundManager.Instance!.m_ASEffect!;
        var rustles = effects.ActiveOneShots;
        // The handler is called directly, without event data, to stand for a pointer still resting
        // on fading leaves. An unchanged number of playing sounds shows that no new sweep began.
        foreach (var leaf in heap.m_UnUsedLeaves.Take(3)) leaf.OnPointerEnter(null!);
        Assert.Equal(rustles, effects.ActiveOneShots);
        scene.Play("""
            wait 1.2
            tap //Pop2_Tree/GetM2Key
            expect item M2Key
            expect no-item M3Broom
            """);
    }

    /// <summary>
    /// The hint depends on the selected item: with nothing selected the table shows text 2040, with
    /// the unwashed ink stone selected it shows 2036.
    /// </summary>
    [Theory]
    [InlineData("", "2040")]
    [InlineData("M1YanTai", "2036")]
    public void TheBareWritingTableSaysWhatIsMissing(string selected, string textId)
    {
        using var scene = InChapter(1, "M1YanTai");
        scene.Seed(d =>
        {
            // LaterChapter recorded these as done, so they are set back to 0 to make the table
            // bare again. No restart follows, so the change has to be in place before the table is
            // opened.
            foreach (var key in new[] { "GetM2YanTai", "GetM1XuanPaper", "GetM3InkStick", "DrawM2Paint", "WatchChat7", "WatchChat8", "WatchChat9" })
                d.SaveMissionData(key, 0);
        });
        // The last literal begins with an empty line, which supplies the line break before its
        // tap. With nothing selected the script runs from "wait 0.5" straight to the tap;
        // otherwise the select line stands between them.
        scene.Play("""
            tap //WritingTable/Btn_Open
            until pop Pop2_Table
            wait 0.5
            """ + (selected == "" ? "" : $"\nselect {selected}") + """

            tap //Pop2_Table/Btn_Set
            expect visible //m_FloatingGo
            """);
        // Comparing with the looked-up text keeps the test independent of the wording and the
        // language.
        Assert.Equal(LanguageManager.Instance!.GetText(textId), Window_Common.Current!.m_FloatingText!.Content);
    }

    /// <summary>
    /// The counterpart of the hint test: here LaterChapter's keys stay as they are, and the same
    /// tap with nothing selected brings up no floating text.
    /// </summary>
    [Fact]
    public void WithAllWritingThingsFoundAWrongTapOnTheTableSaysNothing()
    {
        using var scene = InChapter(1);
        scene.Play("""
            tap //WritingTable/Btn_Open
            until pop Pop2_Table
            wait 0.5
            tap //Pop2_Table/Btn_Set
            expect hidden //m_FloatingGo
            """);
    }

    [Fact]
    public void AKillAsTheBirdIsHitNeverLeavesItShotWithItsStepOpen()
    {
        using var scene = InChapter(7);
        scene.Seed(d => d.SaveOperationData(Panel2_Tree.SetBowKey));
        scene.Restart();
        scene.Play("tap //Tree/Btn_Open\nwait 2");
        var panel = scene.Root.GetComponentsInChildren<Panel2_Tree>(true).Single();
        // A running flight tween would move the bird off the position set next.
        scene.World.Tweens.KillTarget(panel.m_BirdTrans!);
        panel.m_BirdTrans!.AnchoredPosition = new Vector2(100, 120);
        panel.m_ArrawTrans!.AnchoredPosition = new Vector2(100, 120);
        // Bird and arrow share one point, so the distance is 0 and the shot is a sure hit.
        var states = KillPoints.InOneFrame(panel.ChargeShotOn);
        // Reads as "if shot, then step 109 is done". A state with neither is allowed, since the
        // bird can then be shot again.
        Assert.All(states, s => Assert.True(!s.Done(Panel2_Tree.ShotKey) || s.Done("Step109"), s.ToString()));
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15f, false)]
    public void AnArrowLessThanFifteenFromTheBirdHitsIt(float distance, bool hit)
    {
        using var scene = InChapter(7);
        scene.Seed(d => d.SaveOperationData(Panel2_Tree.SetBowKey));
        scene.Restart();
        scene.Play("""
            tap //Tree/Btn_Open
            wait 2
            expect visible //Panel2_Tree
            """);
        var panel = scene.Root.GetComponentsInChildren<Panel2_Tree>(true).Single();
        var bird = panel.m_BirdTrans!;
        scene.World.Tweens.KillTarget(bird);
        bird.AnchoredPosition = new Vector2(100, 120);
        // The offset (0.6, 0.8) has length 1, so the arrow lies exactly the given distance away:
        // 15 gives (9, 12), whose length is 15. That one misses, because the limit itself is
        // outside the hit range.
        panel.m_ArrawTrans!.AnchoredPosition = new Vector2(100 + distance * 0.6f, 120 + distance * 0.8f);
        panel.ChargeShotOn();
        // Checked before a frame has run, so the hit must be saved within the call itself and not
        // at the end of the fall.
        Assert.Equal(hit, scene.Data.GetOpreationData(Panel2_Tree.ShotKey));
        Assert.Equal(hit, panel.m_ShotBird);
        scene.Seconds(3.5f);
        if (hit)
        {
            scene.Play("""
                expect step-done 109
                expect shown //Panel2_Tree/GetM2Bird
                tap //Panel2_Tree/GetM2Bird
                expect item M2Bird
                restart
                tap //Tree/Btn_Open
                wait 2
                expect gone //Panel2_Tree/GetM2Bird
                """);
        }
        else
        {
            // Laid on again: the sky takes the next shot.
            Assert.True(panel.m_ShotTrigger!.RaycastTarget);
            Assert.Equal(new Vector2(0, -240), panel.m_ArrawTrans.AnchoredPosition);
        }
    }

    [Fact]
    public void ATapOnTheSittingBirdShootsAtItOnlyWithAnArrowNocked()
    {
        using var scene = InChapter(7);
        scene.Seed(d => d.SaveOperationData(Panel2_Tree.SetBowKey));
        scene.Restart();
        // Half a second is deliberately short: the bow is still being made ready, whereas the
        // other bird tests wait two seconds.
        scene.Play("tap //Tree/Btn_Open\nwait 0.5");
        var panel = scene.Root.GetComponentsInChildren<Panel2_Tree>(true).Single();
        var bird = panel.m_BirdTrans!;
        // Still being nocked: the bird takes the tap but no arrow leaves.
        Assert.False(panel.m_ShotTrigger!.RaycastTarget);
        scene.Play("tap //Panel2_Tree/Sky/m_BirdTrans\nwait 0.5");
        Assert.False(scene.Data.GetOpreationData(Panel2_Tree.ShotKey));
        scene.Play("wait 1.5");
        Assert.True(panel.m_ShotTrigger.RaycastTarget);
        // Held on its perch, the bird is hit where it was tapped, falls and takes no more taps.
        panel.m_SleepTimer = 100;
        scene.World.Tweens.KillTarget(bird);
        bird.AnchoredPosition = new Vector2(-200, 150);
        scene.Play("tap //Panel2_Tree/Sky/m_BirdTrans\nwait 3.5\nexpect saved ShotM2Bird 1\nexpect step-done 109");
        Assert.False(bird.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!.RaycastTarget);
        scene.Play("tap //Panel2_Tree/GetM2Bird\nexpect item M2Bird");
    }

    [Fact]
    public void AKillWhileTheBowIsSetNeverLeavesItNeitherInTheBagNorOnItsRest()
    {
        using var scene = InChapter(7, "M6Bow");
        scene.Play("""
            tap //Tree/Btn_Open
            wait 2
            select M6Bow
            """);
        // The script ends by expecting the bow gone from the bag, so the gathered states reach
        // past its removal.
        var states = KillPoints.During(() => scene.Play("tap //Panel2_Tree/Btn_SetBow\nexpect no-item M6Bow"));
        // Holding the bow and having it recorded as set may overlap, but one of the two must be
        // true in each state, or the bow would be lost.
        Assert.All(states, s => Assert.True(s.Holds("M6Bow") || s.Done(Panel2_Tree.SetBowKey), s.ToString()));
    }

    [Fact]
    public void TheBowIsSetWithTheBowItemAndTheBirdFacesWhereItFlies()
    {
        using var scene = InChapter(7, "M6Bow");
        // Replace acts on the first literal only, before the two are joined. The script played
        // therefore checks that a tap without the bow selected leaves it in the bag.
        scene.Play("""
            tap //Tree/Btn_Open
            wait 2
            tap //Panel2_Tree/Btn_SetBow
            expect saved SetM2Bow 0
            """.Replace("expect saved SetM2Bow 0", "expect item M6Bow") + """

            select M6Bow
            tap //Panel2_Tree/Btn_SetBow
            expect saved SetM2Bow 1
            expect flag SetM2Bow
            expect no-item M6Bow
            wait 2
            tap //Panel2_Tree/Sky/Btn_Shot
            """);
        var panel = scene.Root.GetComponentsInChildren<Panel2_Tree>(true).Single();
        var bird = panel.m_BirdTrans!;
        for (var flight = 0; flight < 6; flight++)
        {
            // A timer at 0 lets the next flight start in the following frame, after the starting
            // position has been read.
            panel.m_SleepTimer = 0;
            var from = bird.AnchoredPosition.X;
            scene.Frames(1);
            // Hold the next flight back until this one has landed.
            panel.m_SleepTimer = 10;
            scene.Frames(65);
            var to = bird.AnchoredPosition.X;
            // A flight that ends less than one unit from its start sideways says nothing about
            // direction, so it is skipped.
            if (Math.Abs(to - from) < 1) continue;
            // The picture faces left at scale 1 and is mirrored for flights to the right: from -50
            // to 80 the scale must be -1.
            Assert.Equal(to > from ? -1f : 1f, bird.LocalScale.X);
        }
    }
}

/*
 * Tests two pop-ups that open by selecting their item in the bag instead of tapping something in
 * the yard. The pool box stores one colour per butterfly and opens when the fifth makes the set
 * right; the mortar works in a cycle of flower in, powder ground, water used, bowl taken. Both
 * keep their progress in the save, so the tests also restart or seed a key and select the item
 * again. Box looks its component up afresh on each call, which keeps it valid after a restart.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>The yard's two pop-ups from the bag: the mortar that grinds the flowers, and the pool box with its five butterflies.</summary>
public class M8BagPopTests
{
    private static readonly string[] Reached = M8Yard.Well.Concat(new[] { "GetM8Hook", "CutM8Reeds", "GetM8PoolBox", "GetM8Pestle" }).ToArray();

    /// <summary>
    /// The order matters to a reader of the colour strings: a butterfly's character is the pen's
    /// index here, so red is 0, yellow 1, blue 2 and purple 3.
    /// </summary>
    private static readonly string[] Pens = { "M10RedPen", "M8YellowPen", "M8BluePen", "M8PurplePen", "M8WhitePen" };

    private static string Colour(int butterfly, string pen) => $"select {pen}\ntap //M8PoolBox/m_CloseGo/Butterfly{butterfly}\nwait 0.1";

    private static M8PoolBox Box(MissionScene scene) =>
        scene.Root.Transform.GetComponentsInChildren<M8PoolBox>().Single();

    /// <summary>
    /// Returns a running scene with the box already open. The caller owns it and must dispose of
    /// it; extra items are added to the bag beside the pens, the painting and the bowls.
    /// </summary>
    private static MissionScene WithBox(params string[] extra)
    {
        var scene = M8Yard.In(5, Reached, Pens.Concat(new[] { "M8PoolBox", "M3Paint", "M8BlueBowl", "M8PurpleBowl", "M8YellowBowl", "M8WhiteBowl" }).Concat(extra).ToArray());
        M8Yard.Arrive(scene);
        scene.Play("select M8PoolBox\nwait 0.3");
        return scene;
    }

    [Fact]
    public void ThePaintingsColoursOpenTheBoxOnTheFourthPaperAndUseUpThePaintingAndTheBowls()
    {
        using var scene = WithBox();
        // Butterfly 0 first blue, then red: a second colour replaces the first.
        scene.Play(Colour(0, "M8BluePen"));
        // A dash marks a butterfly without a colour, and blue has index 2.
        Assert.Equal("2----", Box(scene).Colours);
        // Red, blue, purple and yellow on butterflies 0 to 3 give 0, 2, 3, 1, and the fifth is
        // still a dash.
        scene.Play(string.Join("\n", new[] { Colour(0, "M10RedPen"), Colour(1, "M8BluePen"), Colour(2, "M8PurplePen"), Colour(3, "M8YellowPen") }));
        Assert.Equal("0231-", Box(scene).Colours);
        Assert.Equal(Box(scene).m_Colors[2], Box(scene).m_ButterFlyImages[1]!.Color);
        // Four right colours are not enough, and the painting must not be used up before the box
        // opens.
        scene.Play("expect unsaved OpenM8PoolBox\nexpect item M3Paint");
        // The last colour opens the box by itself, with no separate confirming tap. The pens stay
        // in the bag while the painting and bowls go.
        scene.Play(Colour(4, "M8WhitePen"));
        scene.Play("""
            wait 0.5
            expect saved OpenM8PoolBox 1
            expect step-done 90
            expect hidden //M8PoolBox/m_CloseGo
            expect no-item M3Paint
            expect no-item M8BlueBowl
            expect no-item M8WhiteBowl
            expect item M10RedPen
            expect item M8WhitePen
            tap //M8PoolBox/GetM5SpellPaper4
            wait 1.2
            expect item M5SpellPaper4
            expect step-done 91
            """);
    }

    [Fact]
    public void AnythingButAPenLeavesAButterflyAsItWasAndAnOpenedBoxIsRestoredOpen()
    {
        using var scene = WithBox("M8Fish", "M8Hook");
        scene.Play(Colour(2, "M8Fish") + "\n" + Colour(2, "M8Hook"));
        Assert.Equal("-----", Box(scene).Colours);
        // Writes the opened state straight into the save; the restart is needed for the box to be
        // built from it.
        scene.Seed(d => d.SaveOperationData("OpenM8PoolBox"));
        scene.Restart();
        scene.Play("until mission Mission8\nwait 0.5\nselect M8PoolBox\nwait 0.6\nexpect hidden //M8PoolBox/m_CloseGo\nexpect touchable //M8PoolBox/GetM5SpellPaper4");
    }

    [Fact]
    public void EachFlowerIsGroundInTurnAndTakenWithWaterAndTheMortarLeavesAfterTheFourth()
    {
        // Water is listed four times because the bag keeps duplicates and each bowl uses up one.
        using var scene = M8Yard.In(5, Reached, "M8Pestle", "M4FlowerBlue", "M1FlowerPurple", "M5FlowerYellow", "M2FlowerWhite",
            "M5BowlWater", "M5BowlWater", "M5BowlWater", "M5BowlWater");
        M8Yard.Arrive(scene);
        scene.Play("select M8Pestle\nwait 0.6");
        // Follows one full cycle with the purple flower, index 1. Taps without a flower or without
        // water must change nothing. SetM8Item holds the index of the flower in the mortar and
        // goes back to -1 when the bowl is taken, which frees the mortar for the next flower.
        scene.Play("""
            tap //M8Pestle/m_SetTrigger
            wait 0.2
            expect unsaved SetM8Item
            select M1FlowerPurple
            wait 0.3
            tap //M8Pestle/m_SetTrigger
            wait 0.1
            expect no-item M1FlowerPurple
            expect saved SetM8Item 1
            expect step-done 88
            expect deaf //M8Pestle/m_SetTrigger
            wait 1.2
            expect deaf //M8Pestle/m_SetTrigger
            expect touchable //M8Pestle/m_GetTrigger
            tap //M8Pestle/m_GetTrigger
            wait 0.3
            expect no-item M8PurpleBowl
            expect unsaved GetM8Item1
            select M5BowlWater
            wait 0.3
            tap //M8Pestle/m_GetTrigger
            wait 0.6
            expect item M8PurpleBowl
            expect saved GetM8Item1 1
            expect saved SetM8Item -1
            expect step-done 89
            expect touchable //M8Pestle/m_SetTrigger
            """);
        // The bowl must have been given exactly once, and only one of the four waters spent.
        Assert.Single(scene.Data.m_BagData, "M8PurpleBowl");
        Assert.Equal(3, scene.Data.m_BagData.Count(i => i == "M5BowlWater"));
        // Leaves the white flower for last, so that the mortar can be closed and restarted with
        // one colour outstanding.
        foreach (var (flower, bowl) in new[] { ("M4FlowerBlue", "M8BlueBowl"), ("M5FlowerYellow", "M8YellowBowl") })
            scene.Play($"select {flower}\nwait 0.3\ntap //M8Pestle/m_SetTrigger\nwait 1.2\nselect M5BowlWater\nwait 0.3\ntap //M8Pestle/m_GetTrigger\nwait 0.6\nexpect item {bowl}");
        // Closed with one colour still to make, the mortar stays in the bag and keeps a flower put in.
        scene.Play("select M2FlowerWhite\nwait 0.3\ntap //M8Pestle/m_SetTrigger\nwait 1.2\ntap-at -500 -280\nwait 0.5\nexpect item M8Pestle");
        scene.Restart();
        // The ground powder must come back from the save. Once the fourth bowl is taken and the
        // pop-up closed, the mortar has no more use and leaves the bag.
        scene.Play("""
            until mission Mission8
            wait 0.5
            select M8Pestle
            wait 0.6
            expect deaf //M8Pestle/m_SetTrigger
            expect opaque //M8Pestle/m_PowderImage
            select M5BowlWater
            wait 0.3
            tap //M8Pestle/m_GetTrigger
            wait 0.6
            expect item M8WhiteBowl
            tap-at -500 -280
            wait 0.5
            expect no-item M8Pestle
            """);
    }

    [Fact]
    public void ASavedFlowerIndexThatNamesNoFlowerLeavesTheMortarEmptyAndUsable()
    {
        using var scene = M8Yard.In(5, Reached, "M8Pestle", "M2FlowerWhite");
        // The white flower has index 3, as the end of this test shows, and 7 matches no flower.
        // The mortar must treat it as empty, so a new flower can go in and overwrite the bad
        // value.
        scene.Seed(d => d.SaveMissionData(M8Pestle.SetKey, 7));
        M8Yard.Arrive(scene);
        scene.Play("""
            select M8Pestle
            wait 0.6
            expect touchable //M8Pestle/m_SetTrigger
            expect deaf //M8Pestle/m_GetTrigger
            select M2FlowerWhite
            tap //M8Pestle/m_SetTrigger
            wait 0.1
            expect saved SetM8Item 3
            """);
    }
}

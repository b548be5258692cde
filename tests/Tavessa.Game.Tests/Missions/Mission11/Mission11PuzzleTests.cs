/*
 * Plays the two puzzles through their buttons and checks the result on screen and in the save. The
 * seismograph is judged by which dragons are lit together, whatever the order of taps, while the
 * painting is judged by the order of four pricked points. Each test starts from InChapterSix,
 * opens a pop-up with one of the shared script fragments and builds its taps with Taps. Two tests
 * also restart the game, to prove that solved puzzles and taken items are rebuilt from the save.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission11;

/// <summary>The chapter-6 pair: the seismograph's ten dragons and the fish painting pricked with its needle.</summary>
public class Mission11PuzzleTests
{
    /// <summary>
    /// Both opening fragments wait another 0.6 seconds after the pop-up appears, before the script
    /// goes on to tap in it.
    /// </summary>
    private const string OpenSeismograph = "tap //Seismograph/Btn_Open\nuntil pop Pop11_Seismograph\nwait 0.6";
    private const string OpenPaint = "tap //Painting/Btn_Open\nuntil pop Pop11_Paint\nwait 0.6";

    /// <summary>
    /// Keys seeded as already saved, so that the chapter 6 tests start with the earlier finds of
    /// this room behind them.
    /// </summary>
    private static readonly string[] ChapterFiveDone =
        { "OpenM11BookShelf", "GetM11Music", "GetM11Paint", "GetJigsaw1Part9", "GetM5SpellPaper5" };

    private static MissionScene InChapterSix(params string[] bag) => M11Study.InChapter(6, 100, ChapterFiveDone, bag);

    /// <summary>
    /// The number is joined straight to the prefix, one tap per line: "Points/Btn_TriggerClick_"
    /// with 0 and 5 gives taps on Btn_TriggerClick_0 and then Btn_TriggerClick_5.
    /// </summary>
    private static string Taps(string prefix, params int[] buttons) => string.Join("\n", buttons.Select(b => $"tap //{prefix}{b}"));

    /// <summary>Taps on the dragons, in order (a lit one goes dark); whether the seismograph is solved afterwards.</summary>
    [Theory]
    [InlineData(new[] { 1, 4, 7, 3 }, true)]
    [InlineData(new[] { 3, 7, 1, 4 }, true)]
    [InlineData(new[] { 1, 4, 7, 2 }, false)]
    [InlineData(new[] { 1, 4, 7, 2, 3 }, false)]
    [InlineData(new[] { 1, 4, 7, 2, 2, 3 }, true)]
    [InlineData(new[] { 1, 4, 4, 7, 3 }, false)]
    [InlineData(new[] { 1, 4, 4, 7, 3, 4 }, true)]
    [InlineData(new[] { 1, 1, 4, 7, 3 }, false)]
    public void TheDragonsOfThePointersLitTogetherInAnyOrderOpenTheToads(int[] taps, bool solved)
    {
        // The lit set must be exactly 1, 3, 4 and 7. Taps 1, 4, 7, 2, 3 leave 2 lit as well and
        // fail, while a second tap on 2 before the 3 darkens it and solves. In 1, 4, 4, 7, 3
        // dragon 4 ends dark, so a sixth tap on 4 is needed.
        using var scene = InChapterSix();
        M11Study.Arrive(scene);
        scene.Play($"{OpenSeismograph}\n{Taps("Dragons/Btn_TriggerClick_", taps)}\nwait 1.2");
        Assert.Equal(solved, scene.Data.GetOpreationData(Pop11_Seismograph.Solved));
        Assert.Equal(solved, scene.Data.GetOpreationData("Step101"));
        var ball = solved ? "shown" : "gone";
        // Solving reveals the needle and freezes the dragons; an unsolved board must stay
        // touchable, so the player can go on correcting it.
        scene.Play($"expect {ball} //Pop11_Seismograph/GetM11Needle\nexpect {(solved ? "deaf" : "touchable")} //Dragons/Btn_TriggerClick_0");
    }

    [Fact]
    public void TheSolvedSeismographComesBackLitAndKeepsOnlyTheBallsNotTaken()
    {
        // Of the three things the solved seismograph gives, the needle alone is taken before the
        // restart, so the booklet and the jigsaw part must still be there afterwards.
        using var scene = InChapterSix();
        M11Study.Arrive(scene);
        scene.Play($"""
            {OpenSeismograph}
            {Taps("Dragons/Btn_TriggerClick_", 1, 4, 7, 3)}
            wait 1.2
            tap //Pop11_Seismograph/GetM11Needle
            wait 1.2
            expect item M11Needle
            expect step-done 102
            {M11Study.ClosePop}
            restart
            until mission Mission11
            {OpenSeismograph}
            expect gone //Pop11_Seismograph/GetM11Needle
            expect shown //Pop11_Seismograph/GetM11Book
            expect shown //Pop11_Seismograph/GetJigsaw1Part4
            expect opaque //Dragons/Btn_TriggerClick_7
            expect deaf //Dragons/Btn_TriggerClick_7
            expect gone //Dragons/Btn_TriggerClick_2
            """);
    }

    [Theory]
    [InlineData(new[] { 0, 5, 7, 6 })]
    [InlineData(new[] { 5, 0, 6, 7 })]
    [InlineData(new[] { 1, 2, 3, 4 })]
    public void FourPointsOutOfTheBookletsOrderFadeAndThePaintingStartsOver(int[] points)
    {
        // The cases cover the right points in a wrong order as well as wrong points altogether.
        using var scene = InChapterSix("M11Needle", "M11Book");
        M11Study.Arrive(scene);
        // Three pricks are not judged yet: the first point merely stops taking taps. The fourth,
        // tapped below, triggers the check.
        scene.Play($"{OpenPaint}\nselect M11Needle\nwait 0.5\n{Taps("Points/Btn_TriggerClick_", points[..3])}\nexpect deaf //Points/Btn_TriggerClick_{points[0]}");
        scene.Play($"tap //Points/Btn_TriggerClick_{points[3]}\nwait 1.2\nexpect unsaved OpenM11Paint\nexpect gone //Pop11_Paint/m_PaintBreakImage");
        var paint = M11Study.Paint(scene);
        Assert.Equal("", paint.m_MyKey);
        Assert.All(paint.m_Triggers, t => Assert.True(t!.RaycastTarget));
        Assert.All(paint.m_PointImages, p => Assert.True(p!.Alpha < 0.01f));
        // It starts over cleanly: the booklet's order now opens it.
        scene.Play($"{Taps("Points/Btn_TriggerClick_", 0, 5, 6, 7)}\nwait 1.2\nexpect saved OpenM11Paint 1");
    }

    [Fact]
    public void TheBookletsOrderBreaksThePaintingOpenAndUsesUpNeedleAndBooklet()
    {
        // The sword serves as a wrong item: point 0 must stay unmarked with nothing selected and
        // with the sword selected, and the sword must still be in the bag at the end.
        using var scene = InChapterSix("M11Needle", "M11Book", "M7Sword");
        M11Study.Arrive(scene);
        scene.Play($"""
            {OpenPaint}
            {Taps("Points/Btn_TriggerClick_", 0)}
            wait 0.3
            expect gone //Points/Btn_TriggerClick_0/m_PointImages
            select M7Sword
            wait 0.5
            {Taps("Points/Btn_TriggerClick_", 0)}
            wait 0.3
            expect gone //Points/Btn_TriggerClick_0/m_PointImages
            select M11Needle
            wait 0.5
            {Taps("Points/Btn_TriggerClick_", 0, 5, 6, 7)}
            wait 1.2
            expect saved OpenM11Paint 1
            expect no-item M11Needle
            expect no-item M11Book
            expect item M7Sword
            expect opaque //Pop11_Paint/m_PaintBreakImage
            expect deaf //Points/Btn_TriggerClick_1
            tap //Pop11_Paint/GetM11FishFood
            wait 1.2
            expect item M11FishFood
            expect step-done 103
            {M11Study.ClosePop}
            restart
            until mission Mission11
            {OpenPaint}
            expect opaque //Pop11_Paint/m_PaintBreakImage
            expect opaque //Points/Btn_TriggerClick_6/m_PointImages
            expect gone //Points/Btn_TriggerClick_1/m_PointImages
            expect gone //Pop11_Paint/GetM11FishFood
            """);
    }
}

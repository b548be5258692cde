/*
 * Plays the paint bowls through scripted taps, then checks the bag and the red brush's step. Each
 * test seeds a hall with a bowl and the other items in the bag, selects the bowl to open its
 * pop-up, selects a brush where the case has one, and taps the bowl. The brush goes after the bowl
 * because the dip uses what is selected at the tap. The last two tests cover a dip cut off between
 * its saves.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>The paint bowls from the bag: a selected brush dipped in one takes its colour; the cinnabar makes the red brush.</summary>
public class M10BowlTests
{
    /// <summary>
    /// A dip replaces the brush: M2WindowPen in M10RedBowl must leave one M10RedPen and no
    /// M2WindowPen. Only the M10RedBowl rows expect RedPenStep.
    /// </summary>
    [Theory]
    [InlineData("M10RedBowl", "M2WindowPen", "M10RedPen", true)]
    [InlineData("M8BlueBowl", "M10RedPen", "M8BluePen", false)]
    [InlineData("M8PurpleBowl", "M8BluePen", "M8PurplePen", false)]
    [InlineData("M8YellowBowl", "M10RedPen", "M8YellowPen", false)]
    [InlineData("M8WhiteBowl", "M2Pen", "M8WhitePen", false)]
    [InlineData("M10RedBowl", "M8WhitePen", "M10RedPen", true)]
    public void ADippedBrushTakesTheBowlsColour(string bowl, string pen, string result, bool redStep)
    {
        using var scene = M10Hall.Settled(5, Array.Empty<string>(), bowl, pen);
        M10Hall.Arrive(scene);
        scene.Play($"select {bowl}\nwait 0.5\nexpect pop {bowl}\nselect {pen}\nwait 0.5\ntap //{bowl}/Bowl\nwait 1");
        Assert.Equal(1, M10Hall.Count(scene, result));
        Assert.Equal(0, M10Hall.Count(scene, pen));
        Assert.Equal(redStep, scene.Data.m_Steps[M10Bowl.RedPenStep]);
    }

    [Theory]
    [InlineData("M10RedBowl", "M10RedPen")]
    [InlineData("M10RedBowl", "")]
    [InlineData("M8BlueBowl", "M7Sword")]
    public void ABrushOfTheSameColourNoBrushOrNoPenChangesNothing(string bowl, string selected)
    {
        var held = new[] { bowl, "M10RedPen", "M7Sword" };
        using var scene = M10Hall.Settled(5, Array.Empty<string>(), held);
        M10Hall.Arrive(scene);
        var script = $"select {bowl}\nwait 0.5\nexpect pop {bowl}\n";
        // An empty name skips this selection, so the bowl is tapped with no brush chosen.
        if (selected != "") script += $"select {selected}\nwait 0.5\n";
        scene.Play(script + $"tap //{bowl}/Bowl\nwait 1");
        // Both sides are sorted, so bag order is ignored but a lost or doubled item still fails.
        Assert.Equal(held.OrderBy(i => i), scene.Data.m_BagData.OrderBy(i => i));
        Assert.False(scene.Data.m_Steps[M10Bowl.RedPenStep]);
    }

    [Fact]
    public void AKillAtAnyWriteOfTheDipLeavesOneBrushAndNeverTwoRedOnes()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>(), "M10RedBowl", "M2WindowPen");
        M10Hall.Arrive(scene);
        scene.Play("select M10RedBowl\nwait 0.5\nselect M2WindowPen\nwait 0.5");
        var states = KillPoints.During(() => scene.Play("tap //M10RedBowl/Bowl\nwait 1"));
        // Both brushes may be held between two writes, but a state with neither would lose the
        // brush for good.
        Assert.All(states, s =>
        {
            Assert.True(s.Holds("M2WindowPen") || s.Holds("M10RedPen"), s.ToString());
            Assert.True(s.Count("M10RedPen") <= 1, s.ToString());
        });
        Assert.True(states[^1].Holds("M10RedPen") && !states[^1].Holds("M2WindowPen"), states[^1].ToString());
    }

    /// <summary>A kill after the red brush was given and before the window brush left: dipping again finishes the job.</summary>
    [Fact]
    public void AfterAKillBetweenTheWritesTheSecondDipLeavesOneRedBrush()
    {
        // Seeds the half-done dip directly: both brushes held and RedPenStep not set.
        using var scene = M10Hall.Settled(4, Array.Empty<string>(), "M10RedBowl", "M2WindowPen", "M10RedPen");
        M10Hall.Arrive(scene);
        scene.Play("select M10RedBowl\nwait 0.5\nselect M2WindowPen\nwait 0.5\ntap //M10RedBowl/Bowl\nwait 1");
        Assert.Equal(1, M10Hall.Count(scene, "M10RedPen"));
        Assert.Equal(0, M10Hall.Count(scene, "M2WindowPen"));
        Assert.True(scene.Data.m_Steps[M10Bowl.RedPenStep]);
        scene.Restart();
        scene.Play("until mission Mission10 5");
        Assert.Equal(1, M10Hall.Count(scene, "M10RedPen"));
        Assert.Equal(0, M10Hall.Count(scene, "M2WindowPen"));
    }
}

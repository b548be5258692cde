using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission5;

/// <summary>
/// The five spell papers from the bag: the red brush opens the pad, the pad's figure is drawn on the real paper,
/// each spell only once across the papers, and taking a spell uses the paper up.
/// </summary>
public class M5SpellPaperTests
{
    private static readonly string[] Arrived = M5Hall.Rituals.Concat(M5Hall.BookRead).Append("WatchChat26").ToArray();

    [Fact]
    public void TheTracedFigureIsDrawnOnTheRealPaperAndItsSpellBeginsChapterFive()
    {
        using var scene = M5Hall.In(4, Arrived.Append("GetM5SpellPaper1"), "M10RedPen", "M5SpellPaper1");
        M5Hall.Arrive(scene);
        scene.Play($"""
            select M5SpellPaper1
            wait 0.6
            tap //M5SpellPaper1/Paper
            wait 0.2
            expect hidden //M5SpellPaper1/m_DrawPanel
            select M10RedPen
            wait 0.3
            tap //M5SpellPaper1/Paper
            wait 0.2
            expect visible //M5SpellPaper1/m_DrawPanel
            {M5Hall.Trace("M5SpellPaper1", "1235789")}
            wait 1.2
            expect saved SpellOnM5SpellPaper1 4
            expect saved DrawSpell4 1
            expect hidden //M5SpellPaper1/m_DrawPanel
            expect opaque //M5SpellPaper1/Paper/Spell4
            expect gone //M5SpellPaper1/Paper/Spell0
            """);
        // The paper keeps its spell across a kill.
        scene.Restart();
        scene.Play("""
            until mission Mission5
            wait 0.5
            select M5SpellPaper1
            wait 0.6
            expect opaque //M5SpellPaper1/Paper/Spell4
            tap //M5SpellPaper1/Paper
            wait 0.5
            expect chapter 5
            expect step-done 50
            expect item M5Spell5
            expect no-item M5SpellPaper1
            expect pop none
            """);
    }

    [Fact]
    public void ASpellAnotherPaperHoldsLeavesThePaperBlankAndThePadOpen()
    {
        using var scene = M5Hall.In(5, Arrived, "M10RedPen", "M5SpellPaper2");
        scene.Seed(d => { d.SaveMissionData("DrawSpell0", 1); d.SaveMissionData("SpellOnM5SpellPaper1", 0); });
        M5Hall.Arrive(scene);
        scene.Play($"""
            select M5SpellPaper2
            wait 0.6
            select M10RedPen
            wait 0.3
            tap //M5SpellPaper2/Paper
            wait 0.2
            {M5Hall.Trace("M5SpellPaper2", "123698741")}
            wait 0.5
            expect unsaved SpellOnM5SpellPaper2
            expect visible //M5SpellPaper2/m_DrawPanel
            expect gone //M5SpellPaper2/Paper/Spell0
            {M5Hall.Trace("M5SpellPaper2", "24862")}
            wait 0.5
            expect saved SpellOnM5SpellPaper2 2
            """);
    }

    [Fact]
    public void TakingTheLastOfTheFiveSpellsStartsFiftyOne()
    {
        using var scene = M5Hall.In(5, Arrived, "M10RedPen", "M5Spell1", "M5Spell2", "M5Spell3", "M5Spell4", "M5SpellPaper5");
        scene.Seed(d => { d.SaveMissionData("SpellOnM5SpellPaper5", 4); d.SaveMissionData("DrawSpell4", 1); });
        M5Hall.Arrive(scene);
        scene.Play("""
            select M5SpellPaper5
            wait 0.6
            tap //M5SpellPaper5/Paper
            until chat 51 3
            expect item M5Spell5
            expect no-item M5SpellPaper5
            expect chapter 5
            """);
        scene.FinishChat();
        scene.Play("expect saved WatchChat51 1");
    }

    /// <summary>Taking a spell writes the spell and then the paper's leaving: a kill between them neither loses nor doubles one.</summary>
    [Fact]
    public void AKillWhileTakingASpellNeitherLosesNorDoublesIt()
    {
        using var scene = M5Hall.In(5, Arrived, "M10RedPen", "M5SpellPaper3");
        scene.Seed(d => { d.SaveMissionData("SpellOnM5SpellPaper3", 1); d.SaveMissionData("DrawSpell1", 1); });
        M5Hall.Arrive(scene);
        scene.Play("select M5SpellPaper3\nwait 0.6");
        var states = KillPoints.During(() => scene.Play("tap //M5SpellPaper3/Paper\nwait 0.3"));
        Assert.All(states, s =>
        {
            Assert.True(s.Holds("M5Spell2") || s.Holds("M5SpellPaper3"), s.ToString());
            Assert.True(s.Bag.Count(i => i == "M5Spell2") <= 1, s.ToString());
        });
        Assert.True(states[^1].Holds("M5Spell2") && !states[^1].Holds("M5SpellPaper3"), states[^1].ToString());
    }

    [Fact]
    public void APaperWhoseSpellIsAlreadyInTheBagLeavesWithoutASecondOne()
    {
        // What a kill between the two writes leaves: the spell given, the paper still in the bag.
        using var scene = M5Hall.In(5, Arrived, "M10RedPen", "M5SpellPaper3", "M5Spell2");
        scene.Seed(d => { d.SaveMissionData("SpellOnM5SpellPaper3", 1); d.SaveMissionData("DrawSpell1", 1); });
        M5Hall.Arrive(scene);
        scene.Play("select M5SpellPaper3\nwait 0.6\ntap //M5SpellPaper3/Paper\nwait 0.3\nexpect no-item M5SpellPaper3");
        Assert.Single(scene.Data.m_BagData, i => i == "M5Spell2");
    }

    /// <summary>
    /// Tracing writes the paper's key before marking the spell drawn; a kill between them leaves the spell on
    /// the paper, which marks it drawn when it is opened again, so no other paper can take it too.
    /// </summary>
    [Fact]
    public void APaperHoldingASpellNotMarkedDrawnMarksItWhenBuilt()
    {
        using var scene = M5Hall.In(5, Arrived, "M10RedPen", "M5SpellPaper2");
        scene.Seed(d => d.SaveMissionData("SpellOnM5SpellPaper2", 3));
        M5Hall.Arrive(scene);
        scene.Play("select M5SpellPaper2\nwait 0.6\nexpect opaque //M5SpellPaper2/Paper/Spell3\nexpect saved DrawSpell3 1");
    }
}

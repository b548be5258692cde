using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>
/// What a kill between two writes of one tap leaves in the hall: an item used up is never lost without its
/// work being saved, and a step is marked before the lock that marks it is saved.
/// </summary>
public class Mission7KillPointTests
{
    [Fact]
    public void TheGearIsSavedInItsSeatBeforeItLeavesTheBag()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M6Gear");
        M7Hall.Arrive(scene);
        scene.Play("tap //LampBox/Btn_Open\nuntil pop M7LampBox\nwait 0.5\nselect M6Gear");
        var states = KillPoints.During(() => scene.Play("tap //M7LampBox/m_CloseGo/m_SetGearImage\nexpect no-item M6Gear"));
        Assert.All(states, s => Assert.True(s.Holds("M6Gear") || s.Done(M7LampBox.GearKey), s.ToString()));
    }

    [Fact]
    public void TheLastLampMarksItsStepBeforeTheLockAndTheStrikerGoesAfterIt()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M6FireSuriko");
        M7Hall.Arrive(scene);
        var lamps = M7Hall.Pop<Pop7_Lamps>(scene);
        lamps.m_MyKey = "23451";
        scene.Play("select M6FireSuriko\ntap //Lamps/Lamp0\nuntil pop Pop7_Lamps\nwait 0.5");
        var states = KillPoints.During(() => scene.Play("tap //Pop7_Lamps/Btn_LightFire\nexpect no-item M6FireSuriko"));
        Assert.All(states, s => Assert.True(!s.Done("OpenM7Lamps") || s.Done("Step28"), s.ToString()));
        Assert.All(states, s => Assert.True(s.Holds("M6FireSuriko") || s.Done("OpenM7Lamps"), s.ToString()));
    }

    [Fact]
    public void TheWonFightIsSavedBeforeTheSpellsLeaveTheBag()
    {
        using var scene = M7Hall.BeforeTheFight();
        M7Hall.Arrive(scene);
        var fight = M7Hall.Fight(scene);
        var states = KillPoints.During(fight.SuccessAll);
        Assert.All(states, s => Assert.True(M7Hall.Spells.All(s.Holds) || s.Done(tavessa.Mission7.FightBoss), s.ToString()));
        Assert.All(states, s => Assert.True(!s.Done(tavessa.Mission7.FightBoss) || s.Done("Step94"), s.ToString()));
    }
}

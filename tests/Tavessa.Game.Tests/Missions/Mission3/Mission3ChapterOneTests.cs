/*
 * Plays the side yard's share of chapter 1: fetching the broom on the first visit, then shed,
 * trough and digging on the second. M3Yard supplies the progress and bag for each visit, and
 * M3Yard.Arrive must be called before a script can tap anything in the yard. Restarts between the
 * steps check that pictures, touch areas and bag are rebuilt from the save alone. Further tests
 * cover wrong items, a kill while the powder is being set, and where the hen stands after each
 * change.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission3;

/// <summary>Chapter 1 in the side yard, played through the real taps over the built content.</summary>
public class Mission3ChapterOneTests
{
    /// <summary>
    /// The broom must stay taken after a restart: its picture no longer reacts while the item is
    /// still in the bag. Leaving then saves the courtyard as the scene to resume.
    /// </summary>
    [Fact]
    public void FirstVisitTakesTheBroomAndTheWayBackAsksForTheCourtyard()
    {
        using var scene = M3Yard.FirstVisit();
        M3Yard.Arrive(scene);
        scene.Play("""
            tap //GetM3Broom
            wait 1.2
            expect item M3Broom
            expect saved GetM3Broom 1
            expect step-done 5
            restart
            until mission Mission3
            wait 0.5
            expect deaf //GetM3Broom
            expect item M3Broom
            tap //Btn_GoToMission_Mission2
            until mission Mission2
            expect saved LastScene 2
            """);
    }

    [Fact]
    public void AKillAsTheBeanPowderIsSetNeverLosesIt()
    {
        // Starts just before the powder is used, with the shed open and the shovel already taken,
        // so that a single tap is all that needs watching.
        using var scene = M3Yard.With(1, new[] { "OpenM3Shed", "GetM3Shovel" }, new[] { "M2BeanPowder", "M3Shovel" });
        M3Yard.Arrive(scene);
        scene.Play("select M2BeanPowder");
        var states = KillPoints.During(() => scene.Play("tap //SetM3BeanPowder\nexpect no-item M2BeanPowder"));
        // The powder may be in the bag and recorded as set at once, but a state with neither would
        // leave the player without it and the trough empty.
        Assert.All(states, s => Assert.True(s.Holds("M2BeanPowder") || s.Done("SetM3BeanPowder"), s.ToString()));
    }

    /// <summary>
    /// Each step unlocks the next: powder in the trough makes the first patch touchable, digging
    /// that frees the second, and digging the second frees the ink stick. The key stays in the bag
    /// after the shed opens, while the shovel goes only with the second patch.
    /// </summary>
    [Fact]
    public void SecondVisitDigsUpTheInkStickAndTellsParagraph7WithRestartsBetween()
    {
        using var scene = M3Yard.SecondVisit();
        M3Yard.Arrive(scene);
        scene.Play("""
            tap //OpenM3Shed
            wait 0.3
            expect unsaved OpenM3Shed
            select M2Key
            tap //OpenM3Shed
            wait 1.2
            expect saved OpenM3Shed 1
            expect item M2Key
            tap //GetM3Shovel
            wait 1.2
            expect item M3Shovel
            expect step-done 8
            restart
            until mission Mission3
            wait 0.5
            expect opaque //OpenM3Shed_Open
            expect opaque //ShovelM3Ground2
            expect deaf //GetM3Shovel
            expect deaf //ShovelM3Ground1
            select M2BeanPowder
            expect selected M2BeanPowder
            tap //SetM3BeanPowder
            wait 1.2
            expect no-item M2BeanPowder
            expect step-done 9
            expect touchable //ShovelM3Ground1
            select M3Shovel
            tap //ShovelM3Ground1
            wait 2
            expect item M3Shovel
            expect step-done 10
            expect touchable //ShovelM3Ground2
            restart
            until mission Mission3
            wait 0.5
            expect touchable //ShovelM3Ground2
            expect opaque //ShovelM3Ground1_Dug
            select M3Shovel
            tap //ShovelM3Ground2
            wait 2
            expect no-item M3Shovel
            expect saved ShovelM3Ground2 1
            expect touchable //GetM3InkStick
            restart
            until mission Mission3
            wait 0.5
            tap //GetM3InkStick
            wait 1.2
            expect item M3InkStick
            expect step-done 11
            until chat 7
            """);
        // Paragraph 7 is recorded as seen here, which is why the script below finds no dialogue
        // after its restart.
        scene.FinishChat();
        scene.Play("""
            expect saved WatchChat7 1
            expect chat none
            restart
            until mission Mission3
            wait 0.5
            wait 1
            expect chat none
            expect deaf //GetM3InkStick
            """);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Each item is tried on the other's target. The tap must neither save the step nor use up the
    /// item.
    /// </summary>
    [Fact]
    public void WithoutTheirItemsTheShedAndTroughKeepTheirState()
    {
        using var scene = M3Yard.SecondVisit();
        M3Yard.Arrive(scene);
        scene.Play("""
            select M2BeanPowder
            tap //OpenM3Shed
            wait 0.5
            expect unsaved OpenM3Shed
            expect item M2BeanPowder
            select M2Key
            tap //SetM3BeanPowder
            wait 0.5
            expect unsaved SetM3BeanPowder
            expect item M2Key
            """);
    }

    [Fact]
    public void TheHenKeepsEatingAfterThePowderAndIsFoundEatingAfterARestart()
    {
        using var scene = M3Yard.SecondVisit();
        M3Yard.Arrive(scene);
        scene.Play("""
            select M2BeanPowder
            tap //SetM3BeanPowder
            wait 8
            """);
        var hen = scene.MissionAs<tavessa.Mission3>().m_Chicken!;
        Assert.Equal(tavessa.Mission3.TroughEatNear, hen.Transform.AnchoredPosition);
        // Six more seconds at the same spot show that the hen has settled there and was not just
        // passing.
        scene.Seconds(6);
        Assert.Equal(tavessa.Mission3.TroughEatNear, hen.Transform.AnchoredPosition);

        scene.Restart();
        scene.Play("until mission Mission3\nwait 6");
        // The hen is fetched again after the restart, and its place is now ChickenControl.EatPos,
        // where a hen found eating stands, not the TroughEatNear it walked to before.
        hen = scene.MissionAs<tavessa.Mission3>().m_Chicken!;
        Assert.Equal(ChickenControl.EatPos, hen.Transform.AnchoredPosition);
    }

    [Fact]
    public void DiggingTheFirstPatchSendsTheHenToTheWormsForGood()
    {
        // The powder is already set, since the first patch cannot be touched until then.
        using var scene = M3Yard.With(1, new[] { "OpenM3Shed", "GetM3Shovel", "SetM3BeanPowder" }, new[] { "M2Key", "M3Shovel" });
        M3Yard.Arrive(scene);
        scene.Play("""
            select M3Shovel
            tap //ShovelM3Ground1
            wait 6
            """);
        var hen = scene.MissionAs<tavessa.Mission3>().m_Chicken!;
        Assert.Equal(ChickenControl.EatPosDug, hen.Transform.AnchoredPosition);
        scene.Restart();
        scene.Play("until mission Mission3\nwait 3");
        // The same position after a restart shows that it follows from the saved dig, without the
        // digging being played again.
        Assert.Equal(ChickenControl.EatPosDug, scene.MissionAs<tavessa.Mission3>().m_Chicken!.Transform.AnchoredPosition);
    }
}

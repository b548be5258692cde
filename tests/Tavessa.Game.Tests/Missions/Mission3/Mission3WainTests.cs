/*
 * Plays the star puzzle of the yard's night sky in chapter 6. Scripts are put together from
 * OpenWain, Repeat and ClosePop; Repeat first waits until the stars can be touched, since they are
 * deaf while a stage flashes. The sequences have 4, 5 and 7 stars, and M3WainStep holds how many
 * are solved. Tests that need only the last stage seed that key with 2 before Arrive.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission3;

/// <summary>The wain of chapter 6: three flashed sequences to repeat, solved stages kept, the portal's fragment.</summary>
public class Mission3WainTests
{
    private const string ClosePop = "tap-at -500 -280\nwait 0.5";
    private const string OpenWain = "tap //NightSky/Btn_Open\nwait 0.6";

    /// <summary>Waits for the stage's flashes to end, then taps the stars in order.</summary>
    private static string Repeat(params int[] stars) =>
        "until touchable //Btn_StarClick_0\n" + string.Join("\n", stars.Select(s => $"tap //Btn_StarClick_{s}"));

    /// <summary>
    /// The rows put the wrong star first, second and last, to show that its place does not matter.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AWrongStarIsJudgedOnlyAtTheStagesLengthAndTheStageReplays(int wrongAt)
    {
        using var scene = M3Yard.InChapter(6);
        M3Yard.Arrive(scene);
        var attempt = new[] { 2, 6, 4, 0 };
        // Replaces one star with a different one. With wrongAt 1 the attempt is 2, 5, 4, 0: the
        // first three taps are kept as a key of length 3, and only the fourth gets it judged and
        // emptied.
        attempt[wrongAt] = attempt[wrongAt] == 5 ? 1 : 5;
        scene.Play($"{OpenWain}\n{Repeat(attempt[..3])}\nexpect touchable //Btn_StarClick_0");
        var wain = M3Yard.Wain(scene);
        Assert.Equal(3, wain.m_MyKey.Length);

        scene.Play($"tap //Btn_StarClick_{attempt[3]}\nexpect deaf //Btn_StarClick_0\nexpect unsaved M3WainStep");
        Assert.Equal(0, wain.m_Step);
        Assert.Equal("", wain.m_MyKey);
        // The same stage flashes again and then listens again.
        scene.Play($"{Repeat(2, 6, 4, 0)}\nexpect saved M3WainStep 1");
    }

    [Fact]
    public void ASolvedStageIsKeptWhenLeavingAndAfterARestart()
    {
        using var scene = M3Yard.InChapter(6);
        M3Yard.Arrive(scene);
        scene.Play($"""
            {OpenWain}
            expect hidden //NightSky
            {Repeat(2, 6, 4, 0)}
            expect saved M3WainStep 1
            {ClosePop}
            expect visible //NightSky
            {OpenWain}
            """);
        Assert.Equal(1, M3Yard.Wain(scene).m_Step);
        // Leaves the second stage after three of its five stars. Only solved stages are saved, so
        // after the restart the step is still 1 and the key is empty, and the whole sequence has
        // to be entered again.
        scene.Play($"{Repeat(0, 2, 3)}\n{ClosePop}\nrestart\nuntil mission Mission3\n{OpenWain}");
        var wain = M3Yard.Wain(scene);
        Assert.Equal(1, wain.m_Step);
        Assert.Equal("", wain.m_MyKey);
        scene.Play($"{Repeat(0, 2, 3, 6, 1)}\nexpect saved M3WainStep 2");
    }

    [Fact]
    public void AKillAsThePortalOpensNeverLeavesTheLockOpenWithItsStepOpen()
    {
        using var scene = M3Yard.InChapter(6);
        scene.Seed(d => d.SaveMissionData("M3WainStep", 2));
        M3Yard.Arrive(scene);
        // Enters six of the seven stars, so the tap that solves the stage falls inside the sampled
        // action below.
        scene.Play($"{OpenWain}\n{Repeat(4, 6, 3, 1, 2, 5)}");
        var states = KillPoints.During(() => scene.Play("tap //Btn_StarClick_0\nexpect saved OpenM3Wain 1"));
        // An open lock requires a finished step 97, so the step must be written no later than the
        // lock; the reverse, step done and lock still shut, is accepted.
        Assert.All(states, s => Assert.True(!s.Done("OpenM3Wain") || s.Done("Step97"), s.ToString()));
    }

    [Fact]
    public void TheThirdStageOpensThePortalAndTheFragmentIsNeverLeftBehind()
    {
        using var scene = M3Yard.InChapter(6);
        scene.Seed(d => d.SaveMissionData("M3WainStep", 2));
        M3Yard.Arrive(scene);
        // NightSky is the way into the pop-up, so it has to come back after closing and after a
        // restart for as long as the fragment lies there. It stays hidden only once Jigsaw1Part13
        // has been taken.
        scene.Play($"""
            {OpenWain}
            {Repeat(4, 6, 3, 1, 2, 5, 0)}
            expect saved OpenM3Wain 1
            expect step-done 97
            expect hidden //m_SkipGo
            expect visible //m_OpenGo
            expect hidden //Pop3_Wain/m_CloseGo
            wait 1.2
            {ClosePop}
            expect visible //NightSky
            restart
            until mission Mission3
            expect visible //NightSky
            {OpenWain}
            tap //GetJigsaw1Part13
            wait 1.2
            expect item Jigsaw1Part13
            {ClosePop}
            expect hidden //NightSky
            restart
            until mission Mission3
            expect hidden //NightSky
            """);
    }
}

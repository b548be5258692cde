/*
 * Checks the compass pop-up by playing script lines against a saved chapter-6 scene, then reading
 * both the save and the live pop-up object. The tests share one path: InChapterSix builds the
 * save, M4Hall.Arrive starts the game on it, OpenCompass brings up the pop-up and Taps turns its
 * buttons. Arriving must come first, since the script taps objects of the running mission. Button
 * state is read as four digits, one colour index per button, and 3021 is the set that opens it.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission4;

/// <summary>The chapter-6 compass: colours turning per button, the thread's order opening it, its pointers and fragment.</summary>
public class Pop4CompassTests
{
    private const string OpenCompass = "tap //Compass/Btn_Open\nuntil pop Pop4_Compass\nwait 0.5";

    /// <summary>
    /// A count of 0 gives an empty string, so a button left at its first colour adds just a blank
    /// line to the script.
    /// </summary>
    private static string Taps(int button, int count) =>
        string.Join("\n", Enumerable.Repeat($"tap //Pop4_Compass/Knot_{button}/m_CloseImages", count));

    private static MissionScene InChapterSix() =>
        M4Hall.InChapter(6, new[] { "SetM5Candle", "GetM4Box", "GetJigsaw1Part5", "GetM4Hummer" }, "M8StringTip");

    [Fact]
    public void EachTapTurnsOneButtonToItsNextColourAndAWrongSetOpensNothing()
    {
        using var scene = InChapterSix();
        M4Hall.Arrive(scene);
        scene.Play($"{OpenCompass}\n{Taps(0, 1)}");
        var compass = M4Hall.Compass(scene);
        Assert.Equal("1000", compass.Digits);
        Assert.Same(compass.m_ColorSprites[1], compass.m_ColorImages[0]!.Sprite);
        // Four taps bring a button round to red again; the other buttons stay as they were.
        scene.Play($"{Taps(0, 4)}\n{Taps(1, 4)}\n{Taps(2, 2)}\n{Taps(3, 5)}");
        // From 1000, the four taps on buttons 0 and 1 change nothing, two taps make button 2 a 2,
        // and five wrap button 3 to 1. That is one digit away from the opening set 3021.
        Assert.Equal("1021", compass.Digits);
        scene.Play("expect unsaved OpenM4Compass\nexpect item M8StringTip\nexpect shown //Pop4_Compass/m_CompassCloseImage");
    }

    [Fact]
    public void TheThreadsColoursOpenTheCompassTurnThePointersAndBareTheFragment()
    {
        using var scene = InChapterSix();
        M4Hall.Arrive(scene);
        scene.Play($"""
            {OpenCompass}
            {Taps(0, 3)}
            {Taps(1, 0)}
            {Taps(2, 2)}
            {Taps(3, 1)}
            expect saved OpenM4Compass 1
            expect step-done 100
            expect no-item M8StringTip
            wait 2.5
            expect gone //Pop4_Compass/m_CompassCloseImage
            expect opaque //Pop4_Compass/Knot_2/m_EffectImages
            expect deaf //Pop4_Compass/Knot_0/m_CloseImages
            """);
        var compass = M4Hall.Compass(scene);
        // Each pointer's raw Z angle must match its target to one decimal place; the wait of 2.5
        // above gives the turn time to end.
        for (var i = 0; i < 4; i++)
            Assert.Equal(compass.m_PointerDirections[i].Z, compass.m_PointerTrans[i]!.LocalEulerRaw.Z, 1);
        scene.Play($"""
            tap //Pop4_Compass/GetJigsaw1Part15
            wait 1.2
            expect item Jigsaw1Part15
            {M4Hall.ClosePop}
            restart
            until mission Mission4
            wait 0.5
            {OpenCompass}
            expect gone //Pop4_Compass/m_CompassCloseImage
            expect gone //Pop4_Compass/GetJigsaw1Part15
            expect deaf //Pop4_Compass/Knot_1/m_CloseImages
            """);
        // The pop-up is fetched again because the restart built a new one. The pointers must stand
        // at their targets from the save alone, with no button tapped.
        compass = M4Hall.Compass(scene);
        for (var i = 0; i < 4; i++)
            Assert.Equal(compass.m_PointerDirections[i].Z, compass.m_PointerTrans[i]!.LocalEulerRaw.Z, 1);
    }

    [Fact]
    public void AKillAsTheCompassOpensNeverLeavesItOpenWithItsStepOpenNorTheThreadLostWhileClosed()
    {
        using var scene = InChapterSix();
        M4Hall.Arrive(scene);
        scene.Play($"{OpenCompass}\n{Taps(0, 3)}\n{Taps(2, 2)}");
        // The first taps leave the buttons at 3020, so the one tap recorded here is the one that
        // opens the compass.
        var states = KillPoints.During(() => scene.Play($"{Taps(3, 1)}\nexpect saved OpenM4Compass 1"));
        Assert.All(states, s =>
        {
            // Together the two checks fix the order of writes: step 100 no later than the compass
            // key, and the thread's removal no earlier than it.
            Assert.True(!s.Done("OpenM4Compass") || s.Done("Step100"), s.ToString());
            Assert.True(s.Done("OpenM4Compass") || s.Holds("M8StringTip"), s.ToString());
        });
    }
}

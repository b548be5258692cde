/*
 * Tests the loom's two steps, which must happen in order: mending the shelf makes the wheel
 * touchable, and turning the wheel brings out the thread and the fragment. One test plays both
 * steps live and checks the end pose of the animations. Another seeds the saved keys and expects
 * the same poses at once, without playing anything. The last shows that the loom cannot be opened
 * before chapter 6.
 */
using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission8;

/// <summary>Chapter 6 at the loom: the hammer mends the loose shelf, the wheel starts the loom, the knotted thread and the fragment come out.</summary>
public class Mission8LoomTests
{
    private static readonly string[] Reached = M8Yard.Well.Concat(new[] { "GetM8Hook", "CutM8Reeds", "GetM8Pestle", "GetJigsaw1Part12", "GetM8PoolBox" }).ToArray();

    private static Pop8_Textile Loom(MissionScene scene) => M8Yard.Yard(scene).m_Pops.OfType<Pop8_Textile>().Single();

    [Fact]
    public void TheHammerMendsTheLoomTheWheelStartsItAndTheThreadAndFragmentComeOut()
    {
        // The carp is in the bag as a wrong tool: using it on the shelf must neither mend the loom
        // nor use it up.
        using var scene = M8Yard.In(6, Reached, "M4Hummer", "M8Fish");
        M8Yard.Arrive(scene);
        // The saved keys are checked 0.1 s after the tap and the visible result only after a
        // longer wait, because progress is saved before the animation ends.
        scene.Play("""
            tap //Mission8/Loom/Btn_Open
            wait 0.6
            expect deaf //m_WoodCircleImage
            tap //m_FixTrigger
            wait 0.2
            expect unsaved FixM8Textile
            select M8Fish
            wait 0.3
            tap //m_FixTrigger
            wait 0.2
            expect unsaved FixM8Textile
            expect item M8Fish
            select M4Hummer
            wait 0.3
            tap //m_FixTrigger
            wait 0.1
            expect no-item M4Hummer
            expect saved FixM8Textile 1
            expect step-done 99
            expect deaf //m_FixTrigger
            wait 1.2
            expect opaque //m_FixWoodImage
            expect touchable //m_WoodCircleImage
            tap //m_WoodCircleImage
            wait 0.1
            expect saved StarUpM8Textile 1
            expect deaf //m_WoodCircleImage
            wait 2.2
            tap //GetM8StringTip
            wait 1.2
            expect item M8StringTip
            tap //GetJigsaw1Part14
            wait 1.2
            expect item Jigsaw1Part14
            """);
        var loom = Loom(scene);
        // The shelf ends level and the thread at full size, compared with rounding because
        // animations brought them there.
        Assert.Equal(0f, loom.m_ShelfRightTrans!.LocalEulerAngles.Z, 1);
        Assert.Equal(1f, loom.m_StringTipTrans!.LocalScale.X, 2);
        Assert.Empty(scene.Errors);
    }

    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 1f)]
    public void AMendedLoomIsRestoredMendedAndAStartedOneWithItsThreadOut(bool started, bool wheelTouchable, float threadScale)
    {
        // FixM8Textile is in both cases, as a loom can only be started after it is mended.
        var done = Reached.Append("FixM8Textile");
        using var scene = M8Yard.In(6, started ? done.Append("StarUpM8Textile") : done);
        M8Yard.Arrive(scene);
        scene.Play($"""
            tap //Mission8/Loom/Btn_Open
            wait 0.6
            expect deaf //m_FixTrigger
            expect deaf //m_FloatingTrigger
            expect opaque //m_FixWoodImage
            expect {(wheelTouchable ? "touchable" : "deaf")} //m_WoodCircleImage
            """);
        var loom = Loom(scene);
        // Compared exactly, unlike in the live test: a restored loom is set to its final pose
        // directly.
        Assert.Equal(Vector3.Zero, loom.m_ShelfRightTrans!.LocalEulerAngles);
        Assert.Equal(threadScale, loom.m_StringTipTrans!.LocalScale.X);
    }

    [Fact]
    public void TheLoomIsShutBeforeChapterSix()
    {
        using var scene = M8Yard.In(5, Reached);
        M8Yard.Arrive(scene);
        // The loom must be visible yet not respond, so both properties are checked.
        scene.Play("expect deaf //Mission8/Loom/Btn_Open\nexpect opaque //Mission8/Loom/Btn_Open");
    }
}

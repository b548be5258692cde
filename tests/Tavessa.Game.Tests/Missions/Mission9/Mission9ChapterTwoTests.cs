/*
 * These tests walk the hall's chapter-2 story in a headless game: cutting the seals frees the door
 * and the candle, the candle frees the tray, and two masks open the door on a painting that leads
 * away. M9Hall saves the progress each test starts from, so a test can begin in the middle of that
 * chain. Scripts do the tapping and check what was saved, and restarts check that the hall is
 * rebuilt from those saves. Two tests deal with saves cut short: one checks the states during the
 * door's last tap, the other starts from a state with both masks set and no open door.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission9;

/// <summary>The hall in chapter 2: "14", the seals, the candle and the tray, both masks on the door, the painting.</summary>
public class Mission9ChapterTwoTests
{
    [Fact]
    public void SealsThenCandleThenTrayAndTheStrikerStays()
    {
        using var scene = M9Hall.ChapterTwo();
        M9Hall.Arrive(scene);
        scene.Play("until chat 14");
        scene.FinishChat();
        // The order is forced: the door and the candle catch no taps until the seals are cut, and
        // the tray cannot be taken until the candle burns. The sword and the striker are used but
        // stay in the bag; the striker is only used up by the chapter-7 firecrackers.
        scene.Play("""
            expect deaf //m_DoorCloseTrigger
            expect deaf //Altar/LightM9Candle
            select M7Sword
            tap //Talismans/CutM9Talisman
            expect saved CutM9Talisman 1
            expect step-done 23
            expect item M7Sword
            expect touchable //m_DoorCloseTrigger
            expect gone //Altar/GetJigsawBoard1
            wait 1.2
            select M6FireSuriko
            tap //Altar/LightM9Candle
            expect step-done 24
            expect item M6FireSuriko
            wait 1.5
            expect touchable //Altar/GetJigsawBoard1
            tap //Altar/GetJigsawBoard1
            expect item JigsawBoard1
            expect step-done 26
            restart
            until mission Mission9
            expect gone //Altar/GetJigsawBoard1
            expect gone //Talismans/CutM9Talisman
            expect touchable //m_DoorCloseTrigger
            expect chat none
            """);
        // Read after the restart, so the flicker comes from the saved candle and not from the tap
        // that lit it.
        Assert.True(scene.MissionAs<tavessa.Mission9>().IsFlickering);
    }

    [Fact]
    public void BothMasksOpenTheDoorOnThePaintingWhichLeadsBackToTheDream()
    {
        using var scene = M9Hall.With(2, new[] { "WatchChat14", "CutM9Talisman" }, new[] { "M6RightMask", "M7LeftMask" });
        M9Hall.Arrive(scene);
        // Place 1 takes only the right mask: neither a tap with nothing selected nor the left mask
        // sets it, and the wrong mask stays in the bag. One mask leaves the door shut but is shown
        // on it, also after a restart. The second opens the door, closes the pop-up and brings on
        // paragraph 15.
        scene.Play($"""
            tap //m_DoorCloseTrigger
            until pop Pop9_DoorLock
            wait 0.5
            tap //Btn_SetMask_1
            expect unsaved SetM6RightMask
            select M7LeftMask
            tap //Btn_SetMask_1
            expect unsaved SetM6RightMask
            expect item M7LeftMask
            select M6RightMask
            tap //Btn_SetMask_1
            expect saved SetM6RightMask 1
            expect no-item M6RightMask
            wait 1.2
            {M9Hall.ClosePop}
            expect unsaved OpenM9Door
            expect visible //m_DoorCloseTrigger
            expect opaque //m_DoorCloseTrigger/m_DoorMaskImages_1
            restart
            until mission Mission9
            expect opaque //m_DoorCloseTrigger/m_DoorMaskImages_1
            expect gone //m_DoorCloseTrigger/m_DoorMaskImages_0
            tap //m_DoorCloseTrigger
            until pop Pop9_DoorLock
            wait 0.5
            select M7LeftMask
            tap //Btn_SetMask_0
            expect saved OpenM9Door 1
            expect step-done 31
            until pop none 3
            wait 1.2
            expect hidden //m_DoorCloseTrigger
            expect shown //m_Paint2Image
            until chat 15 4
            """);
        scene.FinishChat();
        // The open door and the painting come back from the save, and paragraph 15 is not told
        // twice.
        scene.Play("restart\nuntil mission Mission9\nexpect hidden //m_DoorCloseTrigger\nexpect shown //m_Paint2Image\nexpect chat none\ntap //m_Paint2Image\nuntil chat 16");
        scene.FinishChat();
        scene.Play("until mission Mission2\nexpect saved LastScene 2");
    }

    [Fact]
    public void AKillBetweenTheDoorsWritesNeitherLosesTheMaskNorLeavesTheHintOnTheDoor()
    {
        // The right mask is already set, so the one recorded tap both uses up the last mask and
        // opens the door.
        using var scene = M9Hall.With(2, new[] { "WatchChat14", "CutM9Talisman", "SetM6RightMask" }, new[] { "M7LeftMask" });
        M9Hall.Arrive(scene);
        scene.Play("tap //m_DoorCloseTrigger\nuntil pop Pop9_DoorLock\nwait 0.5\nselect M7LeftMask");
        var states = KillPoints.During(() => scene.Play("tap //Btn_SetMask_0\nexpect saved OpenM9Door 1"));
        Assert.All(states, s =>
        {
            Assert.True(s.Done("SetM7LeftMask") || s.Holds("M7LeftMask"), s.ToString());
            // An opened door without step 31 fails, so the step may not be written after the door.
            Assert.True(!s.Done("OpenM9Door") || s.Done("Step31"), s.ToString());
        });
    }

    [Fact]
    public void BothMasksSavedWithoutTheLocksWriteOpenTheDoorOnTheNextBuild()
    {
        // This is what a kill leaves when it falls after the second mask's save and before the
        // door's. With no mask left to place, building the hall has to open the door itself.
        using var scene = M9Hall.With(2, new[] { "WatchChat14", "CutM9Talisman", "SetM6RightMask", "SetM7LeftMask" }, Array.Empty<string>());
        M9Hall.Arrive(scene);
        scene.Play("expect saved OpenM9Door 1\nexpect step-done 31\nexpect hidden //m_DoorCloseTrigger\nuntil chat 15 4");
    }

    [Fact]
    public void ThePaintingTappedBeforeTheDoorsParagraphIsNotCutOffByIt()
    {
        using var scene = M9Hall.With(2, new[] { "WatchChat14", "CutM9Talisman", "SetM6RightMask" }, new[] { "M7LeftMask" });
        M9Hall.Arrive(scene);
        // The painting is tapped as soon as the pop-up has closed, before paragraph 15 starts. The
        // three seconds of waiting give that paragraph time to break in, and 16 must still be
        // showing.
        scene.Play("tap //m_DoorCloseTrigger\nuntil pop Pop9_DoorLock\nwait 0.5\nselect M7LeftMask\ntap //Btn_SetMask_0\nuntil pop none 3\ntap //m_Paint2Image\nuntil chat 16\nwait 3\nexpect chat 16");
        // The dialogue ends on its own way back into the dream (the courtyard may go on to the next paragraph at once).
        scene.FinishChat();
        scene.Play("expect saved WatchChat16 1\nexpect unsaved WatchChat15");
        Assert.NotEqual(MissionName.Mission9, scene.Mission.m_MissionName);
    }

    [Fact]
    public void ThePaintingIsGoneOnceItsStoryWasTold()
    {
        // WatchChat16 is among the saved keys here. With only 15 told, as after the restart in the
        // masks test, the painting is still shown.
        using var scene = M9Hall.ChapterSeven();
        M9Hall.Arrive(scene);
        scene.Play("expect hidden //m_DoorCloseTrigger\nexpect gone //m_Paint2Image\nexpect chat none");
    }
}

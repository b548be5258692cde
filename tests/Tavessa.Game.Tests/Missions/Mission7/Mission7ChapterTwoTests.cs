using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>
/// The hall's part of chapter 2 as a player plays it, with the game killed and started again after every few
/// actions: each start must bring back the hall and what was done in it.
/// </summary>
public class Mission7ChapterTwoTests
{
    [Fact]
    public void TheHallsChapterTwoSurvivesARestartAfterEveryFewActions()
    {
        using var scene = M7Hall.InChapter(2, Array.Empty<string>(), "M2Key");
        scene.Seed(d =>
        {
            d.m_MissionDic.Remove("WatchCh2");
            d.m_MissionDic.Remove("WatchChat10");
        });
        scene.Start();
        scene.Play("""
            until mission Mission7
            until saved WatchCh2 1 5
            until chat 10 5
            tap-until //Window_Chat/m_MaskTrans saved WatchChat10 1
            restart
            wait 1
            expect chat none
            """);
        // A swap not saved is gone after a restart; the three swaps then open the table.
        scene.Play(M7Hall.ChessSwaps((0, 4)) + "restart\n" + M7Hall.ChessSwaps((0, 4), (1, 6), (2, 8)) + """
            expect saved OpenM7Table 1
            wait 2.5
            tap //Pop7_Table/GetM7Sword
            restart
            expect item M7Sword
            expect step-done 14
            wait 0.5
            select M2Key
            tap //SideDoor/OpenM6Room
            wait 3
            expect saved OpenM6Room 1
            restart
            expect touchable //SideDoor/Btn_GoToMission_Mission6
            expect no-item M2Key
            """);
        // Back from the room: the mirror's "12" seen, the gear, the striker, the right half-mask and a fragment.
        scene.Seed(d =>
        {
            foreach (var key in new[] { "WatchChat11", "WatchChat12", "GetM6Key", "OpenM6LeftTable", "GetM6Gear", "GetM6FireSuriko" })
                d.SaveOperationData(key);
            foreach (var item in new[] { "M6Gear", "M6FireSuriko", "M6RightMask", "Jigsaw1Part2" }) d.SaveGetBagData(item);
        });
        scene.Restart();
        scene.Play("""
            until chat 13 3
            tap-until //Window_Chat/m_MaskTrans saved WatchChat13 1
            restart
            expect touchable //m_MainHallTrigger
            expect opaque //m_MHMoveCursor
            wait 0.5
            tap //LampBox/Btn_Open
            until pop M7LampBox
            wait 0.5
            select M6Gear
            tap //M7LampBox/m_CloseGo/m_SetGearImage
            expect saved SetM7Gear 1
            restart
            tap //LampBox/Btn_Open
            until pop M7LampBox
            wait 1
            """);
        for (var b = 0; b < 3; b++)
            for (var i = 0; i < 4; i++) scene.Play($"tap //M7LampBox/m_CloseGo/Button{b}\nwait 0.15");
        scene.Play("""
            expect saved OpenM7LampBox 1
            tap //M7LampBox/m_OpenGo/GetM7LampNote
            restart
            expect item M7LampNote
            wait 0.5
            select M6FireSuriko
            """);
        foreach (var lamp in new[] { 2, 3, 4, 5, 1, 0 })
            scene.Play($"tap //Lamps/Lamp{lamp}\nuntil pop Pop7_Lamps\nwait 0.5\ntap //Pop7_Lamps/Btn_LightFire\nwait 1.2\ntap-at -420 -295\nwait 0.6");
        scene.Play("""
            expect saved OpenM7Lamps 1
            restart
            expect opaque //Lamps/Flame3
            tap //BrickNiche/GetM7LeftMask
            tap //BrickNiche/GetJigsaw1Part1
            restart
            expect item M7LeftMask
            expect item Jigsaw1Part1
            expect step-done 30
            expect no-item M6FireSuriko
            """);
        Assert.Empty(scene.Errors);
    }
}

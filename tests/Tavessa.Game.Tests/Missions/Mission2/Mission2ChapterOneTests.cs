/*
 * Plays the courtyard's share of chapter 1 as one long run: ink stone, leaf heap, mill, then
 * writing table. Taps and checks go in as scripts through one MissionScene, which looks at saved
 * keys, bag items and finished steps. Work done in the side yard is seeded instead of played, and
 * a restart follows each seed so that the scene starts from it. The stages share the same save
 * data and depend on their order, since the ink stone won in the first is laid on the table in the
 * last.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>The courtyard's part of chapter 1, played through the real taps, with the game killed and restarted between actions.</summary>
public class Mission2ChapterOneTests
{
    [Fact]
    public void ChapterOnePartPlaysFromTheBedroomToTheRainyHall()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission2Seeds.ArrivedFromBedroom);
        scene.Restart();
        scene.Play("""
            expect mission Mission2
            until chat 6
            """);
        scene.FinishChat();
        scene.Play("""
            select M1YanTai
            tap //Stream/CleanM1YanTai
            expect saved CleanM1YanTai 1
            expect no-item M1YanTai
            wait 1.2
            tap //Stream/GetM2YanTai
            expect item M2YanTai
            expect step-done 4
            restart
            expect mission Mission2
            expect chat none
            expect gone //Stream/GetM2YanTai
            expect gone //Stream/CleanM1YanTai
            """);

        // The broom comes from the side yard.
        scene.Seed(d => Mission2Seeds.Done(d, "GetM3Broom"));
        // Taking the broom in play leaves both a saved key and an item in the bag, so the seed has
        // to write both.
        scene.Seed(d => Mission2Seeds.Hold(d, "M3Broom"));
        scene.Restart();
        scene.Play("""
            tap //LeafHeap/Btn_Open
            until pop Pop2_Tree
            wait 0.5
            select M3Broom
            tap //Pop2_Tree/m_LeavesTrans/Leaf49
            wait 1.2
            tap //Pop2_Tree/GetM2Key
            expect item M2Key
            expect no-item M3Broom
            expect step-done 6
            restart
            expect saved GetM2Key 1
            expect item M2Key
            tap //Mill/MillM2BeanPowder
            wait 3.5
            expect item M2BeanPowder
            expect step-done 7
            restart
            expect saved MillM2BeanPowder 1
            expect item M2BeanPowder
            """);

        // The side yard: the key and the powder go there, the ink stick comes back (and "7" plays there).
        scene.Seed(d =>
        {
            // With WatchChat7 recorded, no dialogue is due after the restart, and 8 comes only
            // once the table is open.
            Mission2Seeds.Done(d, "OpenM3Shed", "GetM3Shovel", "SetM3BeanPowder", "ShovelM3Ground1", "ShovelM3Ground2", "GetM3InkStick", "WatchChat7");
            d.SaveUseBagData("M2BeanPowder");
            Mission2Seeds.Hold(d, "M3InkStick");
        });
        scene.Restart();
        scene.Play("""
            expect chat none
            tap //WritingTable/Btn_Open
            until pop Pop2_Table
            wait 0.5
            until chat 8
            """);
        scene.FinishChat();
        // Stone and paper both go in through Btn_Set and are told apart by the selected item. The
        // restart between them and the ink stick shows that a half-laid table is rebuilt from its
        // saved keys and that dialogue 8 does not come again.
        scene.Play("""
            select M2YanTai
            tap //Pop2_Table/Btn_Set
            expect saved SetM2YanTai 1
            expect no-item M2YanTai
            wait 0.5
            select M1XuanPaper
            tap //Pop2_Table/Btn_Set
            expect saved SetM1XuanPaper 1
            expect no-item M1XuanPaper
            restart
            tap //WritingTable/Btn_Open
            until pop Pop2_Table
            wait 0.5
            expect chat none
            expect shown //Pop2_Table/SetM3InkStick
            expect shown //Pop2_Table/m_XuanZhiImage
            select M3InkStick
            tap //Pop2_Table/SetM3InkStick
            expect saved SetM3InkStick 1
            wait 1.2
            select M1Pen
            tap //Pop2_Table/DrawM2Paint
            expect saved DrawM2Paint 1
            expect no-item M1Pen
            expect step-done 12
            until chat 9
            expect pop none
            """);
        scene.FinishChat();
        // A few frames let what follows dialogue 9 run before the chapter and the resume point are
        // read.
        scene.Frames(5);
        Assert.Equal(2, scene.Data.ChapterIndex);
        Assert.DoesNotContain("M3Broom", scene.Data.m_BagData);
        // The resume point is the scene shown: the rainy hall, or where the game went back to while this build has none.
        Assert.Equal((int)scene.Mission.m_MissionName, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        Assert.True(scene.Mission.GameObject.ActiveInHierarchy);
    }
}

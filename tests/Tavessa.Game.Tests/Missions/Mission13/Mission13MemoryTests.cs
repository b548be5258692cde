/*
 * Plays the memory scene with two bag files in use: the memory's own and the main one, which must
 * come back unchanged. M13Memory seeds both bags and the progress keys, and Arrive continues that
 * save so the scene switches its bag in. One test follows the whole chain from gathering to the
 * dressed fox; the others interrupt it after the dressing, during the combination, or by deleting
 * progress. Checks compare the active bag's name, its contents and the files on disk, since a
 * wrong active name would send later saves to the wrong bag.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission13;

/// <summary>
/// The memory of the snowy night: its own bag, apart from the main one on the way in, through a restart and on
/// the way out; the mortar, the dressing and the fox; a kill inside the combination; deleting progress there.
/// </summary>
public class Mission13MemoryTests
{
    [Fact]
    public void The_memory_is_played_on_its_own_bag_and_the_dressed_fox_gives_the_main_bag_back_as_it_was()
    {
        // With the card not yet seen, the script waits 3.5 seconds before the first tap and then
        // finds the chapter keys saved.
        using var scene = M13Memory.In(cardSeen: false);
        M13Memory.Arrive(scene);
        Assert.Equal(AppConst.BagFile2, scene.Data.m_BagFileName);
        Assert.Empty(scene.Data.m_BagData);
        // The mortar must refuse a tap until the medicine is selected, and then uses the medicine
        // up. The ointment is collected on reopening the pestle, and the pestle is gone from the
        // bag once that view is closed.
        scene.Play("""
            expect no-item M7Sword
            wait 3.5
            expect saved ScriptChapter 6
            expect saved WatchCh5 1
            tap //Stump/GetM13Pestle
            wait 1.2
            tap //Herbs/GetM13Medicine
            wait 1.2
            tap //Basket/GetM13Gauze
            wait 1.2
            expect item M13Pestle
            expect step-done 95
            select M13Pestle
            wait 0.6
            tap //M13Pestle/Mortar
            wait 0.3
            expect unsaved SetM13Medicine
            select M13Medicine
            wait 0.3
            tap //M13Pestle/Mortar
            wait 0.2
            expect saved SetM13Medicine 1
            expect no-item M13Medicine
            wait 2.5
            key Escape
            wait 0.5
            expect pop none
            select M13Pestle
            wait 0.6
            expect opaque //M13Pestle/m_OintmentImage
            tap //M13Pestle/m_OintmentImage
            wait 1.2
            expect item M13Ointment
            key Escape
            wait 0.5
            expect no-item M13Pestle
            """);
        // A restart inside the memory keeps its bag in force and leaves the main bag alone.
        scene.Restart();
        // The fox is tapped first without the dressing selected, to prove that owning it is not
        // enough.
        scene.Play("""
            until mission Mission13
            wait 0.5
            expect item M13Ointment
            expect no-item M7Sword
            select M13Gauze
            wait 0.3
            select M13Ointment
            wait 0.3
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            tap //m_compoundCompleteObject/m_compoundCompleteCloseButton
            wait 0.5
            expect item M13OintmentGauze
            expect step-done 96
            tap //Fox/SetM13Gauze
            wait 0.3
            expect unsaved SetM13Gauze
            select M13OintmentGauze
            wait 0.3
            tap //Fox/SetM13Gauze
            wait 1
            expect saved CureM13Fox 1
            """);
        Assert.Equal(AppConst.BagFile, scene.Data.m_BagFileName);
        Assert.Equal(M13Memory.MainBag, scene.Data.m_BagData);
        // The bag on screen must be refreshed too, not just the stored list.
        Assert.Equal(M13Memory.MainBag.Length, scene.Bag.m_ItemCount);
        // The dressing went on the fox: the memory's own bag keeps nothing of it for a later visit.
        Assert.Equal("{\"target\":[]}", File.ReadAllText(Path.Combine(scene.DataPath, AppConst.BagFile2)).TrimStart('\uFEFF'));
        if (MissionScene.Built(MissionName.Mission7)) scene.Play("until mission Mission7");
    }

    [Fact]
    public void A_kill_after_the_dressing_but_before_the_way_back_was_saved_finishes_the_way_back_on_the_next_start()
    {
        using var scene = M13Memory.In(cardSeen: true);
        // Seeds the gap between two saves: the dressing is recorded, but the cure is not, and the
        // save still points into the memory.
        scene.Seed(d => d.SaveOperationData(tavessa.Mission13.DressedKey));
        scene.Start();
        scene.Frames(10);

        Assert.Equal(AppConst.BagFile, scene.Data.m_BagFileName);
        Assert.Equal(M13Memory.MainBag, scene.Data.m_BagData);
        Assert.True(scene.Data.GetOpreationData(tavessa.Mission13.CuredKey));
        if (MissionScene.Built(MissionName.Mission7)) scene.Play("until mission Mission7");
    }

    [Fact]
    public void A_kill_inside_the_dressing_combination_leaves_both_parts_or_the_dressing_and_the_main_bag_untouched()
    {
        using var scene = M13Memory.In(cardSeen: true, "M13Gauze", "M13Ointment");
        M13Memory.Arrive(scene);
        scene.Play("""
            select M13Gauze
            wait 0.3
            select M13Ointment
            wait 0.3
            tap //m_compoundObject/m_compoundButton
            wait 1.5
            """);
        // Collects the saved states a kill could leave while the completed combination is being
        // closed, and each one is checked below.
        var states = KillPoints.During(() => scene.Play(
            "tap //m_compoundCompleteObject/m_compoundCompleteCloseButton\nwait 0.5\nexpect item M13OintmentGauze"));
        Assert.All(states, s => Assert.Equal(M13Memory.MainBag, s.Bag));
        Assert.All(states, s =>
        {
            // A state with one part missing, or with the dressing but no Step96, matches neither
            // side and fails.
            var before = s.MemoryBag.SequenceEqual(new[] { "M13Gauze", "M13Ointment" }) && !s.Done("Step96");
            var after = s.MemoryBag.SequenceEqual(new[] { "M13OintmentGauze" }) && s.Done("Step96");
            Assert.True(before ^ after, s.ToString());
        });
        // Without this, a combination that never happened would pass, as every state would simply
        // count as before.
        Assert.True(states[^1].Done("Step96"), "the combination did not land: " + states[^1]);
    }

    [Fact]
    public void Deleting_progress_from_inside_the_memory_starts_the_new_game_on_the_main_bag()
    {
        using var scene = M13Memory.In(cardSeen: true, "M13Gauze");
        M13Memory.Arrive(scene);
        GameManager.Instance!.BackToStart();
        // The start window must be open before it is looked up, since progress is deleted through
        // it.
        scene.Play("until window Window_Start open");
        (WindowManager.Instance!.m_windowDic[WindowName.Window_Start] as Window_Start)!.DeleteInfos();

        Assert.Equal(AppConst.BagFile, scene.Data.m_BagFileName);
        Assert.Empty(scene.Data.m_BagData);
        Assert.False(File.Exists(Path.Combine(scene.DataPath, AppConst.BagFile2)));
        // A first save after the deletion shows where new items go: the main file appears and the
        // memory's file is not created again.
        scene.Data.SaveGetBagData("M1Pen");
        Assert.True(File.Exists(Path.Combine(scene.DataPath, AppConst.BagFile)));
        Assert.False(File.Exists(Path.Combine(scene.DataPath, AppConst.BagFile2)));
    }
}

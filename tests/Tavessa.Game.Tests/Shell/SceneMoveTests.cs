/*
 * Drives the game manager's moves between the start screen, a mission and later chapters, then
 * checks the open windows and the saved mission data. The test framework makes a new instance of
 * the class for each test, so each gets its own game, and Dispose ends it. A few frames run after
 * each move before the results are read.
 */
using Tavessa.Game.Tests.Framework;
using tavessa;

namespace Tavessa.Game.Tests.Shell;

/// <summary>The game manager's moves between the start screen, missions and chapters, on the test mission.</summary>
public sealed class SceneMoveTests : IDisposable
{
    private readonly FrameworkGame _game = new();

    /// <summary>
    /// A window counts as closed both when it was never opened, and so has no entry, and when its
    /// entry is there but inactive.
    /// </summary>
    private static bool IsOpen(WindowName name) =>
        WindowManager.Instance!.m_windowDic.TryGetValue(name, out var w) && w.GameObject.ActiveInHierarchy;

    [Fact]
    public void Start_mission_swaps_the_start_screen_for_the_bag_the_overlay_and_the_mission_and_back_to_start_undoes_it()
    {
        GameManager.Instance!.StartMission(MissionName.Mission1);
        _game.Frames(3);
        Assert.Equal(MissionName.Mission1, MissionManager.Instance!.m_MissionNow?.m_MissionName);
        Assert.True(IsOpen(WindowName.Window_Bag));
        Assert.True(IsOpen(WindowName.Window_Common));
        Assert.False(IsOpen(WindowName.Window_Start));
        // The mission is kept here because the check after the return needs the object that was
        // left.
        var mission = _game.Mission;

        ShellHooks.BackToStart!();
        _game.Frames(2);
        Assert.False(mission.GameObject.ActiveInHierarchy);
        Assert.False(IsOpen(WindowName.Window_Bag));
        Assert.False(IsOpen(WindowName.Window_Common));
    }

    [Fact]
    public void Chapter_two_saves_the_chapter_and_the_scene_and_a_missing_scene_leaves_no_black_screen()
    {
        _game.Enter();
        GameManager.Instance!.EnterChapter2();
        _game.Frames(5);
        Assert.Equal(2, _game.Data.ChapterIndex);
        Assert.Equal((int)MissionName.Mission7, _game.Data.GetMissionData(AppConst.LastSceneTag, -1));
        // This test content has no Mission7: the error is logged and taps get through again.
        Assert.False(_game.Root.IsLoadingBlocking);
    }

    [Fact]
    public void Chapter_five_marks_step_fifty_and_closes_the_room_tables_again()
    {
        _game.Enter();
        // Set to 1 first, so that the 0 read below can come only from the move to chapter five.
        _game.Data.SaveMissionData("OpenM6LeftTable", 1);
        GameManager.Instance!.EnterChapter5();
        _game.Frames(2);
        Assert.Equal(5, _game.Data.ChapterIndex);
        Assert.Equal(1, _game.Data.GetMissionData("Step50", 0));
        Assert.Equal(5, _game.Data.GetMissionData("ScriptChapter", 0));
        // The default passed is 1, so a key that was never written would read as 1 and fail. A
        // result of 0 proves that the move stored it.
        Assert.Equal(0, _game.Data.GetMissionData("OpenM6LeftTable", 1));
        Assert.Equal(0, _game.Data.GetMissionData("OpenM6RightTable", 1));
    }

    public void Dispose() => _game.Dispose();
}

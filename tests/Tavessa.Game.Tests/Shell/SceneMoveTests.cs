/*
 * Checks scene moves by asking GameManager or ShellHooks.BackToStart for one, running a few
 * frames, and then reading the outcome from the WindowManager and MissionManager singletons and
 * the saved mission data. The frames in between matter, because the asserts look at the state
 * after the game loop has worked on the request. xUnit builds a new instance for each test, so
 * each starts on its own FrameworkGame and disposes it afterwards.
 */
using Tavessa.Game.Tests.Framework;
using tavessa;

namespace Tavessa.Game.Tests.Shell;

/// <summary>The game manager's moves between the start screen, missions and chapters, on the test mission.</summary>
public sealed class SceneMoveTests : IDisposable
{
    private readonly FrameworkGame _game = new();

    /// <summary>
    /// A window that was never put in the dictionary counts as closed, just like one whose object
    /// is inactive, so a false result does not tell the two apart.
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
        // Held before going back, so that this same mission object can be checked as hidden
        // afterwards.
        var mission = _game.Mission;

        ShellHooks.BackToStart!();
        _game.Frames(2);
        Assert.False(mission.GameObject.ActiveInHierarchy);
        Assert.False(IsOpen(WindowName.Window_Bag));
        Assert.False(IsOpen(WindowName.Window_Common));
    }

    [Fact]
    public void A_missing_scene_is_never_resumed_into_the_player_goes_back_where_they_were()
    {
        _game.Enter();
        // Sets a known resume point, so the later assert can show that the failed move did not
        // overwrite it.
        _game.Data.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission1);
        GameManager.Instance!.EnterChapter2();
        _game.Frames(5);
        Assert.Equal(2, _game.Data.ChapterIndex);
        // This test content has no Mission7: the resume point stays the scene that loaded, which is shown again.
        Assert.Equal((int)MissionName.Mission1, _game.Data.GetMissionData(AppConst.LastSceneTag, -1));
        Assert.Equal(MissionName.Mission1, MissionManager.Instance!.m_MissionNow?.m_MissionName);
        Assert.True(_game.Mission.GameObject.ActiveInHierarchy);
        Assert.False(_game.Root.IsLoadingBlocking);
    }

    [Fact]
    public void A_missing_scene_from_the_start_screen_leads_back_to_the_start_screen()
    {
        GameManager.Instance!.StartMission(MissionName.Mission7);
        _game.Frames(3);
        Assert.Null(MissionManager.Instance!.m_MissionNow);
        Assert.True(IsOpen(WindowName.Window_Start));
        Assert.False(IsOpen(WindowName.Window_Bag));
        Assert.False(_game.Root.IsLoadingBlocking);
    }

    [Fact]
    public void Chapter_five_marks_step_fifty_and_closes_the_room_tables_again()
    {
        _game.Enter();
        // Starts the flag at 1, so the 0 read below has to come from entering the chapter.
        _game.Data.SaveMissionData("OpenM6LeftTable", 1);
        GameManager.Instance!.EnterChapter5();
        _game.Frames(2);
        Assert.Equal(5, _game.Data.ChapterIndex);
        Assert.Equal(1, _game.Data.GetMissionData("Step50", 0));
        Assert.Equal(5, _game.Data.GetMissionData("ScriptChapter", 0));
        // The fallback is 1, so a flag that was never written would fail here; only a stored 0
        // passes.
        Assert.Equal(0, _game.Data.GetMissionData("OpenM6LeftTable", 1));
        Assert.Equal(0, _game.Data.GetMissionData("OpenM6RightTable", 1));
    }

    public void Dispose() => _game.Dispose();
}

/*
 * Checks how missions are built, reopened, destroyed and rebuilt, and how chapter groups are
 * applied along the way. Most tests go through FrameworkGame.Enter, which opens a mission and
 * asserts that it is the one shown. The chapter is read from Data.ChapterIndex, so it has to be
 * set before Enter. CountingOperation objects in the mission count how often their group was
 * restored, and the Counts helper reads them in group order.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Framework.Fixtures;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>Building, opening, leaving and rebuilding missions, and their chapter groups.</summary>
public sealed class MissionTests
{
    [Fact]
    public void A_mission_built_in_chapter_3_applies_each_of_its_three_groups_once_and_its_chapter_locks()
    {
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        // Set before the mission exists, so building it has to catch up on groups 1, 2 and 3 in
        // one go.
        game.Data.ChapterIndex = 3;
        game.Enter();

        Assert.Equal(new[] { 1, 1, 1 }, Counts(game));
        var lantern = Item(game, "GetLantern");
        Assert.Equal(1f, lantern.Alpha);
        Assert.True(lantern.RaycastTarget);
        // The mission authors two lock groups for three operation groups: the third simply has none.
        Assert.Empty(log.Errors);
        Assert.Equal(3, game.Mission.ChapterShown);
    }

    [Fact]
    public void A_mission_built_in_chapter_1_and_opened_again_in_chapter_3_applies_only_the_groups_it_lacks()
    {
        using var game = new FrameworkGame();
        game.Enter();
        Assert.Equal(new[] { 1, 0, 0 }, Counts(game));
        Assert.False(Item(game, "GetLantern").RaycastTarget);

        // Reopening in the same chapter must not restore group 1 again, or its count would become
        // 2.
        game.Enter();
        Assert.Equal(new[] { 1, 0, 0 }, Counts(game));
        game.Data.ChapterIndex = 3;
        // The mission object is the same one, so only groups 2 and 3 are still due: 1, 0, 0
        // becomes 1, 1, 1. The lantern, not tappable in chapter 1, can now be taken.
        game.Enter();

        Assert.Equal(new[] { 1, 1, 1 }, Counts(game));
        game.Play("""
            tap //GetLantern
            expect item TestLantern
            expect calls GetLantern
            """);
    }

    [Fact]
    public void Opening_the_mission_already_shown_closes_and_opens_it_again_on_the_same_object()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var first = game.Mission;

        // The second Enter closes once and opens again, which gives two opens and one close on one
        // object; a rebuilt mission would start its counts afresh.
        game.Enter();

        Assert.Same(first, game.Mission);
        Assert.Equal(2, first.OpenCount);
        Assert.Equal(1, first.CloseCount);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_mission_destroyed_when_left_comes_back_as_saved_and_its_pop_up_is_rebuilt_with_it()
    {
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        game.Enter(MissionName.Mission6);
        var first = game.Mission;
        game.Play("""
            tap //GetKey
            tap //Btn_OpenNote
            expect pop PopNote
            tap-at -450 250
            tap //Btn_GoToMission_1
            wait 0.1
            expect saved LastScene 0
            """);
        // The C# object can still be read after its game object is destroyed, which lets the test
        // follow the old pop-up.
        var oldNote = first.m_Pops[0]!;
        Assert.Equal(MissionName.Mission1, game.Mission.m_MissionName);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(oldNote.GameObject.IsDestroyed);
        // An entry left here would hand the destroyed pop-up to the next mission that asks for it.
        Assert.DoesNotContain(oldNote, MissionManager.Instance!.m_PopDic.Values);

        game.Enter(MissionName.Mission6);
        var second = game.Mission;
        Assert.NotSame(first, second);
        // The new mission starts from its template, so the hidden key shows that the saved pick-up
        // was applied to it.
        Assert.Equal(0f, Item(game, "GetKey").Alpha);
        game.Play("""
            tap //Btn_OpenNote
            expect pop PopNote
            """);
        // The open pop-up must be the one belonging to the rebuilt mission, and it must hang under
        // the root's pop panel, not under the mission.
        Assert.Same(second.m_Pops[0], game.Root.m_OpenedPops.Single());
        Assert.Same(game.Root.m_PopPanel, second.m_Pops[0]!.Transform.Parent);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missing_mission_template_logs_its_error_line_and_leaves_the_shown_mission_as_it_was()
    {
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        game.Enter();

        // Calls the manager directly because Enter asserts that the requested mission is shown,
        // which cannot hold here.
        MissionManager.Instance!.OpenMission(MissionName.Mission2, null);
        game.Frames(3);

        Assert.Contains("Prefabs/Missions/下不存在关卡预制体Mission2", log.Errors);
        Assert.Equal(MissionName.Mission1, MissionManager.Instance.m_MissionNow?.m_MissionName);
        Assert.True(game.Mission.GameObject.ActiveInHierarchy);
        // Input must be free again even though nothing was opened, or the player would be stuck
        // behind the loading screen.
        Assert.False(game.Root.IsLoadingBlocking);
        // Gives the black screen time to fade out completely.
        game.Frames(150);
        Assert.Equal(0f, game.Root.m_LoadImage!.Alpha, 3);
    }

    [Fact]
    public void Handlers_are_the_mission_class_own_operations_only()
    {
        // Needs no running game: the table is made from the mission type alone, keyed by method
        // name.
        var table = MissionHandlers.For(typeof(TestMission));

        Assert.Contains("PrePullLever", table.Keys);
        Assert.Contains("GetKey", table.Keys);
        // Overrides of the base's operations and the base's own operations are never called by an item.
        Assert.DoesNotContain("Open", table.Keys);
        Assert.DoesNotContain("Close", table.Keys);
        Assert.DoesNotContain("InitOperation", table.Keys);
        Assert.DoesNotContain("Btn_ClosePanel", table.Keys);
    }

    /// <summary>
    /// Looks the mission up on each call, so the counts belong to the mission shown at that moment;
    /// a missing counter fails the test with an exception.
    /// </summary>
    private static int[] Counts(FrameworkGame game) =>
        new[] { "Count1", "Count2", "Count3" }.Select(n => game.Mission.Transform.Find(n)!.GameObject.GetComponent<CountingOperation>()!.Restores).ToArray();

    private static Tavessa.Engine.UI.Image Item(FrameworkGame game, string name) =>
        game.Mission.Transform.Find(name)!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!;
}

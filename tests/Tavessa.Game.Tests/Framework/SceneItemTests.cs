/*
 * Plays short scripts of taps, selections and waits against a FrameworkGame, then checks the bag,
 * the saved values, the pictures and the handlers that ran. Every test builds and disposes its own
 * game and calls Enter before it plays anything. Handler names are read from the static list
 * TestMission.Calls, so that state belongs to no single game object. Pictures are judged by their
 * alpha: 0 is gone, 1 is fully shown, and a value between them means a fade is still running.
 */
using Tavessa.Game.Tests.Framework.Fixtures;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>Scene items of the test mission, tapped through the real input path.</summary>
public sealed class SceneItemTests
{
    [Fact]
    public void The_test_mission_builds_on_the_authored_templates_without_problems()
    {
        // Created before the game, so that errors logged while the mission is built are recorded
        // too.
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        game.Enter();

        Assert.Empty(log.Errors);
        Assert.Equal(1, game.Mission.OpenCount);
        Assert.Equal(1, game.Overlay.NameRefreshes);
        Assert.True(game.Mission.IsChargingChat);
    }

    [Fact]
    public void A_taken_item_is_in_the_bag_and_saved_and_a_second_tap_on_the_done_item_does_nothing()
    {
        using var game = new FrameworkGame();
        game.Enter();

        game.Play("""
            tap //GetKey
            expect item TestKey
            expect saved GetKey 1
            expect step-done 1
            expect floating 900
            expect calls GetKey
            wait 1.1
            tap //GetKey
            """);

        // A second tap that took effect would leave two TestKey entries or a second GetKey call,
        // so these exact lists prove that it did nothing.
        Assert.Equal(new[] { "TestKey" }, game.BagNames());
        Assert.Equal(new[] { "TestKey" }, game.Data.m_BagData);
        Assert.Equal(new[] { "GetKey" }, TestMission.Calls);
        Assert.Equal(0f, game.World.Find("UIRoot")!.Transform.Find("m_GameMask/m_MissionPanel/Mission1/GetKey")!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!.Alpha);
    }

    [Fact]
    public void An_item_that_needs_a_bag_item_shows_its_hint_until_that_item_is_selected_then_uses_it_up()
    {
        using var game = new FrameworkGame();
        game.Enter();

        // The door is tapped in three states: with an empty bag, with the key in the bag but not
        // selected, and with the key selected. The first two give the same hint 901. Taking the
        // key was step 1, so opening the door makes step 2.
        game.Play("""
            tap //OpenDoor
            expect floating 901
            tap //GetKey
            tap //OpenDoor
            expect floating 901
            select TestKey
            expect selected TestKey
            tap //OpenDoor
            expect no-item TestKey
            expect saved OpenDoor 1
            expect step-done 2
            expect calls GetKey,OpenDoor
            """);

        Assert.Empty(game.Data.m_BagData);
        Assert.Null(game.Bag.m_SelectedItem);
        // The save is checked straight after the tap, but the pictures need time to fade, so their
        // alphas are read 1.1 seconds later.
        game.Seconds(1.1f);
        Assert.Equal(1f, Image("DoorOpen").Alpha);
        Assert.Equal(0f, Image("OpenDoor").Alpha);
    }

    [Fact]
    public void A_delayed_item_saves_and_calls_its_pre_handler_at_once_and_shows_its_result_later()
    {
        using var game = new FrameworkGame();
        game.Enter();

        // The waits bracket the delay: at 1.9 seconds only the pre-handler has run, at 2.1 seconds
        // the main one has as well.
        game.Play("""
            tap //PullLever
            expect saved PullLever 1
            expect calls PrePullLever
            wait 1.9
            expect calls PrePullLever
            wait 0.2
            expect calls PrePullLever,PullLever
            """);
        // The picture starts to fade in only with the delayed result, so just after it the alpha
        // is still between the two ends.
        Assert.InRange(Image("LeverDown").Alpha, 0.01f, 0.99f);
        game.Seconds(1f);
        Assert.Equal(1f, Image("LeverDown").Alpha);
    }

    [Fact]
    public void After_a_restart_done_items_show_their_final_pictures_at_once_without_running_their_handlers()
    {
        using var game = new FrameworkGame();
        game.Enter();
        // No wait follows the lever's tap. Its value is saved at the tap, and the restart restores
        // the picture from that value.
        game.Play("""
            tap //GetKey
            select TestKey
            tap //OpenDoor
            tap //PullLever
            tap //RingBell
            restart
            expect calls ""
            """);

        Assert.Equal(0f, Image("GetKey").Alpha);
        Assert.Equal(0f, Image("OpenDoor").Alpha);
        Assert.Equal(1f, Image("DoorOpen").Alpha);
        Assert.Equal(1f, Image("LeverDown").Alpha);
        // Only the value 1 is restored: a done item of value 2 keeps its first look.
        Assert.Equal(2, game.Data.GetMissionData("RingBell", 0));
        Assert.Equal(1f, Image("RingBell").Alpha);
        Assert.Empty(TestMission.Calls);
        // Done is done after a restart too.
        game.Play("""
            tap //GetKey
            tap //RingBell
            expect no-item TestKey
            """);
    }

    [Fact]
    public void Giving_several_items_flies_each_to_its_own_slot_and_a_missing_one_stops_the_whole_tap()
    {
        using var log = new LogRecorder();
        using var game = new FrameworkGame();
        game.Enter();

        // BadGift names one unknown item, and that is enough for TestRing not to be given either.
        // TakeCoins then shows that a tap with known items gives them all.
        game.Play("""
            tap //BadGift
            expect no-item TestRing
            tap //TakeCoins
            expect item TestCoin
            expect item TestGem
            """);

        Assert.Contains("没有道具:NoSuchItem的信息", log.Errors);
        // The second argument is the value returned when nothing is saved, so 0 means the failed
        // tap did not mark the item as done.
        Assert.Equal(0, game.Data.GetMissionData("BadGift", 0));
        Assert.Equal(new[] { "TestCoin", "TestGem" }, game.Data.m_BagData);
        // The flying copies are counted early, while they are still children of the bag; half a
        // second later the icons in the filled slots must be on.
        game.Frames(2);
        var flying = game.Bag.Transform.Children.Where(t => t.GameObject.Name == Window_Bag.FloatingName).ToList();
        Assert.Equal(2, flying.Count);
        game.Seconds(0.5f);
        Assert.All(game.Bag.m_items.Where(s => s.m_Info != null), s => Assert.True(s.m_Icon!.Enabled));
        Assert.Equal(2, game.Bag.m_FloatingImages.Count);
    }

    [Fact]
    public void An_item_of_value_minus_one_reacts_to_every_tap()
    {
        using var game = new FrameworkGame();
        game.Enter();

        game.Play("""
            tap //TapGong
            tap //TapGong
            tap //TapGong
            """);

        // Three taps give three entries: the item never counts as done, and the bag data keeps
        // duplicates.
        Assert.Equal(new[] { "TestCoin", "TestCoin", "TestCoin" }, game.Data.m_BagData);
    }

    /// <summary>
    /// Looks the mission up at each call, so after a restart it reads the new mission's pictures.
    /// It needs an open mission and an existing name; otherwise it throws instead of failing an
    /// assertion.
    /// </summary>
    private static Tavessa.Engine.UI.Image Image(string name) =>
        MissionManager.Instance!.m_MissionNow!.Transform.Find(name)!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!;
}

/*
 * Checks which window or panel an Escape press closes, and which screen points count as
 * interactive. The tests drive a ScreensGame: windows are opened through the WindowManager, while
 * keys are queued as input events and handled by running frames. The order in which windows were
 * opened, or opened again, decides what the next press closes.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class EscapeRouterTests
{
    [Fact]
    public void Escape_closes_only_the_topmost_window_each_time_and_leaves_the_overlay()
    {
        using var game = new ScreensGame();
        game.Open<Window_Common>(WindowName.Window_Common);
        game.Buy(1);
        game.Open<Window_Store>(WindowName.Window_Store);
        game.Open<Window_Tips>(WindowName.Window_Tips);
        game.Key("Escape");
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        Assert.True(game.IsOpen(WindowName.Window_Store));
        // Reopened above the store, which the next line then moves back in front, so the order
        // from the top is store, tips, overlay.
        game.Open<Window_Tips>(WindowName.Window_Tips);
        game.Open<Window_Store>(WindowName.Window_Store);   // opening again brings it to the front
        game.Key("Escape");
        Assert.False(game.IsOpen(WindowName.Window_Store));
        game.Key("Escape");
        // Of these two presses one closes the tips; the other finds only Window_Common left, which
        // must stay open.
        game.Key("Escape");
        Assert.False(game.IsOpen(WindowName.Window_Tips));
        Assert.True(game.IsOpen(WindowName.Window_Common));
    }

    [Fact]
    public void Escape_closes_a_panel_before_the_window_that_holds_it()
    {
        using var game = new ScreensGame();
        var store = game.Open<Window_Store>(WindowName.Window_Store);
        // The panel may be inactive until its button is used, so inactive children are searched
        // too; Single fails unless there is exactly one.
        var panel = store.GetComponentsInChildren<FreeGoldPanel>(includeInactive: true).Single();
        panel.Btn_OpenPanel();
        game.Run(0.05f);
        game.Key("Escape");
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(game.IsOpen(WindowName.Window_Store));
        game.Key("Escape");
        Assert.False(game.IsOpen(WindowName.Window_Store));
    }

    [Fact]
    public void The_pointer_query_finds_buttons_and_not_pictures_or_empty_screen()
    {
        using var game = new ScreensGame();
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        game.Run(0.05f);
        Assert.True(PointerQuery.IsOverInteractable(game.World, game.ScreenPointOf(common.transformOf("TopRight/Btn_Tip"))));
        // The coin lies in the same window as the button above, so being part of an open window is
        // not enough to count.
        Assert.False(PointerQuery.IsOverInteractable(game.World, game.ScreenPointOf(common.transformOf("TopLeft/Gold/Coin"))));
        Assert.False(PointerQuery.IsOverInteractable(game.World, new System.Numerics.Vector2(500, 200)));
    }
}

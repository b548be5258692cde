/*
 * Checks the tutorial spotlight, which lets input through to the mission only inside a circle and
 * then ends its step. Each test enters the test mission, starts a step with InitClick (centre,
 * radius, flag name, continuation, kind of step) and plays taps or drags through the real input
 * path. The results are read from the saved flags, the bag and the continuation's side effects.
 */
using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Framework;

/// <summary>The tutorial guide of the authored UI root over the test mission.</summary>
public sealed class GuideTests
{
    [Fact]
    public void A_tap_at_exactly_the_radius_reaches_the_item_beneath_once_then_the_step_ends_and_its_continuation_runs()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var guide = game.Root.m_Guide!;
        var bagAtContinuation = new List<string>();
        // The continuation copies the bag as it stands when called: finding the key there proves
        // that the item was taken first, and finding it once proves a single call.
        guide.InitClick(new Vector2(-400, 200), 30, "GuideTest", () => bagAtContinuation.AddRange(game.Data.m_BagData), Guide.TapStep);
        game.Seconds(0.6f);
        Assert.False(game.Mission.IsChargingChat);
        Assert.Equal(30f, guide.m_Material!.GetFloat("_Silder"), 3);

        // The edge belongs to the circle: -369.5 lies 30.5 from the centre at -400 and is refused,
        // while -370 lies exactly 30 away and passes.
        game.Play("""
            tap-at -369.5 200
            expect no-item TestKey
            expect visible //m_Guide
            tap-at -370 200
            expect item TestKey
            expect hidden //m_Guide
            expect flag GuideTest
            """);

        Assert.Equal(new[] { "TestKey" }, game.Data.m_BagData);
        Assert.Equal(new[] { "TestKey" }, bagAtContinuation);
        Assert.True(game.Mission.IsChargingChat);
        game.Play("""
            restart
            expect flag GuideTest
            """);
    }

    [Fact]
    public void A_drag_step_ignores_taps_and_ends_when_a_drag_begun_in_the_spotlight_ends_outside_it()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var guide = game.Root.m_Guide!;
        var done = 0;
        guide.InitClick(Vector2.Zero, 100, "GuideDrag", () => done++, Guide.DragStep);
        var content = game.Mission.Transform.Find("List/Content")!;
        // A value copy, so it keeps the starting position while the list moves.
        var before = content.AnchoredPosition;

        // The drag travels 300 against a radius of 100, so it ends well outside the spotlight.
        game.Play("""
            tap //m_Guide
            expect visible //m_Guide
            drag //m_Guide 300 0 0.3
            expect hidden //m_Guide
            expect flag GuideDrag
            """);

        Assert.Equal(1, done);
        // The list beneath must have followed the drag, so the guide passes it on and does not
        // swallow it.
        Assert.True(content.AnchoredPosition.X > before.X + 100, $"the list moved from {before} to {content.AnchoredPosition}");
    }

    [Fact]
    public void A_step_without_a_flag_saves_no_nameless_flag_and_goes_on()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var guide = game.Root.m_Guide!;
        var done = 0;
        guide.InitClick(new Vector2(-400, 200), 30, "", () => done++, Guide.TapStep);

        game.Play("""
            tap-at -400 200
            expect hidden //m_Guide
            restart
            """);

        Assert.Equal(1, done);
        // Checked after the restart, so an empty key would have to be in the save to fail here.
        Assert.DoesNotContain("", game.Data.m_PurchaseDic.Keys);
    }

    [Fact]
    public void A_new_step_replaces_the_one_showing()
    {
        using var game = new FrameworkGame();
        game.Enter();
        var guide = game.Root.m_Guide!;
        // This continuation throws, so the test fails if the replaced step is ever completed.
        guide.InitClick(new Vector2(-400, 200), 30, "First", () => throw new InvalidOperationException("replaced"), Guide.TapStep);
        // The new centre is about 212 from the first one, so the tap below can only satisfy this
        // step. A null continuation is allowed.
        guide.InitClick(new Vector2(-250, 50), 30, "Second", null, Guide.TapStep);

        game.Play("""
            tap-at -250 50
            expect flag Second
            expect hidden //m_Guide
            """);
        Assert.False(game.Data.GetPurchaseInfo("First"));
        Assert.Equal(new[] { "TestCoin" }, game.Data.m_BagData);
    }
}

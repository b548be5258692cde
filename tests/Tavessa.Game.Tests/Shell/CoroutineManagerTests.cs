/*
 * Checks the routines the game runs by name and the two kinds of delayed start, in a booted game
 * whose frames and seconds the test drives itself. Counting the calls made between frames shows
 * when a routine ran.
 */
using System.Collections;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Shell;

public sealed class CoroutineManagerTests
{
    [Fact]
    public void A_named_routine_added_twice_runs_only_the_second()
    {
        using var game = new BootedGame();
        var routines = CoroutineManager.Instance!;
        var ticks = new List<string>();

        routines.AddCoroutine("DelayCloseFloating", Tick("first", ticks));
        routines.AddCoroutine("DelayCloseFloating", Tick("second", ticks));
        routines.RemoveCoroutine("NoSuchRoutine");
        game.Host.RunFrames(3);

        // A routine runs to its first yield as soon as it is added, which gives one "first" and
        // one "second". The three frames then add three more of the second, five in all.
        Assert.Equal(new[] { "first", "second", "second", "second", "second" }, ticks);
        routines.RemoveCoroutine("DelayCloseFloating");
        game.Host.RunFrames(2);
        Assert.Equal(5, ticks.Count);
    }

    private static IEnumerator Tick(string name, List<string> ticks)
    {
        while (true)
        {
            ticks.Add(name);
            yield return null;
        }
    }

    [Fact]
    public void A_frame_delay_waits_exactly_one_frame_whatever_the_count()
    {
        using var game = new BootedGame();
        var ran = 0;

        CoroutineManager.Instance!.DelayStart(5, () => ran++);
        Assert.Equal(0, ran);
        game.Host.Frame();

        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(2f, 1f)]
    public void A_time_delay_counts_scaled_game_time(float scale, float realSeconds)
    {
        using var game = new BootedGame();
        game.Manager.GameTimeScale(scale);
        var ran = 0;

        // The float argument picks the delay in seconds, where an int picks the one in frames. At
        // scale 0.5, 2 game seconds take 4 real ones, checked at 3.9 and 4.1.
        CoroutineManager.Instance!.DelayStart(2.0f, () => ran++);
        game.Host.RunSeconds(realSeconds - 0.1f);
        Assert.Equal(0, ran);
        game.Host.RunSeconds(0.2f);

        Assert.Equal(1, ran);
    }
}

/*
 * Checks the skip button of a puzzle: when it hides itself, that it asks before it acts, and what
 * it opens. Build sets up a SkipItem under a parent that carries either a lock or a pop-up and
 * returns it with a function that reads the opening count. The confirmation goes to the fake hook
 * of ScreensGame, so a test confirms by running PendingConfirm.
 */
using Tavessa.Engine;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class SkipItemTests
{
    private sealed class CountingLock : LockBase
    {
        public int Opened;
        /// <summary>
        /// Still runs the base opening, so its effects on the game data can be checked as well.
        /// </summary>
        public override void MakeLockOpen() { Opened++; base.MakeLockOpen(); }
    }

    private sealed class CountingPop : PopBase
    {
        public int Opened;
        /// <summary>
        /// Only counts; unlike in CountingLock, the base opening is not run.
        /// </summary>
        public override void MakeLockOpen() => Opened++;
    }

    private static (SkipItem Skip, Func<int> Opened) Build(ScreensGame game, bool lockOpen, bool asPop = false)
    {
        var parent = new GameObject("Pop", game.World);
        var theLock = asPop ? null : parent.AddComponent<CountingLock>();
        var pop = asPop ? parent.AddComponent<CountingPop>() : null;
        if (theLock != null)
        {
            theLock.m_OpreationName = "M3TestLock";
            theLock.m_LockOpen = lockOpen;
        }
        var go = new GameObject("SkipItem", game.World, parent.Transform);
        // Kept inactive until every field is set, so code that runs on activation finds its lock,
        // labels and price in place.
        go.SetActive(false);
        var skip = go.AddComponent<SkipItem>();
        skip.m_SkipText = new GameObject("Label", game.World, go.Transform).AddComponent<Text>();
        skip.m_GoldText = new GameObject("Gold", game.World, go.Transform).AddComponent<Text>();
        skip.m_Lock = theLock;
        skip.m_Pop = pop;
        skip.m_Consume = 3;
        go.SetActive(true);
        game.Run(0.05f);
        // A function and not a number, so the test reads the count as it stands at each check.
        return (skip, () => theLock?.Opened ?? pop!.Opened);
    }

    [Fact]
    public void The_skip_of_a_lock_opened_earlier_is_hidden()
    {
        using var game = new ScreensGame();
        var (skip, _) = Build(game, lockOpen: true);
        Assert.False(skip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skipping_asks_first_then_opens_the_lock_and_goes_away()
    {
        using var game = new ScreensGame();
        var (skip, opened) = Build(game, lockOpen: false);
        Assert.Equal("3", skip.m_GoldText!.Content);
        Assert.Equal("Skip puzzle", skip.m_SkipText!.Content);
        skip.Btn_Skip();
        Assert.Equal(new[] { "SkipConfirm 3" }, game.Calls);
        // The click has only asked so far; the lock must stay shut until the confirmation.
        Assert.Equal(0, opened());
        game.PendingConfirm!();
        Assert.Equal(1, opened());
        // The opening must also be saved under the lock's m_OpreationName, not just shown.
        Assert.True(game.Data.GetOpreationData("M3TestLock"));
        Assert.False(skip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_lock_the_pop_up_is_solved_and_with_too_little_gold_nothing_is_asked()
    {
        using var game = new ScreensGame();
        var (skip, opened) = Build(game, lockOpen: false, asPop: true);
        // One short of the price of 3 set in Build; further down, exactly 3 is enough.
        game.Data.GoldCount = 2;
        skip.Btn_Skip();
        Assert.Equal(new[] { "GoldNotEnough" }, game.Calls);
        game.Data.GoldCount = 3;
        skip.Btn_Skip();
        game.PendingConfirm!();
        Assert.Equal(1, opened());
    }
}

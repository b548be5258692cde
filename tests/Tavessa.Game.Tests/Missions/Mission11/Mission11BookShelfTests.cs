/*
 * Covers the bookshelf puzzle in Mission11, from swapping books to collecting the score and the
 * paper behind them. The shelf's m_MyKey holds the book number in each slot, and the puzzle is
 * solved when each slot holds its own number. Most tests seed chapter 5, open the pop-up with
 * OpenShelf and tap slots in pairs built by Swap. Others seed OpenM11BookShelf to start from a
 * solved shelf, since only the solved state is saved and not the arrangement.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission11;

/// <summary>The bookshelf of chapter 5: swapping books, the sorted order alone opening it, the score and the paper.</summary>
public class Mission11BookShelfTests
{
    private const string OpenShelf = "tap //BookShelf/Btn_Open\nuntil pop Pop11_BookShelf\nwait 0.6";

    /// <summary>The fewest swaps that sort the start arrangement (its 14 cycles), as slot pairs.</summary>
    private static IEnumerable<(int, int)> SortingSwaps()
    {
        // StartOrder is shared with the game and the other tests, so the sorting works on a copy.
        var order = (int[])Pop11_BookShelf.StartOrder.Clone();
        for (var i = 0; i < order.Length; i++)
            while (order[i] != i)
            {
                // Finds the slot where book i stands and brings it home, so each slot needs one
                // swap at most. For { 2, 0, 1 } this yields (0, 1), giving { 0, 2, 1 }, then (1,
                // 2), giving { 0, 1, 2 }. A cycle of n books takes n - 1 swaps, so 28 books in 14
                // cycles take 28 - 14 = 14.
                var j = Array.IndexOf(order, i);
                (order[i], order[j]) = (order[j], order[i]);
                yield return (i, j);
            }
    }

    /// <summary>
    /// The first tap picks a book and the second swaps it with the picked one, so a must not equal
    /// b: that would only put the book down.
    /// </summary>
    private static string Swap(int a, int b) => $"tap //Btn_BookSelect_{a}\ntap //Btn_BookSelect_{b}";

    private static MissionScene InChapterFive(params string[] done) => M11Study.InChapter(5, 81, done, "M11Paint", "M7Sword");

    [Fact]
    public void FourteenSwapsSortTheShelfAndOpenIt_AndTheScoreTakesTheSpineScroll()
    {
        var swaps = SortingSwaps().ToList();
        Assert.Equal(14, swaps.Count);
        using var scene = InChapterFive();
        M11Study.Arrive(scene);
        // Stops one swap short of the sorted order to show that a nearly sorted shelf stays shut.
        scene.Play($"{OpenShelf}\nexpect visible //m_SkipGo\n{string.Join("\n", swaps.Take(13).Select(s => Swap(s.Item1, s.Item2)))}\nexpect unsaved OpenM11BookShelf");
        var (a, b) = swaps[13];
        scene.Play($"""
            {Swap(a, b)}
            expect saved OpenM11BookShelf 1
            expect hidden //m_SkipGo
            expect deaf //Btn_BookSelect_0
            wait 1.2
            expect shown //Pop11_BookShelf/m_MusicTrigger
            expect shown //Pop11_BookShelf/GetM5SpellPaper5
            tap //Pop11_BookShelf/m_MusicTrigger
            wait 1.2
            expect item M11Music
            expect no-item M11Paint
            expect step-done 92
            expect gone //Pop11_BookShelf/m_MusicTrigger
            """);
        // The trigger is gone from the screen by now, so the handler is called directly to show
        // that a repeated call gives no second score.
        M11Study.Shelf(scene).Btn_GetMusic();
        Assert.Single(scene.Data.m_BagData, i => i == "M11Music");
    }

    [Fact]
    public void AKillWhileTheScoreIsTakenNeverLosesTheScoreNorKeepsTheSpineScrollAfterIt()
    {
        // The shelf is seeded open, so the recorded writes belong to taking the score and not to
        // solving the puzzle.
        using var scene = InChapterFive("OpenM11BookShelf");
        M11Study.Arrive(scene);
        scene.Play(OpenShelf);
        var states = KillPoints.During(() => scene.Play("tap //Pop11_BookShelf/m_MusicTrigger\nwait 0.2\nexpect item M11Music"));
        Assert.All(states, s =>
        {
            // Either nothing of the tap landed, or all of it: score given, scroll gone, step and key marked.
            var taken = s.Done("GetM11Music");
            Assert.True(taken == s.Holds("M11Music") && taken == !s.Holds("M11Paint") && taken == s.Done("Step92"), s.ToString());
            Assert.True(s.Count("M11Music") <= 1, s.ToString());
        });
    }

    /// <summary>
    /// Each of these reads "0123…2627" when its numbers are written one after another, and none is sorted:
    /// the last swap that makes one of them must leave the shelf shut.
    /// </summary>
    public static TheoryData<int[]> OrdersThatReadLikeTheSortedOne => new()
    {
        new[] { 0, 1, 23, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 2, 22, 3, 24, 25, 26, 27 },
        new[] { 0, 1, 23, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 2, 3, 24, 25, 26, 27 },
        new[] { 0, 12, 3, 4, 5, 6, 7, 8, 9, 10, 1, 11, 2, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27 },
        new[] { 0, 12, 3, 4, 5, 6, 7, 8, 9, 10, 11, 1, 2, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27 },
    };

    [Theory]
    [MemberData(nameof(OrdersThatReadLikeTheSortedOne))]
    public void AJumbleWhoseNumbersReadLikeTheSortedOrderDoesNotOpenTheShelf(int[] jumble)
    {
        // Checks the premise of the case data. In the first row 2, 3 is written as 23, and 22, 23
        // as 2, 22, 3, so the digits match although the slots do not.
        Assert.Equal(string.Concat(Enumerable.Range(0, 28)), string.Concat(jumble));
        using var scene = InChapterFive();
        M11Study.Arrive(scene);
        scene.Play(OpenShelf);
        var shelf = M11Study.Shelf(scene);
        // One swap away from the jumble: slots 26 and 27 are crossed, and the taps put them back.
        var before = (int[])jumble.Clone();
        (before[26], before[27]) = (before[27], before[26]);
        // Writes into the shelf's own array, which spares the many taps needed to reach this
        // arrangement.
        before.CopyTo(shelf.m_MyKey, 0);
        scene.Play($"{Swap(26, 27)}\nwait 0.3\nexpect unsaved OpenM11BookShelf\nexpect touchable //Btn_BookSelect_0");
        // Proves that the swap took place, so the shelf did not stay shut merely because a tap
        // missed.
        Assert.Equal(jumble, shelf.m_MyKey);
        Assert.False(shelf.IsLockOpen);
    }

    [Fact]
    public void TappingThePickedBookAgainPutsItDownWithoutASwap()
    {
        using var scene = InChapterFive();
        M11Study.Arrive(scene);
        // Had the second tap on 5 left the book picked, the tap on 6 would have swapped the two.
        // Instead the order must be untouched and 6 must be the new pick.
        scene.Play($"{OpenShelf}\ntap //Btn_BookSelect_5\ntap //Btn_BookSelect_5\ntap //Btn_BookSelect_6");
        var shelf = M11Study.Shelf(scene);
        Assert.Equal(Pop11_BookShelf.StartOrder, shelf.m_MyKey);
        Assert.Equal(6, shelf.m_NowSelect);
        Assert.Equal(1f, shelf.m_BookImages[5]!.Color.R);
        scene.Play("tap //Btn_BookSelect_7");
        Assert.Equal(Pop11_BookShelf.StartOrder[7], shelf.m_MyKey[6]);
        Assert.Equal(Pop11_BookShelf.StartOrder[6], shelf.m_MyKey[7]);
        Assert.Equal(Pop11_BookShelf.NoSelection, shelf.m_NowSelect);
        // The picture must follow the key: slot 6 now shows the sprite of the book that came from
        // slot 7.
        Assert.Same(shelf.m_BookSprites[Pop11_BookShelf.StartOrder[7]], shelf.m_BookImages[6]!.Sprite);
    }

    [Fact]
    public void TheJumbleIsNotKeptButTheOpenShelfIsAndThePaperWaitsAfterTheScore()
    {
        using var scene = InChapterFive();
        M11Study.Arrive(scene);
        // Makes one swap, closes the pop-up and restarts; the shelf must be back at StartOrder.
        scene.Play($"{OpenShelf}\n{Swap(0, 6)}\n{M11Study.ClosePop}\nrestart\nuntil mission Mission11\n{OpenShelf}");
        Assert.Equal(Pop11_BookShelf.StartOrder, M11Study.Shelf(scene).m_MyKey);

        // Saves the solved shelf and the taken score without playing them; the restart in the next
        // script makes the game load that state.
        scene.Seed(d => d.SaveOperationData("OpenM11BookShelf"));
        scene.Seed(d => d.SaveOperationData("GetM11Music"));
        scene.Play("""
            restart
            until mission Mission11
            tap //BookShelf/Btn_Open
            until pop Pop11_BookShelf
            wait 0.6
            expect hidden //m_SkipGo
            expect deaf //Btn_BookSelect_3
            expect gone //Pop11_BookShelf/m_MusicTrigger
            expect shown //Pop11_BookShelf/GetM5SpellPaper5
            tap //Pop11_BookShelf/GetM5SpellPaper5
            wait 1.2
            expect item M5SpellPaper5
            expect step-done 93
            """);
        // A solved shelf is drawn sorted after a restart, with sprite i in slot i, although no
        // arrangement was saved.
        Assert.All(Enumerable.Range(0, 28), i => Assert.Same(M11Study.Shelf(scene).m_BookSprites[i], M11Study.Shelf(scene).m_BookImages[i]!.Sprite));
    }

    [Fact]
    public void TheSkipOpensTheShelfForFourGold()
    {
        using var scene = InChapterFive();
        M11Study.Arrive(scene);
        // The skip asks for confirmation first, and the gold falls from 5 to 1 once it is
        // accepted.
        scene.Play($"""
            {OpenShelf}
            expect gold 5
            tap //m_SkipGo
            until window Window_CW open
            wait 0.5
            tap //Btn_CWYes
            wait 1.2
            expect saved OpenM11BookShelf 1
            expect gold 1
            expect shown //Pop11_BookShelf/m_MusicTrigger
            """);
    }

    [Fact]
    public void BeforeChapterFiveTheShelfIsOnlyAPicture()
    {
        // Chapter 4 is the last one before the shelf opens up, and the scroll jar and the desk's
        // piece must ignore taps there too.
        using var scene = M11Study.InChapter(4, 49, Array.Empty<string>());
        M11Study.Arrive(scene);
        scene.Play("expect deaf //BookShelf/Btn_Open\nexpect deaf //ScrollJar/GetM11Paint\nexpect deaf //Desk/GetJigsaw1Part9");
    }
}

using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>The great book on the lectern: leaves turn over and back, and a turn begun mid-turn finishes the first.</summary>
public class M10BookTests
{
    [Fact]
    public void LeavesTurnOverAndBackAndASecondTurnFinishesTheFirst()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>());
        M10Hall.Arrive(scene);
        scene.Play("tap //Lectern/Btn_Open\nwait 0.5\nexpect pop M10Book\ntap //M10Book/m_RightBookImages_0\nwait 0.5");
        var book = scene.Mission.m_Pops.OfType<M10Book>().Single();
        AssertFace(book, 0, left: true);
        Assert.False(book.IsTurning);

        book.Btn_RightPage(1);
        Assert.True(book.IsTurning);
        book.Btn_LeftPage(0);
        // Leaf 1 was finished at once, with its last step: it lies on the left and takes taps there.
        AssertFace(book, 1, left: true);
        scene.Play("wait 0.5");
        AssertFace(book, 0, left: false);
        Assert.Equal(0f, book.m_LeftScroolImages[0]!.Alpha);
        Assert.Equal(0f, book.m_RightScroolImages[0]!.Alpha);
        // The top leaf on the left is leaf 1, so a tap there turns it back.
        scene.Play("tap //M10Book/m_LeftBookImages_1\nwait 0.5");
        AssertFace(book, 1, left: false);
    }

    private static void AssertFace(M10Book book, int leaf, bool left)
    {
        var shown = left ? book.m_LeftBookImages[leaf]! : book.m_RightBookImages[leaf]!;
        var hidden = left ? book.m_RightBookImages[leaf]! : book.m_LeftBookImages[leaf]!;
        Assert.Equal(1f, shown.Alpha);
        Assert.True(shown.RaycastTarget);
        Assert.Equal(0f, hidden.Alpha);
        Assert.False(hidden.RaycastTarget);
    }
}

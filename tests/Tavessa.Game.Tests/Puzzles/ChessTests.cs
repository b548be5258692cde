/*
 * Tests a row of chess pieces that change places, either by dropping one on another or by tapping
 * two in turn. The gestures run through PuzzleScene scripts, and the results are read from the
 * pieces' positions and from the table's Slots, Exchanges and Solved. Both ways lead to the same
 * exchange, and nothing of the arrangement is saved.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class ChessTests : IDisposable
{
    private readonly PuzzleScene _scene = new("ChessPop");

    private TestChessTable Table => _scene.Get<TestChessTable>("//ChessPop");
    /// <summary>
    /// World position without the depth, looked up anew so that it also holds after a move or a
    /// restart.
    /// </summary>
    private Vector2 At(string name) => new(_scene.Find("//" + name).Transform.Position.X, _scene.Find("//" + name).Transform.Position.Y);

    [Fact]
    public void A_piece_dropped_on_another_changes_places_with_it()
    {
        var (a, b) = (At("Chess1"), At("Chess2"));
        _scene.Play("drag //Chess1 //Chess2 0.3");
        Assert.Equal(b, At("Chess1"));
        Assert.Equal(a, At("Chess2"));
        Assert.Equal("1010", string.Concat(Table.Slots));
        Assert.True(Table.Solved);
        // The piece must take raycasts again after the drop, or it could not be picked up a second
        // time.
        Assert.True(_scene.Get<Image>("//Chess1").RaycastTarget);
    }

    [Theory]
    [InlineData("0 -150")]        // empty table space
    [InlineData("0 150")]         // an object named Chess... that is no piece
    public void A_piece_dropped_elsewhere_goes_back_to_its_slot(string target)
    {
        var home = At("Chess0");
        _scene.Play($"drag //Chess0 {target} 0.3");
        Assert.Equal(home, At("Chess0"));
        // Returning to the own slot is not an exchange, so the count stays at zero.
        Assert.Equal(0, Table.Exchanges);
    }

    [Fact]
    public void Two_taps_swap_and_a_second_tap_on_the_same_piece_swaps_it_with_itself()
    {
        var (a, c) = (At("Chess1"), At("Chess2"));
        _scene.Play("tap //Chess1");
        // The first tap only selects: the table remembers the piece and tints it. The second tap
        // swaps, then clears both the selection and the tint.
        Assert.Same(_scene.Get<ChessItem>("//Chess1"), Table.m_NowSelect);
        Assert.NotEqual(Color.White, _scene.Get<Image>("//Chess1").Color);
        _scene.Play("tap //Chess2");
        Assert.Equal(c, At("Chess1"));
        Assert.Equal(a, At("Chess2"));
        Assert.Null(Table.m_NowSelect);
        Assert.Equal(Color.White, _scene.Get<Image>("//Chess1").Color);

        _scene.Play("tap //Chess3\ntap //Chess3");
        // The first pair of taps made one exchange. Tapping Chess3 twice adds another, with
        // itself, so the count reaches 2 while the piece stays at its place.
        Assert.Equal(2, Table.Exchanges);
        Assert.Equal(new Vector2(150, 0), At("Chess3"));
        Assert.Equal(Color.White, _scene.Get<Image>("//Chess3").Color);
    }

    [Fact]
    public void The_arrangement_is_not_kept_across_a_restart()
    {
        _scene.Play("drag //Chess1 //Chess2 0.3");
        _scene.Restart();
        Assert.Equal(new Vector2(-50, 0), At("Chess1"));
        Assert.False(Table.Solved);
    }

    public void Dispose() => _scene.Dispose();
}

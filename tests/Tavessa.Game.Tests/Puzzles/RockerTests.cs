using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class RockerTests : IDisposable
{
    private readonly PuzzleScene _scene = new("RockerPop");

    private RockerBase Knob => _scene.Get<RockerBase>("//Knob");

    /// <summary>Drags the knob by (dx, dy) canvas units through the script's pointer path and lets it settle.</summary>
    private void Push(string knob, float dx, float dy)
    {
        var at = _scene.Get<RockerBase>("//" + knob).Transform.Position;
        _scene.Play(FormattableString.Invariant($"drag //{knob} {at.X + dx} {at.Y + dy} 0.2\nwait 1"));
    }

    /// <summary>One drag event and its release straight on the component, in UI units (screen pixels at scale 1).</summary>
    private static void PushDirect(RockerBase knob, params Vector2[] deltas)
    {
        foreach (var d in deltas) knob.OnDrag(new PointerEventData(null) { Delta = d });
        knob.OnEndDrag(new PointerEventData(null));
    }

    [Fact]
    public void The_right_code_solves_and_a_restart_starts_from_scratch()
    {
        Push("Knob", 60, 0);
        Push("Knob", 0, 60);
        _scene.Restart();
        Assert.Equal("", Knob.m_myKey);
        Assert.Equal(Vector2.Zero, Knob.Transform.AnchoredPosition);

        Push("Knob", 60, 0);   // 5
        Push("Knob", 0, 60);   // 2
        Push("Knob", -60, 0);  // 1
        Push("Knob", 0, -60);  // 4
        Assert.Equal("5214", Knob.m_myKey);
        Assert.True(Knob.m_IsOver);
        Assert.Equal(Color.Green, _scene.Get<Tavessa.Engine.UI.Image>("//m_TipLightImage").Color);
        Assert.False(_scene.Get<Tavessa.Engine.UI.Image>("//Btn_Reset").RaycastTarget);
        Assert.False(_scene.Get<Tavessa.Engine.UI.Image>("//Knob").RaycastTarget);
        Assert.Equal(Vector2.Zero, Knob.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_wrong_code_of_full_length_starts_over_and_a_shorter_prefix_keeps_going()
    {
        Push("Knob", 60, 0);   // 5
        Push("Knob", -60, 0);  // 4
        Push("Knob", 0, 60);   // 1
        Assert.Equal("541", Knob.m_myKey);
        Push("Knob", 60, 0);   // 2: four digits, wrong
        Assert.Equal("", Knob.m_myKey);
        Assert.Equal((1, 1), (Knob.m_NowRowIndex, Knob.m_NowColIndex));
        Assert.Equal(Vector2.Zero, Knob.Transform.AnchoredPosition);
        Assert.False(Knob.m_IsOver);
        Assert.True(_scene.Get<Tavessa.Engine.UI.Image>("//Knob").RaycastTarget);
    }

    [Theory]
    [InlineData(14.9f, 0f, "")]      // under 15 % of a cell: back to the cell
    [InlineData(15f, 0f, "5")]       // exactly 15 %: a step
    [InlineData(0f, -15f, "7")]      // down is the next row
    [InlineData(30f, 10f, "5")]      // each event moves along its larger axis only
    public void A_push_counts_from_fifteen_units(float dx, float dy, string key)
    {
        PushDirect(Knob, new Vector2(dx, dy));
        Assert.Equal(key, Knob.m_myKey);
    }

    [Fact]
    public void At_the_left_column_a_leftward_push_cannot_move_the_knob()
    {
        PushDirect(Knob, new Vector2(-60, 0));    // 3
        _scene.Frames(120);
        PushDirect(Knob, new Vector2(-60, 0));
        Assert.Equal("3", Knob.m_myKey);
        Assert.Equal(new Vector2(-100, 0), Knob.Transform.AnchoredPosition);
    }

    [Fact]
    public void Once_off_its_cell_one_way_the_knob_ignores_the_other_axis()
    {
        Knob.OnDrag(new PointerEventData(null) { Delta = new Vector2(0, 40) });
        Knob.OnDrag(new PointerEventData(null) { Delta = new Vector2(40, 0) });
        Assert.Equal(new Vector2(0, 40), Knob.Transform.AnchoredPosition);
    }

    [Fact]
    public void Cells_of_a_wide_grid_are_numbered_row_by_row_with_the_column_count()
    {
        // 2 rows of 4, start top left: right 1, down 5, right 6, right 7. Counting rows by the row count
        // would give 1, 3, 4, 5 and make cells share numbers.
        var wide = _scene.Get<RockerBase>("//WideKnob");
        foreach (var d in new[] { new Vector2(60, 0), new Vector2(0, -60), new Vector2(60, 0), new Vector2(60, 0) })
        {
            PushDirect(wide, d);
            _scene.Frames(120);
        }
        Assert.Equal("1567", wide.m_myKey);
        Assert.True(wide.m_IsOver);
        var numbers = Enumerable.Range(0, 2).SelectMany(r => Enumerable.Range(0, 4).Select(c => wide.CellNumber(r, c)));
        Assert.Equal(Enumerable.Range(0, 8), numbers);
    }

    public void Dispose() => _scene.Dispose();
}

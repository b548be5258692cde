/*
 * Checks the layout system: vertical, horizontal and grid groups, size and aspect fitters, and the
 * preferred sizes that texts report to them. A test builds a small tree, calls Run to lay it out
 * once, and then reads sizes and top-left corners from the transforms. Positions are in the
 * parent's local units around its centre, so the top-left corner of a 200 by 300 list is (-100,
 * 150). Changes to the tree show in the transforms only after another Run. Some text tests ask the
 * Text component directly and need no layout pass.
 */
using System.Numerics;
using Tavessa.Engine.Tests.Typography;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A child's top-left corner in its parent's local units.</summary>
    private static Vector2 TopLeft(GameObject child)
    {
        // LocalPosition places the pivot and Rect is measured from it, so their sum is the corner
        // whatever the pivot. Rotation and scale are not taken into account.
        var t = child.Transform;
        var r = t.Rect;
        return new Vector2(t.LocalPosition.X + r.XMin, t.LocalPosition.Y + r.YMax);
    }

    /// <summary>
    /// Some tests call this more than once on one world, so Install is also invoked where the
    /// layout system is already present.
    /// </summary>
    private static void Run(UiTree ui) => LayoutSystem.Install(ui.World).Run(ui.World);

    /// <summary>
    /// Builds a 200 by 300 list whose items are 50 wide and have the given heights. The items start
    /// at (33, 44), away from their slots, so an item that was not placed is easy to tell.
    /// </summary>
    private static (UiTree Ui, GameObject Group, GameObject[] Children) Column(float[] heights, Padding padding, float spacing, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var ui = new UiTree();
        var group = ui.Add("List", Vector2.Zero, new(200, 300));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Padding = padding;
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        var children = heights.Select((h, i) => ui.Add($"Item{i}", new(33, 44), new(50, h), group)).ToArray();
        return (ui, group, children);
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_and_spacing_skipping_inactive_ones()
    {
        var (ui, _, items) = Column(new float[] { 30, 40, 50 }, new Padding(10, 0, 20, 0), 8);
        items[1].SetActive(false);
        Run(ui);
        // The first padding value moves items right from -100 to -90, the third moves them down
        // from 150 to 130.
        Assert.Equal(new Vector2(-90, 130), TopLeft(items[0]));
        // The inactive item leaves neither its height nor a second gap: only 30 + 8 lies above
        // this one.
        Assert.Equal(new Vector2(-90, 130 - 30 - 8), TopLeft(items[2]));
        Assert.Equal(new Vector2(50, 40), items[1].Transform.Size);    // an inactive child is left alone
        Assert.Equal(new Vector2(50, 50), items[2].Transform.Size);    // sizes are kept without child control

        items[1].SetActive(true);
        items[2].Transform.SetSiblingIndex(0);                         // order is sibling order
        Run(ui);
        Assert.Equal(new Vector2(-90, 130), TopLeft(items[2]));
        Assert.Equal(new Vector2(-90, 130 - 50 - 8), TopLeft(items[0]));
        Assert.Equal(new Vector2(-90, 130 - 50 - 8 - 30 - 8), TopLeft(items[1]));
    }

    [Fact]
    public void Child_alignment_centres_the_block_on_both_axes()
    {
        var (ui, _, items) = Column(new float[] { 30, 50 }, new Padding(), 8, TextAnchor.MiddleCenter);
        Run(ui);
        // block of 88 in 300: starts 106 from the top; 50 wide in 200: 75 from the left
        Assert.Equal(new Vector2(-100 + 75, 150 - 106), TopLeft(items[0]));
        Assert.Equal(new Vector2(-100 + 75, 150 - 106 - 38), TopLeft(items[1]));
    }

    [Fact]
    public void Ignored_children_keep_their_place()
    {
        var (ui, _, items) = Column(new float[] { 30, 40 }, new Padding(), 0);
        items[0].AddComponent<LayoutElement>().IgnoreLayout = true;
        var before = items[0].Transform.LocalPosition;
        Run(ui);
        Assert.Equal(before, items[0].Transform.LocalPosition);
        // The ignored item takes no room either, so the second one gets the first slot in the
        // top-left corner.
        Assert.Equal(new Vector2(-100, 150), TopLeft(items[1]));
    }

    /// <summary>
    /// The gap of 10 comes off first. At 300 the 140 beyond the preferred 150 goes to the flexible
    /// child, or 70 to each when expansion is forced. At 100 the children share 90, which is (90 -
    /// 60) / (150 - 60) = 1/3 of the way up: 20 + 10 and 40 + 20. At 50 the minimums win and the
    /// row overflows.
    /// </summary>
    public static TheoryData<float, bool, float[]> RowCases => new()
    {
        // group width, force expand -> child widths (preferred 50 and 100, min 20 and 40, second flexible 1, spacing 10)
        { 300, false, new float[] { 50, 240 } },
        { 300, true, new float[] { 120, 170 } },
        { 160, false, new float[] { 50, 100 } },
        { 100, false, new float[] { 30, 60 } },   // a third of the way from minimum to preferred
        { 50, false, new float[] { 20, 40 } },    // never below the minimum
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void Horizontal_group_with_child_control_shares_space_by_layout_sizes(float width, bool expand, float[] expected)
    {
        var ui = new UiTree();
        var group = ui.Add("Row", Vector2.Zero, new(width, 40));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // With child control the group sets the sizes from the LayoutElement values, so the 1 by 1
        // given to the children below must not survive.
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = expand;
        var a = ui.Add("A", Vector2.Zero, new(1, 1), group).AddComponent<LayoutElement>();
        a.MinWidth = 20; a.PreferredWidth = 50;
        var b = ui.Add("B", Vector2.Zero, new(1, 1), group).AddComponent<LayoutElement>();
        b.MinWidth = 40; b.PreferredWidth = 100; b.FlexibleWidth = 1; b.FlexibleHeight = 1;
        Run(ui);

        Assert.Equal(expected[0], a.Transform.Size.X, 3);
        Assert.Equal(expected[1], b.Transform.Size.X, 3);
        Assert.Equal(TopLeft(a.GameObject).X + expected[0] + 10, TopLeft(b.GameObject).X, 3);
        Assert.Equal(0, a.Transform.Size.Y, 3);   // no opinion on height and no flexible: zero
        Assert.Equal(40, b.Transform.Size.Y, 3);  // flexible height fills the row
    }

    [Fact]
    public void Grid_fills_rows_of_fixed_columns_and_asks_for_its_height()
    {
        var ui = new UiTree();
        var group = ui.Add("Grid", Vector2.Zero, new(300, 300));
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Add($"C{i}", Vector2.Zero, new(1, 1), group)).ToArray();
        // The fitter sits on the same object as the grid, so the height it sets is the one the
        // grid asks for.
        var fitter = group.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Run(ui);

        // Five cells in two columns need three rows, so the height drops from 300 to 130.
        Assert.Equal(3 * 40 + 2 * 5, group.Transform.Size.Y, 3);
        // Cells must be placed against the fitted height, not the former 300, so the top edge is
        // read after the run.
        var top = group.Transform.Size.Y / 2;
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector2(50, 40), cells[i].Transform.Size);
            // One step is cell plus gap: 60 across and 45 down. The fifth cell, i = 4, lands in
            // column 0 of row 2, at 65 - 90 = -25.
            Assert.Equal(new Vector2(-150 + 60 * (i % 2), top - 45 * (i / 2)), TopLeft(cells[i]));
        }
    }

    [Fact]
    public void Flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        var ui = new UiTree();
        var group = ui.Add("Grid", Vector2.Zero, new(175, 300));
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 50);
        grid.Spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 4).Select(i => ui.Add($"C{i}", Vector2.Zero, new(1, 1), group)).ToArray();
        Run(ui);
        // Three cells and two gaps take 170 and a fourth would need 230, so the fourth cell starts
        // a new row, one step of 60 lower.
        Assert.Equal(TopLeft(cells[0]).Y, TopLeft(cells[2]).Y);                 // three columns fit in 175
        Assert.Equal(TopLeft(cells[0]).X, TopLeft(cells[3]).X);
        Assert.Equal(TopLeft(cells[0]).Y - 60, TopLeft(cells[3]).Y);
    }

    [Fact]
    public void Fitted_list_height_follows_its_active_children()
    {
        var (ui, group, items) = Column(new float[] { 100, 100, 100 }, new Padding(0, 0, 5, 0), 10);
        var fitter = group.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Run(ui);
        // Only the top padding is set, so the sum is 5 + 300 + 20 = 325. Without the third item it
        // falls to 215, its gap going too.
        Assert.Equal(5 + 3 * 100 + 2 * 10, group.Transform.Size.Y, 3);
        items[2].SetActive(false);
        Run(ui);
        Assert.Equal(5 + 2 * 100 + 10, group.Transform.Size.Y, 3);
        // The list shrinks around its centre, so its top edge moves and the items have to be
        // placed again from the new one.
        Assert.Equal(group.Transform.Size.Y / 2 - 5, TopLeft(items[0]).Y, 3);
    }

    [Fact]
    public void Settled_layout_does_not_touch_the_transforms_again()
    {
        var (ui, group, items) = Column(new float[] { 30, 40 }, new Padding(1, 2, 3, 4), 5);
        group.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Run(ui);
        // The version numbers stand for writes to a transform. The second pass must leave them
        // unchanged, or a settled tree would look modified on each frame.
        var versions = items.Select(i => i.Transform.Version).Append(group.Transform.Version).ToArray();
        Run(ui);
        Assert.Equal(versions, items.Select(i => i.Transform.Version).Append(group.Transform.Version));
    }

    [Fact]
    public void Text_fitter_takes_the_preferred_width_then_the_height_at_that_width()
    {
        var ui = new UiTree();
        // The starting width of 10 is far too narrow for the text: a height measured before the
        // width is fitted would count many wrapped lines.
        var go = ui.Add("Floating", Vector2.Zero, new(10, 10));
        var text = go.AddComponent<Tavessa.Engine.UI.Text>();
        text.Font = TestFonts.Latin;
        text.FontSize = 20;
        text.Content = "Found the key\nin the drawer";
        var fitter = go.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Run(ui);

        var single = TextLayoutEngine.Layout("Found the key", new TextLayoutSettings(TestFonts.Latin, 20, 0, 0, Horizontal: HorizontalWrapMode.Overflow));
        // The widest line sets the width. Laid out again at exactly that width, the text must
        // still have two lines, so the fit itself may not cause a wrap.
        Assert.Equal(single.ContentWidth, go.Transform.Size.X, 3);
        Assert.Equal(2 * TestFonts.Latin.LineHeightFor(20), go.Transform.Size.Y, 3);
        Assert.Equal(2, text.Layout().Lines.Count);
    }

    [Fact]
    public void Preferred_height_at_a_fixed_width_counts_the_wrapped_lines()
    {
        var ui = new UiTree();
        var text = ui.Add("Title", Vector2.Zero, new(800, 40)).AddComponent<Tavessa.Engine.UI.Text>();
        text.Font = TestFonts.Latin;
        text.FontSize = 20;
        text.Content = string.Join(" ", Enumerable.Repeat("word", 60));
        // Lays the same text out independently at 300 wide. Overflow lets the zero height pass
        // without cutting lines.
        var lines = TextLayoutEngine.Layout(text.Content, new TextLayoutSettings(TestFonts.Latin, 20, 300, 0, Vertical: VerticalWrapMode.Overflow)).LineCount;
        Assert.True(lines > 2);
        Assert.Equal(lines * TestFonts.Latin.LineHeightFor(20), text.GetPreferredHeight(300), 3);
        // PreferredHeight goes by the rectangle's current width, while GetPreferredHeight takes
        // the width to measure at and leaves the rectangle alone.
        Assert.True(text.PreferredHeight < text.GetPreferredHeight(300));  // 800 wide holds more per line
        Assert.True(text.Layout().Truncated);                             // 40 high shows one line only
    }

    [Fact]
    public void Text_without_its_own_face_uses_the_library_face_for_the_language()
    {
        var ui = new UiTree();
        var library = new FontLibrary();
        // The registered face serves while the current language has no face of its own; language 7
        // gets a different one.
        library.Register(TestFonts.Jp);
        library.SetFaceForLanguage(7, TestFonts.Kr);
        ui.World.AddSystem(library);
        var text = ui.Add("Label", Vector2.Zero, new(400, 40)).AddComponent<Tavessa.Engine.UI.Text>();
        text.Content = "열쇠";
        Assert.Same(TestFonts.Jp, text.Layout().Lines[0].Segments[0].Face);
        // Neither the text nor its rectangle changes here, so a layout kept from the call above
        // must not be reused once the language is switched.
        library.Language = 7;
        Assert.Same(TestFonts.Kr, text.Layout().Lines[0].Segments[0].Face);
    }

    /// <summary>
    /// The first two modes start from the object's own side: 300 / 2 = 150 and 100 * 2 = 200. The
    /// others ignore its size and use the 1136 by 640 parent. Ratio 1 fits inside at 640 and covers
    /// it at 1136; ratio 4 would need a width of 2560 at full height, so the width limits it and
    /// the height is 1136 / 4 = 284.
    /// </summary>
    [Theory]
    [InlineData(AspectRatioFitter.Mode.WidthControlsHeight, 2f, 300f, 100f, 300f, 150f)]
    [InlineData(AspectRatioFitter.Mode.HeightControlsWidth, 2f, 300f, 100f, 200f, 100f)]
    [InlineData(AspectRatioFitter.Mode.FitInParent, 1f, 300f, 100f, 640f, 640f)]
    [InlineData(AspectRatioFitter.Mode.EnvelopeParent, 1f, 300f, 100f, 1136f, 1136f)]
    [InlineData(AspectRatioFitter.Mode.FitInParent, 4f, 300f, 100f, 1136f, 284f)]
    public void Aspect_fitter_keeps_the_ratio(AspectRatioFitter.Mode mode, float ratio, float w, float h, float ew, float eh)
    {
        var ui = new UiTree();
        var go = ui.Add("Tip", Vector2.Zero, new(w, h));
        var fitter = go.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;
        Run(ui);
        Assert.Equal(ew, go.Transform.Size.X, 3);
        Assert.Equal(eh, go.Transform.Size.Y, 3);
    }
}

/*
 * Checks how layout sizes are resolved when several elements on one object disagree, and how a
 * layout pass copes with a component that throws. Both tests build their objects in a fresh
 * UiTree. The first asks LayoutUtility directly, with no pass run; the second runs LayoutSystem
 * once over the world and reads where a list put its child.
 */
using System.Numerics;
using Tavessa.Engine.Tests.Events;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

public class LayoutSizeTests
{
    private sealed class BrokenGroup : Component, ILayoutGroup
    {
        protected internal override bool WantsFrameSteps => false;
        public void CalculateLayoutInput(int axis) => throw new InvalidOperationException("no sizes here");
        public void SetLayout(int axis) { }
    }

    [Fact]
    public void Sizes_come_from_the_highest_priority_element_with_an_opinion_and_the_largest_at_equal_priority()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Icon", Vector2.Zero, new(10, 10));
        image.Sprite = UiTree.Sprite("icon", 64, 64, new Rect(0, 0, 40, 30));   // priority 0: preferred 40 x 30
        var rect = image.Transform;
        Assert.Equal((40f, 30f), (LayoutUtility.GetPreferredSize(rect, 0), LayoutUtility.GetPreferredSize(rect, 1)));

        var element = image.GameObject.AddComponent<LayoutElement>();            // priority 1, no opinion yet
        Assert.Equal(40f, LayoutUtility.GetPreferredSize(rect, 0));
        // The 25 wins over the image's 40 although it is smaller, because priority is compared
        // before size.
        element.PreferredWidth = 25;
        element.MinHeight = 50;
        Assert.Equal(25f, LayoutUtility.GetPreferredSize(rect, 0));
        Assert.Equal(50f, LayoutUtility.GetPreferredSize(rect, 1));              // never below the minimum
        Assert.Equal(-1f, element.FlexibleWidth);
        Assert.Equal(0f, LayoutUtility.GetFlexibleSize(rect, 0));                // images say -1 too: no opinion

        var second = image.GameObject.AddComponent<LayoutElement>();
        second.PreferredWidth = 35;
        Assert.Equal(35f, LayoutUtility.GetPreferredSize(rect, 0));              // equal priority: the larger
        // A disabled element drops out of the vote, so the answer falls back from 35 to 25.
        second.Enabled = false;
        Assert.Equal(25f, LayoutUtility.GetPreferredSize(rect, 0));
    }

    [Fact]
    public void A_failing_layout_piece_is_logged_by_name_and_the_rest_is_still_laid_out()
    {
        var ui = new UiTree();
        ui.Add("m_BrokenList", Vector2.Zero, new(100, 100)).AddComponent<BrokenGroup>();
        var list = ui.Add("List", Vector2.Zero, new(100, 300));
        list.AddComponent<VerticalLayoutGroup>();
        var item = ui.Add("Item", new(40, 40), new(50, 20), list);
        using var log = new LogCapture("m_BrokenList");

        LayoutSystem.Install(ui.World).Run(ui.World);

        Assert.Contains(log.Errors, e => e.Contains("no sizes here"));
        // The item is 50 x 20 and is placed by its centre, half a width right and half a height
        // down from the corner: (25, -10). It started at (40, 40), so the pass must have moved it.
        Assert.Equal(new Vector2(25, -10), item.Transform.AnchoredPosition);    // placed at the list's top-left
    }
}

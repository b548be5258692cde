/*
 * Selects items at the two ends of a fifteen-item bag and compares the scroll content's position
 * with where it stood on arrival.
 */
using Tavessa.Engine.Controls;

namespace Tavessa.Game.Tests.Missions;

/// <summary>The script line `select ITEM` on a bag longer than its column: the bag is dragged as a player would.</summary>
public sealed class BagSelectTests
{
    /// <summary>
    /// The order matters: the last item, M5Spell5, is in view on arrival, while the first, M7Sword,
    /// has to be scrolled to.
    /// </summary>
    private static readonly string[] Items =
    {
        "M7Sword", "Jigsaw1Part2", "JigsawBoard1", "M7LampNote", "Jigsaw1Part1", "M4Box", "Jigsaw1Part5", "Jigsaw1Part3",
        "M10Book", "M10RedBowl", "Jigsaw1Part6", "M8Fish", "Jigsaw1Part7", "M10RedPen", "M5Spell5",
    };

    [Fact]
    public void Select_drags_the_bag_to_a_slot_out_of_view_and_leaves_one_in_view_where_it_is()
    {
        using var scene = Mission8.M8Yard.In(4, Mission8.M8Yard.Well, Items);
        Mission8.M8Yard.Arrive(scene);
        scene.Play("wait 1");
        var content = scene.Bag.GameObject.GetComponentInChildren<ScrollRect>()!.Content!;
        var atNewest = content.AnchoredPosition;

        scene.Play("select M5Spell5\nexpect selected M5Spell5");
        Assert.Equal(atNewest, content.AnchoredPosition);

        scene.Play("select M7Sword\nexpect selected M7Sword");
        Assert.NotEqual(atNewest, content.AnchoredPosition);

        // The bag now stands at its other end, so this selection needs a drag in the opposite
        // direction.
        scene.Play("select M5Spell5\nexpect selected M5Spell5");
        Assert.Empty(scene.Errors);
    }
}

/*
 * Checks two cues for what can be used. PointerQuery is asked about single screen points, as for a
 * mouse pointer resting there, and TappableHints is read after the Space key to see which objects
 * it marked and which marker images it drew.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Missions.Mission1Scene;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Desktop;

/// <summary>The hand over what can be used in the room, the arrow over the walls.</summary>
public class HoverCueTests
{
    [Fact]
    public void The_hand_shows_over_the_rooms_things_and_exits_and_not_over_its_walls()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        scene.Play("wait 1");
        // Converts the centre of the object's rectangle to a screen point. The transform's own
        // position would be the pivot, which need not lie in the middle.
        Vector2 At(string name)
        {
            var t = scene.World.FindActiveByName(name)!.Transform;
            return RectTransformUtility.WorldToScreenPoint(scene.World, t.TransformPoint(new Vector3(t.Rect.Center, 0)));
        }
        var canvasEmpty = scene.World.Screen.CanvasToScreen(new Vector2(0, -280));
        Assert.True(PointerQuery.IsOverInteractable(scene.World, At("Btn_Open_m_PopBoombo")), "the shelf");
        Assert.True(PointerQuery.IsOverInteractable(scene.World, At("Btn_GoToMission_Mission2")), "the way out");
        Assert.False(PointerQuery.IsOverInteractable(scene.World, canvasEmpty), "the floor");
    }

    [Fact]
    public void Space_marks_for_a_moment_what_can_be_tapped_in_the_scene_or_in_the_open_pop_up_only()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        scene.Play("wait 1\nkey Space\nwait 0.5");
        var hints = Window_Common.Current!.GetComponent<TappableHints>()!;
        var marked = hints.Marked.Select(g => g.Name).ToList();
        Assert.Contains("Btn_Open_m_PopBoombo", marked);
        Assert.Contains("Btn_GoToMission_Mission2", marked);
        Assert.DoesNotContain("Btn_Tip", marked);   // the overlay's own buttons are always in view
        var markers = scene.World.FindActiveByName(TappableHints.LayerName)!.GetComponentsInChildren<Image>();
        // One image is drawn for each marked object, and half a second after the key they are
        // almost fully opaque.
        Assert.Equal(marked.Count, markers.Count);
        Assert.All(markers, m => Assert.True(m.Alpha > 0.9f));
        scene.Play("wait 2");
        // The layer itself remains and is still found; only its marker images are gone, 2.5
        // seconds after the key.
        Assert.Empty(scene.World.FindActiveByName(TappableHints.LayerName)!.GetComponentsInChildren<Image>());

        scene.Play("tap //Btn_Open_m_PopBoombo\nwait 1\nkey Space\nwait 0.5");
        // The same component is read again after the second press. The exact list proves that the
        // room's things behind the pop-up are no longer marked.
        Assert.Equal(new[] { "GetM1Vase" }, hints.Marked.Select(g => g.Name).ToArray());
    }
}

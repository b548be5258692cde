/*
 * Checks the helper methods that set colour, alpha, visibility and anchored position on UI
 * components. Components added to a game object show the normal result. Ones made with new belong
 * to no object and show that the helpers log the problem and carry on without throwing.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace Tavessa.Sdk.Tests;

public class ExtendClassTests
{
    [Fact]
    public void Colours_alpha_and_visibility_of_ui_pieces()
    {
        using var h = new SdkHarness();
        var go = new GameObject("m_Text", h.World);
        var text = go.AddComponent<Text>();
        // Channels are given as 0 to 255 and stored as 0 to 1, so 51 becomes 51/255 = 0.2.
        text.SetColor(255, 0, 51, 255);
        Assert.Equal(new Color(1, 0, 0.2f, 1), text.Color);
        var image = go.AddComponent<Image>();
        image.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        // Replaces the alpha alone; the three grey channels keep their 0.5.
        image.SetAlpha(51);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.2f), image.Color);

        // Visibility belongs to the game object, so hiding the text also hides the image on the
        // same object.
        ExtendClass.SetActive(text, false);
        Assert.False(go.ActiveSelf);
        ExtendClass.SetActive(null, true); // nothing to show
        ExtendClass.SetActive(new Text(), true);
        Assert.True(h.Logged("SetActive: the Text component is on no object"));
        Assert.True(ExtendClass.IsNull(""));
        Assert.True(ExtendClass.IsNull(null));
        Assert.False(ExtendClass.IsNull(" "));
    }

    [Fact]
    public void Anchored_positions_are_set_read_and_swapped_and_a_missing_rectangle_is_reported()
    {
        using var h = new SdkHarness();
        var a = new GameObject("A", h.World).AddComponent<Image>();
        var child = new GameObject("Slot", a.Transform);
        var b = child.AddComponent<Text>();
        a.SetUIPositionAn(10, 20);
        b.SetUIPositionAn(-5, 7);
        a.SwapUIPositionAn(b);
        Assert.Equal(new Vector2(-5, 7), a.GetUIPositionAn());
        Assert.Equal(new Vector2(10, 20), b.GetUIPositionAn());
        // The argument is a child path. An unknown path, as in the next line, gives null and no
        // exception.
        Assert.Same(b, a.GameObject.GetComponent<Text>("Slot"));
        Assert.Null(a.GameObject.GetComponent<Text>("Nothing/Here"));

        // This text has no rectangle, so its position reads as zero and a swap with it must leave
        // the other component at (-5, 7).
        var loose = new Text();
        Assert.Equal(Vector2.Zero, loose.GetUIPositionAn());
        a.SwapUIPositionAn(loose);
        Assert.Equal(new Vector2(-5, 7), a.GetUIPositionAn());
        Assert.True(h.Logged("Not have RectTransform: Text"));
        Assert.True(h.Logged("Swap Error!  Not have RectTransform"));
    }
}

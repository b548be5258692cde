/*
 * Checks the quads an Image produces: corners, texture coordinates, tint and material for plain,
 * aspect-fitted and nine-sliced pictures, and the sizing done by SetNativeSize. A test adds an
 * image through UiTree, sets its properties and reads the commands returned by Draw. P0 is a
 * quad's top-left corner and P2 its bottom-right, with y upwards around the canvas centre. Texture
 * coordinates run the other way, with v = 0 at the top of the texture.
 */
using System.Numerics;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

public class ImageTests
{
    [Fact]
    public void Without_a_sprite_an_image_is_a_solid_quad_of_its_colour()
    {
        var ui = new UiTree();
        ui.AddImage("Fg", new(0, 0), new(100, 50), new Color(0, 0, 0, 0.4f));
        var q = Assert.Single(ui.Draw().Commands);
        Assert.Null(q.Texture);
        Assert.Equal(new Color(0, 0, 0, 0.4f), q.Tint);
        Assert.Equal(new Vector2(-50, 25), q.P0);
        Assert.Equal(new Vector2(50, -25), q.P2);
    }

    [Fact]
    public void Sprite_rectangle_maps_to_texture_coordinates_with_v_running_down()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Pic", Vector2.Zero, new(10, 10));
        // 20x40 pixels at (10, 0) from the bottom-left of a 40x80 texture: the lower half's right part.
        image.Sprite = UiTree.Sprite("atlas", 40, 80, new Rect(10, 0, 20, 40));
        var q = Assert.Single(ui.Draw().Commands);
        Assert.Equal("atlas", q.Texture!.Name);
        // u runs from 10 / 40 to 30 / 40. The sprite's top edge is 40 of 80 pixels above the
        // bottom, so v starts at 1 - 0.5 and ends at 1 on the bottom edge.
        Assert.Equal(new Vector2(0.25f, 0.5f), q.Uv0);
        Assert.Equal(new Vector2(0.75f, 0.5f), q.Uv1);
        Assert.Equal(new Vector2(0.75f, 1f), q.Uv2);
        Assert.Equal(new Vector2(0.25f, 1f), q.Uv3);
        Assert.Same(q.Texture, image.Sprite.Texture); // the texture itself, so the host's cached copy is found again
    }

    [Fact]
    public void Native_size_takes_the_sprite_pixels_and_does_nothing_without_a_sprite()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Big", Vector2.Zero, new(10, 10));
        image.SetNativeSize();
        // With no sprite there is no pixel size to take, so the old size stays.
        Assert.Equal(new Vector2(10, 10), image.Transform.Size);
        image.Sprite = UiTree.Sprite("card", 512, 256, new Rect(0, 0, 300, 200));
        image.SetNativeSize();
        Assert.Equal(new Vector2(300, 200), image.Transform.Size);

        // Stretched anchors: the size is reached through the size delta.
        image.Transform.AnchorMin = new Vector2(0, 0);
        // The anchors now span 568 by 640 of the 1136 by 640 parent. Writing 300 by 200 straight
        // into the size delta would therefore give another size.
        image.Transform.AnchorMax = new Vector2(0.5f, 1);
        image.SetNativeSize();
        Assert.Equal(new Vector2(300, 200), image.Transform.Size);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_centred()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Tall", Vector2.Zero, new(200, 100));
        image.Sprite = UiTree.Sprite("p", 50, 100, new Rect(0, 0, 50, 100));
        image.PreserveAspect = true;
        var q = Assert.Single(ui.Draw().Commands);
        // The sprite is 50 by 100 and the rectangle 200 by 100. The height is the tighter limit,
        // so the picture stays 50 wide and is centred, from -25 to 25.
        Assert.Equal(new Vector2(-25, 50), q.P0);
        Assert.Equal(new Vector2(25, -50), q.P2);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Frame", Vector2.Zero, new(200, 100));
        image.Sprite = UiTree.Sprite("frame", 40, 40, new Rect(0, 0, 40, 40));
        image.Type = ImageType.Sliced;
        // The four borders are equal, so this case does not depend on which component belongs to
        // which side.
        image.Border = new Vector4(10, 10, 10, 10);

        var quads = ui.Draw().Commands;
        Assert.Equal(9, quads.Count);
        // Quads start at the bottom-left patch, and index 4 is the centre. Corners keep the
        // border's 10 units, while 10 of 40 texture pixels make 0.25 in u and v.
        var bottomLeft = quads[0];
        Assert.Equal(new Vector2(-100, -40), bottomLeft.P0);
        Assert.Equal(new Vector2(-90, -50), bottomLeft.P2);
        Assert.Equal(new Vector2(0, 0.75f), bottomLeft.Uv0);
        Assert.Equal(new Vector2(0.25f, 1f), bottomLeft.Uv2);
        var centre = quads[4];
        // The centre takes what the borders leave, 180 by 80, yet still shows only the middle half
        // of the texture.
        Assert.Equal(new Vector2(-90, 40), centre.P0);
        Assert.Equal(new Vector2(90, -40), centre.P2);
        Assert.Equal(new Vector2(0.25f, 0.25f), centre.Uv0);
        Assert.Equal(new Vector2(0.75f, 0.75f), centre.Uv2);
    }

    [Fact]
    public void Sliced_borders_wider_than_the_rectangle_shrink_to_meet()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Small", Vector2.Zero, new(10, 100));
        image.Sprite = UiTree.Sprite("frame", 40, 40, new Rect(0, 0, 40, 40));
        image.Type = ImageType.Sliced;
        image.Border = new Vector4(10, 10, 10, 10);
        var quads = ui.Draw().Commands;
        // Borders of 10 + 10 do not fit in a width of 10, so they shrink to 5 each and meet at x =
        // 0. Two columns of three rows remain, as the height has room for its borders.
        Assert.Equal(6, quads.Count); // no middle column left
        Assert.All(quads, q => Assert.InRange(q.P0.X, -5f, 5f));
    }

    [Fact]
    public void Alpha_setter_keeps_the_colour_and_a_clear_image_draws_nothing()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Fade", Vector2.Zero, new(10, 10), new Color(0.2f, 0.4f, 0.6f, 1));
        image.Alpha = 0;
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), image.Color);
        Assert.Empty(ui.Draw().Commands);
    }

    [Fact]
    public void Material_travels_with_the_quad()
    {
        var ui = new UiTree();
        var image = ui.AddImage("Spot", Vector2.Zero, new(10, 10));
        image.Material = new Material("Guide/Spotlight");
        image.Material.SetFloat("_Silder", 0.3f);
        var q = Assert.Single(ui.Draw().Commands);
        // The quad refers to the same material object, so values set on the image's material can
        // be read through the command.
        Assert.Same(image.Material, q.Material);
        Assert.Equal(0.3f, q.Material!.GetFloat("_Silder"));
    }
}

using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Rendering;

/// <summary>Where a sprite lies in its texture, as drawing needs it: u to the right, v down, 0..1.</summary>
public static class SpriteUv
{
    public static (ITexture Texture, Rect Uv) Of(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect; // pixels from the bottom-left
        return (t, new Rect(r.XMin / t.Width, 1f - r.YMax / t.Height, r.Width / t.Width, r.Height / t.Height));
    }
}

using System.Numerics;

namespace Tavessa.Engine.Assets;

/// <summary>
/// A picture to draw: a rectangle of a texture, in pixels from the texture's bottom-left corner, with a pivot
/// given as a fraction of the rectangle (0.5, 0.5 is the centre).
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.XMin < 0 || rect.YMin < 0 || rect.Width <= 0 || rect.Height <= 0
            || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}': rectangle {rect} is not inside texture '{texture.Name}' ({texture.Width}x{texture.Height})");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
    }

    /// <summary>A sprite covering the whole texture, pivot at the centre, named after the texture.</summary>
    public static Sprite Whole(Texture texture) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>The size in pixels an image shows it at when set to its native size.</summary>
    public Vector2 NativeSize => Rect.Size;
}

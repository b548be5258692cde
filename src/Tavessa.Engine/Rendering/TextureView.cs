using System.Runtime.CompilerServices;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Rendering;

/// <summary>
/// Lets the host draw an asset <see cref="Texture"/> through <see cref="ITexture"/>. One view per texture
/// (kept as long as the texture lives), so the host's uploaded copy is found again every frame.
/// </summary>
public sealed class TextureView : ITexture
{
    private static readonly ConditionalWeakTable<Texture, TextureView> Views = new();
    private readonly Texture _texture;

    private TextureView(Texture texture) => _texture = texture;

    /// <summary>The texture itself when it is drawable already, else its view.</summary>
    public static ITexture Of(Texture texture) =>
        (object)texture as ITexture ?? Views.GetValue(texture, t => new TextureView(t));

    public string Name => _texture.Name;
    public int Width => _texture.Width;
    public int Height => _texture.Height;
    public int Version => _texture.Version;

    public object? HostCache
    {
        get => _texture.HostCache;
        set => _texture.HostCache = value;
    }

    public byte[] GetPixelsRgba() => _texture.PixelData.ToArray();
}

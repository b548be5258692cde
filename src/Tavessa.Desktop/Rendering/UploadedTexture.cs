using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.Desktop.Rendering;

/// <summary>What the host keeps in a texture's cache slot: the GPU copy and the version it was made from.</summary>
internal sealed class UploadedTexture
{
    public UploadedTexture(Texture2D texture, int version)
    {
        Texture = texture;
        Version = version;
    }

    public Texture2D Texture { get; set; }
    public int Version { get; set; }
}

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

    /// <summary>Every pixel of the last upload was fully opaque.</summary>
    public bool Opaque { get; set; }

    /// <summary>
    /// The premultiplied copy of the last upload, kept only for textures that change (painted pictures are
    /// uploaded after every stroke), so a stroke does not allocate a whole picture each frame.
    /// </summary>
    public byte[]? Staging { get; set; }
}

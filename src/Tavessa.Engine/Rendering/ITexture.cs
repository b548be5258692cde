namespace Tavessa.Engine.Rendering;

/// <summary>
/// A picture the host can upload and draw: straight-alpha RGBA8 pixels, rows from the top. The host
/// re-uploads when <see cref="Version"/> changes (working textures that are painted on bump it).
/// </summary>
public interface ITexture
{
    string Name { get; }
    int Width { get; }
    int Height { get; }
    int Version { get; }

    /// <summary>Width*Height*4 bytes; decoded on first use.</summary>
    byte[] GetPixelsRgba();

    /// <summary>A slot where the host keeps its uploaded copy; the engine never reads it.</summary>
    object? HostCache { get; set; }
}

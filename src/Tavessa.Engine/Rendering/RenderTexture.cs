namespace Tavessa.Engine.Rendering;

/// <summary>
/// A texture the host draws a frame into (screen captures for the scene blend, screenshots). Its pixels
/// live on the host; <see cref="GetPixelsRgba"/> gives what the host last read back (transparent until then).
/// </summary>
public sealed class RenderTexture : ITexture
{
    private byte[]? _readBack;

    public RenderTexture(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bumped by the host each time it draws into the texture.</summary>
    public int Version { get; set; }
    public object? HostCache { get; set; }

    public byte[] GetPixelsRgba() => _readBack ??= new byte[Width * Height * 4];

    /// <summary>The host hands over read-back pixels (RGBA8, rows from the top).</summary>
    public void SetReadBack(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"read-back of {Name} has the wrong size");
        _readBack = rgba;
    }
}

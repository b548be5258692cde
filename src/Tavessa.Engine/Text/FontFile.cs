using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Typography;

/// <summary>Font bytes with a name: a file read from disk, or bytes the game got elsewhere.</summary>
public sealed class FontFile : IFontSource
{
    public FontFile(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }
    public byte[] Bytes { get; }
    public object? HostCache { get; set; }

    public static FontFile Read(string path) => new(Path.GetFileName(path), File.ReadAllBytes(path));
}

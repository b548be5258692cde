namespace Tavessa.Engine.Assets;

/// <summary>An OpenType or TrueType font file; the host's text renderer reads the bytes.</summary>
public sealed class FontAsset : Asset
{
    public FontAsset(string name, ReadOnlyMemory<byte> bytes)
        : base(name) => Bytes = bytes;

    public ReadOnlyMemory<byte> Bytes { get; }
}

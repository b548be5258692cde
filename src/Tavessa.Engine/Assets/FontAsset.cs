namespace Tavessa.Engine.Assets;

/// <summary>An OpenType or TrueType font file; the host's text renderer reads the bytes.</summary>
public sealed class FontAsset : Asset, Rendering.IFontSource
{
    public FontAsset(string name, ReadOnlyMemory<byte> bytes)
        : base(name) => Bytes = bytes;

    public ReadOnlyMemory<byte> Bytes { get; }

    private byte[]? _array;

    /// <summary>The glyph library pins a whole array, so the bytes are handed over as one (copied at most once).</summary>
    byte[] Rendering.IFontSource.Bytes => _array ??=
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(Bytes, out var segment) && segment.Offset == 0 && segment.Count == segment.Array!.Length
            ? segment.Array
            : Bytes.ToArray();

    /// <summary>The host's font system for this face; the engine never reads it.</summary>
    public object? HostCache { get; set; }
}

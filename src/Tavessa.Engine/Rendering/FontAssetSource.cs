/*
 * Wraps a font asset as a font source, made on the first call to Of and reused afterwards, so what
 * a host puts in HostCache stays with that asset.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Rendering;

/// <summary>A font asset as a font source the layout and the host read; one per asset.</summary>
public sealed class FontAssetSource : IFontSource
{
    private static readonly ConditionalWeakTable<FontAsset, FontAssetSource> Sources = new();

    private FontAssetSource(FontAsset asset)
    {
        Name = asset.Name;
        // The backing array is shared only when the memory covers all of it; a slice, say 100
        // bytes at offset 20, is copied.
        Bytes = MemoryMarshal.TryGetArray(asset.Bytes, out var segment) && segment.Offset == 0
                && segment.Count == segment.Array!.Length
            ? segment.Array
            : asset.Bytes.ToArray();
    }

    public static IFontSource Of(FontAsset asset) =>
        (object)asset as IFontSource ?? Sources.GetValue(asset, a => new FontAssetSource(a));

    public string Name { get; }
    public byte[] Bytes { get; }
    public object? HostCache { get; set; }
}

using System.IO.Compression;
using Tavessa.Content.Building;

namespace Tavessa.Content.Assets;

/// <summary>A source used as it is, after a check that it is what its extension claims.</summary>
internal sealed class CopiedAsset : Asset
{
    private readonly Func<byte[], string?> _check;
    private readonly bool _compress;

    /// <param name="check">returns why the bytes are not acceptable, or null when they are</param>
    public CopiedAsset(string name, string sourcePath, string extension, Func<byte[], string?> check, bool compress = true)
        : base(name, sourcePath, extension)
    {
        _check = check;
        _compress = compress;
    }

    public override string Kind => "copy" + Extension;

    public override CompressionLevel Compression => _compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression;

    public override byte[] Produce(byte[] source)
    {
        var problem = _check(source);
        if (problem != null) throw new ContentBuildException($"{SourcePath}: {problem}");
        return source;
    }
}

using System.IO.Compression;

namespace Tavessa.Content.Assets;

/// <summary>
/// One entry of a package: where it comes from and how its bytes are made. Making an asset must depend
/// only on the source bytes and <see cref="KeyExtra"/>, because the cache keys on exactly those.
/// </summary>
internal abstract class Asset
{
    protected Asset(string name, string sourcePath, string extension)
    {
        Name = name;
        SourcePath = sourcePath;
        Extension = extension;
    }

    /// <summary>The asset name the game asks for.</summary>
    public string Name { get; }

    /// <summary>The file it is made from; named in every error about it.</summary>
    public string SourcePath { get; }

    /// <summary>The extension of the entry, with its dot; it tells the reader the asset's type.</summary>
    public string Extension { get; }

    public string EntryName => Name + Extension;

    /// <summary>Which maker this is; part of the cache key.</summary>
    public abstract string Kind { get; }

    /// <summary>Further inputs besides the source bytes; part of the cache key.</summary>
    public virtual string KeyExtra => "";

    /// <summary>Pictures and other compressed data gain nothing from deflate.</summary>
    public virtual CompressionLevel Compression => CompressionLevel.Optimal;

    public virtual byte[] ReadSource() => File.ReadAllBytes(SourcePath);

    /// <summary>Makes the entry's bytes; throws <see cref="Building.ContentBuildException"/> naming the file.</summary>
    public abstract byte[] Produce(byte[] source);
}

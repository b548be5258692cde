/*
 * Ties a zip entry to the asset name and kind PackageArchive took from its file name; the bytes
 * stay unread until PackageArchive.Read.
 */
using System.IO.Compression;

namespace Tavessa.Engine.Assets;

/// <summary>One usable entry of a package's zip archive.</summary>
internal sealed class PackageEntry
{
    public PackageEntry(string assetName, EntryKind kind, ZipArchiveEntry zip)
    {
        AssetName = assetName;
        Kind = kind;
        Zip = zip;
    }

    public string AssetName { get; }

    public EntryKind Kind { get; }

    public ZipArchiveEntry Zip { get; }

    public string FileName => Zip.FullName;
}

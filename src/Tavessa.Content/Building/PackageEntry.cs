using System.IO.Compression;

namespace Tavessa.Content.Building;

/// <summary>One entry of a package, ready to be packed: its name, how to compress it and where its bytes are.</summary>
internal sealed record PackageEntry(string EntryName, string CacheKey, CompressionLevel Compression);

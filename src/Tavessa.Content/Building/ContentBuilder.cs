using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Tavessa.Content.Assets;
using Tavessa.Engine.Platform;

namespace Tavessa.Content.Building;

/// <summary>
/// Turns the content folder into the five packages and the manifest package. Each asset is made once per
/// distinct source (the cache keys on its hash), each package is packed again only when its entry list
/// changed, and each file is replaced only when its bytes changed.
/// </summary>
public sealed class ContentBuilder
{
    private readonly BuildOptions _options;
    private readonly AssetCache _cache;

    public ContentBuilder(BuildOptions options)
    {
        _options = options;
        _cache = new AssetCache(options.CacheDirectory);
    }

    public static string ManifestFileName => BuildOptions.PlatformName;

    /// <summary>Builds everything; throws <see cref="ContentBuildException"/> listing every damaged source.</summary>
    public BuildReport Build()
    {
        if (_options.Clean) Clean();
        Directory.CreateDirectory(_options.OutputDirectory);
        Directory.CreateDirectory(_options.CacheDirectory);

        var packages = Scan();
        var made = MakeAssets(packages.SelectMany(p => p.Value));

        var reports = new List<PackageReport>();
        foreach (var package in PackageNames.All)
            reports.Add(Pack(package, packages[package], made.Keys));
        reports.Add(WriteManifest(reports));
        CopySettings();

        _cache.Prune(made.Keys.Values.ToHashSet(StringComparer.Ordinal));
        return new BuildReport(reports, made.Produced, made.FromCache);
    }

    /// <summary>The file the game's settings are read from at run time, placed beside the packages.</summary>
    public const string SettingsFileName = "config.json";

    /// <summary>
    /// Copies content/config.json beside the packages (players and testers edit it there, or override it with
    /// environment variables). It must be JSON; a damaged one stops the build like any other source.
    /// </summary>
    private void CopySettings()
    {
        var source = Path.Combine(_options.ContentDirectory, SettingsFileName);
        var target = Path.Combine(_options.OutputDirectory, SettingsFileName);
        if (!File.Exists(source)) return;
        var bytes = File.ReadAllBytes(source);
        try { using var _ = System.Text.Json.JsonDocument.Parse(bytes); }
        catch (System.Text.Json.JsonException ex)
        {
            throw new ContentBuildException(new[] { $"{source}: not valid JSON: {ex.Message}" });
        }
        if (File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes)) return;
        AtomicFile.WriteAllBytes(target, bytes);
    }

    /// <summary>Removes only what the builder itself writes, whatever folders the options point at.</summary>
    private void Clean()
    {
        foreach (var package in PackageNames.All)
            AtomicFile.TryDelete(Path.Combine(_options.OutputDirectory, PackageNames.FileName(package)));
        AtomicFile.TryDelete(Path.Combine(_options.OutputDirectory, ManifestFileName));
        foreach (var folder in new[] { "assets", "packages" })
        {
            var path = Path.Combine(_options.CacheDirectory, folder);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
    }

    private Dictionary<string, IReadOnlyList<Asset>> Scan()
    {
        var scanner = new SourceScanner(_options);
        var packages = PackageNames.All.ToDictionary(p => p, scanner.Scan);
        // The language pictures of LanguageSprites are drawn from a table, not from files in textures/.
        var titleCards = new TitleCards.TitleCardSources(_options);
        packages[PackageNames.Textures] = packages[PackageNames.Textures].Concat(titleCards.Assets(packages[PackageNames.Textures])).ToList();
        var problems = scanner.Problems.Concat(titleCards.Problems).ToList();
        if (problems.Count > 0) throw new ContentBuildException(problems);
        return packages;
    }

    private sealed record MadeAssets(IReadOnlyDictionary<Asset, string> Keys, int Produced, int FromCache);

    /// <summary>Makes every asset that the cache lacks, in parallel; returns each asset's cache key.</summary>
    private MadeAssets MakeAssets(IEnumerable<Asset> assets)
    {
        var keys = new ConcurrentDictionary<Asset, string>();
        var problems = new ConcurrentBag<string>();
        int produced = 0, fromCache = 0;
        // Heavy makers (pictures, music) first, so a long one does not start last.
        var ordered = assets.OrderByDescending(a => a.Kind is "svg" or "recipe" or "hint" or "titlecard").ToList();
        Parallel.ForEach(ordered, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, asset =>
        {
            try
            {
                var source = asset.ReadSource();
                var key = CacheKey(asset, source);
                if (_cache.Contains(key))
                {
                    Interlocked.Increment(ref fromCache);
                }
                else
                {
                    _cache.Store(key, asset.Produce(source));
                    Interlocked.Increment(ref produced);
                }
                keys[asset] = key;
            }
            catch (ContentBuildException e) { problems.Add(e.Message); }
            catch (IOException e) { problems.Add($"{asset.SourcePath}: cannot be read: {e.Message}"); }
            catch (UnauthorizedAccessException e) { problems.Add($"{asset.SourcePath}: cannot be read: {e.Message}"); }
        });
        if (!problems.IsEmpty) throw new ContentBuildException(problems.OrderBy(p => p, StringComparer.Ordinal).ToList());
        return new MadeAssets(keys, produced, fromCache);
    }

    private static string CacheKey(Asset asset, byte[] source)
    {
        var header = Encoding.UTF8.GetBytes($"{BuilderVersion.Current}\n{asset.Kind}\n{asset.KeyExtra}\n");
        return Hashing.Sha256(header.Concat(System.Security.Cryptography.SHA256.HashData(source)).ToArray());
    }

    private PackageReport Pack(string package, IReadOnlyList<Asset> assets, IReadOnlyDictionary<Asset, string> keys)
    {
        var entries = assets
            .Select(a => new PackageEntry(a.EntryName, keys[a], a.Compression))
            .OrderBy(e => e.EntryName, StringComparer.Ordinal)
            .ToList();
        var digest = Hashing.Sha256(Encoding.UTF8.GetBytes(
            string.Concat(entries.Select(e => $"{e.EntryName}\t{e.CacheKey}\t{e.Compression}\n"))));

        var fileName = PackageNames.FileName(package);
        var path = Path.Combine(_options.OutputDirectory, fileName);
        var state = PackageState.Load(_options.CacheDirectory, package);
        if (state != null && state.Digest == digest && File.Exists(path) && Hashing.Sha256OfFile(path) == state.Sha256)
            return new PackageReport(package, fileName, entries.Count, Rebuilt: false, state.Sha256);

        var temporary = PackageWriter.WriteTemporary(path, entries.Select(e =>
            (e.EntryName, e.Compression, (Func<Stream>)(() => File.OpenRead(_cache.PathOf(e.CacheKey))))));
        var (sha, rebuilt) = CommitIfChanged(temporary, path);
        new PackageState(digest, sha).Save(_options.CacheDirectory, package);
        return new PackageReport(package, fileName, entries.Count, rebuilt, sha);
    }

    private PackageReport WriteManifest(IReadOnlyList<PackageReport> packages)
    {
        var path = Path.Combine(_options.OutputDirectory, ManifestFileName);
        var temporary = Manifest.WriteTemporary(path, Manifest.Json(packages));
        var (sha, rebuilt) = CommitIfChanged(temporary, path);
        return new PackageReport(ManifestFileName, ManifestFileName, packages.Count, rebuilt, sha);
    }

    /// <summary>Renames the new file into place unless the old one has the very same bytes.</summary>
    private static (string Sha256, bool Rebuilt) CommitIfChanged(string temporary, string path)
    {
        var sha = Hashing.Sha256OfFile(temporary);
        if (File.Exists(path) && Hashing.Sha256OfFile(path) == sha)
        {
            AtomicFile.TryDelete(temporary);
            return (sha, false);
        }
        AtomicFile.Commit(temporary, path);
        return (sha, true);
    }
}

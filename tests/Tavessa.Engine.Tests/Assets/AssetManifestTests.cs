/*
 * Checks that a package manifest can be loaded, searched and compared with the files it lists.
 * Each test writes a zip with one manifest.json entry into its own temp folder, loads that zip and
 * then looks at entries, reported problems or log lines. The log capture keeps only messages that
 * contain the folder's path, so a captured line also shows that the message named the file. That
 * is why the folder has to exist before the capture is built.
 */
using System.Security.Cryptography;
using System.Text;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Tests.Assets;

public sealed class AssetManifestTests : IDisposable
{
    private readonly PackageFolder _folder = new();
    private readonly LogCapture _log;

    public AssetManifestTests() => _log = new LogCapture(_folder.Dir);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string WriteManifest(string json) =>
        _folder.WriteZip("Linux", ("manifest.json", Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void The_manifest_lists_packages_and_verifies_their_files()
    {
        var pak = _folder.WriteZip("gamedatas.pak", ("BagItems.json", "{}"u8.ToArray()), ("Chats.json", "{}"u8.ToArray()));
        // The hash comes from the finished zip on disk, so the manifest must be written after the
        // package.
        var hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(pak)));
        var manifest = AssetManifest.Load(WriteManifest(
            "{\"packages\":[{\"name\":\"gamedatas\",\"file\":\"gamedatas.pak\",\"sha256\":\"" + hash + "\",\"assets\":2}]}"))!;

        var entry = manifest.Find("gamedatas")!;
        Assert.Equal(("gamedatas.pak", 2), (entry.file, entry.assets));
        Assert.Null(manifest.Find("sounds"));
        Assert.Empty(manifest.Verify(_folder.Dir));
    }

    [Fact]
    public void Verify_reports_each_wrong_missing_or_unsafe_package()
    {
        _folder.WriteZip("textures.pak", ("a.png", TestMedia.Png(1, 1, (_, _) => (0, 0, 0, 0))));
        var manifest = AssetManifest.Load(WriteManifest("{\"packages\":["
            + "{\"name\":\"textures\",\"file\":\"textures.pak\",\"sha256\":\"00\",\"assets\":3},"
            + "{\"name\":\"sounds\",\"file\":\"sounds.pak\",\"sha256\":\"00\",\"assets\":1},"
            + "{\"name\":\"evil\",\"file\":\"../Linux\",\"sha256\":\"00\",\"assets\":1}]}"))!;

        var problems = manifest.Verify(_folder.Dir);
        // Two problems for textures show that a wrong hash does not stop the asset count check:
        // one entry is stored, three are claimed. Problems come in manifest order.
        Assert.Collection(problems,
            p => Assert.Contains("package 'textures': " + Path.Combine(_folder.Dir, "textures.pak") + " has SHA-256", p),
            p => Assert.Contains("holds 1 assets, the manifest says 3", p),
            p => Assert.Contains("sounds.pak does not exist", p),
            p => Assert.Contains("file name '../Linux' is not a plain file name", p));
    }

    /// <summary>
    /// The first text is valid JSON with an object where the list belongs; the second breaks off
    /// inside the list.
    /// </summary>
    [Theory]
    [InlineData("{\"packages\":{}}", "manifest.json is damaged")]
    [InlineData("{\"packages\":[", "manifest.json is damaged")]
    public void A_damaged_manifest_gives_none_and_a_line_naming_it(string json, string cause)
    {
        Assert.Null(AssetManifest.Load(WriteManifest(json)));
        Assert.Contains(cause, Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void A_missing_manifest_package_gives_none()
    {
        Assert.Null(AssetManifest.Load(Path.Combine(_folder.Dir, "Linux")));
        Assert.Contains("does not exist", Assert.Single(_log.Lines).Message);
    }
}

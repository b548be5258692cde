/*
 * Checks DirectoryStorage and the Preferences built on it against a real temporary folder:
 * whole-file replacement, refused names, failed writes and a damaged preferences file. Failures
 * are expected as false or null, not as exceptions.
 */
using Tavessa.Engine.Platform;

namespace Tavessa.Engine.Tests.Devices;

public class StorageTests
{
    [Fact]
    public void Writes_replace_whole_files_and_leave_no_temporaries()
    {
        using var dir = new TempDir();
        var s = new DirectoryStorage(dir.Path);
        Assert.True(s.WriteText("Settings", "{\"GoldCount\":5}", byteOrderMark: true));
        Assert.True(s.WriteText("Settings", "{\"GoldCount\":4}", byteOrderMark: true));
        var bytes = File.ReadAllBytes(Path.Combine(dir.Path, "Settings"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal("{\"GoldCount\":4}", s.ReadText("Settings"));
        // A single file after two writes shows that the second replaced the first and left no
        // temporary behind.
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// Covers parent steps, separators, an absolute path, a drive prefix and the empty name. All
    /// four operations must refuse them, not only writing.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("c:\\x")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        using var dir = new TempDir();
        var s = new DirectoryStorage(dir.Path);
        Assert.False(s.WriteText(name, "x"));
        Assert.Null(s.ReadText(name));
        Assert.False(s.Exists(name));
        Assert.False(s.Delete(name));
    }

    [Fact]
    public void A_failed_write_leaves_what_was_there_and_no_temporary()
    {
        using var dir = new TempDir();
        var s = new DirectoryStorage(dir.Path);
        // A folder under the target's name cannot be renamed over, so the replace fails at its last step.
        var blocker = Path.Combine(dir.Path, "Missions");
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "inside"), "old");
        Assert.False(s.WriteText("Missions", "new"));
        // The file inside shows that the failed replace did not clear or remove the folder.
        Assert.Equal("old", File.ReadAllText(Path.Combine(blocker, "inside")));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    [Fact]
    public void Preferences_persist_and_survive_a_damaged_file()
    {
        using var dir = new TempDir();
        var s = new DirectoryStorage(dir.Path);
        var p = new Preferences(s);
        p.SetInt("GamePrivacyOk", 1);
        // A second instance on the same storage sees the value, so SetInt must have written it
        // without a separate save call.
        Assert.Equal(1, new Preferences(s).GetInt("GamePrivacyOk"));
        s.WriteText(Preferences.FileName, "{not json");
        var damaged = new Preferences(s);
        Assert.False(damaged.HasKey("GamePrivacyOk"));
        // After damage the preferences start empty but stay usable: the next set writes a readable
        // file again.
        damaged.SetString("k", "v");
        Assert.Equal("v", new Preferences(s).GetString("k"));
    }
}

/*
 * Checks reading, writing and deleting files below the data folder and, for the tools' methods,
 * below the working folder. Two classes called FileUtils are used, a global one and one in L_SDK,
 * and both work on the same data folder. Failures do not throw: a refused or missing read gives
 * empty text and a refused write gives false. Most tests therefore also look at the disk directly,
 * to prove that nothing was written or changed outside.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class FileUtilsTests
{
    [Fact]
    public void Files_of_the_data_folder_are_written_read_and_deleted_there()
    {
        using var h = new SdkHarness();
        Assert.True(L_SDK.FileUtils.WriteFile("notes.txt", "第一行\nline"));
        Assert.Equal("第一行\nline", File.ReadAllText(Path.Combine(h.DataDir, "notes.txt")));
        // Written through one class and read through the other, which shows that they agree on the
        // folder and the encoding.
        Assert.Equal("第一行\nline", global::FileUtils.ReadFile("notes.txt"));
        Assert.True(h.Logged("存储路径: "));
        Assert.True(global::FileUtils.WriteFile(h.DataDir + "/", "joined.txt", "x")); // the folder and name are joined as they are
        Assert.Equal("x", L_SDK.FileUtils.ReadFile("joined.txt"));
        // No temporary file may be left beside the finished ones.
        Assert.Empty(Directory.GetFiles(h.DataDir, "*.tmp"));

        L_SDK.FileUtils.DeleteFile("notes.txt");
        Assert.False(File.Exists(Path.Combine(h.DataDir, "notes.txt")));
        Assert.Equal("", L_SDK.FileUtils.ReadFile("notes.txt"));
        L_SDK.FileUtils.DeleteFile("notes.txt"); // a missing file is no error
        Assert.False(L_SDK.FileUtils.WriteFile("no-such-folder/a.txt", "x")); // only the tools' write makes folders
        Assert.True(h.Logged("WriteFile"));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("a/../../escape.txt")]
    public void Paths_that_leave_the_data_folder_are_refused(string name)
    {
        using var h = new SdkHarness();
        Assert.False(L_SDK.FileUtils.WriteFile(name, "x"));
        Assert.Equal("", L_SDK.FileUtils.ReadFile(name));
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(h.DataDir, name))));
        Assert.True(h.Logged("is outside the data and working folders; refused"));
    }

    [Fact]
    public void An_absolute_name_stays_below_the_data_folder_and_an_outside_folder_is_refused()
    {
        using var h = new SdkHarness();
        // The leading slash does not make the path absolute here; the file lands in the data
        // folder as abs.txt.
        Assert.True(L_SDK.FileUtils.WriteFile("/abs.txt", "x"));
        Assert.True(File.Exists(Path.Combine(h.DataDir, "abs.txt")));
        // The random part keeps a file left by another run from failing the last check.
        var outside = Path.Combine(Path.GetTempPath(), $"tavessa-escape-{Guid.NewGuid():N}.txt");
        // The slash is added by hand because folder and name are joined without a separator.
        Assert.False(global::FileUtils.WriteFile(Path.GetDirectoryName(outside) + "/", Path.GetFileName(outside), "x"));
        Assert.False(File.Exists(outside));
    }

    [Fact]
    public void Links_inside_the_data_folder_are_never_followed()
    {
        using var h = new SdkHarness();
        var outside = Directory.CreateTempSubdirectory("tavessa-outside-").FullName;
        try
        {
            // The target exists and has content, so the empty reads below come from the refusal
            // and not from a missing file. One link is to a folder and one to a file, as either
            // could lead outside.
            File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
            Directory.CreateSymbolicLink(Path.Combine(h.DataDir, "linked"), outside);
            File.CreateSymbolicLink(Path.Combine(h.DataDir, "file-link.txt"), Path.Combine(outside, "secret.txt"));

            Assert.Equal("", L_SDK.FileUtils.ReadFile("linked/secret.txt"));
            Assert.False(L_SDK.FileUtils.WriteFile("linked/new.txt", "x"));
            Assert.Equal("", L_SDK.FileUtils.ReadFile("file-link.txt"));
            Assert.False(L_SDK.FileUtils.WriteFile("file-link.txt", "overwritten"));
            L_SDK.FileUtils.DeleteFile("file-link.txt");
            // The unchanged text proves that neither the write nor the delete went through the
            // link to its target.
            Assert.Equal("secret", File.ReadAllText(Path.Combine(outside, "secret.txt")));
            Assert.False(File.Exists(Path.Combine(outside, "new.txt")));
            Assert.True(h.Logged("passes through the link"));
        }
        finally { Directory.Delete(outside, true); }
    }

    [Fact]
    public void The_tools_files_live_below_the_working_folder_and_make_their_folder()
    {
        using var h = new SdkHarness();
        // The working folder belongs to the whole process, so it is put back in the finally block
        // even if a check fails. Changing it at all relies on the tests not running in parallel.
        var before = Environment.CurrentDirectory;
        Environment.CurrentDirectory = h.DataDir;
        try
        {
            L_SDK.FileUtils.WriteFileInProject("Tools/out/list.txt", "a,b");
            Assert.Equal("a,b", File.ReadAllText(Path.Combine(h.DataDir, "Tools/out/list.txt")));
            Assert.Equal("a,b", L_SDK.FileUtils.ReadFileInProject("Tools/out/list.txt"));
            L_SDK.FileUtils.WriteFileInProject("plain.txt", "x"); // no folder in the path: nothing is written
            Assert.False(File.Exists(Path.Combine(h.DataDir, "plain.txt")));
            // Tools/../../up.txt resolves to one level above the working folder, and nothing may
            // appear there.
            L_SDK.FileUtils.WriteFileInProject("Tools/../../up.txt", "x");
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(h.DataDir)!, "up.txt")));
            Assert.Equal("", L_SDK.FileUtils.ReadFileInProject("missing/file.txt"));
        }
        finally { Environment.CurrentDirectory = before; }
    }
}

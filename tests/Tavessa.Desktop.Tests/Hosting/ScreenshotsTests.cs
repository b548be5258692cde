/*
 * Checks how screenshots are named and saved, in a temporary directory that is deleted after each
 * test. NextPath looks at the files already there, so a picture must be saved before the next name
 * is asked for.
 */
using Tavessa.Desktop.Hosting;

namespace Tavessa.Desktop.Tests.Hosting;

[Collection("log")]
public class ScreenshotsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-shots-").FullName;

    [Fact]
    public void Names_carry_a_time_stamp_and_never_overwrite_an_earlier_shot()
    {
        var when = new DateTime(2026, 3, 4, 5, 6, 7, 890);
        var first = Screenshots.NextPath(_dir, when);
        Assert.Equal(Path.Combine(_dir, "screenshots", "tavessa-20260304-050607-890.png"), first);
        // Two by two pixels of 4 bytes each. With the file in place, the same moment must give a
        // name ending in -2.
        Assert.True(Screenshots.Save(first, new byte[4 * 4], 2, 2));
        var second = Screenshots.NextPath(_dir, when);
        Assert.Equal(Path.Combine(_dir, "screenshots", "tavessa-20260304-050607-890-2.png"), second);
    }

    [Fact]
    public void A_failed_save_says_so_and_leaves_no_file()
    {
        // A path that runs through a plain file cannot be created, which makes the save fail.
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var path = Path.Combine(blocker, "shot.png");
        Assert.False(Screenshots.Save(path, new byte[16], 2, 2));
        Assert.False(File.Exists(path));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}

/*
 * Checks where log messages go between LogSinks.Start and the disposal of what it returns: to the
 * given error writer and to logs/tavessa.log under the data directory. Each test ends its using
 * block before it reads the file, so that the sinks have let go of it. Log is static, so sinks
 * started by one test would also receive what another test logs at the same time.
 */
using Tavessa.Desktop.Hosting;
using Tavessa.Engine;

namespace Tavessa.Desktop.Tests.Hosting;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which keeps the messages of others in it
/// out of these sinks.
/// </summary>
[Collection("log")]
public class LogSinksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has an empty directory of its own,
    /// removed in Dispose.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-log-").FullName;

    [Fact]
    public void Messages_go_to_standard_error_and_to_the_log_file_until_stopped()
    {
        var stderr = new StringWriter();
        using (var sinks = LogSinks.Start(_dir, stderr))
        {
            Log.Warning("save file 'gamedata' could not be read");
            Assert.Equal(Path.Combine(_dir, "logs", "tavessa.log"), sinks.LogPath);
        }
        Log.Info("after the sinks were removed");
        Assert.Contains("warning: save file 'gamedata' could not be read", stderr.ToString());
        Assert.DoesNotContain("after the sinks", stderr.ToString());
        var file = File.ReadAllText(Path.Combine(_dir, "logs", "tavessa.log"));
        Assert.Contains("warning: save file 'gamedata' could not be read", file);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_left_out_unless_asked_for(bool debug)
    {
        var stderr = new StringWriter();
        using (LogSinks.Start(_dir, stderr, debug))
        {
            Log.Debug("advert stand-in loaded");
            Log.Info("data in /tmp/x");
        }
        var file = File.ReadAllText(Path.Combine(_dir, "logs", "tavessa.log"));
        Assert.Contains("data in /tmp/x", stderr.ToString());
        // The debug line must follow the flag in both places, while the info line is there either
        // way.
        Assert.Equal(debug, stderr.ToString().Contains("debug: advert stand-in loaded"));
        Assert.Equal(debug, file.Contains("debug: advert stand-in loaded"));
    }

    [Fact]
    public void A_second_run_appends_and_an_oversized_log_is_moved_aside()
    {
        var logs = Directory.CreateDirectory(Path.Combine(_dir, "logs")).FullName;
        // A file of exactly MaxLogBytes already counts as oversized. The first start moves it to
        // tavessa.log.1; the second finds a short log and appends, so the moved file keeps its
        // full length.
        File.WriteAllBytes(Path.Combine(logs, "tavessa.log"), new byte[LogSinks.MaxLogBytes]);
        using (LogSinks.Start(_dir, TextWriter.Null)) Log.Info("first");
        using (LogSinks.Start(_dir, TextWriter.Null)) Log.Info("second");
        var text = File.ReadAllText(Path.Combine(logs, "tavessa.log"));
        Assert.Contains("first", text);
        Assert.Contains("second", text);
        Assert.Equal(LogSinks.MaxLogBytes, new FileInfo(Path.Combine(logs, "tavessa.log.1")).Length);
    }

    [Fact]
    public void An_unwritable_data_directory_still_logs_to_standard_error()
    {
        // A file stands where the data directory should be, so the logs folder cannot be made
        // below it. Start must not throw: it leaves LogPath null, says so on the error writer and
        // goes on logging there.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");
        var stderr = new StringWriter();
        using (var sinks = LogSinks.Start(blocker, stderr))
        {
            Assert.Null(sinks.LogPath);
            Log.Error("boom");
        }
        Assert.Contains("Cannot write the log file", stderr.ToString());
        Assert.Contains("error: boom", stderr.ToString());
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}

using Tavessa.Engine;

namespace Tavessa.Desktop.Hosting;

/// <summary>
/// Sends the engine log to standard error and to logs/tavessa.log in the data directory. The file is
/// appended to and flushed line by line, so a crash keeps everything logged before it. Debug lines (the
/// developer's trace) are left out unless the environment variable TAVESSA_LOG is "debug".
/// </summary>
public sealed class LogSinks : IDisposable
{
    public const long MaxLogBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Action<LogLevel, string> _stderr;
    private readonly Action<LogLevel, string>? _file;
    private StreamWriter? _writer;

    public const string LevelVariable = "TAVESSA_LOG";

    private readonly bool _debug;

    private LogSinks(string? logPath, TextWriter errorOut, bool debug)
    {
        _debug = debug;
        _stderr = (level, message) =>
        {
            if (level == LogLevel.Debug && !_debug) return;
            lock (_gate) errorOut.WriteLine(Format(level, message));
        };
        Log.AddSink(_stderr);
        if (logPath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            RotateIfLarge(logPath);
            _writer = new StreamWriter(new FileStream(logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            _file = (level, message) =>
            {
                if (level == LogLevel.Debug && !_debug) return;
                lock (_gate) _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Format(level, message)}");
            };
            Log.AddSink(_file);
            LogPath = logPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the log file {logPath}: {ex.Message}; logging to standard error only");
        }
    }

    public string? LogPath { get; }

    /// <summary>Logging to standard error, and to the data directory's log file when one is given.</summary>
    public static LogSinks Start(string? dataDirectory, TextWriter? errorOut = null, bool? debug = null) =>
        new(dataDirectory == null ? null : Path.Combine(dataDirectory, "logs", "tavessa.log"), errorOut ?? Console.Error,
            debug ?? string.Equals(Environment.GetEnvironmentVariable(LevelVariable), "debug", StringComparison.OrdinalIgnoreCase));

    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Debug => $"debug: {message}",
        LogLevel.Warning => $"warning: {message}",
        LogLevel.Error => $"error: {message}",
        _ => message,
    };

    /// <summary>Keeps one older log beside the current one so the file cannot grow without end.</summary>
    private static void RotateIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < MaxLogBytes) return;
        File.Move(path, path + ".1", overwrite: true);
    }

    public void Dispose()
    {
        Log.RemoveSink(_stderr);
        if (_file != null) Log.RemoveSink(_file);
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}

using System.Collections.Immutable;
using Tavessa.Engine;

namespace Tavessa.Game.Tests.Support;

/// <summary>
/// Records the engine log while it lives, from the test that made it: what runs in that test's flow (its
/// frames, and the tasks and threads it starts). Tests run in parallel and the log is one for the process, so
/// without this a picture still decoding for another test (whose folder is gone) lands in this test's errors.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    private static readonly AsyncLocal<ImmutableHashSet<LogRecorder>> Recording = new();

    /// <summary>
    /// Lines may arrive from other threads while a test reads, so both sides take this lock.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogRecorder()
    {
        Recording.Value = (Recording.Value ?? ImmutableHashSet<LogRecorder>.Empty).Add(this);
        Log.AddSink(Record);
    }

    /// <summary>
    /// Hands out a copy, which callers can go through while new lines arrive.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Has(LogLevel level, string start) => Lines.Any(l => l.Level == level && l.Message.StartsWith(start, StringComparison.Ordinal));

    private void Record(LogLevel level, string message)
    {
        if (Recording.Value?.Contains(this) != true) return;
        lock (_gate) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(Record);
}

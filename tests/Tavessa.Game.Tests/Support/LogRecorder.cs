/*
 * Collects engine log lines from construction until Dispose, so it must be made before the action
 * whose lines a test wants to see.
 */
using Tavessa.Engine;

namespace Tavessa.Game.Tests.Support;

/// <summary>Records the engine log while it lives.</summary>
public sealed class LogRecorder : IDisposable
{
    /// <summary>
    /// Lines may arrive from other threads while a test reads, so both sides take this lock.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogRecorder() => Log.AddSink(Record);

    /// <summary>
    /// Hands out a copy, which callers can go through while new lines arrive.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Has(LogLevel level, string start) => Lines.Any(l => l.Level == level && l.Message.StartsWith(start, StringComparison.Ordinal));

    private void Record(LogLevel level, string message) { lock (_gate) _lines.Add((level, message)); }

    public void Dispose() => Log.RemoveSink(Record);
}

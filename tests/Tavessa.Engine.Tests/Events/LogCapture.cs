namespace Tavessa.Engine.Tests.Events;

/// <summary>
/// Collects log lines that mention a marker while it is alive. The log is process-wide and tests run in
/// parallel, so each test filters on a name only it uses.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture(string marker)
    {
        _marker = marker;
        Log.AddSink(Sink);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    private void Sink(LogLevel level, string message)
    {
        if (message.Contains(_marker)) lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(Sink);
}

namespace Tavessa.Engine.Tests.Assets;

/// <summary>Records engine log lines that mention a marker (a temp folder), so parallel tests do not mix.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly Action<LogLevel, string> _sink;

    public LogCapture(string marker)
    {
        _marker = marker;
        _sink = (level, message) =>
        {
            if (!message.Contains(_marker)) return;
            lock (_lines) _lines.Add((level, message));
        };
        Log.AddSink(_sink);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    public void Dispose() => Log.RemoveSink(_sink);
}

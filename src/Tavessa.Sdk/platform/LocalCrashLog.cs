using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace L_SDK.Platform;

/// <summary>
/// The crash-report service on the desktop: once started, error lines of the log and unhandled exceptions
/// are appended to a file in the data folder (nothing is uploaded). The file keeps its last
/// <see cref="MaxBytes"/> bytes so it cannot grow without bound.
/// </summary>
public sealed class LocalCrashLog : ICrashReporter
{
    public const int MaxBytes = 256 * 1024;
    private readonly IStorage _storage;
    private readonly string _fileName;
    private readonly object _gate = new();
    private Action<LogLevel, string>? _sink;

    public LocalCrashLog(IStorage storage, string fileName)
    {
        _storage = storage;
        _fileName = fileName;
    }

    public bool IsDebug { get; private set; }
    public bool IsStarted { get; private set; }

    public void SetDebug(bool isDebug) => IsDebug = isDebug;

    public void Start(string appId)
    {
        if (IsStarted) return;
        IsStarted = true;
        _sink = (level, message) => { if (level == LogLevel.Error) Append("error", message); };
        Log.AddSink(_sink);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Log.Info($"Crash log started: {Path.Combine(_storage.RootPath, _fileName)}");
    }

    public void Stop()
    {
        if (!IsStarted) return;
        IsStarted = false;
        if (_sink != null) Log.RemoveSink(_sink);
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e) => Append("crash", e.ExceptionObject.ToString() ?? "");

    private void Append(string kind, string message)
    {
        lock (_gate)
        {
            var old = _storage.ReadText(_fileName) ?? "";
            var text = old + $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}Z [{kind}] {message}\n";
            if (Encoding.UTF8.GetByteCount(text) > MaxBytes) text = text[^(MaxBytes / 2)..];
            _storage.WriteText(_fileName, text);
        }
    }
}

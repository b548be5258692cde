using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tavessa.SideBySide;

/// <summary>
/// One measured process: its output lines with the time each arrived (from the process's start), its CPU
/// time and its peak resident memory, read from /proc.
/// </summary>
public sealed class WatchedProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<(TimeSpan At, string Line)> _lines = new();
    private readonly DateTime _started;
    private long _peakKb;

    public WatchedProcess(string dll, IEnumerable<string> args, string display, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["TAVESSA_NTP_SERVERS"] = "127.0.0.1:9";
        // As ./tavessa (and ./play) start the game; the bare window gets the same.
        info.Environment["MALLOC_ARENA_MAX"] = "2";
        if (environment != null)
            foreach (var (k, v) in environment) info.Environment[k] = v;
        _process = Process.Start(info) ?? throw new InvalidOperationException($"{dll} could not be started");
        _started = _process.StartTime;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    private void Keep(string? line)
    {
        if (line != null) _lines.Enqueue((DateTime.Now - _started, line));
    }

    /// <summary>When a line containing <paramref name="text"/> arrived (from the process's start); waits for it.</summary>
    public TimeSpan WaitForLine(string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            foreach (var (at, line) in _lines)
                if (line.Contains(text, StringComparison.Ordinal)) return at;
            if (_process.HasExited) break;
            SamplePeak();
            Thread.Sleep(20);
        }
        var tail = string.Join("\n", _lines.TakeLast(15).Select(l => l.Line));
        throw new TimeoutException($"no line with '{text}' within {timeout.TotalSeconds:0} s; the last lines:\n{tail}");
    }

    /// <summary>The first line containing <paramref name="text"/>, if one arrived.</summary>
    public string? Line(string text) => _lines.Select(l => l.Line).FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>CPU time used over <paramref name="span"/>, as a percentage of one core.</summary>
    public double CpuPercent(TimeSpan span)
    {
        var before = CpuSeconds();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < span)
        {
            Thread.Sleep(100);
            SamplePeak();
        }
        return (CpuSeconds() - before) / watch.Elapsed.TotalSeconds * 100;
    }

    /// <summary>The peak resident memory so far, in MiB (VmHWM).</summary>
    public double PeakMiB
    {
        get
        {
            SamplePeak();
            return _peakKb / 1024.0;
        }
    }

    /// <summary>Waits for the process to end, following its peak memory; false when it had to be killed.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!_process.HasExited && watch.Elapsed < timeout)
        {
            SamplePeak();
            Thread.Sleep(50);
        }
        if (_process.HasExited) return _process.ExitCode == 0;
        Kill();
        return false;
    }

    public void Sleep(TimeSpan span)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < span)
        {
            SamplePeak();
            Thread.Sleep(50);
        }
    }

    private double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        // Fields after the command name, which is in parentheses and may hold spaces.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
        return ticks / 100.0;
    }

    private void SamplePeak()
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    _peakKb = Math.Max(_peakKb, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Kill()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5000);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}

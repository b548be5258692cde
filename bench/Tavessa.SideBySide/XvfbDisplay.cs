/*
 * Runs a private X server whose display name, such as ":90", clients use until the object is
 * disposed. Start probes display numbers and wraps the first server that stays up. Dispose kills
 * it and clears its files, so clients must be finished by then.
 */
using System.Diagnostics;

namespace Tavessa.SideBySide;

/// <summary>An Xvfb server of 1280x720x24 on the first free display from :90 on, for every process of the run.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process _server;

    private XvfbDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public string Name { get; }

    public static XvfbDisplay Start()
    {
        for (var n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started");
            server.ErrorDataReceived += (_, _) => { };
            // Redirected stderr has to be drained, or a full pipe would block the server.
            server.BeginErrorReadLine();
            // Polls for the socket for up to 50 × 100 ms, about 5 s.
            for (var wait = 0; wait < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); wait++) Thread.Sleep(100);
            // A server that has already exited, say because another took the number first, moves
            // the search on.
            if (!server.HasExited) return new XvfbDisplay(server, $":{n}");
        }
        throw new InvalidOperationException("no free X display between :90 and :139 (is Xvfb installed? apt-get install xvfb)");
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(5000);
        // A killed server leaves its lock and socket behind; they are ours, so they go too.
        var number = Name.TrimStart(':');
        var lockFile = $"/tmp/.X{number}-lock";
        // The lock holds its owner's process id, padded, hence the trim; another id leaves both
        // files alone.
        if (File.Exists(lockFile) && File.ReadAllText(lockFile).Trim() == _server.Id.ToString())
        {
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{number}");
        }
        _server.Dispose();
    }
}

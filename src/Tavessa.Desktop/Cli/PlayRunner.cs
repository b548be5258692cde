/*
 * Opens the game in a window and returns the process exit code. A missing display on Linux or
 * missing assets end the run with a failure code before the sound device is opened; otherwise the
 * session, which holds the audio and a clock factory, goes into one window, and running that
 * window gives the code.
 */
using Tavessa.Desktop.Audio;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Cli;

/// <summary>tavessa play: the game in its window.</summary>
internal static class PlayRunner
{
    public static int Run(PlayCommand command, TextWriter stderr)
    {
        var noDisplay = DisplayCheck.Missing(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (noDisplay != null)
        {
            stderr.WriteLine(noDisplay);
            return ExitCodes.Failed;
        }
        var dataDir = DataDirectory.Resolve(command.DataDir);
        // Started before the asset search and the sound device, so their messages can be logged.
        // Being declared first it is disposed last: the window goes first, then the audio, then
        // the logs.
        using var logs = LogSinks.Start(dataDir, stderr);
        var assets = Launch.FindAssetsOrExplain(stderr);
        if (assets == null) return ExitCodes.Failed;
        Log.Info($"Tavessa {Program.Version}: data in {dataDir}, content in {assets}");
        using var audio = MonoGameAudioDevice.Open();
        var session = Launch.Session(dataDir, assets, audio, () => new SystemClock(), command.Demo);
        var options = new WindowOptions
        {
            Width = command.Width ?? WindowOptions.DefaultWidth,
            Height = command.Height ?? WindowOptions.DefaultHeight,
            FullScreen = command.FullScreen,
            DataDirectory = dataDir,
        };
        using var window = new TavessaWindow(session, options, GameEntries.CreateDrawListBuilder());
        return Launch.RunWindow(window, stderr);
    }
}

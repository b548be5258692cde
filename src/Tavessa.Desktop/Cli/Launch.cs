/*
 * Gives the play and script runners their common steps. A runner first asks for the asset folder
 * and stops on null, then builds a GameSession from it, and last hands its window to RunWindow,
 * which turns the outcome into an exit code.
 */
using Tavessa.Desktop.Audio;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Cli;

/// <summary>What play and script runs share: the data directory, the log, the content and the window.</summary>
internal static class Launch
{
    public static string? FindAssetsOrExplain(TextWriter stderr)
    {
        var platform = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
        var found = AssetLocation.FindStreamingAssets(platform);
        // A found location is not enough, as it may lack this platform's bundle folder; the
        // message below tells the two cases apart.
        if (found != null && Directory.Exists(Path.Combine(found, "AssetBundles", platform))) return found;
        stderr.WriteLine(found == null
            ? $"tavessa: the game's content is not built (no build/AssetBundles/{platform} found); run ./tavessa or: dotnet run --project src/Tavessa.Content -c Release"
            : $"tavessa: {Path.Combine(found, "AssetBundles", platform)} does not exist (TAVESSA_ASSETS is {found})");
        return null;
    }

    /// <summary>
    /// The storage, clock and system services are made inside the delegate, whenever the session
    /// calls it, while the audio device is opened and disposed by the caller and shared.
    /// </summary>
    public static GameSession Session(string dataDir, string assets, MonoGameAudioDevice audio, Func<IClock> clock, bool demo) =>
        new(GameEntries.CreateEntry(demo), () => new PlatformServices
        {
            Audio = audio,
            Storage = new DirectoryStorage(dataDir),
            Clock = clock(),
            System = new DesktopSystemServices(assets, SystemLanguage.Detect()),
        });

    /// <summary>Runs the window to its end; a window that cannot open is reported, not thrown.</summary>
    public static int RunWindow(TavessaWindow window, TextWriter stderr)
    {
        // Running out of memory is let through; other failures are logged in detail and become the
        // Failed code.
        try
        {
            window.Run();
            return window.ExitCode;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"The game window failed: {ex.GetType().Name}: {ex.Message}");
            stderr.WriteLine("tavessa: the game window could not run; without a display, scripts run with --headless");
            return ExitCodes.Failed;
        }
    }
}

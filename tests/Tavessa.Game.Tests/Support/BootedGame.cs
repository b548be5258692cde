/*
 * Writes a set of test packages to a temporary folder, boots the game on a headless host over them
 * and, unless told not to, runs frames until start-up is done. The game keeps its managers in
 * statics, so Dispose resets them, and tests should not hold two of these at once.
 */
using Tavessa.Engine.Hosting;
using tavessa;

namespace Tavessa.Game.Tests.Support;

/// <summary>The whole game booted on the headless host over <see cref="GameContent"/> packages.</summary>
public sealed class BootedGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public BootedGame(GameContent? content = null, string systemLanguage = "en-US", bool waitForInit = true, GameEntry? entry = null)
    {
        DataPath = Path.Combine(_folder.Path, "data");
        var streaming = (content ?? new GameContent()).Write(Path.Combine(_folder.Path, "streaming"));
        Host = new HeadlessHost(entry ?? new GameEntry(), DataPath, streaming, systemLanguage);
        Host.Boot();
        if (waitForInit) WaitForStart();
    }

    public HeadlessHost Host { get; }
    public string DataPath { get; }
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>Runs frames until the packages are open and start-up has run (packages open on other threads).</summary>
    public void WaitForStart()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            Host.Frame();
            // A manager that does not exist yet compares as null, not false, so the wait goes on.
            // The extra frame lets start-up run after the packages have opened.
            if (AssetBundleManager.Instance?.IsLoadAseetBundle == false) { Host.Frame(); return; }
            Thread.Sleep(1);
        }
        throw new TimeoutException("the asset packages did not open in 10 s");
    }

    public void Restart()
    {
        // The host and its data folder stay the same, so saved data outlives the restart.
        Host.Restart();
        WaitForStart();
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _folder.Dispose();
    }
}

using System.Text.RegularExpressions;
using Tavessa.Engine;
using Tavessa.Engine.Scripting;
using Tavessa.Game.Tests.Support;
using tavessa;
using Zembrat.SDK;

namespace Tavessa.Game.Tests.Screens;

/// <summary>
/// The game booted headless with the authored templates of the dialog, dialogue, settings, gift-code, mail
/// and minor windows and the real language table; their pictures are one white pixel each. Steps run
/// through the same script machinery as `tavessa script`, so taps go through the real input path.
/// </summary>
public sealed class ScreenScene : IDisposable
{
    public static readonly string[] Windows =
        { "Window_CW", "Window_Chat", "Window_Setting", "Window_Exchange", "Window_Mail", "Window_EndSelect", "Window_MoreGame", "Window_Like" };

    public ScreenScene(Action<GameContent>? adjust = null, string systemLanguage = "en-US")
    {
        Content = new GameContent();
        foreach (var window in Windows)
        {
            var path = RepositoryFile("content/prefabs/" + window + ".json");
            if (!File.Exists(path)) continue;
            var json = File.ReadAllText(path);
            Content.Prefab(window, json);
            foreach (Match m in Regex.Matches(json, "\"(?:sprite|m_Sprites)\"\\s*:\\s*\"([^\"]+)\"")) Content.Sprite(m.Groups[1].Value);
            foreach (Match m in Regex.Matches(json, "\"(ui_[a-z0-9_]+|portrait_[A-Za-z]+|[a-z]+_more[0-9]+)\"")) Content.Sprite(m.Groups[1].Value);
        }
        Content.TableJson("LanguageText", File.ReadAllText(RepositoryFile("content/gamedatas/LanguageText.json")));
        adjust?.Invoke(Content);
        ShellHooks.Reset();
        EscapeRouter.Reset();
        Log = new LogRecorder();
        Game = new BootedGame(Content, systemLanguage);
    }

    public GameContent Content { get; }
    public BootedGame Game { get; }
    public LogRecorder Log { get; }
    public World World => Game.Host.World;
    public GameDataManager Data => GameDataManager.Instance!;

    /// <summary>
    /// The errors of this run. The log is process-wide: a package that another test's run was still opening
    /// when its folder was deleted reports here too, and is left out.
    /// </summary>
    public IEnumerable<string> Errors
    {
        get
        {
            var folder = Path.GetDirectoryName(Game.DataPath)!;
            return Log.Errors.Where(e => !e.StartsWith("Asset package '", StringComparison.Ordinal) || e.Contains(folder, StringComparison.Ordinal));
        }
    }

    public T Open<T>(WindowName name) where T : WindowBase =>
        WindowManager.Instance!.OpenWindow<T>(name) ?? throw new InvalidOperationException($"{name} did not open");

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    public void Frames(int count) => Game.Host.RunFrames(count);

    /// <summary>Runs script lines (tap, key, wait, expect …) and fails the test with the failing line.</summary>
    public void Run(string lines)
    {
        var conditions = new ConditionRegistry();
        var script = new ScriptParser(conditions).Parse(lines, "screens.script");
        var host = new ScriptHost(World) { Tick = _ => Game.Host.Frame() };
        var result = new ScriptRunner(host, conditions).Run(script);
        Assert.True(result.Passed, result.ToString());
    }

    public static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("repository root not found from " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        foreach (var w in WindowManager.Instance?.m_windowDic.Values ?? Enumerable.Empty<WindowBase>())
            NotificationCenter.Instance.RemoveObserver(w);
        Log.Dispose();
        Game.Dispose();
        ShellHooks.Reset();
        EscapeRouter.Reset();
    }
}

using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Events;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.UI;

namespace Tavessa.Sdk.Tests;

/// <summary>
/// Plays script lines (tap, until, expect) against a harness through the engine's event system, over a game
/// canvas "UIRoot" whose full-screen button counts the taps that reach the game.
/// </summary>
public sealed class TapScript
{
    private readonly SdkHarness _h;

    public TapScript(SdkHarness h)
    {
        _h = h;
        EventSystem.Install(h.World);
        var root = new GameObject("UIRoot", h.World);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var game = new GameObject("Btn_Game", root.Transform);
        game.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        game.Transform.AnchorMax = System.Numerics.Vector2.One;
        game.Transform.SizeDelta = System.Numerics.Vector2.Zero;
        game.AddComponent<Image>();
        game.AddComponent<Button>().OnClick.AddListener(() => GameTaps++);
        LayoutSystem.Install(h.World);
    }

    /// <summary>Taps that went through to the game below the SDK's overlays.</summary>
    public int GameTaps { get; private set; }

    /// <summary>Runs the lines; a line that does not hold fails the test with the runner's reason.</summary>
    public void Play(string lines)
    {
        var conditions = new ConditionRegistry();
        var script = new ScriptParser(conditions).Parse(lines, "sdk");
        var host = new ScriptHost(_h.World) { Tick = _ => _h.Frame() };
        var result = new ScriptRunner(host, conditions).Run(script);
        Assert.True(result.Passed, result.ToString());
    }
}

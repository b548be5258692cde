using System.Numerics;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.Tests.Controls;
using Tavessa.Engine.Tests.Events;

namespace Tavessa.Engine.Tests.Scripting;

/// <summary>
/// A small game for scripts: Btn_Open shows Panel (a label saying "Hello", a gift-code field and a close
/// button whose label is a child that catches taps); Btn_Covered lies under a full-size Cover; Gold counts
/// how often Btn_Gold was tapped and is offered to scripts as the condition <c>gold N</c>.
/// </summary>
public sealed class ScriptScene
{
    public ScriptScene()
    {
        Scene = new PointerScene();
        var root = Scene.Root;
        Button("Btn_Open", new Vector2(-300, 200), root).OnClick.AddListener(() => Panel!.SetActive(true));
        Button("Btn_Gold", new Vector2(-300, 0), root).OnClick.AddListener(() => Gold++);
        Button("Btn_Covered", new Vector2(-300, -200), root).OnClick.AddListener(() => Gold += 100);
        Scene.Box("Cover", new Vector2(-300, -200), new Vector2(200, 100));

        Panel = Scene.Box("Panel", new Vector2(200, 0), new Vector2(400, 400));
        var label = new GameObject("Label", Panel.Transform).AddComponent<FakeLabel>();
        label.Text = "Hello";
        var field = Scene.Box("m_Input", new Vector2(0, 100), new Vector2(300, 60), Panel);
        Input = field.AddComponent<InputField>();
        Input.TextComponent = new GameObject("Text", field.Transform).AddComponent<FakeLabel>();
        var close = new GameObject("Btn_Close", Panel.Transform);
        close.Transform.AnchoredPosition = new Vector2(0, -100);
        close.AddComponent<Button>().OnClick.AddListener(() => Panel!.SetActive(false));
        Scene.Box("Caption", Vector2.Zero, new Vector2(120, 40), close);
        Panel.SetActive(false);

        Conditions = new ConditionRegistry();
        Conditions.Register("gold", 1, (_, a) => ConditionResult.Of(Gold.ToString() == a[0], $"gold is {Gold}"));
    }

    public PointerScene Scene { get; }
    public World World => Scene.World;
    public GameObject Panel { get; }
    public InputField Input { get; }
    public int Gold { get; private set; }
    public ConditionRegistry Conditions { get; }

    public ScriptResult Run(string text, ScriptHost? host = null)
    {
        var script = new ScriptParser(Conditions).Parse(text, "test.script");
        return new ScriptRunner(host ?? new ScriptHost(World), Conditions).Run(script);
    }

    private Button Button(string name, Vector2 pos, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = new Vector2(120, 60);
        go.AddComponent<FakeGraphic>();
        return go.AddComponent<Button>();
    }
}

using Tavessa.Desktop.Demo;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.Templates;
using Tavessa.Engine.UI;

namespace Tavessa.Desktop;

/// <summary>
/// The one place that says which game the executable runs: its entry, how its frames become draw lists,
/// the conditions its scripts may use and the component types its content may name.
/// </summary>
public static class GameEntries
{
    public static IGameEntry CreateEntry() => new DemoEntry();

    public static DrawListBuilder CreateDrawListBuilder()
    {
        var renderer = new UIRenderer();
        return renderer.Render;
    }

    public static ConditionRegistry CreateConditions() => new();

    public static ComponentTypeRegistry CreateComponentTypes() =>
        new ComponentTypeRegistry().Add(typeof(DemoEntry).Assembly).Add(typeof(tavessa.GameManager).Assembly);
}

using Tavessa.Desktop.Demo;
using Tavessa.Desktop.Rendering;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Scripting;
using Tavessa.Engine.Templates;
using Tavessa.Engine.UI;

namespace Tavessa.Desktop;

/// <summary>
/// The one place that says which game the executable runs: its entry, how its frames become draw lists,
/// the conditions its scripts may use and the component types its content may name. The demo scene
/// stays reachable with --demo; it is the window tests' small, fixed fixture.
/// </summary>
public static class GameEntries
{
    public static IGameEntry CreateEntry(bool demo = false) => demo ? new DemoEntry() : new tavessa.GameEntry();

    public static DrawListBuilder CreateDrawListBuilder()
    {
        var renderer = new UIRenderer();
        return renderer.Render;
    }

    /// <summary>Lets go of what the running game holds outside its world (its open packages) before a restart.</summary>
    public static void ReleaseGame() => tavessa.AssetBundleManager.Instance?.CloseAll();

    /// <summary>True while the game is still opening its packages in the background.</summary>
    public static bool IsLoading() => tavessa.AssetBundleManager.Instance?.IsLoadAseetBundle == true;

    public static ConditionRegistry CreateConditions()
    {
        var registry = new ConditionRegistry();
        tavessa.GameConditions.RegisterInto(registry);
        return registry;
    }

    /// <summary>Whether the pointer is over something that reacts to a tap (the window shows a hand there).</summary>
    public static bool IsOverInteractable(Tavessa.Engine.World world) => tavessa.PointerQuery.IsPointerOverInteractable(world);

    /// <summary>The bag slot that holds an item, for the script line `select ITEM`.</summary>
    public static Tavessa.Engine.GameObject? FindItemSlot(Tavessa.Engine.World world, string item) =>
        tavessa.Window_Bag.Current is { } bag && bag.GetItem(item, out var slot) && slot != null ? slot.GameObject : null;

    public static ComponentTypeRegistry CreateComponentTypes() =>
        new ComponentTypeRegistry().Add(typeof(DemoEntry).Assembly).Add(typeof(tavessa.GameManager).Assembly);
}

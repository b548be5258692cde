namespace Tavessa.Engine.Scripting;

/// <summary>What a condition check sees: the current world and the way script paths are resolved in it.</summary>
public sealed class ConditionContext
{
    public ConditionContext(World world, GameObject? uiRoot)
    {
        World = world;
        UiRoot = uiRoot;
    }

    public World World { get; }
    public GameObject? UiRoot { get; }

    public GameObject? Resolve(string path) => ScriptPath.Resolve(World, UiRoot, path);
}

namespace Tavessa.Engine;

/// <summary>
/// A service that takes part in every frame of a world (pointer events, tweens, layout). Each hook runs at
/// a fixed point of the frame; see <see cref="World.Tick"/> for the order.
/// </summary>
public interface IWorldSystem
{
    /// <summary>First thing in a frame, before time advances and input is read.</summary>
    void BeginFrame(World world) { }

    /// <summary>Before components update: input is turned into pointer and key events here.</summary>
    void PreUpdate(World world) { }

    /// <summary>After component updates and routine resumptions: tweens advance here.</summary>
    void PostRoutines(World world) { }

    /// <summary>After late updates, before drawing: layout is rebuilt here.</summary>
    void PreRender(World world) { }

    /// <summary>Last thing in a frame, after pending destroys, also when a step of the frame threw: saves land here.</summary>
    void EndFrame(World world) { }

    /// <summary>An object is being destroyed: drop what refers to it (tweens on its parts, hover state).</summary>
    void ObjectDestroyed(GameObject obj) { }

    /// <summary>A single component is being destroyed while its object lives on.</summary>
    void ComponentDestroyed(Component component) { }
}

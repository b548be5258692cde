using Tavessa.Engine;

namespace tavessa;

/// <summary>Brackets every frame of the game's world, so the save writes of one frame land together at its end.</summary>
public sealed class SaveFrameCommit : IWorldSystem
{
    public static void Install(World world)
    {
        if (world.GetSystem<SaveFrameCommit>() == null) world.AddSystem(new SaveFrameCommit());
    }

    public void BeginFrame(World world) => FileManager.BeginFrame();

    public void EndFrame(World world) => FileManager.EndFrame();
}

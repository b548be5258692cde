using L_SDK.Platform;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// What the hosts boot: clears whatever a previous run in this process left in the managers' statics,
/// hands the host's devices to the game and the SDK layer, installs the pointer events and the layout,
/// and creates the first scene, one object with the game manager.
/// </summary>
public sealed class GameEntry : IGameEntry
{
    public const string RootObjectName = "GameManager";

    /// <summary>Installs the SDK layer for a run; its settings come from config.json beside the packages unless set.</summary>
    public Action<World, PlatformServices> InstallSdk { get; set; } = (world, services) => SdkPlatform.Install(world, services);

    /// <summary>Makes the template factory for a run; the engine's instantiator over the open packages unless set.</summary>
    public Func<ITemplateFactory> TemplateFactory { get; set; } = () => new PackageTemplateFactory();

    public void Boot(World world, PlatformServices services)
    {
        GameStatics.ResetAll();
        GameServices.Current = services;
        SaveFrameCommit.Install(world);
        FileManager.Storage = SaveTestHooks.Install(world, services.Storage);
        InstallSdk(world, services);
        GameTemplates.Factory = TemplateFactory();
        EventSystem.Install(world);
        LayoutSystem.Install(world);
        var root = new GameObject(RootObjectName, world);
        root.AddComponent<GameManager>();
    }
}

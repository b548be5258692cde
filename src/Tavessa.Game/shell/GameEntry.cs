using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// What the hosts boot: clears whatever a previous run in this process left in the managers' statics,
/// hands the host's devices to the game and creates the first scene, one object with the game manager.
/// </summary>
public sealed class GameEntry : IGameEntry
{
    public const string RootObjectName = "GameManager";

    /// <summary>Makes the SDK layer for a run; the local stand-in unless a host or test sets another.</summary>
    public Func<PlatformServices, IGameSdk> SdkFactory { get; set; } = services => new LocalGameSdk(services.Clock);

    /// <summary>Makes the template factory for a run; the engine's instantiator over the open packages unless set.</summary>
    public Func<ITemplateFactory> TemplateFactory { get; set; } = () => new PackageTemplateFactory();

    public void Boot(World world, PlatformServices services)
    {
        GameStatics.ResetAll();
        GameServices.Current = services;
        FileManager.Storage = services.Storage;
        GameSdk.Current = SdkFactory(services);
        GameTemplates.Factory = TemplateFactory();
        var root = new GameObject(RootObjectName, world);
        root.AddComponent<GameManager>();
    }
}

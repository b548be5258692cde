using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace L_SDK.Platform;

/// <summary>
/// What the SDK layer runs on: the world whose objects it creates, the host's devices, its settings and the
/// desktop stand-ins of the phone services. The game installs it once at start-up, before <c>LSDK.Init</c>;
/// installing again (a restart in tests) starts the layer afresh.
/// </summary>
public static class SdkPlatform
{
    private static World? _world;
    private static PlatformServices? _services;

    public static bool IsInstalled => _world != null;

    public static World World => _world ?? World.Current
        ?? throw new InvalidOperationException("The SDK layer has no world: call SdkPlatform.Install first");

    public static PlatformServices Services => _services
        ?? throw new InvalidOperationException("The SDK layer has no platform services: call SdkPlatform.Install first");

    public static SdkSettings Settings { get; private set; } = new();
    public static IClock Clock => _services?.Clock ?? FallbackClock;
    public static NamedObjectMessenger Messenger { get; private set; } = new();
    public static INativeHost NativeHost { get; set; } = null!;
    public static DesktopAdNetwork AdNetwork { get; private set; } = null!;
    public static INotificationScheduler Notifications { get; set; } = new RecordingNotificationScheduler();
    public static IChannelActivity ChannelActivity { get; set; } = new RecordingChannelActivity();
    public static INativeClasses NativeClasses { get; set; } = new RecordingNativeClasses();
    public static ICrashReporter CrashReporter { get; set; } = null!;

    /// <summary>
    /// Whether the host can draw a texture format ("ASTC_RGBA_4x4"). The desktop build decodes every
    /// picture from PNG itself, so no compressed format is ever needed; a host may say otherwise.
    /// </summary>
    public static Func<string, bool> SupportsTextureFormat { get; set; } = _ => true;

    private static readonly IClock FallbackClock = new SystemClock();

    /// <summary>Installs the layer on a world; every static state of the layer starts fresh.</summary>
    public static void Install(World world, PlatformServices services, SdkSettings settings)
    {
        SdkStatics.ResetAll();
        (CrashReporter as LocalCrashLog)?.Stop(); // a restart must not leave the old run's log hook behind
        _world = world;
        _services = services;
        Settings = settings;
        Messenger = new NamedObjectMessenger();
        world.AddSystem(Messenger);
        NativeHost = new DesktopNativeHost(Messenger, services.System, world);
        AdNetwork = new DesktopAdNetwork(world, settings);
        world.AddSystem(AdNetwork);
        Notifications = new RecordingNotificationScheduler();
        ChannelActivity = new RecordingChannelActivity();
        NativeClasses = new RecordingNativeClasses();
        CrashReporter = new LocalCrashLog(services.Storage, settings.CrashLogFile);
    }

    /// <summary>Reads config.json from the host's packages folder and the environment, then installs.</summary>
    public static SdkSettings Install(World world, PlatformServices services)
    {
        var folder = Path.Combine(services.System.StreamingAssetsPath, "AssetBundles", services.System.PlatformName);
        var settings = SdkSettingsLoader.Load(folder);
        Install(world, services, settings);
        return settings;
    }

    /// <summary>The world's scaled game time, readable from any thread (copied each frame by the queue).</summary>
    internal static double GameTimeNow => _world?.Time.TimeSinceStart ?? 0;
}

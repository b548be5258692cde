namespace Tavessa.Engine.Platform;

/// <summary>
/// The devices a host gives the game. The window host fills them with real devices; the headless host
/// with silent audio, a manual clock and a temporary folder, so tests boot the whole game in-process.
/// </summary>
public sealed class PlatformServices
{
    public required IAudioDevice Audio { get; init; }
    public required IStorage Storage { get; init; }
    public required IClock Clock { get; init; }
    public required ISystemServices System { get; init; }
    public IHttpClient Http { get; init; } = new HttpClientTransport();
    public IUdpTransport Udp { get; init; } = new SocketUdpTransport();

    /// <summary>The preference store (a small key-value file in the data folder).</summary>
    public Preferences Preferences => _preferences ??= new Preferences(Storage);
    private Preferences? _preferences;
}

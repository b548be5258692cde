namespace L_SDK;

/// <summary>The SDK layer's delayed-call service, on the scene object "[DelayCallAction]".</summary>
public sealed class DelayCallAction : DelayCallService
{
    public const string ObjectName = "[DelayCallAction]";
    private static DelayCallAction? _instance;

    public static DelayCallAction Instance =>
        _instance is { IsDestroyed: false } ? _instance : _instance = GetOrCreate<DelayCallAction>(ObjectName)!;

    /// <summary>Makes sure the service exists.</summary>
    public static void Create() => _ = Instance;

    internal static void ResetStatics() => _instance = null;
}

using L_SDK;

/// <summary>The game windows' delayed-call service, on the scene object "DelayCallAction".</summary>
public sealed class DelayCallAction : DelayCallService
{
    public const string ObjectName = "DelayCallAction";
    private static DelayCallAction? _instance;

    public static DelayCallAction Instance =>
        _instance is { IsDestroyed: false } ? _instance : _instance = GetOrCreate<DelayCallAction>(ObjectName)!;

    internal static void ResetStatics() => _instance = null;
}

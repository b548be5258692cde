using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// The desktop has no notification service of ours: calls are recorded (and logged without their texts),
/// and a test or tool may deliver a click through the messenger as the phone would.
/// </summary>
public sealed class RecordingNotificationScheduler : INotificationScheduler
{
    private readonly List<RecordedCall> _calls = new();

    public IReadOnlyList<RecordedCall> Calls { get { lock (_calls) return _calls.ToList(); } }

    public void Call(string method, params object?[] args)
    {
        lock (_calls) _calls.Add(new RecordedCall(method, args));
        Log.Debug($"Notification service: {method}");
    }
}

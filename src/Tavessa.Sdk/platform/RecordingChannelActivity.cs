namespace L_SDK.Platform;

/// <summary>
/// The desktop build has no channel SDK: calls are recorded and flags answer false. Answers of a channel
/// can be played back through the messenger to "(ascsdk_callback)".
/// </summary>
public sealed class RecordingChannelActivity : IChannelActivity
{
    private readonly List<RecordedCall> _calls = new();

    public IReadOnlyList<RecordedCall> Calls { get { lock (_calls) return _calls.ToList(); } }

    /// <summary>Answers for bool methods by name; unlisted ones answer false.</summary>
    public Dictionary<string, bool> Flags { get; } = new();

    public object? Call(string method, params object?[] args)
    {
        lock (_calls) _calls.Add(new RecordedCall(method, args));
        return Flags.TryGetValue(method, out var flag) ? flag : null;
    }
}

namespace L_SDK.Platform;

/// <summary>
/// The desktop has none of the networks' native classes: calls are recorded as "class.method" and bool
/// methods answer false unless a test sets a flag for them.
/// </summary>
public sealed class RecordingNativeClasses : INativeClasses
{
    private readonly List<RecordedCall> _calls = new();

    public IReadOnlyList<RecordedCall> Calls { get { lock (_calls) return _calls.ToList(); } }

    /// <summary>Answers of bool methods by "class.method".</summary>
    public Dictionary<string, bool> Flags { get; } = new();

    public object? CallStatic(string className, string method, params object?[] args)
    {
        var name = className + "." + method;
        lock (_calls) _calls.Add(new RecordedCall(name, args));
        return Flags.TryGetValue(name, out var flag) ? flag : null;
    }
}

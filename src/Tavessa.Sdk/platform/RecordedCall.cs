namespace L_SDK.Platform;

/// <summary>One call made to a recording stand-in, with its arguments as given.</summary>
public sealed record RecordedCall(string Method, IReadOnlyList<object?> Args);

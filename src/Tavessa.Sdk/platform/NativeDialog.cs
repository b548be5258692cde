namespace L_SDK.Platform;

public enum NativeDialogKind { Alert, Privacy }

/// <summary>One modal dialog of the desktop host: its texts, its buttons and, for the privacy notice, its links.</summary>
public sealed class NativeDialog
{
    public required NativeDialogKind Kind { get; init; }
    public required string Title { get; init; }
    public required string Message { get; init; }
    public required IReadOnlyList<string> Buttons { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> Links { get; init; } = Array.Empty<KeyValuePair<string, string>>();
}

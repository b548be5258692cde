namespace L_SDK;

/// <summary>An action queued for the next frame of the main thread.</summary>
public struct NoDelayedQueueItem
{
    public Action<object?> action;
    public object? param;
}

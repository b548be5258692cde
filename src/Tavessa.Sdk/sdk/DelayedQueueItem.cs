namespace L_SDK;

/// <summary>An action queued for the main thread once the game clock reaches <see cref="time"/>.</summary>
public struct DelayedQueueItem
{
    public float time;
    public Action<object?> action;
    public object? param;
}

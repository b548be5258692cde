namespace L_SDK.Platform;

/// <summary>The channel SDK's methods on the host activity, called by name.</summary>
public interface IChannelActivity
{
    /// <summary>Calls <paramref name="method"/>; bool methods answer with a bool, the others with null.</summary>
    object? Call(string method, params object?[] args);
}

namespace L_SDK.Platform;

/// <summary>Static methods of the host's native classes, called by class and method name.</summary>
public interface INativeClasses
{
    /// <summary>Calls <paramref name="method"/> of <paramref name="className"/>; bool methods answer a bool, others null.</summary>
    object? CallStatic(string className, string method, params object?[] args);
}

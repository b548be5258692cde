namespace L_SDK.Platform;

/// <summary>
/// Marks a component method that the host's native side may call by name through
/// <see cref="NamedObjectMessenger"/>. Methods without it cannot be reached by a message.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class NativeCallbackAttribute : Attribute
{
}

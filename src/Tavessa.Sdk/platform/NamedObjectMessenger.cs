using System.Collections.Concurrent;
using System.Reflection;
using Tavessa.Engine;

namespace L_SDK.Platform;

/// <summary>
/// Delivers the host's answers to scene objects by name ("L_SDK", "[LocalNotification]", "(ascsdk_callback)"),
/// as the phone engines do with their native messages. Any thread may send; delivery happens at the start
/// of the next frame on the main thread. Only in-process code can send: there is no socket and no IPC, and
/// only methods marked <see cref="NativeCallbackAttribute"/> can be reached.
/// </summary>
public sealed class NamedObjectMessenger : IWorldSystem
{
    private readonly ConcurrentQueue<(string Target, string Method, string? Argument)> _queue = new();

    public void Send(string objectName, string methodName, string? argument) =>
        _queue.Enqueue((objectName, methodName, argument));

    public int Pending => _queue.Count;

    void IWorldSystem.PreUpdate(World world) => Deliver(world);

    /// <summary>Delivers what was queued before this call; messages sent meanwhile wait for the next frame.</summary>
    public void Deliver(World world)
    {
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var m); n--)
        {
            var target = world.Find(m.Target);
            if (target == null)
            {
                Log.Warning($"Native message {m.Method} for '{m.Target}': no such object; dropped");
                continue;
            }
            if (!Invoke(target, m.Method, m.Argument))
                Log.Warning($"Native message {m.Method} for '{m.Target}': no component answers it; dropped");
        }
    }

    private static bool Invoke(GameObject target, string method, string? argument)
    {
        foreach (var component in target.Components)
        {
            var info = Find(component.GetType(), method);
            if (info == null) continue;
            var args = info.GetParameters().Length == 1 ? new object?[] { argument ?? "" } : Array.Empty<object?>();
            try { info.Invoke(component, args); }
            catch (TargetInvocationException ex)
            {
                Log.Error($"Native message {method} for '{target.Name}' failed: {ex.InnerException}");
            }
            return true;
        }
        return false;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.GetCustomAttribute<NativeCallbackAttribute>() == null) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string))) return m;
        }
        return null;
    }
}

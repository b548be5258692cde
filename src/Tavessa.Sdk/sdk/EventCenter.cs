namespace L_SDK;

/// <summary>
/// Named events of the SDK layer ("RewardClose", "PlayVideoName"): listeners run synchronously, in
/// registration order, on the sending thread (the main thread in this game). Main thread only.
/// </summary>
public static class EventCenter
{
    public const string RewardClose = "RewardClose";
    public const string PlayVideoName = "PlayVideoName";

    public static Dictionary<string, List<EventStruct>> notifyDic { get; private set; } = new();

    public static void AddEvent(object regTaget, string Name, Action<object?> action)
    {
        if (!notifyDic.TryGetValue(Name, out var list)) notifyDic[Name] = list = new List<EventStruct>();
        list.Add(new EventStruct(regTaget, action));
    }

    /// <summary>Makes this the only listener of the event.</summary>
    public static void SetEvent(object regTaget, string Name, Action<object?> action)
    {
        if (!notifyDic.TryGetValue(Name, out var list)) notifyDic[Name] = list = new List<EventStruct>();
        list.Clear();
        list.Add(new EventStruct(regTaget, action));
    }

    public static void RemoveEvent(object regTaget)
    {
        foreach (var list in notifyDic.Values) list.RemoveAll(e => ReferenceEquals(e.regTaget, regTaget));
    }

    /// <summary>Calls every listener of <paramref name="Name"/>; a listener's exception reaches the sender.</summary>
    public static void SendEvent(string Name, object? args = null)
    {
        if (!notifyDic.TryGetValue(Name, out var list)) return;
        foreach (var e in list.ToArray()) e.action(args);
    }

    internal static void ResetStatics() => notifyDic = new();
}

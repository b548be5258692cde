/*
 * Keeps a list of observers per notification name and calls them in the order they were added. The
 * shared Instance is created on first use, and ResetStatics drops it together with its observers.
 */
namespace Zembrat.SDK;

/// <summary>The observer centre the game uses to refresh localised texts after a language change. Main thread.</summary>
public sealed class NotificationCenter
{
    private static NotificationCenter? m_Instance;

    public static NotificationCenter Instance => m_Instance ??= new NotificationCenter();

    public Dictionary<string, List<NotCenterStruct>> notifyDic { get; } = new();

    public void addObserver(Action<object?> action, object regTaget, NotificationName enumName)
    {
        var key = enumName.ToString();
        if (!notifyDic.TryGetValue(key, out var list)) notifyDic[key] = list = new List<NotCenterStruct>();
        list.Add(new NotCenterStruct(regTaget, action));
    }

    public void RemoveObserver(object regTaget)
    {
        foreach (var list in notifyDic.Values) list.RemoveAll(e => ReferenceEquals(e.regTaget, regTaget));
    }

    public void DoNotificationCenter(NotificationName enumName, object? args = null)
    {
        if (!notifyDic.TryGetValue(enumName.ToString(), out var list)) return;
        // Loops over a copy, so an action may add or remove observers; one removed during the
        // round is still called, and one added waits for the next.
        foreach (var e in list.ToArray()) e.action(args);
    }

    internal static void ResetStatics() => m_Instance = null;
}

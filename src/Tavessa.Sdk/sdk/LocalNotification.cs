/*
 * Schedules, repeats and cancels local notifications by passing positional arguments to the native
 * service, and brings clicks back into the game. A send call names this scene object and its
 * NotificationClick method as the click target, so the object has to exist under that name when a
 * click arrives. NotificationClick only pushes the id on a static stack; Update later pops it and
 * calls the handler. Delays are given in seconds or milliseconds depending on the method, but
 * cross the bridge in milliseconds.
 */
using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The bridge to the native local-notification service, on "[LocalNotification]". Clicks come back by
/// message; one queued click is handed to <see cref="OnNotificationClick"/> per frame, the latest first.
/// </summary>
public sealed class LocalNotification : Component
{
    public const string ObjectName = "[LocalNotification]";
    public static string fullClassName = "com.zembrat.sdk.notification.UnityNotificationManager";
    public static string actionClassName = "com.zembrat.sdk.notification.NotificationAction";
    private static LocalNotification? _instance;
    /// <summary>
    /// While no handler is set, clicks wait on the stack. The type argument makes this the system
    /// delegate; plain Action in this class means the nested button type.
    /// </summary>
    public static Action<int>? OnNotificationClick;
    public static Stack<int> notificationClickStack { get; private set; } = new();

    /// <summary>
    /// The numbers matter: CreateChannel sends the value to the native side as an int.
    /// </summary>
    public enum Importance { None = 0, Min = 1, Low = 2, Default = 3, High = 4, Max = 5 }

    /// <summary>A button of a notification.</summary>
    public sealed class Action
    {
        public string Identifier = "", Title = "", Icon = "", GameObject = ObjectName, HandlerMethod = "";
        public bool Foreground = true;
    }

    /// <summary>Where a click is delivered.</summary>
    public sealed class ClickCall
    {
        public string GameObject = ObjectName;
        /// <summary>
        /// Must match the name of the NotificationClick method below, which SendNotificationNew
        /// also passes as a literal.
        /// </summary>
        public string Function = "NotificationClick";
    }

    public static LocalNotification? Instance
    {
        get
        {
            // Makes a new object when the cached one is gone, without searching the scene for an
            // existing one as LSDK does.
            if (_instance is { IsDestroyed: false }) return _instance;
            try { _instance = new GameObject(ObjectName, SdkPlatform.World).AddComponent<LocalNotification>(); }
            catch (Exception ex) { Log.Warning($"Cannot create '{ObjectName}': {ex.Message}"); _instance = null; }
            return _instance;
        }
    }

    /// <summary>
    /// The product is a long, so large delays do not wrap at the int limit; 90 seconds becomes
    /// 90000 ms.
    /// </summary>
    public static int SendNotification(int id, long delaySeconds, string title, string message) =>
        SendNotificationNew(id, delaySeconds * 1000, title, message, Color.White, null);

    public static int SendNotificationNew(int id, long delayMs, string title, string message, Color bgColor, Action[]? actions)
    {
        // Read for its side effect: the getter creates the object that will receive the click.
        _ = Instance;
        SdkPlatform.Notifications.Call("SetNotificationNew", id, delayMs, title, message, ToInt(bgColor), true, true, true,
            "", "notify_icon_small", BundleIdentifier, "default", ObjectName, "NotificationClick");
        return id;
    }

    /// <summary>
    /// Both times are converted, so a delay of 60 and a repeat of 3600 are sent as 60000 and
    /// 3600000. No click target is among the arguments.
    /// </summary>
    public static void SendRepeatingNotification(int id, long delaySeconds, long repeatSeconds, string title, string message) =>
        SdkPlatform.Notifications.Call("SetRepeatingNotification", id, delaySeconds * 1000, title, message, repeatSeconds * 1000,
            ToInt(Color.White), true, true, true, "", "notify_icon_small", BundleIdentifier, "default");

    public static void CancelNotification(int id) => SdkPlatform.Notifications.Call("CancelPendingNotification", id);

    public static void ClearNotifications() => SdkPlatform.Notifications.Call("ClearShowingNotifications");

    /// <summary>
    /// The two switches are sent as 1 or 0 rather than as booleans, and a null sound name or
    /// vibration pattern is passed on as null.
    /// </summary>
    public static void CreateChannel(string identifier, string name, string description, Color lightColor, bool enableLights = true,
        string? soundName = null, Importance importance = Importance.Default, bool vibrate = true, long[]? vibrationPattern = null) =>
        SdkPlatform.Notifications.Call("CreateChannel", identifier, name, description, (int)importance, soundName, enableLights ? 1 : 0,
            ToInt(lightColor), vibrate ? 1 : 0, vibrationPattern, BundleIdentifier);

    public static bool IsNotificationOpen() => AndroidJavaClassMgr.Instance.IsMessageNotificationServiceOpen();

    public static void OpenNotificationSetting() => AndroidJavaClassMgr.Instance.OpenNotification();

    private static string BundleIdentifier => AndroidJavaClassMgr.Instance.GetPackageName();

    /// <summary>The four 8-bit channels packed as ARGB.</summary>
    public static int ToInt(Color c) =>
        (Byte(c.A) << 24) | (Byte(c.R) << 16) | (Byte(c.G) << 8) | Byte(c.B);

    /// <summary>
    /// Clamping keeps a channel within 0 to 255, so it cannot spill into its neighbour when ToInt
    /// packs it. 0.5 gives 128, and opaque white packs to -1 as a signed int.
    /// </summary>
    private static int Byte(float v) => (int)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);

    [NativeCallback]
    public void NotificationClick(string id)
    {
        Log.Debug("============NotificationClick======================:" + id);
        notificationClickStack.Push(Tools.Str2Int(id));
    }

    protected override void Update()
    {
        // The id is popped before the handler runs, so a handler that throws does not get the same
        // click again. With 3 and then 5 queued, 5 goes out in this frame and 3 in the next.
        if (notificationClickStack.Count > 0 && OnNotificationClick != null) OnNotificationClick(notificationClickStack.Pop());
    }

    /// <summary>
    /// A new stack drops clicks that were not yet delivered.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        OnNotificationClick = null;
        notificationClickStack = new Stack<int>();
    }
}

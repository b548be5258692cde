/*
 * Receives the channel SDK's answers as calls on a named scene object and passes them to the
 * delegates held by ASCSDKInterface.Instance. InitCallback supplies that object from the installed
 * SdkPlatform world, and the methods marked NativeCallback then run as answers arrive. Those with
 * a payload parse it through ChannelPayloads before forwarding it. A delegate nobody has set is
 * skipped.
 */
using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>Receives the channel SDK's answers on "(ascsdk_callback)". The login token is never logged.</summary>
public sealed class ASCSDKCallback : Component
{
    public const string ObjectName = "(ascsdk_callback)";
    private static ASCSDKCallback? _instance;
    private static readonly object _lock = new();

    public static ASCSDKCallback? InitCallback()
    {
        lock (_lock)
        {
            Log.Warning("Callback->InitCallback");
            if (_instance is { IsDestroyed: false }) return _instance;
            var world = SdkPlatform.World;
            // The fallback covers both a missing object and one without this component; in the
            // second case another object of the same name is created.
            _instance = world.Find(ObjectName)?.GetComponent<ASCSDKCallback>()
                ?? new GameObject(ObjectName, world).AddComponent<ASCSDKCallback>();
            return _instance;
        }
    }

    private static ASCSDKInterface Sdk => ASCSDKInterface.Instance;

    [NativeCallback]
    public void OnInitSuc()
    {
        Log.Debug("Callback->OnInitSuc");
        // Login follows directly from a successful start, so no other caller has to trigger it.
        Sdk.Login();
    }

    [NativeCallback]
    public void OnLoginSuc(string jsonData)
    {
        Log.Debug("Callback->OnLoginSuc");
        var result = ChannelPayloads.LoginResult(jsonData);
        if (result == null) { Log.Warning("The data parse error." + jsonData.Length + " characters"); return; }
        Sdk.OnLoginSuc?.Invoke(result);
    }

    /// <summary>
    /// An account switch is forwarded as a logout, so subscribers get the same signal for both.
    /// </summary>
    [NativeCallback]
    public void OnSwitchLogin()
    {
        Log.Debug("Callback->OnSwitchLogin");
        Sdk.OnLogout?.Invoke();
    }

    [NativeCallback]
    public void OnLogout()
    {
        Log.Debug("Callback->OnLogout");
        Sdk.OnLogout?.Invoke();
    }

    [NativeCallback]
    public void OnPlayVideoSuc(string jsonData)
    {
        var n = ChannelPayloads.Int(ChannelPayloads.Object(jsonData), "videoResult");
        // Only a videoResult of 1 counts as success; 0 or 2, for example, gives FAILURE.
        Sdk.OnVideoCallBack?.Invoke(n == 1 ? CallBackStatus.SUCCEED : CallBackStatus.FAILURE);
        Sdk.NativeLog("OnPlayVideoSuc:The OnPlayVideoSuc video Result = " + n);
    }

    [NativeCallback]
    public void OnGetGiftInfo(string jsonData)
    {
        // The gift answer can carry a redeemable code: only its size goes to the log.
        Sdk.NativeLog("OnGetGiftInfo:" + jsonData.Length + " characters");
        var o = ChannelPayloads.Object(jsonData);
        var number = ChannelPayloads.Int(o, "propNumber");
        var msg = o == null ? "" : ChannelPayloads.Text(o, "msg");
        var type = o == null ? "" : ChannelPayloads.Text(o, "propType");
        if (Sdk.OnGetGiftInfo == null) return;
        Sdk.OnGetGiftInfo(number, msg, type);
        Sdk.NativeLog("OnGetGiftInfo: handled gift " + number);
    }

    /// <summary>
    /// Forgets the reference without destroying the object, so the next InitCallback searches the
    /// world installed by then.
    /// </summary>
    internal static void ResetStatics() => _instance = null;
}

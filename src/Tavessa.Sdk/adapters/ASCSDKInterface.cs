/*
 * Wraps the channel SDK's host activity in typed methods. Apart from Init, they name a native
 * method and go through the abstract Call, which SDKInterfaceAndroid runs inside Guard, so a
 * native exception becomes a log line and a null. Structured arguments travel as JSON text built
 * by ChannelPayloads. Answers that arrive later come in through ASCSDKCallback, which invokes the
 * delegates held here, so Init has to run first to give them a receiver.
 */
using Tavessa.Engine;

/// <summary>The game's side of a channel SDK (login, adverts, statistics, gift codes); dormant in this build.</summary>
public abstract class ASCSDKInterface
{
    private static ASCSDKInterface? _instance;

    /// <summary>
    /// Created on first use and kept until ResetStatics. The delegates below belong to this
    /// instance, so a reset drops the subscriptions with it.
    /// </summary>
    public static ASCSDKInterface Instance => _instance ??= new SDKInterfaceAndroid();

    /// <summary>
    /// Gets each answer that parses as a JSON object, including a refused login, so a handler has
    /// to check isSuc itself.
    /// </summary>
    public Action<ASCLoginResult>? OnLoginSuc;
    public Action? OnLogout;
    public Action<CallBackStatus>? OnVideoCallBack;
    public Action<int, string, string>? OnGetGiftInfo;

    /// <summary>Calls a method of the host activity; a failure is logged and gives null.</summary>
    protected abstract object? Call(string method, params object?[] args);

    /// <summary>
    /// Just a boxed true counts: the null of a failed call, or another type such as the text
    /// "true", reads as false.
    /// </summary>
    private bool Flag(string method) => Call(method) is true;

    public void Init() => ASCSDKCallback.InitCallback();
    public void Login() => Call("login");
    public void ShowBanner() => Call("showBanner");
    public void ShowInters() => Call("showInters");
    public void ShowSplash() => Call("showSplash");
    public void ShowVideo() => Call("showVideo");
    public void HideBanner() => Call("hideBanner");
    public bool GetIntersFlag() => Flag("getIntersFlag");
    public bool GetSplashFlag() => Flag("getSplashFlag");
    public bool GetVideoFlag() => Flag("getVideoFlag");
    public bool GetRateFlag() => Flag("getRateFlag");
    public bool Logout() => Flag("logout");
    public bool ShowAccountCenter() => Flag("showAccountCenter");
    public void SubmitGameData(ASCExtraGameData data) => Call("submitExtraData", ChannelPayloads.RoleData(data));
    public bool SDKExit() => Flag("exit");
    public bool IsSupportExit() => Flag("isSupportExit");
    public bool IsSupportAccountCenter() => Flag("isSupportAccountCenter");
    public bool IsSupportLogout() => Flag("isSupportLogout");
    public void Evaluation() => Call("OnRate");
    public void NativeLog(string str) => Call("nativeLog", str);
    public void Share(ShareParams shareParams) => Call("shareToApp", ChannelPayloads.Share(shareParams));
    /// <summary>
    /// The level goes out as text; the invariant culture keeps the device's locale from altering
    /// it, for instance the sign of a negative number.
    /// </summary>
    public void StartLevel(int num) => Call("startLevel", num.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void FinishLevel(int num) => Call("finishLevel", num.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void FailLevel(int num) => Call("failLevel", num.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public bool GetElectFlag() => Flag("getElectFlag");
    public void ShowElect(string partName) => Call("showElect", partName);
    public void GetDownloadUrl(string partID) => Call("getDownloadUrl", partID);
    public void PushMsg(string ticker, string title, string content) => Call("pushMsg", ticker, title, content);
    public void UserUseBoosterInfo(string item, int num, int price) => Call("userUseBoosterInfo", item, num, price);
    public void UserCustomEvent(string eventName) => Call("userCustomEvent", eventName);
    public void ExchangeGift(string code) => Call("exchangeGift", code);
    public void UploadUserInfo(int level, string buff, int coin) => Call("setUserInfo", level, buff, coin);

    internal static void ResetStatics() => _instance = null;

    /// <summary>
    /// Turns an exception from the call into an error line and null, so callers cannot tell a
    /// failure from a native method that returned nothing.
    /// </summary>
    protected static object? Guard(string method, Func<object?> call)
    {
        try { return call(); }
        catch (Exception ex) { Log.Error($"Channel SDK call {method} failed: {ex.Message}"); return null; }
    }
}

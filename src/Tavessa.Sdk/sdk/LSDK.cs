/*
 * Brings the SDK services up in a fixed order, then runs as a scene component that watches the
 * network and the back key. Callers reach it through Instance and call Init; Start launches two
 * endless routines, one refreshing GetServerData.HaveNetWork and one raising a quit alert while
 * the network is gone. Answers from native dialogs come back later as string messages to
 * AlertCallBack and PrivacyCall, which run the delegate held at that moment. One alert handler and
 * one privacy handler are held at a time.
 */
using System.Collections;
using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The root of the SDK layer, on the scene object "L_SDK". <see cref="Init"/> reads the channel, takes the
/// time base and starts the time-server fetch, creates the ad facade; two routines keep the network flag
/// current. It also owns the privacy agreement, the native alert answers and the back key.
/// </summary>
public sealed class LSDK : Component
{
    public const string ObjectName = "L_SDK";
    public const string PrivacyPreference = "GamePrivacyOk";

    private static LSDK? m_Instance;
    public object? m_RootCanvas;
    public bool m_IsInitAd = true;
    /// <summary>
    /// Turns true 0.1 s after Init, through DelayCallAction, so code that follows Init directly
    /// still reads false.
    /// </summary>
    public bool IsSdkInit;
    /// <summary>
    /// While this is false, CheckNetWork keeps looping but raises no alert.
    /// </summary>
    public bool StartNetWorkCheck;
    public static string ChannelName { get; set; } = "";
    /// <summary>
    /// Latch for the network alert: set when the alert is shown and cleared by the first check that
    /// finds the network again, so one outage gives one alert.
    /// </summary>
    public bool alertIsShow;
    public Action<string>? OnAlertCallBack;
    public Action? OnPrivacyCall;
    private bool _escapeHeld;

    /// <summary>Set by <see cref="Init"/>: the host keeps the screen from sleeping while this is true.</summary>
    public static bool ScreenNeverSleeps { get; private set; }

    /// <summary>
    /// The host's way to keep the screen awake (the desktop: its window's screen-saver switch); every
    /// <see cref="Init"/> calls it, as every Init asks for a screen that never sleeps.
    /// </summary>
    public static Action? KeepScreenAwake { get; set; }

    /// <summary>The instance, created on first use; none (with a warning) when the SDK layer is not installed.</summary>
    public static LSDK? Instance
    {
        get
        {
            // A cached component can outlive its scene object, so a destroyed one is looked up or
            // made again.
            if (m_Instance is { IsDestroyed: false }) return m_Instance;
            try
            {
                var world = SdkPlatform.World;
                m_Instance = world.Find(ObjectName)?.GetComponent<LSDK>()
                    ?? new GameObject(ObjectName, world).AddComponent<LSDK>();
            }
            catch (Exception ex)
            {
                // A failure to get the world or to build the object ends here; the getter then
                // gives null, so callers need a null check.
                Log.Warning(" LSDK is NUll: " + ex.Message);
                m_Instance = null;
            }
            return m_Instance;
        }
    }

    public void Init(object? rootCanvas = null)
    {
        if (!IsSdkInit)
        {
            m_RootCanvas = rootCanvas;
            // Created first because the delayed action below goes through
            // DelayCallAction.Instance.
            DelayCallAction.Create();
            // Sets the flag now, since the polling routine first writes it after a one-second
            // wait.
            InitNetworkState();
            GetServerTime();
            // Has to be set before the first Tools.GetChannelID call, which works from this name
            // and keeps its answer.
            ChannelName = LSDK_Channel.GetChannelName();
            global::AdManager.Create();
            DelayCallAction.Instance.DelayAction(0.1f, () => IsSdkInit = true);
            EventCenter.AddEvent(this, EventCenter.PlayVideoName,
                args => Log.Debug(string.Format("=========================播放 {0} 广告", args)));
        }
        ScreenNeverSleeps = true;
        try { KeepScreenAwake?.Invoke(); }
        catch (Exception ex) { Log.Warning("The host could not keep the screen awake: " + ex.Message); }
    }

    private static void InitNetworkState() => GetServerData.HaveNetWork = Reachable();

    /// <summary>
    /// Without an installed platform the answer is false, and the short circuit keeps Services from
    /// being touched.
    /// </summary>
    private static bool Reachable() => SdkPlatform.IsInstalled && SdkPlatform.Services.System.IsNetworkReachable;

    private static void GetServerTime()
    {
        if (GetServerData.NTPServerTime <= 0) GetServerData.DataStandardTime();
    }

    public void InitBugly(string BuglyAppIDForAndroid, string BuglyAppIDForiOS, bool isDebug)
    {
        var reporter = SdkPlatform.CrashReporter;
        reporter.SetDebug(isDebug);
        reporter.Start(BuglyAppIDForAndroid);
        if (isDebug) DelayCallAction.Instance.DelayAction(5f, () => Log.Error("====Bugly Test Report===="));
    }

    public void ShowPrivacy(PrivacyData? privacyData, Action? onPrivacyCall, bool isAllLanguage)
    {
        // On a system language other than Chinese or Simplified Chinese, for example zh-TW, this
        // returns without a dialog and without running onPrivacyCall, unless isAllLanguage is
        // true.
        if (!Tools.IsChinese() && !isAllLanguage) return;
        if (SdkPlatform.Services.Preferences.GetInt(PrivacyPreference) == 1)
        {
            Log.Warning("Privacy 显示过了");
            OnPrivacyCall?.Invoke();
            return;
        }
        if (privacyData == null)
        {
            // The default texts are Chinese, and with false passed on the second call must pass
            // the language test again. Null data with isAllLanguage true therefore gives no dialog
            // on en-US.
            ShowPrivacy(DefaultPrivacy(), onPrivacyCall, false);
            return;
        }
        // Stored before the dialog opens, because PrivacyCall reads it when the answer arrives.
        OnPrivacyCall = onPrivacyCall;
        AndroidJavaClassMgr.Instance.ShowPrivacy(privacyData.Title, privacyData.Content, privacyData.ProtocolText(), privacyData.BtnText);
    }

    private static PrivacyData DefaultPrivacy()
    {
        // WebUrl is joined without a separator, so it must end with one. When it is empty the
        // labels stay and the links are blank, and ProtocolText gives "《用户协议》,《隐私政策》;,".
        var site = SdkPlatform.Settings.WebUrl;
        return new PrivacyData
        {
            Title = "欢迎使用我们的游戏",
            Content = "点击接受并继续,即表示您确认您已经查看并接受我们的",
            BtnText = "接受并继续",
            Protocols =
            {
                new("《用户协议》", site.Length > 0 ? site + "terms_cn.html" : ""),
                new("《隐私政策》", site.Length > 0 ? site + "privacy_cn.html" : ""),
            },
        };
    }

    public void ShowPrivacyWeb(string Url) => AndroidJavaClassMgr.Instance.ShowPrivacyWeb(Url);

    public void ShowWeb(string Url) => ShowPrivacyWeb(Url);

    /// <summary>Texture formats: the desktop build ships PNG pictures, so it asks the host whether ASTC is drawable.</summary>
    public bool CheckSupportASTC()
    {
        if (SdkPlatform.SupportsTextureFormat("ASTC_RGBA_4x4")) return true;
        Log.Debug("设备不支持ASTC");
        // Traditional Chinese counts here too, unlike in Tools.IsChinese. The method returns false
        // without waiting; Quit runs later, when the alert's button answers.
        var zh = Tools.SystemLanguageIs(SystemLanguageKind.ChineseSimplified, SystemLanguageKind.ChineseTraditional);
        Tools.ShowNativeAlert(zh ? "错误" : "Error",
            zh ? "此设备不支持ASTC贴图格式,请更换设备!" : "This device does not support ASTC map format, please change the device!",
            zh ? "退出" : "Quit", "", Quit, null);
        return false;
    }

    /// <summary>
    /// zh-TW gives 1, ja-JP gives 6, and en-US, like other languages, gives 2.
    /// </summary>
    public int GetNowLanguage() => SystemLanguageKinds.Of(Tools.SystemLanguage) switch
    {
        SystemLanguageKind.Chinese or SystemLanguageKind.ChineseSimplified or SystemLanguageKind.ChineseTraditional => 1,
        SystemLanguageKind.Japanese => 6,
        _ => 2,
    };

    public void ExitGame() => global::AdManager.ExitGame();

    /// <summary>
    /// The text is the button's id: the handler set by Tools.ShowNativeAlert runs its first action
    /// for "1", its second for "2" and nothing for other text.
    /// </summary>
    [NativeCallback]
    public void AlertCallBack(string str) => OnAlertCallBack?.Invoke(str);

    /// <summary>
    /// Stores 1 so that later ShowPrivacy calls skip the dialog. The argument is not read: the call
    /// itself counts as acceptance.
    /// </summary>
    [NativeCallback]
    public void PrivacyCall(string str)
    {
        Log.Debug("=====同意了隐私协议========");
        OnPrivacyCall?.Invoke();
        SdkPlatform.Services.Preferences.SetInt(PrivacyPreference, 1);
    }

    internal void SetAlertCallBack(Action<string> handler) => OnAlertCallBack = handler;

    protected override void Start()
    {
        StartCoroutine(CoroutineNetWork());
        StartCoroutine(CheckNetWork());
    }

    private IEnumerator CoroutineNetWork()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            GetServerData.HaveNetWork = Reachable();
        }
    }

    private IEnumerator CheckNetWork()
    {
        while (true)
        {
            yield return new WaitForSeconds(3f);
            if (!StartNetWorkCheck) continue;
            if (Reachable()) { alertIsShow = false; continue; }
            if (alertIsShow) continue;
            alertIsShow = true;
            var (title, message, button) = NetworkAlertTexts();
            Tools.ShowNativeAlert(title, message, button, "", Quit, null);
        }
    }

    private static (string, string, string) NetworkAlertTexts() => SystemLanguageKinds.Of(Tools.SystemLanguage) switch
    {
        SystemLanguageKind.Chinese or SystemLanguageKind.ChineseSimplified or SystemLanguageKind.ChineseTraditional =>
            ("网络错误", "请打开网络后重启游戏，独立游戏不易，广告是我们唯一的收入来源，还请支持与理解，谢谢！", "退出游戏"),
        SystemLanguageKind.Japanese =>
            ("ネットワークエラー", "ネットを開けってゲームを再開してください、ゲームの開発をサポートしてありがとうございます。", "クローズ"),
        _ => ("Network error", "Please enable network and try again, indie game development is not easy, please understand and support us!", "Exit"),
    };

    /// <summary>
    /// Ends the app through the host directly, whereas the back key goes through
    /// AdManager.ExitGame.
    /// </summary>
    private static void Quit() => SdkPlatform.Services.System.Quit();

    protected override void Update()
    {
        // Acts on release: held in one frame and up in the next gives one ExitGame, however long
        // the key was down.
        var held = World.Input.GetKey("Escape");
        if (_escapeHeld && !held) ExitGame();
        _escapeHeld = held;
    }

    /// <summary>
    /// IsSdkInit lives on the instance, so a newly made one goes through the full set-up in Init
    /// again.
    /// </summary>
    internal static void ResetStatics()
    {
        m_Instance = null;
        ChannelName = "";
        ScreenNeverSleeps = false; // the host's KeepScreenAwake stays: it belongs to the window, which outlives a restart
    }
}

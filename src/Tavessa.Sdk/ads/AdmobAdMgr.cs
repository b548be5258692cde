/*
 * Loads, shows and reloads a bottom banner, a square banner, an interstitial and a rewarded video
 * whose ids come from the AdmobAsset configuration. Create builds the object, and Init reads the
 * configuration, starts the network and requests the units. The static show, hide and ready
 * methods act on the live instance; without one they do nothing or answer false. Unit events set
 * flags and put timed reloads and game callbacks into callbackQueue, which Update empties, so
 * retries and callbacks need the component to be updated.
 */
using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>
/// The mobile ads network: bottom banner, square banner, interstitial and rewarded video. Its events come on
/// a network thread; the handlers only set flags, log and queue work, which the main thread runs every frame.
/// </summary>
public sealed class AdmobAdMgr : Component
{
    public const string ObjectName = "AdmobAdMgr";
    public const string SimulatorDevice = "SIMULATOR";
    private static AdmobAdMgr? _instance;

    public SimulatedAdUnit? m_MobInterstitial;
    public SimulatedAdUnit? m_MobRectBanner;
    public SimulatedAdUnit? m_MobBannerView;
    public SimulatedAdUnit? m_AdmobRewardAd;
    public object? m_MobRectSize;
    /// <summary>
    /// Volatile because unit events write it off the main thread; the other load flags set there
    /// follow the same rule.
    /// </summary>
    public volatile bool m_MobRectLoaded;
    /// <summary>
    /// Enqueue and Update both lock the queue object itself, and any new access must do the same.
    /// </summary>
    public readonly Queue<Action> callbackQueue = new();
    public volatile bool isLoadAdmobVideoAd;
    public bool interstitialOK;
    public volatile bool IsBottomBannerInitOk;
    public volatile bool IsCenterBannerInitOk;
    public bool IsAdmobRewardAdInitOk;
    public AdmobConfig? m_Config;
    public bool m_init;
    public Action<bool>? OnAdRewarded;
    public Action? OnAdClose;

    /// <summary>
    /// A destroyed component counts as absent, so one null check in the callers covers both cases.
    /// </summary>
    public static AdmobAdMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    private static SimulatedAdNetwork Network => SdkPlatform.AdNetwork.Admob;

    public static void Create()
    {
        _instance = new GameObject(ObjectName, SdkPlatform.World).AddComponent<AdmobAdMgr>();
        _instance.Init();
    }

    public static bool IsBannerLoadReady() => Instance?.IsBottomBannerInitOk ?? false;

    public static void ShowBannerAd()
    {
        var banner = Instance?.m_MobBannerView;
        if (banner == null) return;
        // A banner that is not loaded is hidden instead, and the wish to show it is not
        // remembered: a later load leaves it hidden until the next call.
        if (Instance!.IsBottomBannerInitOk) banner.Show(); else banner.Hide();
    }

    public static void HideBannerAd() => Instance?.m_MobBannerView?.Hide();

    public static bool IsCubeAdLoadReady() => Instance?.IsCenterBannerInitOk ?? false;

    public static void ShowCubeAd()
    {
        var rect = Instance?.m_MobRectBanner;
        if (rect == null) return;
        if (Instance!.IsCenterBannerInitOk) rect.Show(); else rect.Hide();
    }

    public static void HideCubeAd() => Instance?.m_MobRectBanner?.Hide();

    public static bool IsInterstitialLoadReady() => Instance?.m_MobInterstitial?.IsLoaded ?? false;

    public static void ShowIntertertalAd()
    {
        var ad = Instance?.m_MobInterstitial;
        if (ad is { IsLoaded: true }) ad.Show();
    }

    public static bool IsRewardAdLoadReady() => Instance is { isLoadAdmobVideoAd: true, m_AdmobRewardAd: not null };

    public static void ShowRewardAd(Action<bool>? onAdRewarded)
    {
        var mgr = Instance;
        if (mgr == null) return;
        // Stored before the readiness test, so a call with no video ready still replaces the
        // earlier callback although nothing is shown.
        mgr.OnAdRewarded = onAdRewarded;
        if (!mgr.isLoadAdmobVideoAd || mgr.m_AdmobRewardAd is not { IsLoaded: true } video) return;
        EventCenter.SendEvent(EventCenter.PlayVideoName, ADTYPE.A_Admob.ToString());
        video.Show();
    }

    /// <summary>
    /// Reads the asset afresh and needs no instance. A path that cannot be built or an asset that
    /// cannot be loaded is logged and gives an empty string.
    /// </summary>
    public static string GetAdMobAppId()
    {
        string path;
        try { path = AdNetworkAssets.PathOf("AdmobAsset"); }
        catch (Exception ex) { Log.Error("没有配置渠道!" + ex.Message); return ""; }
        var config = AdNetworkAssets.Load<AdmobConfig>(path);
        if (config != null) return config.AdMobAppId;
        Log.Error("-------->没找到-Admob-广告配置文件:  Resources/" + path);
        return "";
    }

    public void Init()
    {
        var path = AdNetworkAssets.PathOf("AdmobAsset");
        m_Config = AdNetworkAssets.Load<AdmobConfig>(path);
        if (m_Config == null)
        {
            Log.Error("-------->没找到-Admob-广告配置文件:  Resources/" + path);
            // m_init is still false here, so a later Init can still create the units once the
            // asset can be loaded.
            return;
        }
        Network.Initialize(m_Config.AdMobAppId);
        // A repeated Init reloads the configuration and initializes the network again, but this
        // guard keeps it from destroying and recreating units in use.
        if (m_init) return;
        m_init = true;
        RequestBanner();
        RequestRectBanner();
        RequestInterstitial();
        RequestRewardAd();
    }

    /// <summary>Every request carries the simulator entry and the configured test devices.</summary>
    private static List<string> TestDevices() => new[] { SimulatorDevice }.Concat(SdkPlatform.Settings.AdmobTestDevices).ToList();

    private void RequestBanner()
    {
        if (string.IsNullOrEmpty(m_Config!.BannerCodeID)) { Log.Debug("AdMob 普通banner ID 为空 跳过初始化"); return; }
        Log.Debug("AdMob 普通banner 初始化加载");
        IsBottomBannerInitOk = false;
        m_MobBannerView?.Destroy();
        // The handlers capture this local, not the field, so a delayed reload goes to the unit
        // that failed even if the field has been replaced since.
        var banner = m_MobBannerView = Network.CreateUnit(AdKind.Banner, m_Config.BannerCodeID, TestDevices());
        banner.Loaded += () =>
        {
            IsBottomBannerInitOk = true;
            // Loading must not put the banner on screen; only ShowBannerAd does that.
            banner.Hide();
            Log.Debug("admob  普通banner加载成功");
        };
        banner.FailedToLoad += _ =>
        {
            banner.Hide();
            IsBottomBannerInitOk = false;
            Log.Debug("admob 普通banner加载失败20秒后重新加载");
            // The failure may arrive on the network thread, so the 20-second timer is started from
            // Update through the queue.
            Enqueue(() => L_SDK.DelayCallAction.Instance.DelayAction(20f, banner.Load));
        };
        banner.Load();
        banner.Hide();
    }

    private void RequestRectBanner()
    {
        if (string.IsNullOrEmpty(m_Config!.CubeCodeID)) { Log.Debug("AdMob 方形banner ID 为空 跳过初始化"); return; }
        Log.Debug("AdMob 方形banner 初始化加载");
        m_MobRectLoaded = false;
        m_MobRectBanner?.Destroy();
        var rect = m_MobRectBanner = Network.CreateUnit(AdKind.Rect, m_Config.CubeCodeID, TestDevices());
        rect.Loaded += () =>
        {
            Log.Debug("admob方形banner加载成功");
            m_MobRectLoaded = IsCenterBannerInitOk = true;
            rect.Hide();
        };
        rect.FailedToLoad += _ =>
        {
            rect.Hide();
            IsCenterBannerInitOk = false;
            Log.Debug("admob方形banner加载失败15秒后重新加载");
            Enqueue(() => L_SDK.DelayCallAction.Instance.DelayAction(15f, rect.Load));
        };
        rect.Load();
        rect.Hide();
    }

    private void RequestInterstitial()
    {
        if (string.IsNullOrEmpty(m_Config!.InterteristalCodeID)) { Log.Debug("AdMob 插页 ID 为空 跳过初始化"); return; }
        Log.Debug("AdMob 插页 初始化加载");
        m_MobInterstitial?.Destroy();
        var ad = m_MobInterstitial = Network.CreateUnit(AdKind.Interstitial, m_Config.InterteristalCodeID, TestDevices());
        ad.Loaded += () => Log.Debug("admob插页加载成功");
        ad.FailedToLoad += _ =>
        {
            Log.Debug("admob插页加载失败");
            Enqueue(() => L_SDK.DelayCallAction.Instance.DelayAction(10f, ad.Load));
        };
        ad.ShowFailed += message =>
        {
            Log.Warning("admob插页播放失败 " + message);
            Enqueue(() => L_SDK.DelayCallAction.Instance.DelayAction(10f, ad.Load));
        };
        ad.Closed += () =>
        {
            Log.Debug("admob插页关闭");
            Enqueue(() =>
            {
                // The same unit is loaded again after 10 seconds, while a rewarded video is
                // rebuilt. The timer is set first, so an exception from OnAdClose cannot cancel
                // the reload.
                L_SDK.DelayCallAction.Instance.DelayAction(10f, ad.Load);
                OnAdClose?.Invoke();
                // Interstitials send RewardClose too, so the event's name alone does not tell a
                // listener which kind of ad closed.
                EventCenter.SendEvent(EventCenter.RewardClose);
            });
        };
        ad.Load();
    }

    private void RequestRewardAd()
    {
        if (string.IsNullOrEmpty(m_Config!.RewardVideoCodeID)) { Log.Debug("AdMob 激励广告 ID 为空 跳过初始化"); return; }
        Log.Debug("AdMob 激励广告 初始化加载");
        m_AdmobRewardAd?.Destroy();
        var video = m_AdmobRewardAd = Network.CreateUnit(AdKind.Rewarded, m_Config.RewardVideoCodeID, TestDevices());
        video.Loaded += () =>
        {
            isLoadAdmobVideoAd = true;
            Log.Debug("=============admob 激励 加载成功=================");
        };
        video.FailedToLoad += message =>
        {
            Log.Debug("=============admob 激励 加载失败=================" + message);
            isLoadAdmobVideoAd = false;
            // The flag is tested again when the 15 seconds are over, so nothing is loaded if a
            // video has become ready meanwhile.
            Enqueue(() => L_SDK.DelayCallAction.Instance.DelayAction(15f, () => { if (!isLoadAdmobVideoAd) video.Load(); }));
        };
        video.RewardEarned += () =>
        {
            // Cleared at once and not in the queued action, so IsRewardAdLoadReady turns false
            // before the reward reaches the game.
            isLoadAdmobVideoAd = false;
            Enqueue(() =>
            {
                Log.Debug("=============admob 激励 发放 奖励=================");
                OnAdRewarded?.Invoke(true);
                // Cleared after use, so a second reward event for the same request finds no
                // callback and pays nothing.
                OnAdRewarded = null;
            });
        };
        // A video that cannot play ends like a closed one, so the game resumes what it paused.
        video.ShowFailed += message => OnRewardedClosed("=============admob 激励 播放失败=================" + message);
        video.Closed += () => OnRewardedClosed("=============admob 激励 关闭=================");
        if (!isLoadAdmobVideoAd) video.Load();
    }

    /// <summary>
    /// Common end of a closed and a failed video. It gives no reward: without a RewardEarned event
    /// the game hears only OnAdClose and RewardClose.
    /// </summary>
    private void OnRewardedClosed(string message)
    {
        Log.Debug(message);
        isLoadAdmobVideoAd = false;
        Enqueue(() =>
        {
            // After 5 seconds RequestRewardAd destroys the used unit and builds a new one with its
            // own handlers.
            L_SDK.DelayCallAction.Instance.DelayAction(5f, RequestRewardAd);
            OnAdClose?.Invoke();
            EventCenter.SendEvent(EventCenter.RewardClose);
        });
    }

    private void Enqueue(Action action)
    {
        lock (callbackQueue) callbackQueue.Enqueue(action);
    }

    protected override void Update()
    {
        while (true)
        {
            Action next;
            // The lock covers only the dequeue, so network events can still be queued while an
            // action runs. The loop ends on an empty queue, so actions added meanwhile run in the
            // same frame.
            lock (callbackQueue)
            {
                if (callbackQueue.Count == 0) return;
                next = callbackQueue.Dequeue();
            }
            // One failing action is logged and the rest still run; otherwise the exception would
            // leave Update with work still queued.
            try { next(); }
            catch (Exception ex) { Log.Error($"{ObjectName}: a queued network event failed: {ex}"); }
        }
    }

    internal static void ResetStatics() => _instance = null;
}

/*
 * Runs a rewarded and an interstitial placement, each kept in a dictionary under its placement
 * name. Create builds the object and Init starts the network and adds both placements, provided
 * the UnityAdAsset configuration holds an id. Showing goes through IsReady, and every ended show
 * comes to Finished, which reloads the unit and reports rewarded results to the game.
 */
using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>
/// The placement ad network: the rewarded placement "rewardedVideo" and a default interstitial placement.
/// The network loads its placements by itself and reports on the main thread: finished gives a reward,
/// failed a false callback, skipped none, and each of them then sends "RewardClose".
/// </summary>
public sealed class UnityAdMgr : Component
{
    public const string ObjectName = "UnityAdMgr";
    public const string UnityRewardPlaceId = "rewardedVideo";
    public const string DefaultPlaceId = "video";
    private static UnityAdMgr? _instance;
    /// <summary>
    /// Static and not cleared after a reward: it stays until the next ShowRewardAd or ResetStatics.
    /// </summary>
    public static Action<bool>? OnAdRewarded;
    private readonly Dictionary<string, SimulatedAdUnit> _placements = new();

    public static UnityAdMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>False when the configuration was missing or empty: the network never started.</summary>
    public bool IsInitialized { get; private set; }

    public static void Create()
    {
        _instance = new GameObject(ObjectName, SdkPlatform.World).AddComponent<UnityAdMgr>();
        _instance.Init();
    }

    public void Init()
    {
        var path = AdNetworkAssets.PathOf("UnityAdAsset");
        var config = AdNetworkAssets.Load<UnityAdsConfig>(path);
        if (config == null)
        {
            Log.Error("-------->没找到UnityAds广告配置文件:  Resources/" + path);
            return;
        }
        // A null id becomes empty and blanks are trimmed, so an id of spaces only also stops the
        // start here.
        var id = (config.AdId ?? "").Trim();
        if (id.Length == 0) { Log.Debug("UnityAd 初始化失败 没有广告ID"); return; }
        var network = SdkPlatform.AdNetwork.Unity;
        network.Initialize(id);
        AddPlacement(network, UnityRewardPlaceId, AdKind.Rewarded);
        AddPlacement(network, DefaultPlaceId, AdKind.Interstitial);
        IsInitialized = true;
        Log.Debug("UnityAd 初始化成功");
    }

    private void AddPlacement(SimulatedAdNetwork network, string placement, AdKind kind)
    {
        var unit = network.CreateUnit(kind, placement);
        unit.Loaded += () => Log.Debug("---UnityAd ---广告准备好了" + placement);
        unit.FailedToLoad += _ => unit.Load(); // the network keeps trying by itself
        unit.ShowFailed += _ => Finished(unit, placement, ShowResult.Failed);
        // A close alone does not say whether the video was watched; LastShowCompleted separates
        // Finished from Skipped.
        unit.Closed += () => Finished(unit, placement, unit.LastShowCompleted ? ShowResult.Finished : ShowResult.Skipped);
        _placements[placement] = unit;
        unit.Load();
    }

    private static void Finished(SimulatedAdUnit unit, string placement, ShowResult result)
    {
        // Reloading comes first and serves both placements, so an exception in the game's callback
        // cannot prevent it.
        unit.Load();
        // An interstitial ends here, with neither a reward callback nor a RewardClose event.
        if (placement != UnityRewardPlaceId) return;
        if (result == ShowResult.Finished) OnAdRewarded?.Invoke(true);
        else if (result == ShowResult.Failed) OnAdRewarded?.Invoke(false);
        EventCenter.SendEvent(EventCenter.RewardClose);
    }

    /// <summary>
    /// After an Init that stopped early the dictionary is empty, so the lookup fails and the answer
    /// is false.
    /// </summary>
    private static bool IsReady(string placement) =>
        Instance is { } mgr && mgr._placements.TryGetValue(placement, out var unit) && unit.IsLoaded;

    public static bool IsRewardAdLoadReady() => IsReady(UnityRewardPlaceId);

    public static bool IsInterstitialLoadReady() => IsReady(DefaultPlaceId);

    public static void ShowInterstitialAd()
    {
        if (!IsReady(DefaultPlaceId)) return;
        Instance!._placements[DefaultPlaceId].Show();
        Log.Debug("-- - UnityAd-- - 播放插页广告");
    }

    public static void ShowRewardAd(Action<bool>? onAdRewarded)
    {
        // Replaced even when no video is ready; in that case this call neither shows anything nor
        // invokes the callback.
        OnAdRewarded = onAdRewarded;
        if (!IsReady(UnityRewardPlaceId)) return;
        // Sent ahead of Show, so the start is announced before the RewardClose that ends the
        // video.
        EventCenter.SendEvent(EventCenter.PlayVideoName, ADTYPE.A_UnityAd.ToString());
        Instance!._placements[UnityRewardPlaceId].Show();
    }

    /// <summary>
    /// Drops the references only; the object and its placements are not destroyed.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        OnAdRewarded = null;
    }
}

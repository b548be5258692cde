namespace tavessa;

/// <summary>
/// Game-wide constants: template folders named in error lines, save file names, the save key of the
/// resumed scene, advert settings and store links. Server addresses, advert ids and store pages are
/// configuration; the values here are the desktop build's.
/// </summary>
public static class AppConst
{
    public const string WindowPath = "Prefabs/Windows/";
    public const string MissionPath = "Prefabs/Missions/";
    public const string BagPopPath = "Prefabs/BagPops/";
    public const string ChacaterPath = "Prefabs/Chacaters/";
    public const string TextsPath = "GameData/";
    public const string SoundPath = "Sounds/";

    public const string PurchaseFile = "Purchases";
    public const string SettingFile = "Settings";
    public const string MissionFile = "Missions";
    public const string BagFile = "Bags";
    public const string BagFile2 = "Bags2";

    public const string LastSceneTag = "LastScene";

    public const int NormalAdCd = 180;
    public const string UnityRewardPlaceId = "rewardedVideo";
    public const int WatchAdReward = 1;
    public const int SignCD = 7200;

    // Publisher endpoints and advert accounts: configuration of the desktop build, not game logic.
    public const string AdUrlCN = "http://api.cn.tavessa-games.example/littlegametime.php?gameid=73&time=true";
    public const string AdUrl = "http://api.tavessa-games.example/littlegametime.php?gameid=73&time=true";
    public const string UnityAdId = "3012345";
    public const string MobInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    public const string MobRewardId = "ca-app-pub-3940256099942544/5224354917";
    public const string VungleId = "5f0c3a1b2d4e6f7a8b9c0d1e";
    public static readonly string[] VungleAdIds = { "DEFAULT12345", "REWARDS67890" };

    private const string GooglePlayLikeUrl = "https://play.google.com/store/apps/details?id=com.tavessa.game";
    private const string GooglePlayMoreUrl = "https://play.google.com/store/apps/dev?id=tavessa-games";
    private const string TapTapLikeUrl = "https://www.taptap.cn/app/tavessa";
    private const string TapTapMoreUrl = "https://www.taptap.cn/developer/tavessa-games";

    /// <summary>The game's own store page, where players rate it.</summary>
    public static string LikeUrl => L_SDK.Tools.IsGooglePlayOrIOS() ? GooglePlayLikeUrl : TapTapLikeUrl;

    /// <summary>The developer's page with the other games.</summary>
    public static string MoreGameUrl => L_SDK.Tools.IsGooglePlayOrIOS() ? GooglePlayMoreUrl : TapTapMoreUrl;

    public static void OpenLike() => OpenInBrowser(LikeUrl);

    public static void OpenMoreGame() => OpenInBrowser(MoreGameUrl);

    private static void OpenInBrowser(string url)
    {
        var system = GameServices.Current?.System;
        if (system == null || !system.OpenUrl(url))
            Tavessa.Engine.Log.Warning($"Cannot open the address {url} in a browser");
    }
}

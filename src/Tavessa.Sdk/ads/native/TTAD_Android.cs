/// <summary>The TT network through its native class; nothing in this build creates it.</summary>
public sealed class TTAD_Android : NativeBridgedAd
{
    public const string NativeClassName = "com.zembrat.toutiaoad.TT_AD";

    public TTAD_Android(TTAdConfig config) : base(NativeClassName) =>
        InitNative(config.AdAppId, config.SplashCodeID, config.BannerCodeID, config.CubeCodeID, config.InterteristalCodeID,
            config.FullScreenVideoCodeID, config.RewardVideoCodeID, config.FeedCodeID, config.AppName);

    protected override void SetRewardCallback(Action<bool>? action) => TTAdsMgr.OnAdRewarded = action;
}

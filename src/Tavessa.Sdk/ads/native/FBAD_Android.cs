/// <summary>
/// The FB network through its native class; nothing in this build creates it. Its configuration has no
/// application, splash, full-screen or feed ids, so those go to "init" empty.
/// </summary>
public sealed class FBAD_Android : NativeBridgedAd
{
    public const string NativeClassName = "com.zembrat.fbad.FB_AD";

    public FBAD_Android(FBAdConfig config) : base(NativeClassName) =>
        InitNative("", "", config.BannerCodeID, config.CubeCodeID, config.InterteristalCodeID, "", config.RewardVideoCodeID, "",
            config.GameName);

    protected override void SetRewardCallback(Action<bool>? action) => FBAdsMgr.OnAdRewarded = action;
}

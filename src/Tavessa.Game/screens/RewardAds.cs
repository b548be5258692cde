namespace tavessa;

/// <summary>
/// The adverts the screens use: the SDK's advert facade, unless a test or another host puts its own in
/// <see cref="Current"/>. Without a facade no advert is ever ready.
/// </summary>
public sealed class RewardAds : IRewardAds
{
    private static IRewardAds? _current;

    public static IRewardAds Current
    {
        get => _current ??= new RewardAds();
        set => _current = value;
    }

    public static void Reset() => _current = null;

    public bool IsRewardAdOk(ADTYPE adtype) => AdManager.Instance?.IsRewardAdOk(adtype) ?? false;

    public void ShowRewardAd(Action<bool> finished, ADTYPE adtype)
    {
        var ads = AdManager.Instance;
        if (ads == null) finished(false);
        else ads.ShowRewardAd(finished, adtype);
    }

    public void HideBannerAd() => AdManager.Instance?.HideBannerAd();
}

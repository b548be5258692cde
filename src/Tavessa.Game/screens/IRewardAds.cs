namespace tavessa;

/// <summary>The rewarded and banner adverts as the gold screens use them.</summary>
public interface IRewardAds
{
    bool IsRewardAdOk(ADTYPE adtype);

    /// <summary>Plays a rewarded advert; <paramref name="finished"/> gets whether it reported success.</summary>
    void ShowRewardAd(Action<bool> finished, ADTYPE adtype);

    void HideBannerAd();
}

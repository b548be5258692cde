namespace tavessa;

/// <summary>
/// What the game asks of the publisher SDK layer: start it, the build's store kind, the time stamp,
/// the interstitial hold-back and the rewarded-advert close callback. The game reaches the SDK only
/// through <see cref="GameSdk.Current"/>, so the SDK layer plugs in at one place.
/// </summary>
public interface IGameSdk
{
    /// <summary>Starts the SDK layer (privacy notice, network time, advert facade).</summary>
    void Init();

    /// <summary>True on Google Play and iOS builds; picks the store links.</summary>
    bool IsGooglePlayOrIOS { get; }

    /// <summary>Whole seconds since 1970-01-01 UTC, as 32 bits.</summary>
    int GetNowTimeStamp();

    /// <summary>Holds interstitial adverts back for this many seconds.</summary>
    void SetInterstitialAdWaitTime(int seconds);

    /// <summary>Called whenever a rewarded advert closes.</summary>
    Action? OnRewardClose { get; set; }
}

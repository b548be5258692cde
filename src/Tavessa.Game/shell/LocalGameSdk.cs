using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// The SDK stand-in used until the publisher layer is wired in: no adverts, and time stamps from the
/// wall clock read at start-up plus the monotonic seconds since, so a clock change mid-run does not move them.
/// </summary>
public sealed class LocalGameSdk : IGameSdk
{
    private readonly IClock _clock;
    private readonly long _startStamp;
    private readonly double _startElapsed;

    public LocalGameSdk(IClock clock)
    {
        _clock = clock;
        _startStamp = new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds();
        _startElapsed = clock.Elapsed;
    }

    public bool Initialised { get; private set; }
    public int InterstitialWaitTime { get; private set; }
    public bool IsGooglePlayOrIOS => true;
    public Action? OnRewardClose { get; set; }

    public void Init() => Initialised = true;

    public int GetNowTimeStamp() => unchecked((int)(_startStamp + (long)(_clock.Elapsed - _startElapsed)));

    public void SetInterstitialAdWaitTime(int seconds) => InterstitialWaitTime = seconds;
}

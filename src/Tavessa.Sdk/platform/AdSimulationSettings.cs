namespace L_SDK.Platform;

/// <summary>
/// How the desktop stand-in of one ad network behaves: how often a load fills, how long it takes, how many
/// first loads fail, how often a shown video fails, and how long a video runs before its reward.
/// </summary>
public sealed class AdSimulationSettings
{
    /// <summary>Chance (0..1) that a load fills once the forced failures are used up.</summary>
    public double Fill { get; set; } = 1.0;

    /// <summary>Seconds of real time from a load request to its loaded or failed report.</summary>
    public double LoadLatencySeconds { get; set; } = 1.0;

    /// <summary>The first N loads of each kind fail whatever <see cref="Fill"/> says.</summary>
    public int FailFirstLoads { get; set; }

    /// <summary>Chance (0..1) that a shown video reports a failure instead of playing.</summary>
    public double ShowFailure { get; set; }

    /// <summary>Countdown of a rewarded video; the reward is earned when it reaches 0.</summary>
    public double VideoSeconds { get; set; } = 5.0;

    /// <summary>Countdown of an interstitial before its close button reads "done".</summary>
    public double InterstitialSeconds { get; set; } = 3.0;

    /// <summary>Seed of the fill and failure draws; 0 draws a new seed each run.</summary>
    public int Seed { get; set; }

    public AdSimulationSettings Clone() => (AdSimulationSettings)MemberwiseClone();
}

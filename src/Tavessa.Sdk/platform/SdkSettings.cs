using Tavessa.Engine.Json;

namespace L_SDK.Platform;

/// <summary>
/// Everything the SDK layer reads from outside the code: server addresses, time servers, time-outs, the
/// desktop ad network stand-ins and the shipped resources. Filled from config.json and the environment by
/// <see cref="SdkSettingsLoader"/>; the defaults here are what applies when neither says anything.
/// </summary>
public sealed class SdkSettings
{
    /// <summary>The publisher's API server (gift codes, the ad configuration), ending in "/"; empty = none.</summary>
    public string ApiUrl { get; set; } = "";

    /// <summary>The publisher's web site that holds the terms and privacy pages, ending in "/"; empty = none.</summary>
    public string WebUrl { get; set; } = "";

    /// <summary>Time servers in the order they are asked.</summary>
    public List<NtpServerAddress> NtpServers { get; set; } = new();

    /// <summary>How long one time query waits for its answer.</summary>
    public int NtpTimeoutMs { get; set; } = 3000;

    /// <summary>How long a polled HTTP GET may take before it fails with "OverTime!".</summary>
    public float HttpTimeoutSeconds { get; set; } = 10f;

    public AdSimulationSettings Admob { get; set; } = new();
    public AdSimulationSettings Unity { get; set; } = new();

    /// <summary>Test-device entries that every AdMob request carries.</summary>
    public List<string> AdmobTestDevices { get; set; } = new();

    /// <summary>Crash-report application ids (the desktop writes a local crash log whatever they are).</summary>
    public string CrashReportAndroidAppId { get; set; } = "";
    public string CrashReportIosAppId { get; set; } = "";

    /// <summary>File in the data folder that collects error lines and unhandled exceptions.</summary>
    public string CrashLogFile { get; set; } = "crash.log";

    /// <summary>Resources shipped inside config.json, by resource path ("adsdkconfig", "Linux/AdmobAsset").</summary>
    public Dictionary<string, JsonNode> Resources { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The folder that holds config.json and the packages; resource files live under its Resources/.</summary>
    public string PackagesFolder { get; set; } = "";
}

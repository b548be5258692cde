/*
 * Checks how settings are built from three sources: built-in defaults, JSON text on top of them,
 * and a name-to-value environment lookup that beats both. Bad input must cost only the value
 * concerned, leaving the default and a log line. The last test follows the settings into resource
 * lookup, where a file on disk outranks the JSON. Tests that watch the log add a sink before
 * parsing and remove it in a finally block, because the log is static and shared.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class SettingsTests
{
    /// <summary>
    /// Climbs five levels from the output folder: from
    /// tests/Tavessa.Sdk.Tests/bin/Debug/&lt;framework&gt; that passes Debug, bin, the project and
    /// tests, ending at the folder that holds content. A changed output depth breaks this path.
    /// </summary>
    private static readonly string ShippedConfig =
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "config.json");

    [Fact]
    public void The_shipped_configuration_reads_without_a_warning_and_starts_the_ad_networks()
    {
        var lines = new List<string>();
        // Info and Debug lines are dropped, so anything left in the list is a warning or another
        // level that must not occur.
        void Sink(Tavessa.Engine.LogLevel level, string m) { if (level is not (Tavessa.Engine.LogLevel.Info or Tavessa.Engine.LogLevel.Debug)) lock (lines) lines.Add(m); }
        Tavessa.Engine.Log.AddSink(Sink);
        try
        {
            var s = SdkSettingsLoader.FromJson(File.ReadAllText(ShippedConfig));
            Assert.Empty(lines);
            // No public time server is asked unless a player or packager names one.
            Assert.Empty(s.NtpServers);
            Assert.Equal(3000, s.NtpTimeoutMs);
            Assert.Equal(10f, s.HttpTimeoutSeconds);
            Assert.Equal(4, s.AdmobTestDevices.Count);
            Assert.All(s.AdmobTestDevices, d => Assert.Matches("^[0-9A-F]{32}$", d));
            Assert.True(s.Resources.ContainsKey("Linux/AdmobAsset"));
        }
        finally { Tavessa.Engine.Log.RemoveSink(Sink); }
    }

    [Fact]
    public void The_environment_overrides_the_file()
    {
        var env = new Dictionary<string, string>
        {
            ["TAVESSA_API_URL"] = "http://127.0.0.1:9090",
            ["TAVESSA_NTP_SERVERS"] = "127.0.0.1:12345, time.example ,bad:port:x,:7",
            ["TAVESSA_NTP_TIMEOUT_MS"] = "750",
            ["TAVESSA_ADS_FILL"] = "0.25",
            ["TAVESSA_ADS_VIDEO_S"] = "2",
        };
        // The file sets every value the environment also names, except the ad ones, so the results
        // show replacement: server "a" disappears instead of being merged.
        var s = SdkSettingsLoader.FromJson("""{"apiUrl":"http://127.0.0.1:8080/","ntp":{"servers":["a"],"timeoutMs":3000}}""",
            k => env.GetValueOrDefault(k));
        // The variable has no trailing slash; the loader adds it.
        Assert.Equal("http://127.0.0.1:9090/", s.ApiUrl);
        // The list is split at commas and trimmed. "bad:port:x" and ":7" are dropped without
        // losing the two valid entries.
        Assert.Equal(new[] { "127.0.0.1:12345", "time.example" }, s.NtpServers.Select(a => a.ToString()));
        Assert.Equal(750, s.NtpTimeoutMs);
        // One fill variable sets both networks.
        Assert.Equal(0.25, s.Admob.Fill);
        Assert.Equal(0.25, s.Unity.Fill);
        Assert.Equal(2, s.Unity.VideoSeconds);
    }

    [Theory]
    [InlineData("""{"apiUrl":"file:///etc/passwd"}""", "apiUrl")]
    [InlineData("""{"ntp":{"timeoutMs":-5}}""", "timeoutMs")]
    [InlineData("""{"ads":{"admob":{"fill":2}}}""", "fill")]
    [InlineData("""{"ads":{"testDevices":[1,2]}}""", "testDevices")]
    [InlineData("""{"crashReport":{"logFile":"../x.log"}}""", "logFile")]
    [InlineData("""{"httpTimeoutSeconds":"ten"}""", "httpTimeoutSeconds")]
    public void A_bad_value_is_logged_by_key_and_the_default_stays(string json, string key)
    {
        var lines = new List<string>();
        // Keeps every level, so the path check below covers the whole log.
        void Sink(Tavessa.Engine.LogLevel level, string m) { lock (lines) lines.Add(m); }
        Tavessa.Engine.Log.AddSink(Sink);
        try
        {
            var s = SdkSettingsLoader.FromJson(json);
            var defaults = new SdkSettings();
            Assert.Equal(defaults.ApiUrl, s.ApiUrl);
            Assert.Equal(defaults.NtpTimeoutMs, s.NtpTimeoutMs);
            Assert.Equal(defaults.Admob.Fill, s.Admob.Fill);
            Assert.Equal(defaults.CrashLogFile, s.CrashLogFile);
            Assert.Equal(defaults.HttpTimeoutSeconds, s.HttpTimeoutSeconds);
            Assert.Contains(lines, l => l.Contains(key));
            // The message may name the key but must not repeat the rejected address.
            Assert.DoesNotContain(lines, l => l.Contains("/etc/passwd"));
        }
        finally { Tavessa.Engine.Log.RemoveSink(Sink); }
    }

    [Fact]
    public void A_missing_or_damaged_file_leaves_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("tavessa-cfg-").FullName;
        try
        {
            Assert.Empty(SdkSettingsLoader.Load(dir, _ => null).NtpServers);
            // JSON cut off after a key cannot be parsed, yet the environment must still apply.
            File.WriteAllText(Path.Combine(dir, "config.json"), "{\"ntp\":");
            var s = SdkSettingsLoader.Load(dir, k => k == "TAVESSA_NTP_SERVERS" ? "127.0.0.1" : null);
            Assert.Equal("127.0.0.1", s.NtpServers.Single().ToString());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_resource_file_beside_the_packages_wins_over_the_configuration_and_paths_cannot_leave_the_folder()
    {
        var dir = Directory.CreateTempSubdirectory("tavessa-res-").FullName;
        try
        {
            var s = SdkSettingsLoader.FromJson("""{"resources":{"LSDK_Channel":{"channelName":"TapTap"}}}""");
            s.PackagesFolder = dir;
            // No Resources folder exists yet, so the text comes from the JSON.
            Assert.Contains("TapTap", SdkResources.LoadText(s, "LSDK_Channel"));
            Directory.CreateDirectory(Path.Combine(dir, "Resources"));
            File.WriteAllText(Path.Combine(dir, "Resources", "LSDK_Channel.json"), """{"channelName":"GooglePlay"}""");
            // The same settings object now gives the file's text, so the earlier answer must not
            // be cached.
            Assert.Contains("GooglePlay", SdkResources.LoadText(s, "LSDK_Channel"));
            // Names that climb out or are rooted give null; Path.Combine would discard the folder
            // before a rooted name.
            Assert.Null(SdkResources.LoadText(s, "../config"));
            Assert.Null(SdkResources.LoadText(s, "/etc/passwd"));
        }
        finally { Directory.Delete(dir, true); }
    }
}

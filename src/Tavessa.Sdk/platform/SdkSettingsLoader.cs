/*
 * Builds an SdkSettings in three layers: the class defaults, then JSON, then environment
 * variables, where a later layer replaces what an earlier one set. Load and FromJson each run
 * ApplyFile and then ApplyEnvironment on one new object, and that order is what gives the
 * environment the last word. Values arrive as nullable results from SettingsReader or EnvNumber,
 * and null means "leave the setting as it is". Addresses and time servers from both sources go
 * through SetUrl and SetServers, so they meet the same checks.
 */
using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Json;

namespace L_SDK.Platform;

/// <summary>
/// Reads config.json from the packages folder, then lets environment variables override it. A missing file
/// leaves the defaults; a damaged file or a bad value is logged with the key concerned and ignored, so the
/// game always starts. Values are never logged, only keys: the file may carry account ids.
/// </summary>
public static class SdkSettingsLoader
{
    public const string FileName = "config.json";

    /// <summary>
    /// Without a lookup function this reads the process environment, whereas FromJson then sees no
    /// variables at all.
    /// </summary>
    public static SdkSettings Load(string packagesFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var settings = new SdkSettings { PackagesFolder = packagesFolder };
        var path = Path.Combine(packagesFolder, FileName);
        if (File.Exists(path))
        {
            // Parsing finishes before ApplyFile assigns anything, so text that fails to parse
            // leaves the defaults untouched. Only the exception types named in the filter are
            // handled here; others reach the caller.
            try { ApplyFile(settings, JsonNode.Parse(File.ReadAllText(path)), path); }
            catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"{path} cannot be read ({ex.Message}); SDK settings keep their defaults");
            }
        }
        else Log.Warning($"{path} not found; SDK settings keep their defaults");
        ApplyEnvironment(settings, environment);
        return settings;
    }

    /// <summary>Reads settings from JSON text (tests and tools); the same rules as the file.</summary>
    public static SdkSettings FromJson(string json, Func<string, string?>? environment = null)
    {
        // PackagesFolder stays empty here, so SdkResources.LoadText goes straight to the Resources
        // dictionary. Parse errors are not caught and reach the caller, unlike in Load.
        var settings = new SdkSettings();
        ApplyFile(settings, JsonNode.Parse(json), FileName);
        ApplyEnvironment(settings, environment ?? (_ => null));
        return settings;
    }

    private static void ApplyFile(SdkSettings s, JsonNode root, string source)
    {
        if (root.Kind != JsonKind.Object) { Log.Error($"{source}: the top level is not an object; ignored"); return; }
        var reader = new SettingsReader(source);
        // The "is { }" pattern matches any non-null result, so a missing key keeps the current
        // value while an empty string gets through and clears the address.
        if (reader.String(root, "apiUrl") is { } api) SetUrl(v => s.ApiUrl = v, api, $"{source}: apiUrl");
        if (reader.String(root, "webUrl") is { } web) SetUrl(v => s.WebUrl = v, web, $"{source}: webUrl");
        if (reader.Object(root, "ntp") is { } ntp)
        {
            if (reader.StringList(ntp, "servers") is { } servers) SetServers(s, servers, $"{source}: ntp.servers");
            if (reader.Int(ntp, "timeoutMs", 1, 60_000) is { } t) s.NtpTimeoutMs = t;
        }
        if (reader.Double(root, "httpTimeoutSeconds", 0.1, 600) is { } h) s.HttpTimeoutSeconds = (float)h;
        if (reader.Object(root, "ads") is { } ads)
        {
            // The existing simulation object is changed in place, so a section that names only
            // "fill" keeps its other values.
            if (reader.Object(ads, "admob") is { } a) ReadSimulation(reader, a, s.Admob);
            if (reader.Object(ads, "unity") is { } u) ReadSimulation(reader, u, s.Unity);
            // The list replaces the previous one as a whole; an empty list in the file clears it.
            if (reader.StringList(ads, "testDevices") is { } devices) s.AdmobTestDevices = devices;
        }
        if (reader.Object(root, "crashReport") is { } crash)
        {
            if (reader.String(crash, "androidAppId") is { } aid) s.CrashReportAndroidAppId = aid;
            if (reader.String(crash, "iosAppId") is { } iid) s.CrashReportIosAppId = iid;
            if (reader.String(crash, "logFile") is { } file)
            {
                if (Tavessa.Engine.Platform.DirectoryStorage.IsSafeName(file)) s.CrashLogFile = file;
                else Log.Warning($"{source}: crashReport.logFile must be a plain file name; ignored");
            }
        }
        // Nodes are stored under their key with no check of kind or path; SdkResources.LoadText
        // checks the path it is asked for and turns the node back into JSON text.
        if (reader.Object(root, "resources") is { } resources)
            foreach (var (key, value) in resources.Members) s.Resources[key] = value;
    }

    private static void ReadSimulation(SettingsReader r, JsonNode node, AdSimulationSettings sim)
    {
        // Fill is the chance that a load succeeds: the network fails a load when its draw from 0
        // up to but not including 1 is at least this value, so 1 fills every unforced load and 0
        // none.
        if (r.Double(node, "fill", 0, 1) is { } fill) sim.Fill = fill;
        if (r.Double(node, "loadLatencySeconds", 0, 3600) is { } lat) sim.LoadLatencySeconds = lat;
        if (r.Int(node, "failFirstLoads", 0, 1_000_000) is { } ff) sim.FailFirstLoads = ff;
        if (r.Double(node, "showFailure", 0, 1) is { } sf) sim.ShowFailure = sf;
        if (r.Double(node, "videoSeconds", 0, 3600) is { } vs) sim.VideoSeconds = vs;
        if (r.Double(node, "interstitialSeconds", 0, 3600) is { } isec) sim.InterstitialSeconds = isec;
        // SimulatedAdNetwork reads the seed only in its constructor, so it must be set before the
        // network is created; the other values are read at each load or show.
        if (r.Int(node, "seed", int.MinValue, int.MaxValue) is { } seed) sim.Seed = seed;
    }

    private static void ApplyEnvironment(SdkSettings s, Func<string, string?> env)
    {
        // An unset or empty variable is skipped, so the environment can replace an address but
        // cannot clear one.
        if (env("TAVESSA_API_URL") is { Length: > 0 } api) SetUrl(v => s.ApiUrl = v, api, "TAVESSA_API_URL");
        if (env("TAVESSA_WEB_URL") is { Length: > 0 } web) SetUrl(v => s.WebUrl = v, web, "TAVESSA_WEB_URL");
        if (env("TAVESSA_NTP_SERVERS") is { Length: > 0 } servers)
            SetServers(s, servers.Split(',').ToList(), "TAVESSA_NTP_SERVERS");
        // The cast drops any fraction, so "1500.9" gives 1500 ms.
        if (EnvNumber(env, "TAVESSA_NTP_TIMEOUT_MS", 1, 60_000) is { } t) s.NtpTimeoutMs = (int)t;
        if (EnvNumber(env, "TAVESSA_HTTP_TIMEOUT_S", 0.1, 600) is { } h) s.HttpTimeoutSeconds = (float)h;
        // One set of variables serves both networks, so a value given here overrides the separate
        // "admob" and "unity" values from the file.
        foreach (var sim in new[] { s.Admob, s.Unity })
        {
            if (EnvNumber(env, "TAVESSA_ADS_FILL", 0, 1) is { } fill) sim.Fill = fill;
            if (EnvNumber(env, "TAVESSA_ADS_LATENCY_S", 0, 3600) is { } lat) sim.LoadLatencySeconds = lat;
            if (EnvNumber(env, "TAVESSA_ADS_FAIL_LOADS", 0, 1_000_000) is { } ff) sim.FailFirstLoads = (int)ff;
            if (EnvNumber(env, "TAVESSA_ADS_SHOW_FAILURE", 0, 1) is { } sf) sim.ShowFailure = sf;
            if (EnvNumber(env, "TAVESSA_ADS_VIDEO_S", 0, 3600) is { } vs) sim.VideoSeconds = vs;
            if (EnvNumber(env, "TAVESSA_ADS_SEED", int.MinValue, int.MaxValue) is { } seed) sim.Seed = (int)seed;
        }
    }

    /// <summary>
    /// Returns null for a blank variable without logging, and for an unusable one with a warning.
    /// The invariant culture makes "0.5" mean the same on every machine, and a thousands separator
    /// as in "1,000" is refused. "NaN" parses but fails both range comparisons, so it is refused
    /// too.
    /// </summary>
    private static double? EnvNumber(Func<string, string?> env, string name, double min, double max)
    {
        var text = env(name);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        Log.Warning($"{name} must be a number from {min} to {max}; ignored");
        return null;
    }

    /// <summary>
    /// Takes a setter because a property cannot be passed by reference. The stored address is
    /// either empty or ends in "/", so a path ending in "/api" is kept as "/api/" and a relative
    /// path can be appended directly.
    /// </summary>
    private static void SetUrl(Action<string> set, string value, string what)
    {
        if (value.Length == 0) { set(""); return; }
        if (!UrlPolicy.IsWebAddress(value)) { Log.Warning($"{what} is not an http or https address; ignored"); return; }
        set(value.EndsWith('/') ? value : value + "/");
    }

    private static void SetServers(SdkSettings s, List<string> entries, string what)
    {
        // Collects into a new list so the current servers survive a bad input. Of three entries
        // with one valid, the list becomes that one; of two entries with none valid, the old list
        // stays; zero entries empties it.
        var list = new List<NtpServerAddress>();
        foreach (var entry in entries)
        {
            if (NtpServerAddress.TryParse(entry, out var address)) list.Add(address);
            else Log.Warning($"{what}: '{entry}' is not host[:port]; skipped");
        }
        // An empty list is the default: no server is asked and the local clock is used.
        if (list.Count > 0 || entries.Count == 0) s.NtpServers = list;
        else Log.Warning($"{what} names no usable server; the previous list stays");
    }
}

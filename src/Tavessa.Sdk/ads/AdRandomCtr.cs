using System.Security.Cryptography;
using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>
/// The configured candidates of the weighted network draw and the draws themselves. A configuration that
/// cannot be read is logged and ignored: the candidates read before stay (none at start-up).
/// </summary>
public static class AdRandomCtr
{
    public const string ResourceName = "adsdkconfig";
    public const string ServerPath = "api/get_sdk_setting.php";

    public static List<ItemRandomObject> cn = new();
    public static List<ItemRandomObject> other = new();
    public static int oneAdPlayMaxCount = 2;

    /// <summary>The generator of a draw; by default seeded with the local clock's ticks. Tests seed their own.</summary>
    public static Func<Random> CreateRandom = () => new Random(unchecked((int)DateTime.Now.Ticks));

    public static void InitRandomConfig(string? configJson)
    {
        string? text = configJson;
        if (configJson != null) Log.Debug("=======使用广告服务器配置!");
        else
        {
            text = SdkResources.LoadText(SdkPlatform.Settings, ResourceName);
            Log.Debug("=======使用广告默认配置!");
        }
        if (text == null) { Log.Error($"Ad configuration {ResourceName} not found; no configured networks"); return; }
        var result = AdConfigReader.Read(text, out var error);
        if (result == null)
        {
            Log.Error($"Ad configuration ({(configJson != null ? "server" : ResourceName)}) ignored: {error}");
            return;
        }
        foreach (var d in result.Dropped) Log.Warning($"Ad configuration: key {d} names no network; dropped");
        cn = result.Cn;
        other = result.Other;
        oneAdPlayMaxCount = result.OneAdPlayMaxCount;
    }

    /// <summary>Fetches the configuration; a successful answer replaces it, a failure changes nothing.</summary>
    public static void InitRandomConfigUrl(string url)
    {
        HttpRequest.Instance?.Request(url, (success, request) =>
        {
            if (!success) return;
            Log.Debug("SeverConfig:" + request.Text.Length + " characters");
            InitRandomConfig(request.Text);
        });
    }

    /// <summary>The weighted draw: open intervals between running totals; boundaries pick uniformly.</summary>
    public static ItemRandomObject? GetItemRandom3(List<ItemRandomObject> itest)
    {
        if (itest.Count == 0) return null;
        long sum = 0;
        foreach (var i in itest) sum += Math.Max(0, i.Weight);
        var random = CreateRandom();
        var a = sum > 0 ? random.NextInt64(0, sum) : 0;
        long t = 0;
        foreach (var candidate in itest)
        {
            var w = Math.Max(0, candidate.Weight);
            if (t < a && a < t + w) return candidate;
            t += w;
        }
        return Tools.RandomSortList(itest, random)[0];
    }

    public static int GetRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToInt32(bytes);
    }

    /// <summary>An alternative draw (no caller): the first item whose weight reaches the remaining draw.</summary>
    public static ItemRandomObject? GetRandomItem2(List<ItemRandomObject> list)
    {
        if (list.Count == 0) return null;
        var max = list.Sum(i => (long)Math.Max(0, i.Weight));
        var a = max > 0 ? new Random(GetRandomSeed()).NextInt64(0, max) : 0;
        var chosen = list[0];
        foreach (var item in list)
        {
            if (item.Weight >= a) { chosen = item; break; }
            a -= item.Weight;
        }
        Log.Debug(string.Format("恭喜获得一个{0}", chosen.adtype));
        return chosen;
    }

    /// <summary>Weighted choice of <paramref name="count"/> distinct items (no caller).</summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list == null) return null;
        if (count <= 0 || count >= list.Count) return list;
        var max = list.Sum(i => (long)i.Weight + 1);
        var random = new Random(GetRandomSeed());
        return list.Select((item, index) => (item, key: item.Weight + 1 + random.NextInt64(0, Math.Max(1, max))))
            .OrderByDescending(p => p.key).Take(count).Select(p => p.item).ToList();
    }

    internal static void ResetStatics()
    {
        cn = new();
        other = new();
        oneAdPlayMaxCount = 2;
        CreateRandom = () => new Random(unchecked((int)DateTime.Now.Ticks));
    }
}

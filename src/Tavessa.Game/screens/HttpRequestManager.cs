using System.Collections;
using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The game's own web request: a GET polled once a frame on the main thread, with the SDK's time-out (10 s
/// unless configured) after which the error is "OverTime!" and the request is aborted, and a bound on the
/// answer's size. Lives on its own scene object "HttpRequestManager", created on first use.
/// </summary>
public sealed class HttpRequestManager : Component
{
    public const string ObjectName = "HttpRequestManager";
    public const string OverTime = FrameTimeout.OverTime;

    /// <summary>Answers larger than this fail: the game's answers are a few dozen bytes.</summary>
    public const int MaxAnswerBytes = 16 * 1024;

    private static HttpRequestManager? _instance;

    public static HttpRequestManager? Instance
    {
        get
        {
            var world = GameManager.Instance?.World;
            // A restart builds a new world; the service of the old one would never be stepped again.
            if (_instance is { IsDestroyed: false } && _instance.World == world) return _instance;
            if (world == null)
            {
                Log.Warning($"{ObjectName}: the game is not running; no request can be made");
                return null;
            }
            var existing = world.Find(ObjectName)?.GetComponent<HttpRequestManager>();
            if (existing != null)
            {
                Log.Warning($"{ObjectName}: a scene object '{existing.GameObject}' already carries this component; remove it from the scene, it is created on first use");
                return _instance = existing;
            }
            return _instance = new GameObject(ObjectName, world).AddComponent<HttpRequestManager>();
        }
    }

    /// <summary>Starts a GET. <paramref name="FailedRequest"/> is accepted for callers and not used.</summary>
    public void Request(string URL, Action<string> FinishCallBack, bool FailedDefaultInit, bool FailedRequest)
    {
        _ = FailedRequest;
        StartCoroutine(Run(URL, FinishCallBack, FailedDefaultInit));
    }

    private IEnumerator Run(string url, Action<string> finish, bool failedDefaultInit)
    {
        var limit = SdkPlatform.Settings.HttpTimeoutSeconds;
        // The transport's own limit is only a backstop; the frame timer decides.
        var request = SdkPlatform.Services.Http.Get(url, limit + 5f, MaxAnswerBytes);
        string? error = null;
        yield return FrameTimeout.Wait(Time, request, limit, e => error = e);
        if (error == null)
        {
            Deliver(finish, request.Text, url);
            yield break;
        }
        // The query can carry a gift code: it stays out of the log.
        Log.Warning("Request Server Failled : " + error + " url:" + HttpResult.Redact(url));
        if (failedDefaultInit) Deliver(finish, error, url);
    }

    private static void Deliver(Action<string> finish, string text, string url)
    {
        try { finish(text); }
        catch (Exception ex) { Log.Error($"{ObjectName}: the answer handler for {HttpResult.Redact(url)} failed: {ex}"); }
    }

    internal static void ResetStatics() => _instance = null;
}

using System.Collections;
using L_SDK.Platform;
using Tavessa.Engine;

namespace L_SDK;

/// <summary>
/// The SDK layer's GET with a time-out, on the scene object "LSDk_HttpRequest". The request is polled once a
/// frame; past the time-out its error is "OverTime!" and it is aborted, so a late answer is never used.
/// </summary>
public sealed class HttpRequest : Component
{
    public const string ObjectName = "LSDk_HttpRequest";
    public const string OverTime = FrameTimeout.OverTime;
    private static HttpRequest? _instance;

    public static HttpRequest? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            try { _instance = new GameObject(ObjectName, SdkPlatform.World).AddComponent<HttpRequest>(); }
            catch (Exception ex) { Log.Warning($"Cannot create '{ObjectName}': {ex.Message}"); _instance = null; }
            return _instance;
        }
    }

    public void Request(string url, Action<bool, HttpResult>? FinishCallBack) => StartCoroutine(Run(url, FinishCallBack));

    private IEnumerator Run(string url, Action<bool, HttpResult>? finish)
    {
        var limit = SdkPlatform.Settings.HttpTimeoutSeconds;
        // The transport's own limit is a backstop; the frame timer decides.
        var request = SdkPlatform.Services.Http.Get(url, limit + 5f);
        string? error = null;
        yield return FrameTimeout.Wait(Time, request, limit, e => error = e);
        var result = new HttpResult { Url = url, Error = error, StatusCode = request.StatusCode, Text = error == null ? request.Text : "" };
        if (error != null) Log.Warning($"Request failed: {error} url: {HttpResult.Redact(url)}");
        try { finish?.Invoke(error == null, result); }
        catch (Exception ex) { Log.Error($"{ObjectName}: the answer handler for {HttpResult.Redact(url)} failed: {ex}"); }
    }

    internal static void ResetStatics() => _instance = null;
}

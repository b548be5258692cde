using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace L_SDK;

/// <summary>
/// Waits for a GET frame by frame, on unscaled time, so a paused game still times out. Past
/// <c>limit</c> seconds the request is aborted and its error is "OverTime!", so a late answer is never used;
/// the transport's own time-out is only a backstop behind this one.
/// </summary>
public static class FrameTimeout
{
    public const string OverTime = "OverTime!";

    /// <summary>A routine step (yield it) that ends once <paramref name="request"/> is done or timed out, then hands its error (null on success) to <paramref name="done"/>.</summary>
    public static IEnumerator Wait(GameTime time, IHttpRequest request, float limit, Action<string?> done)
    {
        var timer = 0f;
        while (!request.IsDone)
        {
            timer += time.UnscaledDeltaTime;
            if (timer > limit)
            {
                request.Abort();
                done(OverTime);
                yield break;
            }
            yield return null;
        }
        done(request.Error);
    }
}

using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace Tavessa.Bench;

/// <summary>A component driven by a timed routine, as the characters' blinking is: it flips an image's alpha.</summary>
public sealed class BenchBlinker : Component
{
    public float Interval { get; set; } = 0.1f;

    protected internal override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var image = GetComponent<Image>();
        var wait = new WaitForSeconds(Interval);
        while (true)
        {
            yield return wait;
            if (image != null) image.Alpha = image.Alpha > 0.5f ? 0.3f : 1f;
        }
    }
}

using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Lightning over a rainy scene: after a random wait the flash turns opaque white and fades out over a random
/// 0.1 to 1 s with its thunder clap, then waits again, for as long as the scene is shown. The routine belongs
/// to the scene's component, so hiding the scene ends it; each opening starts a new one.
/// </summary>
public sealed class RainLightning
{
    public const float MaxWait = 20f;
    public const float MinFade = 0.1f;
    public const float MaxFade = 1f;

    private readonly Random _random = GameRandom.Create();
    private Routine? _routine;

    /// <summary>How many flashes this scene showed since it was built (the scene tests read it).</summary>
    public int Flashes { get; private set; }

    public void Start(Component owner, Image? flash)
    {
        if (flash == null) return;
        owner.StopCoroutine(_routine);
        _routine = owner.StartCoroutine(Run(owner, flash));
    }

    private IEnumerator Run(Component owner, Image flash)
    {
        yield return new WaitForSeconds(Wait());
        while (true)
        {
            var tweens = owner.World.Tweens;
            tweens.KillTarget(flash);
            flash.Color = Color.White;
            var fade = MinFade + (float)_random.NextDouble() * (MaxFade - MinFade);
            tweens.To(() => flash.Alpha, a => flash.Alpha = a, 0f, fade).SetTarget(flash);
            SoundManager.Instance?.PlayEffect(SoundName.effect_flash);
            Flashes++;
            yield return new WaitForSeconds(Wait());
        }
    }

    private float Wait() => (float)_random.NextDouble() * MaxWait;
}

using Tavessa.Engine;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Tweening;

namespace Tavessa.Desktop.Demo;

/// <summary>What the demo's components share in a world: the devices, the texts, the sound channels and the tweens.</summary>
public sealed class DemoContext : IWorldSystem
{
    public DemoContext(PlatformServices services, DemoTextTable texts, TweenManager tweens)
    {
        Services = services;
        Texts = texts;
        Tweens = tweens;
        Music = services.Audio.CreateSource("music");
        Rain = services.Audio.CreateSource("rain");
        Effects = services.Audio.CreateSource("effects");
    }

    public PlatformServices Services { get; }
    public DemoTextTable Texts { get; }
    public TweenManager Tweens { get; }
    public IAudioSource Music { get; }
    public IAudioSource Rain { get; }
    public IAudioSource Effects { get; }

    public static DemoContext? Of(World world) => world.GetSystem<DemoContext>();
}

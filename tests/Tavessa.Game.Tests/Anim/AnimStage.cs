using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

/// <summary>
/// An empty world on the headless host for the scene animations, with a seeded random source, and
/// helpers to make sprites and watch what an image shows frame by frame.
/// </summary>
public sealed class AnimStage : IDisposable
{
    private readonly TempFolder _folder = new();

    public AnimStage(int seed = 7)
    {
        AnimRandom.Source = new Random(seed);
        Host = new HeadlessHost(new EmptyEntry(), Path.Combine(_folder.Path, "data"), _folder.Path);
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    public GameObject Object(string name, RectTransform? parent = null, bool image = true)
    {
        var go = parent == null ? new GameObject(name, World) : new GameObject(name, parent);
        if (image) go.AddComponent<Image>();
        return go;
    }

    public static Sprite[] Sprites(params string[] names) =>
        names.Select(n => new Sprite(n, Texture.CreateWritable(n, 4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f))).ToArray();

    /// <summary>What the image shows at the end of each frame for the given time: its sprite name, or "-" while disabled.</summary>
    public List<string> Watch(Image image, float seconds)
    {
        var shown = new List<string>();
        var frames = (int)MathF.Round(seconds / Host.FrameStep);
        for (var i = 0; i < frames; i++)
        {
            Host.Frame();
            shown.Add(Shown(image));
        }
        return shown;
    }

    public static string Shown(Image image) =>
        image.IsDestroyed || !image.IsActiveAndEnabled ? "-" : image.Sprite?.Name ?? "none";

    /// <summary>Consecutive equal entries merged: the sequence of what was shown.</summary>
    public static List<string> Changes(IEnumerable<string> shown)
    {
        var changes = new List<string>();
        foreach (var s in shown)
            if (changes.Count == 0 || changes[^1] != s) changes.Add(s);
        return changes;
    }

    public void Dispose()
    {
        AnimRandom.Source = new Random();
        _folder.Dispose();
    }

    private sealed class EmptyEntry : IGameEntry
    {
        public void Boot(World world, PlatformServices services) { }
    }
}

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavessa.BareWindow;

/// <summary>
/// The yardstick of the side-by-side benchmark: a MonoGame window of the game's size with MonoGame's
/// defaults (fixed 60 steps a second, vertical sync) that clears the screen every frame and draws nothing
/// else. With <c>--quads FILE S</c> it draws the quads listed in FILE (one "x y width height textureWidth
/// textureHeight" a line, as the game writes them), each with a texture of that size, with a plain
/// SpriteBatch instead, as fast as it can for S seconds, and prints its frame rate.
/// </summary>
public sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly QuadLoad? _quads;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private bool _shown;
    private long _frames;
    private readonly Stopwatch _watch = new();

    public BareWindow(QuadLoad? quads)
    {
        _quads = quads;
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1136, PreferredBackBufferHeight = 640 };
        Window.Title = "bare window";
        if (quads != null)
        {
            IsFixedTimeStep = false;
            _graphics.SynchronizeWithVerticalRetrace = false;
        }
    }

    private readonly Dictionary<(int, int), Texture2D> _bySize = new();

    // One translucent picture of each size the game's quads used, so the same amount of picture is read.
    private Texture2D TextureOf(int width, int height)
    {
        if (_bySize.TryGetValue((width, height), out var texture)) return texture;
        texture = new Texture2D(GraphicsDevice, width, height);
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % 251, i / 7 % 256, 128, 200);
        texture.SetData(pixels);
        return _bySize[(width, height)] = texture;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, 256, 256);
        var pixels = new Color[256 * 256];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % 256, i / 256, 128, 200);
        _texture.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (_quads is { } load && _batch != null && _texture != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            foreach (var (box, width, height) in load.Quads) _batch.Draw(TextureOf(width, height), box, Color.White);
            _batch.End();
        }
        base.Draw(gameTime);
        _frames++;
        if (!_shown)
        {
            _shown = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first frame {sinceStart.TotalMilliseconds:0} ms");
            _watch.Start();
            _frames = 0;
        }
        if (_quads is { } q && _watch.Elapsed.TotalSeconds >= q.Seconds)
        {
            Console.WriteLine($"frames per second {_frames / _watch.Elapsed.TotalSeconds:0.0}");
            Exit();
        }
    }
}

/// <summary>The quads (pixel boxes and their textures' sizes) the quad mode draws each frame, and for how long.</summary>
public sealed record QuadLoad(IReadOnlyList<(Rectangle Box, int TextureWidth, int TextureHeight)> Quads, double Seconds);

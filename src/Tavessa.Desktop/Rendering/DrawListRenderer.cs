using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Draws an engine draw list with MonoGame. Every frame goes into an off-screen frame target the size of
/// the window, which is then shown; screenshots read that target back (the back buffer of an off-screen
/// display cannot be trusted). A list with a render texture as its target is drawn into that texture and
/// read back into it instead.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextDrawer _text;
    private readonly Stack<PixelBox> _clips = new();
    private RenderTarget2D? _frame;
    private SpriteBatch? _presenter;

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new QuadBatch(device);
        Textures = new TextureCache(device);
        _text = new TextDrawer(device, _batch);
    }

    public TextureCache Textures { get; }

    /// <summary>The last frame drawn for the window; null before the first.</summary>
    public RenderTarget2D? Frame => _frame;

    /// <summary>Draw calls of the last list drawn (a statistic for the frame counter).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Draws a list: into its render texture when it names one, else into the window's frame.</summary>
    public void Render(DrawList list, int windowWidth, int windowHeight)
    {
        if (list.Target != null)
        {
            RenderIntoTexture(list, list.Target);
            return;
        }
        if (_frame == null || _frame.Width != windowWidth || _frame.Height != windowHeight)
        {
            _frame?.Dispose();
            _frame = new RenderTarget2D(_device, Math.Max(1, windowWidth), Math.Max(1, windowHeight), false, SurfaceFormat.Color, DepthFormat.None);
        }
        Draw(list, _frame);
    }

    /// <summary>Shows the last frame in the window's back buffer.</summary>
    public void Present()
    {
        _device.SetRenderTarget(null);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (_frame == null) return;
        _presenter ??= new SpriteBatch(_device);
        var pp = _device.PresentationParameters;
        _presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _presenter.Draw(_frame, new XnaRectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), Microsoft.Xna.Framework.Color.White);
        _presenter.End();
    }

    /// <summary>The last frame's pixels: RGBA8, rows from the top, opaque.</summary>
    public (byte[] Pixels, int Width, int Height)? ReadFrame()
    {
        if (_frame == null) return null;
        var pixels = ReadBack(_frame);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return (pixels, _frame.Width, _frame.Height);
    }

    private void RenderIntoTexture(DrawList list, RenderTexture texture)
    {
        if (texture.HostCache is not RenderTargetSlot slot)
        {
            slot = new RenderTargetSlot(new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.None,
                0, RenderTargetUsage.PreserveContents));
            texture.HostCache = slot;
        }
        Draw(list, slot.Target);
        var pixels = ReadBack(slot.Target);
        PixelFormats.Unpremultiply(pixels);
        texture.SetReadBack(pixels);
        texture.Version++;
    }

    private void Draw(DrawList list, RenderTarget2D target)
    {
        _device.SetRenderTarget(target);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = Scissored;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _batch.DrawCalls = 0;
        _batch.Begin(target.Width, target.Height);

        var viewport = CanvasViewport.Fit(target.Width, target.Height, list.CanvasSize);
        _clips.Clear();
        var canvasBox = viewport.CanvasPixels;
        _clips.Push(canvasBox);
        ApplyScissor(canvasBox);

        // The canvas area gets the clear colour; the bars around it stay black.
        var area = viewport.PixelRect;
        _batch.Add(Textures.White, new(area.XMin, area.YMin), new(area.XMax, area.YMin), new(area.XMax, area.YMax), new(area.XMin, area.YMax),
            default, default, default, default, PixelFormats.ToPremultiplied(list.ClearColor.WithAlpha(1f)));

        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    if (!_clips.Peek().IsEmpty) DrawQuad(command, viewport, list.CameraOffset);
                    break;
                case DrawCommandKind.Text when command.Text != null:
                    if (!_clips.Peek().IsEmpty) _text.Draw(command.Text, viewport, list.CameraOffset);
                    break;
                case DrawCommandKind.PushClip:
                    var shifted = command.Clip with { Min = command.Clip.Min - list.CameraOffset };
                    var box = _clips.Peek().Intersect(viewport.ClipToPixels(shifted));
                    _batch.Flush();
                    _clips.Push(box);
                    ApplyScissor(box);
                    break;
                case DrawCommandKind.PopClip:
                    if (_clips.Count <= 1) break; // the engine's list refuses unmatched pops; ignore one here
                    _batch.Flush();
                    _clips.Pop();
                    ApplyScissor(_clips.Peek());
                    break;
            }
        }
        _batch.Flush();
        LastDrawCalls = _batch.DrawCalls;
        _device.SetRenderTarget(null);
    }

    private void DrawQuad(in DrawCommand c, CanvasViewport viewport, System.Numerics.Vector2 camera)
    {
        var texture = Textures.Get(c.Texture);
        _batch.Add(texture,
            viewport.CanvasToPixel(c.P0 - camera), viewport.CanvasToPixel(c.P1 - camera),
            viewport.CanvasToPixel(c.P2 - camera), viewport.CanvasToPixel(c.P3 - camera),
            c.Uv0, c.Uv1, c.Uv2, c.Uv3, PixelFormats.ToPremultiplied(c.Tint));
    }

    private void ApplyScissor(PixelBox box)
    {
        if (box.IsEmpty) return;
        _device.ScissorRectangle = new XnaRectangle(box.X, box.Y, box.Width, box.Height);
    }

    private static byte[] ReadBack(RenderTarget2D target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        return pixels;
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _presenter?.Dispose();
    }
}

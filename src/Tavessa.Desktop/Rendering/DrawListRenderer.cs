using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Draws an engine draw list with MonoGame into an off-screen frame target the size of the window, which is
/// then shown; screenshots read that target back (the back buffer of an off-screen display cannot be
/// trusted). The frame target is kept between frames, and a new list is compared with the one it shows
/// (<see cref="FrameDiff"/>): only the pixels that changed are drawn again, clipped to their boxes, and
/// a list that changes nothing draws nothing at all, so the window need not be shown again. Steps of a
/// motion too small to see are collected for at most <see cref="MaxPostpone"/> before they are drawn;
/// <see cref="FlushPending"/> (screenshots do) draws them at once. A list with a render texture as its
/// target is drawn whole into that texture instead. With <see cref="WholeFramesToBackBuffer"/> a frame
/// drawn whole skips the frame target; <see cref="PresentPartial"/> updates the back buffer box by box.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>Damage above this share of the canvas is drawn as one whole frame: one pass is cheaper.</summary>
    public const double WholeFrameShare = 0.7;

    /// <summary>How often slow motion alone is drawn: a drifting leaf or a pulsing beam needs no more.</summary>
    public const double AmbientFrameRate = 10;

    /// <summary>How much earlier than a whole ambient period the next ambient frame may be drawn.</summary>
    public const double AmbientSlack = 0.004;

    /// <summary>Motion slower than this (target pixels a second) is slow motion.</summary>
    public const float AmbientPixelsPerSecond = 60f;

    /// <summary>Tint change slower than this (of a channel, 0 to 1, a second) is slow motion.</summary>
    public const float AmbientTintPerSecond = 0.75f;

    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextDrawer _text;
    private readonly Stack<PixelBox> _clips = new();
    private readonly DamageRegions _damage = new();
    private readonly List<DrawCommand> _latest = new();
    private long _lastDrawn;
    private readonly Func<DrawCommand, CommandPixels> _boundsOf;
    private readonly Func<DrawCommand, CommandPixels> _wholeBoundsOf;
    private List<DrawnCommand> _shown = new();
    private List<DrawnCommand> _next = new();
    private FrameLayout? _layout;
    private CanvasViewport _viewport;
    private bool _pending;
    private long _pendingSince;
    private RenderTarget2D? _frame;
    private SpriteBatch? _presenter;
    private readonly DamageRegions _unshown = new();
    private bool _unshownWhole = true;
    private bool _backBufferCurrent;
    private bool _frameStale;
    /// <summary>The back buffer holds the picture on show, whole (drawn there, or kept since a partial present).</summary>
    private bool _backBufferHolds;

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new QuadBatch(device);
        Textures = new TextureCache(device);
        _text = new TextDrawer(device, _batch);
        _boundsOf = BoundsOf;
        _wholeBoundsOf = c => c.Kind == DrawCommandKind.Quad ? BoundsOf(c) : new CommandPixels(_viewport.CanvasPixels);
    }

    public TextureCache Textures { get; }

    /// <summary>Draws every list whole, as if nothing were kept (to compare against, and to rule the kept frame out).</summary>
    public bool AlwaysWhole { get; init; }

    /// <summary>
    /// A frame drawn whole goes straight into the window's back buffer (when it is the frame's size), saving
    /// the copy from the frame target; the frame target is brought up to date only when a later frame
    /// changes just parts of it, or is read. Only for a caller that presents every frame it renders.
    /// </summary>
    public bool WholeFramesToBackBuffer { get; init; }

    /// <summary>
    /// Set by the window for a frame it will show with <see cref="PresentPartial"/>: changed boxes are drawn
    /// straight into the back buffer when it holds the picture on show, with no frame target pass and copy.
    /// </summary>
    public bool DamageToBackBuffer { get; set; }

    /// <summary>How long imperceptible steps of a motion may wait before they are drawn anyway.</summary>
    public TimeSpan MaxPostpone { get; init; } = TimeSpan.FromSeconds(0.5);

    /// <summary>The last frame drawn for the window; null before the first.</summary>
    public RenderTarget2D? Frame => _frame;

    /// <summary>Draw calls of the last list drawn (a statistic for the frame counter).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Pixels drawn again for the last list that changed the frame (a statistic).</summary>
    public long LastDrawnPixels { get; private set; }

    /// <summary>
    /// Draws a list: into its render texture when it names one, else into the window's frame, as far as
    /// it differs from what the frame shows. True when the window's frame changed and should be shown.
    /// </summary>
    public bool Render(DrawList list, int windowWidth, int windowHeight)
    {
        if (list.Target != null)
        {
            RenderIntoTexture(list, list.Target);
            return false;
        }
        if (_frame == null || _frame.Width != Math.Max(1, windowWidth) || _frame.Height != Math.Max(1, windowHeight))
        {
            _frame?.Dispose();
            // Kept between frames: only the changed parts are drawn again.
            _frame = new RenderTarget2D(_device, Math.Max(1, windowWidth), Math.Max(1, windowHeight), false, SurfaceFormat.Color, DepthFormat.None,
                0, RenderTargetUsage.PreserveContents);
            _layout = null;
        }
        var layout = new FrameLayout(_frame.Width, _frame.Height, list.CanvasSize, list.ClearColor, list.CameraOffset);
        _viewport = CanvasViewport.Fit(_frame.Width, _frame.Height, list.CanvasSize);
        // The pictures on show stay uploaded though no pass draws them again; the others go after a while.
        foreach (var command in list.Commands) Textures.Touch(command.Texture);
        Textures.Sweep();
        if (AlwaysWhole || _layout != layout)
        {
            if (Trace) Log.Info($"render: whole frame ({(_layout == null ? "first" : AlwaysWhole ? "always" : "layout changed")})");
            _layout = layout;
            _pending = false;
            // Drawn whole every time, a list needs no bounds to compare with the next: only quads' are cheap.
            FrameDiff.Record(list.Commands, AlwaysWhole ? _wholeBoundsOf : _boundsOf, _shown);
            DrawWhole(_shown);
            return true;
        }
        var change = FrameDiff.Compute(_shown, list.Commands, _boundsOf, _viewport.Scale, holdBack: true, _next, _damage);
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var waiting = change.HeldBack;
        var drawn = false;
        if (_damage.IsEmpty)
        {
            // The same picture (or only unseen steps): the new list (with this frame's text runs) is the one on show.
            (_shown, _next) = (_next, _shown);
        }
        else if (IsSlowMotion(change, now))
        {
            waiting = true;
        }
        else
        {
            if (Trace) TraceDamage(list, change);
            DrawDamage(_next, _damage);
            drawn = true;
        }
        if (!waiting)
        {
            _pending = false;
            return drawn;
        }
        _latest.Clear();
        _latest.AddRange(list.Commands);
        if (!_pending) _pendingSince = now;
        _pending = true;
        if (System.Diagnostics.Stopwatch.GetElapsedTime(_pendingSince, now) >= MaxPostpone) drawn |= FlushPending();
        return drawn;
    }

    /// <summary>
    /// Whether the change may wait for the next ambient frame: the last frame was drawn less than an ambient
    /// frame ago, no text changed, and either the scene is <see cref="Idle"/> (and no large picture fades fast) or
    /// only pictures move or change tint slowly.
    /// </summary>
    private bool IsSlowMotion(FrameChange change, long now)
    {
        if (change.Texts || AlwaysWhole) return false;
        var since = System.Diagnostics.Stopwatch.GetElapsedTime(_lastDrawn, now).TotalSeconds;
        // (A few milliseconds early is on time: frames do not come at exact instants.)
        if (since >= 1 / AmbientFrameRate - AmbientSlack) return false;
        // A fast fade of a large picture is not idle motion (a scene's cross-fade runs on a routine, with
        // nobody touching anything); a glow pulsing in a corner is.
        if (Idle)
        {
            var canvas = _viewport.CanvasPixels;
            var crossFade = change.FadedArea >= WholeFrameShare * canvas.Width * canvas.Height
                && change.Tint / Math.Max(since, 1 / 60.0) >= AmbientTintPerSecond;
            return change.Kinds || !crossFade;
        }
        return !change.Kinds && change.Pixels < AmbientPixelsPerSecond / AmbientFrameRate && change.Tint < AmbientTintPerSecond / AmbientFrameRate;
    }

    /// <summary>
    /// Set by the window for each frame: nobody touched the game lately and nothing that will end is
    /// animating, so what moves is the scene's idle motion (loops, particles) and is drawn at
    /// <see cref="AmbientFrameRate"/>.
    /// </summary>
    public bool Idle { get; set; }

    /// <summary>Draws whatever is still waiting (unseen steps, slow motion); true when there was any.</summary>
    public bool FlushPending()
    {
        _pending = false;
        if (_frame == null || _layout == null || _latest.Count == 0 && _shown.Count == 0) return false;
        FrameDiff.Compute(_shown, _latest, _boundsOf, _viewport.Scale, holdBack: false, _next, _damage);
        if (_damage.IsEmpty)
        {
            (_shown, _next) = (_next, _shown);
            return false;
        }
        if (Trace) Log.Info($"render: flushing what waited, damage {string.Join(" ", _damage.Boxes.Select(b => $"{b.X},{b.Y} {b.Width}x{b.Height}"))}");
        DrawDamage(_next, _damage);
        return true;
    }

    /// <summary>Logs what each drawn frame changed (TAVESSA_RENDER_TRACE=1), to find what keeps a still scene drawing.</summary>
    public bool Trace { get; init; } = Environment.GetEnvironmentVariable("TAVESSA_RENDER_TRACE") == "1";

    private void TraceDamage(DrawList list, FrameChange change)
    {
        var boxes = string.Join(" ", _damage.Boxes.Select(b => $"{b.X},{b.Y} {b.Width}x{b.Height}"));
        var changed = new List<string>();
        for (var i = 0; i < _next.Count && changed.Count < 4; i++)
            if (i >= _shown.Count || !CommandChange.Same(_shown[i], _next[i].Command))
            {
                changed.Add($"#{i} {_next[i].Command.Kind} {_next[i].Command.Texture?.Name ?? _next[i].Command.Text?.Text ?? ""}");
            }
        Log.Info($"render: {change}, {_shown.Count}->{list.Commands.Count} commands, damage {boxes}; first changes {string.Join(", ", changed)}");
    }

    /// <summary>Copies the whole last frame into the window's back buffer, to be shown by a swap (which leaves the back buffer undefined).</summary>
    public void Present()
    {
        _backBufferCurrent = false;
        _unshown.Clear();
        _unshownWhole = true;
        if (_backBufferHolds)
        {
            _backBufferHolds = false;
            return;
        }
        CatchUp();
        _device.SetRenderTarget(null);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (_frame == null) return;
        _presenter ??= new SpriteBatch(_device);
        var pp = _device.PresentationParameters;
        _presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _presenter.Draw(_frame, new XnaRectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), Microsoft.Xna.Framework.Color.White);
        _presenter.End();
    }

    /// <summary>
    /// Brings the back buffer up to date for a present without a swap (<see cref="PartialPresenter"/>): only
    /// the boxes drawn since the last present are copied from the frame (all of it after a swap, a resize or
    /// a whole frame, or when the back buffer does not keep its contents when render targets change).
    /// Gives the boxes to show: those copied, or with <paramref name="showAll"/> the whole window (to show
    /// the picture again though little or nothing changed).
    /// </summary>
    public IReadOnlyList<PixelBox> PresentPartial(bool showAll = false)
    {
        if (_frame == null) return Array.Empty<PixelBox>();
        var pp = _device.PresentationParameters;
        var whole = new PixelBox(0, 0, _frame.Width, _frame.Height);
        var keeps = pp.RenderTargetUsage == RenderTargetUsage.PreserveContents;
        if (_backBufferHolds)
        {
            var drawn = _unshownWhole ? new[] { whole } : _unshown.Boxes.ToArray();
            _backBufferHolds = _backBufferCurrent = keeps;
            _unshown.Clear();
            _unshownWhole = false;
            return showAll ? new[] { whole } : drawn;
        }
        CatchUp();
        var boxes = _backBufferCurrent && !_unshownWhole && pp.BackBufferWidth == _frame.Width && pp.BackBufferHeight == _frame.Height
            ? _unshown.Boxes.ToArray()
            : new[] { whole };
        if (boxes.Length == 1 && boxes[0] == whole)
        {
            Present();
        }
        else if (boxes.Length > 0)
        {
            _device.SetRenderTarget(null);
            _presenter ??= new SpriteBatch(_device);
            _presenter.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (var b in boxes)
            {
                var rect = new XnaRectangle(b.X, b.Y, b.Width, b.Height);
                _presenter.Draw(_frame, rect, rect, Microsoft.Xna.Framework.Color.White);
            }
            _presenter.End();
        }
        _backBufferHolds = _backBufferCurrent = keeps;
        _unshown.Clear();
        _unshownWhole = false;
        return showAll ? new[] { whole } : boxes;
    }

    /// <summary>The last frame's pixels, with any waiting steps drawn first: RGBA8, rows from the top, opaque.</summary>
    public (byte[] Pixels, int Width, int Height)? ReadFrame()
    {
        if (_frame == null) return null;
        if (_pending) FlushPending();
        CatchUp();
        var pixels = ReadBack(_frame);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return (pixels, _frame.Width, _frame.Height);
    }

    private void DrawDamage(List<DrawnCommand> commands, DamageRegions damage)
    {
        _lastDrawn = System.Diagnostics.Stopwatch.GetTimestamp();
        var canvas = _viewport.CanvasPixels;
        var large = damage.Area >= WholeFrameShare * canvas.Width * canvas.Height;
        var pp = _device.PresentationParameters;
        var direct = !large && DamageToBackBuffer && _backBufferHolds && pp.BackBufferWidth == _frame!.Width && pp.BackBufferHeight == _frame.Height;
        if (!direct && (large || _frameStale))
        {
            // A frame target that missed frames drawn straight to the screen is drawn whole again before it is drawn in parts.
            DrawWhole(commands, mayGoToScreen: large);
        }
        else
        {
            // Drawn in the back buffer, the frame target misses this frame; drawn in the frame target, the screen needs a copy.
            if (direct) _frameStale = true;
            else _backBufferHolds = false;
            BeginPasses(direct ? null : _frame!);
            var drawCalls = 0;
            long pixels = 0;
            foreach (var box in damage.Boxes)
            {
                var region = box.Intersect(canvas);
                if (region.IsEmpty) continue;
                DrawPass(commands, region, _viewport, _layout!.Value);
                _unshown.Add(region);
                drawCalls += _batch.DrawCalls;
                pixels += (long)region.Width * region.Height;
            }
            LastDrawCalls = drawCalls;
            LastDrawnPixels = pixels;
            _device.SetRenderTarget(null);
        }
        (_shown, _next) = (commands, commands == _shown ? _next : _shown);
    }

    /// <summary>
    /// Where the pixel boxes of the quads of the busiest whole frame drawn, with their textures' sizes, are written when the renderer is disposed
    /// (TAVESSA_FRAME_QUADS): the side-by-side benchmark has a bare SpriteBatch draw the same quads.
    /// </summary>
    public string? QuadsFile { get; init; } = Environment.GetEnvironmentVariable("TAVESSA_FRAME_QUADS");

    private List<(PixelBox Box, int TextureWidth, int TextureHeight)>? _lastWholeQuads;

    private void DrawWhole(List<DrawnCommand> commands, bool mayGoToScreen = true)
    {
        if (QuadsFile != null)
        {
            var quads = commands.Where(c => c.Command.Kind == DrawCommandKind.Quad && !c.Bounds.IsEmpty)
                .Select(c => (c.Bounds, c.Command.Texture?.Width ?? 1, c.Command.Texture?.Height ?? 1)).ToList();
            if (quads.Count >= (_lastWholeQuads?.Count ?? 0)) _lastWholeQuads = quads;
        }
        var pp = _device.PresentationParameters;
        var toScreen = mayGoToScreen && WholeFramesToBackBuffer && pp.BackBufferWidth == _frame!.Width && pp.BackBufferHeight == _frame.Height;
        BeginPasses(toScreen ? null : _frame);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        var canvas = _viewport.CanvasPixels;
        DrawPass(commands, canvas, _viewport, _layout!.Value);
        _frameStale = toScreen;
        _backBufferHolds = toScreen;
        _unshownWhole = true;
        LastDrawCalls = _batch.DrawCalls;
        LastDrawnPixels = (long)canvas.Width * canvas.Height;
        _device.SetRenderTarget(null);
    }

    private void RenderIntoTexture(DrawList list, RenderTexture texture)
    {
        if (texture.HostCache is not RenderTargetSlot slot)
        {
            slot = new RenderTargetSlot(new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.None,
                0, RenderTargetUsage.PreserveContents));
            texture.HostCache = slot;
            Textures.Track(texture);
        }
        var viewport = CanvasViewport.Fit(slot.Target.Width, slot.Target.Height, list.CanvasSize);
        var layout = new FrameLayout(slot.Target.Width, slot.Target.Height, list.CanvasSize, list.ClearColor, list.CameraOffset);
        var commands = new List<DrawnCommand>(list.Commands.Count);
        foreach (var command in list.Commands) commands.Add(new DrawnCommand(command, 0, viewport.CanvasPixels));
        BeginPasses(slot.Target);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        DrawPass(commands, viewport.CanvasPixels, viewport, layout);
        LastDrawCalls = _batch.DrawCalls;
        _device.SetRenderTarget(null);
        var pixels = ReadBack(slot.Target);
        PixelFormats.Unpremultiply(pixels);
        texture.SetReadBack(pixels);
        texture.Version++;
    }

    /// <summary>Sets the target up for passes: a render target, or the back buffer when null.</summary>
    private void BeginPasses(RenderTarget2D? target)
    {
        _device.SetRenderTarget(target);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = Scissored;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        var pp = _device.PresentationParameters;
        _batch.Begin(target?.Width ?? pp.BackBufferWidth, target?.Height ?? pp.BackBufferHeight);
    }

    /// <summary>Draws the picture on show into the frame target when the last whole frame went only to the screen.</summary>
    private void CatchUp()
    {
        if (!_frameStale || _frame == null || _layout == null) return;
        BeginPasses(_frame);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        DrawPass(_shown, _viewport.CanvasPixels, _viewport, _layout.Value);
        _device.SetRenderTarget(null);
        _frameStale = false;
    }

    /// <summary>
    /// Draws the commands that touch <paramref name="region"/>, clipped to it: the clear colour first, then
    /// every command in order under its clips. Inside the region the pixels come out as a whole frame's do.
    /// </summary>
    private void DrawPass(List<DrawnCommand> commands, PixelBox region, CanvasViewport viewport, FrameLayout layout)
    {
        _batch.DrawCalls = 0;
        var camera = layout.CameraOffset;
        _clips.Clear();
        _clips.Push(region);
        ApplyScissor(region);

        // Whatever lies under the last opaque picture that covers the whole region cannot show: start there.
        var from = -1;
        for (var i = commands.Count - 1; i >= 0; i--)
            if (FrameDiff.Contains(commands[i].Cover, region) && !commands[i].Cover.IsEmpty) { from = i; break; }
        if (from < 0)
        {
            // The canvas area gets the clear colour; the bars around it stay black.
            var area = viewport.PixelRect;
            _batch.Add(Textures.White, new(area.XMin, area.YMin), new(area.XMax, area.YMin), new(area.XMax, area.YMax), new(area.XMin, area.YMax),
                default, default, default, default, PixelFormats.ToPremultiplied(layout.ClearColor.WithAlpha(1f)));
        }

        for (var i = 0; i < commands.Count; i++)
        {
            var drawn = commands[i];
            var command = drawn.Command;
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    if (i >= from && Touches(drawn.Bounds)) DrawQuad(command, viewport, camera);
                    break;
                case DrawCommandKind.Text when command.Text != null:
                    if (i >= from && Touches(drawn.Bounds)) _text.Draw(command.Text, viewport, camera);
                    break;
                case DrawCommandKind.PushClip:
                    var shifted = command.Clip with { Min = command.Clip.Min - camera };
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
    }

    private bool Touches(PixelBox bounds)
    {
        var clip = _clips.Peek();
        return !clip.IsEmpty && !clip.Intersect(bounds).IsEmpty;
    }

    /// <summary>
    /// The target pixels a command can touch, with a pixel to spare for filtering, within the canvas; and
    /// for an opaque, unturned picture drawn whole, the pixels it paints over completely (a pixel in from
    /// its edges, where filtering blends).
    /// </summary>
    private CommandPixels BoundsOf(DrawCommand command)
    {
        var camera = _layout?.CameraOffset ?? default;
        var canvas = _viewport.CanvasPixels;
        if (command.Kind == DrawCommandKind.PushClip)
            return new(_viewport.ClipToPixels(command.Clip with { Min = command.Clip.Min - camera }).Intersect(canvas));
        (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? extent = command.Kind switch
        {
            DrawCommandKind.Quad => Extent(command, camera),
            DrawCommandKind.Text when command.Text != null => _text.Measure(command.Text, _viewport, camera),
            _ => null,
        };
        if (extent is not { } e) return default;
        if (!float.IsFinite(e.Min.X) || !float.IsFinite(e.Min.Y) || !float.IsFinite(e.Max.X) || !float.IsFinite(e.Max.Y)) return new(canvas);
        var x0 = (int)MathF.Floor(Math.Max(e.Min.X, -1e6f)) - 1;
        var y0 = (int)MathF.Floor(Math.Max(e.Min.Y, -1e6f)) - 1;
        var x1 = (int)MathF.Ceiling(Math.Min(e.Max.X, 1e6f)) + 1;
        var y1 = (int)MathF.Ceiling(Math.Min(e.Max.Y, 1e6f)) + 1;
        var bounds = new PixelBox(x0, y0, x1 - x0, y1 - y0).Intersect(canvas);
        return new(bounds, command.Kind == DrawCommandKind.Quad && HidesWhatIsUnder(command) ? Interior(e).Intersect(canvas) : default);
    }

    private bool HidesWhatIsUnder(in DrawCommand c)
    {
        if (c.Tint.A < 1f || c.Material != null || c.Texture is RenderTexture) return false;
        if (c.P0.Y != c.P1.Y || c.P2.Y != c.P3.Y || c.P0.X != c.P3.X || c.P1.X != c.P2.X) return false;
        foreach (var uv in new[] { c.Uv0, c.Uv1, c.Uv2, c.Uv3 })
            if (uv.X < 0 || uv.X > 1 || uv.Y < 0 || uv.Y > 1) return false;
        return Textures.IsOpaque(c.Texture);
    }

    private static PixelBox Interior((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) e)
    {
        var x0 = (int)MathF.Ceiling(e.Min.X) + 1;
        var y0 = (int)MathF.Ceiling(e.Min.Y) + 1;
        var x1 = (int)MathF.Floor(e.Max.X) - 1;
        var y1 = (int)MathF.Floor(e.Max.Y) - 1;
        return x1 > x0 && y1 > y0 ? new PixelBox(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private (System.Numerics.Vector2, System.Numerics.Vector2) Extent(in DrawCommand c, System.Numerics.Vector2 camera)
    {
        var a = _viewport.CanvasToPixel(c.P0 - camera);
        var b = _viewport.CanvasToPixel(c.P1 - camera);
        var d = _viewport.CanvasToPixel(c.P2 - camera);
        var e = _viewport.CanvasToPixel(c.P3 - camera);
        return (System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Min(d, e)),
            System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(a, b), System.Numerics.Vector2.Max(d, e)));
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

    /// <summary>
    /// Forgets the frame on show and releases every GPU copy and glyph cache (the game was dropped for a new
    /// one, whose pictures are new objects): the next list is drawn whole.
    /// </summary>
    public void Reset()
    {
        _layout = null;
        _pending = false;
        _frameStale = false;
        _backBufferHolds = false;
        _shown.Clear();
        _next.Clear();
        _latest.Clear();
        Textures.ReleaseAll();
        _text.ReleaseAll();
    }

    public void Dispose()
    {
        if (QuadsFile != null && _lastWholeQuads != null)
        {
            try { File.WriteAllLines(QuadsFile, _lastWholeQuads.Select(q => $"{q.Box.X} {q.Box.Y} {q.Box.Width} {q.Box.Height} {q.TextureWidth} {q.TextureHeight}")); }
            catch (IOException ex) { Log.Error($"Frame quads could not be written to {QuadsFile}: {ex.Message}"); }
        }
        _frame?.Dispose();
        _presenter?.Dispose();
    }
}

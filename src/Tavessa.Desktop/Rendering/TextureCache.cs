using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Gives the GPU copy of an engine texture, uploading it on first use and again whenever its version
/// changes. Pixels are premultiplied on the way up; a picture from a package then gives its own pixels
/// back (it can read them again), so a picture is kept once, on the graphics side. A GPU copy that was not
/// drawn for <see cref="KeepUnused"/> (a scene no longer shown) is released by <see cref="Sweep"/> and
/// uploaded again if it is drawn again. A render texture that has been drawn into is used directly from
/// its render target.
/// </summary>
public sealed class TextureCache
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<ITexture, long> _lastUsed = new(ReferenceEqualityComparer.Instance);
    private Texture2D? _white;
    private long _lastSweep = System.Diagnostics.Stopwatch.GetTimestamp();

    public TextureCache(GraphicsDevice device) => _device = device;

    /// <summary>How long a GPU copy may go undrawn before it is released.</summary>
    public TimeSpan KeepUnused { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>GPU copies held now (a statistic).</summary>
    public int Uploaded => _lastUsed.Count;

    /// <summary>Marks a texture as still on show (a picture of the kept frame that is not being drawn again).</summary>
    public void Touch(ITexture? texture)
    {
        if (texture != null && _lastUsed.ContainsKey(texture)) _lastUsed[texture] = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Releases the GPU copies not drawn or touched for <see cref="KeepUnused"/>; looks at most once a second.</summary>
    public void Sweep()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (System.Diagnostics.Stopwatch.GetElapsedTime(_lastSweep, now) < TimeSpan.FromSeconds(1)) return;
        _lastSweep = now;
        List<ITexture>? stale = null;
        foreach (var (texture, used) in _lastUsed)
            if (System.Diagnostics.Stopwatch.GetElapsedTime(used, now) >= KeepUnused) (stale ??= new()).Add(texture);
        if (stale != null) foreach (var texture in stale) Release(texture);
    }

    /// <summary>Releases every GPU copy (the game was dropped for a new one).</summary>
    public void ReleaseAll()
    {
        foreach (var texture in _lastUsed.Keys.ToArray()) Release(texture);
    }

    private void Release(ITexture texture)
    {
        _lastUsed.Remove(texture);
        switch (texture.HostCache)
        {
            case UploadedTexture uploaded when uploaded.Texture != _white:
                uploaded.Texture.Dispose();
                break;
            case RenderTargetSlot slot:
                slot.Target.Dispose();
                break;
        }
        texture.HostCache = null;
    }

    /// <summary>Keeps a render target made for a render texture, so that it is released with the rest.</summary>
    internal void Track(ITexture texture) => _lastUsed[texture] = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>One opaque white pixel: solid quads are drawn with it, tinted.</summary>
    public Texture2D White
    {
        get
        {
            if (_white == null)
            {
                _white = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
                _white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
            }
            return _white;
        }
    }

    /// <summary>
    /// Whether every pixel of the texture is fully opaque, so a picture of it hides what lies under it
    /// (uploading it if it is not yet). The solid white of untextured quads is opaque.
    /// </summary>
    public bool IsOpaque(ITexture? texture)
    {
        if (texture == null) return true;
        Get(texture);
        return texture.HostCache is UploadedTexture { Opaque: true } uploaded && uploaded.Version == texture.Version;
    }

    public Texture2D Get(ITexture? texture)
    {
        if (texture == null) return White;
        if (texture.HostCache is RenderTargetSlot slot)
        {
            Touch(texture);
            return slot.Target;
        }
        var uploaded = texture.HostCache as UploadedTexture;
        if (uploaded != null && uploaded.Version == texture.Version && !uploaded.Texture.IsDisposed)
        {
            Touch(texture);
            return uploaded.Texture;
        }
        try
        {
            var pixels = texture.GetPixelsRgba();
            var width = Math.Max(1, texture.Width);
            var height = Math.Max(1, texture.Height);
            if (pixels.Length != width * height * 4)
            {
                Log.Error($"Texture {texture.Name}: {pixels.Length} bytes of pixels for {width}x{height}; drawn as white");
                texture.HostCache = new UploadedTexture(White, texture.Version);
                return White;
            }
            // The shared white pixel stands in for failed uploads and is never reused or disposed here.
            var gpu = uploaded?.Texture == _white ? null : uploaded?.Texture;
            if (gpu == null || gpu.IsDisposed || gpu.Width != width || gpu.Height != height)
            {
                gpu?.Dispose();
                gpu = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
            }
            if (uploaded == null)
            {
                // A first upload: most pictures never change, so no copy is kept for them. A package picture
                // gives its pixels back first and is premultiplied where it lies: a large picture then leaves
                // one dead array for the collector, not two.
                var opaque = PixelFormats.AllOpaque(pixels);
                if (texture is Tavessa.Engine.Assets.Texture asset && asset.ReleasePixels())
                {
                    PixelFormats.Premultiply(pixels, pixels);
                    gpu.SetData(pixels);
                }
                else gpu.SetData(PixelFormats.Premultiply(pixels));
                texture.HostCache = new UploadedTexture(gpu, texture.Version) { Opaque = opaque };
            }
            else
            {
                var staging = uploaded.Staging is { } kept && kept.Length == pixels.Length ? kept : new byte[pixels.Length];
                PixelFormats.Premultiply(pixels, staging);
                gpu.SetData(staging);
                uploaded.Texture = gpu;
                uploaded.Version = texture.Version;
                uploaded.Staging = staging;
                uploaded.Opaque = PixelFormats.AllOpaque(pixels);
            }
            _lastUsed[texture] = System.Diagnostics.Stopwatch.GetTimestamp();
            return gpu;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Texture {texture.Name} could not be uploaded: {ex.Message}");
            texture.HostCache = new UploadedTexture(White, texture.Version);
            return White;
        }
    }
}

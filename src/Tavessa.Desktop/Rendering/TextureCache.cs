using Microsoft.Xna.Framework.Graphics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Gives the GPU copy of an engine texture, uploading it on first use and again whenever its version
/// changes. Pixels are premultiplied on the way up. A render texture that has been drawn into is used
/// directly from its render target.
/// </summary>
public sealed class TextureCache
{
    private readonly GraphicsDevice _device;
    private Texture2D? _white;

    public TextureCache(GraphicsDevice device) => _device = device;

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
        if (texture.HostCache is RenderTargetSlot slot) return slot.Target;
        var uploaded = texture.HostCache as UploadedTexture;
        if (uploaded != null && uploaded.Version == texture.Version && !uploaded.Texture.IsDisposed) return uploaded.Texture;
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
                // A first upload: most pictures never change, so no copy is kept for them.
                gpu.SetData(PixelFormats.Premultiply(pixels));
                texture.HostCache = new UploadedTexture(gpu, texture.Version) { Opaque = PixelFormats.AllOpaque(pixels) };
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

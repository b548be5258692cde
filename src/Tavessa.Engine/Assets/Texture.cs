using StbImageSharp;

namespace Tavessa.Engine.Assets;

/// <summary>
/// An RGBA picture, 8 bits a channel. A texture from a package knows its size at once (from the PNG header)
/// and decodes its pixels on first use. Pixels can be read and written; after writing, <see cref="Apply"/>
/// raises <see cref="Version"/>, which the host compares with the version it uploaded last.
/// <para>A texture read from a package can give its pixels back (<see cref="ReleasePixels"/>) once the host has
/// its own copy: it reads its PNG from the package again if the pixels are ever asked for. A texture whose
/// pixels were written keeps them.</para>
/// <para>Pixel coordinates count from the bottom-left corner (y up, as UI positions do); <see cref="PixelData"/>
/// holds the rows top row first, the order of image files and of GPU uploads.</para>
/// </summary>
public sealed class Texture : Asset, Rendering.ITexture
{
    public const int MaxSide = 16384;
    public const long MaxPixelBytes = 256L * 1024 * 1024;

    private readonly object _gate = new();
    private byte[]? _png;
    private byte[]? _pixels;
    private int _version;
    private bool _written;
    private readonly string _source;
    private readonly Func<byte[]>? _reload;

    private Texture(string name, int width, int height, byte[]? png, byte[]? pixels, string source = "", Func<byte[]>? reload = null)
        : base(name)
    {
        _source = source;
        _reload = reload;
        Width = width;
        Height = height;
        _png = png;
        _pixels = pixels;
    }

    /// <summary>A working texture of the given size, every pixel transparent black.</summary>
    public static Texture CreateWritable(string name, int width, int height)
    {
        if (width <= 0 || height <= 0 || !IsUsableSize((uint)width, (uint)height))
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}': size {width}x{height} is not usable");
        return new Texture(name, width, height, png: null, pixels: new byte[width * height * 4]);
    }

    /// <summary>A texture over PNG bytes; null (with the reason) when the header is not a usable PNG.
    /// <paramref name="source"/> names the package file for the log line of a later decoding failure;
    /// <paramref name="reload"/> reads the PNG again after the pixels were released.</summary>
    internal static Texture? FromPng(string name, byte[] png, string source, out string error, Func<byte[]>? reload = null)
    {
        if (!PngHeader.TryRead(png, out var width, out var height, out error)) return null;
        return new Texture(name, width, height, png, pixels: null, source, reload);
    }

    /// <summary>
    /// Starts decoding the pixels on the thread pool, so that a scene's pictures decode side by side while
    /// it is being built instead of one after another when they are first drawn. Asking for the pixels
    /// meanwhile waits for that decode.
    /// </summary>
    public void DecodeInBackground()
    {
        if (IsDecoded) return;
        ThreadPool.QueueUserWorkItem(static t => t.Decode(), this, preferLocal: false);
    }

    /// <summary>
    /// Drops the decoded pixels when they can be read again from the package and were never written;
    /// true when they were dropped. The host calls it once its copy is uploaded.
    /// </summary>
    public bool ReleasePixels()
    {
        lock (_gate)
        {
            if (_reload == null || _written || _pixels == null) return false;
            Volatile.Write(ref _pixels, null);
            return true;
        }
    }

    internal static bool IsUsableSize(uint width, uint height) =>
        width >= 1 && height >= 1 && width <= MaxSide && height <= MaxSide && (long)width * height * 4 <= MaxPixelBytes;

    /// <summary>The pixels for an upload, rows top row first (decoded on first use).</summary>
    public byte[] GetPixelsRgba() => Pixels;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Raised by <see cref="Apply"/>; a host re-uploads when it differs from what it uploaded.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>The host's own object for this texture (its GPU copy); the engine never reads it.</summary>
    public object? HostCache { get; set; }

    /// <summary>RGBA bytes, rows top first, Width * Height * 4 long. Decodes the PNG on first use.</summary>
    public ReadOnlySpan<byte> PixelData => Pixels;

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        var p = Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>Sets one pixel; channels are clamped to 0..1 and rounded to 8 bits.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Offset(x, y);
        var p = Written;
        p[i] = ToByte(color.R);
        p[i + 1] = ToByte(color.G);
        p[i + 2] = ToByte(color.B);
        p[i + 3] = ToByte(color.A);
    }

    /// <summary>Alpha of one pixel as 0..255, without building a colour (sums over whole pictures use it).</summary>
    public byte GetAlpha(int x, int y) => Pixels[Offset(x, y) + 3];

    /// <summary>Replaces every pixel with a copy of <paramref name="rgba"/> (rows top first).</summary>
    public void SetPixelData(ReadOnlySpan<byte> rgba)
    {
        var p = Written;
        if (rgba.Length != p.Length)
            throw new ArgumentException($"texture '{Name}': {rgba.Length} bytes given for {Width}x{Height} RGBA ({p.Length} bytes)", nameof(rgba));
        rgba.CopyTo(p);
    }

    /// <summary>
    /// The pixels to write in place, rows top first, Width * Height * 4 long: brushes copy whole runs of a
    /// row at once instead of one <see cref="SetPixel"/> call a pixel. Call <see cref="Apply"/> afterwards.
    /// </summary>
    public Span<byte> WritablePixels => Written;

    /// <summary>Marks the pixels changed so the host uploads them again.</summary>
    public void Apply() => Interlocked.Increment(ref _version);

    /// <summary>True once the pixels exist in memory (always for working textures).</summary>
    public bool IsDecoded => Volatile.Read(ref _pixels) != null;

    private byte[] Pixels => Volatile.Read(ref _pixels) ?? Decode();

    // Pixels about to be written: from now on they are the only copy and are never released.
    private byte[] Written
    {
        get
        {
            var p = Pixels;
            _written = true;
            return p;
        }
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"texture '{Name}': pixel ({x}, {y}) is outside {Width}x{Height}");
        return ((Height - 1 - y) * Width + x) * 4;
    }

    private byte[] Decode()
    {
        lock (_gate)
        {
            if (_pixels != null) return _pixels;
            byte[] pixels;
            try
            {
                var png = _png ?? _reload?.Invoke() ?? throw new InvalidDataException("its PNG data is gone");
                var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
                if (image.Width != Width || image.Height != Height)
                    throw new InvalidDataException($"decoded size {image.Width}x{image.Height} differs from the header");
                pixels = image.Data;
            }
            catch (Exception e)
            {
                // The size is known from the header, so the picture stays usable (transparent) and nothing crashes.
                Log.Error($"Texture '{Name}' of '{_source}': PNG data cannot be decoded ({e.Message}); it shows as transparent");
                pixels = new byte[Width * Height * 4];
            }
            _png = null;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

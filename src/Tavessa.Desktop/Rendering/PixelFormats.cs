namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Conversions between the engine's straight-alpha pixels and the premultiplied pixels the GPU blends with
/// (premultiplied blending keeps edges of scaled, half-transparent pictures free of dark fringes).
/// </summary>
public static class PixelFormats
{
    public static byte[] Premultiply(byte[] straightRgba)
    {
        var result = new byte[straightRgba.Length];
        Premultiply(straightRgba, result);
        return result;
    }

    /// <summary>
    /// Premultiplies into a buffer of the same length (reused by textures that are uploaded again), or in
    /// place when both are the same array: each byte is read before it is written.
    /// </summary>
    public static void Premultiply(byte[] straightRgba, byte[] result)
    {
        if (result.Length != straightRgba.Length) throw new ArgumentException("the buffers differ in length", nameof(result));
        for (var i = 0; i + 3 < straightRgba.Length; i += 4)
        {
            var a = straightRgba[i + 3];
            result[i] = (byte)((straightRgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((straightRgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straightRgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
    }

    /// <summary>Back to straight alpha, in place; fully transparent pixels become transparent black.</summary>
    public static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            if (a == 0) { rgba[i] = rgba[i + 1] = rgba[i + 2] = 0; continue; }
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>An engine colour as a premultiplied vertex colour, channels clamped to 0..1.</summary>
    public static Microsoft.Xna.Framework.Color ToPremultiplied(Tavessa.Engine.Color c)
    {
        var a = Unit(c.A);
        return new Microsoft.Xna.Framework.Color(ToByte(Unit(c.R) * a), ToByte(Unit(c.G) * a), ToByte(Unit(c.B) * a), ToByte(a));
    }

    private static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private static byte ToByte(float v) => (byte)MathF.Round(v * 255f);

    /// <summary>True when every pixel's alpha is 255 (RGBA8).</summary>
    public static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }
}

using System.Buffers.Binary;
using SkiaSharp;

namespace Tavessa.Content.Assets;

/// <summary>
/// A picture as a 32-bit BMP with an alpha channel (a BITMAPV4HEADER with bit masks), the one format
/// the window's icon is read in. Rows run bottom to top, pixels are B, G, R, A, not premultiplied.
/// </summary>
internal static class BmpEncoder
{
    private const int FileHeaderSize = 14, InfoHeaderSize = 108;

    public static byte[] Encode(SKImage image)
    {
        int width = image.Width, height = image.Height;
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var target = bitmap.PeekPixels();
        if (!image.ReadPixels(target, 0, 0)) throw new InvalidOperationException("the picture's pixels could not be read");
        var pixels = bitmap.GetPixelSpan().ToArray();

        var offset = FileHeaderSize + InfoHeaderSize;
        var bmp = new byte[offset + pixels.Length];
        var span = bmp.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], offset);
        var header = span[FileHeaderSize..];
        BinaryPrimitives.WriteInt32LittleEndian(header, InfoHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
        BinaryPrimitives.WriteInt16LittleEndian(header[12..], 1);    // planes
        BinaryPrimitives.WriteInt16LittleEndian(header[14..], 32);   // bits per pixel
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 3);    // BI_BITFIELDS
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], pixels.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], 0x00FF0000); // red mask
        BinaryPrimitives.WriteUInt32LittleEndian(header[44..], 0x0000FF00); // green
        BinaryPrimitives.WriteUInt32LittleEndian(header[48..], 0x000000FF); // blue
        BinaryPrimitives.WriteUInt32LittleEndian(header[52..], 0xFF000000); // alpha
        BinaryPrimitives.WriteUInt32LittleEndian(header[56..], 0x73524742); // 'sRGB' colour space
        var stride = width * 4;
        for (var row = 0; row < height; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(span[(offset + (height - 1 - row) * stride)..]);
        return bmp;
    }
}

using System.Buffers.Binary;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// The vertical metrics of a TrueType or OpenType face, read from its "head" and "hhea" tables. The glyph
/// rasteriser sizes fonts by ascent minus descent while the engine lays text out in pixels per em, so the
/// host converts between the two with these numbers.
/// </summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Rasteriser size (ascent to descent, in pixels) for a size in pixels per em.</summary>
    public float RasterSizeForEm(float emPixels) => emPixels * (Ascender - Descender) / UnitsPerEm;

    /// <summary>Pixels per em for a rasteriser size.</summary>
    public float EmForRasterSize(float rasterSize) => rasterSize * UnitsPerEm / (Ascender - Descender);

    /// <summary>Distance from the top of a line to its baseline for a rasteriser size.</summary>
    public float BaselineForRasterSize(float rasterSize) => rasterSize * Ascender / (Ascender - Descender);

    /// <summary>Reads the metrics of the first face; throws <see cref="InvalidDataException"/> naming the font when they are missing.</summary>
    public static FontMetrics Read(byte[] font, string name)
    {
        try
        {
            var span = font.AsSpan();
            var faceOffset = 0;
            if (span.Length >= 16 && span[..4].SequenceEqual("ttcf"u8))
                faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(span[(faceOffset + 4)..]);
            int head = -1, hhea = -1;
            for (var i = 0; i < tables; i++)
            {
                var record = span[(faceOffset + 12 + i * 16)..];
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                if (record[..4].SequenceEqual("head"u8)) head = offset;
                else if (record[..4].SequenceEqual("hhea"u8)) hhea = offset;
            }
            if (head < 0 || hhea < 0) throw new InvalidDataException($"font {name} has no head or hhea table");
            var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(span[(head + 18)..]);
            var ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
            if (unitsPerEm == 0 || ascender - descender <= 0)
                throw new InvalidDataException($"font {name} has unusable metrics (units per em {unitsPerEm}, ascender {ascender}, descender {descender})");
            return new FontMetrics(unitsPerEm, ascender, descender);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"font {name} is cut short or is not a TrueType/OpenType file");
        }
    }
}

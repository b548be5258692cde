using StbTrueTypeSharp;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Typography;

/// <summary>
/// One face of a font file, with the metrics text layout needs: advance widths, kerning, ascent, descent and
/// line gap, all in font units (see <see cref="UnitsPerEm"/>). The glyph tables are read with the same
/// library the host rasterises glyphs with, so layout headless and in the window agree. A face may name a
/// <see cref="Fallback"/> that supplies characters it lacks. Safe to share between threads.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<int, (int Glyph, int Advance)> _glyphs = new();
    private readonly Dictionary<long, int> _kerning = new();
    private readonly byte[] _bytes;
    private readonly int _hmtx;
    private readonly int _longMetrics;
    private StbTrueType.stbtt_fontinfo? _info;

    private FontFace(IFontSource source, int faceIndex, int faceOffset)
    {
        Source = source;
        FaceIndex = faceIndex;
        _bytes = source.Bytes;
        var file = source.Name;
        FontFileReader.ValidateFace(_bytes, faceOffset, file);
        _info = StbTrueType.CreateFont(_bytes, faceOffset)
            ?? throw new InvalidDataException($"Font '{file}' face {faceIndex} cannot be read: its tables are damaged");

        var head = FontFileReader.FindTable(_bytes, faceOffset, "head", file) ?? throw Missing(file, "head");
        var hhea = FontFileReader.FindTable(_bytes, faceOffset, "hhea", file) ?? throw Missing(file, "hhea");
        var hmtx = FontFileReader.FindTable(_bytes, faceOffset, "hmtx", file) ?? throw Missing(file, "hmtx");
        UnitsPerEm = FontFileReader.U16(_bytes, head.Offset + 18, file);
        if (UnitsPerEm == 0) throw new InvalidDataException($"Font '{file}' face {faceIndex} has zero units per em");
        Ascent = FontFileReader.S16(_bytes, hhea.Offset + 4, file);
        Descent = FontFileReader.S16(_bytes, hhea.Offset + 6, file);
        LineGap = FontFileReader.S16(_bytes, hhea.Offset + 8, file);
        _longMetrics = FontFileReader.U16(_bytes, hhea.Offset + 34, file);
        if (_longMetrics == 0) throw new InvalidDataException($"Font '{file}' face {faceIndex} has no horizontal metrics");
        _hmtx = hmtx.Offset;

        var typographic = FontFileReader.ReadName(_bytes, faceOffset, 16, file);
        FamilyName = typographic ?? FontFileReader.ReadName(_bytes, faceOffset, 1, file) ?? file;
        FullName = FontFileReader.ReadName(_bytes, faceOffset, 4, file) ?? FamilyName;
    }

    /// <summary>The file the face comes from; the host draws with these bytes.</summary>
    public IFontSource Source { get; }

    /// <summary>The face's position in its file (0 for a plain font file).</summary>
    public int FaceIndex { get; }

    public string FamilyName { get; }
    public string FullName { get; }
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units (positive).</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Consulted for characters this face has no glyph for.</summary>
    public FontFace? Fallback { get; set; }

    /// <summary>Opens face <paramref name="faceIndex"/> of a font file or collection.</summary>
    public static FontFace Load(IFontSource source, int faceIndex = 0)
    {
        var offsets = FontFileReader.FaceOffsets(source.Bytes, source.Name);
        if (faceIndex < 0 || faceIndex >= offsets.Length)
            throw new ArgumentOutOfRangeException(nameof(faceIndex), $"Font '{source.Name}' has {offsets.Length} face(s), not face {faceIndex}");
        return new FontFace(source, faceIndex, offsets[faceIndex]);
    }

    /// <summary>
    /// Opens the face whose family or full name is <paramref name="name"/> (case-insensitive), as a collection
    /// such as "NotoSansCJK-Regular.ttc" holds several ("Noto Sans CJK SC", "Noto Sans CJK KR", ...).
    /// </summary>
    public static FontFace LoadByName(IFontSource source, string name)
    {
        var names = FaceNames(source);
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i].Family, name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(names[i].Full, name, StringComparison.OrdinalIgnoreCase))
                return Load(source, i);
        var known = string.Join(", ", names.Select(n => $"'{n.Family}'"));
        throw new KeyNotFoundException($"Font '{source.Name}' has no face named '{name}' (it has {known})");
    }

    /// <summary>The family and full name of every face in the file, in face order.</summary>
    public static IReadOnlyList<(string Family, string Full)> FaceNames(IFontSource source)
    {
        var bytes = source.Bytes;
        var offsets = FontFileReader.FaceOffsets(bytes, source.Name);
        var result = new List<(string, string)>(offsets.Length);
        foreach (var offset in offsets)
        {
            var family = FontFileReader.ReadName(bytes, offset, 16, source.Name)
                ?? FontFileReader.ReadName(bytes, offset, 1, source.Name) ?? "";
            result.Add((family, FontFileReader.ReadName(bytes, offset, 4, source.Name) ?? family));
        }
        return result;
    }

    /// <summary>Font units to local units at an em size (pixels per em).</summary>
    public float ScaleFor(float emSize) => emSize / UnitsPerEm;

    /// <summary>Ascent minus descent plus line gap at an em size: the distance between baselines.</summary>
    public float LineHeightFor(float emSize) => (Ascent - Descent + LineGap) * ScaleFor(emSize);

    /// <summary>
    /// The size to give a rasteriser that sizes fonts by ascent minus descent (as FontStashSharp does) so its
    /// glyphs match this layout at <paramref name="emSize"/>.
    /// </summary>
    public float PixelHeightFor(float emSize) => (Ascent - Descent) * ScaleFor(emSize);

    public bool HasGlyph(int codepoint) => Metrics(codepoint).Glyph != 0;

    /// <summary>The first face of the fallback chain that has a glyph for the character; this face when none has.</summary>
    public FontFace Resolve(int codepoint)
    {
        for (var f = this; f != null; f = f.Fallback)
        {
            if (f.HasGlyph(codepoint)) return f;
            if (f.Fallback == this) break; // a chain that loops back would never end
        }
        return this;
    }

    /// <summary>Advance width of a character in font units (the missing-glyph box's when the face lacks it).</summary>
    public int AdvanceUnits(int codepoint) => Metrics(codepoint).Advance;

    /// <summary>Kerning between two characters in font units (usually zero or negative).</summary>
    public int KerningUnits(int left, int right)
    {
        var a = Metrics(left).Glyph;
        var b = Metrics(right).Glyph;
        if (a == 0 || b == 0) return 0;
        var key = ((long)a << 32) | (uint)b;
        lock (_gate)
        {
            if (_kerning.TryGetValue(key, out var k)) return k;
            k = _info == null ? 0 : StbTrueType.stbtt_GetGlyphKernAdvance(_info, a, b);
            _kerning[key] = k;
            return k;
        }
    }

    private (int Glyph, int Advance) Metrics(int codepoint)
    {
        lock (_gate)
        {
            if (_glyphs.TryGetValue(codepoint, out var m)) return m;
            var glyph = _info == null ? 0 : StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            // Glyphs past the last long metric share its advance width.
            var index = Math.Min(glyph, _longMetrics - 1);
            var advance = FontFileReader.U16(_bytes, _hmtx + 4 * index, Source.Name);
            m = (glyph, advance);
            _glyphs[codepoint] = m;
            return m;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _info?.Dispose();
            _info = null;
        }
    }

    public override string ToString() => $"{FullName} ({Source.Name}#{FaceIndex})";

    private static InvalidDataException Missing(string file, string table) =>
        new($"Font '{file}' cannot be read: it has no '{table}' table");
}

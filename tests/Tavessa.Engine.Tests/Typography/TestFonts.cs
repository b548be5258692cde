/*
 * Holds each font behind a Lazy, so a file is read when a test first asks for it and the same
 * instance is returned from then on. The three CJK faces share CjkFile, which lets tests compare
 * their Source by reference.
 */
using Tavessa.Engine.Typography;

namespace Tavessa.Engine.Tests.Typography;

/// <summary>The system's font files, opened once for all tests (faces are safe to share).</summary>
public static class TestFonts
{
    public const string CjkPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string LatinPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// By default Lazy runs the factory on one thread while others wait, and it also keeps an
    /// exception, so a missing file fails each later access too.
    /// </summary>
    private static readonly Lazy<FontFile> CjkFile = new(() => FontFile.Read(CjkPath));
    private static readonly Lazy<FontFace> LatinFace = new(() => FontFace.Load(FontFile.Read(LatinPath)));
    private static readonly Lazy<FontFace> JpFace = new(() => FontFace.LoadByName(CjkFile.Value, "Noto Sans CJK JP"));
    private static readonly Lazy<FontFace> ScFace = new(() => FontFace.LoadByName(CjkFile.Value, "Noto Sans CJK SC"));
    private static readonly Lazy<FontFace> KrFace = new(() => FontFace.LoadByName(CjkFile.Value, "Noto Sans CJK KR"));

    public static FontFile Cjk => CjkFile.Value;
    public static FontFace Latin => LatinFace.Value;
    public static FontFace Jp => JpFace.Value;
    public static FontFace Sc => ScFace.Value;
    public static FontFace Kr => KrFace.Value;
}

namespace Tavessa.Engine.Typography;

/// <summary>
/// Where a line may break. Latin and Cyrillic text breaks after spaces (and after a hyphen inside a word);
/// Chinese, Japanese and Korean text may break between any two characters, except that closing punctuation
/// never starts a line and an opening bracket never ends one.
/// </summary>
public static class LineBreakRules
{
    private const string Closing = ",.!?:;)]}%'\"、。，．！？：；）］｝」』】〕〉》〗〙〛…‥・ー〜ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ”’｝～»";
    private const string Opening = "([{（［｛「『【〔〈《〖〘〚“‘„«";

    public static bool IsClosing(int c) => c < 0x10000 && Closing.Contains((char)c);
    public static bool IsOpening(int c) => c < 0x10000 && Opening.Contains((char)c);

    /// <summary>Breakable spaces; the no-break space and the figure space are not.</summary>
    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000 || (c >= 0x2000 && c <= 0x200A && c != 0x2007);

    /// <summary>Ideographs, kana, hangul and their punctuation: breakable on either side.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x2FDF        // radicals
        or >= 0x3000 and <= 0x303F          // CJK symbols and punctuation
        or >= 0x3040 and <= 0x30FF          // hiragana, katakana
        or >= 0x3100 and <= 0x31FF          // bopomofo, hangul compatibility jamo, katakana extensions
        or >= 0x3400 and <= 0x4DBF          // extension A
        or >= 0x4E00 and <= 0x9FFF          // unified ideographs
        or >= 0xAC00 and <= 0xD7AF          // hangul syllables
        or >= 0xF900 and <= 0xFAFF          // compatibility ideographs
        or >= 0xFF00 and <= 0xFFEF          // full-width forms
        or >= 0x20000 and <= 0x3FFFF;       // supplementary ideographs

    /// <summary>True when a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    /// <param name="beforeBefore">The character ahead of <paramref name="before"/>, or -1.</param>
    public static bool CanBreakBetween(int beforeBefore, int before, int after)
    {
        if (IsSpace(after)) return false;           // spaces stay on the line they follow
        if (IsClosing(after)) return false;         // also "Bonjour !": the mark stays with its word
        if (IsSpace(before)) return true;
        if (IsOpening(before)) return false;
        if (IsCjk(before) || IsCjk(after)) return true;
        // "well-known" may break after the hyphen, "-5" may not.
        return before == '-' && char.IsLetter((char)Math.Min(after, 0xFFFF)) && beforeBefore >= 0
               && char.IsLetter((char)Math.Min(beforeBefore, 0xFFFF));
    }
}

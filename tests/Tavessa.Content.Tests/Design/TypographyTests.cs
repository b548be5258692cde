using System.Text.RegularExpressions;
using static Tavessa.Content.Tests.Design.DesignData;

namespace Tavessa.Content.Tests.Design;

/// <summary>Punctuation each language's typesetting expects, which a copied or retyped line easily loses.</summary>
public partial class TypographyTests
{
    public static TheoryData<string> TextTables => new("LanguageText", "ItemNames", "ChatTexts");

    // French: a no-break space (U+00A0) before ? ! : ; and », and after «; an ordinary space there can
    // break the line before the mark, and no space at all is wrong.
    [GeneratedRegex(@"[^\u00A0?!]([?!:;»])|«[^\u00A0]")]
    private static partial Regex FrenchFault();

    // Chinese: full-width marks after Chinese text, never the ASCII , . ? ! : ;
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}[,.?!:;]")]
    private static partial Regex ChineseHalfWidth();

    [Theory]
    [MemberData(nameof(TextTables))]
    public void French_marks_are_set_with_a_no_break_space(string table)
    {
        var faults = Instance.Tables[table].Where(r => FrenchFault().IsMatch(r[5])).Select(r => $"{r[0]}: {r[5]}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(TextTables))]
    public void Chinese_punctuation_is_full_width(string table)
    {
        var faults = Instance.Tables[table].Where(r => ChineseHalfWidth().IsMatch(r[1])).Select(r => $"{r[0]}: {r[1]}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

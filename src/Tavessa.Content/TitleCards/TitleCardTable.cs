/*
 * Loads and validates the design table of title cards, then answers lookups by card and language.
 * Load reads the looks first, then the cards, whose look must be among them, and throws
 * ContentBuildException at the first fault it detects. Words are resolved to plain dictionaries
 * during loading, so the lookups touch no files. A language without words is accepted here and
 * shows up as null from Text. Callers ask HasCard first, since LookOf and Text index the card
 * directly.
 */
using System.Text.Json;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.TitleCards;

/// <summary>
/// content/design/titlecards.json: the looks ("plate", "card") and, per card, its look and its words in the
/// seven languages, given in place ("texts") or taken from a row of LanguageText ("textId").
/// </summary>
internal sealed class TitleCardTable
{
    private readonly string _path;
    private readonly Dictionary<string, TitleCardLook> _looks;
    private readonly Dictionary<string, (string Look, IReadOnlyDictionary<string, string> Texts)> _cards;

    private TitleCardTable(string path, Dictionary<string, TitleCardLook> looks,
        Dictionary<string, (string, IReadOnlyDictionary<string, string>)> cards)
    {
        _path = path;
        _looks = looks;
        _cards = cards;
    }

    public string FilePath => _path;

    /// <summary>Reads the table; <paramref name="languageText"/> is the path of LanguageText.json (it may be absent).</summary>
    public static TitleCardTable Load(string path, string languageText)
    {
        if (!File.Exists(path))
            throw new ContentBuildException($"{path}: missing; the language pictures of LanguageSprites are drawn from it");
        JsonElement root;
        try
        {
            using var document = JsonCheck.Parse(File.ReadAllBytes(path));
            // The clone outlives the document, which is disposed at the end of this block;
            // elements of a disposed document cannot be read.
            root = document.RootElement.Clone();
        }
        catch (JsonException e) { throw new ContentBuildException($"{path}: {JsonCheck.Describe(e)}"); }

        var looks = new Dictionary<string, TitleCardLook>(StringComparer.Ordinal);
        foreach (var look in Object(root, "looks", path).EnumerateObject())
            looks[look.Name] = ReadLook(look.Value, $"{path}: looks.{look.Name}");

        // LanguageText is read at most once, and only when a card with a textId is met; a table
        // with all its words in place never opens it.
        var texts = new Lazy<Dictionary<string, string[]>>(() => LanguageTexts(languageText));
        var cards = new Dictionary<string, (string, IReadOnlyDictionary<string, string>)>(StringComparer.Ordinal);
        foreach (var card in Object(root, "cards", path).EnumerateObject())
        {
            var where = $"{path}: cards.{card.Name}";
            var look = String(card.Value, "look", where);
            // This check lets LookOf index the looks without a test of its own.
            if (!looks.ContainsKey(look)) throw new ContentBuildException($"{where}.look: no look named \"{look}\" in looks");
            cards[card.Name] = (look, CardTexts(card.Value, where, texts, languageText));
        }
        return new TitleCardTable(path, looks, cards);
    }

    public bool HasCard(string card) => _cards.ContainsKey(card);

    /// <summary>
    /// The card must exist, or the dictionary throws KeyNotFoundException.
    /// </summary>
    public TitleCardLook LookOf(string card) => _looks[_cards[card].Look];

    /// <summary>The words of the card in that language, or null when the table lacks them.</summary>
    public string? Text(string card, string language) =>
        _cards[card].Texts.TryGetValue(language, out var text) && text.Trim().Length > 0 ? text : null;

    private static IReadOnlyDictionary<string, string> CardTexts(JsonElement card, string where,
        Lazy<Dictionary<string, string[]>> languageTexts, string languageText)
    {
        // A textId takes precedence: when it is present, "texts" is not looked at. The id is
        // row[0], so language i stands at row[i + 1]. A short row such as ["t1", "A", "B"] gives
        // cn "A" and en "B"; for de the index 3 is past the end, so it gets an empty string, which
        // Text later reports as null.
        if (card.TryGetProperty("textId", out var id))
        {
            if (id.ValueKind != JsonValueKind.String) throw new ContentBuildException($"{where}.textId: must be a string");
            // A missing LanguageText file also ends here, because it is loaded as an empty table
            // in which no id is found.
            if (!languageTexts.Value.TryGetValue(id.GetString()!, out var row))
                throw new ContentBuildException($"{where}.textId: {languageText} has no text \"{id.GetString()}\"");
            // A LanguageText row is the id and then the seven languages in column order.
            return TitleCardLanguages.Codes.Select((code, i) => (code, i + 1 < row.Length ? row[i + 1] : ""))
                .ToDictionary(p => p.code, p => p.Item2, StringComparer.Ordinal);
        }
        // Languages left out of "texts" are simply absent from the result, so a card needs words
        // only for the languages in which a sprite asks for it.
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in Object(card, "texts", where).EnumerateObject())
        {
            // An unknown key is refused, since a mistyped code would otherwise look like a
            // language without words.
            if (!TitleCardLanguages.Codes.Contains(text.Name))
                throw new ContentBuildException($"{where}.texts.{text.Name}: not a language (they are {string.Join(", ", TitleCardLanguages.Codes)})");
            if (text.Value.ValueKind != JsonValueKind.String) throw new ContentBuildException($"{where}.texts.{text.Name}: must be a string");
            result[text.Name] = text.Value.GetString()!;
        }
        return result;
    }

    private static Dictionary<string, string[]> LanguageTexts(string path)
    {
        // An absent file counts as having no rows, so the complaint can name the card whose textId
        // needs it.
        if (!File.Exists(path)) return new Dictionary<string, string[]>(StringComparer.Ordinal);
        try
        {
            using var document = JsonCheck.Parse(File.ReadAllBytes(path));
            var problem = TextTableAsset.ShapeProblem(document.RootElement);
            if (problem != null) throw new ContentBuildException($"{path}: {problem}");
            var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
            foreach (var info in document.RootElement.GetProperty("Infos").EnumerateArray())
            {
                // The strings are copied into an array, so the rows stay usable after the document
                // is disposed.
                var texts = info.GetProperty("Texts").EnumerateArray().Select(t => t.GetString()!).ToArray();
                // An empty row has no id and is skipped; when an id occurs twice, the later row
                // replaces the earlier one.
                if (texts.Length > 0) rows[texts[0]] = texts;
            }
            return rows;
        }
        catch (JsonException e) { throw new ContentBuildException($"{path}: {JsonCheck.Describe(e)}"); }
    }

    /// <summary>
    /// Reads the fields first, where a missing or mistyped one throws, then checks the ranges and
    /// choices that the painter relies on without testing them again.
    /// </summary>
    private static TitleCardLook ReadLook(JsonElement look, string where)
    {
        var result = new TitleCardLook(
            Int(look, "width", where), Int(look, "height", where), String(look, "background", where),
            String(look, "ink", where), String(look, "weight", where), Number(look, "textHeight", where),
            Number(look, "margin", where), OptionalString(look, "seal", where), OptionalString(look, "sealInk", where));
        if (result.Width is < 8 or > 4096 || result.Height is < 8 or > 4096)
            throw new ContentBuildException($"{where}: width and height must lie between 8 and 4096");
        if (result.Background is not (TitleCardLook.NoBackground or TitleCardLook.InkWash))
            throw new ContentBuildException($"{where}.background: \"{result.Background}\" is neither \"none\" nor \"inkwash\"");
        if (result.Weight is not ("Regular" or "Bold"))
            throw new ContentBuildException($"{where}.weight: \"{result.Weight}\" is neither \"Regular\" nor \"Bold\"");
        // A share of 0 would leave no text size to start from, while 1 lets the words start at the
        // full picture height.
        if (result.TextHeight is <= 0 or > 1) throw new ContentBuildException($"{where}.textHeight: must lie in (0, 1]");
        // The margin is taken from both sides, so 0.5 would leave a box of no size; at 0.4 a width
        // of 1000 still leaves 200, before any seal is deducted.
        if (result.Margin is < 0 or >= 0.5) throw new ContentBuildException($"{where}.margin: must lie in [0, 0.5)");
        // Either both are null or neither is, which allows the painter to use SealInk as non-null
        // whenever Seal is set.
        if ((result.Seal == null) != (result.SealInk == null))
            throw new ContentBuildException($"{where}: seal and sealInk go together");
        // Colours are tried here because the painter parses them with SKColor.Parse, which throws
        // on bad text; here the message can name the table entry.
        foreach (var (key, colour) in new[] { ("ink", result.Ink), ("sealInk", result.SealInk) })
            if (colour != null && !SkiaSharp.SKColor.TryParse(colour, out _))
                throw new ContentBuildException($"{where}.{key}: \"{colour}\" is not a colour (#rrggbb)");
        return result;
    }

    private static JsonElement Object(JsonElement parent, string key, string where)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Object)
            throw new ContentBuildException($"{where}: needs an object \"{key}\"");
        return value;
    }

    private static string String(JsonElement parent, string key, string where) =>
        OptionalString(parent, key, where) ?? throw new ContentBuildException($"{where}: needs a string \"{key}\"");

    /// <summary>
    /// An absent key and an explicit null both give null, while a value of another type throws.
    /// String builds on this and turns the null into an error, so required and optional keys share
    /// one type check.
    /// </summary>
    private static string? OptionalString(JsonElement parent, string key, string where)
    {
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw new ContentBuildException($"{where}.{key}: must be a string");
        return value.GetString();
    }

    private static double Number(JsonElement parent, string key, string where) =>
        parent.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetDouble()
            : throw new ContentBuildException($"{where}: needs a number \"{key}\"");

    /// <summary>
    /// TryGetInt32 also refuses fractions and values beyond the int range, so 2.5 and 3000000000
    /// get the same message as a missing key.
    /// </summary>
    private static int Int(JsonElement parent, string key, string where) =>
        parent.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)
            ? n
            : throw new ContentBuildException($"{where}: needs a whole number \"{key}\"");
}

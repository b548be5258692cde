/*
 * Matches the names in the sprite table with the cards of the title card table and yields one
 * asset per name that can be drawn. Assets loads the card table, walks the names with their row
 * and column, and lets AssetFor check each one. A fault in a single name is added to Problems and
 * the walk goes on, while an unreadable table ends the walk with an empty list. Problems is filled
 * by Assets, so read it afterwards.
 */
using System.Text.Json;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.TitleCards;

/// <summary>
/// Turns every sprite name of gamedatas/LanguageSprites.json into a picture for the textures package. The
/// name is "&lt;card&gt;_&lt;lang&gt;"; the card is looked up in design/titlecards.json and the language is the
/// name's column. Problems are collected, so one build names every missing card or language.
/// </summary>
internal sealed class TitleCardSources
{
    public const string SpritesTable = "LanguageSprites";
    public static readonly string TablePath = Path.Combine("design", "titlecards.json");

    private readonly BuildOptions _options;
    private readonly List<string> _problems = new();

    public TitleCardSources(BuildOptions options) { _options = options; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The pictures; none when the content has no LanguageSprites table.</summary>
    public IReadOnlyList<Asset> Assets(IReadOnlyCollection<Asset> textures)
    {
        var sprites = Path.Combine(_options.ContentDirectory, PackageNames.GameDatas, SpritesTable + ".json");
        if (!File.Exists(sprites)) return Array.Empty<Asset>();
        try
        {
            var table = TitleCardTable.Load(Path.Combine(_options.ContentDirectory, TablePath),
                Path.Combine(_options.ContentDirectory, PackageNames.GameDatas, "LanguageText.json"));
            var faces = new TitleCardFaces(_options.FontDirectory);
            // Names of finished pictures, compared by exact case, so that a drawn card cannot
            // collide with a picture from the textures folder.
            var drawn = textures.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
            var assets = new List<Asset>();
            // Names is a lazy iterator: the sprite table is parsed only when this loop starts, so
            // its exceptions are raised inside this try block.
            foreach (var (name, row, column) in Names(sprites))
            {
                var where = $"{sprites}: Infos[{row}].Texts[{column}] \"{name}\"";
                if (drawn.Contains(name)) { _problems.Add($"{where}: also a picture in textures/, so it would be there twice"); continue; }
                var asset = AssetFor(name, column, table, faces, where);
                if (asset != null) assets.Add(asset);
            }
            return assets;
        }
        catch (ContentBuildException e)
        {
            // Problems already noted for single names are kept, but the assets gathered so far are
            // dropped, because an incomplete list is not returned after a table failure.
            _problems.AddRange(e.Problems);
            return Array.Empty<Asset>();
        }
    }

    private TitleCardAsset? AssetFor(string name, int column, TitleCardTable table, TitleCardFaces faces, string where)
    {
        // The last underscore cuts the name, so a card name may contain underscores itself:
        // "Ch1_en" gives "Ch1" and "en", and "A_B_de" gives "A_B" and "de". Without an underscore,
        // or with only a leading one, the whole name is the card.
        var cut = name.LastIndexOf('_');
        var card = cut > 0 ? name[..cut] : name;
        // Columns count from 0, so the seven languages are 0 to 6; this check must precede the
        // index into Codes below.
        if (column >= TitleCardLanguages.Codes.Count)
        {
            _problems.Add($"{where}: only {TitleCardLanguages.Codes.Count} languages have pictures");
            return null;
        }
        var language = TitleCardLanguages.Codes[column];
        // The game takes the column as the language; a name saying otherwise would show one language's words in another.
        var suffix = cut > 0 ? name[(cut + 1)..] : "";
        // Only a suffix that is a known language code can contradict the column. "Ch1_de" in
        // column 1 is refused because column 1 is "en", while "Ch1_big" passes and takes its
        // language from the column.
        if (TitleCardLanguages.Codes.Contains(suffix) && suffix != language)
        {
            _problems.Add($"{where}: the name says \"{suffix}\" but column {column} is the language \"{language}\"");
            return null;
        }
        if (!table.HasCard(card))
        {
            _problems.Add($"{where}: {table.FilePath} has no card \"{card}\"");
            return null;
        }
        var text = table.Text(card, language);
        if (text == null)
        {
            _problems.Add($"{where}: {table.FilePath} gives card \"{card}\" no words in the language \"{language}\"");
            return null;
        }
        return new TitleCardAsset(name, table.FilePath, new TitleCardRequest(card, language, text, table.LookOf(card)), faces);
    }

    /// <summary>
    /// The document stays open while the caller enumerates and is disposed when the loop ends or is
    /// left early. Row and column are positions in the JSON arrays, used in messages, and the
    /// column also selects the language.
    /// </summary>
    private static IEnumerable<(string Name, int Row, int Column)> Names(string path)
    {
        using var document = ParseTable(path);
        var row = 0;
        foreach (var info in document.RootElement.GetProperty("Infos").EnumerateArray())
        {
            var column = 0;
            foreach (var text in info.GetProperty("Texts").EnumerateArray())
                yield return (text.GetString()!, row, column++);
            row++;
        }
    }

    /// <summary>
    /// The caller owns the returned document; when the shape is wrong it is disposed here before
    /// the exception is thrown.
    /// </summary>
    private static JsonDocument ParseTable(string path)
    {
        JsonDocument document;
        try { document = JsonCheck.Parse(File.ReadAllBytes(path)); }
        catch (JsonException e) { throw new ContentBuildException($"{path}: {JsonCheck.Describe(e)}"); }
        var problem = TextTableAsset.ShapeProblem(document.RootElement);
        if (problem == null) return document;
        document.Dispose();
        throw new ContentBuildException($"{path}: {problem}");
    }
}

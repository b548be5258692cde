/*
 * Reads a content folder's hint design into memory and checks it on the way, so that a malformed
 * entry stops the build with a message naming the file and the place. Load is the way in: it
 * returns null without a hints.json, and otherwise runs one reader each for layouts, art indexes,
 * texture files and hint rows. Each reader fills its own collections and needs nothing from the
 * others, so their order only settles which fault is reported first. The lookups SpriteOf and
 * BackgroundOf then answer from the art sections, which stay private because their keys may be
 * number ranges.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Hints;

/// <summary>
/// The design data the hint pictures are drawn from: the hint rows, every object's rectangle
/// (design/layouts.json), the art indexes (design/art/*.json: object name to sprite name, items.json: item
/// name to icon) and where each sprite's source lies under textures/.
/// </summary>
internal sealed partial class HintDesign
{
    public const string HintsFile = "hints.json", LayoutsFile = "layouts.json", ItemsFile = "items.json";

    /// <summary>
    /// Section name to object name to sprite. A null value is kept on purpose: it says the object
    /// is known and has no picture. Sections of items.json go to Items instead.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string?>> _art = new(StringComparer.Ordinal);

    /// <summary>
    /// Sets the paths alone; the collections stay empty until Load has run the readers.
    /// </summary>
    private HintDesign(string designDirectory)
    {
        HintsPath = Path.Combine(designDirectory, HintsFile);
        LayoutsPath = Path.Combine(designDirectory, LayoutsFile);
    }

    public string HintsPath { get; }
    public string LayoutsPath { get; }
    public List<HintRow> Rows { get; } = new();

    /// <summary>Mission (or "Bag") to container ("scene" or a pop-up's name) to its objects in file order.</summary>
    public Dictionary<string, Dictionary<string, List<LayoutObject>>> Layouts { get; } = new(StringComparer.Ordinal);

    /// <summary>Item name to the sprite of its bag icon.</summary>
    public Dictionary<string, string> Items { get; } = new(StringComparer.Ordinal);

    /// <summary>Sprite name to its source file under textures/.</summary>
    public Dictionary<string, string> SpriteFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads the design folder; null when it has no hints.json (a content folder without hints).</summary>
    public static HintDesign? Load(string contentDirectory)
    {
        var design = Path.Combine(contentDirectory, "design");
        // Only hints.json is optional. Once it exists, a missing layouts.json or art folder stops
        // the build, while a missing textures folder merely leaves SpriteFiles empty.
        if (!File.Exists(Path.Combine(design, HintsFile))) return null;
        var result = new HintDesign(design);
        result.ReadLayouts();
        result.ReadArt(Path.Combine(design, "art"));
        result.ReadSprites(Path.Combine(contentDirectory, "textures"));
        result.ReadRows();
        return result;
    }

    /// <summary>The sprite an art section gives an object; null for none (or a touch area drawn with no picture).</summary>
    public string? SpriteOf(string section, string objectName)
    {
        // An unknown section gives null just as an unknown object does, so a caller can't tell the
        // two apart.
        if (!_art.TryGetValue(section, out var entries)) return null;
        // An exact key wins over a range, even when its value is null, so one object can be taken
        // out of a range by listing it by itself.
        if (entries.TryGetValue(objectName, out var sprite)) return sprite;
        // "GetM5BowlWater1..4" stands for the four objects GetM5BowlWater1 to GetM5BowlWater4.
        foreach (var (key, value) in entries)
        {
            // For "GetM5BowlWater1..4" the groups are "GetM5BowlWater", "1" and "4". Object
            // "GetM5BowlWater3" leaves "3" after the prefix, and 1 <= 3 <= 4, so it gets this
            // value; "GetM5BowlWater5" goes on to the next key.
            var range = RangeKey().Match(key);
            if (!range.Success || !objectName.StartsWith(range.Groups[1].Value, StringComparison.Ordinal)) continue;
            // Both ends of the range count. A rest that is no number, such as "3b", fails to parse
            // and is no match.
            if (int.TryParse(objectName[range.Groups[1].Length..], out var n)
                && n >= int.Parse(range.Groups[2].Value) && n <= int.Parse(range.Groups[3].Value))
                return value;
        }
        return null;
    }

    /// <summary>The background sprite of a section ("Bg" in the dream index, "bg" in the rain index).</summary>
    public string? BackgroundOf(string section) => SpriteOf(section, "Bg") ?? SpriteOf(section, "bg");

    /// <summary>
    /// The first group is lazy so that the second takes all digits before the dots: "Cup12..15"
    /// splits into "Cup", 12 and 15, where a greedy group would leave "Cup1" and 2. Digits earlier
    /// in the name stay in the prefix, as the dots must follow the number.
    /// </summary>
    [GeneratedRegex(@"^(.*?)(\d+)\.\.(\d+)$")]
    private static partial Regex RangeKey();

    /// <summary>
    /// The caller disposes the document, and its elements die with it, so the readers must copy out
    /// strings and numbers before they return.
    /// </summary>
    private static JsonDocument Parse(string path)
    {
        // Syntax errors and missing files become build errors that name the path; other read
        // failures pass through unchanged.
        try { return JsonCheck.Parse(File.ReadAllBytes(path)); }
        catch (JsonException e) { throw new ContentBuildException($"{path}: {JsonCheck.Describe(e)}"); }
        catch (FileNotFoundException) { throw new ContentBuildException($"{path}: missing; the hint pictures are drawn from it"); }
        catch (DirectoryNotFoundException) { throw new ContentBuildException($"{path}: missing; the hint pictures are drawn from it"); }
    }

    private void ReadLayouts()
    {
        using var document = Parse(LayoutsPath);
        if (!document.RootElement.TryGetProperty("missions", out var missions) || missions.ValueKind != JsonValueKind.Object)
            throw new ContentBuildException($"{LayoutsPath}: no \"missions\" object");
        foreach (var mission in missions.EnumerateObject())
        {
            var containers = new Dictionary<string, List<LayoutObject>>(StringComparer.Ordinal);
            foreach (var container in mission.Value.EnumerateObject())
            {
                var key = $"missions.{mission.Name}.{container.Name}";
                if (container.Value.ValueKind != JsonValueKind.Array)
                    throw new ContentBuildException($"{LayoutsPath}: {key} must be an array of objects");
                // ToList runs ReadObject here, while the document is still open, and makes a bad
                // object fail now rather than at first use. The index in the key, as in
                // missions.M.scene[2], counts from 0.
                containers[container.Name] = container.Value.EnumerateArray().Select((o, i) => ReadObject(o, $"{key}[{i}]")).ToList();
            }
            Layouts[mission.Name] = containers;
        }
    }

    /// <summary>
    /// Turns one layouts entry into an object; the key is used only to say where a fault lies.
    /// </summary>
    private LayoutObject ReadObject(JsonElement o, string key)
    {
        if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
            throw new ContentBuildException($"{LayoutsPath}: {key} has no \"name\"");
        if (!o.TryGetProperty("rect", out var rect) || rect.ValueKind != JsonValueKind.Array || rect.GetArrayLength() != 4
            || rect.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw new ContentBuildException($"{LayoutsPath}: {key} ({name.GetString()}): \"rect\" must be four numbers [x, y, w, h]");
        var v = rect.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // Only the size is checked: x and y may be negative, for an object that begins outside its
        // container.
        if (v[2] <= 0 || v[3] <= 0)
            throw new ContentBuildException($"{LayoutsPath}: {key} ({name.GetString()}): \"rect\" has no area");
        // A chapter that is left out, or is not a number, counts as 1.
        var chapter = o.TryGetProperty("chapter", out var c) && c.ValueKind == JsonValueKind.Number ? c.GetInt32() : 1;
        return new LayoutObject(name.GetString()!, new Rect(v[0], v[1], v[2], v[3]), chapter);
    }

    private void ReadArt(string artDirectory)
    {
        if (!Directory.Exists(artDirectory)) throw new ContentBuildException($"{artDirectory}: missing; the hint pictures are drawn from it");
        // Sorted by ordinal path so that the result doesn't hang on the file system's order: where
        // two files give the same section and object, the later file wins.
        foreach (var path in Directory.EnumerateFiles(artDirectory, "*.json").Order(StringComparer.Ordinal))
        {
            using var document = Parse(path);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentBuildException($"{path}: must be a JSON object of sections");
            // The sections of items.json only group the items: their names are dropped and all
            // entries land in the one Items table.
            var isItems = Path.GetFileName(path) == ItemsFile;
            // Keys starting with "_" are notes (sizes, frames, placement), not sections of sprites.
            foreach (var section in document.RootElement.EnumerateObject().Where(s => !s.Name.StartsWith('_')))
            {
                if (section.Value.ValueKind != JsonValueKind.Object) continue;
                // Reuses a section that an earlier file has begun, so several art files can add to
                // the same one. For items.json there is no section table, hence the null.
                var entries = isItems ? null : _art.TryGetValue(section.Name, out var e) ? e : _art[section.Name] = new(StringComparer.Ordinal);
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var sprite = entry.Value.ValueKind switch
                    {
                        JsonValueKind.String => entry.Value.GetString(),
                        JsonValueKind.Null => null,
                        _ => throw new ContentBuildException($"{path}: {section.Name}.{entry.Name} must be a sprite name or null"),
                    };
                    // An item with a null sprite is left out of Items, whereas a null in an art
                    // section is stored.
                    if (isItems) { if (sprite != null) Items[entry.Name] = sprite; }
                    else entries![entry.Name] = sprite;
                }
            }
        }
    }

    private void ReadSprites(string texturesDirectory)
    {
        if (!Directory.Exists(texturesDirectory)) return;
        // Sprites are known by bare file name, whatever their subfolder. The first path in ordinal
        // order keeps the name, so beside each other "cup.png" wins over "cup.svg"; this is the
        // reverse of the art indexes, where the last one wins.
        foreach (var path in Directory.EnumerateFiles(texturesDirectory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var extension = Path.GetExtension(path).ToLowerInvariant();
            if (extension is ".svg" or ".png") SpriteFiles.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }
    }

    private void ReadRows()
    {
        using var document = Parse(HintsPath);
        if (!document.RootElement.TryGetProperty("hints", out var hints) || hints.ValueKind != JsonValueKind.Array)
            throw new ContentBuildException($"{HintsPath}: no \"hints\" array");
        // Counts from 0, so a row's index equals its place in Rows and in the file's array, and
        // error messages use the same number.
        var index = 0;
        foreach (var row in hints.EnumerateArray()) Rows.Add(ReadRow(row, index++));
    }

    /// <summary>"hide": names of the view's layouts objects; none when left out.</summary>
    private static IReadOnlyList<string>? ReadHide(JsonElement row, string where)
    {
        if (!row.TryGetProperty("hide", out var hide) || hide.ValueKind == JsonValueKind.Null) return null;
        // An empty array is allowed and gives an empty list, not null; an empty name within it is
        // an error.
        if (hide.ValueKind != JsonValueKind.Array || hide.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.String || n.GetString()!.Length == 0))
            throw new ContentBuildException($"{where}: \"hide\" must be an array of object names");
        return hide.EnumerateArray().Select(n => n.GetString()!).ToList();
    }

    /// <summary>"draw": pictures as {"sprite": name, "rect": [x, y, w, h]} in the view's units; none when left out.</summary>
    private static IReadOnlyList<Piece>? ReadDraw(JsonElement row, string where)
    {
        if (!row.TryGetProperty("draw", out var draw) || draw.ValueKind == JsonValueKind.Null) return null;
        if (draw.ValueKind != JsonValueKind.Array) throw new ContentBuildException($"{where}: \"draw\" must be an array of pictures");
        var pieces = new List<Piece>();
        var i = 0;
        foreach (var entry in draw.EnumerateArray())
        {
            // The index moves on before any check, so the message names the entry at fault,
            // counted from 0.
            var key = $"{where}: draw[{i++}]";
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("sprite", out var sprite)
                || sprite.ValueKind != JsonValueKind.String || sprite.GetString()!.Length == 0)
                throw new ContentBuildException($"{key} needs a \"sprite\" name");
            if (!entry.TryGetProperty("rect", out var rect) || rect.ValueKind != JsonValueKind.Array || rect.GetArrayLength() != 4
                || rect.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw new ContentBuildException($"{key} ({sprite.GetString()}): \"rect\" must be four numbers [x, y, w, h]");
            var v = rect.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            if (v[2] <= 0 || v[3] <= 0) throw new ContentBuildException($"{key} ({sprite.GetString()}): \"rect\" has no area");
            pieces.Add(new Piece(sprite.GetString()!, new Rect(v[0], v[1], v[2], v[3])));
        }
        return pieces;
    }

    /// <summary>
    /// Checks one row and builds it. The local functions read the row and the current text of
    /// "where", so messages after the step is known carry it too.
    /// </summary>
    private HintRow ReadRow(JsonElement row, int index)
    {
        string where = $"{HintsPath}: hint row {index}";
        if (row.ValueKind != JsonValueKind.Object) throw new ContentBuildException($"{where}: must be an object");
        // Zero, negatives, fractions such as 2.5, numbers too large for an int and a missing key
        // all fail alike.
        int Number(string key) => row.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n > 0
            ? n : throw new ContentBuildException($"{where}: \"{key}\" must be a positive whole number");
        string? Text(string key, bool required)
        {
            // An empty text is never taken as "none": an optional key must be left out or null,
            // and "" is an error for it as well.
            if (row.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && v.GetString()!.Length > 0) return v.GetString();
            if (!required && (!row.TryGetProperty(key, out v) || v.ValueKind == JsonValueKind.Null)) return null;
            throw new ContentBuildException($"{where}: \"{key}\" must be a non-empty text{(required ? "" : " or null")}");
        }
        var step = Number("step");
        where += $" (step {step})";
        // A missing key ends the test at once and gives false; a text such as "yes" is refused
        // rather than read as true.
        var tall = row.TryGetProperty("tall", out var t) && t.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False or JsonValueKind.Null => false,
            _ => throw new ContentBuildException($"{where}: \"tall\" must be true or false"),
        };
        // Arguments are evaluated from left to right, so a row with several faults reports the
        // first in this order.
        var result = new HintRow(index, step, Number("chapter"), Text("mission", true)!, Text("object", true)!, Text("where", true)!,
            Text("item", false), Text("stepBy", true)!, Text("mark", false), Text("noObject", false), tall,
            ReadHide(row, where), ReadDraw(row, where));
        // A row may leave out both; only giving the two together is refused.
        if (result.Mark != null && result.NoObject != null)
            throw new ContentBuildException($"{where}: \"mark\" and \"noObject\" exclude each other");
        return result;
    }
}

/*
 * Finds the repository root by walking up from the test binaries, then parses the game tables and
 * design JSON below it into memory for the design tests. The private constructor does the reading
 * while Instance is initialised, so a missing file or property shows up as a type initialisation
 * error in the tests that use this class. Str, Int and Strings then read optional properties of
 * the parsed elements.
 */
using System.Text.Json;

namespace Tavessa.Content.Tests.Design;

/// <summary>The design files and game tables under content/, read once per test run.</summary>
public sealed class DesignData
{
    // Declared before Instance: static fields initialise in order.
    public static readonly string[] TableNames =
        ["BagItems", "ItemNames", "Chats", "ChatTexts", "LanguageText", "LanguageSprites", "TipConsume"];

    public static readonly DesignData Instance = new();

    public string Root { get; }
    /// <summary>Rows of the tables in the {"Infos":[{"Texts":[…]}]} form, by asset name.</summary>
    public IReadOnlyDictionary<string, List<string[]>> Tables { get; }
    public List<JsonElement> Actions { get; }
    public List<JsonElement> Exits { get; }
    public List<JsonElement> Hints { get; }
    public JsonElement Layouts { get; }
    public JsonElement BagRules { get; }

    private DesignData()
    {
        Root = FindRoot();
        var content = Path.Combine(Root, "content");
        Tables = TableNames.ToDictionary(n => n, n => ReadTable(Path.Combine(content, "gamedatas", n + ".json")));
        Actions = ReadArray(Path.Combine(content, "design", "walkthrough.json"), "actions");
        Exits = ReadArray(Path.Combine(content, "design", "exits.json"), "exits");
        Hints = ReadArray(Path.Combine(content, "design", "hints.json"), "hints");
        Layouts = Read(Path.Combine(content, "design", "layouts.json")).GetProperty("missions");
        BagRules = Read(Path.Combine(content, "design", "bagrules.json"));
    }

    /// <summary>
    /// Column 0 becomes the key and also stays in the row, so the first value after the id is
    /// row[1]. A duplicate id throws.
    /// </summary>
    public Dictionary<string, string[]> Keyed(string table) => Tables[table].ToDictionary(r => r[0]);

    /// <summary>
    /// Null means absent or not a string: a chat id written as the number 5 reads as null.
    /// </summary>
    public static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The text "5" gives null, while a number that is no 32-bit integer, such as 1.5, throws.
    /// </summary>
    public static int? Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;

    public static IEnumerable<string> Strings(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray().Select(x => x.GetString()!) : [];

    /// <summary>
    /// Parent is null at the top of the drive, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return dir.FullName;
        throw new InvalidOperationException("Tavessa.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it stays usable without the document.
    /// </summary>
    private static JsonElement Read(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();

    /// <summary>
    /// Keeps the file's order, which the walkthrough tests read as the order of play.
    /// </summary>
    private static List<JsonElement> ReadArray(string path, string name) => Read(path).GetProperty(name).EnumerateArray().ToList();

    /// <summary>
    /// A JSON null becomes an empty string, but a number or object in Texts throws.
    /// </summary>
    private static List<string[]> ReadTable(string path) =>
        Read(path).GetProperty("Infos").EnumerateArray()
            .Select(r => r.GetProperty("Texts").EnumerateArray().Select(t => t.GetString() ?? "").ToArray()).ToList();
}

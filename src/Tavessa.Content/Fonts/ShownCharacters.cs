using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tavessa.Content.Fonts;

/// <summary>
/// The characters the game can show, so the packed faces keep the outlines of those alone: every character
/// of every string in the game's tables (gamedatas/: the texts of all seven languages) and templates
/// (prefabs/: labels written into a window), and the letters a player may type into a text field (the
/// gift code): printable ASCII, the Latin, Greek and Cyrillic letters of the European keyboards, and the
/// common punctuation, full-width forms and kana of East Asian input. A character outside these keeps
/// its place and advance but draws nothing.
/// </summary>
internal sealed class ShownCharacters
{
    private static readonly (int First, int Last)[] Typed =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x024F), // Latin-1, Latin Extended A and B
        (0x0370, 0x03FF), // Greek
        (0x0400, 0x04FF), // Cyrillic
        (0x2000, 0x206F), // general punctuation
        (0x20A0, 0x20BF), // currency signs
        (0x2190, 0x21FF), // arrows
        (0x3000, 0x30FF), // CJK punctuation, hiragana, katakana
        (0xFF01, 0xFF9F), // full-width and half-width forms
    };

    private ShownCharacters(SortedSet<int> codePoints) => CodePoints = codePoints;

    public IReadOnlySet<int> CodePoints { get; }

    /// <summary>A short digest of the set: the packed faces' cache key, so a new text rebuilds them.</summary>
    public string Digest =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(",", CodePoints)))).Substring(0, 16);

    public static ShownCharacters Gather(string contentDirectory)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Typed)
            for (var c = first; c <= last; c++) set.Add(c);
        foreach (var folder in new[] { "gamedatas", "prefabs" })
        {
            var path = Path.Combine(contentDirectory, folder);
            if (!Directory.Exists(path)) continue;
            foreach (var file in Directory.EnumerateFiles(path, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                try
                {
                    using var document = JsonDocument.Parse(File.ReadAllBytes(file));
                    AddStrings(document.RootElement, set);
                }
                catch (JsonException)
                {
                    // The file's own asset stops the build with the place of the fault; no second report here.
                }
            }
        }
        return new ShownCharacters(set);
    }

    private static void AddStrings(JsonElement element, SortedSet<int> set)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                foreach (var rune in element.GetString()!.EnumerateRunes()) set.Add(rune.Value);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) AddStrings(item, set);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) AddStrings(property.Value, set);
                break;
        }
    }
}

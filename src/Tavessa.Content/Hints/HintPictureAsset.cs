/*
 * Packs the row, the plan and the bytes of the plan's sprites into one JSON source, then draws the
 * picture from that source alone. ReadSource does the file reading; Produce reads the JSON back
 * and hands it to HintPainter, using the row field just to word its errors.
 */
using System.IO.Compression;
using System.Text.Json;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Hints;

/// <summary>The hint picture "Tip&lt;step&gt;", drawn from the design data rather than from a file of its own.</summary>
internal sealed class HintPictureAsset : Asset
{
    private readonly HintRow _row;
    private readonly HintPlan _plan;
    private readonly IReadOnlyDictionary<string, string> _spriteFiles;

    public HintPictureAsset(string hintsPath, HintRow row, HintPlan plan, IReadOnlyDictionary<string, string> spriteFiles)
        : base(NameOf(row.Step), hintsPath, ".png")
    {
        _row = row;
        _plan = plan;
        _spriteFiles = spriteFiles;
    }

    public static string NameOf(int step) => "Tip" + step;

    public override string Kind => "hint";

    /// <summary>
    /// PNG data is already deflated, so compressing it again would gain next to nothing.
    /// </summary>
    public override CompressionLevel Compression => CompressionLevel.NoCompression;

    public override byte[] ReadSource()
    {
        // Ordinal sorting gives the pictures a fixed order in the JSON, whatever order the plan
        // lists them in.
        var pictures = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // Each sprite in the plan must have an entry in _spriteFiles, or the lookup throws.
        foreach (var sprite in _plan.Sprites) pictures.TryAdd(sprite, File.ReadAllBytes(_spriteFiles[sprite]));
        return JsonSerializer.SerializeToUtf8Bytes(new HintSource(_row, _plan, pictures));
    }

    public override byte[] Produce(byte[] source)
    {
        var hint = JsonSerializer.Deserialize<HintSource>(source)
                   ?? throw new ContentBuildException($"{SourcePath}: {_row.Describe()}: the hint's sources could not be read back");
        try
        {
            return HintPainter.Paint(hint);
        }
        catch (ContentBuildException) { throw; }
        catch (Exception e)
        {
            throw new ContentBuildException($"{SourcePath}: {_row.Describe()}: the hint picture could not be drawn: {e.Message}", e);
        }
    }
}

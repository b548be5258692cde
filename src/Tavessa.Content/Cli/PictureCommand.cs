using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Cli;

/// <summary>
/// tavessa-content picture SOURCE.svg WIDTH OUT.png|OUT.bmp: one picture drawn as the content build draws
/// textures, at the width asked for; a .bmp output is a 32-bit BMP. The release draws its icon sizes with
/// it, and the window's icon (src/Tavessa.Desktop/Icon.bmp) was drawn with it.
/// </summary>
public static class PictureCommand
{
    public const string Name = "picture";

    public const string Usage = "Usage: tavessa-content picture SOURCE.svg WIDTH OUT.png|OUT.bmp";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, string currentDirectory)
    {
        if (args.Count != 3 || !int.TryParse(args[1], out var width) || width < 1)
        {
            stderr.WriteLine($"tavessa-content: {Name} needs a source picture, a width in pixels and an output file");
            stderr.WriteLine(Usage);
            return ContentCommand.BadUsage;
        }
        var source = Path.GetFullPath(args[0], currentDirectory);
        var output = Path.GetFullPath(args[2], currentDirectory);
        try
        {
            var png = new SvgAsset(Path.GetFileNameWithoutExtension(source), source).ProduceAtWidth(File.ReadAllBytes(source), width,
                bmp: output.EndsWith(".bmp", StringComparison.OrdinalIgnoreCase));
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            File.WriteAllBytes(output, png);
            stdout.WriteLine($"{output}: {width} pixels wide");
            return ContentCommand.Success;
        }
        catch (Exception e) when (e is ContentBuildException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"tavessa-content: error: {e.Message}");
            return ContentCommand.Damaged;
        }
    }
}

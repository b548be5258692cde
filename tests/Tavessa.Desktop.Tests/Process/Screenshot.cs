using StbImageSharp;

namespace Tavessa.Desktop.Tests.Process;

/// <summary>A saved screenshot, read back for checks on what it shows.</summary>
internal sealed class Screenshot
{
    private readonly ImageResult _image;

    public Screenshot(string path) => _image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>Distinct colours (quantised to 5 bits a channel) in the whole picture.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _image.Data.Length; i += 4)
            seen.Add((_image.Data[i] >> 3) << 10 | (_image.Data[i + 1] >> 3) << 5 | (_image.Data[i + 2] >> 3));
        return seen.Count;
    }

    /// <summary>Pixels in a box (top-left origin) that satisfy a test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }
}

using Tavessa.Desktop.Rendering;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Hosting;

/// <summary>Saves frames as PNG files: F12 into the data directory's screenshots/ folder, scripts where they say.</summary>
public static class Screenshots
{
    /// <summary>A file name with a time stamp, made unique within the folder.</summary>
    public static string NextPath(string dataDirectory, DateTime now)
    {
        var folder = Path.Combine(dataDirectory, "screenshots");
        var stem = $"tavessa-{now:yyyyMMdd-HHmmss-fff}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>Writes the picture; false (and a log line naming the file) when it failed.</summary>
    public static bool Save(string path, byte[] rgba, int width, int height)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, PngEncoder.Encode(rgba, width, height));
            Log.Info($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Cannot save the screenshot {path}: {ex.Message}");
            return false;
        }
    }
}

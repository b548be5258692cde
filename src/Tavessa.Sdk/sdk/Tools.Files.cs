/*
 * Empties, removes and copies folder trees by recursion. DeleteDirectory has DeleteAllFile clear
 * the contents and then drops the root if asked, while CopyFolder calls itself for each subfolder.
 * A missing folder is a silent no-op, but an I/O error reaches the caller and leaves the work half
 * done.
 */
using Tavessa.Engine;

namespace L_SDK;

/// <summary>Folder operations. Symbolic links are removed or skipped, never followed.</summary>
public static partial class Tools
{
    public static void DeleteDirectory(string directoryPath, bool isDeleteRoot)
    {
        if (!Directory.Exists(directoryPath)) return;
        DeleteAllFile(directoryPath);
        if (isDeleteRoot) Directory.Delete(directoryPath);
    }

    public static void DeleteAllFile(string dir)
    {
        var root = new DirectoryInfo(dir);
        if (!root.Exists) return;
        foreach (var file in root.GetFiles()) file.Delete();
        foreach (var sub in root.GetDirectories())
        {
            if (sub.LinkTarget != null) { sub.Delete(); continue; } // the link goes, its target stays
            DeleteAllFile(sub.FullName);
            // This overload removes only an empty folder, so the recursive call must come first.
            sub.Delete();
        }
    }

    /// <summary>
    /// Merges into an existing destination: files of the same name are overwritten, others stay.
    /// </summary>
    public static void CopyFolder(string sourcePath, string destPath)
    {
        var source = new DirectoryInfo(sourcePath);
        if (!source.Exists) return;
        Directory.CreateDirectory(destPath);
        foreach (var file in source.GetFiles()) file.CopyTo(Path.Combine(destPath, file.Name), overwrite: true);
        foreach (var sub in source.GetDirectories())
        {
            if (sub.LinkTarget != null) { Log.Warning($"CopyFolder: skipped the link {sub.FullName}"); continue; }
            CopyFolder(sub.FullName, Path.Combine(destPath, sub.Name));
        }
    }
}

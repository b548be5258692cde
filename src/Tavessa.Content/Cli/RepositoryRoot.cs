namespace Tavessa.Content.Cli;

/// <summary>The repository root: the nearest folder at or above a start folder that holds Tavessa.sln.</summary>
public static class RepositoryRoot
{
    public const string Marker = "Tavessa.sln";

    public static string? Find(string start)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, Marker))) return folder.FullName;
        return null;
    }
}

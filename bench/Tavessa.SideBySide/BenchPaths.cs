namespace Tavessa.SideBySide;

/// <summary>Where the built game, the bare window, the scripts and the repository are.</summary>
public sealed record BenchPaths(string Root, string Game, string Bare, string Scripts)
{
    public static BenchPaths Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) dir = dir.Parent;
        var root = dir?.FullName ?? Directory.GetCurrentDirectory();
        return new BenchPaths(root,
            Path.Combine(root, "src", "Tavessa.Desktop", "bin", "Release", "net10.0", "tavessa.dll"),
            Path.Combine(root, "bench", "Tavessa.BareWindow", "bin", "Release", "net10.0", "bare-window.dll"),
            Path.Combine(AppContext.BaseDirectory, "scripts"));
    }

    public string Script(string name) => Path.Combine(Scripts, name + ".script");

    public string Walkthrough(string name) => Path.Combine(Root, "tests", "walkthroughs", name + ".script");

    /// <summary>The walkthroughs of the chapters (chapter1.script, chapter2.script, ...) in chapter order.</summary>
    public IReadOnlyList<string> ChapterWalkthroughs()
    {
        var list = new List<string>();
        for (var n = 1; File.Exists(Walkthrough($"chapter{n}")); n++) list.Add(Walkthrough($"chapter{n}"));
        return list;
    }

    /// <summary>What is not built yet, and how to build it; null when everything is there.</summary>
    public string? Missing()
    {
        if (!File.Exists(Game)) return $"{Game} is not built; run ./tavessa --version first";
        if (!File.Exists(Bare)) return $"{Bare} is not built; run dotnet build bench/Tavessa.BareWindow -c Release first";
        return null;
    }
}

/*
 * Gives a test its own content folder and runs real builds on it. The constructor makes a uniquely
 * named root with small font collections; Write adds sources below content/, Build runs
 * ContentBuilder with the paths from Options, and OutputOf tells where a package lands. Builds of
 * the same name share output and cache, while builds of different names share just the sources and
 * fonts.
 */
using Tavessa.Content.Building;

namespace Tavessa.Content.Tests.Support;

/// <summary>A content folder, output and cache in a fresh temporary directory, removed at the end of the test.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "tavessa-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Fonts = Path.Combine(Root, "fonts");
        TinyFontCollection.WriteNotoStandIns(Fonts);
    }

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    public string Fonts { get; }

    public BuildOptions Options(string name = "build", bool clean = false) =>
        new(Content, Path.Combine(Root, name, "out"), Path.Combine(Root, name, "cache"), clean, Fonts);

    /// <summary>
    /// Must follow the same folder layout as Options. The platform name is used as it is, without
    /// PackageNames.
    /// </summary>
    public string OutputOf(string package, string name = "build") =>
        Path.Combine(Root, name, "out", package == BuildOptions.PlatformName ? package : PackageNames.FileName(package));

    public BuildReport Build(string name = "build", bool clean = false) => new ContentBuilder(Options(name, clean)).Build();

    /// <summary>Writes a source file below content/, creating its folders.</summary>
    public string Write(string relative, string text)
    {
        // The content folder first comes into being here; an existing file is overwritten.
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>One small valid source for every package.</summary>
    public void WriteOneOfEach()
    {
        Write("textures/ui/box.svg", SvgText.Box(40, 20));
        Write("gamedatas/LanguageText.json", """{"Infos":[{"Texts":["1","Start","开始"]},{"Texts":["2","Quit"]}]}""");
        Write("prefabs/UIRoot.json", """{"name":"UIRoot","children":[]}""");
        Write("sounds/effect_button.json", Recipes.Click);
        Write("others/notes.txt", "plain text");
    }

    public void Dispose()
    {
        // A file still held open raises IOException, which is dropped so that clean-up does not
        // fail a test. A second call is covered too, as DirectoryNotFoundException derives from
        // it.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

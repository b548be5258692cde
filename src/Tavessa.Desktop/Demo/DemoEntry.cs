/*
 * Builds the demo world at start-up. Boot opens the content packages, installs the event, layout,
 * tween, font and context systems, creates the UI root with its scaler and instantiates the
 * template under it. Texts and fonts that are missing or unreadable are logged and replaced by an
 * empty table or left out, so the scene can still come up; without the template only the empty
 * root remains.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Events;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace Tavessa.Desktop.Demo;

/// <summary>
/// The demo the host boots until the game has its own start-up: the UI root with its canvas scaler, and
/// the template "Demo" from the content packages under it.
/// </summary>
public sealed class DemoEntry : IGameEntry
{
    public const string TemplateName = "Demo";
    public const string TableName = "DemoTexts";
    public static readonly Vector2 ReferenceResolution = new(1136, 640);

    // Face per language column of the text table: simplified Chinese and Korean get their own shapes.
    private static readonly string[] FaceOfLanguage =
    {
        "NotoSansCJKsc-Regular", "NotoSansCJKjp-Regular", "NotoSansCJKjp-Regular", "NotoSansCJKjp-Regular",
        "NotoSansCJKjp-Regular", "NotoSansCJKjp-Regular", "NotoSansCJKkr-Regular",
    };

    public void Boot(World world, PlatformServices services)
    {
        var folder = DemoPackages.FolderOf(services.System.StreamingAssetsPath, services.System.PlatformName);
        var packages = DemoPackages.Open(folder);
        // The systems go in before the template is instantiated, because DemoController looks up
        // DemoContext and FontLibrary when it awakes.
        EventSystem.Install(world);
        LayoutSystem.Install(world);
        var tweens = new TweenManager();
        world.AddSystem(new TweenSystem(tweens));
        world.AddSystem(LoadFonts(packages["others"]));
        world.AddSystem(new DemoContext(services, LoadTexts(packages["gamedatas"]), tweens));

        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        // Wider screens than the reference match its height, narrower ones its width.
        var screen = world.Screen.ScreenSize;
        // The reference ratio is 1136/640 = 1.775. A 1280x720 screen has 1.778 and matches the
        // height (1); 1024x768 has 1.333 and matches the width (0). Math.Max keeps a screen height
        // of zero from dividing by zero.
        scaler.MatchWidthOrHeight = screen.X / Math.Max(screen.Y, 1f) >= ReferenceResolution.X / ReferenceResolution.Y ? 1f : 0f;

        var asset = packages["prefabs"].LoadAsset<TemplateAsset>(TemplateName);
        if (asset == null)
        {
            Log.Error($"Template {TemplateName} not found in {packages["prefabs"].Path}; the demo shows nothing");
            return;
        }
        // Component types are taken from this assembly, and assets are looked up across all five
        // packages, not only the one that holds the template.
        var instantiator = new TemplateInstantiator(new ComponentTypeRegistry().Add(typeof(DemoEntry).Assembly), new PackageAssetResolver(packages.All));
        instantiator.Instantiate(TemplateParser.FromAsset(asset), world, root.Transform);
    }

    private static FontLibrary LoadFonts(AssetPackage others)
    {
        var library = new FontLibrary();
        var faces = new Dictionary<string, FontFace>();
        // The seven language columns name only three fonts, so Distinct loads each of them once.
        foreach (var name in FaceOfLanguage.Distinct())
        {
            var font = others.LoadAsset<FontAsset>(name);
            if (font == null) { Log.Error($"Font {name} not found in {others.Path}"); continue; }
            // A font that cannot be read is logged and left out of the dictionary, and the loop
            // goes on with the next one.
            try { faces[name] = FontFace.Load(font); }
            catch (Exception ex) when (ex is InvalidDataException or ArgumentException) { Log.Error($"Font {name} in {others.Path} cannot be read: {ex.Message}"); }
        }
        if (faces.TryGetValue("NotoSansCJKjp-Regular", out var main)) library.Register(main);
        // The index is the column in DemoTextTable.Languages, so the order of FaceOfLanguage must
        // follow that list. A language whose font failed to load gets no face of its own here.
        for (var i = 0; i < FaceOfLanguage.Length; i++)
            if (faces.TryGetValue(FaceOfLanguage[i], out var face)) library.SetFaceForLanguage(i, face);
        library.Language = 1;
        return library;
    }

    /// <summary>
    /// On failure an empty table is returned in place of null. DemoTextTable.Get then falls back to
    /// the id, so the scene shows "demo_greeting" where the greeting would be.
    /// </summary>
    private static DemoTextTable LoadTexts(AssetPackage gamedatas)
    {
        var table = gamedatas.LoadAsset<TextAsset>(TableName);
        if (table == null)
        {
            Log.Error($"Table {TableName} not found in {gamedatas.Path}");
            return DemoTextTable.Parse("{\"Infos\":[]}", TableName);
        }
        // Parse reports both broken JSON and malformed rows as FormatException, with the table's
        // name in the message, so one catch covers them.
        try { return DemoTextTable.Parse(table.Text, TableName); }
        catch (FormatException ex)
        {
            Log.Error(ex.Message);
            return DemoTextTable.Parse("{\"Infos\":[]}", TableName);
        }
    }
}

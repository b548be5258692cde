/*
 * Boots a world that shows the animation showcase: it opens the content packages, installs the
 * event and layout systems, makes a scaled canvas root and builds the template under it. The
 * constructor only keeps the template's path; the file is read in Boot, which must run before
 * Showcase is used.
 */
using Tavessa.Desktop.Demo;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Templates;
using Tavessa.Engine.UI;

namespace Tavessa.Game.AnimShots;

/// <summary>The UI root with its canvas scaler and the showcase template under it, its pictures from the built packages.</summary>
public sealed class ShowcaseEntry : IGameEntry
{
    private readonly string _template;

    public ShowcaseEntry(string template) => _template = template;

    public GameObject? Showcase { get; private set; }

    public void Boot(World world, PlatformServices services)
    {
        var packages = DemoPackages.Open(DemoPackages.FolderOf(services.System.StreamingAssetsPath, services.System.PlatformName));
        EventSystem.Install(world);
        LayoutSystem.Install(world);
        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var types = new ComponentTypeRegistry().Add(typeof(tavessa.GameManager).Assembly);
        var build = new TemplateInstantiator(types, new PackageAssetResolver(packages.All))
            .Build(TemplateParser.Load(_template), world, root.Transform);
        // Problems only go to the log: the boot goes on and Showcase is set all the same.
        foreach (var problem in build.Problems) Log.Error(problem.ToString());
        Showcase = build.Root;
    }
}

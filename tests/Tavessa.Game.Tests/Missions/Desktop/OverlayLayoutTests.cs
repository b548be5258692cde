using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Templates;
using Tavessa.Game.Tests.Missions.Mission1Scene;
using Tavessa.Game.Tests.Presentation;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Desktop;

/// <summary>The overlay's gold counter, free-gold button and top-right buttons stay clear of the frames below them.</summary>
public class OverlayLayoutTests
{
    [Fact]
    public void No_pop_up_frame_of_chapter_one_lies_under_the_gold_counter_or_the_free_gold_button()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        var common = Window_Common.Current!;
        var overlay = new[] { "TopLeft/Gold/Coin", "TopLeft/Gold/m_GoldText", "TopLeft/Gold/m_FreeGold" }
            .Select(path => common.GameObject.Transform.Find(path)!.GameObject).ToArray();
        var clashes = new List<string>();
        foreach (var mission in new[] { MissionName.Mission1, MissionName.Mission2, MissionName.Mission3 })
        {
            scene.Enter(mission);
            scene.Seconds(2f);
            scene.FinishChat();
            foreach (var pop in scene.Mission.GetComponentsInChildren<PopBase>(includeInactive: true))
            {
                MissionManager.Instance!.OpenPop(pop);
                scene.Seconds(0.5f);
                var (frameMin, frameMax) = CanvasBounds.Of(pop.Transform);
                foreach (var part in overlay)
                {
                    var (min, max) = CanvasBounds.Of(part.Transform);
                    if (min.X < frameMax.X && max.X > frameMin.X && min.Y < frameMax.Y && max.Y > frameMin.Y)
                        clashes.Add($"{mission} {pop.GameObject.Name} lies under {part.Name}");
                }
                scene.Root.CloseAllPop();
            }
        }
        Assert.Empty(clashes);
    }

    [Fact]
    public void The_big_view_of_an_item_and_its_close_button_lie_clear_of_the_top_right_buttons()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            d.SaveGetBagData("M2Table2Paper");
        });
        scene.Start();
        scene.Play("wait 1\nselect M2Table2Paper\nwait 0.6\nexpect visible //m_BigGo");
        var bag = scene.Bag.GameObject.Transform;
        var topRight = Window_Common.Current!.GameObject.Transform.Find("TopRight")!;
        var clashes = new List<string>();
        foreach (var part in new[] { "m_BigGo/Frame", "m_BigGo/Btn_CloseBig" })
        {
            var (partMin, partMax) = CanvasBounds.Of(bag.Find(part)!);
            // The mail button shows only while a letter waits, so hidden buttons count too.
            foreach (var button in topRight.GetComponentsInChildren<Tavessa.Engine.Controls.Button>(includeInactive: true))
            {
                var (min, max) = CanvasBounds.Of(button.Transform);
                if (min.X < partMax.X && max.X > partMin.X && min.Y < partMax.Y && max.Y > partMin.Y)
                    clashes.Add($"{part} lies under {button.GameObject.Name}");
            }
        }
        Assert.Empty(clashes);
        // With a letter waiting, the close button still takes its tap.
        topRight.Find("m_ChangeMail")!.GameObject.SetActive(true);
        scene.Play("tap //m_BigGo/Btn_CloseBig\nwait 0.3\nexpect hidden //m_BigGo\nexpect window Window_Mail closed");
    }

    /// <summary>
    /// Every template shown with the overlay is built as laid out (no game code runs) on a canvas of the reference
    /// size, and its titles and close buttons are checked against every button of the overlay, shown or not: the
    /// mail button appears only while a letter waits, so a close button under it works until the first letter
    /// comes. A title is read against what lies under it wherever it is drawn; a close button only clashes where
    /// the overlay is drawn over it (missions with their pop-ups and panels, and windows of the overlay's own
    /// layer such as the bag's big view): windows of the layers above take their taps first.
    /// </summary>
    [Fact]
    public void No_close_button_or_title_of_any_template_lies_under_an_overlay_button()
    {
        var world = new World();
        var overlay = BuildOnCanvas(world, "Window_Common")
            .GetComponentsInChildren<Tavessa.Engine.Controls.Button>(includeInactive: true)
            .Select(b => (b.GameObject.Name, Bounds: CanvasBounds.Of(b.Transform))).ToList();
        Assert.Contains(overlay, o => o.Name == "m_ChangeMail");
        var clashes = new List<string>();
        foreach (var file in Directory.GetFiles(UIRootTemplateTests.RepositoryFile(Path.Combine("content", "prefabs")), "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // The start screen and the engine's demo scene are never shown with the overlay.
            if (name is "Window_Common" or "UIRoot" or "Window_Start" or "Demo") continue;
            var root = BuildOnCanvas(world, name);
            var overlayOnTop = root.GetComponent<WindowBase>() is not { } window || window.m_Depth == Depth.Down;
            foreach (var part in Descendants(root.Transform).Where(t => IsTitle(t.GameObject.Name) || (overlayOnTop && IsClose(t.GameObject.Name))))
            {
                var bounds = CanvasBounds.Of(part);
                foreach (var (button, over) in overlay)
                    if (CanvasBounds.Overlap(bounds, over))
                        clashes.Add($"{name} {PathOf(part)} lies under the overlay's {button}");
            }
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    private static bool IsClose(string name) =>
        name.StartsWith("Btn_Close", StringComparison.Ordinal) || name.EndsWith("CloseButton", StringComparison.Ordinal);

    private static bool IsTitle(string name) =>
        name == "Title" || name.StartsWith("m_Title", StringComparison.Ordinal) || name.EndsWith("TitleText", StringComparison.Ordinal);

    private static GameObject BuildOnCanvas(World world, string template)
    {
        var canvas = new GameObject("Canvas", world);
        canvas.Transform.SizeDelta = new Vector2(1136, 640);
        var path = UIRootTemplateTests.RepositoryFile(Path.Combine("content", "prefabs", template + ".json"));
        var build = new TemplateInstantiator(new ComponentTypeRegistry().Add(typeof(GameManager).Assembly))
            .Build(TemplateParser.Load(path, template + ".json"), world, canvas.Transform, awaken: false);
        return build.Root ?? throw new InvalidOperationException($"template {template} did not build: {string.Join("; ", build.Problems)}");
    }

    private static IEnumerable<RectTransform> Descendants(RectTransform t) =>
        t.Children.SelectMany(c => Descendants(c).Prepend(c));

    private static string PathOf(RectTransform t) =>
        t.Parent == null || t.Parent.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(960, 720)]
    [InlineData(1600, 720)]
    public void No_exit_of_chapter_one_lies_under_the_bag_column(int width, int height)
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.World.Screen.ScreenSize = new Vector2(width, height);
        scene.Start();
        var clashes = new List<string>();
        foreach (var mission in new[] { MissionName.Mission1, MissionName.Mission2, MissionName.Mission3 })
        {
            scene.Enter(mission);
            scene.Frames(3);
            var (bagMin, bagMax) = CanvasBounds.Of(scene.Bag.GameObject.Transform.Find("Column")!);
            foreach (var exit in scene.Mission.GetComponentsInChildren<Tavessa.Engine.Controls.Button>(includeInactive: true)
                         .Where(b => b.GameObject.Name.StartsWith("Btn_GoToMission", StringComparison.Ordinal)))
            {
                var (min, max) = CanvasBounds.Of(exit.Transform);
                if (min.X < bagMax.X && max.X > bagMin.X && min.Y < bagMax.Y && max.Y > bagMin.Y)
                    clashes.Add($"{mission} {exit.GameObject.Name} x {min.X:0} to {max.X:0} reaches under the bag from x {bagMin.X:0}");
            }
        }
        Assert.Empty(clashes);
    }
}

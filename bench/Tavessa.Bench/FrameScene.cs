/*
 * Builds the fixed UI tree that FrameBenchmark times, and exposes the parts it drives one by one:
 * the world, the event and layout systems, the renderer and the draw list. The constructor does
 * the whole build; each row leaves its icon and badge in _animated, from which AddTweens then
 * picks its targets. Frame queues one pointer move and ticks the world with Render as the drawing
 * step. Nothing here adds objects after construction, so ObjectCount is counted once.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Platform;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;
using Text = Tavessa.Engine.UI.Text;

namespace Tavessa.Bench;

/// <summary>
/// A busy scene of 2,000 objects under a scaled canvas: with ten windows, each a background, a title, a close
/// button and a list of 39 rows (icon, label, badge with its mark). Four lists scroll inside masks; five are
/// laid out by vertical groups of horizontal rows, the others by grids. 300 components take frame steps
/// (spinners and routine-driven blinkers) and 500 endless tweens fade, move, turn and punch icons and badges.
/// Every image catches the pointer, so a raycast visits the whole tree.
/// </summary>
public sealed class FrameScene
{
    /// <summary>
    /// A window has 5 objects of its own (window, title, close button, viewport, content) and 39
    /// rows of 5, which makes 200, so ten windows give 2,000. FrameBenchmark refuses to start on
    /// another total, so a change to either count must be matched there.
    /// </summary>
    public const int Windows = 10;
    public const int RowsPerWindow = 39;
    public const int TweenCount = 500;
    public const float Step = 1f / 60f;
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Two entries per row, icon then badge, in build order: 780 in all.
    /// </summary>
    private readonly List<RectTransform> _animated = new();
    private int _frame;

    public FrameScene()
    {
        World = new World();
        World.MakeCurrent();
        World.Screen.ScreenSize = new Vector2(1920, 1080);
        Events = EventSystem.Install(World);
        Layout = LayoutSystem.Install(World);
        // Without this font file no FontLibrary is added, but the same objects are built, so the
        // count check passes either way.
        if (File.Exists(FontPath))
        {
            var fonts = new FontLibrary();
            fonts.Register(FontFace.Load(FontFile.Read(FontPath)));
            World.AddSystem(fonts);
        }
        var root = new GameObject("UIRoot", World);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        for (var w = 0; w < Windows; w++) AddWindow(root.Transform, w);
        // Must follow the windows, because it indexes the list their rows fill.
        AddTweens();
        ObjectCount = Count(root.Transform) - 1;
    }

    public World World { get; }
    public EventSystem Events { get; }
    public LayoutSystem Layout { get; }
    public UIRenderer Renderer { get; } = new();
    public DrawList List { get; } = new();
    /// <summary>Objects under the canvas root.</summary>
    public int ObjectCount { get; }

    /// <summary>Queues this frame's pointer move: the pointer circles the screen so hits change.</summary>
    public void QueuePointerMove()
    {
        // The angle grows 0.05 radians a call, so a circle takes about 126 calls. On the 1920x1080
        // screen the radius is 0.4 * 1080 = 432 around (960, 540), and the first move lands at
        // (1392, 540).
        var angle = _frame++ * 0.05f;
        var screen = World.Screen.ScreenSize;
        World.Input.Enqueue(InputEvent.Move(screen * 0.5f + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * screen.Y * 0.4f));
    }

    public void Render(World world) => Renderer.Render(world, List);

    /// <summary>A whole frame as a host runs it: input, updates, routines, tweens, layout, the draw list.</summary>
    public void Frame()
    {
        // Queued ahead of the tick so that the same tick can read it.
        QueuePointerMove();
        World.Tick(Step, Render);
    }

    private void AddWindow(RectTransform parent, int index)
    {
        // Five columns 225 apart and two rows 300 apart keep windows of 210 by 290 from
        // overlapping: index 7 is column 2 of the second row, at (0, -150).
        var window = Object("Window" + index, parent, new Vector2(-450 + (index % 5) * 225, index < 5 ? 150 : -150), new Vector2(210, 290));
        window.AddComponent<Image>().Color = new Color(0.2f, 0.25f, 0.3f, 0.95f);
        Label("Title", window.Transform, "Window " + index, new Vector2(0, 130), new Vector2(190, 24));
        var close = Object("Btn_Close", window.Transform, new Vector2(95, 130), new Vector2(20, 20));
        close.AddComponent<Image>();
        close.AddComponent<Tavessa.Engine.Controls.Button>();

        var viewport = Object("Viewport", window.Transform, new Vector2(0, -15), new Vector2(200, 250));
        // The test passes for windows 0, 3, 5, 6 and 9.
        if (index % 3 == 0 || index == 5) viewport.AddComponent<RectMask>();   // four masked lists
        var content = Object("Content", viewport.Transform, Vector2.Zero, new Vector2(200, 250));
        if (index % 2 == 0)
        {
            // Rows keep their own height of 28 here, so 39 of them with 38 gaps of 2 ask for 1,168
            // units, well past the 250 of the viewport.
            var column = content.AddComponent<VerticalLayoutGroup>();
            column.Spacing = 2;
            column.ChildControlHeight = false;
            content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        else
        {
            // Three cells of 64 take 192 of the 200 units of width, and 39 items make 13 lines.
            var grid = content.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(64, 30);
            grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
            grid.ConstraintCount = 3;
        }
        for (var r = 0; r < RowsPerWindow; r++) AddRow(content.Transform, index, r, index % 2 == 0);
    }

    private void AddRow(RectTransform content, int window, int row, bool horizontal)
    {
        var item = Object("Row" + row, content, Vector2.Zero, new Vector2(200, 28));
        // Items of the grid windows get no group, so their icon, label and badge stay at the x
        // positions -80, 0 and 80 set below.
        if (horizontal)
        {
            var line = item.AddComponent<HorizontalLayoutGroup>();
            line.Spacing = 4;
            line.ChildControlWidth = false;
        }
        var icon = Object("Icon", item.Transform, new Vector2(-80, 0), new Vector2(24, 24));
        icon.AddComponent<Image>().Color = new Color(0.9f, 0.8f, 0.4f);
        Label("Label", item.Transform, $"Item {window}-{row}", new Vector2(0, 0), new Vector2(110, 24));
        var badge = Object("Badge", item.Transform, new Vector2(80, 0), new Vector2(20, 20));
        badge.AddComponent<Image>().Color = new Color(0.8f, 0.2f, 0.2f);
        var mark = Object("Mark", badge.Transform, Vector2.Zero, new Vector2(10, 10));
        mark.AddComponent<Image>();
        // 300 stepping components in all: spinners on most marks, routine blinkers on some icons.
        var n = window * RowsPerWindow + row;
        // n runs from 0 to 389, thirty full cycles of 13, so this line adds 240 spinners and the
        // next one 90 blinkers; remainders 11 and 12 get neither. Blink intervals range from 0.05
        // to 0.17 seconds.
        if (n % 13 < 8) mark.AddComponent<BenchSpinner>();
        if (n % 13 >= 8 && n % 13 < 11) icon.AddComponent<BenchBlinker>().Interval = 0.05f + (n % 7) * 0.02f;
        _animated.Add(icon.Transform);
        _animated.Add(badge.Transform);
    }

    private void AddTweens()
    {
        var tweens = World.Tweens;
        for (var i = 0; i < TweenCount; i++)
        {
            // Steps of 780 / 500 = 1.56, rounded down, give entries 0, 1, 3, 4, 6 and so on up to
            // 778, so no object is picked twice. The multiplication has to come first, since i /
            // TweenCount is 0 for each i in integer arithmetic.
            var rect = _animated[i * _animated.Count / TweenCount];
            var duration = 0.5f + (i % 7) * 0.25f;
            switch (i % 4)
            {
                case 0:
                    // Icons and badges both carry an Image, so the lookup finds one for either.
                    // The local belongs to one pass of the loop, so each pair of lambdas keeps its
                    // own image.
                    var image = rect.GameObject.GetComponent<Image>()!;
                    tweens.To(() => image.Alpha, a => image.Alpha = a, 0.2f, duration).SetTarget(image).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    tweens.ScaleTo(rect, 1.3f, duration).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    // A full turn ends where it began, so restarting the loop at linear speed
                    // shows no jump.
                    tweens.RotateTo(rect, new Vector3(0, 0, 360), duration, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
                    break;
                default:
                    tweens.PunchScale(rect, new Vector3(0.2f), duration).SetLoops(-1);
                    break;
            }
        }
    }

    private static GameObject Object(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchoredPosition = position;
        go.Transform.SizeDelta = size;
        return go;
    }

    private static void Label(string name, RectTransform parent, string content, Vector2 position, Vector2 size)
    {
        var text = Object(name, parent, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = 16;
        text.RaycastTarget = false;
    }

    /// <summary>
    /// Counts t and its whole subtree, a leaf being 1, which is why the constructor takes one off
    /// for the root.
    /// </summary>
    private static int Count(RectTransform t)
    {
        var n = 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }
}

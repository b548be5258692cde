/*
 * Plays a scripted session of three puzzle pieces in a desktop window and saves three pictures of
 * it. Run wires the parts: ShotsEntry builds the pieces in Boot, and ShotsDriver queues its steps
 * up front, of which BeforeFrame runs one per frame. The entry's fields are null until Boot, so
 * the steps read them only when they run. Building and script share SpellPoint and BlockPos, so
 * the input lands where the pieces were placed. The last step sets the exit code that Run hands
 * back.
 */
using System.Numerics;
using Tavessa.Desktop.Hosting;
using Tavessa.Desktop.Rendering;
using Tavessa.Desktop.Window;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Events;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;
using Tavessa.Engine.UI;
using tavessa;
using Color = Tavessa.Engine.Color;

namespace Tavessa.Bench;

/// <summary>
/// Screenshots of the puzzle pieces in the real window (run under Xvfb):
/// <c>dotnet run -c Release --project bench/Tavessa.Bench -- puzzle-shots DIR</c>. It paints half a
/// picture, traces a spell figure (shot before the finger lifts) and plays two moves of a sliding-block
/// board, each through the window's input queue.
/// </summary>
public static class PuzzleShots
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // A new folder for each run keeps the saved data of earlier runs out of the pictures.
        var data = Directory.CreateTempSubdirectory("tavessa-shots").FullName;
        var entry = new ShotsEntry();
        var session = new GameSession(entry, () => new PlatformServices
        {
            Audio = new HeadlessAudio(),
            Storage = new DirectoryStorage(data),
            Clock = new SystemClock(),
            System = new DesktopSystemServices(data, "en-US"),
        });
        var driver = new ShotsDriver(entry, folder);
        using var window = new TavessaWindow(session, new WindowOptions { FixedStep = true, DataDirectory = data }, new UIRenderer().Render, driver);
        window.Run();
        Console.WriteLine(driver.Report);
        // A null code means the window's run ended before the script reached its last step, which
        // is reported as a failure.
        return driver.ExitCode ?? 1;
    }

    /// <summary>The three pieces on one canvas, one shown at a time.</summary>
    private sealed class ShotsEntry : IGameEntry
    {
        public GameObject Paint = null!, Spell = null!, Board = null!;

        public void Boot(World world, PlatformServices services)
        {
            EventSystem.Install(world);
            LayoutSystem.Install(world);
            var root = new GameObject("UIRoot", world);
            root.AddComponent<Canvas>();
            // The script's coordinates are in these 1136 by 640 canvas units, centred on zero; the
            // driver converts them to screen points as it sends them.
            root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1136, 640);
            Box("Bg", root, Vector2.Zero, new Vector2(1136, 640), new Color(0.16f, 0.13f, 0.11f, 1), false);
            // Answers true for every item, the M1Brush that the painting asks for included. The
            // handler is static, so it is not tied to this world.
            PuzzleBag.IsSelectHandler = _ => true;
            Paint = BuildPaint(root);
            Spell = BuildSpell(root);
            Board = BuildBoard(root);
        }

        private static GameObject BuildPaint(GameObject root)
        {
            var pop = Box("PaintPop", root, Vector2.Zero, new Vector2(760, 460), new Color(0.85f, 0.8f, 0.68f, 1), false);
            // 680 by 383 shows the 1136 by 640 picture at about 0.6 in both directions, so it is
            // not stretched. Only this box takes the pointer, not the frame behind it.
            var go = Box("DrawM1Paint", pop, Vector2.Zero, new Vector2(680, 383), Color.White, true);
            go.GetComponent<Image>()!.Sprite = Sprite.Whole(Landscape(1136, 640));
            var drawing = go.AddComponent<UIDETB>();
            drawing.m_OperationName = "DrawShot";
            drawing.m_NeedItemName = "M1Brush";
            drawing.m_DrawType = DrawType.Draw;
            drawing.m_CompleteRate = 0.99f;
            // Keep this after the sprite and the settings above, which are then in place when the
            // texture is set up.
            drawing.InitTex();
            return pop;
        }

        private static GameObject BuildSpell(GameObject root)
        {
            // The panel takes the pointer and its nine points do not, so a trace that crosses a
            // point still lands on the object that carries DrawSpell.
            var pop = Box("SpellPop", root, Vector2.Zero, new Vector2(460, 340), new Color(0.93f, 0.88f, 0.75f, 1), true);
            var line = new GameObject("m_LineTrans", pop.Transform).AddComponent<LineRenderer>();
            line.Color = new Color(0.75f, 0.1f, 0.1f, 1);
            line.Width = 12;
            for (var n = 1; n <= 9; n++)
                Box("P" + n, pop, SpellPoint(n), new Vector2(26, 26), new Color(0.3f, 0.2f, 0.12f, 1), false);
            var pad = pop.AddComponent<DrawSpell>();
            pad.m_Line = line;
            pad.m_LineTrans = line.Transform;
            pad.m_Trans = pop.Transform;
            // Only the painting starts visible; the driver switches this piece and the board on
            // when their turn comes.
            pop.SetActive(false);
            return pop;
        }

        private static GameObject BuildBoard(GameObject root)
        {
            var pop = Box("BoardPop", root, Vector2.Zero, new Vector2(340, 415), new Color(0.3f, 0.22f, 0.15f, 1), false);
            var owner = pop.AddComponent<ShotsBoard>();
            (string, int, int, int)[] blocks =
            {
                ("General0", 0, 0, 0), ("CaoCao", 1, 1, 0), ("General1", 0, 3, 0), ("General2", 0, 0, 2), ("Lying", 2, 1, 2),
                ("General3", 0, 3, 2), ("Soldier0", 3, 1, 3), ("Soldier1", 3, 2, 3), ("Soldier2", 3, 0, 4), ("Soldier3", 3, 3, 4),
            };
            // Each entry is name, type, column and row. The cells at columns 1 and 2 of row 4 are
            // left free, and the script's drags depend on them.
            foreach (var (name, type, x, y) in blocks)
            {
                var (w, h) = SlidingBoard.SizeOf(type);
                var colour = type == 1 ? new Color(0.85f, 0.3f, 0.2f, 1) : type == 3 ? new Color(0.85f, 0.8f, 0.5f, 1) : new Color(0.3f, 0.5f, 0.8f, 1);
                // Six units less than the cells covered leave a gap between neighbours: a one-cell
                // block is 69 by 69.
                var go = Box(name, pop, BlockPos(x, y, w, h), new Vector2(75 * w - 6, 75 * h - 6), colour, true);
                var block = go.AddComponent<HeroChessExtra>();
                block.m_Type = type;
                block.m_PosX = x;
                block.m_PosY = y;
                block.m_Mission = owner;
            }
            pop.SetActive(false);
            return pop;
        }

        /// <summary>
        /// Centre of a block of w by h cells whose top left cell is (x, y), with 75-unit cells.
        /// Rows count downwards while canvas y grows upwards: BlockPos(1, 3, 1, 1) is (-37.5, -75),
        /// and one row further down is 75 less.
        /// </summary>
        public static Vector2 BlockPos(int x, int y, int w, int h) => new(-150 + 75 * x + 37.5f * w, 187.5f - 75 * y - 37.5f * h);

        /// <summary>
        /// Numbers 1 to 9 run left to right and top to bottom in threes: 1 is (-150, 100), 5 is (0,
        /// 0) and 9 is (150, -100).
        /// </summary>
        public static Vector2 SpellPoint(int n) => new(((n - 1) % 3 - 1) * 150f, (1 - (n - 1) / 3) * 100f);

        private static GameObject Box(string name, GameObject parent, Vector2 pos, Vector2 size, Color colour, bool raycast)
        {
            var go = new GameObject(name, parent.Transform);
            go.Transform.AnchoredPosition = pos;
            go.Transform.SizeDelta = size;
            var image = go.AddComponent<Image>();
            image.Color = colour;
            image.RaycastTarget = raycast;
            return go;
        }

        // A made-up picture: sky, hills and a sun, opaque everywhere.
        private static Texture Landscape(int w, int h)
        {
            var t = Texture.CreateWritable("landscape", w, h);
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // For a height of 640 the hill line stays within 224 plus or minus 90, at most
                // 314, while the sun, with radius 70 around y = 461, reaches down to about 391, so
                // the two do not meet.
                var hill = h * 0.35f + 60 * MathF.Sin(x * 0.008f) + 30 * MathF.Sin(x * 0.021f + 1);
                var sun = (x - w * 0.72f) * (x - w * 0.72f) + (y - h * 0.72f) * (y - h * 0.72f) < 70 * 70;
                var c = sun ? new Color(0.98f, 0.8f, 0.3f, 1)
                    : y < hill ? new Color(0.2f + 0.1f * MathF.Sin(x * 0.05f), 0.45f, 0.22f, 1)
                    : new Color(0.45f, 0.65f, 0.9f - 0.3f * y / h, 1);
                t.SetPixel(x, y, c);
            }
            t.Apply();
            return t;
        }
    }

    private sealed class ShotsBoard : Component, ISlidingBlockOwner
    {
        /// <summary>
        /// Created once with the component, so the blocks that share this owner also share one set
        /// of cells.
        /// </summary>
        public bool[,] m_Checkerboard { get; } = SlidingBoard.NewBoard();
        public void ChargeCaoCaoEscape() { }
    }

    /// <summary>Feeds pointer events one frame at a time and saves the shots between them.</summary>
    private sealed class ShotsDriver : IFrameDriver
    {
        /// <summary>
        /// One entry is one frame: the constructor fills the queue and BeforeFrame drains it.
        /// </summary>
        private readonly Queue<Action<TavessaWindow>> _steps = new();
        private readonly ShotsEntry _entry;
        private readonly string _folder;
        private readonly List<string> _saved = new();

        public ShotsDriver(ShotsEntry entry, string folder)
        {
            _entry = entry;
            _folder = folder;
            Wait(10);
            Do(_ => { _strokeFrames = 0; _stroke.Restart(); _timing = true; });
            Stroke(new[] { new Vector2(-330, 150), new Vector2(-40, 150), new Vector2(-40, 60), new Vector2(-330, 60), new Vector2(-330, -40), new Vector2(-60, -40), new Vector2(-200, -170) });
            Do(_ => { _timing = false; _stroke.Stop(); });
            Wait(5);
            Shot("half-painted.png");
            Do(_ => { _entry.Paint.SetActive(false); _entry.Spell.SetActive(true); });
            Wait(5);
            // Each digit becomes a point, which draws a Z through the middle. The pointer stays
            // down so that the next shot catches the trace unfinished.
            Stroke("1235789".Select(c => ShotsEntry.SpellPoint(c - '0')).ToArray(), release: false);
            Wait(5);
            Shot("spell-traced.png");
            // Lifts the pointer at the last point while the spell piece is still active; the step
            // after this one hides it.
            Do(w => Send(w, InputEvent.Up(w.Session.World.Screen.CanvasToScreen(ShotsEntry.SpellPoint(9)))));
            Do(_ => { _entry.Spell.SetActive(false); _entry.Board.SetActive(true); });
            Wait(5);
            // The order matters: the two single blocks first drop into the free cells of row 4,
            // which clears the two cells under the wide block for the third drag.
            Stroke(new[] { ShotsEntry.BlockPos(1, 3, 1, 1), ShotsEntry.BlockPos(1, 3, 1, 1) + new Vector2(0, -75) });
            Wait(3);
            Stroke(new[] { ShotsEntry.BlockPos(2, 3, 1, 1), ShotsEntry.BlockPos(2, 3, 1, 1) + new Vector2(0, -75) });
            Wait(3);
            Stroke(new[] { ShotsEntry.BlockPos(1, 2, 2, 1), ShotsEntry.BlockPos(1, 2, 2, 1) + new Vector2(0, -75) });
            Wait(5);
            Shot("board-mid-puzzle.png");
            // Succeeds only if each of the three shots was really written.
            Do(_ => ExitCode = _saved.Count == 3 ? 0 : 1);
        }

        public int? ExitCode { get; private set; }
        private readonly System.Diagnostics.Stopwatch _stroke = new();
        private int _strokeFrames;
        private bool _timing;

        /// <summary>
        /// Read after the run. If the stroke was never reached, the rate is 0 / 0 in floating
        /// point, which prints as NaN and does not throw.
        /// </summary>
        public string Report => $"screenshots saved: {string.Join(", ", _saved)}\n" +
            FormattableString.Invariant($"painting stroke: {_strokeFrames} frames in {_stroke.Elapsed.TotalMilliseconds:0} ms, {_strokeFrames / _stroke.Elapsed.TotalSeconds:0} frames per second (1136x640 working texture, uploaded each frame)");

        public bool BeforeFrame(TavessaWindow window)
        {
            if (_steps.Count > 0) _steps.Dequeue()(window);
            // Checked after the step has run, so the frame that starts the timing counts and the
            // one that stops it does not. The seven-point stroke takes 75 steps, so 76 frames are
            // counted, the same span the stopwatch covers.
            if (_timing) _strokeFrames++;
            return true;
        }

        public void AfterFrame(TavessaWindow window) { }

        private void Do(Action<TavessaWindow> step) => _steps.Enqueue(step);

        private void Wait(int frames)
        {
            for (var i = 0; i < frames; i++) Do(_ => { });
        }

        /// <summary>
        /// The step runs before its frame, so the picture shows what earlier frames drew; hence the
        /// waits queued ahead of each shot. A file that fails to save is left out of the list and
        /// so turns the exit code to 1.
        /// </summary>
        private void Shot(string file) => Do(w =>
        {
            var path = Path.Combine(_folder, file);
            if (w.SaveScreenshot(path)) _saved.Add(path);
        });

        /// <summary>
        /// Queues a move to the first point, a press there, 12 moves per segment and, if asked, a
        /// release at the last point. Screen points are worked out inside the steps, because the
        /// window is known only then.
        /// </summary>
        private void Stroke(Vector2[] canvas, bool release = true)
        {
            Do(w => Send(w, InputEvent.Move(w.Session.World.Screen.CanvasToScreen(canvas[0]))));
            Do(w => Send(w, InputEvent.Down(w.Session.World.Screen.CanvasToScreen(canvas[0]))));
            for (var i = 1; i < canvas.Length; i++)
            {
                var (from, to) = (canvas[i - 1], canvas[i]);
                for (var s = 1; s <= 12; s++)
                {
                    // The float divisor keeps the fraction, and s = 12 lands on the end point:
                    // from x = -330 to -40 each move covers about 24 units. p is local to the loop
                    // body, so each queued step keeps its own value.
                    var p = Vector2.Lerp(from, to, s / 12f);
                    Do(w => Send(w, InputEvent.Move(w.Session.World.Screen.CanvasToScreen(p))));
                }
            }
            if (release) Do(w => Send(w, InputEvent.Up(w.Session.World.Screen.CanvasToScreen(canvas[^1]))));
        }

        private static void Send(TavessaWindow window, InputEvent e) => window.Session.World.Input.Enqueue(e);
    }
}

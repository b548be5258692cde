using System.Text.RegularExpressions;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Hints;

/// <summary>
/// Turns a hint row into a <see cref="HintPlan"/>: finds the view the step happens in (the mission's scene, the
/// pop-up the object lives in, a bag pop-up, or the bag itself), the pictures that make it up, and the
/// rectangle of the object to mark. A name that the design data does not know stops the build, naming the row
/// and the key, so a broken hint is found before a player pays for it.
/// </summary>
internal sealed class HintPlanner
{
    /// <summary>The game's canvas, the size of every scene.</summary>
    public static readonly Rect Canvas = new(0, 0, 1136, 640);

    // A pop-up that the design draws only by its item: the item's picture stands for the pop-up.
    private static readonly Rect BagPopUp = new(0, 0, 600, 420);
    private static readonly Rect BagPopUpPicture = new(0, 0, 340, 340);

    private readonly HintDesign _design;

    public HintPlanner(HintDesign design) { _design = design; }

    public HintPlan Plan(HintRow row)
    {
        if (row.IsGuard) return new HintPlan(row.Step, true, Canvas, Array.Empty<Piece>(), Array.Empty<Rect>(), null);
        if (!_design.Layouts.ContainsKey(row.Mission))
            throw Fail(row, $"mission \"{row.Mission}\" is not in {HintDesign.LayoutsFile}");
        var item = row.Item is null ? null : IconOf(row, row.Item, "item");

        var view = ViewOf(row);
        var marked = MarkedObjects(row, view);
        var pieces = new List<Piece>();
        pieces.AddRange(view.Background);
        pieces.AddRange(SceneryOf(row, view, marked));
        // The row's own pictures: the state of this step that the layouts' one rectangle per object cannot show.
        pieces.AddRange((row.Draw ?? Array.Empty<Piece>()).Select(p => p with { Sprite = Sprite(row, p.Sprite, "draw") }));
        // The marked objects go on top, even those that the scene shows only from a later chapter.
        pieces.AddRange(marked.Select(m => m.Picture).OfType<Piece>());
        return new HintPlan(row.Step, false, view.Extent, pieces, marked.Select(m => m.Rect).ToList(), item);
    }

    /// <summary>The first part of "where" names the view: "scene", a pop-up of the mission, a bag pop-up, or "bag".</summary>
    private HintView ViewOf(HintRow row)
    {
        var head = row.Where.Split('/')[0];
        if (head == "bag") return new HintView("bag", null, Canvas, new List<Piece>(), null, LooseItems: true);
        if (head == "scene")
        {
            if (!_design.Layouts[row.Mission].TryGetValue("scene", out var scene))
                throw Fail(row, $"where \"{row.Where}\": {row.Mission} has no scene in {HintDesign.LayoutsFile}");
            return LayoutView(row, row.Mission, scene, Canvas, bagItem: null);
        }
        // A pop-up of the mission, else one of another (a bag pop-up such as M4Box lives with its mission).
        var owner = _design.Layouts.TryGetValue(row.Mission, out var own) && own.ContainsKey(head)
            ? row.Mission
            : _design.Layouts.Keys.Order(StringComparer.Ordinal).FirstOrDefault(m => _design.Layouts[m].ContainsKey(head));
        var bagItem = _design.Items.ContainsKey(head) ? head : null;
        if (owner != null)
        {
            var objects = _design.Layouts[owner][head];
            return LayoutView(row, head, objects, PopUpExtent(row, head, objects), bagItem);
        }
        // A panel that the art draws but layouts.json does not list yet: its background alone.
        if (_design.BackgroundOf(head) != null)
        {
            var none = new List<LayoutObject>();
            return LayoutView(row, head, none, PopUpExtent(row, head, none), bagItem);
        }
        if (bagItem != null)
            return new HintView(head, null, BagPopUp, new List<Piece> { new(IconOf(row, bagItem, "where"), BagPopUpPicture) }, bagItem, false);
        throw Fail(row, $"where \"{row.Where}\": no scene, pop-up or bag item \"{head}\" in {HintDesign.LayoutsFile} or art/{HintDesign.ItemsFile}");
    }

    private HintView LayoutView(HintRow row, string section, List<LayoutObject> objects, Rect extent, string? bagItem)
    {
        var background = new List<Piece>();
        if (_design.BackgroundOf(section) is { } bg) background.Add(new Piece(Sprite(row, bg, $"{section}.Bg"), extent));
        // A scene with no background of its own (the ending cards) shows its first full-screen picture.
        else if (objects.Where(o => o.Rect.W >= Canvas.W && o.Rect.H >= Canvas.H)
                     .Select(o => _design.SpriteOf(section, o.Name) ?? _design.SpriteOf(section, FirstMember(o.Name)))
                     .FirstOrDefault(s => s != null) is { } card)
            background.Add(new Piece(Sprite(row, card, section), extent));
        // A bag pop-up without a background of its own is drawn on its item's picture.
        else if (bagItem != null) background.Add(new Piece(IconOf(row, bagItem, "where"), Square(extent)));
        return new HintView(section, objects, extent, background, bagItem, false);
    }

    private Rect PopUpExtent(HintRow row, string section, List<LayoutObject> objects)
    {
        if (objects.FirstOrDefault(o => o.Name is "Bg" or "bg") is { } bg) return bg.Rect;
        if (_design.BackgroundOf(section) is { } sprite && _design.SpriteFiles.TryGetValue(sprite, out var path)
            && Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                var size = SvgSize.Read(File.ReadAllBytes(path));
                return new Rect(0, 0, size.Width, size.Height);
            }
            catch (FormatException e) { throw Fail(row, $"{path}: {e.Message}"); }
        }
        return objects.Count > 0 ? Rect.Union(objects.Select(o => o.Rect)).Grown(40) : BagPopUp;
    }

    private List<HintMark> MarkedObjects(HintRow row, HintView view)
    {
        // A row marked as having no object (a step the code marks, or one without a scene object) is drawn
        // as its view alone: there is nothing single to circle, so the circle is left out.
        if (row.NoObject != null) return new List<HintMark>();
        var marks = new List<HintMark>();
        var parts = row.Marked.Split('+');
        for (var i = 0; i < parts.Length; i++)
        {
            var name = ObjectName(parts[i]);
            if (view.LooseItems)
            {
                var width = Canvas.W / (parts.Length + 1);
                var rect = new Rect((i - (parts.Length - 1) / 2f) * width * 1.1f, 0, 220, 220);
                marks.Add(new HintMark(rect, new Piece(IconOf(row, name, "object"), rect)));
            }
            else if (view.Objects == null)
            {
                // The pop-up is drawn as its item's picture: the whole picture is the place to touch.
                marks.Add(new HintMark(BagPopUpPicture, null));
            }
            else
            {
                var found = view.Objects.FirstOrDefault(o => o.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                    ?? throw Fail(row, $"{(row.Mark is null ? "object" : "mark")} \"{parts[i]}\" is not in {HintDesign.LayoutsFile} under {view.Section}"
                                       + " (if it names code, give the row the object to circle as \"mark\", or a \"noObject\" reason)");
                // A group ("m_Triggers[0..3]") is circled as a whole; its sprite is one member's, not the group's.
                marks.Add(new HintMark(found.Rect, IsGroup(found.Name) ? null : PictureOf(row, view.Section, found)));
            }
        }
        return marks;
    }

    /// <summary>
    /// The view's other pictures as the player sees them at this step: objects of the chapter so far, without
    /// the items taken at earlier steps. Touch areas and the code's own images ("m_…": lights, open doors,
    /// memories, all shown only at moments) and groups ("[0..3]") are left out.
    /// </summary>
    private IEnumerable<Piece> SceneryOf(HintRow row, HintView view, List<HintMark> marked)
    {
        if (view.Objects == null)
        {
            if (row.Hide is { Count: > 0 }) throw Fail(row, $"hide: {view.Section} is drawn as its item's picture, with no objects to leave out");
            yield break;
        }
        var hidden = (row.Hide ?? Array.Empty<string>()).ToHashSet(StringComparer.Ordinal);
        foreach (var name in hidden.Where(n => !view.Objects.Any(o => o.Name == n)))
            throw Fail(row, $"hide \"{name}\" is not in {HintDesign.LayoutsFile} under {view.Section}");
        var taken = _design.Rows.Where(r => r.Step < row.Step && r.Object.StartsWith("Get", StringComparison.Ordinal))
            .Select(r => r.Object).ToHashSet(StringComparer.Ordinal);
        var markedRects = marked.Select(m => m.Rect).ToHashSet();
        foreach (var o in view.Objects)
        {
            if (o.Name is "Bg" or "bg" || o.Name.StartsWith("m_", StringComparison.Ordinal) || IsGroup(o.Name)) continue;
            if (o.Chapter > row.Chapter || taken.Contains(o.Name) || hidden.Contains(o.Name) || markedRects.Contains(o.Rect)) continue;
            if (o.Rect.W >= Canvas.W && o.Rect.H >= Canvas.H) continue;
            if (PictureOf(row, view.Section, o) is { } piece) yield return piece;
        }
    }

    /// <summary>The object's picture from the art index, else the bag icon of the item it gives ("GetM6Key": M6Key).</summary>
    private Piece? PictureOf(HintRow row, string section, LayoutObject o)
    {
        if (_design.SpriteOf(section, o.Name) is { } sprite) return new Piece(Sprite(row, sprite, $"{section}.{o.Name}"), o.Rect);
        if (o.Name.StartsWith("Get", StringComparison.Ordinal) && _design.Items.TryGetValue(o.Name[3..], out var icon))
            return new Piece(Sprite(row, icon, o.Name[3..]), Square(o.Rect));
        return null;
    }

    private string IconOf(HintRow row, string item, string field) =>
        _design.Items.TryGetValue(item, out var sprite)
            ? Sprite(row, sprite, item)
            : throw Fail(row, $"{field} \"{item}\" has no bag icon in art/{HintDesign.ItemsFile}");

    private string Sprite(HintRow row, string sprite, string key) =>
        _design.SpriteFiles.ContainsKey(sprite)
            ? sprite
            : throw Fail(row, $"the sprite \"{sprite}\" of {key} has no source under textures/");

    /// <summary>"Pop3_Pool.Btn_LotusLeafClick" (a button inside the pop-up) to "Btn_LotusLeafClick"; a group's "[0..3]" stays.</summary>
    private static string ObjectName(string part)
    {
        var dot = part.IndexOf('.');
        return dot > 0 && !part.Contains("..", StringComparison.Ordinal) ? part[(dot + 1)..] : part;
    }

    /// <summary>"m_EndBgs[0..2]" to "m_EndBgs[0]", the name the art index gives the group's first member.</summary>
    private static string FirstMember(string group) => Regex.Replace(group, @"\[(\d+)\.\.\d+\]", "[$1]");

    private static bool IsGroup(string name) => name.Contains('[') || name.Contains("..");

    private static Rect Square(Rect r)
    {
        var side = Math.Min(r.W, r.H);
        return r with { W = side, H = side };
    }

    private ContentBuildException Fail(HintRow row, string problem) =>
        new($"{_design.HintsPath}: {row.Describe()}: {problem}");
}

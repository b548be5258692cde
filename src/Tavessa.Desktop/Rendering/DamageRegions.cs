namespace Tavessa.Desktop.Rendering;

/// <summary>
/// The parts of the frame that must be drawn again, as a few boxes of whole pixels. Two boxes that meet
/// are merged when the box around both is not much larger than the two (two small changes far apart stay
/// two boxes rather than one across the screen); past <see cref="MaxBoxes"/> the pair whose merge adds
/// the least is merged, since each box costs a pass over the draw list. Boxes may overlap: each pass
/// draws its pixels whole, so a pixel drawn twice comes out the same.
/// </summary>
public sealed class DamageRegions
{
    public const int MaxBoxes = 16;

    /// <summary>A merge may grow the area by this share of the two boxes' own areas.</summary>
    private const double MergeSlack = 0.25;

    private readonly List<PixelBox> _boxes = new();

    public IReadOnlyList<PixelBox> Boxes => _boxes;
    public bool IsEmpty => _boxes.Count == 0;

    /// <summary>Pixels the boxes cover, an overlap counted for each box (what the passes draw).</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var b in _boxes) area += AreaOf(b);
            return area;
        }
    }

    public void Clear() => _boxes.Clear();

    public void Add(PixelBox box)
    {
        if (box.IsEmpty) return;
        for (var i = 0; i < _boxes.Count;)
        {
            var other = _boxes[i];
            if (Contains(other, box)) return;
            var union = Union(other, box);
            if (Touch(other, box) && AreaOf(union) <= (AreaOf(other) + AreaOf(box)) * (1 + MergeSlack))
            {
                // The merged box may now meet boxes it did not meet before: look again from the start.
                box = union;
                _boxes.RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }
        _boxes.Add(box);
        while (_boxes.Count > MaxBoxes) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        var (bestA, bestB, bestCost) = (0, 1, long.MaxValue);
        for (var a = 0; a < _boxes.Count; a++)
            for (var b = a + 1; b < _boxes.Count; b++)
            {
                var cost = AreaOf(Union(_boxes[a], _boxes[b])) - AreaOf(_boxes[a]) - AreaOf(_boxes[b]);
                if (cost < bestCost) (bestA, bestB, bestCost) = (a, b, cost);
            }
        var merged = Union(_boxes[bestA], _boxes[bestB]);
        _boxes.RemoveAt(bestB);
        _boxes.RemoveAt(bestA);
        Add(merged);
    }

    public static PixelBox Union(PixelBox a, PixelBox b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        var x0 = Math.Min(a.X, b.X);
        var y0 = Math.Min(a.Y, b.Y);
        var x1 = Math.Max(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new PixelBox(x0, y0, x1 - x0, y1 - y0);
    }

    private static long AreaOf(PixelBox b) => (long)b.Width * b.Height;

    private static bool Contains(PixelBox outer, PixelBox inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private static bool Touch(PixelBox a, PixelBox b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
}

using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Finds what changed between the frame on show and a new draw list. Lists of the same length are compared
/// place by place, and each place that differs damages the pixels of both its old and its new command.
/// Lists of different lengths (an object shown or hidden) keep their common start and end, and the part
/// between damages everything its commands touch in either list. A pixel outside the damage is covered
/// by the same commands, in the same order and under the same clips, in both lists, so it is unchanged.
/// A clip command touches its whole rectangle: everything it clips lies inside. Damage that an unchanged
/// opaque picture later in both lists hides completely is dropped: what lies under it cannot show.
/// </summary>
public static class FrameDiff
{
    /// <summary>Opaque pictures considered for hiding damage, the largest first.</summary>
    private const int MaxCovers = 4;

    /// <summary>
    /// Fills <paramref name="next"/> with the list to show (the new commands with their pixels, kept from
    /// <paramref name="shown"/> where a command is unchanged) and <paramref name="damage"/> with the pixels
    /// to draw again. With <paramref name="holdBack"/>, a step too small to see keeps the shown command in
    /// <paramref name="next"/> and damages nothing: the frame stays exactly what <paramref name="next"/> draws.
    /// </summary>
    public static FrameChange Compute(IReadOnlyList<DrawnCommand> shown, IReadOnlyList<DrawCommand> list, Func<DrawCommand, CommandPixels> pixelsOf,
        float pixelsPerUnit, bool holdBack, List<DrawnCommand> next, DamageRegions damage)
    {
        next.Clear();
        damage.Clear();
        var clips = new ClipTracker();
        var hurt = new List<(int At, PixelBox Box)>();
        var unchanged = new List<int>();
        var clipChanged = false;
        FrameChange change;
        if (shown.Count == list.Count)
        {
            var kinds = false;
            var texts = false;
            var heldBack = false;
            float pixels = 0, tint = 0;
            long faded = 0;
            for (var i = 0; i < list.Count; i++)
            {
                var now = list[i];
                var old = shown[i];
                if (CommandChange.Same(old, now))
                {
                    next.Add(clips.Track(old with { Command = now }));
                    unchanged.Add(i);
                    continue;
                }
                var step = CommandChange.Step(old, now, pixelsPerUnit);
                if (holdBack && step is { } small && CommandChange.Imperceptible(small))
                {
                    next.Add(clips.Track(old));
                    heldBack = true;
                    continue;
                }
                if (step is { } s)
                {
                    pixels = MathF.Max(pixels, s.Pixels);
                    tint = MathF.Max(tint, s.Tint);
                    if (s.Tint > 0) faded = Math.Max(faded, (long)old.Bounds.Width * old.Bounds.Height);
                }
                else
                {
                    kinds = true;
                    texts |= now.Kind == DrawCommandKind.Text || old.Command.Kind == DrawCommandKind.Text;
                }
                var made = clips.Track(clips.Make(now, pixelsOf));
                next.Add(made);
                hurt.Add((i, old.Bounds));
                hurt.Add((i, made.Bounds));
                clipChanged |= IsClip(now) || IsClip(old.Command);
            }
            change = new FrameChange(kinds, pixels, tint, heldBack, texts, faded);
        }
        else
        {
            var start = 0;
            while (start < shown.Count && start < list.Count && CommandChange.Same(shown[start], list[start])) start++;
            var end = 0;
            while (end < shown.Count - start && end < list.Count - start
                   && CommandChange.Same(shown[shown.Count - 1 - end], list[list.Count - 1 - end])) end++;
            var anyText = false;
            for (var i = 0; i < list.Count; i++)
            {
                var now = list[i];
                var keptFrom = i < start ? i : i >= list.Count - end ? shown.Count - (list.Count - i) : -1;
                if (keptFrom >= 0)
                {
                    next.Add(clips.Track(shown[keptFrom] with { Command = now }));
                    unchanged.Add(i);
                    continue;
                }
                var made = clips.Track(clips.Make(now, pixelsOf));
                next.Add(made);
                hurt.Add((i, made.Bounds));
                anyText |= now.Kind == DrawCommandKind.Text;
                clipChanged |= IsClip(now);
            }
            // The old middle sat where the new middle sits: it ends before the common end begins.
            var middleEnd = list.Count - end - 1;
            for (var i = start; i < shown.Count - end; i++)
            {
                hurt.Add((Math.Max(start, middleEnd), shown[i].Bounds));
                anyText |= shown[i].Command.Kind == DrawCommandKind.Text;
                clipChanged |= IsClip(shown[i].Command);
            }
            change = new FrameChange(true, 0, 0, false, anyText);
        }

        // A changed clip can change what a cover hides in one of the lists: then nothing is dropped.
        var covers = clipChanged ? new List<int>() : LargestCovers(next, unchanged);
        foreach (var (at, box) in hurt)
            if (!Hidden(at, box, covers, next)) damage.Add(box);
        return change;
    }

    /// <summary>The commands of a whole list with their pixels (a frame drawn from scratch).</summary>
    public static void Record(IReadOnlyList<DrawCommand> list, Func<DrawCommand, CommandPixels> pixelsOf, List<DrawnCommand> into)
    {
        into.Clear();
        var clips = new ClipTracker();
        foreach (var command in list) into.Add(clips.Track(clips.Make(command, pixelsOf)));
    }

    private static List<int> LargestCovers(List<DrawnCommand> next, List<int> unchanged)
    {
        var covers = new List<int>();
        foreach (var i in unchanged)
            if (!next[i].Cover.IsEmpty) covers.Add(i);
        if (covers.Count > MaxCovers)
        {
            covers.Sort((a, b) => Area(next[b].Cover).CompareTo(Area(next[a].Cover)));
            covers.RemoveRange(MaxCovers, covers.Count - MaxCovers);
        }
        return covers;
    }

    private static bool Hidden(int at, PixelBox box, List<int> covers, List<DrawnCommand> next)
    {
        foreach (var c in covers)
            if (c > at && Contains(next[c].Cover, box)) return true;
        return false;
    }

    private static bool IsClip(in DrawCommand c) => c.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip;

    private static long Area(PixelBox b) => (long)b.Width * b.Height;

    internal static bool Contains(PixelBox outer, PixelBox inner) =>
        inner.IsEmpty || (!outer.IsEmpty && inner.X >= outer.X && inner.Y >= outer.Y
            && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height);

    /// <summary>
    /// The clips around each command while a list is walked: a pop touches the rectangle of the clip it
    /// ends, and a cover counts only inside every clip around it.
    /// </summary>
    private sealed class ClipTracker
    {
        private readonly Stack<(PixelBox Own, PixelBox Effective)> _clips = new();

        public DrawnCommand Make(in DrawCommand command, Func<DrawCommand, CommandPixels> pixelsOf)
        {
            if (command.Kind == DrawCommandKind.PopClip)
                return new DrawnCommand(command, 0, _clips.Count > 0 ? _clips.Peek().Own : default);
            var pixels = pixelsOf(command);
            var cover = _clips.Count > 0 ? pixels.Cover.Intersect(_clips.Peek().Effective) : pixels.Cover;
            return new DrawnCommand(command, CommandChange.VersionOf(command), pixels.Bounds, cover);
        }

        public DrawnCommand Track(DrawnCommand made)
        {
            // A command kept from the shown list had its cover cut by the clips it had then; cutting by
            // today's clips too can only make it smaller, never claim pixels it does not hide.
            if (!made.Cover.IsEmpty && _clips.Count > 0) made = made with { Cover = made.Cover.Intersect(_clips.Peek().Effective) };
            switch (made.Command.Kind)
            {
                case DrawCommandKind.PushClip:
                    _clips.Push((made.Bounds, _clips.Count > 0 ? made.Bounds.Intersect(_clips.Peek().Effective) : made.Bounds));
                    break;
                case DrawCommandKind.PopClip when _clips.Count > 0:
                    _clips.Pop();
                    break;
            }
            return made;
        }
    }
}

using Tavessa.Engine.Rendering;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// Finds what changed between the frame on show and a new draw list. Lists of the same length are compared
/// place by place, and each place that differs damages the pixels of both its old and its new command.
/// Lists of different lengths (an object shown or hidden) keep their common start and end, and the part
/// between damages everything its commands touch in either list. A pixel outside the damage is covered
/// by the same commands, in the same order and under the same clips, in both lists, so it is unchanged.
/// A clip command touches its whole rectangle: everything it clips lies inside.
/// </summary>
public static class FrameDiff
{
    /// <summary>
    /// Fills <paramref name="next"/> with the list to show (the new commands with their bounds, kept from
    /// <paramref name="shown"/> where a command is unchanged) and <paramref name="damage"/> with the pixels
    /// to draw again. With <paramref name="holdBack"/>, a step too small to see keeps the shown command in
    /// <paramref name="next"/> and damages nothing: the frame stays exactly what <paramref name="next"/> draws.
    /// </summary>
    public static FrameChange Compute(IReadOnlyList<DrawnCommand> shown, IReadOnlyList<DrawCommand> list, Func<DrawCommand, PixelBox> boundsOf,
        float pixelsPerUnit, bool holdBack, List<DrawnCommand> next, DamageRegions damage)
    {
        next.Clear();
        damage.Clear();
        var clips = new Stack<PixelBox>();
        if (shown.Count == list.Count)
        {
            var kinds = false;
            var texts = false;
            var heldBack = false;
            float pixels = 0, tint = 0;
            for (var i = 0; i < list.Count; i++)
            {
                var now = list[i];
                var old = shown[i];
                if (CommandChange.Same(old, now))
                {
                    next.Add(Track(old with { Command = now }, clips));
                    continue;
                }
                var step = CommandChange.Step(old, now, pixelsPerUnit);
                if (holdBack && step is { } small && CommandChange.Imperceptible(small))
                {
                    next.Add(Track(old, clips));
                    heldBack = true;
                    continue;
                }
                if (step is { } s)
                {
                    pixels = MathF.Max(pixels, s.Pixels);
                    tint = MathF.Max(tint, s.Tint);
                }
                else
                {
                    kinds = true;
                    texts |= now.Kind == DrawCommandKind.Text || old.Command.Kind == DrawCommandKind.Text;
                }
                var made = Track(Make(now, boundsOf, clips), clips);
                next.Add(made);
                damage.Add(old.Bounds);
                damage.Add(made.Bounds);
            }
            return new FrameChange(kinds, pixels, tint, heldBack, texts);
        }

        var start = 0;
        while (start < shown.Count && start < list.Count && CommandChange.Same(shown[start], list[start])) start++;
        var end = 0;
        var anyText = false;
        while (end < shown.Count - start && end < list.Count - start
               && CommandChange.Same(shown[shown.Count - 1 - end], list[list.Count - 1 - end])) end++;
        for (var i = 0; i < list.Count; i++)
        {
            var now = list[i];
            var keptFrom = i < start ? i : i >= list.Count - end ? shown.Count - (list.Count - i) : -1;
            if (keptFrom >= 0)
            {
                next.Add(Track(shown[keptFrom] with { Command = now }, clips));
                continue;
            }
            var made = Track(Make(now, boundsOf, clips), clips);
            next.Add(made);
            damage.Add(made.Bounds);
            anyText |= now.Kind == DrawCommandKind.Text;
        }
        for (var i = start; i < shown.Count - end; i++)
        {
            damage.Add(shown[i].Bounds);
            anyText |= shown[i].Command.Kind == DrawCommandKind.Text;
        }
        return new FrameChange(true, 0, 0, false, anyText);
    }

    /// <summary>The commands of a whole list with their bounds (a frame drawn from scratch).</summary>
    public static void Record(IReadOnlyList<DrawCommand> list, Func<DrawCommand, PixelBox> boundsOf, List<DrawnCommand> into)
    {
        into.Clear();
        var clips = new Stack<PixelBox>();
        foreach (var command in list) into.Add(Track(Make(command, boundsOf, clips), clips));
    }

    // A pop touches the rectangle of the clip it ends; the stack pairs them.
    private static DrawnCommand Make(in DrawCommand command, Func<DrawCommand, PixelBox> boundsOf, Stack<PixelBox> clips)
    {
        var bounds = command.Kind == DrawCommandKind.PopClip ? (clips.Count > 0 ? clips.Peek() : default) : boundsOf(command);
        return new DrawnCommand(command, CommandChange.VersionOf(command), bounds);
    }

    private static DrawnCommand Track(DrawnCommand made, Stack<PixelBox> clips)
    {
        switch (made.Command.Kind)
        {
            case DrawCommandKind.PushClip: clips.Push(made.Bounds); break;
            case DrawCommandKind.PopClip when clips.Count > 0: clips.Pop(); break;
        }
        return made;
    }
}

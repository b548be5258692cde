using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace Tavessa.Game.Tests.Support;

/// <summary>
/// Checks every text shown in a world against its box, with the game's own layout (the same faces and
/// line breaking that draw it): a text must not be cut off, not reach out of its rectangle (or, for a text
/// sized by its content, out of the picture behind it), not leave the screen, and not overlap another text.
/// Texts that are invisible (alpha near 0) or clipped by a scroll view's mask on purpose are left out of the
/// checks that do not apply to them.
/// </summary>
public static class TextFit
{
    /// <summary>How far a text may reach past its box: anti-aliasing and the font's side bearings.</summary>
    public const float Slack = 3f;

    public sealed record Shown(Text Text, Vector2 Min, Vector2 Max, string Path);

    /// <summary>Every problem found, one line each, naming the text, its words and the figures.</summary>
    public static List<string> Check(GameObject root, Vector2 screen, string where)
    {
        var problems = new List<string>();
        var shown = new List<Shown>();
        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            if (!text.IsActiveAndEnabled || text.Content.Trim().Length == 0 || VisibleAlpha(text) < 0.05f) continue;
            if (text.EffectiveFont == null) continue;
            var layout = text.Layout();
            var rect = text.Transform.Rect;
            var path = PathOf(text.GameObject);
            var label = $"{where}: {path} \"{Short(text.Content)}\"";
            if (layout.Truncated)
                problems.Add($"{label} is cut off: {layout.Lines.Count} of {layout.LineCount} lines shown in a box {F(rect.Height)} high");
            if (layout.Lines.Count == 0) continue;

            var (localMin, localMax) = Extent(text, layout);
            var (min, max) = ToWorld(text.Transform, localMin, localMax);
            var masked = HasMask(text.GameObject);
            var item = new Shown(text, min, max, path);
            shown.Add(item);

            // Its own box in each direction it has a size; a text sized by its content goes by the picture behind it.
            var boxMin = rect.Min;
            var boxMax = rect.Max;
            var boxOwner = "its box";
            if (rect.Width < 1f || rect.Height < 1f)
            {
                var behind = PictureBehind(text.GameObject);
                if (behind != null)
                {
                    var b = behind.Transform.Rect;
                    var (bMin, bMax) = ToWorld(behind.Transform, b.Min, b.Max);
                    var (lMin, lMax) = Local(text.Transform, bMin, bMax);
                    if (rect.Width < 1f) { boxMin.X = lMin.X; boxMax.X = lMax.X; }
                    if (rect.Height < 1f) { boxMin.Y = lMin.Y; boxMax.Y = lMax.Y; }
                    boxOwner = "the picture " + PathOf(behind.GameObject);
                }
                else
                {
                    if (rect.Width < 1f) { boxMin.X = float.NegativeInfinity; boxMax.X = float.PositiveInfinity; }
                    if (rect.Height < 1f) { boxMin.Y = float.NegativeInfinity; boxMax.Y = float.PositiveInfinity; }
                }
            }
            if (localMin.X < boxMin.X - Slack || localMax.X > boxMax.X + Slack)
                problems.Add($"{label} is {F(localMax.X - localMin.X)} wide, out of {boxOwner} ({F(boxMax.X - boxMin.X)} wide)");
            if (localMin.Y < boxMin.Y - Slack || localMax.Y > boxMax.Y + Slack)
                problems.Add($"{label} is {F(localMax.Y - localMin.Y)} high, out of {boxOwner} ({F(boxMax.Y - boxMin.Y)} high)");
            if (!masked && (min.X < -screen.X / 2 - Slack || max.X > screen.X / 2 + Slack || min.Y < -screen.Y / 2 - Slack || max.Y > screen.Y / 2 + Slack))
                problems.Add($"{label} leaves the {F(screen.X)}x{F(screen.Y)} screen: it spans x {F(min.X)} to {F(max.X)}, y {F(min.Y)} to {F(max.Y)}");
        }
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
            {
                var a = shown[i];
                var b = shown[j];
                if (HasMask(a.Text.GameObject) || HasMask(b.Text.GameObject)) continue;
                var overlapX = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
                var overlapY = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                if (overlapX > Slack && overlapY > Slack)
                    problems.Add($"{where}: {a.Path} \"{Short(a.Text.Content)}\" and {b.Path} \"{Short(b.Text.Content)}\" overlap by {F(overlapX)}x{F(overlapY)}");
            }
        return problems;
    }

    /// <summary>The ink's extent in the text's local space: the lines' widths and the block's height as placed by the alignment.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(Text text, Engine.Typography.TextLayout layout)
    {
        var rect = text.Transform.Rect;
        float minX = float.MaxValue, maxX = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        foreach (var line in layout.Lines)
        {
            if (line.Width <= 0f) continue;
            minX = MathF.Min(minX, line.X);
            maxX = MathF.Max(maxX, line.X + line.Width);
            // The line's box: the baseline sits a little below the middle of it.
            var lineTop = line.Baseline + line.Height * 0.78f;
            var lineBottom = line.Baseline - line.Height * 0.22f;
            top = MathF.Max(top, lineTop);
            bottom = MathF.Min(bottom, lineBottom);
        }
        if (minX > maxX) return (rect.Center, rect.Center);
        // Ink stays inside the line box by a margin of the line gap; count the glyphs, not the gap.
        var gap = layout.Lines[0].Height * 0.1f;
        return (new Vector2(rect.Min.X + minX, rect.Min.Y + bottom + gap), new Vector2(rect.Min.X + maxX, rect.Min.Y + top - gap));
    }

    private static (Vector2, Vector2) ToWorld(RectTransform t, Vector2 min, Vector2 max) => Bounds(p => Project(t.TransformPoint(new Vector3(p, 0))), min, max);

    private static (Vector2, Vector2) Local(RectTransform t, Vector2 min, Vector2 max) =>
        Bounds(p => Project(Vector3.Transform(new Vector3(p, 0), t.WorldToLocal)), min, max);

    private static Vector2 Project(Vector3 v) => new(v.X, v.Y);

    private static (Vector2, Vector2) Bounds(Func<Vector2, Vector2> map, Vector2 min, Vector2 max)
    {
        var corners = new[] { map(min), map(max), map(new Vector2(min.X, max.Y)), map(new Vector2(max.X, min.Y)) };
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    /// <summary>The nearest ancestor (or the object itself) that shows a picture with a size: the plate a content-sized label sits on.</summary>
    private static Image? PictureBehind(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var image = t.GameObject.GetComponent<Image>();
            if (image != null && image.IsActiveAndEnabled && image.Sprite != null && t.Rect.Width >= 1f && t.Rect.Height >= 1f) return image;
        }
        return null;
    }

    private static bool HasMask(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>The text's alpha times every canvas group's above it.</summary>
    private static float VisibleAlpha(Text text)
    {
        var alpha = text.DrawColor.A;
        for (var t = text.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        return alpha;
    }

    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Short(string s)
    {
        s = s.Replace("\n", " ");
        return s.Length <= 40 ? s : s[..40] + "…";
    }

    private static string F(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}

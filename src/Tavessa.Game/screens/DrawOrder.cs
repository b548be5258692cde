using Tavessa.Engine;

namespace tavessa;

/// <summary>Compares two objects by when they are drawn: later in tree order is drawn on top.</summary>
public static class DrawOrder
{
    /// <summary>Positive when <paramref name="a"/> is drawn after <paramref name="b"/>.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        var pa = PathOf(a);
        var pb = PathOf(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        // One holds the other: the child is drawn after its parent.
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> PathOf(GameObject go)
    {
        var path = new List<int>();
        for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}

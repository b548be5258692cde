namespace Tavessa.Engine.Typography;

/// <summary>
/// Keeps the last few layouts by their inputs (string and settings), so a text that did not change is not
/// laid out again every frame. Least recently used entries go first. Not thread-safe: one per owner.
/// </summary>
public sealed class TextLayoutCache
{
    private readonly int _capacity;
    private readonly Dictionary<(string, TextLayoutSettings), LinkedListNode<Entry>> _map = new();
    private readonly LinkedList<Entry> _order = new();

    private sealed record Entry((string, TextLayoutSettings) Key, TextLayout Layout);

    public TextLayoutCache(int capacity = 4) => _capacity = Math.Max(1, capacity);

    /// <summary>Layouts computed so far (misses); for tests and benchmarks.</summary>
    public int Misses { get; private set; }

    public TextLayout Get(string text, in TextLayoutSettings settings)
    {
        var key = (text, settings);
        if (_map.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddFirst(node);
            return node.Value.Layout;
        }
        Misses++;
        var layout = TextLayoutEngine.Layout(text, settings);
        _map[key] = _order.AddFirst(new Entry(key, layout));
        if (_map.Count > _capacity)
        {
            var last = _order.Last!;
            _order.RemoveLast();
            _map.Remove(last.Value.Key);
        }
        return layout;
    }

    public void Clear()
    {
        _map.Clear();
        _order.Clear();
    }
}

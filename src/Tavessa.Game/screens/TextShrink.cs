using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Keeps a text inside its rectangle: whenever its content or width changes, the font size is set back to
/// the authored size and lowered a point at a time (down to <see cref="m_MinSize"/>) until the wrapped text
/// fits the height. Long German and Russian labels shrink instead of spilling out of their buttons.
/// </summary>
public sealed class TextShrink : Component
{
    [SerializeField] public float m_MinSize = 12f;

    private Text? _text;
    private float _maxSize;
    private string? _lastContent;
    private float _lastWidth = -1f;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        if (_text == null) Log.Warning($"{GameObject}: TextShrink needs a Text on the same object");
        else _maxSize = _text.FontSize;
    }

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var text = _text;
        if (text == null) return;
        var size = text.Transform.Size;
        if (text.Content == _lastContent && MathF.Abs(size.X - _lastWidth) < 0.5f) return;
        _lastContent = text.Content;
        _lastWidth = size.X;
        text.FontSize = _maxSize;
        if (text.EffectiveFont == null || size.X <= 0f) return;
        // The layout's own cut is the test: a text a fraction of a unit too high loses its last line.
        while (text.FontSize > m_MinSize && (text.Layout().Truncated || text.GetPreferredHeight(size.X) > size.Y + 0.5f || Overflows(text, size.X)))
            text.FontSize -= 1f;
    }

    /// <summary>A single word longer than the width does not wrap; it must shrink too.</summary>
    private static bool Overflows(Text text, float width) => text.Layout().ContentWidth > width + 0.5f;
}

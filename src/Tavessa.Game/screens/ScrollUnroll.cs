using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Makes a paper scroll open between its rollers: the body (a clipping rectangle whose pivot is its left
/// edge) is stretched each frame to reach the right roller, and the paper inside it is held still, so the
/// unroll tween, which only moves the three pieces sideways, reveals the paper instead of sliding it.
/// </summary>
public sealed class ScrollUnroll : Component
{
    [SerializeField] public RectTransform? m_Body;
    [SerializeField] public RectTransform? m_RightRoller;
    [SerializeField] public RectTransform? m_Paper;

    /// <summary>Where the paper's centre stays, in the body's parent.</summary>
    [SerializeField] public float m_PaperX;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var body = m_Body;
        var parent = body?.Parent;
        if (body == null || parent == null || m_RightRoller == null) return;
        var right = parent.InverseTransformPoint(m_RightRoller.Position).X;
        var width = MathF.Max(0f, right - body.AnchoredPosition.X);
        if (MathF.Abs(body.SizeDelta.X - width) > 0.01f) body.SizeDelta = new Vector2(width, body.SizeDelta.Y);
        if (m_Paper != null)
        {
            var x = m_PaperX - body.AnchoredPosition.X;
            if (MathF.Abs(m_Paper.AnchoredPosition.X - x) > 0.01f) m_Paper.AnchoredPosition = new Vector2(x, m_Paper.AnchoredPosition.Y);
        }
    }
}

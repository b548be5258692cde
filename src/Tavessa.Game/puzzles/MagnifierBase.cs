using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// A lens dragged over a picture: the mask travels with it and the enlarged picture under the mask moves the
/// other way, so the lens shows the part of the picture beneath it. The lens may travel exactly as far as the
/// enlarged picture can scroll under the mask.
/// </summary>
public class MagnifierBase : DragBase
{
    [SerializeField] public RectTransform? m_MaskTrans;
    [SerializeField] public RectTransform? m_BigPicTrans;
    [SerializeField] public Vector2 m_PixelRate = Vector2.One;

    public Vector2 m_MagnifierRegionPos;

    protected override void StartStep()
    {
        base.StartStep();
        m_MagnifierRegionPos = Transform.AnchoredPosition;
        if (m_BigPicTrans == null || m_MaskTrans == null)
        {
            Log.Warning($"Magnifier {GameObject}: m_MaskTrans or m_BigPicTrans is not set; the lens stays where it is");
            m_Min = m_Max = m_MagnifierRegionPos;
            return;
        }
        var half = (m_BigPicTrans.Size - m_MaskTrans.Size) * 0.5f;
        var travel = new Vector2(Divide(half.X, m_PixelRate.X), Divide(half.Y, m_PixelRate.Y));
        m_Max = m_MagnifierRegionPos + travel;
        m_Min = m_MagnifierRegionPos - travel;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        var p = Transform.AnchoredPosition;
        if (m_MaskTrans != null) m_MaskTrans.AnchoredPosition = p;
        if (m_BigPicTrans != null)
            m_BigPicTrans.AnchoredPosition = new Vector2(m_PixelRate.X * (m_MagnifierRegionPos.X - p.X), m_PixelRate.Y * (m_MagnifierRegionPos.Y - p.Y));
    }

    // A zero enlargement cannot scroll the picture at all, so the lens gets no travel on that axis.
    private static float Divide(float travel, float rate) => rate == 0 ? 0 : Math.Abs(travel / rate);
}

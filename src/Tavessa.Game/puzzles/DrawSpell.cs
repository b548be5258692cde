/*
 * Turns a drag into a string of segment letters and hands the index of the matching figure to
 * m_BagPop. OnBeginDrag sets the start point and m_StartDraw, without which the other two handlers
 * do nothing. OnDrag adds one letter and one line vertex per new segment, and OnEndDrag matches
 * the string and clears the stroke. The m_pre fields hold the last accepted point, where the next
 * segment starts.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The spell pad: with the red pen selected the player traces segments between neighbouring points; at the
/// end of the drag a traced figure that is one of the five spells goes to the spell paper. Retracing a
/// segment adds nothing.
/// </summary>
public class DrawSpell : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] public ISpellReceiver? m_BagPop;
    [SerializeField] public LineRenderer? m_Line;
    [SerializeField] public Vector2[] m_PointPos = Array.Empty<Vector2>();
    [SerializeField] public RectTransform? m_LineTrans;
    [SerializeField] public RectTransform? m_Trans;

    public int m_preX;
    public int m_preY;
    public int m_prePos;
    public string m_myKey = "";
    public string[] m_Key = SpellPad.NewKeys();
    public Dictionary<int, string> m_Values = SpellPad.NewValues();
    public bool m_StartDraw;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!PuzzleBag.IsSelect(SpellPad.RedPen)) return;
        if (!Locate(eventData.Position, out var x, out var y)) return;
        // The line object moves onto the start point, so its vertices count from zero there.
        if (m_LineTrans != null) m_LineTrans.AnchoredPosition = new Vector2(SpellPad.ColumnSpacing * x, SpellPad.RowSpacing * y);
        ResetLine();
        m_preX = x;
        m_preY = y;
        m_prePos = SpellPad.PointNumber(x, y);
        m_myKey = "";
        m_StartDraw = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_StartDraw || !Locate(eventData.Position, out var x, out var y)) return;
        if (!SpellPad.IsNeighbourMove(m_preX, m_preY, x, y)) return;
        var point = SpellPad.PointNumber(x, y);
        // The product names a segment whichever way it is traced: 2 * 3 and 3 * 2 both look up 6.
        // Segments with equal products would share a letter. On a refusal the m_pre fields stay,
        // so the pen remains at the last accepted point.
        if (!m_Values.TryGetValue(point * m_prePos, out var letter) || m_myKey.Contains(letter, StringComparison.Ordinal)) return;
        m_myKey += letter;
        if (m_Line != null)
        {
            var last = m_Line.PositionCount > 0 ? m_Line.GetPosition(m_Line.PositionCount - 1) : Vector3.Zero;
            m_Line.AddPosition(last + new Vector3(SpellPad.ColumnSpacing * (x - m_preX), SpellPad.RowSpacing * (y - m_preY), 0));
        }
        m_preX = x;
        m_preY = y;
        m_prePos = point;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!m_StartDraw) return;
        var index = SpellPad.Match(m_Key, m_myKey);
        // A negative index means no figure matched; the stroke is dropped all the same.
        if (index >= 0)
        {
            if (m_BagPop != null) m_BagPop.InitSpell(index);
            else Log.Error($"Spell pad {GameObject}: figure {index} was traced but m_BagPop is not set");
        }
        m_StartDraw = false;
        m_myKey = "";
        ResetLine();
    }

    private bool Locate(Vector2 screen, out int x, out int y)
    {
        x = y = 0;
        var pad = m_Trans ?? Transform;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(pad, screen, PuzzleCamera.Of(this), out var local)
            && SpellPad.TryLocate(local, out x, out y);
    }

    private void ResetLine()
    {
        if (m_Line == null) return;
        m_Line.ResetPositions();
        // OnDrag extends the last vertex, so the start point must be present.
        if (m_Line.PositionCount == 0) m_Line.AddPosition(Vector3.Zero);
    }
}

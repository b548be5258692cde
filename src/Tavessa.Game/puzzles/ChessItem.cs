/*
 * Swaps two pieces through a shared table, by drag or by two taps. Init must run first, since it
 * ties the piece to its IChessTable, without which neither gesture can swap. A drag records the
 * starting place, follows the pointer and ends in the table's Exchange or back at that place. Taps
 * share m_NowSelect on the table, which is how the second piece tapped learns of the first.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A piece of the two-colour arrangement: dragged onto another piece, or tapped after another piece, the
/// two change places through the table. A drop anywhere else returns the piece to its slot.
/// </summary>
public class ChessItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string PiecePrefix = "Chess";
    private static readonly Color Selected = new(0.5f, 0.5f, 0.5f, 1f);

    public Image? m_image;
    public RectTransform? m_Trans;
    public Vector2 m_RegionPos;
    public Vector2 m_offset;
    public Camera? m_camera;
    public IChessTable? m_PopTable;
    public int m_Value;
    public int m_Index;

    public void Init(IChessTable table, Camera? camera, int value, int index)
    {
        m_PopTable = table;
        m_image = GetComponent<Image>();
        m_Trans = Transform;
        m_RegionPos = WorldPosition;
        m_camera = camera;
        m_Value = value;
        m_Index = index;
    }

    private Vector2 WorldPosition
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        m_RegionPos = WorldPosition;
        // Keeps the gap between piece and pointer so the piece does not jump when grabbed: at
        // (100, 50) with the pointer at (90, 45) it stores (10, 5), and a pointer at (200, 80)
        // then puts the piece at (210, 85).
        m_offset = WorldPosition - PointerWorld(eventData);
        // The drop raycast must find the piece underneath, not this one.
        if (m_image != null) m_image.RaycastTarget = false;
        Transform.SetAsLastSibling();
    }

    public void OnDrag(PointerEventData eventData) => WorldPosition = PointerWorld(eventData) + m_offset;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_image != null) m_image.RaycastTarget = true;
        var target = eventData.ObjectUnderPointer;
        var other = target != null && target.Name.StartsWith(PiecePrefix, StringComparison.Ordinal) ? target.GetComponent<ChessItem>() : null;
        if (other != null && other != this && m_PopTable != null)
        {
            // m_RegionPos is not restored on this path, so placing both pieces is left to the
            // table.
            m_PopTable.Exchange(this, other);
            return;
        }
        if (target != null && other == null && target.Name.StartsWith(PiecePrefix, StringComparison.Ordinal))
            Log.Warning($"Chess piece {GameObject}: dropped on {target}, which has no ChessItem; the piece goes back to its slot");
        WorldPosition = m_RegionPos;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_PopTable == null) return;
        var selected = m_PopTable.m_NowSelect;
        if (selected == null)
        {
            m_PopTable.m_NowSelect = this;
            if (m_image != null) m_image.Color = Selected;
            return;
        }
        // The piece selected earlier goes first, the one just tapped second; clearing m_NowSelect
        // afterwards lets the next tap start a new pair.
        m_PopTable.Exchange(selected, this);
        if (selected.m_image != null) selected.m_image.Color = Color.White;
        m_PopTable.m_NowSelect = null;
    }

    private Vector2 PointerWorld(PointerEventData eventData) =>
        RectTransformUtility.ScreenToCanvas(World, eventData.Position, m_camera);
}

using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A joystick knob pushed one cell at a time over a grid. Each completed push appends the number of the
/// cell reached to the entered code; the right code turns the tip light green, a wrong code of the
/// solution's length blinks the light and starts over from the start cell. Nothing is saved.
/// </summary>
public class RockerBase : Component, IDragHandler, IEndDragHandler
{
    [SerializeField] public Image? m_TipLightImage;
    [SerializeField] public Image? m_ResetTrigger;
    [SerializeField] public int m_RowCount = 3;
    [SerializeField] public int m_ColCount = 3;
    [SerializeField] public int m_OffsetDis = 100;
    [SerializeField] public int m_DefaultRowIndex = 1;
    [SerializeField] public int m_DefaultColIndex = 1;
    [SerializeField] public string m_CorrectKey = "";

    public Image? m_rockerImage;
    public RectTransform? m_trans;
    public RectTransform? m_parent;
    public Camera? m_camera;
    public float m_MinMoveDis;
    public int m_MoveSpeed;
    public Vector2 m_DefaultPos;
    public int m_NowRowIndex;
    public int m_NowColIndex;
    public Vector2 m_RegionPos;
    public Vector2 m_MaxPos;
    public Vector2 m_MinPos;
    public string m_myKey = "";
    public bool m_IsOver;

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        m_rockerImage = GetComponent<Image>();
        m_trans = Transform;
        m_parent = Transform.Parent;
        m_camera = PuzzleCamera.Of(this);
        m_DefaultPos = Transform.AnchoredPosition;
        m_MoveSpeed = m_OffsetDis;
        // Worked in double: 0.15f * 100 is a hair above 15, which would refuse a push of exactly 15 units.
        m_MinMoveDis = (float)(m_OffsetDis * 0.15);
        Btn_Reset();
    }

    /// <summary>The number of a cell, counted row by row from the top left.</summary>
    public int CellNumber(int row, int column) => column + row * m_ColCount;

    public void Btn_Reset()
    {
        World.Tweens.KillTarget(Transform);
        SetTouchable(true);
        m_NowRowIndex = m_DefaultRowIndex;
        m_NowColIndex = m_DefaultColIndex;
        Transform.AnchoredPosition = m_DefaultPos;
        m_RegionPos = m_DefaultPos;
        m_myKey = "";
        CalculateMinMax();
    }

    public void CalculateMinMax()
    {
        m_MinPos = m_MaxPos = m_RegionPos;
        if (m_NowColIndex < m_ColCount - 1) m_MaxPos.X = m_RegionPos.X + m_OffsetDis;
        if (m_NowColIndex > 0) m_MinPos.X = m_RegionPos.X - m_OffsetDis;
        if (m_NowRowIndex < m_RowCount - 1) m_MinPos.Y = m_RegionPos.Y - m_OffsetDis;
        if (m_NowRowIndex > 0) m_MaxPos.Y = m_RegionPos.Y + m_OffsetDis;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        SetTouchable(false);
        var pos = Transform.AnchoredPosition;
        var offset = pos - m_RegionPos;
        var delta = eventData.Delta;
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            // Once the knob is off its cell vertically, sideways movement is ignored until it comes back.
            if (MathF.Abs(offset.Y) - MathF.Abs(offset.X) > m_MinMoveDis) return;
            Transform.AnchoredPosition = new Vector2(Math.Clamp(pos.X + delta.X, m_MinPos.X, m_MaxPos.X), m_RegionPos.Y);
        }
        else
        {
            if (MathF.Abs(offset.X) - MathF.Abs(offset.Y) > m_MinMoveDis) return;
            Transform.AnchoredPosition = new Vector2(m_RegionPos.X, Math.Clamp(pos.Y + delta.Y, m_MinPos.Y, m_MaxPos.Y));
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        var offset = Transform.AnchoredPosition - m_RegionPos;
        float a = MathF.Abs(offset.X), b = MathF.Abs(offset.Y), d;
        if (a > b)
        {
            if (a < m_MinMoveDis) { ReturnToCell(a); return; }
            if (offset.X > 0) { m_NowColIndex++; m_RegionPos.X += m_OffsetDis; }
            else { m_NowColIndex--; m_RegionPos.X -= m_OffsetDis; }
            d = a;
        }
        else
        {
            if (b < m_MinMoveDis) { ReturnToCell(b); return; }
            if (offset.Y > 0) { m_NowRowIndex--; m_RegionPos.Y += m_OffsetDis; }
            else { m_NowRowIndex++; m_RegionPos.Y -= m_OffsetDis; }
            d = b;
        }

        m_myKey += CellNumber(m_NowRowIndex, m_NowColIndex).ToString(CultureInfo.InvariantCulture);
        CalculateMinMax();
        World.Tweens.MoveAnchored(Transform, m_RegionPos, Math.Max(0f, (m_OffsetDis - d) / m_MoveSpeed))
            .OnComplete(() => { if (!m_IsOver) SetTouchable(true); });

        if (m_myKey == m_CorrectKey)
        {
            if (m_TipLightImage != null) m_TipLightImage.Color = Color.Green;
            if (m_ResetTrigger != null) m_ResetTrigger.RaycastTarget = false;
            m_IsOver = true;
            Success();
            return;
        }
        if (m_myKey.Length >= m_CorrectKey.Length)
        {
            if (m_TipLightImage != null)
            {
                var light = m_TipLightImage;
                World.Tweens.BlendableColor(() => light.Color, c => light.Color = c, new Color(1, 1, 1, 0), 0.1f)
                    .SetLoops(4, LoopType.Yoyo).SetTarget(light);
            }
            Btn_Reset();
        }
    }

    /// <summary>Runs when the right code has been entered; puzzles built on the knob open their lock here.</summary>
    public virtual void Success() { }

    private void ReturnToCell(float distance) =>
        World.Tweens.MoveAnchored(Transform, m_RegionPos, distance / m_MoveSpeed).OnComplete(() => SetTouchable(true));

    private void SetTouchable(bool on)
    {
        if (m_rockerImage != null) m_rockerImage.RaycastTarget = on;
    }
}

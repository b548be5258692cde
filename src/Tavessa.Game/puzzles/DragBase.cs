using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A piece moved by the finger: every drag event adds the pointer movement (screen pixels, as the event
/// gives them) to the dragged-to position, which is clamped into [m_Min, m_Max] per axis. Because the
/// clamped value is kept, dragging back from a bound moves the piece at once.
/// </summary>
public class DragBase : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] public Vector2 m_Max = new(9999, 9999);
    [SerializeField] public Vector2 m_Min = new(-9999, -9999);

    public RectTransform? m_trans;
    public RectTransform? m_parent;
    public Camera? m_camera;
    public Vector2 m_MovePos;
    public bool m_Init;

    protected override void Start() => StartStep();

    /// <summary>The start step: initialises the piece unless someone already did.</summary>
    protected virtual void StartStep()
    {
        if (!m_Init) Init();
    }

    public virtual void Init()
    {
        m_trans = Transform;
        m_parent = Transform.Parent;
        m_camera = PuzzleCamera.Of(this);
        m_Init = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        m_MovePos += eventData.Delta;
        m_MovePos = Clamp(m_MovePos, m_Min, m_Max);
        Transform.AnchoredPosition = m_MovePos;
        Transform.SetAsLastSibling();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => m_MovePos = Transform.AnchoredPosition;

    public virtual void OnEndDrag(PointerEventData eventData) { }

    protected static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Math.Clamp(value.X, min.X, Math.Max(min.X, max.X)), Math.Clamp(value.Y, min.Y, Math.Max(min.Y, max.Y)));
}

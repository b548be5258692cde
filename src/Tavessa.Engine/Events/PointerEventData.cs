using System.Numerics;

namespace Tavessa.Engine.Events;

/// <summary>
/// The state of one pointer button as handlers see it. Positions and deltas are screen pixels (origin
/// bottom-left, y up) and are never rescaled to canvas units: pieces that add <see cref="Delta"/> to their
/// anchored position move by pixels, whatever the canvas scale.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem, PointerButton button = PointerButton.Left) : base(eventSystem)
    {
        Button = button;
    }

    public PointerButton Button { get; }

    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>
    /// Movement since the previous event of this pointer. The first drag event of a drag carries the whole
    /// movement since the press, so the deltas of a drag add up to the distance the pointer travelled.
    /// </summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement of a scroll event, in notches; y is positive when the wheel turns away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The topmost object under the pointer at this event (the one the last raycast hit).</summary>
    public GameObject? ObjectUnderPointer => PointerCurrentRaycast.GameObject;

    /// <summary>The object the pointer entered last (the raycast hit that got the enter events).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that received the pointer down (or, when none handled it, the click handler).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The raycast hit at the press, whether or not anything handled it.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that would receive a click if the pointer is released over it.</summary>
    public GameObject? PointerClick { get; set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object pressed the previous time; consecutive presses on it raise <see cref="ClickCount"/>.</summary>
    public GameObject? LastPress { get; set; }

    /// <summary>The objects the pointer is inside, from the hit upwards.</summary>
    public List<GameObject> Hovered { get; } = new();

    public int ClickCount { get; set; }

    /// <summary>Unscaled world time of the last press, in seconds.</summary>
    public double ClickTime { get; set; }

    /// <summary>True while the button is held.</summary>
    public bool IsPressed { get; set; }

    public bool Dragging { get; set; }

    /// <summary>True from the press until a drag begins; a release while it holds is a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A potential-drag handler may clear this to start the drag on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"{Button} at {Position} delta {Delta} press {PointerPress?.ToString() ?? "-"} drag {PointerDrag?.ToString() ?? "-"}" +
        $" under {ObjectUnderPointer?.ToString() ?? "-"} dragging {Dragging}";
}

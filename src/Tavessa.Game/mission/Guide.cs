using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Events;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The tutorial overlay: darkens the screen except a spotlight round one target, points a finger at it and
/// lets through only the gesture the step asks for, a tap inside the spotlight or a drag that starts there
/// (to scroll a list). The gesture goes on to whatever lies under the overlay, so the real control reacts;
/// then the step's flag is saved, the mission's story checks resume and the caller's continuation runs.
/// </summary>
public sealed class Guide : Component, IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float CloseInSeconds = 0.5f;
    public const float FingerSeconds = 0.5f;
    public const float FullRadius = 1136f;
    public const int TapStep = 0;
    public const int DragStep = 1;
    public static readonly Vector2 FingerOffset = new(10f, 10f);

    public RectTransform? m_FingerTrans;
    public Image? m_FingerImage;
    public RectTransform? m_Trans;
    public Material? m_Material;
    public float m_TargetRadius = 100f;
    public Vector2 m_TargetPos = new(65f, 0f);
    public string m_OperationName = "";
    public Action? m_FinishCallBack;
    public int m_GuideType;
    public ScrollRect? m_Scroll;
    public Sequence? m_Tweener;

    private readonly List<RaycastResult> _hits = new();
    private bool _dragStarted;

    protected override bool WantsFrameSteps => false;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Init()
    {
        m_Trans = Transform;
        var overlay = GetComponent<Graphic>();
        if (overlay != null)
        {
            overlay.Material ??= new Material("Spotlight", "GuideMask");
            m_Material = overlay.Material;
        }
        else Log.Error($"{GameObject}: the guide has no overlay picture; the spotlight will not show");
        m_FingerImage = m_FingerTrans?.GetComponent<Image>();
        // An overlay authored at a fixed size grows to the screen; one stretched to the canvas covers it already.
        FullScreenFit.Follow(Transform);
    }

    /// <summary>Starts a step; a step already showing is replaced.</summary>
    public void InitClick(Vector2 Pos, float Radius, string OperationName, Action? FinishCallBack, int GuideType)
    {
        var mission = MissionManager.Instance?.m_MissionNow;
        if (mission != null) mission.m_ChargeChat = false;
        Transform.SetAsLastSibling();
        m_OperationName = OperationName ?? "";
        m_TargetRadius = Radius;
        m_TargetPos = Pos;
        var tweens = World.Tweens;
        tweens.KillTarget(this);
        if (m_Material != null)
        {
            var material = m_Material;
            material.SetVector(GuideSpotlight.CenterProperty, new Vector4(Pos.X, Pos.Y, 0f, 0f));
            material.SetFloat(GuideSpotlight.RadiusProperty, FullRadius);
            tweens.To(() => material.GetFloat(GuideSpotlight.RadiusProperty), v => material.SetFloat(GuideSpotlight.RadiusProperty, v), Radius, CloseInSeconds)
                .SetTarget(this);
        }
        m_GuideType = GuideType;
        m_FinishCallBack = FinishCallBack;
        m_Scroll = null;
        _dragStarted = false;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        PointFinger(Pos);
    }

    private void PointFinger(Vector2 pos)
    {
        if (m_FingerTrans == null) return;
        var finger = m_FingerTrans;
        var tweens = World.Tweens;
        tweens.KillTarget(finger);
        if (m_FingerImage != null)
        {
            tweens.KillTarget(m_FingerImage);
            m_FingerImage.Color = Color.White;
        }
        tweens.MoveAnchored(finger, pos + FingerOffset, FingerSeconds).OnComplete(() =>
            tweens.MoveAnchored(finger, pos, FingerSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>Whether a screen point lies within the target: at most the radius from its centre.</summary>
    public bool ChargeEventIn(Vector2 Pos)
    {
        var rect = m_Trans ?? Transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, Pos, UIRoot.Instance?.m_Canvas?.WorldCamera, out var local))
            return false;
        return Vector2.Distance(local, m_TargetPos) <= m_TargetRadius;
    }

    /// <summary>
    /// Ends the step: saves its flag (a step without one, as the title screen's tour has on its way, saves nothing),
    /// resumes the story checks, hides the overlay and runs the continuation.
    /// </summary>
    public void Complete()
    {
        if (m_OperationName.Length > 0) GameDataManager.Instance?.SavePurchaseInfo(m_OperationName);
        var mission = MissionManager.Instance?.m_MissionNow;
        if (mission != null) mission.m_ChargeChat = true;
        var tweens = World.Tweens;
        if (m_FingerTrans != null) tweens.KillTarget(m_FingerTrans);
        if (m_FingerImage != null) tweens.KillTarget(m_FingerImage);
        m_Tweener?.Kill();
        m_Tweener = null;
        tweens.KillTarget(this);
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        // Taken first: the continuation usually starts the next step, which sets a new one.
        var next = m_FinishCallBack;
        m_FinishCallBack = null;
        next?.Invoke();
    }

    /// <summary>Runs the pointer event on the element under the overlay at the pointer, as if the overlay were not there.</summary>
    public void PassClickEvent<T>(PointerEventData data, Action<T, PointerEventData> function) where T : class, IEventSystemHandler
    {
        var below = BelowOverlay(data.Position);
        if (below != null) ExecuteEvents.ExecuteHierarchy(below, data, function);
    }

    /// <summary>The topmost hit under the point that is not part of the guide itself.</summary>
    private GameObject? BelowOverlay(Vector2 screen)
    {
        UiRaycaster.RaycastAll(World, screen, _hits);
        foreach (var hit in _hits)
        {
            var go = hit.GameObject;
            if (go == null || go == GameObject || go.Transform.IsChildOf(Transform)) continue;
            return go;
        }
        return null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_GuideType != TapStep || !ChargeEventIn(eventData.Position)) return;
        PassClickEvent(eventData, ExecuteEvents.PointerClick);
        Complete();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // The drag is forwarded from its begin, where the scroll view under the spotlight is found.
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (m_GuideType != DragStep || !ChargeEventIn(eventData.PressPosition)) return;
        _dragStarted = true;
        m_Scroll = BelowOverlay(eventData.PressPosition)?.GetComponentInParent<ScrollRect>();
        if (m_Scroll == null) return;
        m_Scroll.OnInitializePotentialDrag(eventData);
        m_Scroll.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_GuideType == DragStep) m_Scroll?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // A drag begun in the spotlight ends the step even with no scroll view under it: the overlay
        // would otherwise hold every tap for good.
        if (m_GuideType != DragStep || !_dragStarted) return;
        _dragStarted = false;
        m_Scroll?.OnEndDrag(eventData);
        m_Scroll = null;
        Complete();
    }
}

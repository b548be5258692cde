using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A piece of the drag jigsaw: laid on the board from the bag, then dragged (it sits exactly under the
/// finger) until it is dropped within tolerance of its place, where it snaps and stays. Its object name is part
/// of its save keys.
/// </summary>
public class JigsawPart : DragBase
{
    [SerializeField] public Jigsaw? m_Controller;
    [SerializeField] public Vector2 m_RegionPos;
    [SerializeField] public float m_MistakeValue = 10f;

    public Image? m_Trigger;
    public bool m_Finish;

    public string SetKey => "Set" + Name;
    public string CorrectKey => "Correct" + Name;
    public string XKey => Name + "X";
    public string YKey => Name + "Y";

    public override void Init()
    {
        base.Init();
        m_Trigger = GetComponent<Image>();
        var data = GameDataManager.Instance;
        if (data == null) return;
        // A finished piece belongs on its place; a laid piece where it was last dropped; an unlaid piece stays
        // hidden at its template position (its X/Y keys are never written before it is laid).
        if (data.GetOpreationData(CorrectKey))
        {
            m_Finish = true;
            Transform.AnchoredPosition = m_RegionPos;
            if (m_Trigger != null) m_Trigger.Visiable(false);
            return;
        }
        if (data.GetOpreationData(SetKey))
        {
            if (data.m_MissionDic.ContainsKey(XKey) && data.m_MissionDic.ContainsKey(YKey))
                Transform.AnchoredPosition = new Vector2(data.GetMissionData(XKey, 0), data.GetMissionData(YKey, 0));
            if (m_Trigger != null) m_Trigger.Visiable(true);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (m_parent == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(m_parent, eventData.Position, m_camera, out var local)) return;
        m_MovePos = Clamp(local, m_Min, m_Max);
        Transform.AnchoredPosition = m_MovePos;
        Transform.SetAsLastSibling();
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        var pos = Transform.AnchoredPosition;
        var data = GameDataManager.Instance;
        data?.SaveMissionData(XKey, (int)pos.X);
        data?.SaveMissionData(YKey, (int)pos.Y);
        ChargeCorrect();
        m_Controller?.ChargeCorrect();
    }

    public void ChargeCorrect()
    {
        var pos = Transform.AnchoredPosition;
        if (MathF.Abs(pos.X - m_RegionPos.X) > m_MistakeValue || MathF.Abs(pos.Y - m_RegionPos.Y) > m_MistakeValue) return;
        GameDataManager.Instance?.SaveOperationData(CorrectKey);
        if (m_Trigger != null) m_Trigger.RaycastTarget = false;
        m_Finish = true;
        World.Tweens.MoveAnchored(Transform, m_RegionPos, 0.1f);
    }
}

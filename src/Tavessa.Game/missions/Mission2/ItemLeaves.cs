using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>One fallen leaf of the leaf heap: a tap blows it away; the broom passing over it sweeps them all.</summary>
public sealed class ItemLeaves : Component, IPointerClickHandler, IPointerEnterHandler
{
    public const string BroomItem = "M3Broom";

    public Image? m_Trigger;
    public Pop2_Tree? m_popTree;
    public RectTransform? m_trans;

    protected override bool WantsFrameSteps => false;

    public void Init(Pop2_Tree tree)
    {
        m_popTree = tree;
        m_Trigger ??= GetComponent<Image>();
        m_trans ??= Transform;
    }

    /// <summary>Lays the leaf at a point, a little smaller or larger and turned at random.</summary>
    public void Place(Vector2 position, Random random)
    {
        var rect = m_trans ?? Transform;
        rect.AnchoredPosition = position;
        var scale = 0.5f + (float)random.NextDouble() * 0.5f;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.LocalEulerRaw = new Vector3(0, 0, random.Next(0, 360));
        if (m_Trigger != null) m_Trigger.RaycastTarget = true;
        IsOnGround = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_popTree != null) m_popTree.RemoveLeaf(this);
        else Remove();
    }

    /// <summary>
    /// The broom passing over a leaf still lying sweeps the heap. A swept leaf still takes the pointer while it
    /// fades, and must not sweep (and rustle) again.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsOnGround && Window_Bag.Current?.IsSelect(BroomItem) == true) m_popTree?.ClearLeaves();
    }

    /// <summary>
    /// Fades the leaf out; it stops catching taps when it is gone, so the tap that swept it cannot also reach
    /// what lay hidden underneath.
    /// </summary>
    public void Remove()
    {
        if (m_Trigger == null || !IsOnGround) return;
        IsOnGround = false;
        World.Tweens.KillTarget(m_Trigger);
        World.Tweens.KillTarget(Transform);
        var trigger = m_Trigger;
        trigger.Hide().OnComplete(() => trigger.RaycastTarget = false);
    }

    public bool IsOnGround { get; private set; } = true;
}

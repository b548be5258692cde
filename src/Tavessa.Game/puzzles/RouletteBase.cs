using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A rotary dial: the angle at which the player lets go picks one symbol, written into the next code slot.
/// Slots that spell the solution solve the puzzle; full slots without success blink red and clear.
/// Nothing is saved.
/// </summary>
public class RouletteBase : Component, IDragHandler, IEndDragHandler
{
    [SerializeField] public Image? m_ResetTrigger;
    [SerializeField] public Text?[] m_Texts = Array.Empty<Text?>();
    [SerializeField] public string m_CorrectKey = "";
    [SerializeField] public string[] m_Nums = { "", "1", "2", "3", "4", "5", "6", "7", "8", "9", "0" };

    public Image? m_trigger;
    public RectTransform? m_trans;
    public int m_nowIndex;
    public int m_angle;

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        m_trigger = GetComponent<Image>();
        m_trans = Transform;
        m_angle = m_Nums.Length == 0 ? 0 : 180 / m_Nums.Length;
        if (m_angle == 0) Log.Error($"Dial {GameObject}: {m_Nums.Length} symbols in m_Nums leave no sector; every release fills nothing");
    }

    /// <summary>The symbol index picked by a release at <paramref name="angle"/> degrees (0 to 360).</summary>
    public static int IndexAt(float angle, int sectorHalf)
    {
        if (sectorHalf <= 0) return 0;
        var v = angle / sectorHalf * 0.5f;
        var whole = MathF.Floor(v);
        return (int)whole + (v - whole >= 0.5f ? 1 : 0);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        World.Tweens.KillTarget(Transform);
        var e = Transform.LocalEulerRaw;
        Transform.LocalEulerRaw = e with { Z = e.Z + eventData.Delta.X + 0.5f * eventData.Delta.Y };
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        var index = IndexAt(Transform.LocalEulerAngles.Z, m_angle);
        var solved = false;
        if (index > 0 && index < m_Nums.Length && m_nowIndex < m_Texts.Length)
        {
            if (m_Texts[m_nowIndex] is { } slot) slot.Content = m_Nums[index];
            if (JoinedSlots() == m_CorrectKey)
            {
                if (m_ResetTrigger != null) m_ResetTrigger.RaycastTarget = false;
                solved = true;
                Success();
            }
            m_nowIndex++;
        }

        if (m_nowIndex >= m_Texts.Length)
        {
            if (m_trigger != null) m_trigger.RaycastTarget = false;
            if (!solved) BlinkAndClear();
        }
        World.Tweens.RotateTo(Transform, Vector3.Zero, 0.1f, RotateMode.Fast);
    }

    public void Btn_Reset()
    {
        m_nowIndex = 0;
        if (m_trigger != null) m_trigger.RaycastTarget = true;
        foreach (var slot in m_Texts)
        {
            if (slot == null) continue;
            World.Tweens.CompleteTarget(slot);
            slot.Content = "";
        }
    }

    /// <summary>Runs when the slots spell the solution; puzzles built on the dial open their lock here.</summary>
    public virtual void Success() { }

    private string JoinedSlots() => string.Concat(m_Texts.Select(t => t?.Content ?? ""));

    private void BlinkAndClear()
    {
        var first = true;
        foreach (var slot in m_Texts)
        {
            if (slot == null) continue;
            var text = slot;
            var blink = World.Tweens.BlendableColor(() => text.Color, c => text.Color = c, Color.Red, 0.25f)
                .SetLoops(4, LoopType.Yoyo).SetTarget(text);
            if (first) blink.OnComplete(Btn_Reset);
            first = false;
        }
        if (first) Btn_Reset();
    }
}

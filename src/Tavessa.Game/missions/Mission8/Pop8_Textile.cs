/*
 * Runs the loom close-up as two saved steps, fixing and then starting, each kept as an operation
 * flag in GameDataManager. Init rebuilds the picture from those flags without animation.
 * Btn_FixTextile needs the hammer selected in the bag, and its tweens end by letting the wheel
 * take taps. Btn_StarUpTextile goes ahead only when the fix is saved and the start is not, so the
 * loom starts once per save.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The loom under the shelter: its right shelf hangs loose until the hammer knocks it back, then the wheel
/// starts the loom and the knotted thread runs out (with a fragment woven into the cloth).
/// </summary>
public class Pop8_Textile : PopBase
{
    public const string FixKey = "FixM8Textile";
    public const string StartKey = "StarUpM8Textile";
    public const string HammerItem = "M4Hummer";
    public const string NoHammerText = "2028";
    public const int FixStep = 99;

    public Image? m_FloatingTrigger;
    public Image? m_FixTrigger;
    public Image? m_FixWoodImage;
    public Image? m_WoodCircleImage;
    public RectTransform? m_ShelfRightTrans;
    public RectTransform? m_StringTipTrans;

    public Pop8_Textile()
    {
        m_ShowFg = true;
    }

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        var data = Data;
        if (data == null || !data.GetOpreationData(FixKey)) return;
        SetFixed();
        if (m_ShelfRightTrans != null) m_ShelfRightTrans.LocalEulerAngles = Vector3.Zero;
        m_FixWoodImage?.Visiable();
        // Fixed but not started leaves the wheel waiting for its tap; once started, the thread is
        // set straight to full scale, where its tween would have ended.
        if (!data.GetOpreationData(StartKey))
        {
            if (m_WoodCircleImage != null) m_WoodCircleImage.RaycastTarget = true;
        }
        else if (m_StringTipTrans != null) m_StringTipTrans.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Shared by the restore and the live fix. Btn_FixTextile does not check FixKey itself, so
    /// switching off its trigger here is what stops a repeat tap.
    /// </summary>
    private void SetFixed()
    {
        if (m_FloatingTrigger != null) m_FloatingTrigger.RaycastTarget = false;
        if (m_FixTrigger != null) m_FixTrigger.RaycastTarget = false;
    }

    /// <summary>The broken loom itself: tells what it needs.</summary>
    public void Btn_Floating() => MissionOverlay.ShowFloatingText(NoHammerText);

    public void Btn_FixTextile()
    {
        var data = Data;
        var bag = Window_Bag.Current;
        if (data == null) return;
        if (bag == null || !bag.IsSelect(HammerItem))
        {
            MissionOverlay.ShowFloatingText(NoHammerText);
            return;
        }
        bag.UseItem(true);
        SetFixed();
        data.StepNow = FixStep;
        // Saved before the tweens run, so a close-up rebuilt midway comes back through Init
        // already fixed.
        data.SaveOperationData(FixKey);
        SoundManager.Instance?.PlayEffect(SoundName.effect_hummer);
        var tweens = World.Tweens;
        var wood = m_FixWoodImage;
        var wheel = m_WoodCircleImage;
        // Runs once the shelf is level, or at once without a shelf. The wheel takes taps only
        // after the wood has faded in, about 1 s after the hammer blow (0.5 + 0.5).
        void Fixed()
        {
            if (wood == null)
            {
                if (wheel != null) wheel.RaycastTarget = true;
                return;
            }
            wood.Show(0.5f).OnComplete(() =>
            {
                if (wheel != null) wheel.RaycastTarget = true;
            });
        }
        if (m_ShelfRightTrans == null) Fixed();
        else tweens.RotateTo(m_ShelfRightTrans, Vector3.Zero, 0.5f).SetTarget(m_ShelfRightTrans).OnComplete(Fixed);
    }

    public void Btn_StarUpTextile()
    {
        var data = Data;
        if (data == null || !data.GetOpreationData(FixKey) || data.GetOpreationData(StartKey)) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_textile);
        data.SaveOperationData(StartKey);
        var tweens = World.Tweens;
        if (m_WoodCircleImage != null)
        {
            var wheel = m_WoodCircleImage.Transform;
            m_WoodCircleImage.RaycastTarget = false;
            // Each loop adds a full turn of -360 degrees in 1 s, so two loops take 2 s.
            tweens.RotateTo(wheel, new Vector3(0f, 0f, -360f), 1f, RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear).SetLoops(2, LoopType.Restart).SetTarget(wheel);
        }
        if (m_StringTipTrans != null)
        {
            var thread = m_StringTipTrans;
            // The 1 s delay starts the thread with the wheel's second turn, and both end at 2 s.
            // Only X grows; Y and Z keep their values.
            tweens.To(() => thread.LocalScale.X, x => thread.LocalScale = thread.LocalScale with { X = x }, 1f, 1f)
                .SetDelay(1f).SetTarget(thread);
        }
    }
}

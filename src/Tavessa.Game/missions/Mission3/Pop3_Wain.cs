using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The wain: its seven stars (0 at the tip of the handle to 6 at the far corner of the bowl) flash a sequence
/// that the player repeats, three stages of growing length. Solved stages are kept across visits; when the
/// third is repeated a portal opens in the sky with a fragment in it.
/// </summary>
public class Pop3_Wain : LockBase
{
    public const string StepKey = "M3WainStep";
    public const int SolvedStep = 97;
    public const float FirstFlashDelay = 0.5f;
    public const float FlashSpacing = 0.75f;
    public const float FlashSeconds = 0.5f;
    public const float OpenSeconds = 0.5f;
    public const float SpinSeconds = 3f;

    public Image?[] m_StarImages = new Image?[7];
    public Image?[] m_StarLights = new Image?[7];
    public GameObject? m_CloseGo;
    public GameObject? m_OpenGo;
    public GameObject? m_WainGo;
    public GameObject? m_BlackHoleGo;
    public GameObject? m_SkipGo;
    public RectTransform? m_JigsawTrans;
    public RectTransform? m_BlackHoleTrans;
    public RectTransform? m_OpenTrans;
    public RectTransform?[] m_StarLightTrans = Array.Empty<RectTransform?>();
    public Sequence?[] m_StarLightTweeners = Array.Empty<Sequence?>();
    public List<int[]> m_Keys = new() { new[] { 2, 6, 4, 0 }, new[] { 0, 2, 3, 6, 1 }, new[] { 4, 6, 3, 1, 2, 5, 0 } };
    public string m_MyKey = "";
    public int m_Step;

    private int[] Stage => m_Keys[Math.Clamp(m_Step, 0, m_Keys.Count - 1)];

    /// <summary>True while the stars take taps (not during a stage's flashes).</summary>
    public bool StarsListening => m_StarImages.Any(s => s != null && s.RaycastTarget);

    public override void Init(string[] itemName)
    {
        m_BlackHoleTrans = m_BlackHoleGo?.Transform;
        m_OpenTrans = m_OpenGo?.Transform;
        m_StarLightTrans = m_StarLights.Select(l => l?.Transform).ToArray();
        m_StarLightTweeners = new Sequence?[m_StarLights.Length];
        base.Init(itemName);
    }

    public override void CloseInit()
    {
        for (var i = 0; i < m_StarLights.Length; i++) BuildFlash(i);
    }

    public override void OpenInit()
    {
        ShowPortal();
        foreach (var trans in new[] { m_JigsawTrans, m_OpenTrans, m_BlackHoleTrans })
            if (trans != null) trans.LocalScale = Vector3.One;
        SetRewardTouchable();
    }

    /// <summary>The spinning portal takes the wain's place; the gold skip has nothing left to skip.</summary>
    private void ShowPortal()
    {
        m_CloseGo?.SetActive(false);
        SetWainShown(false);
        m_OpenGo?.SetActive(true);
        m_BlackHoleGo?.SetActive(true);
        Spin(m_OpenTrans);
        Spin(m_BlackHoleTrans);
        m_SkipGo?.SetActive(false);
    }

    public override void Open()
    {
        base.Open();
        m_WainGo?.SetActive(false);
        if (m_LockOpen) return;
        m_Step = GameDataManager.Instance?.GetMissionData(StepKey, 0) ?? 0;
        // Every stage solved but the lock not recorded (an older save): open it now.
        if (m_Step >= m_Keys.Count)
        {
            LockOpen();
            return;
        }
        BlinkStar();
    }

    /// <summary>Shows the current stage: the stars go deaf, flash the sequence in turn, then listen.</summary>
    public void BlinkStar()
    {
        m_MyKey = "";
        for (var i = 0; i < m_StarLightTweeners.Length; i++)
        {
            m_StarLightTweeners[i]?.Complete();
            if (m_StarLights[i] is { } light) light.Alpha = 0f;
        }
        SetStarsTouchable(false);
        var stage = Stage;
        for (var k = 0; k < stage.Length; k++)
        {
            var flash = BuildFlash(stage[k]);
            if (flash == null) continue;
            if (k == stage.Length - 1) flash.OnComplete(() => SetStarsTouchable(!m_LockOpen));
            flash.SetDelay(FirstFlashDelay + FlashSpacing * k);
            flash.Play();
        }
    }

    public void Btn_StarClick(int i)
    {
        if (m_LockOpen || i < 0 || i >= m_StarImages.Length) return;
        m_MyKey += i.ToString(CultureInfo.InvariantCulture);
        if (m_StarLights[i] is { } light)
        {
            World.Tweens.KillTarget(light.Transform);
            light.Transform.LocalScale = Vector3.One;
            light.Color = Color.White;
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_wain);
        var stage = Stage;
        if (m_MyKey.Length < stage.Length) return;
        if (m_MyKey == string.Concat(stage))
        {
            m_Step++;
            GameDataManager.Instance?.SaveMissionData(StepKey, m_Step);
            if (m_Step >= m_Keys.Count)
            {
                LockOpen();
                return;
            }
        }
        BlinkStar();
    }

    public override void Close()
    {
        base.Close();
        foreach (var flash in m_StarLightTweeners) flash?.Complete();
        // The sky's wain stays tappable while the fragment still waits in the portal, so it is never lost.
        if (m_BlackHoleGo is not { ActiveSelf: true } || RewardWaiting) m_WainGo?.SetActive(true);
    }

    public override void LockOpen()
    {
        base.LockOpen();
        var data = GameDataManager.Instance;
        if (data != null) data.StepNow = SolvedStep;
        SetStarsTouchable(false);
        ShowPortal();
        var tweens = World.Tweens;
        if (m_BlackHoleTrans != null) tweens.ScaleTo(m_BlackHoleTrans, 1f, OpenSeconds);
        var jigsaw = m_JigsawTrans;
        if (m_OpenTrans != null)
            tweens.ScaleTo(m_OpenTrans, 1f, OpenSeconds).OnComplete(() =>
            {
                if (jigsaw != null) tweens.ScaleTo(jigsaw, 1f, OpenSeconds).OnComplete(SetRewardTouchable);
            });
        else if (jigsaw != null) tweens.ScaleTo(jigsaw, 1f, OpenSeconds).OnComplete(SetRewardTouchable);
    }

    /// <summary>The fragment takes taps once it is shown in the open portal, and not after it was taken.</summary>
    private void SetRewardTouchable()
    {
        if (m_JigsawTrans?.GameObject.GetComponent<Image>() is { } reward) reward.RaycastTarget = m_LockOpen && RewardWaiting;
    }

    /// <summary>The fragment inside has not been taken yet.</summary>
    private bool RewardWaiting => m_ItemDatas.Any(item => item != null && item.m_Value != 1);

    /// <summary>The sky's wain is hidden once solved, unless the fragment still waits in the portal.</summary>
    private void SetWainShown(bool shown)
    {
        if (m_WainGo == null || IsShownOnTop) return;
        m_WainGo.SetActive(shown || RewardWaiting);
    }

    /// <summary>A fresh paused flash of one star: it grows from nothing to twice its size while fading out.</summary>
    private Sequence? BuildFlash(int i)
    {
        if (i < 0 || i >= m_StarLights.Length || m_StarLights[i] is not { } light) return null;
        var trans = light.Transform;
        var tweens = World.Tweens;
        m_StarLightTweeners[i]?.Kill();
        tweens.KillTarget(trans);
        trans.LocalScale = Vector3.Zero;
        light.Color = Color.White;
        var flash = tweens.Sequence();
        flash.Append(tweens.ScaleTo(trans, 2f, FlashSeconds));
        flash.Insert(0f, tweens.To(() => light.Alpha, a => light.Alpha = a, 0f, FlashSeconds));
        flash.SetAutoKill(false).SetTarget(trans).Paused();
        m_StarLightTweeners[i] = flash;
        return flash;
    }

    private void SetStarsTouchable(bool on)
    {
        foreach (var star in m_StarImages)
            if (star != null) star.RaycastTarget = on;
    }

    private void Spin(RectTransform? trans)
    {
        if (trans == null) return;
        World.Tweens.KillTarget(trans);
        World.Tweens.RotateTo(trans, new Vector3(0f, 0f, -360f), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(trans);
    }
}

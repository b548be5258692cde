using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The candy box of chapter 7, in two stages. Its lid has five number wheels (0 to 4); set to the ring on the
/// paper bird's leg, 1-1-2-2-1, the lid comes off (saved as "OpenM9Box1") and the bird is no longer needed.
/// Inside lie 48 candies, four of each of twelve kinds, dealt anew whenever the box is built; matching every
/// pair opens the box (its lock flag) on two painted pieces and the scholar puppet. Matched pairs are not saved.
/// </summary>
public class M9Box : LockBase
{
    public const string LidOperation = "OpenM9Box1";
    public const string BirdItem = "M2Bird";
    public const int LidStep = 111;
    public const int WheelPositions = 5;
    public const float WheelSpace = 80f;
    public const float WheelSeconds = 0.1f;
    public const int KindCount = 12;
    public const float CandyFadeSeconds = 1f;
    public static readonly Color Selected = new(0.55f, 0.55f, 0.55f, 1f);

    public Image?[] m_PaintParts = Array.Empty<Image?>();
    public Image?[] m_CandyImages = new Image?[48];
    public Image?[] m_Triggers = new Image?[5];
    public Sprite?[] m_CandySprites = new Sprite?[KindCount];
    public RectTransform?[] m_VerticalTrans = new RectTransform?[5];
    public GameObject? m_CloseGo;
    public GameObject? m_SkipGo;
    public string m_Key = "11221";
    public int[] m_MyKey = new int[5];
    public int[] m_CandyKeys = new int[48];
    public int m_NowSelectIndex = -1;

    private readonly Random _random = GameRandom.Create();

    /// <summary>The wheels as the player reads them, wheel 0 first.</summary>
    public string Digits => string.Concat(m_MyKey.Select(d => d.ToString(CultureInfo.InvariantCulture)));

    public bool LidOpen => GameDataManager.Instance?.GetOpreationData(LidOperation) == true;

    public static float StripY(int position) => position * WheelSpace - WheelSpace * WheelPositions;

    public override void CloseInit()
    {
        if (LidOpen) ShowCandies();
        else m_SkipGo?.SetActive(false);
        // The pieces lie under the candies and are only seen once the box is open.
        foreach (var part in m_PaintParts) part?.InVisiable(false);
        Deal();
    }

    /// <summary>Each candy takes a random kind from what is left of the 48 (each kind four times).</summary>
    public void Deal()
    {
        var left = Enumerable.Range(0, m_CandyImages.Length).Select(i => i % KindCount).ToList();
        m_CandyKeys = new int[m_CandyImages.Length];
        m_NowSelectIndex = -1;
        for (var i = 0; i < m_CandyImages.Length; i++)
        {
            var pick = _random.Next(left.Count);
            m_CandyKeys[i] = left[pick];
            left.RemoveAt(pick);
            var candy = m_CandyImages[i];
            if (candy == null) continue;
            if (m_CandyKeys[i] < m_CandySprites.Length && m_CandySprites[m_CandyKeys[i]] is { } sprite) candy.Sprite = sprite;
            candy.Color = Color.White;
            candy.RaycastTarget = true;
        }
    }

    public override void OpenInit()
    {
        m_CloseGo?.SetActive(false);
        m_SkipGo?.SetActive(false);
        foreach (var candy in m_CandyImages) candy?.InVisiable(false);
        SetPartsTouchable(false);
    }

    public void Btn_ItemClick(int index)
    {
        if (m_LockOpen || LidOpen || index < 0 || index >= m_MyKey.Length) return;
        m_MyKey[index] = (m_MyKey[index] + 1) % WheelPositions;
        if (index < m_VerticalTrans.Length && m_VerticalTrans[index] is { } strip)
        {
            World.Tweens.CompleteTarget(strip);
            World.Tweens.MoveAnchoredY(strip, StripY(m_MyKey[index]), WheelSeconds).SetTarget(strip);
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        if (Digits != m_Key) return;
        var data = GameDataManager.Instance;
        if (data == null) return;
        // Step, then the lid, then the bird: a kill between any two leaves the lid to open again or a spare clue.
        data.StepNow = LidStep;
        data.SaveOperationData(LidOperation);
        Window_Bag.Current?.DeleteItem(BirdItem);
        ShowCandies();
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendraw);
    }

    private void ShowCandies()
    {
        m_CloseGo?.SetActive(false);
        m_SkipGo?.SetActive(true);
    }

    public void Btn_CandyClick(int index)
    {
        if (m_LockOpen || index < 0 || index >= m_CandyKeys.Length || m_CandyKeys[index] < 0) return;
        var candy = m_CandyImages[index];
        if (m_NowSelectIndex < 0)
        {
            Select(index);
            return;
        }
        if (m_NowSelectIndex == index)
        {
            if (candy != null) candy.Color = Color.White;
            m_NowSelectIndex = -1;
            return;
        }
        var other = m_NowSelectIndex;
        if (m_CandyKeys[other] != m_CandyKeys[index])
        {
            if (m_CandyImages[other] is { } old) old.Color = Color.White;
            Select(index);
            return;
        }
        foreach (var i in new[] { other, index })
        {
            m_CandyKeys[i] = -1;
            if (m_CandyImages[i] is { } matched) matched.Hide(false);
        }
        m_NowSelectIndex = -1;
        SoundManager.Instance?.PlayEffect(SoundName.effect_pickup);
        if (m_CandyKeys.All(k => k < 0)) LockOpen();
    }

    private void Select(int index)
    {
        m_NowSelectIndex = index;
        if (m_CandyImages[index] is { } candy) candy.Color = Selected;
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        for (var i = 0; i < m_CandyImages.Length; i++)
        {
            if (i < m_CandyKeys.Length) m_CandyKeys[i] = -1;
            m_CandyImages[i]?.InVisiable(false);
        }
        m_NowSelectIndex = -1;
        m_CloseGo?.SetActive(false);
        m_SkipGo?.SetActive(false);
        SetPartsTouchable(true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }

    /// <summary>The pieces still inside show and take taps; one already taken stays clear and deaf.</summary>
    private void SetPartsTouchable(bool fade)
    {
        foreach (var part in m_PaintParts)
        {
            if (part == null || part.GetComponent<ItemData>()?.m_Value == 1) continue;
            if (fade) part.Show(true);
            else part.Visiable(true);
        }
    }
}

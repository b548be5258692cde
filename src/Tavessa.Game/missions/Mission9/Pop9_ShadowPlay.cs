using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The hat rack: three hats slide along a rail, a step on or back at a time, and each keeps the history of its
/// steps ("1" on, "-1" back). A hat's history is judged only once it is as long as that hat's walk on the
/// shadow stage; a wrong one sends the hat home, and stepping back home clears it. With all three walked as the
/// puppets walked, the curtain beside the rack falls open on the last painted piece.
/// </summary>
public class Pop9_ShadowPlay : PopBase
{
    public const string SolvedOperation = "OpenM9ShadowPlay";
    public const int BackStep = 113;
    public const int LastPlace = 8;
    public const float HatSpace = 30f;
    public const float HatHome = -120f;
    public const float ShadowSpace = 15f;
    public const float ShadowHome = -60f;
    public const float HatSeconds = 0.1f;
    public static readonly int[] SolvedPlaces = { 1, 4, 2 };

    public RectTransform?[] m_HatTrans = new RectTransform?[3];
    public RectTransform?[] m_HatChildTrans = new RectTransform?[3];
    public Image?[] m_Triggers = Array.Empty<Image?>();
    public Image? m_DumpImage;

    /// <summary>The piece behind the curtain: unseen until the curtain falls open.</summary>
    public Image? m_PieceImage;
    public string[] m_Keys = { "11111-1-1-111-1-1-1", "111-1-11111-1", "11-11111-1-1-1" };
    public string[] m_MyKeyS = { "", "", "" };
    public int[] m_MyKeyI = new int[3];

    private bool _solved;

    public bool IsSolved => _solved;

    public static float HatX(int place) => place * HatSpace + HatHome;

    public static float ShadowX(int place) => place * ShadowSpace + ShadowHome;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        m_MyKeyS = new string[m_Keys.Length];
        m_MyKeyI = new int[m_Keys.Length];
        for (var i = 0; i < m_Keys.Length; i++) m_MyKeyS[i] = "";
        if (GameDataManager.Instance?.GetOpreationData(SolvedOperation) != true)
        {
            m_PieceImage?.InVisiable(false);
            return;
        }
        _solved = true;
        SetButtons(false);
        for (var i = 0; i < m_HatTrans.Length && i < SolvedPlaces.Length; i++)
        {
            m_MyKeyI[i] = SolvedPlaces[i];
            Place(i, false);
        }
        m_DumpImage?.InVisiable(false);
        if (PieceWaiting) m_PieceImage?.Visiable(true);
    }

    private bool PieceWaiting => m_PieceImage?.GetComponent<ItemData>()?.m_Value != 1;

    public void Btn_Next(int index)
    {
        if (!Valid(index)) return;
        m_MyKeyI[index] = Math.Clamp(m_MyKeyI[index] + 1, 0, LastPlace);
        m_MyKeyS[index] += "1";
        Place(index, true);
        Judge(index, false);
    }

    public void Btn_Pre(int index)
    {
        if (!Valid(index)) return;
        m_MyKeyI[index] = Math.Clamp(m_MyKeyI[index] - 1, 0, LastPlace - 1);
        m_MyKeyS[index] += "-1";
        if (m_MyKeyI[index] == 0) m_MyKeyS[index] = "";
        Place(index, true);
        Judge(index, true);
    }

    private bool Valid(int index) => !_solved && index >= 0 && index < m_Keys.Length && index < m_MyKeyI.Length;

    private void Judge(int index, bool back)
    {
        if (m_MyKeyS[index].Length < m_Keys[index].Length) return;
        if (m_MyKeyS[index] != m_Keys[index])
        {
            m_MyKeyI[index] = 0;
            m_MyKeyS[index] = "";
            Place(index, true);
            return;
        }
        var data = GameDataManager.Instance;
        if (back && data != null) data.StepNow = BackStep;
        for (var i = 0; i < m_Keys.Length; i++)
            if (m_MyKeyS[i] != m_Keys[i]) return;
        MakeLockOpen();
    }

    public override void MakeLockOpen()
    {
        if (_solved) return;
        _solved = true;
        GameDataManager.Instance?.SaveOperationData(SolvedOperation);
        SetButtons(false);
        m_DumpImage?.Hide(false);
        if (PieceWaiting) m_PieceImage?.Show(true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opencurtain);
        m_IsOver = true;
    }

    private void Place(int index, bool move)
    {
        var place = m_MyKeyI[index];
        if (index < m_HatTrans.Length && m_HatTrans[index] is { } hat)
        {
            World.Tweens.CompleteTarget(hat);
            if (move) World.Tweens.MoveAnchoredX(hat, HatX(place), HatSeconds).SetTarget(hat);
            else hat.AnchoredPosition = hat.AnchoredPosition with { X = HatX(place) };
        }
        if (index < m_HatChildTrans.Length && m_HatChildTrans[index] is { } shadow)
            shadow.AnchoredPosition = shadow.AnchoredPosition with { X = ShadowX(place) };
    }

    private void SetButtons(bool on)
    {
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = on;
    }
}

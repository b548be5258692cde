using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The ball stand: six places, five on a ring and one in the middle, hold five glass balls and one empty
/// place. The water ball fills the stand's empty socket; then a ball next to the empty place rolls into it.
/// With ball k on place k for every k, the balls melt into a flame holding the grandmother puppet. The balls'
/// places are not saved: each build starts from the same muddle.
/// </summary>
public class Pop9_Balls : PopBase
{
    public const string WaterBallItem = "M3WaterBall";
    public const string SetWaterBallOperation = "SetM9WaterBall";
    public const string SolvedOperation = "OpenM9Balls";
    public const string OpenText = "2029";
    public const int WaterBall = 4;
    /// <summary>The "ball" that stands for the empty place.</summary>
    public const int Empty = 5;
    public const float RollSeconds = 0.5f;

    public static readonly Vector2[] Places =
    {
        new(0, 120), new(125, 20), new(80, -125), new(-80, -125), new(-125, 20), new(0, -5),
    };

    /// <summary>Where a ball on each place may roll to, in the order they are tried.</summary>
    public static readonly int[][] Neighbours =
    {
        new[] { 1, 4, 5 }, new[] { 0, 2 }, new[] { 1, 3, 5 }, new[] { 2, 4, 5 }, new[] { 0, 3 }, new[] { 0, 2, 3 },
    };

    public static readonly int[] StartOrder = { 2, 4, 1, 3, 0, 5 };

    public Image? m_SetBallTrigger;
    public Image?[] m_Triggers = new Image?[6];
    public Image?[] m_BallImages = new Image?[6];
    public Image? m_OpenImage;
    public Image? m_FireImage;
    public GameObject? m_SkipGo;
    public Vector2[] m_BallPos = Places.ToArray();
    public string m_Key = "012345";
    public int[] m_MyKey = StartOrder.ToArray();
    public bool m_SetWaterBall;

    private bool _solved;

    public bool IsSolved => _solved;

    /// <summary>The ball on each place, place 0 first (5 = the empty place).</summary>
    public string Reading => string.Concat(m_MyKey);

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        var data = GameDataManager.Instance;
        m_MyKey = StartOrder.ToArray();
        if (data?.GetOpreationData(SolvedOperation) == true)
        {
            _solved = true;
            m_SkipGo?.SetActive(false);
            if (m_SetBallTrigger != null) m_SetBallTrigger.RaycastTarget = false;
            SetPlacesTouchable(false);
            foreach (var ball in m_BallImages) ball?.InVisiable(false);
            m_OpenImage?.Visiable(false);
            if (m_FireImage != null) m_FireImage.Visiable(FireWaiting);
            return;
        }
        for (var place = 0; place < m_MyKey.Length; place++)
            if (Ball(m_MyKey[place]) is { } ball) ball.Transform.AnchoredPosition = m_BallPos[place];
        m_SetWaterBall = data?.GetOpreationData(SetWaterBallOperation) == true;
        if (Ball(WaterBall) is { } water)
        {
            if (m_SetWaterBall) water.Visiable(false);
            else water.InVisiable(false);
        }
        if (m_SetBallTrigger != null) m_SetBallTrigger.RaycastTarget = !m_SetWaterBall;
        m_SkipGo?.SetActive(m_SetWaterBall);
        m_OpenImage?.InVisiable(false);
        m_FireImage?.InVisiable(false);
    }

    public override void Open()
    {
        base.Open();
        MissionOverlay.ShowFloatingText(OpenText);
    }

    public void Btn_SetBall()
    {
        if (m_SetWaterBall || _solved) return;
        var bag = Window_Bag.Current;
        var data = GameDataManager.Instance;
        if (bag == null || data == null || !bag.IsSelect(WaterBallItem)) return;
        data.SaveOperationData(SetWaterBallOperation);
        bag.UseItem(true);
        m_SetWaterBall = true;
        Ball(WaterBall)?.Show(false);
        if (m_SetBallTrigger != null) m_SetBallTrigger.RaycastTarget = false;
        m_SkipGo?.SetActive(true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_beaddown);
    }

    public void Btn_BallClick(int index)
    {
        if (!m_SetWaterBall || _solved || index < 0 || index >= m_MyKey.Length || m_MyKey[index] == Empty) return;
        var empty = Array.IndexOf(m_MyKey, Empty);
        if (empty < 0 || !Neighbours[index].Contains(empty)) return;
        SetPlacesTouchable(false);
        var ball = m_MyKey[index];
        m_MyKey[empty] = ball;
        m_MyKey[index] = Empty;
        if (Ball(Empty) is { } marker) marker.Transform.AnchoredPosition = m_BallPos[index];
        SoundManager.Instance?.PlayEffect(SoundName.effect_beaddown);
        var image = Ball(ball);
        if (image == null) SetPlacesTouchable(!_solved);
        else World.Tweens.MoveAnchored(image.Transform, m_BallPos[empty], RollSeconds).SetTarget(image.Transform)
            .OnComplete(() => SetPlacesTouchable(!_solved));
        if (Reading == m_Key) MakeLockOpen();
    }

    public override void MakeLockOpen()
    {
        if (_solved) return;
        _solved = true;
        GameDataManager.Instance?.SaveOperationData(SolvedOperation);
        SetPlacesTouchable(false);
        if (m_SetBallTrigger != null) m_SetBallTrigger.RaycastTarget = false;
        foreach (var ball in m_BallImages) ball?.Hide(false);
        m_OpenImage?.Show(false);
        m_FireImage?.Show(FireWaiting);
        m_SkipGo?.SetActive(false);
        SoundManager.Instance?.PlayEffect(SoundName.effect_fire);
    }

    /// <summary>The puppet in the flame has not been taken yet.</summary>
    private bool FireWaiting => m_FireImage?.GetComponent<ItemData>()?.m_Value != 1;

    private Image? Ball(int ball) => ball >= 0 && ball < m_BallImages.Length ? m_BallImages[ball] : null;

    private void SetPlacesTouchable(bool on)
    {
        foreach (var place in m_Triggers)
            if (place != null) place.RaycastTarget = on;
    }
}

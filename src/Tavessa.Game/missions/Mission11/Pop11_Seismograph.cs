using System.Globalization;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The seismograph: ten dragons round the bronze jar, each lit or dark at a tap. With exactly the four
/// dragons of the compass pointers lit (1, 4, 7 and 3, in any order) the toads below open their mouths and
/// three balls drop: the needle, the pricking booklet and a fragment.
/// </summary>
public sealed class Pop11_Seismograph : PopBase
{
    public const string Solved = "OpenM11Seismograph";
    public const int SolvedStep = 101;
    public const float LightSeconds = 10f;

    /// <summary>The dragon buttons; a button's own alpha is its light.</summary>
    public Image?[] m_Triggers = Array.Empty<Image?>();
    /// <summary>The balls in the toads' mouths; each is a scene item that gives what it holds.</summary>
    public Image?[] m_BallImage = Array.Empty<Image?>();
    public Image? m_OpenImage;
    public Image? m_LightImage;
    public string m_Key = "1473";
    public string m_MyKey = "";

    private Tween? _glow;

    public bool IsSolved => GameDataManager.Instance?.GetOpreationData(Solved) ?? false;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        if (m_LightImage is { } light)
            _glow = World.Tweens.To(() => light.Alpha, a => light.Alpha = a, 0f, LightSeconds)
                .SetEase(Ease.InOutBounce).SetLoops(-1, LoopType.Yoyo).SetTarget(light);
        if (!IsSolved) return;
        SetTriggers(false);
        foreach (var ball in WaitingBalls()) ball.Visiable(true);
        m_OpenImage?.Visiable();
        m_MyKey = m_Key;
        foreach (var digit in m_Key)
            if (Trigger(digit - '0') is { } lit) lit.Visiable();
    }

    public void Btn_TriggerClick(int index)
    {
        if (IsSolved || Trigger(index) is not { } button) return;
        var digit = index.ToString(CultureInfo.InvariantCulture);
        if (m_MyKey.Contains(digit, StringComparison.Ordinal))
        {
            m_MyKey = m_MyKey.Replace(digit, "", StringComparison.Ordinal);
            button.Hide();
            return;
        }
        m_MyKey += digit;
        button.Show();
        if (m_MyKey.Length == m_Key.Length && m_MyKey.All(d => m_Key.Contains(d))) Solve();
    }

    private void Solve()
    {
        var data = GameDataManager.Instance;
        if (data != null)
        {
            data.StepNow = SolvedStep;
            data.SaveOperationData(Solved);
        }
        SetTriggers(false);
        foreach (var ball in WaitingBalls()) ball.Show(true);
        m_OpenImage?.Show();
        SoundManager.Instance?.PlayEffect(SoundName.effect_beaddown);
    }

    /// <summary>The balls whose item has not been taken yet.</summary>
    private IEnumerable<Image> WaitingBalls() =>
        m_BallImage.Where(ball => ball != null && ball.GameObject.GetComponent<ItemData>() is not { m_Value: 1 }).Select(ball => ball!);

    private Image? Trigger(int index) => index >= 0 && index < m_Triggers.Length ? m_Triggers[index] : null;

    private void SetTriggers(bool on)
    {
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = on;
    }
}

using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The skip button inside a lock or pop-up: for <see cref="m_Consume"/> gold, after the player confirms,
/// the lock (or, without one, the pop-up) is solved and the button goes away.
/// </summary>
public sealed class SkipItem : Component
{
    public Text? m_SkipText;
    public Text? m_GoldText;
    public LockBase? m_Lock;
    public PopBase? m_Pop;
    public int m_Consume;

    protected override void Start()
    {
        if (m_Lock is { IsLockOpen: true })
        {
            GameObject.SetActive(false);
            return;
        }
        if (m_GoldText != null) m_GoldText.Content = m_Consume.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (m_SkipText != null) m_SkipText.Content = ScreenAssets.Text(TextID.BtnSkipPuzzles);
    }

    /// <summary>With enough gold the skip dialog asks; yes solves the puzzle, and then the dialog takes the gold.</summary>
    public void Btn_Skip() => GameDataManager.Instance?.ChargeGoldSkip(m_Consume, Skip);

    private void Skip()
    {
        if (m_Lock != null) m_Lock.MakeLockOpen();
        else if (m_Pop != null) m_Pop.MakeLockOpen();
        else Log.Error($"Skip button {Transform.Path} has neither a lock nor a pop-up to open");
        GameObject.SetActive(false);
    }
}

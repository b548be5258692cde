using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The seven-string zither. Each pluck adds its string to the tune played so far; the tune is judged only when
/// it is as long as the score (fourteen notes): right, the zither gives up the score and the shadow stage opens;
/// wrong, every string trembles and the tune starts again from nothing.
/// </summary>
public class Pop9_PlayQin : LockBase
{
    public const string ScoreItem = "M11Music";
    public const float PluckSeconds = 0.15f;
    public const float PluckRestY = 0.5f;

    public Image?[] m_StringTriggers = new Image?[7];
    public RectTransform?[] m_StringTrans = new RectTransform?[7];
    public Image? m_QinImage;
    public GameObject? m_TableQinCloseGo;
    public PopBase? m_TableQinGo;
    public string m_Key = "00445543322110";
    public string m_MyKey = "";

    private Tween?[] _plucks = Array.Empty<Tween?>();

    public override void CloseInit()
    {
        _plucks = new Tween?[m_StringTrans.Length];
        for (var i = 0; i < m_StringTrans.Length; i++)
        {
            if (m_StringTrans[i] is not { } str) continue;
            // A string rests thin; plucked, it swells to its full trembling width and back, twice.
            str.LocalScale = new Vector3(1f, PluckRestY, 1f);
            _plucks[i] = World.Tweens.To(() => str.LocalScale.Y, y => str.LocalScale = new Vector3(str.LocalScale.X, y, 1f), 1f, PluckSeconds)
                .SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo).SetAutoKill(false).SetTarget(this).Paused();
        }
    }

    public override void OpenInit()
    {
        m_QinImage?.InVisiable(false);
        m_TableQinCloseGo?.SetActive(false);
        foreach (var str in m_StringTriggers) if (str != null) str.RaycastTarget = false;
    }

    public void Btn_PlayString(int index)
    {
        if (m_LockOpen || index < 0 || index >= m_StringTriggers.Length) return;
        m_MyKey += index.ToString(CultureInfo.InvariantCulture);
        Pluck(index);
        SoundManager.Instance?.PlayEffect(SoundName.effect_qin0 + index);
        if (m_MyKey.Length < m_Key.Length) return;
        if (m_MyKey == m_Key)
        {
            LockOpen();
            return;
        }
        for (var i = 0; i < _plucks.Length; i++) Pluck(i);
        m_MyKey = "";
    }

    private void Pluck(int i)
    {
        if (i < _plucks.Length) _plucks[i]?.Restart();
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        foreach (var pluck in _plucks) pluck?.Kill();
        _plucks = Array.Empty<Tween?>();
        foreach (var str in m_StringTriggers) if (str != null) str.RaycastTarget = false;
        // The score leaves the bag only once the tune is saved as played.
        Window_Bag.Current?.DeleteItem(ScoreItem);
        OpenInit();
        if (m_TableQinGo != null) MissionManager.Instance?.OpenPop(m_TableQinGo);
    }
}

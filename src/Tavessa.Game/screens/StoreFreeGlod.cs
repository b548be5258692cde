/*
 * Pays gold for watched adverts. A press of the button hides the pointing finger, picks a network
 * that reports an advert ready and passes it to LoakAdAddGold, which shows it and credits the gold
 * in the callback. The advert counters and their reset moments are kept in GameDataManager; this
 * component holds only the finger's timer, the tap count and the test flag. Update separately
 * clears the watch count once its stored moment has come.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using L_SDK;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The free-gold button of the gold window: one gold for each advert watched. The network A_TTAd serves
/// at most ten gold adverts per twelve hours; after that the other networks serve, without limit.
/// </summary>
public sealed class StoreFreeGlod : Component
{
    public const int TTAdLimit = 10;
    public const int TTAdResetHours = 12;
    public const int Reward = 1;
    public const string RewardTextId = "2100";
    public const float FingerSeconds = 5f;
    /// <summary>Test mode opens only in Chinese, after this many taps on the hidden area.</summary>
    public const int DebugLanguage = 1;
    public const int DebugTaps = 10;

    public Text? m_Text;
    public RectTransform? m_FingerTrans;
    public GameObject? m_DebugGo;
    public int count;
    public bool isDebug;
    public float attackTimer;

    private Routine? _fingerRoutine;

    /// <summary>
    /// Throws without a store, so a press fails loudly; Update and the advert callback read
    /// Instance themselves and just stop on null.
    /// </summary>
    private static GameDataManager Data => GameDataManager.Instance ?? throw new InvalidOperationException("the game data store is not running");

    protected override void Awake()
    {
        if (m_FingerTrans != null)
        {
            // The endless swing is created once; showing and hiding the finger only toggles its
            // object.
            World.Tweens.RotateTo(m_FingerTrans, new Vector3(0, 0, 20), 0.5f, RotateMode.Fast)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(m_FingerTrans);
            m_FingerTrans.GameObject.SetActive(false);
        }
        Open();
    }

    public void Open()
    {
        if (m_Text != null) m_Text.Content = ScreenAssets.Text(RewardTextId).Replace("[num]", Reward.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowFinger()
    {
        m_FingerTrans?.GameObject.SetActive(true);
        // A repeated call restarts the countdown: shown again after 3 s, the finger stays until 8
        // s from the first call.
        if (_fingerRoutine != null) StopCoroutine(_fingerRoutine);
        _fingerRoutine = StartCoroutine(HideFingerLater());
    }

    private IEnumerator HideFingerLater()
    {
        yield return new WaitForSeconds(FingerSeconds);
        // Cleared first, so that HideFinger does not stop the routine it is being called from.
        _fingerRoutine = null;
        HideFinger();
    }

    public void HideFinger()
    {
        if (_fingerRoutine != null) StopCoroutine(_fingerRoutine);
        _fingerRoutine = null;
        m_FingerTrans?.GameObject.SetActive(false);
    }

    public void Btn_FreeGlod()
    {
        HideFinger();
        LoakAd();
    }

    public void LoakAd()
    {
        // In test mode a press shows no advert and pays nothing.
        if (isDebug) return;
        var ads = RewardAds.Current;
        var data = Data;
        if (data.TTAdLockCount < TTAdLimit)
        {
            if (ads.IsRewardAdOk(ADTYPE.A_TTAd))
            {
                // Counted when the advert is requested, not when it ends; the A_Auto fallback
                // leaves this count alone.
                data.TTAdLockCount += 1;
                LoakAdAddGold(ADTYPE.A_TTAd);
            }
            else if (ads.IsRewardAdOk(ADTYPE.A_Auto)) LoakAdAddGold(ADTYPE.A_Auto);
            else NoAdvert();
            // The press that takes the count from 9 to 10 stamps the reset moment; while it stays
            // at 10, later presses skip this branch and cannot push the moment back.
            if (data.TTAdLockCount >= TTAdLimit)
            {
                data.TTAdLockCountResetTime = Tools.GetAfterTime(TTAdResetHours);
                Log.Debug("======下次重置穿山甲观看广告时间:" + DateTimeOffset.FromUnixTimeSeconds(data.TTAdLockCountResetTime)
                    .ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            }
            return;
        }
        // The array order is the priority: the first ready network wins, and the return keeps one
        // press to one advert.
        foreach (var type in new[] { ADTYPE.A_GDT, ADTYPE.A_Admob, ADTYPE.A_Auto })
            if (ads.IsRewardAdOk(type))
            {
                LoakAdAddGold(type);
                return;
            }
        NoAdvert();
    }

    private static void NoAdvert() => RootHooks.Floating(ScreenAssets.Text("5005"));

    public void LoakAdAddGold(ADTYPE adtype)
    {
        var data = Data;
        data.WatchAdCount += 1;
        SoundManager.Instance?.PauseBGM();
        // A failed advert still pays: the player has sat through it.
        RewardAds.Current.ShowRewardAd(_ =>
        {
            // The store is looked up again when the advert ends; if it is gone, neither gold nor
            // dialog follows.
            if (GameDataManager.Instance is not { } store) return;
            store.GoldCount += Reward;
            DialogHooks.RewardGold(Reward);
        }, adtype);
        Log.Debug("=======观看广告类型:" + adtype + "  观看穿山甲次数:" + data.TTAdLockCount);
    }

    protected override void Update()
    {
        attackTimer = Math.Max(0f, attackTimer - Time.DeltaTime);
        if (attackTimer > 0) return;
        attackTimer = 1f;
        var data = GameDataManager.Instance;
        if (data == null) return;
        // Needs server time, a count of at least 10 and a LastWatchAdTime that is not in the
        // future.
        if (Tools.IsGetServerTime() && data.WatchAdCount > 9 && Tools.GetNowTimeStamp() - data.LastWatchAdTime >= 0)
            data.WatchAdCount = 0;
    }

    public void Btn_Debug()
    {
        if (ScreenAssets.Language != DebugLanguage || isDebug) return;
        // Taps 1 to 10 return here; the eleventh turns test mode on.
        if (++count <= DebugTaps) return;
        isDebug = true;
        RootHooks.Floating("开启调试点击");
        m_DebugGo?.SetActive(true);
    }

    public void Btn_ClearAdCount() => Data.WatchAdCount = 0;
}

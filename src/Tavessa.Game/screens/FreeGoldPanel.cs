/*
 * Offers gold in two ways: by showing an advert, or once for rating the game. Opening the panel
 * fills in the reward text and decides whether the rating offer is visible. Both rewards are paid
 * inside callbacks, after the advert or the confirmation, and change the shared game data before
 * the gold display is refreshed.
 */
using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>A small panel with a second gold advert and a one-time reward for rating the game.</summary>
public sealed class FreeGoldPanel : Component
{
    public const int AppriseReward = 3;
    public const string RatingUnlock = "WatchMeet";

    public GameObject? m_AppriseGo;

    /// <summary>The panel's reward line, "[num]" filled with the advert's reward.</summary>
    public Text? m_RewardText;

    public const string RewardTextId = "114";

    private static GameDataManager Data => GameDataManager.Instance ?? throw new InvalidOperationException("the game data store is not running");

    protected override void Awake() => EscapeRouter.Register(GameObject, Btn_ClosePanel);

    public void Btn_OpenPanel()
    {
        GameObject.SetActive(true);
        if (m_RewardText != null)
            m_RewardText.Content = ScreenAssets.Text(RewardTextId).Replace("[num]", AppConst.WatchAdReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Shown only while the unlock is on and the rating reward is unclaimed; evaluated on each
        // opening.
        m_AppriseGo?.SetActive(Data.GetOpreationData(RatingUnlock) && !Data.IsApprise);
    }

    public void Btn_ClosePanel()
    {
        ScreenAssets.PlayButton();
        GameObject.SetActive(false);
    }

    public void Btn_AdFreeGold()
    {
        ScreenAssets.PlayButton();
        RewardAds.Current.ShowRewardAd(_ =>
        {
            // The callback may run after the store is gone, so it is looked up again and nothing
            // is paid without it.
            if (GameDataManager.Instance is not { } data) return;
            data.GoldCount += AppConst.WatchAdReward;
            Window_Common.Current?.RefreshGold();
            DialogHooks.RewardGold(AppConst.WatchAdReward);
            if (data.WatchAdCount == 0) data.WatchAdCount = 1;
        }, ADTYPE.A_Auto);
    }

    public void Btn_AppriseGold()
    {
        ScreenAssets.PlayButton();
        DialogHooks.AppraiseConfirm(AppriseReward, () =>
        {
            var data = Data;
            // Checked again on confirming, and set before paying, so a second confirmation adds
            // nothing.
            if (data.IsApprise) return;
            data.IsApprise = true;
            m_AppriseGo?.SetActive(false);
            AppConst.OpenLike();
            data.GoldCount += AppriseReward;
            DialogHooks.RewardGold(AppriseReward);
            Window_Common.Current?.RefreshGold();
        });
    }
}

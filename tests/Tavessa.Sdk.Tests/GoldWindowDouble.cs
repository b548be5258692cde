using L_SDK;
using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;

namespace Tavessa.Sdk.Tests;

/// <summary>The settings fields the gold flows touch, saved as the file "Settings" after every change.</summary>
[Serializable]
public sealed class GoldSettings
{
    public int GoldCount = 5;
    public int WatchAdCount;
    public int TTAdLockCount;
    public int TTAdLockCountResetTime;
}

/// <summary>
/// A small double of the gold window's logic (the free-gold button, the panel advert and the data store's
/// lock reset), driving the SDK's public surface the way the game does.
/// </summary>
public sealed class GoldWindowDouble
{
    private readonly IStorage _storage;

    public GoldWindowDouble(IStorage storage)
    {
        _storage = storage;
        Settings = Load(storage) ?? new GoldSettings();
        AdManager.OnRewardClose = () => MusicPaused = false;
    }

    public GoldSettings Settings { get; }
    public List<string> FloatingTexts { get; } = new();
    public List<int> RewardDialogs { get; } = new();
    public bool MusicPaused { get; private set; }

    public static GoldSettings? Load(IStorage storage) => storage.ReadText("Settings") is { } t ? JsonRecord.FromJson<GoldSettings>(t) : null;

    private void Save() => _storage.WriteText("Settings", JsonRecord.ToJson(Settings), byteOrderMark: true);

    private static AdManager Ads => AdManager.Instance!;

    public void Btn_FreeGlod()
    {
        if (Settings.TTAdLockCount < 10)
        {
            if (Ads.IsRewardAdOk(ADTYPE.A_TTAd))
            {
                Settings.TTAdLockCount++;
                Save();
                LoakAdAddGold(ADTYPE.A_TTAd);
            }
            else if (Ads.IsRewardAdOk(ADTYPE.A_Auto)) LoakAdAddGold(ADTYPE.A_Auto);
            else FloatingTexts.Add("5005");
            if (Settings.TTAdLockCount >= 10)
            {
                Settings.TTAdLockCountResetTime = Tools.GetAfterTime(12);
                Save();
            }
            return;
        }
        foreach (var type in new[] { ADTYPE.A_GDT, ADTYPE.A_Admob, ADTYPE.A_Auto })
        {
            if (!Ads.IsRewardAdOk(type)) continue;
            LoakAdAddGold(type);
            return;
        }
        FloatingTexts.Add("5005");
    }

    private void LoakAdAddGold(ADTYPE type)
    {
        Settings.WatchAdCount++;
        Save();
        MusicPaused = true;
        // Whatever the reported result, the advert pays one gold.
        Ads.ShowRewardAd(_ => AddGold(1), type);
    }

    public void Btn_AdFreeGold()
    {
        Ads.ShowRewardAd(_ =>
        {
            AddGold(1);
            if (Settings.WatchAdCount == 0) { Settings.WatchAdCount = 1; Save(); }
        }, ADTYPE.A_Auto);
    }

    private void AddGold(int n)
    {
        Settings.GoldCount += n;
        Save();
        RewardDialogs.Add(n);
    }

    /// <summary>The data store's per-frame check.</summary>
    public void DataStoreUpdate()
    {
        if (Settings.TTAdLockCount >= 10 && Tools.GetNowTimeStamp() - Settings.TTAdLockCountResetTime >= 0)
        {
            Settings.TTAdLockCount = 0;
            Save();
        }
    }
}

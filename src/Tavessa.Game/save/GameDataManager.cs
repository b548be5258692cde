using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Everything the game remembers between runs, and the item and dialogue tables. Every change writes its
/// whole file at once, so there is no save step and a kill loses nothing; a write that fails is logged
/// and the state in memory stays changed, so the next successful write of that file stores all of it.
/// </summary>
public sealed class GameDataManager : Component
{
    public const int StepCount = 114;

    /// <summary>Every save file, in the order a reset deletes them.</summary>
    public static readonly string[] SaveFiles = { AppConst.MissionFile, AppConst.BagFile, AppConst.BagFile2, AppConst.PurchaseFile, AppConst.SettingFile };

    public static GameDataManager? Instance { get; internal set; }

    public SetttingData m_SettingData = new();
    public Dictionary<string, int> m_MissionDic = new();
    public bool[] m_Steps = new bool[StepCount];
    public int m_ChapterIndex = 1;
    public List<string> m_BagData = new();
    public Dictionary<string, string[]> m_BagItemDic = new();
    public Dictionary<string, string[]> m_ChatParagraphDic = new();
    public Dictionary<string, bool> m_PurchaseDic = new();
    public Dictionary<string, string[]> m_ChatInfoDic = new();
    public string m_MissionFileName = AppConst.MissionFile;

    /// <summary>"Bags", or "Bags2" while mission 13 is played.</summary>
    public string m_BagFileName = AppConst.BagFile;

    /// <summary>True while the ending sequence runs; not saved.</summary>
    public bool m_IsEndTime;

    /// <summary>The ending chosen, 1 to 3; not saved.</summary>
    public int m_EndIndex;
    public bool m_Init;

    protected override bool WantsFrameSteps => false;

    public void Init()
    {
        Instance = this;
        m_MissionFileName = AppConst.MissionFile;
        m_BagFileName = AppConst.BagFile;
        FileManager.RecoverJournal();
        FileManager.DeleteStaleTemporaryFiles(SaveFiles.Append(SaveJournal.FileName), TimeSpan.FromMinutes(1));
        m_BagItemDic = new Dictionary<string, string[]>();
        TextTables.AddRows("BagItems", TextTables.Read("BagItems", "BagItems转换出错： "), 3, m_BagItemDic, row => row);
        InitSettingData();
        InitMissionData();
        InitBagData();
        InitChatsData();
        InitPurchaseData();
        m_Init = true;
    }

    // ---- settings ----

    public void InitSettingData()
    {
        var text = FileManager.ReadFile(AppConst.SettingFile);
        m_SettingData = SaveFileReader.ReadSettings(text, out var reader);
        if (reader.Damaged) Damaged(AppConst.SettingFile, reader, "设置存档损坏", SaveSettings);
    }

    private void SaveSettings() => FileManager.WriteFile(AppConst.SettingFile, JsonRecord.ToJson(m_SettingData));

    public bool IsOpenSound { get => m_SettingData.Sound; set { m_SettingData.Sound = value; SaveSettings(); } }

    public int Language { get => m_SettingData.Language; set { m_SettingData.Language = value; SaveSettings(); } }

    /// <summary>The dialogue's text speed (<see cref="TextSpeeds"/>); a stored value out of range reads as normal.</summary>
    public int TextSpeed
    {
        get => TextSpeeds.IsValid(m_SettingData.TextSpeed) ? m_SettingData.TextSpeed : TextSpeeds.Normal;
        set { m_SettingData.TextSpeed = value; SaveSettings(); }
    }

    /// <summary>Gold owned; saved at once.</summary>
    public int GoldCount
    {
        get => m_SettingData.GoldCount;
        set
        {
            m_SettingData.GoldCount = value;
            SaveSettings();
            GoldChanged?.Invoke(value);
        }
    }

    /// <summary>After every gold change has been saved; the common overlay refreshes its counter from it.</summary>
    public static event Action<int>? GoldChanged;

    internal static void ResetEvents() { GoldChanged = null; BagCleared = null; SaveDamageNoticed = null; }

    public static int Gold
    {
        get => Instance?.GoldCount ?? 0;
        set { if (Instance != null) Instance.GoldCount = value; }
    }

    public bool IsApprise { get => m_SettingData.Apprise; set { m_SettingData.Apprise = value; SaveSettings(); } }

    public int WatchAdCount { get => m_SettingData.WatchAdCount; set { m_SettingData.WatchAdCount = value; SaveSettings(); } }

    public long LastWatchAdTime { get => m_SettingData.LastAdTime; set { m_SettingData.LastAdTime = value; SaveSettings(); } }

    public long InstallTime { get => m_SettingData.InstallTime; set { m_SettingData.InstallTime = value; SaveSettings(); } }

    public string UserID { get => m_SettingData.UserID; set { m_SettingData.UserID = value ?? ""; SaveSettings(); } }

    public bool CloseChange { get => m_SettingData.CloseChange; set { m_SettingData.CloseChange = value; SaveSettings(); } }

    public int TTAdLockCount { get => m_SettingData.TTAdLockCount; set { m_SettingData.TTAdLockCount = value; SaveSettings(); } }

    public int TTAdLockCountResetTime { get => m_SettingData.TTAdLockCountResetTime; set { m_SettingData.TTAdLockCountResetTime = value; SaveSettings(); } }

    // ---- gold spent on hints and skips ----

    /// <summary>
    /// Asks the player to pay <paramref name="Num"/> gold: with enough gold the "use gold" dialog opens and, on yes,
    /// runs <paramref name="YesCallBack"/> and then takes the gold; with too little the not-enough dialog opens
    /// and the result is false. The gold is compared here, once, not again when yes is pressed.
    /// </summary>
    public bool ChargeGoldUse(int Num, Action YesCallBack)
    {
        if (!HasGold(Num)) return false;
        DialogHooks.UseGoldConfirm(Num, YesCallBack);
        return true;
    }

    /// <summary>The same as <see cref="ChargeGoldUse"/> with the skip dialog: skipping a puzzle.</summary>
    public bool ChargeGoldSkip(int Num, Action YesCallBack)
    {
        if (!HasGold(Num)) return false;
        DialogHooks.SkipConfirm(Num, YesCallBack);
        return true;
    }

    /// <summary>
    /// Pays <paramref name="Num"/> gold without a dialog (hints are bought so): runs <paramref name="bought"/>,
    /// then takes the gold, as the dialogs do, so a kill in between leaves the player what was bought and never
    /// costs gold for nothing. With too little gold the not-enough dialog opens and the result is false.
    /// </summary>
    public bool SpendGold(int Num, Action bought)
    {
        if (!HasGold(Num)) return false;
        bought();
        GoldCount -= Num;
        return true;
    }

    private bool HasGold(int Num)
    {
        if (GoldCount >= Num) return true;
        DialogHooks.GoldNotEnough();
        return false;
    }

    // ---- progress ----

    public void InitMissionData()
    {
        m_MissionDic = SaveFileReader.ReadMap(m_MissionFileName, FileManager.ReadFile(m_MissionFileName), SaveFileReader.ProgressValue, out var reader);
        if (reader.Damaged) Damaged(m_MissionFileName, reader, "关卡存档损坏！", SaveMissions);
        m_ChapterIndex = GetMissionData("ChapterIndex", 1);
        m_Steps = new bool[StepCount];
        for (var i = 1; i < StepCount; i++) m_Steps[i] = GetOpreationData("Step" + i);
    }

    public int GetMissionData(string Key, int defaultValue) =>
        m_MissionDic.TryGetValue(Key, out var value) ? value : defaultValue;

    public void SaveMissionData(string Key, int value)
    {
        m_MissionDic[Key] = value;
        SaveMissions();
    }

    public bool GetOpreationData(string Key) => m_MissionDic.TryGetValue(Key, out var value) && value == 1;

    public void SaveOperationData(string Key) => SaveMissionData(Key, 1);

    /// <summary>The first story step not yet done (1 to 113), or 114 when all are; setting marks one step done.</summary>
    public int StepNow
    {
        get
        {
            for (var i = 1; i < StepCount; i++)
                if (!m_Steps[i]) return i;
            return StepCount;
        }
        set
        {
            Log.Debug("StepNow------>:" + value);
            if (value < 0) return;
            if (value >= StepCount)
            {
                // Beyond the step table: refusing keeps the cache and the file in step with each other.
                Log.Error($"Story step {value} is outside 0 to {StepCount - 1}; not marked");
                return;
            }
            m_Steps[value] = true;
            SaveOperationData("Step" + value);
        }
    }

    public int ChapterIndex
    {
        get => m_ChapterIndex;
        set
        {
            m_ChapterIndex = value;
            SaveMissionData("ChapterIndex", value);
        }
    }

    private void SaveMissions() => WriteMap(m_MissionFileName, m_MissionDic);

    // ---- inventory ----

    public void InitBagData()
    {
        // Names the item table does not know would break their bag slots; without a table (tools) all are kept.
        m_BagData = SaveFileReader.ReadList(m_BagFileName, FileManager.ReadFile(m_BagFileName),
            name => m_BagItemDic.Count == 0 || m_BagItemDic.ContainsKey(name), out var reader);
        if (reader.Damaged) Damaged(m_BagFileName, reader, "道具存档信息损坏！", SaveBag);
    }

    public void SaveGetBagData(string Key)
    {
        m_BagData.Add(Key);
        SaveBag();
    }

    public void SaveUseBagData(string Key)
    {
        m_BagData.Remove(Key);
        SaveBag();
    }

    /// <summary>A fresh record of the item table's row for <paramref name="ItemName"/>, with its pictures; false when there is none.</summary>
    public bool GetItemInfo(string ItemName, out ItemInfo? info)
    {
        info = null;
        if (ItemName == null || !m_BagItemDic.TryGetValue(ItemName, out var row))
        {
            Log.Error("没有道具:" + ItemName + "的信息");
            return false;
        }
        if (!int.TryParse(row[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var type) ||
            !Enum.IsDefined(typeof(ItemType), type))
        {
            Log.Error($"BagItems: item {ItemName} has the type '{row[2]}', which is no item type; taken as Normal");
            type = (int)ItemType.Normal;
        }
        info = new ItemInfo(ItemName, (ItemType)type);
        var assets = AssetBundleManager.Instance;
        info.m_Sprite = assets?.LoadAsset<Sprite>(AssetBundleNames.textures, row[1]);
        if (row.Length > 3 && !string.IsNullOrEmpty(row[3]))
            info.m_BigSprite = assets?.LoadAsset<Sprite>(AssetBundleNames.textures, row[3]);
        return true;
    }

    /// <summary>True when the item table has a row of that name (no log line either way).</summary>
    public bool HasItem(string ItemName) => ItemName != null && m_BagItemDic.ContainsKey(ItemName);

    /// <summary>Empties the bag and deletes its file.</summary>
    public void ClearBag()
    {
        m_BagData.Clear();
        FileManager.DeleteFile(m_BagFileName);
        BagCleared?.Invoke();
    }

    /// <summary>After <see cref="ClearBag"/>; the bag window empties its slots from it.</summary>
    public static event Action? BagCleared;

    private void SaveBag() =>
        FileManager.WriteFile(m_BagFileName, JsonRecord.ToJson(new SerializationList<string>(m_BagData)));

    // ---- flags ----

    public void InitPurchaseData()
    {
        m_PurchaseDic = SaveFileReader.ReadMap(AppConst.PurchaseFile, FileManager.ReadFile(AppConst.PurchaseFile), SaveFileReader.FlagValue, out var reader);
        if (reader.Damaged) Damaged(AppConst.PurchaseFile, reader, "购买存档损坏！", () => WriteMap(AppConst.PurchaseFile, m_PurchaseDic));
    }

    public bool GetPurchaseInfo(string Key) => m_PurchaseDic.TryGetValue(Key, out var value) && value;

    public void SavePurchaseInfo(string Key)
    {
        m_PurchaseDic[Key] = true;
        WriteMap(AppConst.PurchaseFile, m_PurchaseDic);
    }

    // ---- dialogue tables ----

    private void InitChatsData()
    {
        m_ChatParagraphDic = new Dictionary<string, string[]>();
        TextTables.AddRows("Chats", TextTables.Read("Chats", "Chats转换出错： "), 2, m_ChatParagraphDic,
            row => row[1].Split(';'));
    }

    public void InitChatInfoData(Dictionary<string, string[]> map) => m_ChatInfoDic = map;

    // ---- per frame and reset ----

    /// <summary>Lifts the advert lock once its reset time has come; called every frame by the game manager.</summary>
    public void update()
    {
        if (!m_Init || m_SettingData.TTAdLockCount < 10) return;
        if (unchecked(L_SDK.Tools.GetNowTimeStamp() - m_SettingData.TTAdLockCountResetTime) >= 0)
            TTAdLockCount = 0;
    }

    /// <summary>
    /// Starts the game over: deletes every save file, empties progress, bag and flags, and keeps only the
    /// player's language and sound choices.
    /// </summary>
    public void ResetGame()
    {
        var language = m_SettingData.Language;
        var sound = m_SettingData.Sound;
        foreach (var file in SaveFiles)
            FileManager.DeleteFile(file);
        m_MissionDic.Clear();
        m_Steps = new bool[StepCount];
        m_BagData.Clear();
        // A new game begins with the main bag, even when the progress went while the memory's bag was in use.
        m_BagFileName = AppConst.BagFile;
        m_PurchaseDic.Clear();
        InitSettingData();
        ChapterIndex = 1;
        m_SettingData.Language = language;
        IsOpenSound = sound;
    }

    // ---- file helpers ----

    /// <summary>
    /// A save file that could not be read whole: the line says what was wrong, the file as it was is kept
    /// beside the saves under a name that says so, and the file is written again from what was read. When no
    /// copy could be kept, the file is left as it is for now, so nothing of it goes unseen.
    /// </summary>
    private void Damaged(string file, SaveFileReader reader, string damagedLine, Action rewrite)
    {
        var kept = FileManager.KeepDamagedCopy(file);
        Log.Error(damagedLine + " " + reader + (kept != null ? $"; the file as it was is kept as {kept}" : "; no copy could be kept, so it is not rewritten yet"));
        if (kept != null) rewrite();
        m_DamagedFiles.Add(file);
        if (m_Init) SaveDamageNoticed?.Invoke();
    }

    /// <summary>Save files found damaged in this run, in the order they were read.</summary>
    public readonly List<string> m_DamagedFiles = new();

    /// <summary>A save file found damaged after start-up (the second bag); the overlay tells the player.</summary>
    public static event Action? SaveDamageNoticed;

    private static void WriteMap<T>(string file, Dictionary<string, T> map)
    {
        var wrapper = new SerializationDictionary<string, T>(map);
        wrapper.OnBeforeSerialize();
        FileManager.WriteFile(file, JsonRecord.ToJson(wrapper));
    }
}

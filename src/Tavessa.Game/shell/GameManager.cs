using System.Collections;
using Tavessa.Engine;
using L_SDK;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// The root of the game. Created with the first scene, it starts the SDK layer, opens the asset packages
/// and, once all are open, creates the other managers in their fixed order on its own object, opens the
/// start screen and from then on runs the save store's per-frame check.
/// </summary>
public sealed class GameManager : Component
{
    public const string UIRootTemplate = "UIRoot";
    public const int InterstitialWaitSeconds = 480;

    public static GameManager? Instance { get; internal set; }

    public WindowManager? m_WindowManager;
    public MissionManager? m_MissionManager;
    public bool m_Init;

    /// <summary>The UI root built by <see cref="Init"/>.</summary>
    public GameObject? m_UIRootObject;

    protected override void Awake()
    {
        Instance = this;
        World.Time.TargetFrameRate = 60;
        LSDK.Instance?.Init(null);
        var assets = GameObject.AddComponent<AssetBundleManager>();
        assets.Init();
        foreach (var name in Enum.GetValues<AssetBundleNames>()) assets.LoadAssetBundleAsync(name);
        StartCoroutine(WaitForLoadAllAssetBundles());
        global::AdManager.OnRewardClose = () => SoundManager.Instance?.PlayBGM();
    }

    private IEnumerator WaitForLoadAllAssetBundles()
    {
        while (AssetBundleManager.Instance?.IsLoadAseetBundle == true) yield return null;
        Init();
    }

    /// <summary>Creates the managers in order; runs once, on the frame the last package opened.</summary>
    public void Init()
    {
        GameFonts.Install(World);
        if (!BuildUIRoot()) return;

        GameObject.AddComponent<GameDataManager>().Init();
        CoroutineManager.Instance = GameObject.AddComponent<CoroutineManager>();
        GameObject.AddComponent<LanguageManager>().Init();
        GameObject.AddComponent<SoundManager>().Init();
        m_WindowManager = GameObject.AddComponent<WindowManager>();
        m_MissionManager = GameObject.AddComponent<MissionManager>();
        m_WindowManager.Init();
        m_MissionManager.Init();
        ConnectScreens();
        global::AdManager.Instance?.SetInterstitialAdWaitTime(InterstitialWaitSeconds);
        m_WindowManager.OpenWindow<Window_Start>(WindowName.Window_Start);
        var data = GameDataManager.Instance!;
        if (data.InstallTime == 0) data.InstallTime = Tools.GetNowTimeStamp();
        // Told once: the damaged file is rebuilt and its copy kept, so the next start reads it whole.
        if (data.m_DamagedFiles.Count > 0) TellSaveDamaged();
        GameDataManager.SaveDamageNoticed += TellSaveDamaged;
        m_Init = true;
    }

    private static void TellSaveDamaged() => UIRoot.Instance?.ShowFloatingText(TextID.SaveDamaged, true);

    /// <summary>The screens reach the game manager and each other through these hooks.</summary>
    private void ConnectScreens()
    {
        DialogHookup.Connect();
        ShellHooks.BackToStart = BackToStart;
        MissionHooks.StartMission = value => StartMission((MissionName)value);
    }

    /// <summary>Builds the UI root; without it nothing can be shown, so the start-up stops with a line saying why.</summary>
    private bool BuildUIRoot()
    {
        var template = AssetBundleManager.Instance?.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, UIRootTemplate);
        m_UIRootObject = template == null ? null : GameTemplates.Factory.Instantiate(template, null);
        var root = m_UIRootObject?.GetComponent<UIRoot>();
        if (root == null)
        {
            Log.Error($"Start-up stopped: the UI root could not be built from the template {UIRootTemplate}");
            return false;
        }
        root.Init();
        return true;
    }

    protected override void Update()
    {
        if (m_Init) GameDataManager.Instance?.update();
    }

    /// <summary>From the start screen into a mission: the start screen gives way to the bag and the overlay.</summary>
    public void StartMission(MissionName name)
    {
        var windows = m_WindowManager;
        if (windows == null) { Log.Error($"StartMission {name}: the window manager is not running"); return; }
        windows.CloseWindow(WindowName.Window_Start);
        windows.OpenWindow<WindowBase>(WindowName.Window_Bag);
        windows.OpenWindow<WindowBase>(WindowName.Window_Common);
        m_MissionManager?.OpenMission(name, null);
    }

    /// <summary>Leaves the shown mission for the start screen.</summary>
    public void BackToStart()
    {
        m_MissionManager?.CloseMissionNow();
        var windows = m_WindowManager;
        if (windows == null) return;
        windows.CloseWindow(WindowName.Window_Bag);
        windows.CloseWindow(WindowName.Window_Common);
        windows.OpenWindow<Window_Start>(WindowName.Window_Start);
        Window_Common.Current?.HideBlackScreen(true);
    }

    /// <summary>Chapter 2: the dream ends and the rainy hall begins.</summary>
    public void EnterChapter2()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_mandown);
        Window_Bag.Current?.DeleteItem("M3Broom");
        Data.ChapterIndex = 2;
        GoTo(MissionName.Mission7, true, null);
    }

    /// <summary>Chapter 3, in the clan hall of the dream.</summary>
    public void EnterChapter3()
    {
        Data.ChapterIndex = 3;
        GoTo(MissionName.Mission5, true, null);
    }

    /// <summary>Chapter 4, in the rainy clan hall.</summary>
    public void EnterChapter4()
    {
        Window_Common.Current?.ShowMissionName(false);
        Data.ChapterIndex = 4;
        GoTo(MissionName.Mission10, true, null);
    }

    /// <summary>
    /// Chapter 5: step 50 is done, the two table locks of the room are closed again, a clan hall that is
    /// shown at once takes its chapter-5 state, and the notice mail starts to wobble on the overlay.
    /// </summary>
    public void EnterChapter5()
    {
        var data = Data;
        data.ChapterIndex = 5;
        data.StepNow = 50;
        data.SaveMissionData("ScriptChapter", 5);
        data.SaveMissionData("OpenM6LeftTable", 0);
        data.SaveMissionData("OpenM6RightTable", 0);
        if (m_MissionManager?.m_MissionNow is { } shown
            && (shown.m_MissionName == MissionName.Mission10 || shown.m_MissionName == MissionName.Mission5))
            shown.InitOperation();
        // One wobble only, however often this runs: the overlay keeps a single punch tween for the mail.
        Window_Common.Current?.ShowMail();
        Window_CW.OpenWindow()?.ShowChange2();
    }

    private static GameDataManager Data =>
        GameDataManager.Instance ?? throw new InvalidOperationException("the game data store is not running");

    /// <summary>Goes to another mission; with <paramref name="IsSave"/> a restart resumes there.</summary>
    public bool GoTo(MissionName name, bool IsSave, GameObject? PreScene)
    {
        // The resume point moves only once the mission is shown, so a scene that cannot be built is never resumed into.
        m_MissionManager?.OpenMission(name, PreScene,
            IsSave ? () => GameDataManager.Instance?.SaveMissionData(AppConst.LastSceneTag, (int)name) : null);
        return true;
    }

    /// <summary>Sets the game speed: the time scale of every wait and tween, and the pitch of all sound.</summary>
    public void GameTimeScale(float time)
    {
        World.Time.TimeScale = time;
        SoundManager.Instance?.SetPitch(time);
    }
}

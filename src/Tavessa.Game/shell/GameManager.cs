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
        global::AdManager.Instance?.SetInterstitialAdWaitTime(InterstitialWaitSeconds);
        m_WindowManager.OpenWindow<Window_Start>(WindowName.Window_Start);
        var data = GameDataManager.Instance!;
        if (data.InstallTime == 0) data.InstallTime = Tools.GetNowTimeStamp();
        m_Init = true;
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

    /// <summary>Goes to another mission; with <paramref name="IsSave"/> a restart resumes there.</summary>
    public bool GoTo(MissionName name, bool IsSave, GameObject? PreScene)
    {
        if (IsSave) GameDataManager.Instance?.SaveMissionData(AppConst.LastSceneTag, (int)name);
        m_MissionManager?.OpenMission(name, PreScene);
        return true;
    }

    /// <summary>Sets the game speed: the time scale of every wait and tween, and the pitch of all sound.</summary>
    public void GameTimeScale(float time)
    {
        World.Time.TimeScale = time;
        SoundManager.Instance?.SetPitch(time);
    }
}

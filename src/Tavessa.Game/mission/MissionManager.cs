using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// Builds each mission from its template on first entry and keeps it (unless it asks to be destroyed when
/// left), shows one mission at a time, and places mission and bag pop-ups in the UI root's pop-up layer.
/// A mission is changed behind the black loading screen, or with the scene blend when a screen is replaced.
/// </summary>
public sealed class MissionManager : Component
{
    public static MissionManager? Instance { get; internal set; }

    public RectTransform? m_MissionPanel;
    public RectTransform? m_PopPanel;
    public MissionBase? m_MissionNow;
    public readonly Dictionary<MissionName, MissionBase> m_MissionDic = new();

    /// <summary>Mission templates by name; every access holds its lock.</summary>
    public readonly Dictionary<string, TemplateAsset> m_MissionPrefabDic = new();

    public readonly Dictionary<string, BagPopBase> m_BagPopDic = new();

    /// <summary>Mission pop-ups moved into the pop-up layer, by object name (a clash of names gets a numbered key).</summary>
    public readonly Dictionary<string, PopBase> m_PopDic = new();

    public void Init()
    {
        Instance = this;
        m_MissionPanel = UIRoot.Instance?.m_MissionPanel;
        m_PopPanel = UIRoot.Instance?.m_PopPanel;
        TemplatePreloader.Start<MissionName>(this, m_MissionPrefabDic, "Mission");
    }

    /// <summary>
    /// Shows a mission; <paramref name="PreScene"/> is the screen it replaces with the scene blend, or null.
    /// <paramref name="Opened"/> runs once the mission is shown (the game saves it as the resume point there),
    /// in the same frame as the request unless the blend first takes a frame.
    /// </summary>
    public void OpenMission(MissionName Name, GameObject? PreScene, Action? Opened = null) =>
        StartCoroutine(StartMission(Name, PreScene, Opened));

    private IEnumerator StartMission(MissionName name, GameObject? preScene, Action? opened)
    {
        var root = UIRoot.Instance;
        // A scene that cannot be built (a broken install, a scene of a later build) changes nothing: the
        // player stays where they are, is told, and the resume point stays the last scene that loaded.
        if (!m_MissionDic.ContainsKey(name) && FindTemplate(name) == null)
        {
            CannotOpen(name, null);
            yield break;
        }
        if (preScene != null)
        {
            TransitionManager.Instance?.Transation();
            root?.BlockTaps(true);
            yield return null;
            preScene.SetActive(false);
        }
        root?.ShowBlackLoading();
        var previous = m_MissionNow?.m_MissionName;
        if (m_MissionNow != null) CloseMissionNow();
        if (!m_MissionDic.TryGetValue(name, out var mission))
        {
            var built = Build(name);
            if (built == null)
            {
                if (preScene != null && TransitionManager.Instance != null) TransitionManager.Instance.m_NextSceneReady = true;
                root?.CloseLoading(true);
                CannotOpen(name, previous == name ? null : previous);
                yield break;
            }
            mission = built;
        }
        m_MissionNow = mission;
        mission.Open();
        opened?.Invoke();
        if (preScene != null)
        {
            root?.CloseLoading(false);
            // Taps stay out until the blend has ended.
            root?.BlockTaps(true);
            if (TransitionManager.Instance != null) TransitionManager.Instance.m_NextSceneReady = true;
            SoundManager.Instance?.PlayEffect(SoundName.effect_change);
        }
        else root?.CloseLoading(true);
        yield return null;
    }

    /// <summary>
    /// Tells the player that <paramref name="name"/> could not be shown, and goes back to the scene they came
    /// from when it was already closed, or to the start screen when no scene is left to show.
    /// </summary>
    private void CannotOpen(MissionName name, MissionName? back)
    {
        Log.Warning($"Mission {name} cannot be shown; {(back != null ? $"back to {back}" : m_MissionNow != null ? $"{m_MissionNow.m_MissionName} stays" : "back to the start screen")}");
        UIRoot.Instance?.ShowFloatingText(TextID.SceneMissing, true);
        // Whoever asked for the travel may have shut taps out for it (the map does): no travel comes to let them in.
        if (TransitionManager.Instance is not { Phase: not TransitionPhase.Idle }) UIRoot.Instance?.CloseLoading(true);
        if (back != null) StartCoroutine(StartMission(back.Value, null, null));
        else if (m_MissionNow == null) ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
    }

    /// <summary>The mission's template from the cache, or loaded and cached; null (with an error line) when the packages have none.</summary>
    private TemplateAsset? FindTemplate(MissionName name)
    {
        var key = name.ToString();
        lock (m_MissionPrefabDic)
        {
            if (m_MissionPrefabDic.TryGetValue(key, out var template)) return template;
            template = AssetBundleManager.Instance?.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, key);
            if (template == null)
            {
                Log.Error(AppConst.MissionPath + "下不存在关卡预制体" + name);
                return null;
            }
            m_MissionPrefabDic.Add(key, template);
            return template;
        }
    }

    /// <summary>Builds and initialises a mission; null (with an error line) when it cannot be.</summary>
    private MissionBase? Build(MissionName name)
    {
        var key = name.ToString();
        var template = FindTemplate(name);
        if (template == null) return null;
        var go = GameTemplates.Factory.Instantiate(template, m_MissionPanel);
        var mission = go?.GetComponent<MissionBase>();
        if (go == null || mission == null)
        {
            Log.Error($"Mission template {key} has no mission component");
            if (go != null) GameObject.Destroy(go);
            return null;
        }
        m_MissionDic[name] = mission;
        mission.Init(this, name);
        return mission;
    }

    public void CloseMissionNow()
    {
        var mission = m_MissionNow;
        m_MissionNow = null;
        if (mission == null) return;
        mission.Close();
        if (!mission.m_CloseDestroy) return;
        m_MissionDic.Remove(mission.m_MissionName);
        // Its pop-ups were moved out into the pop-up layer: they go with it, so the rebuilt mission registers its own.
        foreach (var pop in mission.m_Pops)
        {
            if (pop == null) continue;
            Unregister(pop);
            GameObject.Destroy(pop.GameObject);
        }
        GameObject.Destroy(mission.GameObject);
    }

    /// <summary>Opens the bag pop-up named after a bag item, building it on first use.</summary>
    public void OpenBagPop(string Name)
    {
        if (!m_BagPopDic.TryGetValue(Name, out var pop))
        {
            var template = AssetBundleManager.Instance?.LoadAsset<TemplateAsset>(AssetBundleNames.prefabs, Name);
            if (template == null)
            {
                Log.Error(AppConst.BagPopPath + "下不存在关卡预制体" + Name);
                return;
            }
            var go = GameTemplates.Factory.Instantiate(template, m_PopPanel);
            var built = go?.GetComponent<BagPopBase>();
            if (go == null || built == null)
            {
                Log.Error($"Bag pop-up template {Name} has no bag pop-up component");
                if (go != null) GameObject.Destroy(go);
                return;
            }
            pop = built;
            m_BagPopDic[Name] = pop;
            pop.Init(new[] { Name });
        }
        UIRoot.Instance?.OpenPop(pop);
        pop.Open();
    }

    /// <summary>Opens a mission pop-up, moving it into the pop-up layer the first time.</summary>
    public void OpenPop(PopBase Pop)
    {
        if (!m_PopDic.ContainsValue(Pop))
        {
            m_PopDic[FreeKey(Pop.GameObject.Name)] = Pop;
            if (m_PopPanel != null) Pop.Transform.SetParent(m_PopPanel, worldPositionStays: false);
            else Log.Error($"{Pop}: the UI root has no pop-up layer");
        }
        UIRoot.Instance?.OpenPop(Pop);
        Pop.Open();
    }

    public void DestroyBagPop(string Name)
    {
        if (!m_BagPopDic.Remove(Name, out var pop))
        {
            Log.Warning($"No bag pop-up {Name} to destroy");
            return;
        }
        GameObject.Destroy(pop.GameObject);
    }

    /// <summary>Destroys every bag pop-up, mission and registered pop-up: the game starts over.</summary>
    public void Clear()
    {
        foreach (var pop in m_BagPopDic.Values) GameObject.Destroy(pop.GameObject);
        foreach (var mission in m_MissionDic.Values) GameObject.Destroy(mission.GameObject);
        foreach (var pop in m_PopDic.Values) GameObject.Destroy(pop.GameObject);
        m_BagPopDic.Clear();
        m_MissionDic.Clear();
        m_PopDic.Clear();
        m_MissionNow = null;
    }

    private string FreeKey(string name)
    {
        if (!m_PopDic.ContainsKey(name)) return name;
        for (var n = 2; ; n++)
            if (!m_PopDic.ContainsKey($"{name} ({n})")) return $"{name} ({n})";
    }

    private void Unregister(PopBase pop)
    {
        foreach (var (key, value) in m_PopDic)
        {
            if (value != pop) continue;
            m_PopDic.Remove(key);
            return;
        }
    }
}

using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// What these screens ask of the missions: which one is current (its MissionName value), going to another,
/// starting one from the title screen, emptying them, the title screen's guided tour and mission 7's fight.
/// Each hook falls back to the mission manager, game manager and guide when none is set; tests set their own.
/// </summary>
public static class MissionHooks
{
    // MissionName values these screens test for.
    public const int Mission1 = 0, Mission6 = 1, Mission7 = 3, Mission11 = 10, Mission13 = 12;

    /// <summary>The current mission's MissionName value, or -1 when no mission is open.</summary>
    public static Func<int>? CurrentMission;

    /// <summary>GoTo(value, save: true, previous scene object).</summary>
    public static Action<int, GameObject?>? GoTo;

    /// <summary>The game manager's StartMission(value): opens a mission from the title screen.</summary>
    public static Action<int>? StartMission;

    /// <summary>Empties the mission manager when progress is deleted.</summary>
    public static Action? ClearMissions;

    /// <summary>
    /// The guided tour of the title screen: taps at (x, y) within a radius, in order; the last sets "GuideEnd".
    /// The action runs once the last tap is set up.
    /// </summary>
    public static Action<IReadOnlyList<(float X, float Y, float Radius, string Operation)>, Action?>? GuideTaps;

    /// <summary>Opens a mission straight through the mission manager, without the overlay and the bag (the bonus games).</summary>
    public static Action<int>? OpenMission;

    /// <summary>Whether a mission can be built: its template is in the packages (or it was built before).</summary>
    public static Func<int, bool>? MissionExists;

    /// <summary>True while the current mission is mission 7 and in its fight.</summary>
    public static Func<bool>? IsInFight;

    /// <summary>Mission 7's ShowFaildPanel: reopens the skip-fight dialog.</summary>
    public static Action? ShowFaildPanel;

    public static int Current =>
        CurrentMission?.Invoke() ?? (MissionManager.Instance?.m_MissionNow is { } mission ? (int)mission.m_MissionName : -1);

    public static void Start(int mission)
    {
        if (StartMission != null) StartMission(mission);
        else if (MissionManager.Instance is { } missions) missions.OpenMission((MissionName)mission, null);
        else Log.Error($"No mission manager to start mission {mission}");
    }

    public static void Enter(int mission)
    {
        if (OpenMission != null) OpenMission(mission);
        else if (MissionManager.Instance is { } missions) missions.OpenMission((MissionName)mission, null);
        else Log.Error($"No mission manager to open mission {mission}");
    }

    public static bool Exists(int mission)
    {
        if (MissionExists != null) return MissionExists(mission);
        if (!Enum.IsDefined((MissionName)mission)) return false;
        var name = ((MissionName)mission).ToString();
        if (MissionManager.Instance is { } missions && missions.m_MissionDic.ContainsKey((MissionName)mission)) return true;
        return AssetBundleManager.Instance is { } assets
            && assets.GetLoadedAssetBundle(AssetBundleNames.prefabs, out var bundle) && bundle != null
            && bundle.m_AssetBundle.Contains(name);
    }

    public static void Go(int mission, GameObject? previous)
    {
        if (GoTo != null) GoTo(mission, previous);
        else if (GameManager.Instance is { } game) game.GoTo((MissionName)mission, true, previous);
        else Log.Error($"No game manager to go to mission {mission}");
    }

    public static void Clear()
    {
        if (ClearMissions != null) ClearMissions();
        else MissionManager.Instance?.Clear();
    }

    /// <summary>
    /// The guide taps one target after another; the last one's operation name marks the tour done.
    /// <paramref name="lastStepShown"/> runs when the last target is set up, not before: a tour left half-way
    /// (the game closed) has not shown its goal yet.
    /// </summary>
    public static void Tour(IReadOnlyList<(float X, float Y, float Radius, string Operation)> taps, Action? lastStepShown = null)
    {
        if (GuideTaps != null) { GuideTaps(taps, lastStepShown); return; }
        var guide = UIRoot.Instance?.m_Guide;
        if (guide == null) { Log.Error("No guide for the title screen's tour"); return; }
        void Step(int i)
        {
            if (i >= taps.Count) return;
            var (x, y, radius, operation) = taps[i];
            guide.InitClick(new System.Numerics.Vector2(x, y), radius, operation, () => Step(i + 1), Guide.TapStep);
            if (i == taps.Count - 1) lastStepShown?.Invoke();
        }
        Step(0);
    }

    public static void Reset()
    {
        CurrentMission = null; GoTo = null; StartMission = null; OpenMission = null; MissionExists = null; ClearMissions = null; GuideTaps = null; IsInFight = null; ShowFaildPanel = null;
    }
}

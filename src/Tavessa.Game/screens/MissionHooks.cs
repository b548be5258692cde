using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// What these screens ask of the mission manager: which mission is current (its MissionName value), going
/// to another mission, and mission 7's fight. The mission manager fills these when it starts. Without it
/// there is no current mission (-1) and a switch is logged and refused.
/// </summary>
public static class MissionHooks
{
    // MissionName values these screens test for.
    public const int Mission1 = 0, Mission6 = 1, Mission7 = 3, Mission11 = 10, Mission13 = 12;

    /// <summary>The current mission's MissionName value, or -1 when no mission is open.</summary>
    public static Func<int>? CurrentMission;

    /// <summary>GoTo(value, save: true, previous scene object).</summary>
    public static Action<int, GameObject?>? GoTo;

    /// <summary>True while the current mission is mission 7 and in its fight.</summary>
    public static Func<bool>? IsInFight;

    /// <summary>Mission 7's ShowFaildPanel: reopens the skip-fight dialog.</summary>
    public static Action? ShowFaildPanel;

    public static int Current => CurrentMission?.Invoke() ?? -1;

    public static void Go(int mission, GameObject? previous)
    {
        if (GoTo == null) Log.Error($"Mission hook GoTo is not connected; mission {mission} not opened");
        else GoTo(mission, previous);
    }

    public static void Reset()
    {
        CurrentMission = null; GoTo = null; IsInFight = null; ShowFaildPanel = null;
    }
}

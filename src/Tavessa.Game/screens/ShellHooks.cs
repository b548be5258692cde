using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The calls these windows make into the game manager and the mission framework that do not exist yet. Those parts connect their hook when they start; a hook that is not
/// connected logs which one is missing and does nothing else.
/// </summary>
public static class ShellHooks
{
    /// <summary>GameManager.BackToStart: leave the mission and show the start screen.</summary>
    public static Action? BackToStart;

    /// <summary>Mission 7 shows its fight panel again.</summary>
    public static Action? ReFight;

    public static void Call(Action? hook, string name)
    {
        if (hook == null) Log.Warning($"Screen hook {name} is not connected; skipped");
        else hook();
    }

    public static void Reset()
    {
        BackToStart = null; ReFight = null;
    }
}

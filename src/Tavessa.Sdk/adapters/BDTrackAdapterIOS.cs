/// <summary>The iOS event-tracking adapter; empty outside iOS builds.</summary>
public static class BDTrackAdapterIOS
{
    public static void InitBDTrack(string sAppID, string sAppName, bool isDebug) { }
    public static void registerEvent(string method) { }
    public static void loginEventByMethod(string method) { }
    public static void updateLevelEventWithLevel(int level) { }
    public static void questEventWithQuestID(string questID, string questType, string questName, int questNumer, string description) { }
    /// <summary>
    /// Takes its parameters as finished JSON text, where BDTrackAdapter.EventV3 takes a dictionary
    /// and serialises it itself; the two calls are therefore not interchangeable.
    /// </summary>
    public static void EventV3(string sEventID, string dicParamsJson) { }
}

using Tavessa.Engine.Json;

/// <summary>The event-tracking adapter; no tracking service is connected in this build.</summary>
public static class BDTrackAdapter
{
    public static void InitBDTrack(string sAppID, string sAppName, bool isDebug) { }
    public static void registerEvent(string method) { }
    public static void loginEventByMethod(string method) { }
    public static void updateLevelEventWithLevel(int level) { }
    public static void questEventWithQuestID(string questID, string questType, string questName, int questNumer, string description) { }

    /// <summary>Serialises the parameters as the tracking service would receive them, then drops them.</summary>
    public static void EventV3(string sEventID, Dictionary<string, string>? param)
    {
        var o = JsonNode.NewObject();
        foreach (var (k, v) in param ?? new()) o.Add(k, JsonNode.FromString(v));
        _ = o.ToJson().ToLowerInvariant();
    }
}

using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission2;

/// <summary>Progress written before a courtyard scene starts: what a player has done and holds at a point of the story.</summary>
internal static class Mission2Seeds
{
    /// <summary>Back from the bedroom after the tutorial: brush, dusty ink stone and rice paper in the bag.</summary>
    public static void ArrivedFromBedroom(GameDataManager data)
    {
        foreach (var key in new[]
                 {
                     "WatchCh1", "WatchChat2", "WatchChat3", "WatchChat4", "WatchChat5", "WatchChat54", "WatchChat55", "WatchChat56",
                     "WatchChat57", "WatchChat58", "WatchChat45", "GetM1Pen", "GetM1Vase", "SetM1Vase", "DrawM1Paint", "GetM1YanTai", "GetM1XuanPaper",
                 })
            data.SaveOperationData(key);
        for (var i = 1; i <= 18; i++) data.SaveOperationData("Guide" + i);
        data.SaveMissionData("ScriptChapter", 1);
        foreach (var item in new[] { "M1Pen", "M1YanTai", "M1XuanPaper" }) data.SaveGetBagData(item);
        data.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission2);
    }

    /// <summary>The first visit done: "6" seen.</summary>
    public static void Returned(GameDataManager data)
    {
        ArrivedFromBedroom(data);
        data.SaveOperationData("WatchChat6");
    }

    /// <summary>A later chapter with the courtyard's story told: no dialogue or card is due here.</summary>
    public static void LaterChapter(GameDataManager data, int chapter)
    {
        Returned(data);
        Done(data, "GetM2YanTai", "GetM1XuanPaper", "GetM3InkStick", "DrawM2Paint", "WatchMeet");
        foreach (var paragraph in new[] { "7", "8", "9", "15", "17", "19", "20" }) data.SaveOperationData(Window_Chat.SeenPrefix + paragraph);
        data.ChapterIndex = chapter;
    }

    public static void Hold(GameDataManager data, params string[] items)
    {
        foreach (var item in items) data.SaveGetBagData(item);
    }

    public static void Done(GameDataManager data, params string[] keys)
    {
        foreach (var key in keys) data.SaveOperationData(key);
    }
}

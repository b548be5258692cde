using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission13;

/// <summary>The memory's test helpers: a player in chapter 5 carried into the memory by "30", with a main bag of their own.</summary>
public static class M13Memory
{
    /// <summary>What the main bag holds on the way in; none of it may show in the memory.</summary>
    public static readonly string[] MainBag = { "M7Sword", "M5Spell1", "M5Spell2" };

    /// <summary>A game saved inside the memory; <paramref name="memoryBag"/> is already in the memory's own bag.</summary>
    public static MissionScene In(bool cardSeen, params string[] memoryBag)
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            d.ChapterIndex = 5;
            d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission13);
            foreach (var key in new[] { "WatchCh1", "WatchCh3", "WatchMeet", "WatchChat30" }) d.SaveOperationData(key);
            if (cardSeen) d.SaveOperationData(tavessa.Mission13.CardKey);
            foreach (var item in MainBag) d.SaveGetBagData(item);
            d.m_BagFileName = AppConst.BagFile2;
            d.InitBagData();
            foreach (var item in memoryBag) d.SaveGetBagData(item);
            d.m_BagFileName = AppConst.BagFile;
            d.InitBagData();
        });
        return scene;
    }

    /// <summary>Continues the saved game: the memory is built again and its bag switched in.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission13);
}

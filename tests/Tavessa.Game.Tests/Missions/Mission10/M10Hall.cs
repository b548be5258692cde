using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>The rainy clan hall's test helpers: the progress a player brings into chapter 4 and later.</summary>
public static class M10Hall
{
    /// <summary>The chapter-4 card and both map lessons are behind the player.</summary>
    public static readonly string[] Arrived = { tavessa.Mission10.WatchCh4 };

    /// <summary>A rainy hall in <paramref name="chapter"/> with <paramref name="done"/> saved, <paramref name="flags"/> set and <paramref name="bag"/> held.</summary>
    public static MissionScene In(int chapter, IEnumerable<string> done, IEnumerable<string> flags, params string[] bag)
    {
        var scene = MissionScene.SavedAt(MissionName.Mission10, chapter, new[] { "WatchCh1", "WatchCh2", "WatchCh3", "WatchMeet", "GetM11Map" }.Concat(done), bag);
        scene.Seed(d =>
        {
            foreach (var flag in flags) d.SavePurchaseInfo(flag);
        });
        return scene;
    }

    /// <summary>A hall whose card and map lesson were seen.</summary>
    public static MissionScene Settled(int chapter, IEnumerable<string> done, params string[] bag) =>
        In(chapter, done.Append(tavessa.Mission10.WatchCh4), new[] { Mission10MapGuide.FirstStep, Mission10MapGuide.LastStep }, bag);

    /// <summary>Starts the game on the saved hall, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission10);

    public static int Count(MissionScene scene, string item) => scene.Data.m_BagData.Count(i => i == item);
}


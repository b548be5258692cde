using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission5;

/// <summary>The clan hall's test helpers: the progress a player brings into chapters 3 to 5, and the hall's work in play order.</summary>
public static class M5Hall
{
    /// <summary>The hall's chapter-3 work before the book, in play order.</summary>
    public static readonly string[] Rituals = { "GetM5Candle", "M5WashHand", "M5WipeHand", "M5Kneel" };

    /// <summary>The book and its three paragraphs.</summary>
    public static readonly string[] BookRead = { "GetM5ChatBook", "WatchChat21", "WatchChat22", "WatchChat23" };

    /// <summary>A hall in <paramref name="chapter"/> with <paramref name="done"/> saved and <paramref name="bag"/> held; start with <see cref="Arrive"/>.</summary>
    public static MissionScene In(int chapter, IEnumerable<string> done, params string[] bag) =>
        // The chapter cards of the earlier scenes were seen; the story arrived here through "20".
        MissionScene.SavedAt(MissionName.Mission5, chapter, new[] { "WatchCh1", "WatchCh3", "WatchMeet", "WatchChat20" }.Concat(done), bag);

    /// <summary>Starts the game on the saved hall, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission5);

    public static tavessa.Mission5 Hall(MissionScene scene) => scene.MissionAs<tavessa.Mission5>();

    /// <summary>The script line that traces pad points (digits 1-9, "1236" is 1 to 2 to 3 to 6) on a spell paper.</summary>
    public static string Trace(string paper, string points) =>
        "trace " + string.Join(" ", points.Select(p => $"//{paper}/m_DrawPanel/P{p}"));
}

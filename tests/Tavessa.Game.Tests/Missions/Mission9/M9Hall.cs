using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission9;

/// <summary>The main hall's test helpers: the progress a player brings to it and where its pop-ups are.</summary>
public static class M9Hall
{
    public const string ClosePop = "tap-at -540 -300\nwait 0.5";

    /// <summary>Chapter 2, first visit: the sword, the striker and the right mask in the bag.</summary>
    public static MissionScene ChapterTwo(params string[] bag) => With(2, Array.Empty<string>(), bag.Length > 0 ? bag : new[] { "M7Sword", "M6FireSuriko", "M6RightMask" });

    /// <summary>Chapter 7 with the hall's chapter-2 story done and the door open.</summary>
    public static MissionScene ChapterSeven(params string[] bag) =>
        With(7, new[] { "WatchChat14", "CutM9Talisman", "LightM9Candle", "GetJigsawBoard1", "SetM7LeftMask", "SetM6RightMask", "OpenM9Door", "WatchChat15", "WatchChat16", "WatchChat17" }, bag);

    /// <summary>Chapter 1's story as the courtyard tells it, so that arriving there plays only what chapter 2 adds.</summary>
    private static readonly string[] ChapterOneDone =
    {
        "WatchCh1", "WatchChat2", "WatchChat6", "WatchChat7", "WatchChat8", "WatchChat9", "GetM2YanTai", "GetM1XuanPaper", "GetM3InkStick", "DrawM2Paint",
    };

    public static MissionScene With(int chapter, string[] done, string[] bag)
    {
        var guides = Enumerable.Range(1, 18).Select(i => "Guide" + i);
        return MissionScene.SavedAt(MissionName.Mission9, chapter, ChapterOneDone.Concat(done).Concat(guides), bag, 22);
    }

    /// <summary>Starts the game on the saved hall, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene) => scene.Continue(MissionName.Mission9);

    public static T Pop<T>(MissionScene scene) where T : PopBase =>
        scene.MissionAs<tavessa.Mission9>().m_Pops.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} in Mission9");
}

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
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            foreach (var key in ChapterOneDone.Concat(done)) d.SaveOperationData(key);
            for (var i = 1; i <= 18; i++) d.SaveOperationData("Guide" + i);
            foreach (var item in bag) d.SaveGetBagData(item);
            for (var step = 1; step <= 22; step++) d.StepNow = step;
            d.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission9);
            d.ChapterIndex = chapter;
        });
        return scene;
    }

    /// <summary>Starts the game on the saved hall, as a player continuing there would.</summary>
    public static void Arrive(MissionScene scene)
    {
        scene.Start();
        // The bag scrolls to its newest items just after a boot; a tap on a slot waits for it to settle.
        scene.Play("until mission Mission9\nwait 0.5");
    }

    public static T Pop<T>(MissionScene scene) where T : PopBase =>
        scene.MissionAs<tavessa.Mission9>().m_Pops.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} in Mission9");
}

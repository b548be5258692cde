using System.IO.Compression;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>A scene this build has no template for, reached from the game as a player reaches it: no black screen, no lost taps.</summary>
public class MissingSceneTests
{
    private const string Told = "This place could not be loaded. You are back where you were.";

    /// <summary>A copy of the built content whose templates package lacks <paramref name="template"/>, as a broken install would.</summary>
    private static string ContentWithout(TempFolder folder, string template)
    {
        var from = Path.Combine(MissionScene.BuiltContent(), "AssetBundles", "Linux");
        var to = Path.Combine(folder.Path, "AssetBundles", "Linux");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        using (var prefabs = ZipFile.Open(Path.Combine(to, "prefabs.pak"), ZipArchiveMode.Update))
            prefabs.GetEntry(template + ".json")!.Delete();
        return folder.Path;
    }

    [Fact]
    public void The_maps_other_face_disc_to_a_missing_scene_tells_the_player_and_keeps_the_scene_and_the_taps()
    {
        using var content = new TempFolder();
        using var scene = new MissionScene(assets: ContentWithout(content, nameof(MissionName.Mission8)));
        scene.Seed(d => Mission3.M3Yard.Write(d, Mission3.M3Yard.BeforeFirstVisit, new[] { "M1Pen", "M1XuanPaper", "M2YanTai" }, 4));
        scene.Restart();
        scene.Play("""
            expect mission Mission3
            tap //Btn_Map
            until window Window_Map open
            wait 0.5
            tap //Btn_Exchange
            wait 1
            """);

        Assert.Equal(Told, scene.Root.m_FloatingText!.Content);
        Assert.False(scene.Root.IsLoadingBlocking);
        Assert.Equal((int)MissionName.Mission3, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        scene.Play("key Escape\nwait 0.5\nexpect mission Mission3\nexpect window Window_Map closed");
        scene.Restart();
        scene.Play("expect mission Mission3");
    }
}

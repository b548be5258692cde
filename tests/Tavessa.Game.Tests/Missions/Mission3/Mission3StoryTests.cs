using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission3;

/// <summary>The yard's dialogue triggers: "7" when the ink stick is the last writing thing, "35" in the ending.</summary>
public class Mission3StoryTests
{
    [Fact]
    public void Paragraph7WaitsForAllThreeWritingThings()
    {
        using var scene = M3Yard.With(1, new[] { "OpenM3Shed", "GetM3Shovel", "SetM3BeanPowder", "ShovelM3Ground1", "ShovelM3Ground2" }, Array.Empty<string>());
        scene.Seed(d => d.m_MissionDic.Remove("GetM1XuanPaper"));
        M3Yard.Arrive(scene);
        scene.Play("tap //GetM3InkStick\nwait 2\nexpect chat none\nexpect unsaved WatchChat7");
    }

    [Fact]
    public void TheEndingMemoryPlaysUnsavedAndAsksForMission1()
    {
        using var scene = M3Yard.InChapter(5);
        M3Yard.Arrive(scene);
        scene.Data.m_IsEndTime = true;
        scene.Play("until chat 35\nexpect visible //m_MemoryGo");
        scene.FinishChat();
        // The memory leads to the bedroom without saving the scene: a kill now brings the yard back.
        scene.Play("until mission Mission1\nexpect unsaved WatchChat35\nexpect saved LastScene 4");
    }
}

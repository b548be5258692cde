using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission10;

/// <summary>The chapter map between the two faces of the clan hall: the current place marked, the switch both ways.</summary>
public class MapSwitchTests
{
    [Fact]
    public void TheMapMarksTheHallAndSwitchesItsFacesBothWays()
    {
        using var scene = M10Hall.Settled(4, Array.Empty<string>());
        M10Hall.Arrive(scene);
        scene.Play("tap //TopRight/Btn_Map\nwait 0.5\nexpect window Window_Map open");
        var map = (Window_Map)WindowManager.Instance!.m_windowDic[WindowName.Window_Map];
        // Mission10 (value 7) and Mission5 (value 6) share place 3.
        Assert.Same(map.m_NameSprites[1], map.m_NamesBg[3]!.Sprite);
        Assert.All(map.m_NamesBg.Where((_, i) => i != 3), bg => Assert.Same(map.m_NameSprites[0], bg!.Sprite));
        scene.Play("tap //Board/Btn_Exchange\nuntil mission Mission5 3\nwait 2\nexpect window Window_Map closed");
        Assert.Equal((int)MissionName.Mission5, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        scene.Play("tap //TopRight/Btn_Map\nwait 0.5\ntap //Board/Btn_Exchange\nuntil mission Mission10 3");
        Assert.Equal((int)MissionName.Mission10, scene.Data.GetMissionData(AppConst.LastSceneTag, -1));
        scene.Play("wait 2\nexpect window Window_CW closed\nexpect chat none");
    }
}

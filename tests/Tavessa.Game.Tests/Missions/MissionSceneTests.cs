namespace Tavessa.Game.Tests.Missions;

/// <summary>The built content boots to the start screen without an error.</summary>
public class MissionSceneTests
{
    [Fact]
    public void BuiltContentBootsToTheStartScreen()
    {
        using var scene = new MissionScene();
        scene.Play("until window Window_Start open\nexpect visible //Btn_Start");
        Assert.Empty(scene.Errors);
    }
}

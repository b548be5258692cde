using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class UIRootTemplateTests
{
    private static string RepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavessa.sln"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("repository root not found from " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData(1920, 1080, true, 1f)]
    [InlineData(1024, 768, false, 0f)]
    public void The_authored_UI_root_builds_without_problems_and_fits_the_screen(int width, int height, bool matchHeight, float match)
    {
        var content = new GameContent();
        content.Prefab("UIRoot", File.ReadAllText(RepositoryFile("content/prefabs/UIRoot.json")));
        using var log = new LogRecorder();
        using var game = new BootedGame(content, waitForInit: false);
        game.Host.World.Screen.ScreenSize = new System.Numerics.Vector2(width, height);
        game.WaitForStart();

        var root = UIRoot.Instance!;
        Assert.Empty(log.Errors);
        Assert.Equal(new[] { "UIRoot/m_WindowPanels/Down", "UIRoot/m_WindowPanels/Mid", "UIRoot/m_WindowPanels/Top" },
            root.m_WindowPanels.Select(p => p!.Path));
        Assert.Equal("UIRoot/m_GameMask/m_MissionPanel", root.m_MissionPanel!.Path);
        Assert.False(root.m_PopsGo!.ActiveSelf);
        Assert.Equal(matchHeight, root.m_MatchHeight);
        Assert.Equal(match, root.GetComponent<Tavessa.Engine.UI.CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal("UIRoot/m_WindowPanels/Mid/Window_Start", WindowManager.Instance!.GetWindow<WindowBase>(WindowName.Window_Start)!.Transform.Path);
    }
}

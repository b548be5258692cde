/*
 * Presses Escape through the scene script and checks which pop-up or window is open after each
 * press. One press must do one thing only, so the tests check what stayed closed as well as what
 * closed. The scenes start from a seeded room, from the title screen or from a new game, because
 * Escape acts differently in each.
 */
using Tavessa.Game.Tests.Missions.Mission1Scene;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Desktop;

/// <summary>Escape over the built game: the topmost pop-up or window closes, an empty scene opens the settings.</summary>
public class EscapeInSceneTests
{
    [Fact]
    public void Escape_closes_a_puzzle_pop_up_then_a_window_over_the_scene_then_opens_the_settings()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.Painted);
        scene.Start();
        scene.Play("wait 1\ntap //Btn_Open_M1Box\nwait 1\nexpect pop M1Box");
        // The settings must stay closed here: the press that closes the pop-up is used up by it.
        scene.Play("key Escape\nwait 0.5\nexpect pop none\nexpect window Window_Setting closed");

        scene.Play("key Escape\nwait 0.5\nexpect window Window_Setting open");
        scene.Play("key Escape\nwait 0.5\nexpect window Window_Setting closed\nexpect pop none");

        // A dialog over a pop-up goes first, then the pop-up.
        scene.Play("tap //Btn_Open_M1Box\nwait 1\nexpect pop M1Box");
        // Opens the Window_CW dialog over the pop-up. Escape must only dismiss it, so the store
        // stays closed and M1Box stays open.
        DialogHooks.GoldNotEnough();
        scene.Play("wait 0.5\nexpect window Window_CW open\nkey Escape\nwait 0.5\nexpect window Window_CW closed\nexpect window Window_Store closed\nexpect pop M1Box");
        scene.Play("key Escape\nwait 0.5\nexpect pop none");
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void On_the_title_screen_Escape_and_the_settings_button_open_the_settings_without_the_way_back_to_the_title()
    {
        // Neither Seed nor Start is called, so the scene stays on the title screen.
        using var scene = new MissionScene();
        scene.Play("until window Window_Start open\nwait 1\nkey Escape\nwait 0.5\nexpect window Window_Setting open\nexpect hidden //Btn_BackToStart");
        scene.Play("key Escape\nwait 0.5\nexpect window Window_Setting closed\nexpect window Window_Start open");
        scene.Play("tap //Btn_Settings\nwait 0.5\nexpect window Window_Setting open");

        // Sound switched off in the settings: the title screen's own sound button says so too.
        var start = WindowManager.Instance!.GetWindow<Window_Start>(WindowName.Window_Start)!;
        // Sound starts switched on, so one press turns it off. The title window was fetched
        // beforehand and must change its own picture without being reopened.
        Window_Setting.OpenWindow()!.Btn_Sound();
        Assert.False(scene.Data.IsOpenSound);
        Assert.Same(start.m_SoundOffSprites[0], start.m_SoundImage_ios!.Sprite);
    }

    [Fact]
    public void Escape_leaves_the_tutorial_spotlight_alone()
    {
        using var scene = new MissionScene();
        scene.Seed(Mission1Arrival.FromNewGame);
        scene.Start();
        // These three dialogues, played in this order from a new game, lead to the visible
        // m_Guide.
        scene.Chat("3");
        scene.Chat("4");
        scene.Chat("54");
        scene.Play("wait 1\nexpect visible //m_Guide\nkey Escape\nwait 0.5\nexpect visible //m_Guide\nexpect window Window_Setting closed");
        // The tap goes to a position, not to a named object. The pop-up it opens also ignores
        // Escape, unlike M1Box above.
        scene.Play("tap-at -332 150\nwait 1\nexpect pop m_PopVase\nkey Escape\nwait 0.5\nexpect pop m_PopVase");
    }
}

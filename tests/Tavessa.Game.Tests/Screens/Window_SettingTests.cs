/*
 * Checks the settings window by running a whole screen scene and reading back what the player
 * would see and what is kept. A test builds a scene, opens the window, drives it with tap and key
 * commands or by calling its button methods, then compares window texts, sprites and sizes with
 * the scene's data and, for some choices, with the settings file. The scene must exist before a
 * window is opened, and is disposed when the test ends. Time passes through short runs of the
 * scene, which come before the first tap or key command.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_SettingTests
{
    /// <summary>
    /// Root of the tap paths below: a command appends the row and the button, so a renamed object
    /// anywhere along this path breaks the taps and not the direct method calls.
    /// </summary>
    private const string Panel = "//Window_Setting/m_ScroolTrans/Paper/m_SetttingGo";

    /// <summary>
    /// Codes run from 1 to 7 and wrap at both ends: 7 stepped by 1 gives 1, and 1 stepped by -1
    /// gives 7, so 0 and 8 are not results here.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 1)]
    [InlineData(1, -1, 7)]
    [InlineData(3, 1, 4)]
    [InlineData(3, -1, 2)]
    public void Language_codes_cycle_both_ways(int current, int step, int next) =>
        Assert.Equal(next, Window_Setting.NextLanguage(current, step));

    [Fact]
    public void The_language_arrows_switch_every_text_at_once_save_the_choice_and_cycle_past_the_end()
    {
        using var scene = new ScreenScene();
        var setting = Window_Setting.OpenWindow()!;
        var cw = Window_CW.OpenWindow()!;
        cw.ShowRewardGold(2);
        cw.Close();
        setting.Open();
        scene.Seconds(0.3f);
        Assert.Equal(("Settings", 2), (setting.m_TitleText!.Content, scene.Data.Language));

        scene.Run($"tap {Panel}/m_BtnLanguageGameGo/Btn_ChangeLanguage_Next");
        Assert.Equal(("Einstellungen", "Deutsch", 3), (setting.m_TitleText.Content, setting.m_LanguageText!.Content, scene.Data.Language));
        // Reading the file right after the tap proves that the button itself saves the choice; the
        // test makes no separate save call.
        Assert.Contains("\"Language\":3", tavessa.FileManager.ReadFile(AppConst.SettingFile));

        // Starting from 3, four steps reach 7, the highest code, so the next tap has to wrap to 1
        // and the tap after it has to come back to 7.
        for (var i = 0; i < 4; i++) setting.Btn_ChangeLanguage(1);
        Assert.Equal(7, scene.Data.Language);
        scene.Run($"tap {Panel}/m_BtnLanguageGameGo/Btn_ChangeLanguage_Next");
        Assert.Equal((1, "设置"), (scene.Data.Language, setting.m_TitleText.Content));
        scene.Run($"tap {Panel}/m_BtnLanguageGameGo/Btn_ChangeLanguage_Previous");
        Assert.Equal(7, scene.Data.Language);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_sound_button_silences_and_restores_music_and_rain_in_a_rainy_mission()
    {
        using var scene = new ScreenScene();
        // The mission is made the current one before the music starts, so that the rain can be
        // checked beside the music.
        var mission = new Tavessa.Engine.GameObject("Mission7", scene.World).AddComponent<RainMission>();
        mission.m_MissionName = MissionName.Mission7;
        MissionManager.Instance!.m_MissionNow = mission;
        var sound = SoundManager.Instance!;
        sound.PlayBGM(SoundName.bgm_realscene);
        var setting = Window_Setting.OpenWindow()!;
        scene.Seconds(0.3f);
        var button = setting.m_SoundImage_ios!;
        Assert.True(sound.m_RainBGM!.IsPlaying);

        scene.Run($"tap {Panel}/m_IosGooleBtnsGo/Btn_Sound");
        Assert.False(scene.Data.IsOpenSound);
        Assert.Equal((false, false), (sound.m_ASBGM!.IsPlaying, sound.m_RainBGM.IsPlaying));
        // In both sprite arrays index 0 is the picture at rest and index 1 the one shown while the
        // button is pressed.
        Assert.Same(setting.m_SoundOffSprites[0], button.Sprite);
        Assert.Same(setting.m_SoundOffSprites[1], setting.m_SoundButton_ios!.SpriteState.PressedSprite);

        scene.Run($"tap {Panel}/m_IosGooleBtnsGo/Btn_Sound");
        Assert.True(scene.Data.IsOpenSound);
        Assert.Equal((true, true), (sound.m_ASBGM.IsPlaying, sound.m_RainBGM.IsPlaying));
        // This looks at the other sound image, not the `_ios` one checked above, so one tap has to
        // keep both in step.
        Assert.Same(setting.m_SoundOnSprites[0], setting.m_SoundImage!.Sprite);
    }

    /// <summary>
    /// Adds nothing to its base; it gives `AddComponent` a concrete type, and the test itself sets
    /// which mission it stands for.
    /// </summary>
    private sealed class RainMission : MissionBase
    {
    }

    [Fact]
    public void Deleting_progress_keeps_the_language_and_sound_chosen_in_the_settings()
    {
        using var scene = new ScreenScene();
        scene.Data.GoldCount = 12;
        var setting = Window_Setting.OpenWindow()!;
        // One step back from the starting language 2 gives 1, and the button turns the sound off.
        // Both now differ from their starting values, so a reset that touched them would show.
        setting.Btn_ChangeLanguage(-1);
        setting.Btn_Sound();

        scene.Data.ResetGame();

        // The expected gold comes from a fresh settings object, so this test needs no change when
        // the starting amount does.
        Assert.Equal((1, false, new SetttingData().GoldCount), (scene.Data.Language, scene.Data.IsOpenSound, scene.Data.GoldCount));
    }

    [Fact]
    public void Both_button_backgrounds_follow_a_long_back_label_and_keep_244_for_a_short_one()
    {
        using var scene = new ScreenScene();
        var setting = Window_Setting.OpenWindow()!;
        Assert.Equal(244f, setting.m_BackStartBgTrans!.SizeDelta.X);

        // The text is replaced under its key before the refresh, because the refresh is what
        // brings it into the label and resizes the backgrounds.
        LanguageManager.Instance!.m_TextDic["134"] = "A back-to-the-title label far longer than any button";
        setting.RefreshLanuageText();

        // The expected width is the label's preferred width plus 10. The check against 244 makes
        // sure that the text really is too long for the minimum, as otherwise the test would prove
        // nothing.
        var wide = setting.m_BackText!.PreferredWidth + 10f;
        Assert.True(wide > 244f);
        Assert.Equal((wide, 54f), (setting.m_BackStartBgTrans.SizeDelta.X, setting.m_BackStartBgTrans.SizeDelta.Y));
        Assert.Equal(setting.m_BackStartBgTrans.SizeDelta, setting.m_LanguageBgTrans!.SizeDelta);
    }

    [Fact]
    public void Back_to_start_closes_and_hands_over_and_Escape_closes_the_window()
    {
        using var scene = new ScreenScene();
        var back = 0;
        ShellHooks.BackToStart = () => back++;
        var setting = Window_Setting.OpenWindow()!;
        scene.Seconds(0.3f);
        // With no game shown (the title screen) there is nothing to go back from.
        Assert.False(setting.m_BackStartGo!.ActiveSelf);
        setting.Btn_BackToStart();
        Assert.Equal((1, false), (back, setting.GameObject.ActiveSelf));

        // The button has just closed the window, so it is opened again to give Escape something to
        // close.
        Window_Setting.OpenWindow();
        scene.Run("key Escape");
        Assert.False(setting.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_text_speed_row_cycles_both_ways_is_saved_and_the_headless_game_offers_no_full_screen()
    {
        using var scene = new ScreenScene();
        var setting = Window_Setting.OpenWindow()!;
        Assert.Equal("Text speed: Normal", setting.m_TextSpeedText!.Content);
        // The order is Slow, Normal, Fast, Instant, with a wrap. From Normal, three steps forward
        // pass Fast and Instant and land on Slow; one step back from there wraps to Instant, which
        // the file holds as 3.
        setting.Btn_ChangeTextSpeed(1);
        Assert.Equal(("Text speed: Fast", TextSpeeds.Fast), (setting.m_TextSpeedText.Content, scene.Data.TextSpeed));
        setting.Btn_ChangeTextSpeed(1);
        setting.Btn_ChangeTextSpeed(1);
        Assert.Equal(("Text speed: Slow", TextSpeeds.Slow), (setting.m_TextSpeedText.Content, scene.Data.TextSpeed));
        setting.Btn_ChangeTextSpeed(-1);
        Assert.Equal(TextSpeeds.Instant, scene.Data.TextSpeed);
        Assert.Contains("\"TextSpeed\":3", tavessa.FileManager.ReadFile(AppConst.SettingFile));
        Assert.False(setting.m_FullScreenGo!.ActiveSelf);
    }
}

/*
 * Follows the game from boot to the open start window, through a restart and through a boot that
 * cannot finish. Booting builds the asset manager first. The game data and the other managers
 * follow once the packages are open, and m_Init then turns true. The remaining tests check that
 * game speed and a closed advert reach the sound channels.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_fresh_boot_builds_the_managers_in_order_and_opens_the_start_window()
    {
        // The recorder is made before the game so that the check for an empty error list covers
        // the whole boot.
        using var log = new LogRecorder();
        using var game = new BootedGame(systemLanguage: "ja-JP");

        var manager = game.Manager;
        Assert.True(manager.m_Init);
        // Components are listed in the order they were added, so this fixes the order in which the
        // managers are built.
        Assert.Equal(
            new[] { typeof(RectTransform), typeof(GameManager), typeof(AssetBundleManager), typeof(GameDataManager), typeof(CoroutineManager),
                    typeof(LanguageManager), typeof(SoundManager), typeof(WindowManager), typeof(MissionManager) },
            manager.GameObject.Components.Select(c => c.GetType()));
        var start = WindowManager.Instance!.GetWindow<WindowBase>(WindowName.Window_Start);
        Assert.NotNull(start);
        Assert.Equal("UIRoot/Mid/Window_Start", start.Transform.Path);
        Assert.True(start.GameObject.ActiveInHierarchy);

        var data = GameDataManager.Instance!;
        // A new save has 5 gold and chapter 1, and the system language ja-JP gives language 6.
        // That is the Japanese column of the text rows, hence "スタート" below.
        Assert.Equal((5, 1, 6), (data.GoldCount, data.ChapterIndex, data.Language));
        Assert.InRange(data.InstallTime, L_SDK.Tools.GetNowTimeStamp() - 2L, L_SDK.Tools.GetNowTimeStamp());
        // The hold-back counts down from 480 s as frames pass.
        Assert.InRange(AdManager.Instance!.interstitialAdWaitTime, 479f, 480f);
        Assert.NotNull(game.Host.World.Find(L_SDK.LSDK.ObjectName));
        Assert.Equal("スタート", LanguageManager.Instance!.GetText(TextID.BtnStart));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_restart_gets_new_managers_and_keeps_the_install_time()
    {
        using var game = new BootedGame();
        var firstManager = game.Manager;
        var firstData = GameDataManager.Instance!;
        var installed = firstData.InstallTime;
        // Eleven differs from the 5 of a new save, so finding it after the restart shows that the
        // save was read back.
        firstData.GoldCount = 11;
        // The clock moves on so that an install time written anew at the restart would differ from
        // the first one.
        game.Host.Clock.Advance(3600);

        game.Restart();

        Assert.NotSame(firstManager, game.Manager);
        Assert.NotSame(firstData, GameDataManager.Instance);
        // Both managers must belong to the host's present world, not to the one from before the
        // restart.
        Assert.Same(game.Host.World, GameDataManager.Instance!.World);
        Assert.Same(game.Host.World, WindowManager.Instance!.World);
        Assert.Equal(installed, GameDataManager.Instance.InstallTime);
        Assert.Equal(11, GameDataManager.Instance.GoldCount);
    }

    [Fact]
    public void Without_a_UI_root_template_start_up_stops_with_a_line_saying_so()
    {
        var content = new GameContent();
        content.Packages["prefabs"].Remove("UIRoot.json");
        using var log = new LogRecorder();
        // The constructor still returns although start-up fails, because its wait looks at whether
        // the packages are open and not at m_Init.
        using var game = new BootedGame(content);

        Assert.False(game.Manager.m_Init);
        Assert.Null(GameDataManager.Instance);
        Assert.True(log.Has(LogLevel.Error, "Start-up stopped: the UI root could not be built from the template UIRoot"));
    }

    [Fact]
    public void Nothing_runs_per_frame_before_the_packages_are_open()
    {
        using var game = new BootedGame(waitForInit: false);

        Assert.False(game.Manager.m_Init);
        Assert.True(AssetBundleManager.Instance!.IsLoadAseetBundle);
        Assert.Null(GameDataManager.Instance);
        game.WaitForStart();
        Assert.True(game.Manager.m_Init);
    }

    [Fact]
    public void Game_speed_scales_time_and_the_pitch_of_all_three_channels()
    {
        using var game = new BootedGame();

        game.Manager.GameTimeScale(0.5f);

        Assert.Equal(0.5f, game.Host.World.Time.TimeScale);
        var sound = SoundManager.Instance!;
        Assert.All(new[] { sound.m_ASBGM!, sound.m_RainBGM!, sound.m_ASEffect! }, s => Assert.Equal(0.5f, s.Pitch));
    }

    [Fact]
    public void A_closed_rewarded_advert_resumes_the_music()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        sound.PlayBGM(SoundName.bgm_realscene);
        sound.PauseBGM();

        // The handler is a static delegate that start-up must have filled; without a subscriber
        // this line would throw.
        AdManager.OnRewardClose!.Invoke();

        Assert.True(sound.m_ASBGM!.IsPlaying);
    }
}

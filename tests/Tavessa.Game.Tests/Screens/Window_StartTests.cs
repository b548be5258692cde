/*
 * Checks the title screen: starting and continuing a game, deleting progress, the characters that
 * appear, the ending announcements with their tour, the bonus entries, the developer tools and the
 * layout. Tests build a `ScreensGame`, whose `Calls` list records dialogs, notices and mission
 * starts as text, so many of them assert on that list and not on real dialogs. A dialog's yes is
 * played by invoking `PendingConfirm`. Unlocks are written as purchase flags in the game data
 * before the screen is asked to react to them. Static hooks are replaced after the game is built,
 * where a test needs its own.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_StartTests
{
    /// <summary>
    /// Fetches the title window from the game's window manager without asking for it to be opened.
    /// A missing window throws here with a clear message, not later as a null reference. Tests that
    /// need a window opened through the game, for example before real taps, use `game.Open`
    /// instead.
    /// </summary>
    private static Window_Start Start(ScreensGame game) =>
        game.Windows.GetWindow<Window_Start>(WindowName.Window_Start) ?? throw new InvalidOperationException("no start screen");

    [Fact]
    public void Start_begins_a_new_game_at_mission_2_and_later_continues_the_saved_scene()
    {
        using var game = new ScreensGame();
        var start = Start(game);
        start.Btn_Start();
        Assert.Equal(new[] { "Start 2" }, game.Calls);
        Assert.False(game.IsOpen(WindowName.Window_Start));

        // The saved scene has to be picked up by a restarted game. After the restart the ad
        // service and the start hook are set again and the list is cleared, so it holds just the
        // second start: mission 9 instead of the new game's 2.
        game.Data.SaveMissionData(AppConst.LastSceneTag, 9);
        game.Game.Restart();
        RewardAds.Current = game.Ads;
        game.Calls.Clear();
        MissionHooks.StartMission = m => game.Calls.Add($"Start {m}");
        Start(game).Btn_Start();
        Assert.Equal(new[] { "Start 9" }, game.Calls);
    }

    [Fact]
    public void Deleting_progress_keeps_language_and_sound_and_starts_over_with_five_gold()
    {
        using var game = new ScreensGame();
        var data = game.Data;
        // Each value differs from what a new game has, so both outcomes can be told apart:
        // language 4 and sound off must survive, while 40 gold must become 5 and chapter 6 must
        // become 1.
        data.Language = 4;
        data.IsOpenSound = false;
        data.GoldCount = 40;
        data.ChapterIndex = 6;
        data.SaveMissionData(AppConst.LastSceneTag, 9);
        game.Buy(3);
        data.SaveGetBagData("M3Broom");
        // The common window is open before the deletion, because its mail object and its gold text
        // must follow the change without being opened again.
        var common = game.Open<Window_Common>(WindowName.Window_Common);
        Assert.True(common.m_ChangeMail!.GameObject.ActiveSelf);

        var start = game.Open<Window_Start>(WindowName.Window_Start);
        start.Btn_DeleteInfos();
        // Nothing goes before the player confirms.
        Assert.Contains("DeleteConfirm", game.Calls);
        Assert.Equal(40, data.GoldCount);
        Assert.True(Window_Tips.IsBought(3));
        // Plays the player's yes; the deletion happens inside this callback.
        game.PendingConfirm!();
        Assert.Equal(4, data.Language);
        Assert.False(data.IsOpenSound);
        Assert.Equal(5, data.GoldCount);
        Assert.Equal(1, data.ChapterIndex);
        Assert.False(Window_Tips.IsBought(3));
        Assert.Empty(data.m_BagData);
        Assert.Contains("ClearMissions", game.Calls);
        Assert.False(common.m_ChangeMail.GameObject.ActiveSelf);
        Assert.Equal("5", common.m_GoldText!.Content);

        game.Game.Restart();
        // Read through `Instance` again and not through `data`, so the check sees what the
        // restarted game holds rather than an object from before the restart.
        Assert.Equal(4, GameDataManager.Instance!.Language);
        Assert.False(GameDataManager.Instance.IsOpenSound);
        // The saved scene is gone as well, so the starting mission falls back to that of a new
        // game.
        Assert.Equal(Window_Start.NewGameMission, Window_Start.StartingMission);
    }

    /// <summary>
    /// The count is one character that needs no flag plus one for each flag: no flags give 1, two
    /// flags give 3.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1)]
    [InlineData(new[] { "UnLockXXYDemon" }, 2)]
    [InlineData(new[] { "UnLockXXYDemon", "UnLockBaiHu" }, 3)]
    public void Each_earned_character_joins_those_that_may_appear(string[] flags, int count)
    {
        Assert.Equal(count, Window_Start.CharacterCount(flags.Contains));
        using var game = new ScreensGame();
        game.Buy();
        foreach (var flag in flags) game.Data.SavePurchaseInfo(flag);
        var start = Start(game);
        var seen = new HashSet<int>();
        // The pick is random, so sixty draws are collected in a set. If the draws are even,
        // missing a given one of three characters has a chance of (2/3)^60, about 3 in 100
        // billion. The comparison below also fails if an unearned index turns up.
        for (var i = 0; i < 60; i++)
        {
            start.RandomChacater();
            seen.Add(start.ShownCharacter);
        }
        Assert.Equal(Enumerable.Range(0, count), seen.Order());
    }

    [Fact]
    public void The_shown_character_is_built_from_its_own_template_and_shown_again_later()
    {
        // Loads the template of each character from the repository's real content, under the name
        // of its enum value, so a broken template file fails this test too.
        using var game = new ScreensGame(content =>
        {
            foreach (var name in Enum.GetNames<ChacaterName>())
                content.Prefab(name, File.ReadAllText(ScreensGame.RepositoryFile($"content/prefabs/{name}.json")));
        });
        game.Data.SavePurchaseInfo("UnLockXXYDemon");
        game.Data.SavePurchaseInfo("UnLockBaiHu");
        var start = Start(game);
        var built = new Dictionary<int, ChacaterBase>();
        // Stops as soon as all three characters have been built. The count checked after the loop
        // catches the case where sixty draws were not enough.
        for (var i = 0; i < 60 && built.Count < 3; i++)
        {
            start.RandomChacater();
            var shown = start.m_ChGos[start.ShownCharacter]!;
            Assert.True(shown.ActiveSelf);
            Assert.Same(start.m_ChacaterParent, shown.Transform.Parent);
            // Exactly one character may be active. Entries not built yet are null, which the
            // pattern simply does not match.
            Assert.Single(start.m_ChGos, go => go is { ActiveSelf: true });
            var character = shown.GetComponent<ChacaterBase>()!;
            // The shown index doubles as the enum value, so the order of `ChacaterName` and that
            // of `m_ChGos` must stay the same.
            Assert.Equal((ChacaterName)start.ShownCharacter, character.m_ChacaterName);
            // A character that comes round again must be the very component built earlier, not a
            // second copy.
            if (built.TryGetValue(start.ShownCharacter, out var earlier)) Assert.Same(earlier, character);
            built[start.ShownCharacter] = character;
        }
        Assert.Equal(3, built.Count);
        // The casts and part counts show that the template's references were wired: index 0 needs
        // three eye sprites and an eye image, and index 2 needs three tail parts that are not
        // null.
        var girl = Assert.IsAssignableFrom<ChXXYBase>(built[0]);
        Assert.Equal(3, girl.m_EyeSprites.Length);
        Assert.NotNull(girl.m_EyeImage);
        Assert.Equal(3, Assert.IsType<ChBaiHu>(built[2]).m_TailTrans.Count(t => t != null));
    }

    [Fact]
    public void Two_new_endings_are_announced_one_after_the_other_once_the_tour_was_done()
    {
        using var game = new ScreensGame();
        // With this flag set the tour counts as done, so the two endings are announced without it.
        game.Data.SavePurchaseInfo("GuideEnd");
        game.Data.SavePurchaseInfo("UnlockEnd1");
        game.Data.SavePurchaseInfo("UnlockEnd2");
        var start = Start(game);
        start.Open();
        // Both endings are new, yet opening announces just the first; the second has to wait its
        // turn.
        Assert.Equal(new[] { "UnLock 2058" }, game.Calls.Where(c => c.StartsWith("UnLock")));
        start.Btn_Extra();
        start.Btn_ExtraBack();
        start.Btn_ExtraBack();
        // Going back twice adds one notice, not two: with both endings announced there is nothing
        // left, and neither is repeated.
        Assert.Equal(new[] { "UnLock 2058", "UnLock 2059" }, game.Calls.Where(c => c.StartsWith("UnLock")));
    }

    [Fact]
    public void The_first_announcement_offers_the_tour_to_the_new_bonus_entry()
    {
        using var game = new ScreensGame();
        // The tour flag is left unset here, so the yes to this notice starts the tour. The notice
        // texts follow the ending's number: 2058 for the first, 2059 for the second and 2060 for
        // the third.
        game.Data.SavePurchaseInfo("UnlockEnd3");
        var start = Start(game);
        start.Open();
        Assert.Contains("UnLock 2060", game.Calls);
        game.PendingConfirm!();
        // The tour is recorded as three targets, each beginning with its x and y position. The
        // last one is the entry of the ending: 190, 0 for the third, while the next test reaches
        // 0, 0 for the second.
        Assert.Contains("Guide 300,80,65 -285,0,79 190,0,79", game.Calls);
    }

    [Fact]
    public void The_tour_marks_its_ending_seen_only_when_it_reaches_the_entry()
    {
        using var game = new ScreensGame();
        // With the hook empty the tour runs on the real guide, so the test can complete it target
        // by target and look at the flags in between.
        MissionHooks.GuideTaps = null; // the real guide of the UI root
        var guide = UIRoot.Instance!.m_Guide!;
        game.Data.SavePurchaseInfo("UnlockEnd2");
        var start = Start(game);
        start.Open();
        game.PendingConfirm!();
        Assert.Equal((300f, 80f), (guide.m_TargetPos.X, guide.m_TargetPos.Y));
        Assert.False(game.Data.GetPurchaseInfo("GuideEnd2"));

        // Left half-way (the title screen shown again): the notice and its tour are offered again.
        guide.Complete();
        // One completion leads to the second target, which is not yet the entry, so the ending
        // must still count as unseen. That is what makes the reopened screen announce it again.
        Assert.False(game.Data.GetPurchaseInfo("GuideEnd2"));
        game.Calls.Clear();
        start.Close();
        start.Open();
        Assert.Contains("UnLock 2059", game.Calls);
        game.PendingConfirm!();

        // The tour has begun anew, so two completions are needed to get from the first target to
        // the third.
        guide.Complete();
        guide.Complete();
        Assert.Equal((0f, 0f, "GuideEnd"), (guide.m_TargetPos.X, guide.m_TargetPos.Y, guide.m_OperationName));
        // Two flags are set at two moments: the ending's own as soon as its entry is the target,
        // and the general tour flag when that last target is completed.
        Assert.True(game.Data.GetPurchaseInfo("GuideEnd2"));
        Assert.False(game.Data.GetPurchaseInfo("GuideEnd"));
        guide.Complete();
        Assert.True(game.Data.GetPurchaseInfo("GuideEnd"));
        Assert.False(guide.IsShowing);
    }

    [Fact]
    public void The_sound_button_switches_sound_and_remembers_it()
    {
        using var game = new ScreensGame();
        var start = Start(game);
        Assert.True(game.Data.IsOpenSound);
        start.Btn_SoundClick();
        Assert.False(game.Data.IsOpenSound);
        Assert.Same(start.m_SoundOffState, start.m_SoundButton_ios!.SpriteState);
        start.Btn_SoundClick();
        Assert.True(game.Data.IsOpenSound);
    }

    [Fact]
    public void The_debug_button_shows_only_after_enough_taps_and_stays()
    {
        using var developer = new Support.DeveloperSwitch(on: true);
        using var game = new ScreensGame();
        var start = Start(game);
        // Exactly `DebugTaps` taps must still show nothing; the one after them reveals the button.
        // A further tap must not hide it again.
        for (var i = 0; i < Window_Start.DebugTaps; i++) start.Btn_OpenDebug();
        Assert.False(start.m_DebugBtn!.ActiveSelf);
        start.Btn_OpenDebug();
        Assert.True(start.m_DebugBtn.ActiveSelf);
        start.Btn_OpenDebug();
        Assert.True(start.m_DebugBtn.ActiveSelf);
    }

    [Fact]
    public void The_hidden_corner_and_the_developer_panel_answer_real_taps()
    {
        using var developer = new Support.DeveloperSwitch(on: true);
        using var game = new ScreensGame();
        var start = game.Open<Window_Start>(WindowName.Window_Start);
        var corner = start.GameObject.Find("Btn_OpenDebug")!.Transform;
        var hits = new List<Tavessa.Engine.Events.RaycastResult>();
        // Casts a ray at the corner's place on the screen and expects the corner as the first hit.
        // Anything lying over it would swallow the taps below, and the failure message names what
        // was hit.
        Tavessa.Engine.Events.UiRaycaster.RaycastAll(game.World, game.ScreenPointOf(corner), hits);
        Assert.True(hits.Count > 0 && hits[0].GameObject == corner.GameObject, "top: " + string.Join(", ", hits.Select(h => h.GameObject?.Name)));
        // The `<=` gives one tap more than `DebugTaps`, the number that reveals the button.
        for (var i = 0; i <= Window_Start.DebugTaps; i++) game.Tap(corner);
        Assert.True(start.m_DebugBtn!.ActiveSelf, $"{start.debugcount} taps counted");
        game.Tap(start.m_DebugBtn.Transform);
        var panel = start.m_DebugBtn.GetComponent<DeveloperPanel>()!;
        Assert.True(panel.m_Panel!.ActiveSelf);
        game.Tap(start.GameObject.Find("m_DebugPanel/Btn_DebugCharacter")!.Transform);
        // No character has been earned in this game, so a random pick would stay at 0; showing 1
        // proves that the panel's button works without the unlock flags.
        Assert.Equal(1, start.ShownCharacter);
        game.Tap(start.GameObject.Find("m_DebugPanel/Open_Window_Store")!.Transform);
        Assert.True(game.IsOpen(WindowName.Window_Store));
    }

    [Fact]
    public void Outside_developer_mode_the_hidden_corner_counts_nothing()
    {
        using var game = new ScreensGame();
        var start = Start(game);
        var panel = start.m_DebugBtn!.GetComponent<DeveloperPanel>()!;
        // Developer mode goes off after the screen and its panel exist, so the button methods
        // themselves have to refuse. They are called directly, as if a tap had reached them.
        using var developer = new Support.DeveloperSwitch(on: false);
        // This is well past the threshold, so the button staying hidden cannot come from too few
        // taps.
        for (var i = 0; i <= Window_Start.DebugTaps * 2; i++) start.Btn_OpenDebug();
        panel.Btn_Toggle();
        panel.Btn_OpenWindow((int)WindowName.Window_Store);
        Assert.False(start.m_DebugBtn.ActiveSelf);
        Assert.False(panel.m_Panel!.ActiveSelf);
        Assert.False(game.IsOpen(WindowName.Window_Store));
    }

    [Fact]
    public void Each_extra_entry_stays_locked_until_its_ending_and_then_offers_what_it_holds()
    {
        using var game = new ScreensGame();
        var entered = new List<int>();
        // Mission 14, the one behind entry 1, is the single mission reported as existing. Entry 2
        // therefore meets the case of a mission that is not built.
        var built = new HashSet<int> { 14 };
        MissionHooks.OpenMission = entered.Add;
        MissionHooks.MissionExists = built.Contains;
        var start = game.Open<Window_Start>(WindowName.Window_Start);
        Assert.All(start.m_ExtraLocks, l => Assert.True(l!.ActiveSelf));
        Assert.All(start.m_ExtraOpen, o => Assert.False(o!.ActiveSelf));

        // Locked: the entry says how it opens and nothing starts.
        start.Btn_ExtraEntry(1);
        Assert.Contains($"Floating {ScreenAssets.Text(Window_Start.LockedEntryText)}", game.Calls);
        Assert.Empty(entered);

        // The endings are earned while the screen is already open, so the locks change when the
        // extra panel is opened below. `GuideEnd` keeps the tour out of the way.
        foreach (var n in new[] { 1, 2, 3 }) game.Data.SavePurchaseInfo("UnlockEnd" + n);
        game.Data.SavePurchaseInfo("GuideEnd");
        start.Btn_Extra();
        Assert.All(start.m_ExtraLocks, l => Assert.False(l!.ActiveSelf));
        Assert.All(start.m_ExtraOpen, o => Assert.True(o!.ActiveSelf));

        // A bonus game whose mission is not built yet keeps the title screen and says so.
        start.Btn_ExtraEntry(2);
        Assert.Empty(entered);
        Assert.True(game.IsOpen(WindowName.Window_Start));
        Assert.Contains($"Floating {ScreenAssets.Text(Window_Start.ComingSoonText)}", game.Calls);

        // The third ending has no game: its entry (tapped as the player does) shows the ending's words again.
        game.Run(0.3f);
        game.Tap(start.GameObject.Find("m_ExtraPanel/Extra3")!.Transform);
        // Entries are numbered from 1 but the notices are indexed from 0, so entry 3 uses index 2.
        Assert.Contains($"Floating {ScreenAssets.Text(Window_Start.EndingNotices[2])}", game.Calls);
        Assert.True(game.IsOpen(WindowName.Window_Start));

        // A bonus game opens straight through the mission manager, not as a story start with the bag and overlay.
        start.Btn_ExtraEntry(1);
        Assert.Equal(new[] { 14 }, entered);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("Start "));
        Assert.False(game.IsOpen(WindowName.Window_Start));
    }

    [Fact]
    public void The_rain_particles_are_clipped_to_the_rain_mask()
    {
        using var game = new ScreensGame();
        var start = Start(game);
        var rain = start.m_RainParticles!;
        // The particles must share the very material of the mask, not an equal one.
        Assert.Same(start.m_RainMask!.m_Material, rain.Material);
        // Corner 0 is the lower left and corner 2 the upper right, so these two are enough to
        // compare the whole rectangle.
        var corners = start.m_RainMask.Transform.GetWorldCorners();
        var clip = rain.ClipRect()!.Value;
        Assert.Equal(corners[0].X, clip.XMin, 1);
        Assert.Equal(corners[0].Y, clip.YMin, 1);
        Assert.Equal(corners[2].X, clip.XMax, 1);
        Assert.Equal(corners[2].Y, clip.YMax, 1);
        // Guards against a mask that matches its clip but is too small: it has to cover 1136 by
        // 640, with half a unit allowed for rounding.
        Assert.True(clip.Width >= 1136 - 0.5f && clip.Height >= 640 - 0.5f, $"clip {clip}");
    }

    /// <summary>
    /// The shapes run from 5:4 (1280 by 1024) to about 2.37:1 (2560 by 1080), so the canvas is
    /// tested both narrower and wider than 1136 by 640, which is about 1.78:1.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void The_background_and_the_rain_cover_the_window_whatever_its_shape(int width, int height)
    {
        using var game = new ScreensGame();
        var start = game.Open<Window_Start>(WindowName.Window_Start);
        // As the UI root sets it when the game starts in a window of that size.
        game.World.Screen.ScreenSize = new System.Numerics.Vector2(width, height);
        // A value of 1 scales the canvas by the window's height and 0 by its width. It has to be
        // set along with the size, and the short run after it lets the layout follow.
        UIRoot.Instance!.GetComponent<Tavessa.Engine.UI.CanvasScaler>()!.MatchWidthOrHeight = ScreenFit.For(width, height).MatchHeight ? 1f : 0f;
        game.Run(0.1f);
        var canvas = game.World.Screen.CanvasSize;
        var background = start.m_FullScreenTrans!.GetWorldCorners();
        // The canvas is centred on 0, so its edges lie at plus and minus half its size. On a
        // canvas 1136 wide the background's left edge must be at -567.5 or further left.
        Assert.True(background[0].X <= -canvas.X / 2 + 0.5f && background[2].X >= canvas.X / 2 - 0.5f
            && background[0].Y <= -canvas.Y / 2 + 0.5f && background[2].Y >= canvas.Y / 2 - 0.5f,
            $"background {background[0]}..{background[2]} on a canvas of {canvas}");
        var clip = start.m_RainParticles!.ClipRect()!.Value;
        Assert.True(clip.XMin <= -canvas.X / 2 + 0.5f && clip.XMax >= canvas.X / 2 - 0.5f
            && clip.YMin <= -canvas.Y / 2 + 0.5f && clip.YMax >= canvas.Y / 2 - 0.5f, $"rain clip {clip} on a canvas of {canvas}");
        // Covering the canvas is not enough: sideways the rain must also stay within the
        // background.
        Assert.True(clip.XMin >= background[0].X - 0.5f && clip.XMax <= background[2].X + 0.5f, $"rain clip {clip} outside the background");
        // The character stands on the window's lower edge.
        Assert.Equal(-canvas.Y / 2, start.m_ChacaterParent!.GetWorldCorners()[0].Y, 0.5f);
    }

    [Fact]
    public void The_extra_panel_slides_in_and_out()
    {
        using var game = new ScreensGame();
        var start = Start(game);
        start.Btn_Extra();
        game.Run(0.3f);
        // After the slide the extra panel stands at 0 and the buttons have moved to 800. Going
        // back puts the panel at -1136, one full screen width to the left.
        Assert.Equal(0, start.m_ExtraPanel!.AnchoredPosition.X, 1);
        Assert.Equal(800, start.m_ButtonPanel!.AnchoredPosition.X, 1);
        start.Btn_ExtraBack();
        game.Run(0.3f);
        Assert.Equal(-1136, start.m_ExtraPanel.AnchoredPosition.X, 1);
    }
}

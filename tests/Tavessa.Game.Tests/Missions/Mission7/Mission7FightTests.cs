/*
 * Drives the White Tiger fight from the hall's seal to its win, its loss, its skip and its
 * rematch, and checks where the seal and the won fight lead next. Tests that fight from the seal
 * go through OpenFight, which needs a scene that has already arrived, and then use Answer and
 * Miss, which read the awaited sign from the panel just before they tap. Lives, bars and countdown
 * are read from the panel's own fields, gold and items from the saved data. The last tests cover
 * the panel's size in a changing window and the rule that numbers the endings.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission7;

/// <summary>
/// The fight with the White Tiger, played through the spell buttons from seeded saves: won with 27 right
/// answers over three phases, lost by three misses with its retry and its skip, and the rematch.
/// </summary>
public class Mission7FightTests
{
    /// <summary>
    /// In the lost fight's question, Cancel starts the fight over and Yes skips it for gold.
    /// </summary>
    private const string Cancel = "//Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWCancel";
    private const string Yes = "//Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWYes";

    /// <summary>The seal with the five spells in the bag: "28", "29", then the panel over a scene without bag or overlay.</summary>
    private static Panel7_Fight OpenFight(MissionScene scene)
    {
        scene.Play("tap //TigerSeal/Btn_Fight\nuntil chat 28\ntap-until //Window_Chat/m_MaskTrans chat 29");
        scene.FinishChat();
        // The spells must be visible before anything is tapped, and the bag and the common overlay
        // must have closed, as the fight runs without them.
        scene.Play("""
            until visible //Panel7_Fight/Spells/Spell4
            wait 1
            expect window Window_Bag closed
            expect window Window_Common closed
            expect step-done 41
            """);
        var fight = M7Hall.Fight(scene);
        Assert.True(scene.MissionAs<tavessa.Mission7>().m_IsFight);
        return fight;
    }

    /// <summary>
    /// The 0.3 s let the panel take the tap before a caller reads m_NowSign or the lives again.
    /// </summary>
    private static void Answer(MissionScene scene, int spell) => scene.Play($"tap //Panel7_Fight/Spells/Spell{spell}\nwait 0.3");

    /// <summary>
    /// The next sign up, wrapping from 4 to 0, is a valid button but cannot be the awaited one.
    /// </summary>
    private static void Miss(MissionScene scene, Panel7_Fight fight) => Answer(scene, (fight.m_NowSign + 1) % 5);

    [Fact]
    public void TwentySevenRightAnswersBeatTheTigerThroughItsThreePhases()
    {
        using var scene = M7Hall.BeforeTheFight();
        // The memory told after the win ("30", "31") is its own test below; here the hall stays shown after the fight.
        scene.Seed(d => { d.SaveOperationData("WatchChat30"); d.SaveOperationData("WatchChat31"); });
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        // The first sign waits for the first answer.
        scene.Seconds(3f);
        // A running countdown would have struck by now: 0.5 s plus three times 0.75 s is 2.75 s,
        // less than the 3 s waited.
        Assert.Equal(Panel7_Fight.PlayerLives, fight.m_MyLifes);
        var paragraphs = new List<string>();
        var bars = new List<(int Lives, int Phase)>();
        for (var answer = 0; answer < 27; answer++)
        {
            // Kept from before the tap, so that a lost bar shows up as a change. The last bar is
            // left out below, since losing it is the win.
            var lives = fight.m_EnemyLifes;
            Answer(scene, fight.m_NowSign);
            if (fight.m_EnemyLifes != lives && fight.m_EnemyLifes > 0)
            {
                // The tiger's pictures need this time to fade before the opaque one tells the
                // phase.
                scene.Seconds(1.1f);
                bars.Add((fight.m_EnemyLifes, Array.FindIndex(fight.m_ManImages, m => m!.Alpha > 0.99f)));
            }
            if (Window_Chat.Instance is { } chat && chat.GameObject.ActiveInHierarchy)
            {
                paragraphs.Add(chat.m_ParagraphId);
                // A paragraph left open would stop the fight, and the next answer would not count.
                scene.FinishChat();
            }
        }
        Assert.Equal(new[] { "49", "50" }, paragraphs);
        // Bars fall at the 9th and 18th answers, and the picture's index is one less than the bars
        // left: 2 bars show picture 1, 1 bar shows picture 0.
        Assert.Equal(new[] { (2, 1), (1, 0) }, bars);
        Assert.Equal(Panel7_Fight.PlayerLives, fight.m_MyLifes);
        scene.Play("""
            expect saved FightBoss 1
            expect step-done 94
            expect flag UnLockBaiHu
            expect no-item M7Sword
            expect no-item M5Spell1
            expect no-item M5Spell5
            expect no-item M10RedPen
            expect deaf //Panel7_Fight/Spells/Spell0
            wait 1
            expect chat none
            """);
        Assert.Equal(MissionName.Mission7, scene.Mission.m_MissionName);
        // The hall under the panel is not drawn while the fight covers it, and comes back with the pop-ups still closed.
        var hall = scene.Mission.Transform;
        Assert.False(hall.Find("Bg")!.GameObject.ActiveSelf);
        scene.Play("tap //Panel7_Fight/Btn_ClosePanel\nwait 1.5\nexpect window Window_Bag open\nexpect window Window_Common open");
        Assert.False(scene.MissionAs<tavessa.Mission7>().m_IsFight);
        Assert.True(hall.Find("Bg")!.GameObject.ActiveSelf && hall.Find("Rain")!.GameObject.ActiveSelf);
        Assert.False(hall.Find("Pop7_Table")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// What a walkthrough plays: per spell, a tap-until that taps only while the tiger waits for that spell's
    /// sign. Nine rounds of the five lines win a bar whatever the signs, the bar's paragraph stops the tapping,
    /// and once the tiger is beaten every line holds at once.
    /// </summary>
    [Fact]
    public void SignConditionsLetAScriptAnswerSignsItCannotKnow()
    {
        using var scene = M7Hall.BeforeTheFight();
        scene.Seed(d => { d.SaveOperationData("WatchChat30"); d.SaveOperationData("WatchChat31"); });
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        scene.Play($"expect sign {fight.m_NowSign}\nexpect no-sign {(fight.m_NowSign + 1) % 5}");
        var round = string.Concat(Enumerable.Range(0, 5).Select(s => $"tap-until //Panel7_Fight/Spells/Spell{s} no-sign {s} 5\n"));
        var bar = string.Concat(Enumerable.Repeat(round, 9));
        scene.Play(bar + "expect chat 49");
        Assert.Equal((2, Panel7_Fight.PlayerLives), (fight.m_EnemyLifes, fight.m_MyLifes));
        // Under the paragraph no sign is awaited, so the lines tap nothing.
        scene.Play($"expect no-sign {fight.m_NowSign}\n" + round + "expect chat 49");
        // The counter still stands at the start of the new bar, so the extra round under the
        // paragraph took no point.
        Assert.Equal(Panel7_Fight.LifePointCount - 1, fight.m_EnemyLifePointNow);
        scene.FinishChat();
        scene.Play(bar + "expect chat 50");
        scene.FinishChat();
        // The added round runs on after the tiger is beaten, where AwaitedSign is -1 and every
        // no-sign line holds without a tap.
        scene.Play(bar + round + "expect saved FightBoss 1\nexpect no-item M5Spell2");
        Assert.Equal(Panel7_Fight.PlayerLives, fight.m_MyLifes);
        Assert.Equal(-1, fight.AwaitedSign);
    }

    [Fact]
    public void ThreeMissesLoseTheFightWhichStartsOverOrIsSkippedForTwelveGold()
    {
        using var scene = M7Hall.BeforeTheFight(gold: 20);
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        // One right answer is needed first, because the countdown does not run before it.
        Answer(scene, fight.m_NowSign);
        Miss(scene, fight);
        Assert.Equal(2, fight.m_MyLifes);
        // A sign left to shrink strikes too: 0.5 s, then 0.75 s for each of the tiger's bars.
        scene.Seconds(Panel7_Fight.CountdownDelay + 3 * Panel7_Fight.SecondsPerBossLife + 0.2f);
        Assert.Equal(1, fight.m_MyLifes);
        Miss(scene, fight);
        Assert.True(fight.m_FailedPanel!.ActiveSelf);
        // The lives and the tiger's bars are already back at their start while the question is
        // open, so the retry only has to close it.
        Assert.Equal((3, 3, 8), (fight.m_MyLifes, fight.m_EnemyLifes, fight.m_EnemyLifePointNow));
        Assert.False(fight.CountdownRunning);
        // Retry: the fight goes on from the start.
        scene.Play($"expect window Window_CW open\ntap {Cancel}\nwait 0.5");
        Assert.False(fight.m_FailedPanel.ActiveSelf);
        for (var i = 0; i < 3; i++) Miss(scene, fight);
        scene.Play($"tap {Yes}\nwait 1.2");
        // 20 gold less the 12 for the skip.
        Assert.Equal(8, scene.Data.GoldCount);
        scene.Play("""
            expect saved FightBoss 1
            expect flag UnLockBaiHu
            expect no-item M5Spell3
            """);
        // The skip must leave the panel as a win does: the last phase's picture showing and no
        // life points left.
        Assert.Equal(new[] { 1f, 0f, 0f }, fight.m_ManImages.Select(m => m!.Alpha));
        Assert.All(fight.m_LifeImages, p => Assert.Equal(0f, p!.Alpha));
    }

    [Fact]
    public void ASignShrinkingWhenThePlayerLeavesTheFightStrikesNobody()
    {
        using var scene = M7Hall.BeforeTheFight();
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        Answer(scene, fight.m_NowSign);
        Assert.True(fight.CountdownRunning);
        // 4 s outlast the 2.75 s a sign takes to strike, so a countdown still running after the
        // close would cost a life.
        scene.Play("tap //Panel7_Fight/Btn_ClosePanel\nwait 4");
        Assert.False(fight.GameObject.ActiveInHierarchy);
        Assert.Equal(Panel7_Fight.PlayerLives, fight.m_MyLifes);
        Assert.False(fight.CountdownRunning);
    }

    [Fact]
    public void WithoutTheGoldTheSkipSendsThePlayerForGoldAndIsOfferedAgainOnReturn()
    {
        using var scene = M7Hall.BeforeTheFight(gold: 5);
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        for (var i = 0; i < 3; i++) Miss(scene, fight);
        // 5 gold do not cover the 12, so Yes must neither charge the player nor save the win.
        scene.Play($"tap {Yes}\nwait 0.5\nexpect window Window_CW open");
        Assert.Equal(5, scene.Data.GoldCount);
        Assert.False(scene.Data.GetOpreationData(tavessa.Mission7.FightBoss));
        Assert.True(fight.m_FailedPanel!.ActiveSelf);
        // What the gold store does when it closes during the fight.
        Assert.True(MissionHooks.IsInFight!());
        // Hidden by hand first, so that the hook can be seen to bring the panel back.
        fight.m_FailedPanel.SetActive(false);
        MissionHooks.ShowFaildPanel!();
        scene.Frames(2);
        Assert.True(fight.m_FailedPanel.ActiveSelf);
    }

    [Fact]
    public void AfterTheWinAnEndingSeenOffersTheRematchWhoseLossCostsNothing()
    {
        using var scene = M7Hall.InChapter(5, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27", "FightBoss", "WatchChat30", "WatchChat31" });
        scene.Seed(d =>
        {
            // The purchase record of an ending is what makes the seal offer the choice with the
            // rematch instead of leading straight on.
            d.SavePurchaseInfo("UnlockEnd1");
            d.GoldCount = 3;
        });
        M7Hall.Arrive(scene);
        scene.Play("tap //TigerSeal/Btn_Fight\nuntil window Window_EndSelect open\nwait 0.5\ntap //Window_EndSelect/Btn_ReFight\nwait 1.5");
        var fight = M7Hall.Fight(scene);
        Assert.True(fight.GameObject.ActiveInHierarchy);
        // The rematch's skip price is 0, so Yes closes the fight even with 3 gold, and the 3 gold
        // stay.
        Assert.Equal(0, fight.m_SkipGold);
        for (var i = 0; i < 3; i++) Miss(scene, fight);
        scene.Play($"tap {Yes}\nwait 1.5\nexpect window Window_Common open");
        Assert.False(fight.GameObject.ActiveInHierarchy);
        Assert.Equal(3, scene.Data.GoldCount);
    }

    [Fact]
    public void TheWonFightsParagraphLeadsIntoTheMemoryOnItsOwnBag()
    {
        // FightBoss is saved but "30" is not, so the hall tells it on arrival without a tap.
        using var scene = M7Hall.InChapter(5, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27", "FightBoss" }, "M7Sword");
        M7Hall.Arrive(scene);
        scene.Play("until chat 30 5");
        scene.FinishChat();
        scene.Play("until mission Mission13 5");
        Assert.Equal(AppConst.BagFile2, scene.Data.m_BagFileName);
        // The sword seeded in the hall's bag must not show up in the memory's.
        Assert.Empty(scene.Data.m_BagData);
    }

    [Fact]
    public void TheSealLeadsToTheLastPaintingWithTheEndingTheJigsawsChose()
    {
        using var scene = M7Hall.InChapter(6, new[] { "WatchChat12", "WatchChat13", "GetM11Map", "WatchChat26", "WatchChat27", "FightBoss", "WatchChat30", "WatchChat31", "ShowTip6", "CompleteJigsaw1Part" });
        M7Hall.Arrive(scene);
        scene.Play("tap //TigerSeal/Btn_Fight\nuntil mission Mission12 5\nexpect window Window_EndSelect closed");
        // One finished jigsaw gives ending 2.
        Assert.Equal(2, scene.Data.m_EndIndex);
        Assert.True(scene.Data.m_IsEndTime);
    }

    [Fact]
    public void TheFightCoversAWideWindowAndFollowsItWhenItNarrowsAgain()
    {
        using var scene = M7Hall.BeforeTheFight();
        M7Hall.Arrive(scene);
        var fight = OpenFight(scene);
        // 1920 by 800 is wider in shape than 1136 by 640. Fitted to a height of 640 its width
        // becomes 1536, which is why the panel must grow beyond 1136.
        scene.World.Screen.ScreenSize = new System.Numerics.Vector2(1920, 800);
        scene.Frames(2);
        Assert.True(scene.Root.m_MatchHeight);
        Assert.Equal(scene.Root.m_FullScreenSize, fight.m_PanelBgTrans!.SizeDelta);
        Assert.True(fight.m_PanelBgTrans.SizeDelta.X > 1136f);
        Assert.Equal(scene.Root.m_FullScreenScale, fight.m_BgTrans!.LocalScale);
        scene.World.Screen.ScreenSize = new System.Numerics.Vector2(1136, 640);
        // The panel follows the window over the next frames, not at the moment the size is set.
        scene.Frames(2);
        Assert.Equal(System.Numerics.Vector3.One, fight.m_BgTrans.LocalScale);
        Assert.Equal(new System.Numerics.Vector2(1136, 640), fight.m_PanelBgTrans.SizeDelta);
    }

    [Fact]
    public void TheEndingCountsTheFinishedScrolls()
    {
        using var scene = M7Hall.InChapter(5, Array.Empty<string>());
        var data = scene.Data;
        // The ending is one more than the number of finished scrolls: none gives 1, either one
        // gives 2, both give 3.
        Assert.Equal(1, tavessa.Mission7.EndingFor(data));
        data.SaveOperationData(JigsawStory.SecondJigsaw);
        Assert.Equal(2, tavessa.Mission7.EndingFor(data));
        data.SaveOperationData(JigsawStory.FirstJigsaw);
        Assert.Equal(3, tavessa.Mission7.EndingFor(data));
        // A saved value of 0 counts as not done, so the ending falls back from 3 to 2.
        data.SaveMissionData(JigsawStory.SecondJigsaw, 0);
        Assert.Equal(2, tavessa.Mission7.EndingFor(data));
    }
}

/*
 * Each test plays one of the hall's chapter-7 locks through the real tap path of a headless game.
 * M9Hall builds a scene whose progress and bag are already saved, Arrive continues it to the hall,
 * and a script then opens the lock's pop-up, feeds it wrong and right input and checks what was
 * saved. Between scripts the tests read the pop-up object itself through M9Hall.Pop for state that
 * no script condition shows. A restart in a script builds the game again, so the pop-up must be
 * opened and fetched anew before it is read.
 */
using Tavessa.Engine;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission9;

/// <summary>The hall's chapter-7 locks: each solved, each given a wrong input, and each left half-done by a restart.</summary>
public class Mission9ChapterSevenTests
{
    private const string OpenBox = "tap //CandyBox/Btn_Open\nuntil pop M9Box\nwait 0.5";
    private const string OpenBalls = "tap //BallStand/Btn_Open\nuntil pop Pop9_Balls\nwait 0.5";
    private const string OpenQin = "tap //Zither/Btn_Open\nuntil pop Pop9_PlayQin\nwait 0.5";
    private const string OpenRack = "tap //HatRack/Btn_Open\nuntil pop Pop9_ShadowPlay\nwait 0.5";

    /// <summary>
    /// The text in between follows each tap, the last one included: Taps("//Btn_BallClick_", { 0, 4
    /// }, "\nwait 0.6") gives tap 0, wait, tap 4, wait. A check written after it therefore also
    /// comes after the final wait.
    /// </summary>
    private static string Taps(string path, IEnumerable<int> args, string between = "") =>
        string.Join("\n", args.Select(a => $"tap {path}{a}{between}"));

    [Fact]
    public void TheLidsWheelsWrapAfterFivePositionsAndOneOneTwoTwoOneOpensIt()
    {
        using var scene = M9Hall.ChapterSeven("M2Bird");
        M9Hall.Arrive(scene);
        // Five taps on wheel 0 bring it back to 0, so the right digits below can be counted from a
        // lid that reads 00000.
        scene.Play($"{OpenBox}\n{Taps("//Btn_ItemClick_", new[] { 0, 0, 0, 0, 0 })}");
        var box = M9Hall.Pop<M9Box>(scene);
        Assert.Equal("00000", box.Digits);
        // Each tap adds one to its wheel, so these six leave 11220 and the lid stays shut. The
        // single tap on wheel 4 makes 11221, which takes the bird and swaps the closed lid for the
        // candies and their skip button.
        scene.Play($"""
            {Taps("//Btn_ItemClick_", new[] { 0, 1, 2, 2, 3, 3 })}
            expect unsaved OpenM9Box1
            expect visible //M9Box/m_CloseGo
            tap //Btn_ItemClick_4
            expect saved OpenM9Box1 1
            expect step-done 111
            expect no-item M2Bird
            expect hidden //M9Box/m_CloseGo
            expect visible //M9Box/m_SkipGo
            """);
        Assert.Equal("11221", box.Digits);
        // A restart with the candies half matched keeps the lid off and deals the candies anew.
        MatchPairs(scene, 3);
        scene.Play($"{M9Hall.ClosePop}\nrestart\nuntil mission Mission9\nwait 0.5\n{OpenBox}\nexpect hidden //M9Box/m_CloseGo\nexpect unsaved OpenM9Box");
        // The box read before the restart belongs to the dropped game, so it is fetched again.
        box = M9Hall.Pop<M9Box>(scene);
        // MatchPairs reads a key below 0 as an emptied place. Finding 0 to 11 in every place shows
        // that the three pairs matched before the restart are back. Twelve kinds of four make 48
        // candies, the 24 pairs that the next test clears.
        Assert.All(box.m_CandyKeys, k => Assert.InRange(k, 0, 11));
        Assert.All(Enumerable.Range(0, 12), kind => Assert.Equal(4, box.m_CandyKeys.Count(k => k == kind)));
    }

    [Fact]
    public void CandiesSelectDeselectMoveOnAMismatchAndTheLastPairOpensTheBox()
    {
        // The lid is saved as already off, so this test starts at the candies and needs no bird in
        // the bag.
        using var scene = M9Hall.With(7, ChapterSevenDone("OpenM9Box1"), Array.Empty<string>());
        M9Hall.Arrive(scene);
        scene.Play(OpenBox);
        var box = M9Hall.Pop<M9Box>(scene);
        var first = 0;
        // The deal is not fixed, so the mismatching candy is looked up: the first one whose kind
        // differs from that of candy 0.
        var other = Array.FindIndex(box.m_CandyKeys, k => k != box.m_CandyKeys[first]);
        scene.Play($"tap //Btn_CandyClick_{first}\ntap //Btn_CandyClick_{first}");
        Assert.Equal(-1, box.m_NowSelectIndex);
        scene.Play($"tap //Btn_CandyClick_{first}\ntap //Btn_CandyClick_{other}");
        // A mismatch drops the first candy, which turns white again, and keeps the second one
        // selected.
        Assert.Equal(other, box.m_NowSelectIndex);
        Assert.Equal(Color.White, box.m_CandyImages[first]!.Color);
        // Tapping the selected candy again deselects it. MatchPairs counts on starting with
        // nothing selected, or its first tap would be compared with this leftover candy.
        scene.Play($"tap //Btn_CandyClick_{other}");
        MatchPairs(scene, 24);
        scene.Play("""
            expect saved OpenM9Box 1
            expect hidden //M9Box/m_SkipGo
            expect touchable //M9Box/GetM9Shadow2
            tap //M9Box/GetM9Shadow2
            tap //M9Box/GetJigsaw2Part1
            tap //M9Box/GetJigsaw2Part2
            expect item M9Shadow2
            expect item Jigsaw2Part2
            restart
            until mission Mission9
            wait 0.5
            tap //CandyBox/Btn_Open
            until pop M9Box
            expect deaf //M9Box/GetM9Shadow2
            expect gone //Candies/Btn_CandyClick_0
            """);
    }

    /// <summary>Taps <paramref name="pairs"/> matching pairs of the candies still in the box.</summary>
    private static void MatchPairs(MissionScene scene, int pairs)
    {
        // The keys are searched again for each pair because every match empties two places. The
        // first candy left is paired with the next of its kind, which exists as long as whole
        // pairs remain. Asking for more pairs than are left throws, since a is then -1 and is used
        // as an index.
        var box = M9Hall.Pop<M9Box>(scene);
        for (var n = 0; n < pairs; n++)
        {
            var a = Array.FindIndex(box.m_CandyKeys, k => k >= 0);
            var b = Array.FindIndex(box.m_CandyKeys, a + 1, k => k == box.m_CandyKeys[a]);
            scene.Play($"tap //Btn_CandyClick_{a}\ntap //Btn_CandyClick_{b}");
        }
    }

    [Fact]
    public void TheBallsRollOnlyIntoANeighbouringEmptyPlaceAndStartOverAfterARestart()
    {
        using var scene = M9Hall.ChapterSeven("M3WaterBall");
        M9Hall.Arrive(scene);
        // Without the water ball the tap on place 0 moves nothing, and the reading stays 241305.
        scene.Play($"{OpenBalls}\ntap //Btn_BallClick_0\nwait 0.6");
        var balls = M9Hall.Pop<Pop9_Balls>(scene);
        Assert.Equal("241305", balls.Reading);
        // In the reading each digit stands at its place and 5 marks the empty one, at first the
        // middle, place 5. Rolling the ball from place 0 swaps the first and last digits: 241305
        // becomes 541302.
        scene.Play("""
            expect hidden //Pop9_Balls/m_SkipGo
            select M3WaterBall
            tap //Btn_SetBall
            expect saved SetM9WaterBall 1
            expect no-item M3WaterBall
            expect visible //Pop9_Balls/m_SkipGo
            tap //Btn_BallClick_1
            wait 0.6
            tap //Btn_BallClick_0
            wait 0.6
            """);
        // Place 1 is not next to the middle: only the ball on place 0 rolled.
        Assert.Equal("541302", balls.Reading);
        scene.Play($"{M9Hall.ClosePop}\nrestart\nuntil mission Mission9\nwait 0.5\n{OpenBalls}");
        balls = M9Hall.Pop<Pop9_Balls>(scene);
        // The rolls are not kept over a restart, but the water ball is: the places are back at
        // 241305 and the ball need not be set again.
        Assert.Equal("241305", balls.Reading);
        Assert.True(balls.m_SetWaterBall);
        // Every tap rolls a ball into the place emptied just before. From 241305 the taps on 0, 4,
        // 3, 5 give 041235, and those on 0, 1, 2, 3, 4, 0 give 512340, still unsolved. The last
        // tap on 5 rolls the 0 home and gives 012345, which opens the lock.
        scene.Play($"""
            {Taps("//Btn_BallClick_", new[] { 0, 4, 3, 5, 0, 1, 2, 3, 4, 0 }, "\nwait 0.6")}
            expect unsaved OpenM9Balls
            tap //Btn_BallClick_5
            expect saved OpenM9Balls 1
            wait 1.2
            expect shown //GetM9Shadow1
            tap //GetM9Shadow1
            expect item M9Shadow1
            expect step-done 112
            """);
    }

    [Fact]
    public void TheFirecrackersTakeOnlyTheStrikerAndLeaveThreeThingsBehind()
    {
        using var scene = M9Hall.ChapterSeven("M6FireSuriko", "M7Sword");
        M9Hall.Arrive(scene);
        // The first tap has nothing selected and the second has the sword, and neither may light
        // the fuse. After the restart the part left behind is still there to take, while the
        // shadow already taken stays gone.
        scene.Play("""
            tap //Firecrackers/Btn_Open
            until pop Pop9_Firecrackers
            wait 0.5
            tap //Btn_Fire
            select M7Sword
            tap //Btn_Fire
            expect unsaved OpenM9Firecrackers
            expect deaf //GetM9Shadow3
            select M6FireSuriko
            tap //Btn_Fire
            expect saved OpenM9Firecrackers 1
            expect no-item M6FireSuriko
            wait 1.2
            expect gone //Btn_Fire
            tap //GetM9Shadow3
            expect item M9Shadow3
            restart
            until mission Mission9
            wait 0.5
            tap //Firecrackers/Btn_Open
            until pop Pop9_Firecrackers
            expect gone //Btn_Fire
            expect shown //GetJigsaw2Part3
            expect gone //GetM9Shadow3
            """);
    }

    /// <summary>
    /// The strings to pluck, in order. The M11Music case of the kill test below spells out the same
    /// fourteen taps, because attribute arguments must be constants, so a change here has to be
    /// made there too.
    /// </summary>
    private static readonly int[] Score = { 0, 0, 4, 4, 5, 5, 4, 3, 3, 2, 2, 1, 1, 0 };

    [Fact]
    public void AWrongFourteenthNoteStartsTheTuneOverAndTheRightTuneOpensTheShadowStage()
    {
        using var scene = M9Hall.ChapterSeven("M11Music", "M9Shadow1");
        M9Hall.Arrive(scene);
        // Thirteen right notes and a wrong last one: the tune is judged on the fourteenth note.
        // The whole score is then played from its first note, which works only if the wrong
        // attempt was dropped.
        scene.Play($"{OpenQin}\n{Taps("//Btn_PlayString_", Score[..13])}\ntap //Btn_PlayString_6\nexpect unsaved PlayM9Qin");
        Assert.Equal("", M9Hall.Pop<Pop9_PlayQin>(scene).m_MyKey);
        scene.Play($"""
            {Taps("//Btn_PlayString_", Score)}
            expect saved PlayM9Qin 1
            expect no-item M11Music
            until pop Pop9_Table
            wait 0.5
            select M9Shadow1
            tap-at 200 150
            expect saved SetM9Shadow1 1
            expect no-item M9Shadow1
            wait 1.2
            expect shown //Btn_MovePaint/Lanes/Btn_Play_0
            expect gone //Btn_MovePaint/Lanes/Btn_Play_1
            """);
        var stage = M9Hall.Pop<Pop9_Table>(scene);
        Assert.True(stage.Walks[0]!.IsPlaying);
        // The same point that took the puppet now moves the blind, as no puppet is selected any
        // more.
        scene.Play("tap-at 200 150\nwait 0.6");
        Assert.Equal(Pop9_Table.BlindUpY, stage.m_PaintTrans!.AnchoredPosition.Y, 1f);
        // ClosePop is played twice, once for the stage and once for the zither it was opened from.
        // After the restart the zither's picture is gone and its button leads straight to the
        // stage, with the first puppet still in its lane.
        scene.Play($"{M9Hall.ClosePop}\n{M9Hall.ClosePop}\nrestart\nuntil mission Mission9\nwait 0.5\n{OpenQin}\nexpect gone //m_QinImage\ntap //Pop9_PlayQin/Btn_Open\nuntil pop Pop9_Table\nexpect shown //Btn_MovePaint/Lanes/Btn_Play_0");
    }

    [Fact]
    public void APuppetWalksItsLegsFacingTheWayItGoesAndItsRodWalksItAgainFromTheStart()
    {
        using var scene = M9Hall.ChapterSeven("M9Shadow1");
        // The tune is saved as played, so the stage can be opened without the music sheet.
        scene.Seed(d => d.SaveOperationData("PlayM9Qin"));
        M9Hall.Arrive(scene);
        scene.Play($"{OpenQin}\ntap //Pop9_PlayQin/Btn_Open\nuntil pop Pop9_Table\nwait 0.5\nselect M9Shadow1\ntap-at 200 150");
        var puppet = M9Hall.Pop<Pop9_Table>(scene).m_ShadowImages[0]!.Transform;
        // The puppet fades in for a second, then walks right (mirrored) to -10 in 5 s, then left to -70 in 3 s.
        scene.Seconds(1f + 2.5f);
        // Halfway through the first leg, from -60 to -10 at 10 a second: -60 + 25 = -35, with
        // scale -1 for walking right.
        Assert.Equal((-35f, -1f), (puppet.AnchoredPosition.X, puppet.LocalScale.X), new Near(2f));
        scene.Seconds(3.5f);
        // Six seconds into the walk, one second into the second leg at 20 a second: -10 - 20 =
        // -30, now facing left.
        Assert.Equal((-30f, 1f), (puppet.AnchoredPosition.X, puppet.LocalScale.X), new Near(2f));
        scene.Seconds(8f);
        Assert.Equal(-90f, puppet.AnchoredPosition.X, 1f);
        scene.Play("tap //Rods/Btn_Play_0");
        scene.Seconds(0.5f);
        // The rod sends the puppet back to -60 without another fade, so half a second later it is
        // at -55.
        Assert.Equal((-55f, -1f), (puppet.AnchoredPosition.X, puppet.LocalScale.X), new Near(2f));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The tolerance is for the position alone. The scale must match within 0.01, so a puppet
        /// at the right spot but facing the wrong way still fails.
        /// </summary>
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= 0.01f;
        /// <summary>
        /// A constant hash keeps the contract: pairs that Equals accepts as near must not differ in
        /// hash.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    /// <summary>
    /// The right walk of each hat, by hat number: 1 is a tap on Next and -1 a tap on Pre. The walks
    /// end at positions 1, 4 and 2, and it is the whole path that counts, not just where it ends.
    /// </summary>
    private static readonly int[][] HatMoves =
    {
        new[] { 1, 1, 1, 1, 1, -1, -1, -1, 1, 1, -1, -1, -1 },
        new[] { 1, 1, 1, -1, -1, 1, 1, 1, 1, -1 },
        new[] { 1, 1, -1, 1, 1, 1, 1, -1, -1, -1 },
    };

    private static string Walk(int hat, IEnumerable<int> moves) =>
        string.Join("\n", moves.Select(m => $"tap //Btn_{(m > 0 ? "Next" : "Pre")}_{hat}"));

    [Fact]
    public void AHatIsJudgedAtItsWalksLengthGoingHomeClearsItAndAllThreeOpenTheCurtain()
    {
        using var scene = M9Hall.ChapterSeven();
        M9Hall.Arrive(scene);
        // The history is judged by its length in characters: a step on ("1") is shorter than a step back ("-1").
        scene.Play($"{OpenRack}\n{Walk(1, HatMoves[1][..^1])}\ntap //Btn_Next_1");
        var rack = M9Hall.Pop<Pop9_ShadowPlay>(scene);
        Assert.Equal((6, "111-1-111111"), (rack.m_MyKeyI[1], rack.m_MyKeyS[1]));
        scene.Play("tap //Btn_Next_1");
        Assert.Equal((0, ""), (rack.m_MyKeyI[1], rack.m_MyKeyS[1]));
        // One step on and one back end at home, which must wipe the history. Otherwise 1-1 would
        // stand in front of the right walk tried later.
        scene.Play(Walk(2, new[] { 1, -1 }));
        Assert.Equal("", rack.m_MyKeyS[2]);
        scene.Play($"{Walk(0, HatMoves[0])}\nexpect step-done 113\nexpect unsaved OpenM9ShadowPlay\n{Walk(1, HatMoves[1])}\n{Walk(2, HatMoves[2][..5])}");
        scene.Play($"{M9Hall.ClosePop}\nrestart\nuntil mission Mission9\nwait 0.5\n{OpenRack}");
        rack = M9Hall.Pop<Pop9_ShadowPlay>(scene);
        // Even the two finished hats start over, since only the opened curtain is kept. All three
        // walks are therefore played again below.
        Assert.Equal(new[] { 0, 0, 0 }, rack.m_MyKeyI);
        scene.Play($"""
            {Walk(0, HatMoves[0])}
            {Walk(1, HatMoves[1])}
            {Walk(2, HatMoves[2])}
            expect saved OpenM9ShadowPlay 1
            until pop none
            {OpenRack}
            wait 1
            expect gone //m_DumpImage
            tap //GetJigsaw2Part5
            expect item Jigsaw2Part5
            restart
            until mission Mission9
            wait 0.5
            {OpenRack}
            expect deaf //Btn_Next_0
            """);
        rack = M9Hall.Pop<Pop9_ShadowPlay>(scene);
        // Positions lie 30 apart starting from -120, so the ends 1, 4 and 2 of the three walks
        // stand at -90, 0 and -60.
        Assert.Equal(new[] { -90f, 0f, -60f }, rack.m_HatTrans.Select(h => h!.AnchoredPosition.X));
    }

    /// <summary>
    /// Lays a piece from the bag on the board, then drags it to a point or to a slot. The blank
    /// last line ends the text with a line break, so that calls can be joined with + and each
    /// command keeps its own line.
    /// </summary>
    private static string LayAndDrag(int piece, string to) => $"""
        select Jigsaw2Part{piece}
        tap //JigsawBoard2/Board
        wait 0.6
        drag //JigsawBoard2/Board/Jigsaw2Piece{piece} {to}
        wait 0.3

        """;

    [Fact]
    public void TheSunnyScrollsPiecesKeepWhereTheyWereDroppedAndAllFiveInPlaceFinishItWithFiftyThree()
    {
        using var scene = M9Hall.ChapterSeven("JigsawBoard2", "Jigsaw2Part1", "Jigsaw2Part2", "Jigsaw2Part3", "Jigsaw2Part4", "Jigsaw2Part5");
        scene.Seed(d =>
        {
            foreach (var key in new[] { "DrawSpell0", "DrawSpell1", "DrawSpell2", "DrawSpell3", "DrawSpell4", JigsawStory.FirstJigsaw }) d.SaveOperationData(key);
        });
        M9Hall.Arrive(scene);
        const string Open = "select JigsawBoard2\nuntil pop JigsawBoard2 5\nwait 0.5";
        // Dropped 30 short of its place, the first piece stays where it fell, through a restart too.
        scene.Play($"{Open}\nselect Jigsaw2Part2\ntap //JigsawBoard2/Board\nexpect saved SetJigsaw2Piece2 1\nexpect no-item Jigsaw2Part2\nexpect deaf //JigsawBoard2/Board/Jigsaw2Piece1");
        // The drop misses the slot, so the piece is not marked correct, but its position is saved
        // for the next boot.
        scene.Play(LayAndDrag(1, "-280 20") + "expect unsaved CorrectJigsaw2Piece1\nexpect saved Jigsaw2Piece1X -280");
        scene.Play($"{M9Hall.ClosePop}\nrestart\nuntil mission Mission9\nwait 0.5\n{Open}\nexpect touchable //JigsawBoard2/Board/Jigsaw2Piece1\nexpect touchable //JigsawBoard2/Board/Jigsaw2Piece2");
        Assert.Equal(-280f, scene.Root.GetComponentsInChildren<JigsawPart>(true).Single(p => p.Name == "Jigsaw2Piece1").Transform.AnchoredPosition.X, 1f);
        scene.Play("""
            drag //JigsawBoard2/Board/Jigsaw2Piece1 //JigsawBoard2/Board/Slot1
            wait 0.3
            expect saved CorrectJigsaw2Piece1 1
            expect deaf //JigsawBoard2/Board/Jigsaw2Piece1
            drag //JigsawBoard2/Board/Jigsaw2Piece2 //JigsawBoard2/Board/Slot2
            wait 0.3
            """);
        scene.Play(LayAndDrag(3, "//JigsawBoard2/Board/Slot3") + LayAndDrag(4, "//JigsawBoard2/Board/Slot4"));
        // Four pieces in place must not finish the scroll.
        Assert.False(scene.Data.GetOpreationData(JigsawStory.SecondJigsaw));
        scene.Play(LayAndDrag(5, "//JigsawBoard2/Board/Slot5") + "expect saved CompleteJigsaw2Part 1\nuntil chat 53 5");
        Assert.True(scene.Data.GetPurchaseInfo(JigsawStory.SecondJigsaw));
    }

    /// <summary>Each lock that takes an item saves its own key first: a kill between the writes never loses the item.</summary>
    [Theory]
    [InlineData("M6FireSuriko", "", "tap //Firecrackers/Btn_Open\nuntil pop Pop9_Firecrackers\nwait 0.5\nselect M6FireSuriko", "tap //Btn_Fire", "OpenM9Firecrackers")]
    [InlineData("M3WaterBall", "", "tap //BallStand/Btn_Open\nuntil pop Pop9_Balls\nwait 0.5\nselect M3WaterBall", "tap //Btn_SetBall", "SetM9WaterBall")]
    [InlineData("M2Bird", "", "tap //CandyBox/Btn_Open\nuntil pop M9Box\nwait 0.5\ntap //Btn_ItemClick_0\ntap //Btn_ItemClick_1\ntap //Btn_ItemClick_2\ntap //Btn_ItemClick_2\ntap //Btn_ItemClick_3\ntap //Btn_ItemClick_3", "tap //Btn_ItemClick_4", "OpenM9Box1")]
    [InlineData("M11Music", "", "tap //Zither/Btn_Open\nuntil pop Pop9_PlayQin\nwait 0.5\ntap //Btn_PlayString_0\ntap //Btn_PlayString_0\ntap //Btn_PlayString_4\ntap //Btn_PlayString_4\ntap //Btn_PlayString_5\ntap //Btn_PlayString_5\ntap //Btn_PlayString_4\ntap //Btn_PlayString_3\ntap //Btn_PlayString_3\ntap //Btn_PlayString_2\ntap //Btn_PlayString_2\ntap //Btn_PlayString_1\ntap //Btn_PlayString_1", "tap //Btn_PlayString_0", "PlayM9Qin")]
    [InlineData("M9Shadow1", "PlayM9Qin", "tap //Zither/Btn_Open\nuntil pop Pop9_PlayQin\nwait 0.5\ntap //Pop9_PlayQin/Btn_Open\nuntil pop Pop9_Table\nwait 0.5\nselect M9Shadow1", "tap-at 200 150", "SetM9Shadow1")]
    public void AKillBetweenTheWritesOfATakingTapNeverLosesTheItem(string item, string done, string setup, string action, string key)
    {
        using var scene = M9Hall.ChapterSeven(item);
        if (done.Length > 0) scene.Seed(d => d.SaveOperationData(done));
        M9Hall.Arrive(scene);
        // The setup is played before the recording starts, so the states checked are those of the
        // deciding tap alone.
        scene.Play(setup);
        var states = KillPoints.During(() => scene.Play($"{action}\nexpect saved {key} 1\nexpect no-item {item}"));
        // A state with both the key and the item passes; only one with neither has lost the item.
        Assert.All(states, s => Assert.True(s.Done(key) || s.Holds(item), s.ToString()));
        // The lid also moves the story on: a state with the key saved but step 111 missing fails,
        // so the step may not be written after the key.
        if (key == "OpenM9Box1") Assert.All(states, s => Assert.True(!s.Done(key) || s.Done("Step111"), s.ToString()));
    }

    /// <summary>
    /// The keys M9Hall.ChapterSeven saves, apart from WatchChat17, followed by the caller's own.
    /// </summary>
    private static string[] ChapterSevenDone(params string[] more) =>
        new[] { "WatchChat14", "CutM9Talisman", "LightM9Candle", "GetJigsawBoard1", "SetM7LeftMask", "SetM6RightMask", "OpenM9Door", "WatchChat15", "WatchChat16" }
            .Concat(more).ToArray();
}

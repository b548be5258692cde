using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission15;

/// <summary>The bonus sliding board opened from the extra panel: its start, a move and a refused one, the solve, the way back.</summary>
public class Mission15BoardTests
{
    private static readonly string[] Blocks =
        { "General", "Upright1", "Upright2", "Upright3", "Upright4", "Lying", "Soldier1", "Soldier2", "Soldier3", "Soldier4" };

    private static HeroChessExtra Block(MissionScene scene, string name) =>
        scene.MissionAs<tavessa.Mission15>().Transform.Find("Board/" + name)?.GetComponent<HeroChessExtra>()
        ?? throw new InvalidOperationException($"no block {name}");

    private static (int, int, Vector2) Where(HeroChessExtra block) => (block.CellX, block.CellY, block.Transform.AnchoredPosition);

    /// <summary>The cells no block covers, read from the blocks themselves.</summary>
    private static List<(int, int)> FreeCells(MissionScene scene)
    {
        var taken = new HashSet<(int, int)>();
        foreach (var name in Blocks)
        {
            var b = Block(scene, name);
            var (w, h) = SlidingBoard.SizeOf(b.m_Type);
            for (var i = 0; i < w; i++) for (var j = 0; j < h; j++) taken.Add((b.CellX + i, b.CellY + j));
        }
        return Enumerable.Range(0, 20).Select(n => (n % 4, n / 4)).Where(c => !taken.Contains(c)).ToList();
    }

    [Fact]
    public void TheDesignLayoutLeavesTheTwoBottomMiddleCellsFreeOnTheBoardAndOnThePicture()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        ExtraPanel.Open(scene, 1, MissionName.Mission15);
        var mission = scene.MissionAs<tavessa.Mission15>();
        Assert.Equal(new[] { (1, 4), (2, 4) }, FreeCells(scene));
        var board = mission.m_Checkerboard;
        Assert.Equal(new[] { (1, 4), (2, 4) }, Enumerable.Range(0, 20).Select(n => (n % 4, n / 4)).Where(c => board[c.Item1, c.Item2]));
        // Every block stands where its cell says: the 75-unit grid of a 300 x 375 board centred on its parent.
        foreach (var name in Blocks)
        {
            var b = Block(scene, name);
            var (w, h) = SlidingBoard.SizeOf(b.m_Type);
            Assert.Equal(new Vector2(-150 + 75 * (b.CellX + w / 2f), 187.5f - 75 * (b.CellY + h / 2f)), b.Transform.AnchoredPosition);
        }
        Assert.Same(Block(scene, "General"), mission.m_CaoCaoHero);
        Assert.Equal(Blocks.Length, mission.m_Triggers.Count(t => t != null && t.RaycastTarget));
    }

    [Fact]
    public void ABlockedDragChangesNothingAndAFreeOneMovesOneCellWhichLeavingAndComingBackKeeps()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        ExtraPanel.Open(scene, 1, MissionName.Mission15);
        var general = Block(scene, "General");
        var upright = Block(scene, "Upright1");
        var boxedIn = (Where(general), Where(upright));
        // The big block and the top-left upright have no free neighbour; the lying block's only way is blocked too.
        scene.Play("drag //Mission15/Board/General 0 57.5 0.1\ndrag //Mission15/Board/Upright1 -112.5 40 0.1\ndrag //Mission15/Board/Lying 40 -15 0.1");
        Assert.Equal(boxedIn, (Where(general), Where(upright)));
        Assert.Equal(new[] { (1, 4), (2, 4) }, FreeCells(scene));

        // The soldier above the gap steps down into it; a drag across two cells still moves one.
        var soldier = Block(scene, "Soldier1");
        scene.Play("drag //Mission15/Board/Soldier1 -37.5 -240 0.1");
        Assert.Equal((1, 4, new Vector2(-37.5f, -150)), Where(soldier));
        Assert.Equal(new[] { (1, 3), (2, 4) }, FreeCells(scene));
        Assert.True(scene.MissionAs<tavessa.Mission15>().m_Checkerboard[1, 3]);
        Assert.False(scene.MissionAs<tavessa.Mission15>().IsSolved);

        ExtraPanel.Back(scene, MissionName.Mission15);
        ExtraPanel.Open(scene, 1, MissionName.Mission15);
        Assert.Equal((1, 4, new Vector2(-37.5f, -150)), Where(Block(scene, "Soldier1")));
        Assert.Equal(new[] { (1, 3), (2, 4) }, FreeCells(scene));
    }

    [Fact]
    public void TheClassicSolutionFreesTheGeneralFreezesTheBoardAndTheBackButtonStillWorks()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        ExtraPanel.Open(scene, 1, MissionName.Mission15);
        var mission = scene.MissionAs<tavessa.Mission15>();
        var moves = File.ReadLines(ExtraPanel.Walkthrough).Where(l => l.StartsWith("drag //Mission15/", StringComparison.Ordinal)).ToList();
        // The first drag line pushes the boxed-in general, which moves nothing; then the shortest solution.
        Assert.Equal(1 + 116, moves.Count);
        scene.Play(string.Join("\n", moves.Take(moves.Count - 1)));
        Assert.False(mission.IsSolved);
        scene.Play(moves[^1]);

        Assert.True(mission.IsSolved);
        Assert.Equal((1, 3), (mission.m_CaoCaoHero!.CellX, mission.m_CaoCaoHero.CellY));
        Assert.All(mission.m_Triggers, t => Assert.False(t!.RaycastTarget));
        scene.Play($"wait {Extension.FadeSeconds + 0.1f}");
        Assert.True(mission.m_SolvedImage!.Alpha > 0.99f);
        // Nothing is saved: the story's resume point is not the bonus game.
        Assert.False(scene.Data.m_MissionDic.ContainsKey(AppConst.LastSceneTag));
        ExtraPanel.Back(scene, MissionName.Mission15);
        Assert.Empty(scene.Errors);
    }
}

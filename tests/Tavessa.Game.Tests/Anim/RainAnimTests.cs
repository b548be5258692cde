/*
 * Checks the rain, where one RainAnim drives several drop images, by recording what each drop
 * shows at every host frame. The first test cuts each recording into runs with the Runs helper and
 * checks the cycle of two splash frames and a hidden pause. The second hides and shows the parent
 * to see the animation halt and go on.
 */
using Tavessa.Engine.UI;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

public sealed class RainAnimTests
{
    [Fact]
    public void Each_drop_splashes_two_frames_of_one_set_then_pauses_up_to_39_ticks()
    {
        // A fixed seed makes the random sets and pauses the same on each run.
        using var stage = new AnimStage(seed: 11);
        var parent = stage.Object("Rain", image: false);
        var drops = Enumerable.Range(0, 4).Select(i => stage.Object("Drop" + i, parent.Transform).GetComponent<Image>()!).ToArray();
        var sets = new[] { AnimStage.Sprites("a0", "a1"), AnimStage.Sprites("b0", "b1") };
        parent.AddComponent(new RainAnim
        {
            m_MyImage = drops,
            m_Rains = sets.Select(s => new RainInfo { m_RainSprites = s }).ToArray(),
        });

        var shown = drops.Select(_ => new List<string>()).ToArray();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            stage.Host.Frame();
            for (var i = 0; i < drops.Length; i++) shown[i].Add(AnimStage.Shown(drops[i]));
        }

        // A tick is 0.08 s, five frames of 1/60 s once rounded up to whole frames (now and then one more or less).
        const double tickFrames = 5;
        var pauses = new HashSet<int>();
        var setsSeen = new HashSet<char>();
        foreach (var drop in shown)
        {
            var runs = Runs(drop);
            Assert.Equal("-", runs[0].Shown);
            // After the opening hidden run the runs come in threes: first frame, second frame,
            // pause. The bound skips a last group that the end of the recording left with fewer
            // than three runs.
            for (var r = 1; r + 2 < runs.Count; r += 3)
            {
                var (first, second, pause) = (runs[r], runs[r + 1], runs[r + 2]);
                // The letter names the sprite set, so a splash that mixes a0 with b1 fails here.
                Assert.Equal(first.Shown[0] + "0", first.Shown);
                Assert.Equal(first.Shown[0] + "1", second.Shown);
                Assert.InRange(first.Frames, 4, 6);
                Assert.InRange(second.Frames, 4, 6);
                Assert.Equal("-", pause.Shown);
                // Rounding absorbs the odd frame: a pause of 52 frames is 10.4 ticks and counts as
                // 10.
                var ticks = (int)Math.Round(pause.Frames / tickFrames);
                Assert.InRange(ticks, 1, 39);
                pauses.Add(ticks);
                setsSeen.Add(first.Shown[0]);
            }
        }

        Assert.Equal(new[] { 'a', 'b' }, setsSeen.Order());
        Assert.True(pauses.Count > 10, "the pauses should vary");
        // Drops that fell in step would give equal recordings, so the first two must differ.
        Assert.NotEqual(string.Join(",", shown[0]), string.Join(",", shown[1]));
    }

    [Fact]
    public void The_rain_stops_while_hidden_and_goes_on_when_shown()
    {
        using var stage = new AnimStage();
        var parent = stage.Object("Rain", image: false);
        var drop = stage.Object("Drop", parent.Transform).GetComponent<Image>()!;
        var rain = (RainAnim)parent.AddComponent(new RainAnim
        {
            m_MyImage = new[] { drop },
            m_Rains = new[] { new RainInfo { m_RainSprites = AnimStage.Sprites("a0", "a1") }, new RainInfo { m_RainSprites = AnimStage.Sprites("b0", "b1") } },
        });
        stage.Host.RunSeconds(1f);

        parent.SetActive(false);
        // Read straight after hiding and again 1 s later, which is about 12 ticks, enough for a
        // running animation to move on.
        var frozen = rain.m_FrameIndexes[0];
        stage.Host.RunSeconds(1f);
        Assert.Equal(frozen, rain.m_FrameIndexes[0]);

        parent.SetActive(true);
        // The longest pause is 39 ticks of 0.08 s, a little over 3 s, so 10 s must contain a
        // splash.
        Assert.Contains(AnimStage.Changes(stage.Watch(drop, 10f)), s => s != "-");
    }

    /// <summary>
    /// Turns a recording into runs of equal entries with their lengths: "-", "-", "a0" gives ("-",
    /// 2) and ("a0", 1). An empty recording gives no runs.
    /// </summary>
    private static List<(string Shown, int Frames)> Runs(List<string> shown)
    {
        var runs = new List<(string Shown, int Frames)>();
        foreach (var s in shown)
            if (runs.Count > 0 && runs[^1].Shown == s) runs[^1] = (s, runs[^1].Frames + 1);
            else runs.Add((s, 1));
        return runs;
    }
}

/*
 * Checks the idle animations of the title characters: the blink of two girls and the swaying tail
 * of the tiger. Each test builds a small object tree on an AnimStage, runs it for a set time and
 * reads back sprites or angles. The blink tests share the Girl helper and mostly use Watch, whose
 * list of sprite names per frame lets them measure times by counting entries.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

public sealed class TitleCharacterTests
{
    private static (ChXXYBase Girl, Image Eye) Girl(AnimStage stage, ChXXYBase girl)
    {
        var go = stage.Object("XXY", image: false);
        var eye = stage.Object("m_EyeImage", go.Transform).GetComponent<Image>()!;
        girl.m_EyeImage = eye;
        girl.m_EyeSprites = AnimStage.Sprites("open", "half", "closed");
        eye.Sprite = girl.m_EyeSprites[0];
        girl.m_WinkInterval = 0.1f;
        // Added last, so the eye image, its sprites and the interval are in place before the
        // component can run.
        go.AddComponent(girl);
        return (girl, eye);
    }

    public static TheoryData<ChXXYBase> Girls() => new() { new ChXXYNormal(), new ChXXYDemon() };

    [Theory]
    [MemberData(nameof(Girls))]
    public void The_first_blink_comes_after_3_s_and_runs_each_eye_sprite_there_and_back(ChXXYBase kind)
    {
        using var stage = new AnimStage();
        var (_, eye) = Girl(stage, kind);
        Assert.All(stage.Watch(eye, 2.9f), s => Assert.NotEqual("half", s));

        // The watch above has moved the stage on to 2.9 s, so this one covers 2.9 s to 3.9 s,
        // which holds the whole blink of six 0.1 s steps from 3 s to 3.6 s.
        var shown = stage.Watch(eye, 1f);

        // 0 1 2 2 1 0: the closed sprite twice as long as the half-open one.
        var runs = shown.Aggregate(new List<(string S, int N)>(), (l, s) =>
        {
            // Joins equal neighbours into runs with their length: open, open, half becomes (open,
            // 2), (half, 1).
            if (l.Count > 0 && l[^1].S == s) l[^1] = (s, l[^1].N + 1); else l.Add((s, 1));
            return l;
        });
        Assert.Equal(new[] { "open", "half", "closed", "half", "open" }, runs.Select(r => r.S));
        // One interval of 0.1 s is 6 frames at 60 a second and the closed sprite lasts two of
        // them; the upper bounds leave room for rounding to whole frames.
        Assert.InRange(runs[1].N, 6, 7);
        Assert.InRange(runs[2].N, 12, 14);
        Assert.InRange(runs[3].N, 6, 7);
    }

    [Fact]
    public void Later_blinks_come_every_1_to_2_5_s()
    {
        using var stage = new AnimStage(seed: 5);
        var (_, eye) = Girl(stage, new ChXXYNormal());

        var shown = stage.Watch(eye, 30f);

        // A blink counts from the frame where half follows open. On the way back half follows
        // closed, so no blink is counted twice.
        var starts = Enumerable.Range(1, shown.Count - 1).Where(i => shown[i] == "half" && shown[i - 1] == "open").ToList();
        // The blink starts at 3 s with the open sprite's 0.1 s.
        Assert.InRange(starts[0] * stage.Host.FrameStep, 3.05f, 3.15f);
        var gaps = starts.Zip(starts.Skip(1), (a, b) => (b - a) * stage.Host.FrameStep).ToList();
        // After the first start near 3.1 s about 26.9 s are left, room for ten gaps even if each
        // took the full 2.5 s.
        Assert.True(gaps.Count >= 10);
        Assert.All(gaps, g => Assert.InRange(g, 1f, 2.5f + 2 * stage.Host.FrameStep));
        Assert.True(gaps.Max() - gaps.Min() > 0.5f, "the gaps should vary");
    }

    [Fact]
    public void Hidden_mid_blink_the_eye_is_open()
    {
        using var stage = new AnimStage();
        var (girl, eye) = Girl(stage, new ChXXYDemon());
        // Open runs from 3 s to 3.1 s, half to 3.2 s and closed to 3.4 s, so 3.25 s falls inside
        // the closed part.
        stage.Host.RunSeconds(3.25f);
        Assert.Equal("closed", eye.Sprite!.Name);

        girl.GameObject.SetActive(false);

        Assert.Equal("open", eye.Sprite!.Name);
        // Time goes on while she is hidden, to show that the rest of the blink does not play.
        stage.Host.RunSeconds(1f);
        Assert.Equal("open", eye.Sprite!.Name);
    }

    [Fact]
    public void The_tiger_tail_sways_while_shown_and_holds_still_while_hidden()
    {
        using var stage = new AnimStage();
        using var log = new LogRecorder();
        var tiger = stage.Object("BaiHu", image: false);
        var tails = Enumerable.Range(0, 3).Select(i => stage.Object("Tail" + i, tiger.Transform).Transform).ToArray();
        tiger.AddComponent(new ChBaiHu { m_ChacaterName = ChacaterName.BaiHu, m_TailTrans = tails });
        // Hidden and shown again before its first frame: enabled before the tail tweens exist.
        tiger.SetActive(false);
        tiger.SetActive(true);

        stage.Host.RunSeconds(1f);
        Assert.Empty(log.Errors);
        Assert.All(tails, t => Assert.NotEqual(Vector3.Zero, t.LocalEulerRaw));
        Assert.All(tails, t => Assert.InRange(Math.Abs(t.LocalEulerRaw.X), 0.01f, 20f));

        tiger.SetActive(false);
        var held = tails.Select(t => t.LocalEulerRaw).ToArray();
        stage.Host.RunSeconds(1f);
        Assert.Equal(held, tails.Select(t => t.LocalEulerRaw));

        tiger.SetActive(true);
        stage.Host.RunSeconds(0.5f);
        Assert.All(tails.Zip(held), p => Assert.NotEqual(p.Second, p.First.LocalEulerRaw));
        // Shown again, the same endless tween goes on: no second one is made.
        Assert.All(tails, t => Assert.Single(stage.World.Tweens.TweensOf(t)));
        Assert.Equal(ChacaterName.BaiHu, tiger.GetComponent<ChBaiHu>()!.m_ChacaterName);
        // Shown for 1 s and then 0.5 s: the hidden second in between is not counted.
        Assert.InRange(tiger.GetComponent<ChBaiHu>()!.m_timer, 1.49f, 1.6f);
    }
}

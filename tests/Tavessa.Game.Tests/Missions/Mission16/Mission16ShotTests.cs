using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission16;

/// <summary>The bonus paper-bird sky opened from the extra panel: hits, misses, the arrow's readiness, the birds' return.</summary>
public class Mission16ShotTests
{
    private const string Trigger = "//Mission16/Sky/m_ShotTrigger";

    /// <summary>Opens the game, waits for the arrow to be laid on, and holds every bird still at the given points.</summary>
    private static tavessa.Mission16 Ready(MissionScene scene, params Vector2[] birds)
    {
        ExtraPanel.Open(scene, 2, MissionName.Mission16);
        var game = scene.MissionAs<tavessa.Mission16>();
        scene.Play($"until touchable {Trigger} 5");
        for (var i = 0; i < game.m_BirdTrans.Length; i++)
        {
            var bird = game.m_BirdTrans[i]!;
            scene.World.Tweens.KillTarget(bird);
            bird.AnchoredPosition = birds[i];
            game.m_SleepTimer[i] = 60f;
        }
        return game;
    }

    /// <summary>A tap on the drawn body of a bird standing at <paramref name="pivot"/>: the arrow lands 70 above the tap.</summary>
    private static string TapBody(Vector2 pivot) => $"tap-at {pivot.X} {pivot.Y - 70}";

    private static readonly Vector2[] Apart = { new(-400, 200), new(-100, 150), new(200, 100), new(450, 250) };

    [Fact]
    public void AHitBirdShowsTheArrowFallsAndFliesInAgainFromTheLeftWhileTheOthersFlyOn()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        var game = Ready(scene, Apart);
        scene.Play($"{TapBody(Apart[1])}\nexpect deaf {Trigger}\nwait 0.35");

        Assert.Equal(new[] { true, false, true, true }, game.m_IsBirdMove);
        Assert.True(game.m_ShotArraws[1]!.Alpha > 0.99f);
        Assert.All(new[] { 0, 2, 3 }, i => Assert.Equal(0f, game.m_ShotArraws[i]!.Alpha));
        Assert.Equal(Apart[0], game.m_BirdTrans[0]!.AnchoredPosition);
        // A second tap while the arrow is laid on again is not taken.
        scene.Play($"tap-at 0 0\nexpect deaf {Trigger}");

        var bird = game.m_BirdTrans[1]!;
        scene.Play("wait 0.6");
        Assert.True(bird.AnchoredPosition.Y < Apart[1].Y - 100, $"the bird falls: {bird.AnchoredPosition}");
        Assert.NotEqual(0f, bird.LocalEulerRaw.Z);
        scene.Play($"wait 0.6\nuntil touchable {Trigger} 3");
        Assert.Equal(tavessa.Mission16.ReturnPoint, bird.AnchoredPosition);
        Assert.Equal(Vector3.Zero, bird.LocalEulerRaw);
        Assert.True(game.m_IsBirdMove[1]);
        Assert.Equal(0f, game.m_ShotArraws[1]!.Alpha);

        // Its timer ran on from where it was: once out, it sets off into the sky again.
        game.m_SleepTimer[1] = 0.1f;
        scene.Play("wait 1.2");
        var back = bird.AnchoredPosition;
        Assert.InRange(back.X, -547, 546);
        Assert.InRange(back.Y, -115, 284);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void OneShotHitsEveryFlyingBirdNearTheTipButNotOneThatIsAlreadyFalling()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        var tip = new Vector2(100, 150);
        var game = Ready(scene, tip, tip + new Vector2(12, -12), tip + new Vector2(20, 0), new(-300, 100));
        scene.Play($"{TapBody(tip)}\nwait 0.35");
        // Within 20 units of the tip: hit; at exactly 20: missed.
        Assert.Equal(new[] { false, false, true, true }, game.m_IsBirdMove);

        // While they fall the arrow is not ready again (the fall is shorter than laying it on), so the check is made
        // with the arrow's tip put right on a falling bird: it is not hit twice.
        scene.Play("wait 0.3");
        var falling = game.m_BirdTrans[0]!;
        Assert.True(falling.AnchoredPosition.Y < tip.Y);
        game.m_ArrawTrans!.AnchoredPosition = falling.AnchoredPosition - tavessa.Mission16.TipOffset;
        Assert.Equal(0, game.HitTest());
        Assert.Equal(new[] { false, false, true, true }, game.m_IsBirdMove);
        scene.Play($"until touchable {Trigger} 3");
        Assert.All(game.m_IsBirdMove, Assert.True);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AMissLaysTheArrowOnAgainAndEscapeLeadsHome()
    {
        using var scene = ExtraPanel.AfterTwoEndings();
        var game = Ready(scene, Apart);
        scene.Play($"tap-at 300 -60\nexpect deaf {Trigger}\nwait 0.4");
        Assert.All(game.m_IsBirdMove, Assert.True);
        Assert.All(game.m_ShotArraws, a => Assert.Equal(0f, a!.Alpha));
        scene.Play($"until touchable {Trigger} 3");
        Assert.Equal(new Vector2(0, -240), game.m_ArrawTrans!.AnchoredPosition);
        Assert.Equal(Vector3.One, game.m_ArrawTrans.LocalScale);
        Assert.False(scene.Data.m_MissionDic.ContainsKey(AppConst.LastSceneTag));
        ExtraPanel.Back(scene, MissionName.Mission16, byEscape: true);
    }
}

/*
 * Checks the hen's walking, eating and wandering by running the headless host frame by frame. The
 * Hen helper builds one object with an image, two sprite players and the ChickenControl that
 * switches between them: m_ChickenAnim[0] walks and m_ChickenAnim[1] pecks. The first three tests
 * run in an empty AnimStage world, the last in a booted game, because there the hen's behaviour
 * depends on saved operations.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

public sealed class ChickenControlTests
{
    /// <summary>
    /// The wandering area. Its y range also sets the hen's size: scale 1 at -250 and 0.7 at -50.
    /// </summary>
    private static readonly Vector2 Min = new(-400, -250), Max = new(400, -50);

    /// <summary>A hen whose walking and pecking players share its image; wandering is off unless asked for.</summary>
    private static (ChickenControl Hen, Image Image) Hen(World world, Vector2 at, bool wander = false)
    {
        var go = new GameObject("Chicken", world);
        var image = go.AddComponent<Image>();
        go.Transform.AnchoredPosition = at;
        // The walking player is added before the pecking one, the order in which the tests find
        // them in m_ChickenAnim. Neither plays on enable, so only the hen starts them.
        go.AddComponent(new PlayFrameBySprites
        {
            m_MyImage = image, m_SpriteList = AnimStage.Sprites("walk0", "walk1"), m_PlaySpd = 0.1f, m_PlayOnEnable = false,
        });
        go.AddComponent(new PlayFrameBySprites
        {
            m_MyImage = image, m_SpriteList = AnimStage.Sprites("peck0", "peck1"), m_PlayType = PlayFrameType.PingPong,
            m_PlaySpd = 0.15f, m_PlayOnEnable = false,
        });
        // Added last, when the image and both players are already on the object. A m_moveCD of
        // float.MaxValue keeps the hen from setting off by itself during a test.
        var hen = (ChickenControl)go.AddComponent(new ChickenControl
        {
            m_MinPos = Min, m_MaxPos = Max, m_moveCD = wander ? 1f : float.MaxValue,
        });
        return (hen, image);
    }

    [Fact]
    public void Sent_to_eat_mid_walk_it_walks_on_to_the_food_and_only_pecks_there()
    {
        using var stage = new AnimStage();
        var (hen, image) = Hen(stage.World, new Vector2(0, -250));
        stage.Host.Frame();
        hen.Move(new Vector2(300, -250), 2f);
        stage.Host.RunSeconds(1f);

        // Sent off 1 s into a 2 s walk, the hen has a new 4 s walk that ends 5 s after the first
        // Move. The watch covers seconds 1 to 3, past the first walk's end at 2 s, and the 2.2 s
        // that follow run just past the second arrival.
        hen.MoveAndEat(new Vector2(-300, -50), 4f);
        // Past the first walk's arrival: its kill must keep it from stopping the new walk.
        var walking = stage.Watch(image, 2f);
        Assert.True(hen.m_ChickenAnim[0]!.IsPlaying);
        Assert.False(hen.m_ChickenAnim[1]!.IsPlaying);
        Assert.Equal(new[] { "walk0", "walk1" }, walking.Distinct().Order());

        stage.Host.RunSeconds(2.2f);
        Assert.False(hen.m_ChickenAnim[0]!.IsPlaying);
        Assert.True(hen.m_ChickenAnim[1]!.IsPlaying);
        Assert.Equal(new Vector2(-300, -50), hen.Transform.AnchoredPosition);
        // The food lies at the top of the area, hence 0.7, and to the left, hence a positive x
        // scale.
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), hen.Transform.LocalScale);
        Assert.Equal(float.MaxValue, hen.m_moveCD);
        // One routine on the walking player: once arrived, only pecking frames show.
        Assert.All(stage.Watch(image, 1f), s => Assert.StartsWith("peck", s));
    }

    /// <summary>
    /// The scale falls evenly with height: y = -150 is halfway between -250 and -50, so it gives 1
    /// - 0.3 / 2 = 0.85. A walk to the right makes the x scale negative, which mirrors the picture.
    /// </summary>
    [Theory]
    [InlineData(300f, -50f, -0.7f, 0.7f)]   // to the right, at the top: far away and facing right
    [InlineData(-300f, -250f, 1f, 1f)]      // to the left, at the bottom: near
    [InlineData(300f, -150f, -0.85f, 0.85f)]
    public void It_faces_its_way_and_shrinks_towards_the_top(float x, float y, float scaleX, float scaleY)
    {
        using var stage = new AnimStage();
        var (hen, _) = Hen(stage.World, new Vector2(0, -150));
        stage.Host.Frame();

        hen.Move(new Vector2(x, y), 2f);
        // Read before another frame runs: the hen must turn as soon as Move is called.
        Assert.Equal(Math.Sign(scaleX), Math.Sign(hen.Transform.LocalScale.X));
        stage.Host.RunSeconds(1f);
        // Halfway through the 2 s walk the hen must be at least 10 units from both ends, which
        // rules out a jump at the start or the end.
        Assert.InRange(hen.Transform.AnchoredPosition.X, Math.Min(0, x) + 10, Math.Max(0, x) - 10);
        stage.Host.RunSeconds(1.1f);

        Assert.Equal(new Vector2(x, y), hen.Transform.AnchoredPosition);
        Assert.Equal(scaleX, hen.Transform.LocalScale.X, 4);
        Assert.Equal(scaleY, hen.Transform.LocalScale.Y, 4);
        Assert.False(hen.m_ChickenAnim[0]!.IsPlaying);
    }

    [Fact]
    public void It_wanders_inside_its_area_on_its_own()
    {
        using var stage = new AnimStage(seed: 3);
        var (hen, _) = Hen(stage.World, new Vector2(0, -150), wander: true);
        var places = new HashSet<Vector2>();

        for (var frame = 0; frame < 60 * 40; frame++)
        {
            stage.Host.Frame();
            var p = hen.Transform.AnchoredPosition;
            Assert.InRange(p.X, Min.X, Max.X);
            Assert.InRange(p.Y, Min.Y, Max.Y);
            // Height is checked on y because the sign of x carries the facing.
            Assert.InRange(Math.Abs(hen.Transform.LocalScale.Y), 0.7f - 1e-4f, 1f + 1e-4f);
            // A place counts only while the walking player is idle. The set merges the many frames
            // of one rest into a single entry.
            if (!hen.m_ChickenAnim[0]!.IsPlaying) places.Add(p);
        }

        // Walks of 2 to 6 s with 1 to 2 s rests: several distinct resting places in 40 s.
        Assert.True(places.Count >= 4, $"rested at only {places.Count} places");
        // The hen rests where it was put before its first walk, so the start is the first place
        // recorded.
        Assert.Equal(new Vector2(0, -150), places.First());
    }

    /// <summary>
    /// Both eating places lie outside the wandering area, whose top is y = -50, so the hen must not
    /// be held to that area here. Which place it takes depends on whether the ground has been dug.
    /// </summary>
    [Theory]
    [InlineData(false, 548f, 106.5f)]
    [InlineData(true, 298f, 148f)]
    public void With_the_bean_powder_down_it_starts_eating_at_its_place(bool groundDug, float x, float y)
    {
        var content = new GameContent();
        // The sound lasts 1 s, so it is still playing when the active one-shots are counted after
        // a single frame.
        content.Packages["sounds"]["effect_chickenpeck.wav"] = GameContent.Wav(1f);
        using var game = new BootedGame(content);
        // The operations are saved before the hen is created, so its first frame already sees
        // them.
        GameDataManager.Instance!.SaveOperationData("SetM3BeanPowder");
        if (groundDug) GameDataManager.Instance.SaveOperationData("ShovelM3Ground1");
        // Wandering is on, so the 10 s run would show a hen that left its food.
        var (hen, image) = Hen(game.Host.World, new Vector2(0, -150), wander: true);

        game.Host.Frame();
        Assert.Equal(1, game.Host.Audio.Sources.Single(s => s.Name == "Effect").ActiveOneShots);
        game.Host.RunSeconds(10f);

        Assert.Equal(new Vector2(x, y), hen.Transform.AnchoredPosition);
        Assert.True(hen.m_ChickenAnim[1]!.IsPlaying);
        Assert.False(hen.m_ChickenAnim[0]!.IsPlaying);
        Assert.StartsWith("peck", AnimStage.Shown(image));
    }
}

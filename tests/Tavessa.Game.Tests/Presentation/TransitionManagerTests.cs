/*
 * Checks the cross-fade between two scenes. Transation starts it: the old frame is drawn into
 * m_PrevRender, the manager waits until m_NextSceneReady is set, captures the new scene into
 * m_NextRender, then blends the two and returns to Idle. PostProcess does this work on each
 * frame's draw list, so the phases advance only while frames are rendered. Most tests use Start,
 * which calls PostProcess itself; the last one leaves that to UIRenderer.
 */
using Tavessa.Engine;
using Tavessa.Engine.Rendering;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class TransitionManagerTests
{
    /// <summary>
    /// Boots a game and records the draw list of every rendered frame. The caller owns the returned
    /// game and must dispose it.
    /// </summary>
    private static (BootedGame Game, TransitionManager Transition, List<DrawList> Frames) Start()
    {
        var game = new BootedGame();
        var transition = new GameObject("UICamera", game.Host.World).AddComponent<TransitionManager>();
        var frames = new List<DrawList>();
        game.Host.Render = world =>
        {
            var frame = new DrawList();
            // One rectangle stands for the scene, so a list with one command and no target is a
            // frame that PostProcess left alone.
            frame.AddRect(null, new Rect(0, 0, 10, 10), Color.Red);
            transition.PostProcess(frame);
            frames.Add(frame);
        };
        return (game, transition, frames);
    }

    [Fact]
    public void Without_a_transition_frames_pass_unchanged()
    {
        var (game, _, frames) = Start();
        using var _ = game;

        game.Host.RunFrames(3);

        Assert.All(frames, f => Assert.Equal((1, (RenderTexture?)null), (f.Commands.Count, f.Target)));
    }

    [Fact]
    public void Old_and_new_frames_are_captured_then_blended_from_old_to_new()
    {
        var (game, transition, frames) = Start();
        using var _ = game;

        transition.Transation();
        game.Host.Frame();
        Assert.Same(transition.m_PrevRender, frames[^1].Target);
        Assert.Same(transition.m_PrevRender, transition.m_PrevTex);
        // However many frames pass, the wait ends only with the ready flag; meanwhile frames go to
        // the screen again.
        game.Host.RunFrames(5);
        Assert.Equal(TransitionPhase.WaitingForNewScene, transition.Phase);
        Assert.Null(frames[^1].Target);

        transition.m_NextSceneReady = true;
        game.Host.RunFrames(2);
        Assert.Contains(frames, f => f.Target == transition.m_NextRender);
        game.Host.RunFrames(3);

        var blend = frames[^1];
        Assert.True(transition.m_Transation);
        Assert.Equal(2, blend.Commands.Count);
        Assert.Same(transition.m_PrevRender, blend.Commands[0].Texture);
        Assert.Same(transition.m_NextRender, blend.Commands[1].Texture);
        // The old picture lies below and the new one above it with rising alpha, which is still
        // small a few frames into the blend.
        Assert.InRange(blend.Commands[1].Tint.A, 0.01f, 0.2f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    public void The_blend_lasts_one_second_of_game_time(float scale, float seconds)
    {
        var (game, transition, _) = Start();
        using var _ = game;
        var finished = 0;
        transition.BlendFinished += () => finished++;
        game.Manager.GameTimeScale(scale);
        transition.Transation();
        transition.m_NextSceneReady = true;
        game.Host.RunFrames(3);
        Assert.Equal(TransitionPhase.Blending, transition.Phase);

        // At scale 0.5 one second of game time takes 2 s: the blend must still run at 1.9 s and be
        // over by 2.05 s.
        game.Host.RunSeconds(seconds - 0.1f);
        Assert.True(transition.m_Transation);
        game.Host.RunSeconds(0.15f);

        Assert.False(transition.m_Transation);
        Assert.Equal((TransitionPhase.Idle, 0f, 1), (transition.Phase, transition.m_Progress, finished));
        Assert.Null(transition.m_PrevTex);
    }

    [Fact]
    public void Taps_are_kept_out_from_the_start_of_a_transition_until_its_blend_ends()
    {
        var (game, transition, _) = Start();
        using var _ = game;
        var image = UIRoot.Instance!.m_LoadImage!;
        Assert.False(image.RaycastTarget);

        transition.Transation();
        game.Host.RunFrames(3);
        Assert.True(image.RaycastTarget);
        // This call alone must not let taps through, as the blend has yet to run; the image stops
        // catching them only when the blend ends.
        UIRoot.Instance.CloseLoading(false); // the mission manager lets taps through once the scene is built
        transition.m_NextSceneReady = true;
        game.Host.RunFrames(3);
        Assert.True(image.RaycastTarget);

        game.Host.RunSeconds(1.1f);
        Assert.False(image.RaycastTarget);
    }

    [Fact]
    public void The_blend_of_the_UI_root_is_run_by_the_frame_renderer()
    {
        using var game = new BootedGame();
        var frames = new List<DrawList>();
        var renderer = new Tavessa.Engine.UI.UIRenderer();
        // Nothing here calls PostProcess, so a captured old frame proves that UIRenderer found the
        // component and ran it.
        game.Host.Render = world => { var list = new DrawList(); renderer.Render(world, list); frames.Add(list); };
        var transition = new GameObject("UICamera", game.Host.World).AddComponent<TransitionManager>();

        transition.Transation();
        game.Host.Frame();

        Assert.Same(transition.m_PrevRender, frames[^1].Target);
    }
}

/*
 * Checks five small scene components, one or two tests each, on an AnimStage of their own. Most
 * tests add the component with its options filled in, run the host for a set time and compare the
 * transform or material with a value worked out from speed and time. The mask and tap tests call
 * the component directly and run no frames. Hiding and showing the object matters for the haze and
 * the cursor, which respond to it differently: the haze starts over, the cursor carries on.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Anim;

/// <summary>The small pieces: heat haze, bobbing cursor, particle clip, tap text, spinner.</summary>
public sealed class SceneTouchesTests
{
    [Fact]
    public void The_haze_scrolls_its_material_for_ever_wobbles_gently_and_lets_go_when_hidden()
    {
        using var stage = new AnimStage();
        var go = stage.Object("Kiln");
        // A base scale other than 1 shows that the wobble is relative to the object's own size.
        go.Transform.LocalScale = new Vector3(2f);
        var material = new Material("Distortion");
        go.GetComponent<Image>()!.Material = material;
        var haze = (HotAir)go.AddComponent(new HotAir { m_XOffset = 1f, m_YOffset = 0.5f, m_Time = 2f, m_Power = 0.1f });

        // No frame has run yet: the material and its power must be set by the time AddComponent
        // returns.
        Assert.Same(material, haze.m_Material);
        Assert.Equal(0.1f, material.GetFloat("_DistortionPower"));
        stage.Host.RunSeconds(1f);
        // The scroll covers its whole offset in m_Time: after 1 of 2 s, x is at 1 / 2 = 0.5 and y
        // at 0.5 / 2 = 0.25.
        Assert.Equal(0.5f, material.GetFloat("_DistortionScrollX"), 2);
        Assert.Equal(0.25f, material.GetFloat("_DistortionScrollY"), 2);
        stage.Host.RunSeconds(1.5f);
        // At 2.5 s the scroll has wrapped once at 2 s and is 0.5 s into the next round: 0.5 / 2 =
        // 0.25.
        Assert.Equal(0.25f, material.GetFloat("_DistortionScrollX"), 2);

        var scales = new List<float>();
        for (var i = 0; i < 120; i++) { stage.Host.Frame(); scales.Add(go.Transform.LocalScale.X); }
        Assert.All(scales, s => Assert.InRange(s, 2f * (1 - HotAir.MaxWobble), 2f * (1 + HotAir.MaxWobble)));
        Assert.True(scales.Max() - scales.Min() > 0.05f, "the haze should move the picture");

        go.SetActive(false);
        var x = material.GetFloat("_DistortionScrollX");
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(x, material.GetFloat("_DistortionScrollX"));
        Assert.Empty(stage.World.Tweens.TweensOf(material));
        // Hiding must put back the exact base scale; otherwise the next wobble would start from a
        // distorted size.
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);

        go.SetActive(true);
        Assert.Equal(0f, material.GetFloat("_DistortionScrollX"));
        // Exactly two tweens after showing again, so hiding and showing does not pile them up.
        Assert.Equal(2, stage.World.Tweens.TweensOf(material).Count);
    }

    [Fact]
    public void A_haze_without_a_material_logs_and_leaves_the_picture_alone()
    {
        using var stage = new AnimStage();
        using var log = new LogRecorder();
        var go = stage.Object("Kiln");
        go.AddComponent(new HotAir { m_XOffset = 1f, m_Time = 1f, m_Power = 1f });

        stage.Host.RunSeconds(0.5f);

        Assert.True(log.Has(LogLevel.Warning, "HotAir on Kiln: its image has no material"));
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_cursor_bobs_to_its_far_end_and_back_and_holds_while_hidden()
    {
        using var stage = new AnimStage();
        var go = stage.Object("m_FGMoveCursor");
        go.Transform.AnchoredPosition = new Vector2(10, 0);
        // m_MovePos is the far end itself and not a distance. Its x equals the starting x, so only
        // y moves, taking 0.5 s each way.
        go.AddComponent(new CursorMove { m_MovePos = new Vector2(10, 40) });

        stage.Host.RunSeconds(0.5f);
        Assert.Equal(40f, go.Transform.AnchoredPosition.Y, 1);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(0f, go.Transform.AnchoredPosition.Y, 1);
        // Stops halfway up the next climb, so that the hold is tested away from both ends.
        stage.Host.RunSeconds(0.25f);

        go.SetActive(false);
        var held = go.Transform.AnchoredPosition;
        stage.Host.RunSeconds(1f);
        Assert.Equal(held, go.Transform.AnchoredPosition);

        go.SetActive(true);
        // The remaining 0.25 s completes the climb that was interrupted. A cursor that began again
        // would need 0.5 s to reach 40.
        stage.Host.RunSeconds(0.25f);
        Assert.Equal(40f, go.Transform.AnchoredPosition.Y, 1);
        Assert.Equal(10f, go.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void The_particle_mask_clips_the_particles_to_its_rectangle_or_given_bounds()
    {
        using var stage = new AnimStage();
        var go = stage.Object("m_RainMask", image: false);
        go.Transform.SizeDelta = new Vector2(200, 100);
        go.Transform.AnchoredPosition = new Vector2(50, 20);
        var material = new Material("ParticleClip");
        var particles = stage.Object("Rain", image: false).AddComponent<ParticleSystem>();
        // The mask and the particles are linked only by this shared material; neither holds a
        // reference to the other.
        particles.Material = material;
        var mask = (ParticleMask)go.AddComponent(new ParticleMask { m_Material = material });

        mask.Init();
        // A 200 x 100 rectangle centred at (50, 20) reaches 100 to each side and 50 up and down: x
        // from -50 to 150, y from -30 to 70.
        Assert.Equal(Rect.FromMinMax(new Vector2(-50, -30), new Vector2(150, 70)), particles.ClipRect());

        // The bounds are passed as least x, greatest x, least y, greatest y, and they replace the
        // mask's own rectangle.
        mask.Init(-568, 568, -320, 0);
        Assert.Equal(Rect.FromMinMax(new Vector2(-568, -320), new Vector2(568, 0)), particles.ClipRect());
    }

    [Fact]
    public void A_tap_shows_its_text_through_the_overlay_or_logs_without_one()
    {
        using var stage = new AnimStage();
        using var log = new LogRecorder();
        var piece = (ShowFloating)stage.Object("Scroll").AddComponent(new ShowFloating { m_TextId = "2105" });
        var shown = new List<string>();
        try
        {
            ShowFloating.FloatingText = null;
            piece.OnPointerClick(null!);
            Assert.True(log.Has(LogLevel.Warning, "ShowFloating on Scroll: no overlay to show text 2105"));

            ShowFloating.FloatingText = shown.Add;
            piece.OnPointerClick(null!);
            // A single entry: the first tap, made without an overlay, is not kept for later.
            Assert.Equal(new[] { "2105" }, shown);
        }
        finally
        {
            // FloatingText is static, so it is cleared even when a check fails; otherwise later
            // tests would write into this list.
            ShowFloating.FloatingText = null;
        }
    }

    /// <summary>
    /// The turn follows scaled time and adds to the placed angle of 30: 30 + 100 = 130 at full
    /// speed, 30 + 50 = 80 at half.
    /// </summary>
    [Theory]
    [InlineData(1f, 130f)]
    [InlineData(0.5f, 80f)]
    public void The_spinner_turns_100_degrees_a_second_about_y_from_where_it_was_placed(float scale, float y)
    {
        using var stage = new AnimStage();
        stage.World.Time.TimeScale = scale;
        var go = stage.Object("TaiChi");
        go.Transform.LocalEulerAngles = new Vector3(10, 30, 5);
        go.AddComponent<Rotate>();

        stage.Host.RunSeconds(1f);

        var angle = go.GetComponent<Rotate>()!.angle;
        // Compared to the whole degree, which allows for the small error of adding up many frames.
        Assert.Equal(y, angle.Y, 0);
        Assert.Equal(new Vector2(10, 5), new Vector2(angle.X, angle.Z));
        Assert.Equal(y, go.Transform.LocalEulerRaw.Y, 0);
    }
}

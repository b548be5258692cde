/*
 * Selects a bag item so that its name floats over the scene in m_FloatingGo, then checks what
 * hides it. SelectedBroom returns a scene in which the name is already showing, and TakeOver sets
 * off one of the events that should remove it. The last test covers the opposite case: a different
 * message in the same object must survive such an event.
 */
using Tavessa.Game.Tests.Missions.Mission1Scene;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>The name of the item just selected, shown over the scene, and what takes it down before its time.</summary>
public sealed class BagItemNameTests
{
    /// <summary>
    /// Each string is a case in TakeOver; one without a case there throws.
    /// </summary>
    [Theory]
    [InlineData("dialogue")]
    [InlineData("panel")]
    [InlineData("pop-up")]
    [InlineData("used up")]
    public void The_name_goes_when_the_item_is_used_up_or_something_takes_over(string what)
    {
        using var scene = SelectedBroom();
        TakeOver(scene, what);
        // Two frames are far too short for the name to run out by itself, so the event must have
        // hidden it.
        scene.Frames(2);
        scene.Play("expect hidden //m_FloatingGo");
    }

    [Fact]
    public void The_second_parts_name_goes_when_the_combination_shows_what_it_made()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            d.SaveGetBagData("M13Gauze");
            d.SaveGetBagData("M13Ointment");
        });
        scene.Start();
        scene.Enter(MissionName.Mission2);
        scene.Seconds(2f);
        scene.FinishChat();
        scene.Play("""
            select M13Gauze
            wait 0.3
            select M13Ointment
            wait 0.3
            expect visible //m_FloatingGo
            tap //m_compoundObject/m_compoundButton
            wait 1.2
            expect visible //m_compoundCompleteObject
            expect hidden //m_FloatingGo
            """);
    }

    [Fact]
    public void An_item_opened_in_its_big_view_is_not_named_over_its_picture()
    {
        using var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            d.SaveGetBagData("M2Table2Paper");
        });
        scene.Start();
        // In the combination test a name is still visible 0.3 seconds after selecting, so a hidden
        // one here was suppressed, not timed out.
        scene.Play("wait 1\nselect M2Table2Paper\nwait 0.3\nexpect visible //m_BigGo\nexpect hidden //m_FloatingGo");
    }

    [Fact]
    public void A_message_shown_after_the_name_stays_when_a_dialogue_opens()
    {
        using var scene = SelectedBroom();
        // This text takes the name's place in the same object, so hiding m_FloatingGo whenever a
        // dialogue opens would wrongly remove it.
        MissionOverlay.ShowFloatingText("2036");
        TakeOver(scene, "dialogue");
        scene.Frames(2);
        scene.Play("expect visible //m_FloatingGo");
        Assert.Equal(LanguageManager.Instance!.GetText("2036"), Window_Common.Current!.m_FloatingText!.Content);
    }

    private static MissionScene SelectedBroom()
    {
        var scene = new MissionScene();
        scene.Seed(d =>
        {
            Mission1Arrival.Painted(d);
            d.SaveGetBagData("M3Broom");
        });
        scene.Start();
        scene.Enter(MissionName.Mission2);
        scene.Seconds(2f);
        // Arrival dialogue must be over before the item is selected, because a dialogue opening
        // later would itself take the name down.
        scene.FinishChat();
        // Checking that the name is visible first keeps the later hidden checks from passing on a
        // name that never appeared.
        scene.Play("select M3Broom\nwait 0.2\nexpect visible //m_FloatingGo");
        return scene;
    }

    private static void TakeOver(MissionScene scene, string what)
    {
        switch (what)
        {
            case "dialogue":
                // Without this check, the test of the surviving message would pass even if no
                // dialogue had opened.
                Assert.True(Window_Chat.Play("8", false), "dialogue 8 did not start");
                break;
            case "panel":
                scene.Root.OpenPanel(scene.Mission.GetComponentsInChildren<PanelBase>(includeInactive: true).First());
                break;
            case "pop-up":
                MissionManager.Instance!.OpenPop(scene.Mission.GetComponentsInChildren<PopBase>(includeInactive: true).First());
                break;
            case "used up":
                scene.Bag.DeleteItem("M3Broom");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }
}

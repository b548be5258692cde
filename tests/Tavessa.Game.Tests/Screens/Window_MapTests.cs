/*
 * Tests the map window, which marks the current place and switches to the same place's other face.
 * A test sets the mission or language before opening the map, presses the exchange button and runs
 * the game through the turn. Mission changes, blocking and dialogue requests are read from
 * game.Calls.
 */
using Tavessa.Engine;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_MapTests
{
    /// <summary>
    /// The partner relation works both ways, as the paired rows show: 8 leads to 9 and 9 back to 8.
    /// </summary>
    [Theory]
    [InlineData(MissionHooks.Mission6, 0, MissionHooks.Mission1)]
    [InlineData(MissionHooks.Mission1, 0, MissionHooks.Mission6)]
    [InlineData(8, 4, 9)]
    [InlineData(9, 4, 8)]
    public void The_current_place_is_marked_and_the_switch_goes_to_its_other_face(int mission, int place, int partner)
    {
        using var game = new ScreensGame();
        game.Mission = mission;
        var map = game.Open<Window_Map>(WindowName.Window_Map);
        for (var i = 0; i < map.m_Names.Length; i++)
            Assert.Equal(i == place ? Color.White : Color.Black, map.m_Names[i]!.Color);

        map.Btn_Exchange();
        // Blocking starts with the press, but the mission changes only once the turn has run.
        Assert.Contains("Block True", game.Calls);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("GoTo"));
        game.Run(0.6f);
        Assert.Equal(new[] { $"GoTo {partner}" }, game.Calls.Where(c => c.StartsWith("GoTo")));
    }

    /// <summary>
    /// MissionHooks.Mission11 and plain 11 are separate cases with different results, so the
    /// constant's value is not the number in its name.
    /// </summary>
    [Theory]
    [InlineData(MissionHooks.Mission11, true)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(15, false)]
    [InlineData(-1, false)]
    public void Missions_without_another_face_never_switch_and_mission_11_says_why_every_time(int mission, bool speaks)
    {
        using var game = new ScreensGame();
        game.Mission = mission;
        var map = game.Open<Window_Map>(WindowName.Window_Map);
        map.Btn_Exchange();
        map.Btn_Exchange();
        game.Run(0.6f);
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("GoTo") || c.StartsWith("Block"));
        // Two presses must give two paragraphs, so the explanation is not limited to once.
        Assert.Equal(speaks ? 2 : 0, game.Calls.Count(c => c == "Paragraph 60"));
    }

    [Fact]
    public void A_second_tap_during_the_turn_does_not_switch_twice()
    {
        using var game = new ScreensGame();
        var map = game.Open<Window_Map>(WindowName.Window_Map);
        map.Btn_Exchange();
        map.Btn_Exchange();
        game.Run(0.6f);
        // The first press is still turning the map, so the second must be dropped.
        Assert.Single(game.Calls, c => c.StartsWith("GoTo"));
    }

    [Theory]
    [InlineData(6, "寝室", true)]
    [InlineData(1, "卧房", true)]
    [InlineData(7, "침실", true)]
    [InlineData(2, "Bedroom", false)]
    [InlineData(4, "Спальня", false)]
    public void Chinese_japanese_and_korean_names_stand_vertically_the_others_run_across(int language, string first, bool vertical)
    {
        using var game = new ScreensGame();
        game.Data.Language = language;
        // The texts are reloaded before the map opens, so it is built with the chosen language.
        game.Game.Manager.GetComponent<LanguageManager>()!.InitTexts();
        var map = game.Open<Window_Map>(WindowName.Window_Map);
        var bg = map.m_NamesBgTrans[0]!;
        var name = map.m_Names[0]!;
        Assert.Equal(first, name.Content);
        // These packages carry no font, so only the direction is checked here; the screenshots show the fit.
        Assert.Equal(vertical ? Tavessa.Engine.Typography.HorizontalWrapMode.Wrap : Tavessa.Engine.Typography.HorizontalWrapMode.Overflow, name.HorizontalOverflow);
        Assert.Equal(vertical ? Tavessa.Engine.Typography.VerticalWrapMode.Overflow : Tavessa.Engine.Typography.VerticalWrapMode.Truncate, name.VerticalOverflow);
        // The plaque's fixed thickness is its width when the name stands vertically and its height
        // when it runs across.
        Assert.Equal(Window_Map.PlaqueThickness, vertical ? bg.SizeDelta.X : bg.SizeDelta.Y);
        Assert.Equal(language, map.m_NowLanguage);
    }
}

using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission9;

/// <summary>The hall's motion and its skips: lightning while it is shown, a candle that flickers only once lit, gold skips.</summary>
public class Mission9AmbienceTests
{
    [Fact]
    public void LightningFlashesWhileTheHallIsShownAndAnUnlitCandleShowsNoFlame()
    {
        using var scene = M9Hall.With(2, new[] { "WatchChat14" }, Array.Empty<string>());
        M9Hall.Arrive(scene);
        // The first flash comes within 20 s, each next one within 20 s of the last.
        scene.Seconds(41f);
        var hall = scene.MissionAs<tavessa.Mission9>();
        Assert.True(hall.Lightning.Flashes >= 1, $"{hall.Lightning.Flashes} flashes in 41 s");
        Assert.False(hall.IsFlickering);
        scene.Play("expect gone //Altar/m_CandleFire\nexpect gone //Altar/m_LightImage");
    }

    [Theory]
    [InlineData("M9Box", "OpenM9Box1", "tap //CandyBox/Btn_Open\nuntil pop M9Box", "//M9Box/m_SkipGo", 4, "OpenM9Box")]
    [InlineData("Pop9_Balls", "SetM9WaterBall", "tap //BallStand/Btn_Open\nuntil pop Pop9_Balls", "//Pop9_Balls/m_SkipGo", 3, "OpenM9Balls")]
    public void TheSkipSolvesThePuzzleForItsPrice(string pop, string begun, string open, string skip, int price, string solved)
    {
        using var scene = M9Hall.ChapterSeven();
        scene.Seed(d =>
        {
            d.SaveOperationData(begun);
            d.GoldCount = 10;
        });
        M9Hall.Arrive(scene);
        scene.Play($"{open}\nwait 0.5\ntap {skip}\nwait 0.5\nexpect window Window_CW open\ntap //Btn_CWYes\nwait 1.2\nexpect saved {solved} 1\nexpect hidden {skip}");
        Assert.Equal(10 - price, scene.Data.GoldCount);
        scene.Play($"expect pop {pop}\nrestart\nuntil mission Mission9\nexpect saved {solved} 1");
    }
}

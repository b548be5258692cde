/*
 * Plays the demo script in a real window on a virtual display and judges the run by its exit code,
 * its output and the files it leaves. RunDemo builds the command line and puts screenshots and
 * game data in separate subfolders of one temporary folder. The first test reads the saved picture
 * back through Screenshot and counts pixels in fixed boxes, so its coordinates hold only for a
 * 1136x640 frame and the demo's present layout.
 */
namespace Tavessa.Desktop.Tests.Process;

/// <summary>The desktop build under Xvfb: the demo script taps the button and takes a screenshot.</summary>
[Collection("process")]
public class DemoWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavessa-window-").FullName;

    private TavessaProcess.Outcome RunDemo(bool fast, IDictionary<string, string?>? environment = null)
    {
        TavessaProcess.RequireBuiltContent();
        var args = new List<string> { "script", TavessaProcess.DemoScript, "--demo", "--shots", Path.Combine(_dir, "shots"), "--data-dir", Path.Combine(_dir, "data") };
        if (fast) args.Add("--fast");
        return TavessaProcess.Run(args, underXvfb: true, environment);
    }

    [XvfbFact]
    public void The_demo_script_passes_and_its_screenshot_shows_the_scene()
    {
        // "null" selects OpenAL Soft's silent output, so the run needs no sound hardware.
        var run = RunDemo(fast: true, new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Contains("demo.script: passed", run.Stdout);

        var shot = new Screenshot(Path.Combine(_dir, "shots", "demo.png"));
        Assert.Equal((1136, 640), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours: blank or flat");
        // The seven language lines are white on the dark sky at the left.
        var whiteText = shot.Count(20, 150, 640, 490, c => c.R > 230 && c.G > 230 && c.B > 230);
        // The box holds 620 x 340 = 210,800 pixels, so the limit is about 1.4% of it: thin letters
        // pass, a few stray bright pixels do not.
        Assert.True(whiteText > 3000, $"{whiteText} white text pixels where the seven lines should be");
        // The status line typed "Well done!" in cream under the button.
        var status = shot.Count(780, 495, 1010, 545, c => c.R > 235 && c.G > 225 && c.B > 180 && c.B < 225);
        // The upper limit on blue keeps pure white out of the count, so only cream text adds to
        // it.
        Assert.True(status > 150, $"{status} status text pixels under the button");
        // The picture really is the background, not a clear colour: sky above, hills below.
        var sky = shot.At(560, 20);
        var hill = shot.At(560, 620);
        Assert.True(sky.B > sky.R && sky.B > 60, $"sky colour {sky}");
        Assert.True(hill.R < 60 && hill.G < 60, $"hill colour {hill}");
    }

    [XvfbFact]
    public void Without_a_sound_device_there_is_one_warning_and_the_game_plays_on_silently()
    {
        // A driver name that matches nothing leaves OpenAL without a device to open, unlike
        // "null", which opens a silent one.
        var run = RunDemo(fast: true, new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        // Matching the start of each line counts separate warnings, so a warning repeated during
        // play would fail the test.
        var warnings = run.Stderr.Split('\n').Count(l => l.StartsWith("warning: No sound device"));
        Assert.Equal(1, warnings);
        Assert.True(File.Exists(Path.Combine(_dir, "data", "logs", "tavessa.log")));
    }

    [XvfbFact]
    public void In_real_time_the_script_passes_as_well()
    {
        var run = RunDemo(fast: false, new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.True(File.Exists(Path.Combine(_dir, "shots", "demo.png")));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}

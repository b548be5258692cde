/*
 * Starts a child process that saves over one data folder, kills it a few milliseconds later and
 * reloads the folder in this process, round after round. RunAndKill does the start and the kill,
 * then Verify opens the store, checks it and returns the saved counter. The folder is shared by
 * all rounds, so each child starts from what the previous kill left, and the counter may stand
 * still but never go back.
 */
using System.Diagnostics;
using Tavessa.Engine;
using Tavessa.Game.Tests.KillChild;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Save;

/// <summary>
/// Kills a process that saves in a loop at random moments, many times over the same data folder; after
/// each kill every save file must parse and hold a state the game had.
/// </summary>
public sealed class KillTest : IDisposable
{
    private const int Kills = 30;
    /// <summary>
    /// Checked only before a round starts, so the last round may run past it.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(120);
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    [Fact]
    public void Saves_survive_kills_at_random_moments()
    {
        // The fixed seed repeats the same delays on each run; where a kill lands in a write still
        // depends on process timing.
        var random = new Random(20260101);
        var watch = Stopwatch.StartNew();
        var kills = 0;
        // Equals the default Verify reads when no counter was saved, so a first kill before any
        // save passes as -1 >= -1.
        var lastCounter = -1;
        for (; kills < Kills && watch.Elapsed < Budget; kills++)
        {
            RunAndKill(random.Next(5, 120));
            var counter = Verify();
            Assert.True(counter >= lastCounter, $"progress went back from {lastCounter} to {counter} after kill {kills + 1}");
            lastCounter = counter;
        }
        Assert.True(kills >= 10, $"only {kills} kills fitted in the time budget");
        Assert.True(lastCounter > kills, $"the child wrote too little ({lastCounter}) for the kills to hit writes");
    }

    private void RunAndKill(int delayMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(KillChildProgram).Assembly.Location, KillChildProgram.Verb, _folder.Path })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the kill child did not start");
        try
        {
            // Waiting for this line keeps the runtime's start-up out of the delay. A child that
            // exits early gives null and fails here.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(delayMs);
        }
        finally
        {
            // In the finally block so that a failed handshake leaves no child writing; the wait
            // ends before Verify reads the folder.
            child.Kill(entireProcessTree: true);
            child.WaitForExit(10_000);
        }
    }

    /// <summary>Checks each file against the sequences the child writes; returns the progress counter.</summary>
    private int Verify()
    {
        using var log = new LogRecorder();
        var data = SaveStore.Open(_folder.Path);
        Assert.DoesNotContain(log.Errors, e => e.Contains("损坏"));

        var counter = data.GetMissionData("Counter", -1);
        // Sorted as numbers, because as text K10 would come before K2.
        var ks = data.m_MissionDic.Keys.Where(k => k.StartsWith('K')).Select(k => int.Parse(k[1..])).OrderBy(k => k).ToList();
        // The K keys may be one ahead of the counter: with counter 4, K0 to K4 or K0 to K5 are
        // both accepted.
        Assert.True(ks.Count == counter + 1 || ks.Count == counter + 2, $"counter {counter} with {ks.Count} K keys");
        Assert.Equal(Enumerable.Range(0, ks.Count), ks);
        Assert.All(ks, k => Assert.Equal(k, data.GetMissionData("K" + k, -1)));

        Assert.Equal(Enumerable.Range(0, data.m_BagData.Count).Select(i => "I" + i), data.m_BagData);
        Assert.Equal(Enumerable.Range(0, data.m_PurchaseDic.Count).Select(i => "F" + i), data.m_PurchaseDic.Keys);
        Assert.All(data.m_PurchaseDic.Values, Assert.True);
        Assert.True(data.GoldCount == 5 || (data.GoldCount >= 0 && data.GoldCount <= counter + 1), $"gold {data.GoldCount} with counter {counter}");
        return counter;
    }
}

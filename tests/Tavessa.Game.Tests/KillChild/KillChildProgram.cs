using System.Diagnostics;
using Tavessa.Game.Tests.Support;

namespace Tavessa.Game.Tests.KillChild;

/// <summary>
/// The test assembly's entry point. Run as "kill-child DIR" it is the victim of the kill test: it changes
/// progress, bag, flags and gold in a loop, each change written at once, until it is killed (or, as a
/// bound, after 60 seconds). Each file's next entry is derived from that file alone, so every file on
/// its own must always hold a gap-free sequence.
/// </summary>
public static class KillChildProgram
{
    public const string Verb = "kill-child";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Verb) return 2;
        var data = SaveStore.Open(args[1]);
        var n = data.GetMissionData("Counter", -1) + 1;
        var watch = Stopwatch.StartNew();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            data.SaveMissionData("K" + n, n);
            data.SaveMissionData("Counter", n);
            data.SaveGetBagData("I" + data.m_BagData.Count);
            data.SavePurchaseInfo("F" + data.m_PurchaseDic.Count);
            data.GoldCount = n;
            n++;
        }
        return 0;
    }
}

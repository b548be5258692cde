using BenchmarkDotNet.Running;

namespace Tavessa.Bench;

/// <summary>Entry point: <c>dotnet run -c Release --project bench/Tavessa.Bench -- --filter '*Tween*'</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Not a benchmark: the puzzle screenshots share this project because it already builds the window.
        if (args.Length == 2 && args[0] == "puzzle-shots") return PuzzleShots.Run(args[1]);
        // Not a benchmark either: the bare window that the start-up figures are set beside.
        if (args.Length == 1 && args[0] == "bare-window") return BareWindow.OpenAndClose();
        return RunBenchmarks(args);
    }

    // Apart, so a bare-window run does not load the benchmark library.
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

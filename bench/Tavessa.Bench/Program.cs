using BenchmarkDotNet.Running;

namespace Tavessa.Bench;

/// <summary>Entry point: <c>dotnet run -c Release --project bench/Tavessa.Bench -- --filter '*Tween*'</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Not a benchmark: the puzzle screenshots share this project because it already builds the window.
        if (args.Length == 2 && args[0] == "puzzle-shots") return PuzzleShots.Run(args[1]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

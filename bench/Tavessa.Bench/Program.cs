using BenchmarkDotNet.Running;

namespace Tavessa.Bench;

/// <summary>Entry point: <c>dotnet run -c Release --project bench/Tavessa.Bench -- --filter '*Tween*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

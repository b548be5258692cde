/*
 * Passes the command line to BenchmarkDotNet, which selects the benchmarks to run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tavessa.Content.Bench.ContentBenchmarks).Assembly).Run(args);

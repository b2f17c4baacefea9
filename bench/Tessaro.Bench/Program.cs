/*
 * Passes the command-line arguments to BenchmarkDotNet's switcher, which selects this assembly's
 * benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tessaro.Bench.FrameBenchmark).Assembly).Run(args);

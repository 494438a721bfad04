/*
 * Runs the difficulty sweep when the first argument is --difficulty, otherwise the benchmarks
 * BenchmarkSwitcher selects.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--difficulty") return TowerSweep.Bench.DifficultySweep.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(TowerSweep.Bench.EngineFrameBench).Assembly).Run(args);
return 0;

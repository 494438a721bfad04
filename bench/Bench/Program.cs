using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(TowerSweep.Bench.EngineFrameBench).Assembly).Run(args);

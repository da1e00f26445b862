using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tarvok.Benchmarks.HeadlessFrameBenchmark).Assembly).Run(args);

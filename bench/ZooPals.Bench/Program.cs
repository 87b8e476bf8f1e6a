/*
 * Runs the growth table for a lone "growth" argument, otherwise BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using ZooPals.Bench.Growth;

if (args is ["growth"]) GrowthTable.Run();
else BenchmarkSwitcher.FromAssembly(typeof(ZooPals.Bench.SceneFrameBench).Assembly).Run(args);

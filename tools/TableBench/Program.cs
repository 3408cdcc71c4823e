using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using TableBench;

// Runs in process: the resources and the build's key are those of this tool's output folder.
// Exit code 1 when loading takes more than twice the bare decryption.
const double limit = 2.0;
if (args.Contains("--tables"))
{
    PerTable.Run(100);
    return 0;
}
if (args.Contains("--quick"))
{
    return QuickRun.Run(25) <= limit ? 0 : 1;
}
var config = ManualConfig.Create(DefaultConfig.Instance)
    .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance))
    .WithOptions(ConfigOptions.DisableOptimizationsValidator);
var summary = BenchmarkRunner.Run<TableLoadBenchmark>(config, args);

double Mean(string method) => summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method).ResultStatistics?.Mean
    ?? throw new InvalidOperationException($"{method} gave no result");

var decrypt = Mean(nameof(TableLoadBenchmark.ReadAndDecrypt));
var load = Mean(nameof(TableLoadBenchmark.LoadAll));
var ratio = load / decrypt;
Console.WriteLine($"read + decrypt: {decrypt / 1e6:F3} ms, load: {load / 1e6:F3} ms, load / decrypt = {ratio:F2} (limit {limit:F1})");
return ratio <= limit ? 0 : 1;

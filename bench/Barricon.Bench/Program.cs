using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

// Short runs unless a job is asked for (one launch, three warm-up and three measured
// iterations): enough for steady per-frame figures and allocations.
bool jobGiven = args.Any(a => a is "--job" or "-j" || a.StartsWith("--job="));
var config = jobGiven ? DefaultConfig.Instance : DefaultConfig.Instance.AddJob(Job.ShortRun);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);

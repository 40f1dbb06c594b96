using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Barricon.Game.Tests.Flows;

// The flow explorer in each mode: many seeded explorations, each of up to 400 steps and an hour of
// game time, from a first start, a played save and a rich one in turn, must find nothing. Each
// failure reports its shrunk steps as a replay. BARRICON_FLOW_SEEDS sets the seeds of every mode,
// for a long run.
public class FlowExplorerTests
{
    const int MaxSteps = 400;
    const long MaxFrames = 60L * 60 * 60;

    readonly ITestOutputHelper output;

    public FlowExplorerTests(ITestOutputHelper output) => this.output = output;

    // The train mode's pilot reads a field full of rebounding shots, so its seeds cost the most.
    // The seeds play side by side, each on its own thread and scenes.
    static int Seeds(GameMode mode) =>
        int.TryParse(Environment.GetEnvironmentVariable("BARRICON_FLOW_SEEDS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : mode switch { GameMode.Original => 24, GameMode.PVP => 12, _ => 3 };

    [Theory]
    [InlineData(GameMode.Original)]
    [InlineData(GameMode.PVP)]
    [InlineData(GameMode.Train)]
    public void FindsNothingWrong(GameMode mode)
    {
        var watch = Stopwatch.StartNew();
        long frames = 0;
        int steps = 0;
        var failures = new List<string>();
        var results = new FlowResult[Seeds(mode)];
        Parallel.For(0, results.Length, i =>
        {
            int seed = i + 1;
            results[i] = FlowExplorer.Explore(new FlowRun(mode, seed, (FlowSave)(seed % 3), MaxSteps, MaxFrames));
        });
        foreach (var result in results)
        {
            frames += result.frames;
            steps += result.steps;
            if (!result.ok) failures.Add(result.Report());
        }
        output.WriteLine($"{mode}: {Seeds(mode)} seeds, {steps} steps, {frames / 3600.0:F0} game minutes in {watch.Elapsed.TotalSeconds:F1} s");
        if (failures.Count > 0) Assert.Fail(string.Join("\n", failures));
    }
}

using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Barricon.Game.Tests.Flows;

// One exploration: the mode and saves it starts from, its seed, how far it goes.
public sealed record FlowRun(GameMode mode, int seed, FlowSave save, int maxSteps, long maxFrames);

// What an exploration found: nothing, or the steps that break an invariant, shrunk.
public sealed record FlowResult(FlowRun run, int steps, long frames, List<FlowStep>? failing, string? fault, int shrunkFrom)
{
    public bool ok => failing == null;

    // The fault, and the replay that shows it, to be pasted into a test of its own.
    public string Report()
    {
        var text = new StringBuilder();
        text.AppendLine($"{fault}");
        text.AppendLine($"mode {run.mode}, seed {run.seed}, saves {run.save}: {failing!.Count} steps (shrunk from {shrunkFrom}), replay with");
        text.AppendLine($"FlowGame.Replay(GameMode.{run.mode}, {run.seed}, FlowSave.{run.save},");
        for (int i = 0; i < failing.Count; i++)
            text.AppendLine($"    \"{failing[i]}\"{(i + 1 < failing.Count ? "," : ");")}");
        if (failing.Count == 0) text.AppendLine("    );");
        return text.ToString();
    }
}

// Drives the game at random from a seed, checking the invariants after every step. A failure is
// replayed with ever fewer and shorter steps until nothing more can go and it still fails the
// same way.
public static class FlowExplorer
{
    // Shrinking stops here and reports what it has.
    static readonly TimeSpan ShrinkBudget = TimeSpan.FromSeconds(120);

    public static FlowResult Explore(FlowRun run)
    {
        var chooser = new FlowChooser(run.seed);
        var steps = new List<FlowStep>();
        FlowGame? flow = null;
        try
        {
            flow = new FlowGame(run.mode, run.seed, run.save);
            while (steps.Count < run.maxSteps && flow.frames < run.maxFrames)
            {
                var step = chooser.Next(flow);
                steps.Add(step);
                flow.Play(step);
            }
            flow.Finish();
            return new FlowResult(run, steps.Count, flow.frames, null, null, 0);
        }
        catch (Exception e)
        {
            var signature = Signature(e);
            var shrunk = Shrink(run, steps, signature, out var fault);
            return new FlowResult(run, steps.Count, flow?.frames ?? 0, shrunk, fault ?? Describe(e), steps.Count);
        }
    }

    // The kind of fault, without the figures that vary from one way of reaching it to another;
    // an exception of the game by where it was thrown.
    static string Signature(Exception e)
    {
        string where = e is FlowFault ? "" : e.StackTrace?.Split('\n')[0] ?? "";
        return Regex.Replace(e.GetType().Name + e.Message + where, @"[-+]?\d+(\.\d+)?", "#");
    }

    static string Describe(Exception e) => e is FlowFault ? e.Message : $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";

    // Fails the same way, or not.
    static bool Fails(FlowRun run, List<FlowStep> steps, string signature, out string? fault)
    {
        fault = null;
        try
        {
            var flow = new FlowGame(run.mode, run.seed, run.save);
            foreach (var step in steps) flow.Play(step);
            flow.Finish();
            return false;
        }
        catch (Exception e)
        {
            fault = Describe(e);
            return Signature(e) == signature;
        }
    }

    // Takes out runs of steps (halves, quarters, ... single steps) while it still fails, then
    // shortens the waits and stretches that are left.
    static List<FlowStep> Shrink(FlowRun run, List<FlowStep> steps, string signature, out string? fault)
    {
        var clock = Stopwatch.StartNew();
        var best = new List<FlowStep>(steps);
        fault = null;
        if (!Fails(run, best, signature, out fault)) return best;
        int parts = 2;
        while (best.Count > 0 && clock.Elapsed < ShrinkBudget)
        {
            int size = Math.Max(1, (best.Count + parts - 1) / parts);
            bool cut = false;
            for (int from = best.Count - size; from >= 0 && !cut && clock.Elapsed < ShrinkBudget; from -= size)
            {
                var candidate = new List<FlowStep>(best);
                candidate.RemoveRange(from, size);
                if (Fails(run, candidate, signature, out var f))
                {
                    best = candidate;
                    fault = f;
                    parts = Math.Max(parts - 1, 2);
                    cut = true;
                }
            }
            if (cut) continue;
            if (size == 1) break;
            parts = Math.Min(best.Count, parts * 2);
        }
        for (int i = 0; i < best.Count && clock.Elapsed < ShrinkBudget; i++)
        {
            while (best[i].frames > 1 && best[i].act is (FlowAct.Wait or FlowAct.Pilot or FlowAct.Steer or FlowAct.Background) &&
                   clock.Elapsed < ShrinkBudget)
            {
                var candidate = new List<FlowStep>(best);
                candidate[i] = best[i] with { frames = best[i].frames / 2 };
                if (!Fails(run, candidate, signature, out var f)) break;
                best = candidate;
                fault = f;
            }
        }
        return best;
    }
}

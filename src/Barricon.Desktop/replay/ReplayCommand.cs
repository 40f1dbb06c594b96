using System.Diagnostics;
using Barricon.Desktop.Cli;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Replay;

// --verify and --replay: read a replay file, refuse one that is damaged or of another version with
// one line (exit 2), else play it back and say whether it came to what was recorded.
public static class ReplayCommand
{
    const int Match = 0, Mismatch = 1, Refused = 2;

    public static int Verify(string file, TextWriter output, TextWriter errors)
    {
        var run = Load(file, errors);
        if (run == null) return Refused;
        var timer = Stopwatch.StartNew();
        var result = Check(run, file, errors);
        if (result == null) return Refused;
        timer.Stop();
        errors.WriteLine($"replay: {run.frameCount} frames ({run.frameCount / 60.0:0.0} s of play) re-simulated in {timer.Elapsed.TotalSeconds:0.000} s");
        return Report(run, result, output);
    }

    // Headless: as fast as it steps, then the same line as --verify. In the window: at real speed.
    public static int Watch(Options options, TextWriter output, TextWriter errors)
    {
        var run = Load(options.Replay!, errors);
        if (run == null) return Refused;
        if (!options.Headless) return ReplayWindow.Run(run, options, errors);
        var result = Check(run, options.Replay!, errors);
        return result == null ? Refused : Report(run, result, output);
    }

    public static RunRecord? Load(string file, TextWriter errors)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                errors.WriteLine($"replay: {file} does not exist");
                return null;
            }
            if (info.Length > ReplayFile.MaxFileBytes)
            {
                errors.WriteLine($"replay: {file} is damaged: it is too large to be a replay");
                return null;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"replay: cannot read {file}: {e.Message}");
            return null;
        }
        var read = ReplayFile.Read(bytes, GameVersion.Text);
        string? problem = read.run != null ? ReplayScene.Problem(read.run) : read.problem;
        if (problem == null) return read.run;
        errors.WriteLine(read.otherVersion
            ? $"replay: {file} is from another version of the game: {problem}"
            : $"replay: {file} is damaged: {problem}");
        return null;
    }

    static RunRecord? Check(RunRecord run, string file, TextWriter errors)
    {
        Engine.Log.SetSink(_ => { });
        try
        {
            var scene = ReplayScene.Build(run, GameContext.InMemory());
            return ReplayScene.Verify(scene, run);
        }
        catch (Exception e)
        {
            // Whatever a file that passed its checks still did to the game: said, not thrown.
            errors.WriteLine($"replay: {file} could not be played back: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    static int Report(RunRecord run, RunRecord result, TextWriter output)
    {
        bool same = result.score == run.score && result.frameCount == run.frameCount && result.stateHash == run.stateHash;
        output.WriteLine($"replay: {run.difficulty} {run.hero} score {result.score}, recorded {run.score}: {(same ? "match" : "mismatch")}");
        return same ? Match : Mismatch;
    }
}

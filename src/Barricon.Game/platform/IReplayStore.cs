namespace Barricon.Game.Platform;

// Where the runs recorded in play are kept; the game hands over each run that ended, and the
// best runs' panel lists the kept ones and loads one to watch.
public interface IReplayStore
{
    void Save(RunRecord run);
    List<ReplaySummary> Kept();
    // The run, or null when it cannot be read any more (removed, damaged, of another version).
    RunRecord? Load(string id);
}

// One kept run as the panel lists it; seconds is its length in play.
public readonly record struct ReplaySummary(string id, GameDifficulty difficulty, bool daily, int score, string hero, long startedAt, float seconds)
{
    public static ReplaySummary Of(string id, RunRecord run) =>
        new(id, run.difficulty, run.daily, run.score, run.hero, run.startedAt, run.playTime);
}

// Keeps them in memory, for tests.
public sealed class MemoryReplayStore : IReplayStore
{
    public List<RunRecord> runs { get; } = new();
    public void Save(RunRecord run) => runs.Add(run);

    public List<ReplaySummary> Kept()
    {
        var kept = new List<ReplaySummary>();
        for (int i = 0; i < runs.Count; i++) kept.Add(ReplaySummary.Of(i.ToString(System.Globalization.CultureInfo.InvariantCulture), runs[i]));
        return kept;
    }

    public RunRecord? Load(string id) => int.TryParse(id, out int i) && i >= 0 && i < runs.Count ? runs[i] : null;
}

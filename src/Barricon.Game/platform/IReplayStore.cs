namespace Barricon.Game.Platform;

// Where the runs recorded in play are kept; the game hands over each run that ended.
public interface IReplayStore
{
    void Save(RunRecord run);
}

// Keeps them in memory, for tests.
public sealed class MemoryReplayStore : IReplayStore
{
    public List<RunRecord> runs { get; } = new();
    public void Save(RunRecord run) => runs.Add(run);
}

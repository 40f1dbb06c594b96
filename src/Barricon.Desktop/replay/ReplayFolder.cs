using System.Globalization;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Replay;

// The replays/ folder of the data folder: one file per kept run, named for what the ranking needs
// ("20270103-120712-Hard-5102.replay", "daily-..." for a daily run), so that keeping and listing
// never open a file. Kept: the ten best of each round, the ten best daily runs and the last twenty
// runs; the others go as each new run comes. A file is written beside its place and renamed into it,
// so a crash never leaves half a replay; a failure is logged and the game goes on.
public sealed class ReplayFolder : IReplayStore
{
    public const string FolderName = "replays";
    public const int BestKept = 10, LastKept = 20;
    const string DailyPrefix = "daily-";
    const string DateFormat = "yyyyMMdd-HHmmss";

    readonly Action<string> log;

    public ReplayFolder(string dataDir, Action<string> log)
    {
        path = Path.Combine(dataDir, FolderName);
        this.log = log;
    }

    public string path { get; }

    public void Save(RunRecord run)
    {
        try
        {
            Directory.CreateDirectory(path);
            string file = FreeName(run);
            string temp = file + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(ReplayFile.Write(run));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"replays: cannot save the run in {path}: {e.Message}");
        }
    }

    // Each kept run this version can play, read from its file; the others are left out.
    public List<ReplaySummary> Kept()
    {
        var kept = new List<ReplaySummary>();
        foreach (var entry in List())
            if (Load(entry.path) is { } run) kept.Add(ReplaySummary.Of(entry.path, run));
        return kept;
    }

    public RunRecord? Load(string id)
    {
        try
        {
            if (!id.StartsWith(path + Path.DirectorySeparatorChar, StringComparison.Ordinal) || new FileInfo(id).Length > ReplayFile.MaxFileBytes) return null;
            var read = ReplayFile.Read(File.ReadAllBytes(id), GameVersion.Text);
            if (read.run == null) log($"replays: {id} cannot be watched: {read.problem}");
            return read.run != null && ReplayScene.Problem(read.run) == null ? read.run : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"replays: cannot read {id}: {e.Message}");
            return null;
        }
    }

    // The kept runs, newest first.
    public List<ReplayEntry> List()
    {
        var entries = new List<ReplayEntry>();
        if (!Directory.Exists(path)) return entries;
        foreach (var file in Directory.EnumerateFiles(path, "*" + ReplayFile.Extension))
            if (ReplayEntry.Parse(file) is { } entry) entries.Add(entry);
        entries.Sort((a, b) => b.startedAt.CompareTo(a.startedAt));
        return entries;
    }

    // The best of a round (or of the daily runs), best first; a tie goes to the earlier run.
    public static List<ReplayEntry> Best(List<ReplayEntry> entries, GameDifficulty? round, bool daily)
    {
        var best = entries.FindAll(e => e.daily == daily && (daily || e.difficulty == round));
        best.Sort((a, b) => a.score != b.score ? b.score.CompareTo(a.score) : a.startedAt.CompareTo(b.startedAt));
        if (best.Count > BestKept) best.RemoveRange(BestKept, best.Count - BestKept);
        return best;
    }

    void Prune()
    {
        var entries = List();
        var keep = new HashSet<string>();
        for (int i = 0; i < entries.Count && i < LastKept; i++) keep.Add(entries[i].path);
        foreach (var round in Enum.GetValues<GameDifficulty>())
            foreach (var e in Best(entries, round, false)) keep.Add(e.path);
        foreach (var e in Best(entries, null, true)) keep.Add(e.path);
        foreach (var e in entries)
        {
            if (keep.Contains(e.path)) continue;
            try { File.Delete(e.path); }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException) { log($"replays: cannot remove {e.path}: {x.Message}"); }
        }
    }

    string FreeName(RunRecord run)
    {
        string date = DateTime.UnixEpoch.AddSeconds(run.startedAt).ToString(DateFormat, CultureInfo.InvariantCulture);
        string stem = $"{(run.daily ? DailyPrefix : "")}{date}-{run.difficulty}-{run.score.ToString(CultureInfo.InvariantCulture)}";
        string file = Path.Combine(path, stem + ReplayFile.Extension);
        for (int n = 2; File.Exists(file); n++) file = Path.Combine(path, $"{stem}-{n}{ReplayFile.Extension}");
        return file;
    }

    // One kept run as its name tells it; names of other shapes are not ours and are left alone.
    public sealed record ReplayEntry(string path, bool daily, long startedAt, GameDifficulty difficulty, int score)
    {
        public static ReplayEntry? Parse(string file)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            bool daily = name.StartsWith(DailyPrefix, StringComparison.Ordinal);
            if (daily) name = name[DailyPrefix.Length..];
            var parts = name.Split('-');
            if (parts.Length is not (4 or 5)) return null;
            if (!DateTime.TryParseExact(parts[0] + "-" + parts[1], DateFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)) return null;
            if (!Enum.TryParse<GameDifficulty>(parts[2], ignoreCase: false, out var round) || !Enum.IsDefined(round)) return null;
            if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int score)) return null;
            return new ReplayEntry(file, daily, (long)(date - DateTime.UnixEpoch).TotalSeconds, round, score);
        }
    }
}

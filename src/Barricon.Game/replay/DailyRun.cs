using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// The daily run: a seed from the UTC date, the same for every player that day, and a round the
// same seed chooses among those open from the first start. The day's first attempt is the scored
// one, whose replay joins the daily runs' own best list; more may be played, as ordinary runs.
public static class DailyRun
{
    static readonly GameDifficulty[] rounds = { GameDifficulty.Easy, GameDifficulty.Normal, GameDifficulty.Infinite };

    public static DateTime Today(IWallClock clock) => clock.UtcNow.Date;

    // FNV-1a of the date's digits: the day's seed, the same on every machine.
    public static int Seed(DateTime day)
    {
        uint h = 2166136261;
        foreach (char c in day.ToString("yyyyMMdd", CultureInfo.InvariantCulture)) h = (h ^ c) * 16777619;
        return unchecked((int)h);
    }

    public static GameDifficulty Round(int seed) => rounds[(int)((uint)seed % (uint)rounds.Length)];

    public static void Play()
    {
        var gm = GameManager.instance;
        var data = DataManager.instance;
        if (gm == null || data == null) return;
        var day = Today(GameContext.current.wallClock);
        int seed = Seed(day);
        var round = Round(seed);
        bool scored = data.TakeDailyAttempt(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        if (RunRecorder.TakesStart(round, seed, scored)) return;
        gm.scene.random.Reseed(seed);
        gm.StartRun(round);
    }
}

using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// The real in-memory store, remembering which keys were written in what order and what each holds.
public sealed class RecordingStore : IPreferenceStore
{
    readonly MemoryPreferenceStore inner = new();
    public readonly List<string> writes = new();
    public readonly Dictionary<string, object> values = new();

    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public double GetDouble(string key, double defaultValue = 0d) => inner.GetDouble(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => inner.GetBool(key, defaultValue);
    public void SetInt(string key, int value) { inner.SetInt(key, value); Wrote(key, value); }
    public void SetFloat(string key, float value) { inner.SetFloat(key, value); Wrote(key, value); }
    public void SetDouble(string key, double value) { inner.SetDouble(key, value); Wrote(key, value); }
    public void SetString(string key, string value) { inner.SetString(key, value); Wrote(key, value); }
    public void SetBool(string key, bool value) { inner.SetBool(key, value); Wrote(key, value); }

    public void DeleteAll()
    {
        inner.DeleteAll();
        values.Clear();
        writes.Add("<delete all>");
    }

    // As a saving store says while its writes fail.
    public bool savesFailing { get; set; }

    public int WritesOf(string key) => writes.Count(k => k == key);

    void Wrote(string key, object value)
    {
        writes.Add(key);
        values[key] = value;
    }
}

// The real scene over a recording store and a hand-set wall clock; a restart builds a new
// scene over the same store, as launching the game again would.
public sealed class DataGame
{
    public static readonly DateTime startTime = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    public readonly RecordingStore store;
    public readonly ManualWallClock clock;
    public readonly HeadlessDevice device = new();
    public readonly List<string> log = new();
    public readonly Scene scene;
    readonly int heroes;
    readonly GameMode mode;

    public DataGame(RecordingStore? store = null, ManualWallClock? clock = null, int heroes = 0, GameMode mode = GameMode.Original)
    {
        this.store = store ?? new RecordingStore();
        this.clock = clock ?? new ManualWallClock(startTime);
        this.heroes = heroes;
        this.mode = mode;
        Log.SetThreadSink(line => { lock (log) log.Add(line); });
        scene = GameScene.Build(GameContext.InMemory() with { prefs = this.store, wallClock = this.clock, device = device, seed = 1, mode = mode });
        if (heroes > 0) gm.characterList = TestGame.Heroes(heroes);
        scene.Step();
    }

    public GameManager gm => GameManager.instance!;
    public DataManager dm => DataManager.instance!;
    public MissionManager mm => MissionManager.instance!;
    public PopupManager popups => PopupManager.instance!;
    public double now => Utility.ConvertToUnixTimestamp(clock.UtcNow);

    public DataGame Restart() => new(store, clock, heroes, mode);

    public void Frames(int n) => SceneRunner.Run(scene, n);
    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    // Time passes on the wall clock and in the frames alike.
    public void Wait(float s)
    {
        clock.Advance(TimeSpan.FromSeconds(s));
        Seconds(s);
    }

    public void Play(GameDifficulty d)
    {
        gm.DifficultySelect();
        gm.PlayGame(d);
    }

    // Beats the five bosses of a round and steps on to its game over.
    public void ClearRound(GameDifficulty d)
    {
        Play(d);
        for (int i = 0; i < 5; i++) gm.ClearLevel();
        for (int i = 0; i < 60 * 10 && GameManager.gameState != GameState.GameOver; i++) scene.Step();
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }

    // The newest notice: the last one waiting, else the message on the bar.
    public string? LastNotice => popups.noticeDataList.Count > 0 ? popups.noticeDataList[^1].txt
        : popups.isShowing ? popups.currentShowingPopupData.txt : null;

    // The popups waiting for the bar.
    public List<string> WaitingPopups() => popups.popupDataList.Select(p => p.txt).ToList();

    public string Text(string key) => LanguageManager.instance!.GetLanguage(key);

    // A notice as the bar shows it: in the negative colour.
    public string Refusal(string txt) => $"<color={Utility.ToRGBHex(popups.negativeColor)}>{txt}</color>";
}

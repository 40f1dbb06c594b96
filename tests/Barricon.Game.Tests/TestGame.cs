using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// Builds the real scene with in-memory fakes and steps it.
public sealed class TestGame
{
    public readonly Scene scene;
    public readonly MemoryPreferenceStore prefs;
    public readonly ManualWallClock wallClock;
    public readonly HeadlessDevice device;
    public readonly SilentSoundOutput sound = new();
    public readonly List<string> log = new();
    public readonly MemoryAnalytics analytics = new();
    public readonly MemoryLinkOpener links = new();
    public readonly MemoryAdsService ads;
    public readonly MemoryPurchaseService purchases;
    readonly GameMode mode;
    readonly int seed;
    readonly string systemLanguage, language;
    readonly GameSettings? settings;

    // prefs: a store kept from an earlier start; language: the --lang stand-in; ads and
    // purchases: services a test set up before the start; guide: a store without the first-run
    // guide's flags is left so, and the guide shows; otherwise the guide counts as done.
    public TestGame(GameMode mode = GameMode.Original, int seed = 1, Action<Scene>? beforeFirstFrame = null,
        MemoryPreferenceStore? prefs = null, string systemLanguage = "English", string language = "",
        MemoryAdsService? ads = null, MemoryPurchaseService? purchases = null, GameSettings? settings = null,
        bool guide = false, ManualWallClock? wallClock = null, IReplayStore? replays = null)
    {
        (this.mode, this.seed, this.systemLanguage, this.language, this.settings) = (mode, seed, systemLanguage, language, settings);
        this.prefs = prefs ?? new MemoryPreferenceStore();
        this.wallClock = wallClock ?? new ManualWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));
        if (!guide) GuideDone(this.prefs);
        this.ads = ads ?? new MemoryAdsService();
        this.purchases = purchases ?? new MemoryPurchaseService();
        device = new HeadlessDevice { systemLanguage = systemLanguage };
        Log.SetThreadSink(line => { lock (log) log.Add(line); });
        scene = GameScene.Build(GameContext.InMemory() with
        {
            prefs = this.prefs,
            wallClock = this.wallClock,
            device = device,
            seed = seed,
            mode = mode,
            language = language,
            analytics = analytics,
            links = links,
            sound = sound,
            ads = this.ads,
            purchases = this.purchases,
            settings = settings ?? new GameSettings(),
            replays = replays,
        });
        beforeFirstFrame?.Invoke(scene);
        scene.Step();
    }

    public GameManager gm => GameManager.instance!;

    // The game launched again: a fresh scene over the same saved store and wall clock, with the
    // same command line and new services. The store's receipts do not go across, since the game
    // takes what was bought from its save at launch, never from the store.
    public TestGame Restart() =>
        new(mode, seed, prefs: prefs, systemLanguage: systemLanguage, language: language,
            purchases: new MemoryPurchaseService { platform = purchases.platform }, settings: settings, guide: true, wallClock: wallClock);

    // The first-run guide was played and rewarded on an earlier start.
    public static void GuideDone(IPreferenceStore prefs)
    {
        if (prefs.HasKey(UIGuide.playedTutorialKey)) return;
        prefs.SetBool(UIGuide.playedTutorialKey, true);
        prefs.SetBool(UIGuide.playedTutorialRewardKey, true);
    }

    public void Frames(int n) => SceneRunner.Run(scene, n);

    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    // Records the order in which the given events fire.
    public List<string> Record(params GameEventList[] events)
    {
        var seen = new List<string>();
        foreach (var e in events)
        {
            var name = e.name;
            e.Add(() => seen.Add(name));
        }
        return seen;
    }

    // Hero templates for tests that page through several heroes.
    public static Prefab[] Heroes(int count)
    {
        var list = new Prefab[count];
        for (int i = 0; i < count; i++)
        {
            string id = $"t_ch_{i:0000}_normal";
            list[i] = new Prefab(id, () =>
            {
                var go = new GameObject(id) { tag = "Player" };
                var p = go.AddComponent<Player>();
                p.indexName = id;
                p.defaultMaxHp = 3;
                return go;
            });
        }
        return list;
    }
}

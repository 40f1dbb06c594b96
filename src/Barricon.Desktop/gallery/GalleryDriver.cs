using System.Numerics;
using Barricon.Desktop.Monetisation;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Gallery;

// Brings a fresh real scene to one moment through the game's own operations, the way a player
// (or a test) would: buttons pressed with the pointer, the game's clock stepped, never the wall clock.
public sealed class GalleryDriver
{
    // A fixed day, so countdowns and gift timers read the same in every gallery.
    public static readonly DateTime Today = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);

    readonly ITextMeasurer measurer;
    readonly int seed;
    readonly string scratch;
    readonly Action<string> log;

    // scratch: a folder of the gallery's own for the store's receipts, never the player's.
    public GalleryDriver(ITextMeasurer measurer, int seed, string scratch, Action<string> log)
    {
        this.measurer = measurer;
        this.seed = seed;
        this.scratch = scratch;
        this.log = log;
    }

    public Scene scene { get; private set; } = null!;
    public MemoryPreferenceStore store { get; private set; } = null!;
    public UIManager ui => UIManager.instance!;
    public GameManager game => GameManager.instance!;

    // A player with some history: the guide played, coins, keys, the first round cleared, best scores.
    // demo: as the attract mode's demo shows it. sandbox: the store completes purchases, as with
    // --store sandbox; else it is the desktop's, which sells nothing.
    public Scene Start(string language, Action<MemoryPreferenceStore>? history = null, GameMode mode = GameMode.Original,
        GameSettings? settings = null, bool demo = false, bool sandbox = true, IReplayStore? replays = null)
    {
        this.replays = replays;
        store = new MemoryPreferenceStore();
        Played(store);
        store.SetInt("coin", 2500);
        store.SetInt("goldKey", 2);
        store.SetBool("unlockHard", true);
        store.SetBool("levelClearEasy", true);
        store.SetBool("levelClearEasyReward", true);
        store.SetInt("totalScoreEasy", 18250);
        store.SetInt("totalScoreNormal", 7300);
        history?.Invoke(store);
        return Build(language, mode, settings, demo, sandbox);
    }

    // A player's very first start: nothing saved, so the first-run guide comes up.
    public Scene FirstStart(string language, Action<MemoryPreferenceStore>? saved = null)
    {
        replays = null;
        store = new MemoryPreferenceStore();
        saved?.Invoke(store);
        return Build(language, GameMode.Original, null, false, true);
    }

    // The first-run guide was played on an earlier start, so it stays off the other screens.
    static void Played(MemoryPreferenceStore store)
    {
        store.SetBool(UIGuide.playedTutorialKey, true);
        store.SetBool(UIGuide.playedTutorialRewardKey, true);
    }

    // The introduction's logo and loading dots, before the game's scene.
    public Scene Introduction(float seconds)
    {
        store = new MemoryPreferenceStore();
        scene = IntroScene.Build(Context("English", GameMode.Original, null, false, true)).scene;
        scene.ui.textMeasurer = measurer;
        Seconds(seconds);
        return scene;
    }

    // The kept runs the best runs' panel lists, for the start being made.
    IReplayStore? replays;

    GameContext Context(string language, GameMode mode, GameSettings? settings, bool demo, bool sandbox) => GameContext.InMemory() with
    {
        replays = replays,
        prefs = store,
        wallClock = new ManualWallClock(Today),
        seed = seed,
        language = language,
        mode = mode,
        demo = demo,
        settings = settings ?? new GameSettings(),
        // The desktop's own house adverts and purchase cards, as the game shows them.
        ads = new HouseAdService(false, () => GameContext.scene),
        purchases = new LocalStore(StorePrices.Load(StorePrices.ShippedPath, scratch, log), new ReceiptFile(scratch, log),
            sandbox, "LinuxPlayer", () => GameContext.scene, log),
    };

    // A recorded run played back, that many seconds into its first frame.
    public Scene Replay(RunRecord run, float seconds)
    {
        store = new MemoryPreferenceStore();
        scene = ReplayScene.Build(run, Context("English", GameMode.Original, null, false, true));
        scene.ui.textMeasurer = measurer;
        Seconds(seconds);
        return scene;
    }

    Scene Build(string language, GameMode mode, GameSettings? settings, bool demo, bool sandbox)
    {
        scene = GameScene.Build(Context(language, mode, settings, demo, sandbox));
        // Text fits itself by measuring, so the real faces measure from the first step.
        scene.ui.textMeasurer = measurer;
        Seconds(1.5f);
        return scene;
    }

    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    // A key pressed and let go, a frame each, then a moment for the screen to answer.
    public void Tap(Key key)
    {
        scene.input.SetKey(key, true);
        scene.Step();
        scene.input.SetKey(key, false);
        Seconds(0.2f);
    }

    public void Click(GameObject? screen, string buttonName)
    {
        if (screen == null) throw new InvalidOperationException($"No screen to find {buttonName} on.");
        var button = screen.transform.FindShown(buttonName)?.GetComponent<UIButton>()
            ?? throw new InvalidOperationException($"No button {buttonName} under {screen.name}.");
        SceneRunner.Click(scene, button);
    }

    // Scrolls the list holding the named panel until the panel's top is at the list's top.
    public void ScrollTo(GameObject screen, string panelName)
    {
        var panel = screen.transform.FindShown(panelName)
            ?? throw new InvalidOperationException($"No panel {panelName} under {screen.name}.");
        var list = ListAbove(panel.transform) ?? throw new InvalidOperationException($"{panelName} is not in a list.");
        scene.ui.Layout();
        float scale = list.rectTransform.worldScale.Y;
        list.scrollPosition += (panel.GetComponent<RectTransform>()!.rect.y - list.rectTransform.rect.y) / (scale > 0f ? scale : 1f);
        Seconds(0.3f);
    }

    static UIScrollView? ListAbove(Transform t)
    {
        for (var at = t.parent; at != null; at = at.parent)
            if (at.gameObject.GetComponent<UIScrollView>() is { } list) return list;
        return null;
    }

    public void ScrollToEnd(GameObject screen)
    {
        var list = screen.GetComponentInChildren<UIScrollView>()
            ?? throw new InvalidOperationException($"No list under {screen.name}.");
        list.scrollPosition = list.maxScroll;
        Seconds(0.5f);
    }

    // A run of the round with the chosen hero (one the player owns), kept from shots so the picture is of play, not of its end.
    public Player Play(GameDifficulty round, int hero = -1)
    {
        // Picked on the hero screen, as a player does: leaving it drops the pending preview.
        if (hero >= 0)
        {
            game.SetCharacterIndex(hero, 1);
            Seconds(0.1f);
        }
        Click(ui.characterSelectUI, "Start");
        Seconds(0.5f);
        game.PlayGame(round);
        var player = game.player!;
        player.SetSafeMode();
        return player;
    }

    // Steers the hero round a small circle about the middle, as a player dodging would, clear of
    // the foes on the rim.
    public void Steer(float seconds)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            float angle = i / 60f * 1.4f;
            scene.input.nextHorizontal = -0.45f * MathF.Sin(angle);
            scene.input.nextVertical = 0.45f * MathF.Cos(angle);
            scene.Step();
        }
        scene.input.nextHorizontal = 0f;
        scene.input.nextVertical = 0f;
    }

    // Sends a boss in as the scheduler does, from its pool.
    public Boss SendBoss(ObjectPool<Boss> pool)
    {
        SpawnManager.instance!.isBossSpawn = false;
        var boss = pool.Take(scene, Vector3.Zero, false) ?? throw new InvalidOperationException($"The pool {pool.kind} is empty.");
        boss.StartSpawnAnimation();
        boss.gameObject.SetActive(true);
        return boss;
    }

    public static int HeroIndex(string indexName)
    {
        int i = Array.FindIndex(HeroCatalogue.Entries, e => e.indexName == indexName);
        if (i < 0) throw new InvalidOperationException($"No hero {indexName}.");
        return i;
    }

}

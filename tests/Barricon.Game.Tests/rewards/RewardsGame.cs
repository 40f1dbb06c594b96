using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

// The real scene over a recording store and a hand-set wall clock, with a small catalogue that
// has box heroes of every grade. A restart builds a new
// scene over the same store, as launching the game again would.
public sealed class RewardsGame
{
    public const string starter = "a_ch_0001_normal";
    public static readonly string[] boxNormals = { "t_ch_0001_normal", "t_ch_0002_normal", "t_ch_0003_normal" };
    public static readonly string[] boxUniques = { "t_ch_0004_unique", "t_ch_0005_unique", "t_ch_0006_unique" };
    public static readonly string[] boxLegends = { "t_ch_0007_legend", "t_ch_0008_legend" };
    public const string storeLegend = "t_ch_0009_legend";

    public readonly RecordingStore store;
    public readonly ManualWallClock clock;
    public readonly GameSettings settings;
    public readonly List<string> log = new();
    public readonly Scene scene;

    // The overlay's parts, as the scene builds them.
    public GameObject highlight => gifts.highlightObject!;
    public GameObject prizeGroup => gifts.prizeGroupObject!;
    public GameObject newBadge => gifts.newImage!;
    public GameObject giftGroup => gifts.giftGroupObject!;
    public GameObject dualGroup => gifts.dualGiftGroupObject!;
    public GameObject failGroup => gifts.failRewardGroupObject!;
    public UIImage prizeBox => gifts.prizeBoxImage!;
    public UIImage prizePicture => gifts.prizeImage!;
    public UIImage giftPicture => gifts.giftImage!;
    public UIImage dualPicture1 => gifts.dualGiftImage1!;
    public UIImage dualPicture2 => gifts.dualGiftImage2!;
    public UIImage failPicture => gifts.failRewardImage!;
    public UIText prizeName => gifts.prizeNameText!;
    public UIText giftCount => gifts.addGiftCountText!;
    public UIText dualCount1 => gifts.dualGiftCountText1!;
    public UIText dualCount2 => gifts.dualGiftCountText2!;
    public UIText failCount => gifts.failRewardCountText!;

    public RewardsGame(RecordingStore? store = null, ManualWallClock? clock = null, GameSettings? settings = null)
    {
        this.store = store ?? new RecordingStore();
        this.clock = clock ?? new ManualWallClock(DataGame.startTime);
        this.settings = settings ?? new GameSettings();
        Log.SetThreadSink(line => { lock (log) log.Add(line); });
        scene = GameScene.Build(GameContext.InMemory() with { prefs = this.store, wallClock = this.clock, seed = 1, settings = this.settings });
        gm.characterList = Catalogue();
        bar = Add<BarRecorder>("BarRecorder");
        scene.Step();
    }

    readonly BarRecorder bar;

    public GameManager gm => GameManager.instance!;
    public DataManager dm => DataManager.instance!;
    public UIGiftManager gifts => UIGiftManager.instance!;
    public PopupManager popups => PopupManager.instance!;
    public CouponManager coupons => CouponManager.instance!;
    public RandomSource random => scene.random;
    public double now => Utility.ConvertToUnixTimestamp(clock.UtcNow);

    public RewardsGame Restart() => new(store, clock, settings);

    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    // Time passes on the wall clock and in the frames alike.
    public void Wait(float s)
    {
        clock.Advance(TimeSpan.FromSeconds(s));
        Seconds(s);
    }

    public void Own(params string[] indexNames)
    {
        foreach (var name in indexNames) dm.UnlockToCharacter(name);
    }

    // The unit value that makes the next chance draw (a real number in [0, 100.1]) come out as r.
    public static double Chance(float r) => r / ((double)100.1f * (1 + 1e-7));

    // The unit value that picks candidate i of n.
    public static double Pick(int i, int n) => (i + 0.5) / n;

    // Every message the top bar has shown, then those still waiting for it, as the player reads
    // them (colour tags taken out).
    public List<string> Messages() =>
        bar.shown.Concat(popups.noticeDataList).Concat(popups.popupDataList).Select(d => Plain(d.txt)).ToList();

    // The newest message: the last one waiting, else the last one the bar showed.
    public PopupManager.PopupData LastMessage =>
        popups.noticeDataList.Count > 0 ? popups.noticeDataList[^1] : bar.shown[^1];

    public static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    public string Text(string key) => LanguageManager.instance!.GetLanguage(key);

    // Notes each message the top bar puts up.
    sealed class BarRecorder : Behaviour, ILateUpdate
    {
        public readonly List<PopupManager.PopupData> shown = new();

        public void LateUpdate()
        {
            var popups = PopupManager.instance;
            if (popups == null || !popups.isShowing) return;
            if (shown.Count == 0 || !ReferenceEquals(shown[^1], popups.currentShowingPopupData)) shown.Add(popups.currentShowingPopupData);
        }
    }

    public T Add<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        scene.Add(go);
        return c;
    }

    static Prefab[] Catalogue()
    {
        var list = new List<Prefab> { Hero(starter, HeroClass.Normal, PurchaseCondition.Default) };
        foreach (var n in boxNormals) list.Add(Hero(n, HeroClass.Normal, PurchaseCondition.PrizeAndInAppPurchase));
        foreach (var n in boxUniques) list.Add(Hero(n, HeroClass.Unique, PurchaseCondition.PrizeAndInAppPurchase));
        foreach (var n in boxLegends) list.Add(Hero(n, HeroClass.Legend, PurchaseCondition.PrizeAndInAppPurchase));
        list.Add(Hero(storeLegend, HeroClass.Legend, PurchaseCondition.OnlyInAppPurchase));
        return list.ToArray();
    }

    static Prefab Hero(string id, HeroClass grade, PurchaseCondition condition) => new(id, () =>
    {
        var go = new GameObject(id) { tag = "Player" };
        var p = go.AddComponent<Player>();
        p.indexName = id;
        p.heroClass = grade;
        p.purchaseCondition = condition;
        p.defaultMaxHp = 3;
        var body = go.AddComponent<SpriteRenderer>();
        body.sprite = "shape_" + id;
        body.color = new Rgba(0.2f, 0.4f, 0.6f, 1f);
        return go;
    });

}

public static class RewardsStore
{
    // A store as a player would have left it: these heroes owned, this much in the wallet.
    public static RecordingStore With(int coins = 0, int keys = 0, params string[] owned)
    {
        var store = new RecordingStore();
        store.SetInt("coin", coins);
        store.SetInt("goldKey", keys);
        if (owned.Length > 0) store.SetString("retentiveCharacterIndexNames", string.Join('|', owned.Prepend(RewardsGame.starter)));
        store.writes.Clear();
        return store;
    }
}

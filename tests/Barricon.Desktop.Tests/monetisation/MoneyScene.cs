using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests.Monetisation;

// The real game scene over the desktop's house ads and local store, with its saves in a data
// folder, as the executable builds it. A restart builds a new scene over the same folder.
internal sealed class MoneyScene : IDisposable
{
    public readonly string dataDir;
    public readonly List<string> log = new();
    public readonly SqlitePreferenceStore prefs;
    public readonly LocalStore store;
    public readonly Scene scene;

    public MoneyScene(string dataDir, bool sandbox = true, GameSettings? settings = null, bool wipeSaves = false)
    {
        this.dataDir = dataDir;
        Engine.Log.SetSink(line => { lock (log) log.Add(line); });
        // Another device: the saves are gone, the store's receipts are not.
        if (wipeSaves)
            foreach (var f in Directory.GetFiles(dataDir, "prefs.db*")) File.Delete(f);
        prefs = GuidePlayed.In(new SqlitePreferenceStore(dataDir, log.Add));
        settings ??= new GameSettings();
        var prices = StorePrices.Load(StorePrices.ShippedPath, dataDir, log.Add);
        store = new LocalStore(prices, new ReceiptFile(dataDir, log.Add), sandbox, "LinuxPlayer", () => GameContext.scene, log.Add);
        scene = GameScene.Build(GameContext.InMemory() with
        {
            prefs = prefs,
            settings = settings,
            ads = new HouseAdService(settings.houseAdsOff, () => GameContext.scene),
            purchases = store,
            wallClock = new ManualWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc)),
            seed = 5,
        });
        scene.Step();
    }

    public GameManager gm => GameManager.instance!;
    public DataManager data => DataManager.instance!;
    public AdsManager ads => AdsManager.instance!;
    public InAppPurchaser purchaser => InAppPurchaser.instance!;

    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    public T? Find<T>() where T : class => scene.FindObjectOfType<T>();

    public List<string> Notices() =>
        Barricon.Game.Tests.NoticeKeys.Read(PopupManager.instance!);

    public void Dispose()
    {
        prefs.Dispose();
        Engine.Log.SetSink(_ => { });
    }
}

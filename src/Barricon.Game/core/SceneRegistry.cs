using Barricon.Engine;

namespace Barricon.Game;

// Everything the game keeps for one scene: the context it runs in, its managers and their flags,
// its random source and its event lists. The class-wide names (GameManager.instance,
// GameManager.gameState, Utility.random, ...) read the registry of the scene this thread made or
// stepped last, so a new scene starts all of them afresh at once, and scenes on different threads
// (tests run side by side) never see each other's.
internal sealed class SceneRegistry
{
    // Before this thread made any scene: one with nothing in it.
    [ThreadStatic] static SceneRegistry? noScene;

    internal static SceneRegistry Current =>
        Scene.Current is { } scene ? scene.Registry as SceneRegistry ?? Bare(scene) : noScene ??= new SceneRegistry(null, null);

    // A scene made without the game's builder (a test's own small scene) has nothing in it either.
    static SceneRegistry Bare(Scene scene)
    {
        var bare = new SceneRegistry(null, null);
        scene.Registry = bare;
        return bare;
    }

    SceneRegistry(GameContext? context, Scene? scene)
    {
        this.context = context;
        this.scene = scene;
        random = scene?.random ?? new RandomSource(0);
    }

    // A manager every game scene has is asked for where there is none.
    internal static InvalidOperationException Missing(string manager) => new($"There is no {manager} in this scene.");

    // A scene the game builds takes a registry of its own.
    internal static void Begin(GameContext context, Scene scene) => scene.Registry = new SceneRegistry(context, scene);

    internal readonly GameContext? context;
    internal readonly Scene? scene;
    internal RandomSource random;
    internal readonly GameEventManager.Lists events = new();
    internal GameMode? restartRequested;
    internal RunRecord? watchRequested;
    internal RunRecorder? runRecorder;
    internal readonly Dictionary<Type, Behaviour> singletons = new();

    internal GameManager? gameManager;
    internal bool managersReady, infiniteMode;
    internal GameState gameState = GameState.Idle;
    internal TimeManager? timeManager;
    internal bool timeReady;
    internal PvpMatchClock? pvpMatchClock;
    internal ObjectPoolManager? pools;
    internal bool poolsReady;
    internal DataManager? dataManager;
    internal bool dataReady;
    internal SpawnManager? spawnManager;
    internal bool spawnReady, isSpawning, spawnTraining;
    internal SoundManager? soundManager;
    internal bool soundReady;
    internal MissionManager? missionManager;
    internal bool missionsReady;
    internal AdsManager? adsManager;
    internal bool adsReady;
    internal InAppPurchaser? purchaser;
    internal bool purchaserReady;
    internal PopupManager? popupManager;
    internal UIManager? uiManager;
    internal bool uiReady;
    internal UIGuide? guide;
    internal bool guideReady;
    internal AnalyticsManager? analyticsManager;
    internal WebLinkManager? webLinkManager;
    internal bool webLinksReady;
    internal LanguageManager? languageManager;
    internal CouponManager? couponManager;
    internal UIGiftManager? giftManager;
    internal UICharacterData? characterData;
    internal UIDataDisplay? dataDisplay;
    internal UIDifficultyDisplay? difficultyDisplay;
    internal UIHpGuageDisplay? hpDisplay;
    internal UISkillPointDisplay? skillPointDisplay;
    internal ContinueTimer? continueTimer;
    internal CombatTextManager? combatTexts;
    internal StageBackground? stageBackground;
    internal BossSpawnPoint? bossSpawnPoint;
    internal Player? player;
    internal bool playerTraining;
    internal TouchStick? touchStick;
    internal PlayerStateDisplay? playerStateDisplay;
}

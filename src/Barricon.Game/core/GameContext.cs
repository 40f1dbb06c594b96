using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// What the game reaches the outside through, set when a scene is built. A host names every
// outside service; InMemory gives the stand-ins for tests, benchmarks and tools.
public sealed record GameContext
{
    public required IPreferenceStore prefs { get; init; }
    public required IDevice device { get; init; }
    public required IWallClock wallClock { get; init; }
    public required IAnalytics analytics { get; init; }
    public required IRemoteConfig remoteConfig { get; init; }
    public required ILinkOpener links { get; init; }
    public required ISoundOutput sound { get; init; }
    public required IAdsService ads { get; init; }
    public required IPurchaseService purchases { get; init; }
    // Where recorded runs go; none records nothing.
    public IReplayStore? replays { get; init; }
    // A run to play back instead of playing: the scene then records nothing and saves nothing.
    public RunRecord? playback { get; init; }
    public GameSettings settings { get; init; } = new();
    public int seed { get; init; }
    public GameMode mode { get; init; } = GameMode.Original;
    // The --lang stand-in for the system language; empty keeps the device's.
    public string language { get; init; } = "";
    // The attract mode's demo: played by the pilot on a save of its own, marked DEMO on screen.
    public bool demo { get; init; }

    // Nothing leaves the process: a store in memory, a headless device, silent sound, no network.
    public static GameContext InMemory() => new()
    {
        prefs = new MemoryPreferenceStore(),
        device = new HeadlessDevice(),
        wallClock = new SystemWallClock(),
        analytics = new MemoryAnalytics(),
        remoteConfig = new NoRemoteConfig(),
        links = new MemoryLinkOpener(),
        sound = new SilentSoundOutput(),
        ads = new MemoryAdsService(),
        purchases = new MemoryPurchaseService(),
    };

    // The one in force for the scene being played.
    public static GameContext current => SceneRegistry.Current.context ?? throw new InvalidOperationException("No scene was built on this thread.");
    public static Scene? scene => SceneRegistry.Current.scene;

    internal static void Install(GameContext context, Scene newScene) => SceneRegistry.Begin(context, newScene);
}

using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// What the game reaches the outside through, set when a scene is built.
public sealed record GameContext
{
    public IPreferenceStore prefs { get; init; } = new MemoryPreferenceStore();
    public IDevice device { get; init; } = new HeadlessDevice();
    public IWallClock wallClock { get; init; } = new SystemWallClock();
    public IAnalytics analytics { get; init; } = new MemoryAnalytics();
    public IRemoteConfig remoteConfig { get; init; } = new NoRemoteConfig();
    public ILinkOpener links { get; init; } = new MemoryLinkOpener();
    public ISoundOutput sound { get; init; } = new SilentSoundOutput();
    public IAdsService ads { get; init; } = new MemoryAdsService();
    public IPurchaseService purchases { get; init; } = new MemoryPurchaseService();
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

    // The one in force for the scene being played.
    public static GameContext current { get; private set; } = new();
    public static Scene? scene { get; private set; }

    internal static void Install(GameContext context, Scene newScene)
    {
        current = context;
        scene = newScene;
    }
}

using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The scene being played with its pilot: first the introduction when there is one, then the game.
// When the game asks for another mode, the next look at the scene (between two frames) builds it
// anew in that mode, with the same services and store; the attract mode's demo and the return from
// it are built the same way. A kept run asked for from the best runs is watched in a scene of its
// own (see ReplayWatch); its Back builds the game anew, on the hero screen.
public sealed class LiveGame
{
    readonly SceneLoader loader;
    readonly GameContext context;
    Replay.ReplayWatch? watching;
    bool watchEnded;

    public Scene scene { get; private set; }
    public PilotAttract attract { get; }
    // None during the introduction: the pilot starts with the game.
    public Pilot? pilot => loader.inIntroduction ? null : attract.pilot;

    public LiveGame(GameContext context, bool autoplay, bool introduction = false)
    {
        this.context = context;
        attract = new PilotAttract(context, autoplay);
        loader = new SceneLoader(context, introduction, Make);
        scene = loader.Current();
    }

    // Whether the game's scene may follow the introduction yet.
    public Func<bool> gameMayLoad
    {
        get => loader.gameMayLoad;
        set => loader.gameMayLoad = value;
    }

    // The introduction is being shown.
    public bool inIntroduction => loader.inIntroduction;

    public Scene current
    {
        get
        {
            if (loader.inIntroduction) return scene = loader.Current();
            if (watching != null) return Watched();
            if (WatchRequest.TryTake(out var run))
            {
                watching = new Replay.ReplayWatch(run, context, () => watchEnded = true);
                return scene = watching.current;
            }
            var next = GameScene.FollowRestart(scene);
            if (next != scene) Make(next);
            else scene = attract.Follow(scene);
            return scene;
        }
    }

    Scene Watched()
    {
        if (!watchEnded) return scene = watching!.current;
        watching = null;
        watchEnded = false;
        Make(GameScene.Build(context));
        return scene;
    }

    // How many steps the scene takes this 1/60 s: a replay watched has its own speed.
    public int StepsPerTick(Scene s) => watching?.Steps(s) ?? 1;

    // The window closes or the headless run ends: the game finishes what it owes the saves.
    public void Quit()
    {
        if (!loader.inIntroduction && watching == null) GameManager.instance.OnApplicationQuit();
    }

    void Make(Scene built)
    {
        scene = built;
        attract.Take(built);
    }
}

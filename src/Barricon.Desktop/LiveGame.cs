using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The scene being played with its pilot: first the introduction when there is one, then the game.
// When the game asks for another mode, the next look at the scene (between two frames) builds it
// anew in that mode, with the same services and store; the attract mode's demo and the return from
// it are built the same way.
public sealed class LiveGame
{
    readonly SceneLoader loader;

    public Scene scene { get; private set; }
    public PilotAttract attract { get; }
    // None during the introduction: the pilot starts with the game.
    public Pilot? pilot => loader.inIntroduction ? null : attract.pilot;

    public LiveGame(GameContext context, bool autoplay, bool introduction = false)
    {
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
            var next = GameScene.FollowRestart(scene);
            if (next != scene) Make(next);
            else scene = attract.Follow(scene);
            return scene;
        }
    }

    // The window closes or the headless run ends: the game finishes what it owes the saves.
    public void Quit()
    {
        if (!loader.inIntroduction) GameManager.instance?.OnApplicationQuit();
    }

    void Make(Scene built)
    {
        scene = built;
        attract.Take(built);
    }
}

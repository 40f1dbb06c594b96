using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The scene being played with its pilot: first the introduction when there is one, then the game.
// When the game asks for another mode, the next look at the scene (between two frames) builds it
// anew in that mode, with the same services and store.
public sealed class LiveGame
{
    readonly bool autoplay;
    readonly SceneLoader loader;

    public Scene scene { get; private set; }
    // None during the introduction: the pilot starts with the game.
    public Pilot? pilot { get; private set; }
    public PilotAttract? attract { get; private set; }

    public LiveGame(GameContext context, bool autoplay, bool introduction = false)
    {
        this.autoplay = autoplay;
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
        pilot = Pilot.Install(built);
        attract = new PilotAttract(pilot, autoplay);
    }
}

using Barricon.Engine;

namespace Barricon.Game.Content;

// Which scene runs: the introduction first, when there is one, then the game's scene, built
// (and stepped once) between two steps once the introduction asks for it.
public sealed class SceneLoader
{
    readonly GameContext context;
    readonly Action<Scene> gameSceneLoaded;
    IntroductionScene? intro;
    Scene scene;

    // gameSceneLoaded: told the game's scene as soon as it is built, before its first step.
    public SceneLoader(GameContext context, bool introduction, Action<Scene> gameSceneLoaded)
    {
        this.context = context;
        this.gameSceneLoaded = gameSceneLoaded;
        if (introduction)
        {
            intro = IntroScene.Build(context);
            scene = intro.scene;
        }
        else scene = LoadGame();
    }

    public bool inIntroduction => intro != null;

    // Asked once the introduction is over: until it says yes, the introduction stays (on its
    // loading screen), e.g. while the pictures the game needs are still being made.
    public Func<bool> gameMayLoad { get; set; } = () => true;

    // The scene to step and draw now.
    public Scene Current()
    {
        if (intro is { loadRequested: true } && gameMayLoad())
        {
            intro = null;
            scene = LoadGame();
            // Its first step at once: a scene whose screens have not started yet is never drawn.
            scene.Step();
        }
        return scene;
    }

    Scene LoadGame()
    {
        var game = GameScene.Build(context);
        gameSceneLoaded(game);
        return game;
    }
}

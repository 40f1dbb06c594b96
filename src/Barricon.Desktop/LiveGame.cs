using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The scene being played with its pilot. When the game asks for another mode, the next look at
// the scene (between two frames) builds it anew in that mode, with the same services and store.
public sealed class LiveGame
{
    readonly bool autoplay;

    public Scene scene { get; private set; }
    public Pilot pilot { get; private set; }
    public PilotAttract attract { get; private set; }

    public LiveGame(GameContext context, bool autoplay)
    {
        this.autoplay = autoplay;
        (scene, pilot, attract) = Make(GameScene.Build(context));
    }

    public Scene current
    {
        get
        {
            var next = GameScene.FollowRestart(scene);
            if (next != scene) (scene, pilot, attract) = Make(next);
            return scene;
        }
    }

    (Scene, Pilot, PilotAttract) Make(Scene built)
    {
        var p = Pilot.Install(built);
        return (built, p, new PilotAttract(p, autoplay));
    }
}

using Barricon.Engine;

namespace Barricon.Game.Content;

public static partial class GameScene
{
    // The scene to step next: a new one in the asked mode when the game asked for one, else the same.
    public static Scene FollowRestart(Scene scene) =>
        SceneRestart.TryTake(out var mode) ? Build(GameContext.current with { mode = mode }) : scene;
}

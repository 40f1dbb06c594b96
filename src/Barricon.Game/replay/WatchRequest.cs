namespace Barricon.Game;

// The player asks to watch a kept run. Whoever runs the scenes (the window) plays it back in a
// scene of its own between two frames, and on Back builds the game anew, as after the demo.
public static class WatchRequest
{
    static RunRecord? asked
    {
        get => SceneRegistry.Current.watchRequested;
        set => SceneRegistry.Current.watchRequested = value;
    }

    public static void Ask(RunRecord run) => asked = run;

    // Serves a request once.
    public static bool TryTake(out RunRecord run)
    {
        run = asked!;
        if (asked == null) return false;
        asked = null;
        return true;
    }
}

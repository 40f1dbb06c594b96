using Barricon.Engine;

namespace Barricon.Game;

// The game asks to be played in another mode. The mode belongs to the whole scene, so whoever
// runs the scene (the window, the headless loop, a test) builds it anew in that mode between two
// frames, with the same outside services; the saved data are in the store already.
public static class SceneRestart
{
    public static GameMode? requested
    {
        get => SceneRegistry.Current.restartRequested;
        private set => SceneRegistry.Current.restartRequested = value;
    }

    public static void Request(GameMode mode)
    {
        requested = mode;
        Log.Write($"Restart in mode {mode}");
    }

    // Serves a request once.
    public static bool TryTake(out GameMode mode)
    {
        mode = requested ?? GameMode.Original;
        if (requested == null) return false;
        requested = null;
        return true;
    }
}

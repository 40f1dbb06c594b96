namespace Barricon.Engine;

// Steps a scene with no window, as fast as it can: tests, benchmarks and --headless runs.
public static class SceneRunner
{
    public static void Run(Scene scene, long frames)
    {
        for (long i = 0; i < frames; i++) scene.Step();
    }

    public static void RunSeconds(Scene scene, float seconds) =>
        Run(scene, (long)MathF.Ceiling(seconds / GameClock.FixedStep - 1e-4f));

    // A press and a release of the pointer on the middle of the button, a frame each, as a
    // player's click arrives.
    public static void Click(Scene scene, UIButton button)
    {
        scene.ui.Layout();
        var at = button.rectTransform.rect.center;
        scene.input.SetPointer(at, true);
        scene.Step();
        scene.input.SetPointer(at, false);
        scene.Step();
    }
}

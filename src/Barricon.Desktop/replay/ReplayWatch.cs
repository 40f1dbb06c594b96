using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Replay;

// Watching a replay in the window: Space (or P, or the pad's Start) pauses and goes on, 1, 2 and 4
// set the speed, R starts it over, Escape (or the pad's Back or B) leaves; the REPLAY mark's
// buttons do the same with the pointer. The keys are read from
// the devices between steps, so they work while nothing steps, and the replay itself never sees them.
public sealed class ReplayWatch
{
    static readonly (Key key, int speed)[] speedKeys =
    {
        (Key.D1, 1), (Key.NumPad1, 1), (Key.D2, 2), (Key.NumPad2, 2), (Key.D4, 4), (Key.NumPad4, 4), (Key.PadR1, 4), (Key.PadL1, 1),
    };

    readonly RunRecord run;
    readonly GameContext viewer;
    readonly Action back;

    public ReplayWatch(RunRecord run, GameContext viewer, Action back)
    {
        (this.run, this.viewer, this.back) = (run, viewer, back);
        current = ReplayScene.Build(run, viewer);
    }

    public Scene current { get; private set; }
    public bool paused { get; private set; }
    public int speed { get; private set; } = 1;

    // The steps of this 1/60 s, after the keys given since the last.
    public int Steps(Scene scene)
    {
        var input = scene.input;
        input.BeginFrame();
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.P) || input.GetKeyDown(Key.PadStart)) paused = !paused;
        foreach (var (key, value) in speedKeys)
            if (input.GetKeyDown(key)) speed = value;
        if (input.GetKeyDown(Key.R) || input.GetKeyDown(Key.PadY)) Restart();
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.PadBack) || input.GetKeyDown(Key.PadB)) back();
        if (input.pointerPressed) Pressed(scene.ui.HitAt(input.pointerPosition));
        var label = RunRecorder.instance?.speedLabel;
        if (label != null) label.text = paused ? "II" : speed + "x";
        return paused ? 0 : speed;
    }

    // The mark's buttons, found by name from what the pointer pressed (a button or a part of one).
    void Pressed(GameObject? hit)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            switch (t.gameObject.name)
            {
                case ReplayMark.PauseButton: paused = !paused; return;
                case "Watch1x": speed = 1; return;
                case "Watch2x": speed = 2; return;
                case "Watch4x": speed = 4; return;
                case ReplayMark.RestartButton: Restart(); return;
                case ReplayMark.BackButton: back(); return;
            }
        }
    }

    public void Restart()
    {
        current = ReplayScene.Build(run, viewer);
        paused = false;
    }
}

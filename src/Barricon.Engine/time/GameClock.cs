namespace Barricon.Engine;

// Game time runs at a fixed 60 Hz step scaled by timeScale; real time always advances by the step.
// A change of the scale takes hold at once: what runs after it in the same frame moves by the new
// step (a pause pressed mid-frame stops the rest of that frame too).
public sealed class GameClock
{
    public const float FixedStep = 1f / 60f;

    double timeD, realD;
    float scale = 1f;

    public float timeScale
    {
        get => scale;
        set
        {
            scale = value;
            deltaTime = FixedStep * value;
        }
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime => FixedStep;
    public float time => (float)timeD;
    public float unscaledTime => (float)realD;
    public double timeExact => timeD;
    public double realTimeExact => realD;
    public long frameCount { get; private set; }

    // A replay puts game time where its run began, so the same steps round the same way.
    public void SetTime(double time) => timeD = time;

    internal void Advance()
    {
        deltaTime = FixedStep * timeScale;
        timeD += deltaTime;
        realD += FixedStep;
        frameCount++;
    }
}

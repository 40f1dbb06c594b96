/*
 * Adds up a rate for each frame and, once updateInterval has passed, rewrites text with their
 * floored mean beside the lowest and highest rate of a separately timed window.
 */
using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// A development read-out of the frame rate: "60 (58/61) FPS".
public sealed class FPSviewer : Behaviour, IUpdate
{
    public float updateInterval = 0.5f;
    public float checkMinMaxFpsTimeInterval = 5f;

    float accumulated, elapsed, minMaxElapsed;
    int frames;
    float minFps = 300f, maxFps;

    public string text { get; private set; } = "";

    public void Update()
    {
        float dt = Time.unscaledDeltaTime;
        elapsed += dt;
        minMaxElapsed += dt;
        float fps = Time.timeScale / dt;
        accumulated += fps;
        frames++;
        if (fps < minFps) minFps = fps;
        if (fps > maxFps) maxFps = fps;
        if (minMaxElapsed >= checkMinMaxFpsTimeInterval)
        {
            minMaxElapsed = 0f;
            minFps = 300f;
            maxFps = 0f;
        }
        if (elapsed < updateInterval) return;
        // A mean of per-frame rates, not frames over time: at timeScale 1, frames of 0.01 s and
        // 0.04 s give 100 and 25, shown as 62.
        int mean = (int)MathF.Floor(accumulated / frames);
        text = string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2}) FPS", mean, (int)minFps, (int)maxFps);
        elapsed = 0f;
        accumulated = 0f;
        frames = 0;
    }
}

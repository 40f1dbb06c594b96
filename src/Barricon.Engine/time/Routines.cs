using System.Runtime.InteropServices;

namespace Barricon.Engine;

// Yield one of these from a routine to wait in game time (held by a pause). Reusable.
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
    /// <summary>
    /// Read once, at the yield, so a change affects only later waits.
    /// </summary>
    public float seconds;
}

// Yield one of these to wait in real time (runs on while paused). Reusable.
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
    public float seconds;
}

public sealed class Routine
{
    internal Behaviour owner = null!;
    internal IEnumerator<object?> body = null!;
    internal double resumeAt;
    // Waiting game-time seconds, which a stopped clock holds (a frame wait runs on).
    internal bool gameTime, realtime;
    internal Routine? waitingOn;
    internal long steppedFrame = -1;
    public bool done { get; internal set; }
}

internal sealed class RoutineSystem
{
    const double Epsilon = 1e-6;
    readonly List<Routine> running = new();
    readonly GameClock clock;

    public RoutineSystem(GameClock clock) { this.clock = clock; }

    // Stopped routines stay in the list until the next pass; they are not running.
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in running)
                if (!r.done) n++;
            return n;
        }
    }

    public Routine Start(Behaviour owner, IEnumerator<object?> body)
    {
        var r = new Routine { owner = owner, body = body };
        if (owner.gameObject.scene == null || !owner.gameObject.activeInHierarchy)
        {
            // A routine cannot run on an inactive object.
            r.done = true;
            return r;
        }
        running.Add(r);
        // The body may finish here, so the returned routine can already be done.
        StepOnce(r);
        return r;
    }

    /// <summary>
    /// A routine waiting on this one goes on too, since it checks only done.
    /// </summary>
    public void Stop(Routine r) => r.done = true;

    // Asked for every behaviour of every object that leaves play: over the list's own storage.
    public void StopAll(Behaviour owner)
    {
        foreach (var r in CollectionsMarshal.AsSpan(running))
            if (r.owner == owner) r.done = true;
    }

    public void Process()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.done || r.steppedFrame == clock.frameCount) continue;
            if (r.waitingOn != null)
            {
                if (!r.waitingOn.done) continue;
                r.waitingOn = null;
            }
            if (r.gameTime && clock.timeScale == 0f) continue;
            double now = (r.realtime ? clock.realTimeExact : clock.timeExact) + Epsilon;
            if (r.resumeAt > now) continue;
            StepOnce(r);
        }
        int w = 0;
        for (int k = 0; k < running.Count; k++)
            if (!running[k].done) running[w++] = running[k];
        running.RemoveRange(w, running.Count - w);
    }

    void StepOnce(Routine r)
    {
        r.steppedFrame = clock.frameCount;
        if (!r.body.MoveNext()) { r.done = true; return; }
        r.gameTime = r.body.Current is WaitForSeconds;
        switch (r.body.Current)
        {
            case WaitForSeconds w:
                r.realtime = false;
                r.resumeAt = clock.timeExact + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                r.realtime = true;
                r.resumeAt = clock.realTimeExact + w.seconds;
                break;
            case Routine other:
                r.waitingOn = other;
                r.resumeAt = 0;
                break;
            case IEnumerator<object?> nested:
                r.waitingOn = Start(r.owner, nested);
                r.resumeAt = 0;
                break;
            default:
                r.realtime = false;
                r.resumeAt = 0;
                break;
        }
    }
}

using System.Runtime.InteropServices;

namespace Barricon.Engine;

// Pending timed calls of every behaviour. Entries are pooled, so scheduling allocates nothing once warm.
internal sealed class TimerSystem
{
    const double Epsilon = 1e-6;
    // Entries made up front: more than a full field ever has pending at once.
    const int Prepared = 512;

    sealed class TimedCall
    {
        public Behaviour owner = null!;
        public Action call = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    readonly List<TimedCall> pending = new(Prepared);
    readonly Stack<TimedCall> spare = new(Prepared);
    readonly GameClock clock;

    public TimerSystem(GameClock clock)
    {
        this.clock = clock;
        for (int i = 0; i < Prepared; i++) spare.Push(new TimedCall());
    }

    // Cancelled entries stay in the list until the next pass; they are not pending.
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in pending)
                if (!t.cancelled) n++;
            return n;
        }
    }

    public void Add(Behaviour owner, Action call, float delay, float repeat)
    {
        var t = spare.Count > 0 ? spare.Pop() : new TimedCall();
        t.owner = owner;
        t.call = call;
        // A negative delay counts as zero.
        t.due = clock.timeExact + Math.Max(0f, delay);
        t.repeat = repeat;
        t.cancelled = false;
        pending.Add(t);
    }

    // Asked for every behaviour of every object that leaves play: over the list's own storage.
    public void CancelAll(Behaviour owner)
    {
        foreach (var t in CollectionsMarshal.AsSpan(pending))
            if (t.owner == owner) t.cancelled = true;
    }

    public void Cancel(Behaviour owner, Action call)
    {
        foreach (var t in CollectionsMarshal.AsSpan(pending))
            if (t.owner == owner && t.call == call) t.cancelled = true;
    }

    public bool HasAny(Behaviour owner)
    {
        foreach (var t in pending)
            if (!t.cancelled && t.owner == owner) return true;
        return false;
    }

    public bool Has(Behaviour owner, Action call)
    {
        foreach (var t in pending)
            if (!t.cancelled && t.owner == owner && t.call == call) return true;
        return false;
    }

    // Calls scheduled while this runs wait for the next frame. Every call is on game time, so none
    // runs while the clock stands still, also those due in the frame a pause began.
    public void Process()
    {
        if (clock.timeScale == 0f) return;
        int n = pending.Count;
        double now = clock.timeExact + Epsilon;
        for (int i = 0; i < n; i++)
        {
            var t = pending[i];
            if (t.cancelled || t.due > now) continue;
            if (t.repeat > 0f)
            {
                t.due += t.repeat;
                if (t.due <= now) t.due = clock.timeExact + t.repeat;
            }
            else t.cancelled = true;
            t.call();
        }
        Compact();
    }

    // Most frames drop nothing: entries are moved down only once one before them has gone.
    void Compact()
    {
        var entries = CollectionsMarshal.AsSpan(pending);
        int w = 0;
        for (int r = 0; r < entries.Length; r++)
        {
            var t = entries[r];
            if (t.cancelled) { t.owner = null!; t.call = null!; spare.Push(t); }
            else
            {
                if (w != r) entries[w] = t;
                w++;
            }
        }
        pending.RemoveRange(w, pending.Count - w);
    }
}

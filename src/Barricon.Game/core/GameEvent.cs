using System.Buffers;

namespace Barricon.Game;

// A listener of the event bus: an operation of one object, no arguments, no result.
public delegate void GameEvent();

// One event's listeners, in subscription order. A trigger calls the list as it stood when
// the trigger began; changes made meanwhile count from the next trigger.
public sealed class GameEventList
{
    readonly List<GameEvent> listeners = new();

    public GameEventList(string name) { this.name = name; }

    public string name { get; }
    public int Count => listeners.Count;

    public void Add(GameEvent listener) => listeners.Add(listener);

    // Removes the last entry bound to the same object and operation, if any.
    public void Remove(GameEvent listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void Trigger()
    {
        int n = listeners.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<GameEvent>.Shared.Rent(n);
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i]();
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<GameEvent>.Shared.Return(snapshot);
        }
    }

    internal void Clear() => listeners.Clear();
}

using Barricon.Engine;

namespace Barricon.Game;

// The shape of a slowing zone. It remembers the bullets it slowed, because a zone that ends,
// moves or is switched off sends them no exit: each is set back to full speed then.
public sealed class TimeSlowArea : Behaviour
{
    readonly List<Bullet> slowed = new(32);

    internal void Hold(Bullet bullet)
    {
        if (!slowed.Contains(bullet)) slowed.Add(bullet);
    }

    internal void Release(Bullet bullet) => slowed.Remove(bullet);

    protected override void OnDisable()
    {
        foreach (var bullet in slowed) bullet.ZoneEnded(this);
        slowed.Clear();
    }
}

using Barricon.Engine;

namespace Barricon.Game;

// The match clock: the whole seconds left, rounded up, so it reads 0:00 only at time over.
public sealed class UIPvpTimeDisplay : Behaviour, IUpdate
{
    public UINumberLabel? timeText;

    public void Update()
    {
        timeText?.SetClock((int)MathF.Ceiling(PvpMatchClock.instance.remainingSeconds - 1e-4f));
    }
}

namespace Barricon.Game;

// How long until the next free-play video is offered.
public sealed class FreePlayWaitTime : FreePlayCountdown
{
    protected override double Seconds(DataManager dm) => dm.GetFreePlayWaitTime(-1);
}

namespace Barricon.Game;

// What is left of the selected hero's free-play window.
public sealed class FreePlayLimitTime : FreePlayCountdown
{
    protected override double Seconds(DataManager dm) => dm.GetFreePlayRemainingTime(-1);
}

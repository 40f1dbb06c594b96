namespace Barricon.Game;

// Whether the timed gifts can be opened. Times are wall-clock Unix seconds, so they run on
// while the game is closed; a clock set back leaves the full interval to wait, never more.
public sealed partial class DataManager
{
    public double GetFreeGiftOpenRemainingTime() =>
        Math.Clamp(freeGiftIntervalTime - (Now() - publicData.freeGiftOpenUtcTime), 0d, freeGiftIntervalTime);

    public bool HasFreeGiftOpenChance() => GetFreeGiftOpenRemainingTime() <= 0d;

    public double GetAdGiftOpenRemainingTime() =>
        Math.Clamp(adGiftIntervalTime - (Now() - publicData.adGiftOpenUtcTime), 0d, adGiftIntervalTime);

    public bool HasAdGiftOpenChance() => GetAdGiftOpenRemainingTime() <= 0d;
}

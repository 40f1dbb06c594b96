/*
 * Opens the gift once the hour is up, else blinks in refusal.
 */
namespace Barricon.Game;

// The hourly free gift button.
public sealed class FreeGift : TimedGiftButton
{
    protected override void OnEnable()
    {
        // Tints first, since Refresh is skipped until the managers are ready.
        SetColor(useColor);
        base.OnEnable();
    }

    protected override double RemainingTime(DataManager dm) => dm.GetFreeGiftOpenRemainingTime();

    public void OpenGift()
    {
        var dm = DataManager.instance;
        if (dm.HasFreeGiftOpenChance()) dm.OpenFreeGift();
        else Refuse();
    }
}

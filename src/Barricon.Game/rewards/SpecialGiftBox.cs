/*
 * Opens the box if the gold keys suffice, else bounces the key display and blinks.
 */
namespace Barricon.Game;

// The special gift box button, paid with gold keys.
public sealed class SpecialGiftBox : GiftButton
{
    protected override void Refresh() => SetColor(DataManager.instance!.HasSpecialPrizeOpenChance() ? useColor : notUseColor);

    public void OpenGift()
    {
        var dm = DataManager.instance;
        if (dm.HasSpecialPrizeOpenChance())
        {
            // The keys are spent even when the hero drawn is already owned.
            dm.OpenSpecialPrize();
            return;
        }
        UIDataDisplay.instance?.GoldKeyDataBounce();
        Refuse();
    }
}

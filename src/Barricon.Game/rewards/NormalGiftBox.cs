/*
 * Opens the box if the coins suffice, else bounces the coin display and blinks.
 */
namespace Barricon.Game;

// The normal gift box button, paid with coins.
public sealed class NormalGiftBox : GiftButton
{
    protected override void Refresh() => SetColor(DataManager.instance!.HasPrizeOpenChance() ? useColor : notUseColor);

    public void OpenGift()
    {
        var dm = DataManager.instance;
        if (dm.HasPrizeOpenChance())
        {
            // Can still refuse, unpaid, when every Normal and Unique box hero is owned.
            dm.OpenPrize();
            return;
        }
        UIDataDisplay.instance?.CoinDataBounce();
        Refuse();
    }
}

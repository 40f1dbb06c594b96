namespace Barricon.Game;

// The ad gift button: while the gift may be taken it asks for the video, whose reward opens it.
public sealed class AdGift : TimedGiftButton
{
    protected override double RemainingTime(DataManager dm) => dm.GetAdGiftOpenRemainingTime();

    public void OpenGift()
    {
        var dm = DataManager.instance;
        if (dm.HasAdGiftOpenChance()) AdsManager.instance.ShowAdGiftAd();
        else Refuse();
    }
}

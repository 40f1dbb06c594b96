namespace Barricon.Game;

// seam: real body comes with money
public sealed partial class AdsManager
{
    // Shows the ad gift's video; its reward calls DataManager.OpenAdGift.
    public void ShowAdGiftAd() { }

    // Shows the free-play video; its reward calls DataManager.SetFreePlayTime.
    public void ShowFreePlayAd() { }
}

namespace Barricon.Game;

// seam: real body comes with the adverts (money)
public sealed partial class AdsManager
{
    public void ShowAddHpAd() { }
    public void ShowContinueAd() { }
    public void ShowAdditionalRewardsAd() { }
}

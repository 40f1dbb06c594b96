using Barricon.Engine;

namespace Barricon.Game;

// The game-over button that pays the run's pickups once more for a video. It comes back with
// every run and stays only when the run picked something up.
public sealed class UIAdAdditionalRewordsButton : Behaviour
{
    // Subscribed at creation: the button is usually hidden when its run starts.
    protected override void Awake()
    {
        GameEventManager.GameStart.Add(GameStart);
        GetComponent<UIButton>()?.onClick.Add(OnClick);
    }

    void GameStart() => gameObject.SetActive(true);

    protected override void OnEnable()
    {
        var data = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        if (data.GetDataPickCoinCount() <= 0 && data.GetDataPickGoldKeyCount() <= 0) gameObject.SetActive(false);
    }

    public void OnClick()
    {
        var ads = AdsManager.instance;
        if (!ads.GetReadyRewardAds())
        {
            PopupManager.instance.ShowNoticeNotReadyAdsAvailable(true);
            return;
        }
        gameObject.SetActive(false);
        ads.ShowAdditionalRewardsAd();
    }
}

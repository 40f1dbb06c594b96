using System.Globalization;
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Rewarded videos and interstitials: keeps one of each loaded, puts an interstitial up every few
// runs unless the ads were bought away, and turns a watched video into its reward.
public sealed class AdsManager : Behaviour
{
    public static AdsManager instance { get => SceneRegistry.Current.adsManager ?? throw SceneRegistry.Missing(nameof(AdsManager)); set => SceneRegistry.Current.adsManager = value; }
    public static bool isReady { get => SceneRegistry.Current.adsReady; set => SceneRegistry.Current.adsReady = value; }

    // The rewards a video can be asked for.
    public const int rewardAddHp = 0, rewardAdGift = 1, rewardAdditionalRewards = 2, rewardFreePlay = 3, rewardContinue = 4;

    static GameSettings settings => GameContext.current.settings;

    // Settings of the scene; the ad units come from the game's settings.
    public bool isTestMode = settings.adTestMode;
    public string rewardAdId = settings.rewardAdId;
    public string interstitialAdId = settings.interstitialAdId;
    public string bannerAdId = settings.bannerAdId;
    public string testRewardAdId = settings.testRewardAdId;
    public string testInterstitialAdId = settings.testInterstitialAdId;
    public string testBannerAdId = settings.testBannerAdId;
    public Vector2 interstitialWatchGameCountMinMax = new(2f, 3f);

    // Runs still to end before the next interstitial.
    public int interstitialWatchGameCount;
    // The reward the video now being shown grants.
    public int videoAdRewardNum;

    IAdsService service = null!;
    IInterstitialAd? interstitial;
    IRewardedAd? rewardBasedVideo;

    readonly WaitForSeconds halfSecond = new(0.5f), tenthSecond = new(0.1f);
    // The reward whose grant is waiting its delay, if any.
    const int noGrant = -1;
    int waitingGrant = noGrant;

    protected override void Awake()
    {
        instance = this;
        service = GameContext.current.ads;
        if (isTestMode)
        {
            rewardAdId = testRewardAdId;
            interstitialAdId = testInterstitialAdId;
            bannerAdId = testBannerAdId;
        }
    }

    protected override void Start()
    {
        interstitialWatchGameCount = DrawInterstitialWatchGameCount();
        GameEventManager.DifficultySelect.Add(InterstitialAdCheck);
        GameEventManager.GameOver.Add(GameOver);
        service.Initialize(OnInitializationComplete);
        // Play does not wait for the ads service.
        isReady = true;
    }

    // 2, 3 or 4 runs with the default range: the upper end is max + 1.
    int DrawInterstitialWatchGameCount() =>
        Utility.GetRandomRangeInt((int)interstitialWatchGameCountMinMax.X, (int)interstitialWatchGameCountMinMax.Y + 1);

    void OnInitializationComplete(IReadOnlyList<AdapterStatus> adapters)
    {
        foreach (var a in adapters)
            Log.Write(a.isReady ? "Adapter: " + a.name + " is initialized." : "Adapter: " + a.name + " not ready.");
        RequestInterstitial();
        RequestRewardBasedVideo();
    }

    void GameOver() => interstitialWatchGameCount--;

    // Rewarded videos.

    public void ShowAddHpAd() => AskForVideo(rewardAddHp);
    public void ShowAdGiftAd() => AskForVideo(rewardAdGift);
    public void ShowAdditionalRewardsAd() => AskForVideo(rewardAdditionalRewards);
    public void ShowFreePlayAd() => AskForVideo(rewardFreePlay);
    public void ShowContinueAd() => AskForVideo(rewardContinue);

    public bool GetReadyRewardAds() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded();

    void AskForVideo(int rewardNum)
    {
        videoAdRewardNum = rewardNum;
        if (GetReadyRewardAds()) ShowRewardBasedVideo();
        else PopupManager.instance.ShowNoticeNotReadyAdsAvailable(true);
    }

    void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else Log.Write("Reward based video ad is not ready yet");
    }

    void RequestRewardBasedVideo()
    {
        if (rewardBasedVideo != null)
        {
            rewardBasedVideo.OnAdLoaded -= HandleRewardBasedVideoLoaded;
            rewardBasedVideo.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.OnAdFailedToShow -= HandleRewardBasedVideoFailedToShow;
            rewardBasedVideo.OnAdOpening -= HandleRewardBasedVideoOpened;
            rewardBasedVideo.OnUserEarnedReward -= HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
        }
        rewardBasedVideo = service.CreateRewardedAd(rewardAdId);
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdFailedToShow += HandleRewardBasedVideoFailedToShow;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnUserEarnedReward += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.LoadAd();
    }

    void HandleRewardBasedVideoLoaded() => Log.Write("HandleRewardBasedVideoLoaded event received");

    // A failed ad is not asked for again until the next start.
    void HandleRewardBasedVideoFailedToLoad(string message) =>
        Log.Write("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    void HandleRewardBasedVideoFailedToShow(string message) =>
        Log.Write("HandleRewardBasedVideoFailedToShow event received with message: " + message);

    void HandleRewardBasedVideoOpened() => Log.Write("HandleRewardBasedVideoOpened event received");

    void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        GetRewards(videoAdRewardNum);
        Log.Write("HandleRewardBasedVideoRewarded event received for "
            + reward.amount.ToString(CultureInfo.InvariantCulture) + " " + reward.type);
    }

    // Closed early or after the reward alike: the next video is asked for.
    void HandleRewardBasedVideoClosed()
    {
        Log.Write("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
    }

    // A new reward drops a grant that is still waiting.
    public void GetRewards(int num)
    {
        StopAllCoroutines();
        waitingGrant = noGrant;
        switch (num)
        {
            case rewardAddHp:
            case rewardAdGift:
            case rewardAdditionalRewards:
                StartCoroutine(GrantAfter(halfSecond, num));
                break;
            case rewardFreePlay:
                StartCoroutine(GrantAfter(tenthSecond, num));
                break;
            // It answers the continue question: one that ran out while the video showed has
            // ended the run, and nothing is revived.
            case rewardContinue:
                if (GameManager.gameState == GameState.ContinueAsk) GameManager.instance.GameContinue();
                break;
        }
    }

    IEnumerator<object?> GrantAfter(WaitForSeconds delay, int num)
    {
        waitingGrant = num;
        yield return delay;
        waitingGrant = noGrant;
        Grant(num);
    }

    // The player goes on (to the round screen, a run, a training) before a watched video's reward
    // fell due: it is granted now, where it was earned. Later, a training's wallet would take
    // nothing, and a run has pickups of its own to double and a hero the extra life must not
    // clear away.
    public void Settle()
    {
        if (waitingGrant == noGrant) return;
        int num = waitingGrant;
        StopAllCoroutines();
        waitingGrant = noGrant;
        Grant(num);
    }

    static void Grant(int num)
    {
        var data = DataManager.instance;
        switch (num)
        {
            case rewardAddHp: data.SetAdditionalHp(); break;
            case rewardAdGift: data.OpenAdGift(); break;
            case rewardAdditionalRewards: data.SetAdditionalRewards(); break;
            case rewardFreePlay: data.SetFreePlayTime(); break;
        }
    }

    // Interstitials.

    // On entering round selection: once enough runs have ended, an interstitial is due.
    public void InterstitialAdCheck()
    {
        if (DataManager.instance.GetRemoveAds())
        {
            if (interstitial != null && !interstitial.IsLoaded()) DestroyInterstitialAd();
            return;
        }
        if (interstitialWatchGameCount > 0) return;
        interstitialWatchGameCount = DrawInterstitialWatchGameCount();
        ShowInterstitialAd();
    }

    // One that is not loaded yet loses its turn; a new one is asked for.
    public void ShowInterstitialAd()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        else RequestInterstitial();
    }

    void RequestInterstitial()
    {
        if (interstitial != null) interstitial.OnAdClosed -= HandleOnAdClosed;
        interstitial = service.CreateInterstitialAd(interstitialAdId);
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd();
    }

    void HandleOnAdClosed()
    {
        DestroyInterstitialAd();
        RequestInterstitial();
    }

    // The ad-free upgrade takes the interstitial away.
    public void DestroyInterstitialAd()
    {
        if (interstitial == null) return;
        interstitial.OnAdClosed -= HandleOnAdClosed;
        interstitial.Destroy();
        interstitial = null;
    }
}

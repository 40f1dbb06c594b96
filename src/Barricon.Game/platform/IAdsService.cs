namespace Barricon.Game.Platform;

// The ads service, as far as the game uses it: one rewarded ad and one interstitial at a time,
// each made for an ad unit, loaded with a default request and shown when loaded. Events are
// raised on the frame loop.
public interface IAdsService
{
    // Reports, per mediation adapter, its name and whether it is ready.
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete);
    IRewardedAd CreateRewardedAd(string adUnitId);
    IInterstitialAd CreateInterstitialAd(string adUnitId);
}

public readonly record struct AdapterStatus(string name, bool isReady);

public readonly record struct AdReward(double amount, string type);

public interface IRewardedAd
{
    event Action OnAdLoaded;
    event Action<string> OnAdFailedToLoad;
    event Action<string> OnAdFailedToShow;
    event Action OnAdOpening;
    event Action<AdReward> OnUserEarnedReward;
    event Action OnAdClosed;
    void LoadAd();
    bool IsLoaded();
    void Show();
}

// The game ignores an interstitial's opening, so only its closing is offered.
public interface IInterstitialAd
{
    event Action OnAdClosed;
    void LoadAd();
    bool IsLoaded();
    void Show();
    void Destroy();
}

/*
 * Plays the ad service's part without a network, so the code using it can be driven step by step.
 * The service makes ads and keeps them in creation order; each ad holds a reference back to it and
 * reads its load switches at every LoadAd, so changing a switch also affects ads already made.
 * Events run synchronously inside the call that raises them. A load held back waits for
 * FinishLoading, and a shown ad stays showing until Close is called.
 */
namespace Barricon.Game.Platform;

// An ads service in memory. By default it initialises and loads at once and an ad, once shown,
// stays open until the test earns its reward and closes it; a test can also hold back the
// initialisation or the loads, or make every load fail.
public sealed class MemoryAdsService : IAdsService
{
    public bool initializeAtOnce = true;
    public bool loadAtOnce = true;
    // When set, every load fails with this message.
    public string? loadFailure;
    public readonly List<AdapterStatus> adapters = new() { new("MemoryAdapter", true) };

    public readonly List<MemoryRewardedAd> rewardedAds = new();
    public readonly List<MemoryInterstitialAd> interstitialAds = new();

    /// <summary>
    /// Holds the callback only while initialisation is held back; null means nothing is waiting.
    /// </summary>
    Action<IReadOnlyList<AdapterStatus>>? pendingInit;

    /// <summary>
    /// The ad created last, or null before the first; earlier ones stay reachable through the list.
    /// </summary>
    public MemoryRewardedAd? rewarded => rewardedAds.Count > 0 ? rewardedAds[^1] : null;
    public MemoryInterstitialAd? interstitial => interstitialAds.Count > 0 ? interstitialAds[^1] : null;

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete)
    {
        if (initializeAtOnce) onComplete(adapters);
        else pendingInit = onComplete;
    }

    public void CompleteInitialization()
    {
        // Throws unless Initialize ran with initializeAtOnce off, and throws again on a second
        // call because the callback is used up.
        var done = pendingInit ?? throw new InvalidOperationException("Nothing is waiting to initialise.");
        // Cleared before the callback runs, so an Initialize made from inside it can wait in its
        // turn without being wiped.
        pendingInit = null;
        done(adapters);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new MemoryRewardedAd(this, adUnitId);
        rewardedAds.Add(ad);
        return ad;
    }

    public IInterstitialAd CreateInterstitialAd(string adUnitId)
    {
        var ad = new MemoryInterstitialAd(this, adUnitId);
        interstitialAds.Add(ad);
        return ad;
    }
}

public sealed class MemoryRewardedAd : IRewardedAd
{
    readonly MemoryAdsService service;

    internal MemoryRewardedAd(MemoryAdsService service, string unitId)
    {
        this.service = service;
        this.unitId = unitId;
    }

    public string unitId { get; }
    public int loadRequests { get; private set; }
    public bool isShowing { get; private set; }
    bool loaded;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action<AdReward>? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public void LoadAd()
    {
        loadRequests++;
        // A failure message wins over loadAtOnce. With no message and loadAtOnce off, only the
        // request is counted.
        if (service.loadFailure != null) FailLoading(service.loadFailure);
        else if (service.loadAtOnce) FinishLoading();
    }

    public void FinishLoading()
    {
        // Set before the event, so a handler may call Show straight away.
        loaded = true;
        OnAdLoaded?.Invoke();
    }

    public void FailLoading(string message) => OnAdFailedToLoad?.Invoke(message);

    public bool IsLoaded() => loaded;

    // A shown ad is used up.
    public void Show()
    {
        if (!loaded)
        {
            OnAdFailedToShow?.Invoke("The ad is not loaded.");
            return;
        }
        // Cleared before OnAdOpening, so a handler that loads again keeps the result of that load.
        loaded = false;
        isShowing = true;
        OnAdOpening?.Invoke();
    }

    public void FailShowing(string message) => OnAdFailedToShow?.Invoke(message);

    public void EarnReward(double amount = 1, string type = "Reward") => OnUserEarnedReward?.Invoke(new AdReward(amount, type));

    public void Close()
    {
        isShowing = false;
        OnAdClosed?.Invoke();
    }

    // Watched to the end.
    public void Watch()
    {
        // The reward comes before the closing, while isShowing is still true after a successful
        // Show.
        EarnReward();
        Close();
    }
}

public sealed class MemoryInterstitialAd : IInterstitialAd
{
    readonly MemoryAdsService service;

    internal MemoryInterstitialAd(MemoryAdsService service, string unitId)
    {
        this.service = service;
        this.unitId = unitId;
    }

    public string unitId { get; }
    public int loadRequests { get; private set; }
    public int shows { get; private set; }
    public bool isShowing { get; private set; }
    public bool destroyed { get; private set; }
    bool loaded;

    public event Action? OnAdClosed;

    public void LoadAd()
    {
        loadRequests++;
        // This ad type has no load events, so a failed or held-back load shows only as IsLoaded
        // staying as it was.
        if (service.loadFailure == null && service.loadAtOnce) loaded = true;
    }

    public void FinishLoading() => loaded = true;

    /// <summary>
    /// Destruction is final: a FinishLoading after Destroy sets loaded, yet this still answers
    /// false and Show does nothing.
    /// </summary>
    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        loaded = false;
        shows++;
        isShowing = true;
    }

    public void Close()
    {
        isShowing = false;
        OnAdClosed?.Invoke();
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}

/*
 * Gives the game ad objects that show a HouseAdCard when asked. LoadAd checks the ad's unit
 * through LoadFailure and sets a flag; Show has ShowCard build a card and put it into the current
 * scene, then turns the card's callbacks into the ad's events. The ad objects share the service's
 * switch and scene lookup, but each keeps its own loaded flag. Load results are raised inside the
 * LoadAd call itself, so handlers must be attached before it.
 */
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Monetisation;

// The desktop's ads service: our own cards in the game's own art instead of a network's videos.
// Only the game's ad units are served; a setting switches the cards off, and then every load fails.
public sealed class HouseAdService : IAdsService
{
    public const string AdapterName = "HouseAds";

    static readonly string[] rewardedUnits = { "barricon-rewarded", "barricon-test-rewarded" };
    static readonly string[] interstitialUnits = { "barricon-interstitial", "barricon-test-interstitial" };

    readonly bool off;
    /// <summary>
    /// Asked again at each Show, so a card goes into the scene that is current then; null means
    /// there is none yet.
    /// </summary>
    readonly Func<Scene?> scene;

    // scene: the scene the cards are put into, once there is one.
    public HouseAdService(bool off, Func<Scene?> scene)
    {
        this.off = off;
        this.scene = scene;
    }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) =>
        onComplete(new[] { new AdapterStatus(AdapterName, !off) });

    /// <summary>
    /// Any unit id is accepted here; a wrong one is refused only at LoadAd.
    /// </summary>
    public IRewardedAd CreateRewardedAd(string adUnitId) => new Rewarded(this, adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new Interstitial(this, adUnitId);

    // Why a load fails, or null when it succeeds.
    string? LoadFailure(string unit, string[] served)
    {
        if (off) return "house ads are switched off in the settings (houseAdsOff)";
        // The match is exact and per kind: "barricon-interstitial" asked for as a rewarded ad is
        // refused.
        return Array.IndexOf(served, unit) < 0 ? $"no house ad unit '{unit}'" : null;
    }

    HouseAdCard? ShowCard(bool rewarded, string unit)
    {
        var s = scene();
        if (s == null) return null;
        // "barricon-test-rewarded" contains "-test-" and gets the TEST AD label;
        // "barricon-rewarded" does not.
        var card = HouseAdCard.Make(rewarded, unit.Contains("-test-", StringComparison.Ordinal));
        s.Add(card.gameObject);
        return card;
    }

    sealed class Rewarded : IRewardedAd
    {
        readonly HouseAdService service;
        readonly string unit;
        bool loaded;

        public Rewarded(HouseAdService service, string unit)
        {
            this.service = service;
            this.unit = unit;
        }

        public event Action? OnAdLoaded;
        public event Action<string>? OnAdFailedToLoad;
        public event Action<string>? OnAdFailedToShow;
        public event Action? OnAdOpening;
        public event Action<AdReward>? OnUserEarnedReward;
        public event Action? OnAdClosed;

        public void LoadAd()
        {
            string? failure = service.LoadFailure(unit, rewardedUnits);
            if (failure != null)
            {
                OnAdFailedToLoad?.Invoke(failure);
                return;
            }
            loaded = true;
            OnAdLoaded?.Invoke();
        }

        public bool IsLoaded() => loaded;

        public void Show()
        {
            if (!loaded)
            {
                OnAdFailedToShow?.Invoke("the ad is not loaded");
                return;
            }
            // With no scene the ad stays loaded, so Show can be tried again without another
            // LoadAd.
            var card = service.ShowCard(true, unit);
            if (card == null)
            {
                OnAdFailedToShow?.Invoke("there is no scene to show the card in");
                return;
            }
            // A card is watched once.
            loaded = false;
            // Raised from the card's countdown, before the card closes; a card closed early raises
            // only OnAdClosed. The event is read when it fires, so handlers added after Show still
            // count.
            card.earned = () => OnUserEarnedReward?.Invoke(new AdReward(1, "Reward"));
            card.closed = () => OnAdClosed?.Invoke();
            OnAdOpening?.Invoke();
        }
    }

    sealed class Interstitial : IInterstitialAd
    {
        readonly HouseAdService service;
        readonly string unit;
        bool loaded, destroyed;

        public Interstitial(HouseAdService service, string unit)
        {
            this.service = service;
            this.unit = unit;
        }

        public event Action? OnAdClosed;

        // A failed interstitial simply never becomes loaded; the game asks again when one is due.
        public void LoadAd() => loaded = !destroyed && service.LoadFailure(unit, interstitialUnits) == null;

        public bool IsLoaded() => loaded && !destroyed;

        public void Show()
        {
            if (!IsLoaded()) return;
            var card = service.ShowCard(false, unit);
            // No event tells the game that nothing was shown; the ad stays loaded for another try.
            if (card == null) return;
            loaded = false;
            card.closed = () => OnAdClosed?.Invoke();
        }

        public void Destroy()
        {
            // Final: a later LoadAd leaves the ad unloaded. A card already on screen stays and
            // still raises OnAdClosed.
            destroyed = true;
            loaded = false;
        }
    }
}

namespace Barricon.Game.Content;

// Values a player or the studio may change without a new build (the desktop reads
// overrides from settings.json in the data folder).
public sealed record GameSettings
{
    // Where the newest released version is published; empty means there is none to ask.
    public string remoteConfigUrl { get; init; } = "";
    public double remoteConfigTimeoutSeconds { get; init; } = 4;

    public string homepageUrl { get; init; } = "https://barricon.example/";
    public string facebookUrl { get; init; } = "https://barricon.example/facebook";
    public string twitterUrl { get; init; } = "https://barricon.example/twitter";
    public string instagramUrl { get; init; } = "https://barricon.example/instagram";
    public string naverCafeUrl { get; init; } = "https://barricon.example/community";
    public string rateUsUrl { get; init; } = "https://barricon.example/barricon";
    public string developerPageUrl { get; init; } = "https://barricon.example/games";

    // Ad units of the ads service, for the release and for tests; no banner is ever asked for.
    public bool adTestMode { get; init; }
    public string rewardAdId { get; init; } = "barricon-rewarded";
    public string interstitialAdId { get; init; } = "barricon-interstitial";
    public string bannerAdId { get; init; } = "barricon-banner";
    public string testRewardAdId { get; init; } = "barricon-test-rewarded";
    public string testInterstitialAdId { get; init; } = "barricon-test-interstitial";
    public string testBannerAdId { get; init; } = "barricon-test-banner";
    // No ad cards: every ad fails to load, so the game says that no video is ready.
    public bool houseAdsOff { get; init; }

    // How long a two-player match lasts, in seconds of game time.
    public float pvpMatchSeconds { get; init; } = 90f;

    public CouponSettings coupons { get; init; } = new();
}

namespace Barricon.Game.Content;

// Values a player or the studio may change without a new build (the desktop reads
// overrides from settings.json in the data folder). Settable rather than init-only: the
// generated reader of that file keeps the defaults of what it leaves out only for settable ones.
public sealed record GameSettings
{
    // Where the newest released version is published; empty means there is none to ask.
    public string remoteConfigUrl { get; set; } = "";
    public double remoteConfigTimeoutSeconds { get; set; } = 4;

    public string homepageUrl { get; set; } = "https://barricon.example/";
    public string facebookUrl { get; set; } = "https://barricon.example/facebook";
    public string twitterUrl { get; set; } = "https://barricon.example/twitter";
    public string instagramUrl { get; set; } = "https://barricon.example/instagram";
    public string naverCafeUrl { get; set; } = "https://barricon.example/community";
    public string rateUsUrl { get; set; } = "https://barricon.example/barricon";
    public string developerPageUrl { get; set; } = "https://barricon.example/games";

    // Ad units of the ads service, for the release and for tests; no banner is ever asked for.
    public bool adTestMode { get; set; }
    public string rewardAdId { get; set; } = "barricon-rewarded";
    public string interstitialAdId { get; set; } = "barricon-interstitial";
    public string bannerAdId { get; set; } = "barricon-banner";
    public string testRewardAdId { get; set; } = "barricon-test-rewarded";
    public string testInterstitialAdId { get; set; } = "barricon-test-interstitial";
    public string testBannerAdId { get; set; } = "barricon-test-banner";
    // No ad cards: every ad fails to load, so the game says that no video is ready.
    public bool houseAdsOff { get; set; }

    // How long a two-player match lasts, in seconds of game time.
    public float pvpMatchSeconds { get; set; } = 90f;

    public CouponSettings coupons { get; set; } = new();
}

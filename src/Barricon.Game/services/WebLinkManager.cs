/*
 * Turns each public method into one address from the current game settings and hands it to the
 * context's link opener. All of them go through the private Open, the one place to change how
 * links are opened.
 */
using Barricon.Engine;

namespace Barricon.Game;

// Opens the maker's pages and the game's store page with the system's handler.
public sealed class WebLinkManager : Behaviour
{
    public static WebLinkManager instance { get => SceneRegistry.Current.webLinkManager ?? throw SceneRegistry.Missing(nameof(WebLinkManager)); set => SceneRegistry.Current.webLinkManager = value; }
    /// <summary>
    /// Lives in the scene registry, so it can be read without an instance, whose getter throws when
    /// none is registered.
    /// </summary>
    public static bool isReady { get => SceneRegistry.Current.webLinksReady; set => SceneRegistry.Current.webLinksReady = value; }

    protected override void Awake() => instance = this;
    protected override void Start() => isReady = true;

    /// <summary>
    /// Looked up at each call, so no address is cached here.
    /// </summary>
    static Content.GameSettings settings => GameContext.current.settings;

    public void OpenHompage() => Open(settings.homepageUrl);
    public void OpenFacebook() => Open(settings.facebookUrl);
    public void OpenTwitter() => Open(settings.twitterUrl);
    public void OpenInstagram() => Open(settings.instagramUrl);
    public void OpenNaverCafe() => Open(settings.naverCafeUrl);
    public void OpenRateUs() => Open(settings.rateUsUrl);
    public void OpenDeveloperPage() => Open(settings.developerPageUrl);

    static void Open(string url) => GameContext.current.links.Open(url);
}

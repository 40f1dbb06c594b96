using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Monetisation;

// One house ad on screen. A rewarded card counts down five seconds of real time and then pays;
// closing it earlier pays nothing. An interstitial card only waits to be closed. The game stands
// still under a card, as a phone game does under a full-screen ad.
public sealed class HouseAdCard : Behaviour
{
    public const float rewardSeconds = 5f;

    public bool isRewarded;
    public bool isTestAd;
    public float remaining = rewardSeconds;
    public bool rewardEarned { get; private set; }
    public bool isClosed { get; private set; }

    internal Action? earned, closed;
    float timeScaleBefore;

    protected override void Awake()
    {
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
    }

    protected override void Update()
    {
        if (!isRewarded || rewardEarned) return;
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        if (remaining > 0f) return;
        rewardEarned = true;
        earned?.Invoke();
    }

    // The whole seconds still to watch, as the card shows them.
    public int secondsLeft => (int)MathF.Ceiling(remaining - 1e-4f);

    public void Close()
    {
        if (isClosed) return;
        isClosed = true;
        // A run paused under the card (the window lost focus) stays paused.
        Time.timeScale = GameManager.gameState == GameState.Pause ? 0f : timeScaleBefore;
        scene.Destroy(gameObject);
        closed?.Invoke();
    }
}

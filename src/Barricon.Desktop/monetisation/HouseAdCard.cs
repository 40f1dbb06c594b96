using System.Numerics;
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Monetisation;

// One house ad on screen. A rewarded card counts down five seconds of real time and then pays;
// closing it earlier pays nothing. An interstitial card only waits to be closed. The game stands
// still under a card, as a phone game does under a full-screen ad.
public sealed class HouseAdCard : Behaviour, IUpdate
{
    public const float rewardSeconds = 5f;

    static readonly string[] digits = { "0", "1", "2", "3", "4", "5" };
    // The card's lines in the text table: its tagline, the countdown's caption and its end, the test mark.
    const string taglineKey = "ads0001", rewardLineKey = "ads0002", earnedLineKey = "ads0003", testAdKey = "ads0004";

    public bool isRewarded { get; private set; }
    public bool isTestAd { get; private set; }
    public float remaining { get; private set; } = rewardSeconds;
    public bool rewardEarned { get; private set; }
    public bool isClosed { get; private set; }
    public UIButton closeButton { get; private set; } = null!;

    internal Action? earned, closed;
    float timeScaleBefore;
    UIImage? ring;
    UIText? count, line;
    int shownSeconds = -1;

    // The card as a canvas of its own, ready to be added to the scene.
    public static HouseAdCard Make(bool rewarded, bool testAd)
    {
        var canvas = CardLook.Canvas(rewarded ? "HouseAdCard.Rewarded" : "HouseAdCard.Interstitial");
        var card = canvas.gameObject.AddComponent<HouseAdCard>();
        card.isRewarded = rewarded;
        card.isTestAd = testAd;
        card.Build(canvas);
        return card;
    }

    void Build(UICanvas canvas)
    {
        var panel = CardLook.Frame(canvas, CardLook.panelSize);
        var logo = UIBuild.Image("Logo", panel, "logo");
        logo.raycastTarget = false;
        logo.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(680f, 170f));
        CardLook.Arena(panel, new Vector2(0f, 560f), 520f);
        var taglineText = UiTheme.Heading("Tagline", panel, LanguageManager.Text(taglineKey));
        taglineText.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 860f), new Vector2(800f, 100f));
        if (isTestAd)
        {
            var test = UiTheme.Small("TestAd", panel, LanguageManager.Text(testAdKey), TextAnchor.UpperLeft);
            test.color = UiTheme.gold;
            test.rectTransform.Place(new Vector2(0f, 0f), new Vector2(36f, 30f), new Vector2(300f, 50f));
        }
        if (isRewarded)
        {
            line = UiTheme.Body("RewardLine", panel, LanguageManager.Text(rewardLineKey));
            line.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 980f), new Vector2(800f, 70f));
            CardLook.Picture(panel, "CountTrack", "ring", UiTheme.accentDark, new Vector2(0f, 1120f), 150f);
            ring = CardLook.Picture(panel, "CountRing", "ring", UiTheme.gold, new Vector2(0f, 1120f), 150f);
            ring.fillMethod = FillMethod.Radial360;
            ring.fillAmount = 0f;
            count = UiTheme.Heading("Count", panel, digits[5]);
            count.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 1120f), new Vector2(150f, 150f));
            count.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        }
        closeButton = UiTheme.SecondaryButton("Close", panel, "×");
        closeButton.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(110f, 110f));
        closeButton.onClick.Add(Close);
        CardLook.SafeButton(canvas, closeButton);
    }

    protected override void Awake()
    {
        timeScaleBefore = Time.timeScale;
        if (GameManager.instance is { } gm) gm.HoldTime(true);
        else Time.timeScale = 0f;
    }

    public void Update()
    {
        if (!isRewarded || rewardEarned) return;
        remaining = Math.Max(0f, remaining - Time.unscaledDeltaTime);
        Show();
        if (remaining > 0f) return;
        rewardEarned = true;
        earned?.Invoke();
    }

    // The whole seconds still to watch, as the card shows them.
    public int secondsLeft => (int)MathF.Ceiling(remaining - 1e-4f);

    void Show()
    {
        if (ring != null) ring.fillAmount = 1f - remaining / rewardSeconds;
        int s = secondsLeft;
        if (s == shownSeconds || count == null || line == null) return;
        shownSeconds = s;
        if (s > 0)
        {
            count.text = digits[Math.Min(s, digits.Length - 1)];
            return;
        }
        count.text = "★";
        count.color = UiTheme.gold;
        line.text = LanguageManager.Text(earnedLineKey);
        line.color = UiTheme.gold;
    }

    public void Close()
    {
        if (isClosed) return;
        isClosed = true;
        // A run paused under the card (the window lost focus) stays paused.
        if (GameManager.instance is { } gm) gm.HoldTime(false);
        else Time.timeScale = timeScaleBefore;
        scene.Destroy(gameObject);
        closed?.Invoke();
    }
}

using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The built-in player. It goes through the screens by pressing their buttons, as a player would, and
// in a run reads the field as a player sees it and steers. It answers only through the input a device
// would give (the steering axes, the pointer, keys), written at the end of each frame for the next one.
public sealed class Pilot : Behaviour, ILateUpdate
{
    // A moment to look at a new screen before pressing anything on it, and how often the screens are looked at.
    const float LookSeconds = 0.5f;
    const float GlanceSeconds = 0.25f;
    // A card over the screens (an advert) is watched this long before it is closed, past a rewarded one's countdown.
    const float CardSeconds = 6f;
    // A match's result comes up 2 s after time over; it is read for two more before going back.
    const float MatchResultSeconds = 4f;
    // A gift on the overlay is looked at this long before it is tapped (open, then away).
    const float GiftSeconds = 1f;
    static readonly string[] roundButtons =
        { "Round Easy", "Round Normal", "Round Hard", "Round Hell", "Round Inferno", "Round Infinite" };

    public readonly PilotField field = new();
    public readonly PilotSteering steering = new();
    public readonly PilotScreens screens = new();

    // What the pilot plays from the hero screen: this round, or, with train set, a training of
    // trainSeconds, which it then finishes from the training's own button.
    public GameDifficulty round = GameDifficulty.Easy;
    public bool train;
    public float trainSeconds = 120f;

    GameState lastState;
    float lookUntil, stateSince;
    float cardSince = -1f, giftSince = -1f;
    bool triedAd;

    // What the pilot holds on the devices; a window's poll overwrites the input, so it is applied again after it.
    public Vector2 axes { get; private set; }

    public static Pilot Install(Scene scene)
    {
        var go = new GameObject("Pilot");
        var pilot = go.AddComponent<Pilot>();
        scene.Add(go);
        return pilot;
    }

    protected override void OnDisable()
    {
        axes = Vector2.Zero;
        screens.Release();
        Apply(Input);
    }

    public void LateUpdate() => Think();

    // One decision, after the frame has settled: read the screens or the field, choose the input, hold it.
    public void Think()
    {
        screens.Advance(scene.ui.eventSystem);
        var state = GameManager.gameState;
        if (state != lastState)
        {
            lastState = state;
            stateSince = Time.unscaledTime;
            lookUntil = Time.unscaledTime + LookSeconds;
            triedAd = false;
        }
        axes = Steer(state);
        if (!screens.busy && Time.unscaledTime >= lookUntil)
        {
            UseScreens(state);
            lookUntil = Time.unscaledTime + GlanceSeconds;
        }
        Apply(Input);
    }

    Vector2 Steer(GameState state)
    {
        var gm = GameManager.instance;
        var pools = ObjectPoolManager.instance;
        var hero = gm.player;
        // In a match it plays the first side.
        bool inPlay = state is GameState.Playing or GameState.Traning or GameState.PVPStart;
        if (!inPlay || hero == null || hero.gameObject.isDestroyed || hero.isGroggyMode)
        {
            steering.goal.Forget();
            return Vector2.Zero;
        }
        field.Read(pools, hero, Time.time);
        return steering.Steer(field, Time.deltaTime);
    }

    // The screens' flow: a card on top is watched and closed; a question left open is declined; a
    // gift is looked at and tapped away; the first-run guide is skipped; the hero screen leads to
    // the chosen round (or the training) with a playable hero; a pause is resumed; the continue
    // question is answered; after the result the pilot goes back to the hero screen and plays
    // again. A match's selection and result are gone through the same way.
    void UseScreens(GameState state)
    {
        if (WatchCard()) return;
        if (state == GameState.Traning && Time.unscaledTime - stateSince >= trainSeconds)
        {
            // The finish button asks first; this is the one question the pilot says yes to.
            if (!Press("Yes")) Press("FinishTraining");
            return;
        }
        if (Press("No")) return;
        if (LookAtGift()) return;
        switch (state)
        {
            case GameState.CharacterSelect:
                if (Press("Skip")) break;
                // A hero not owned shows no START: page back towards one that is.
                if (!Press(train ? "Training" : "Start")) Press("Previous");
                break;
            case GameState.DifficultySelect:
                Press(roundButtons[(int)round]);
                break;
            case GameState.Pause:
                Press("Resume");
                break;
            case GameState.ContinueAsk:
                // Coins if it has them, else one try at the advert, else it gives up.
                if (CanContinueByCoin() && Press("ByCoin")) break;
                if (!triedAd && Press("ByAd")) triedAd = true;
                else Press("GiveUp");
                break;
            case GameState.GameOver:
                Press("BackToMain");
                break;
            // A match: it readies both sides (the second side is left standing), and after the
            // result it goes back to the selection for the next match.
            case GameState.PVPCharacterSelect:
                var gm = GameManager.instance;
                if (gm != null) Press(gm.IsReady(1) ? "Ready2" : "Ready1");
                break;
            case GameState.PVPTimeOver:
                if (Time.unscaledTime - stateSince >= MatchResultSeconds) Press("BackToSelect");
                break;
        }
    }

    bool WatchCard() => LookThenPress("Close", CardSeconds, ref cardSince);

    // The gift overlay closes only on a tap of its backdrop, as a player closes it; a closed box
    // is tapped open first, and the gift inside looked at before the next tap.
    bool LookAtGift() => LookThenPress("Backdrop", GiftSeconds, ref giftSince);

    // Whether the named button is shown; it is pressed once it has been looked at that long.
    bool LookThenPress(string name, float seconds, ref float since)
    {
        var button = PilotScreens.Find(scene.ui, name);
        if (button == null)
        {
            since = -1f;
            return false;
        }
        if (since < 0f) since = Time.unscaledTime;
        if (Time.unscaledTime - since >= seconds && screens.Press(scene.ui, button)) since = -1f;
        return true;
    }

    static bool CanContinueByCoin()
    {
        var data = DataManager.instance;
        return data.GetContinueChance() && data.GetCoin() >= data.continueGameCoin;
    }

    bool Press(string name)
    {
        var button = PilotScreens.Find(scene.ui, name);
        return button != null && screens.Press(scene.ui, button);
    }

    public void Apply(InputState input)
    {
        input.nextHorizontal = axes.X;
        input.nextVertical = axes.Y;
        screens.Apply(input);
    }
}

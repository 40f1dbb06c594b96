using System.Globalization;
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Flows;

using Pilot = Barricon.Game.Pilot;

// The saves a run of the explorer starts from.
public enum FlowSave
{
    // A first start: the first-run guide comes up.
    FirstStart,
    // The guide played and rewarded, nothing else.
    Played,
    // The guide done, and coins and keys to spend, as bought in the store.
    Rich,
}

// The game being explored: the real scene with an in-memory store, driven one step at a time as a
// person would. Closing the window starts the game again on the same saves; the menu's mode
// entries build the scene anew in the other mode, as the window does. The checks look at the
// game after every frame and every step.
public sealed class FlowGame
{
    public readonly GameMode startMode;
    public readonly int seed;
    public readonly MemoryPreferenceStore prefs = new();
    public readonly FlowChecks checks = new();

    public TestGame game { get; private set; } = null!;
    public Scene scene { get; private set; } = null!;
    Pilot pilot = null!;
    int starts;

    // Frames stepped in all, over every start of the game.
    public long frames { get; private set; }
    // The wall clock runs on with the frames, across the starts of the game.
    readonly ManualWallClock clock = new(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));

    // A key of the explorer's own in the store: gone, the player has erased the saves.
    const string SavesMark = "flowExplorerSaves";

    public FlowGame(GameMode mode, int seed, FlowSave save)
    {
        startMode = mode;
        this.seed = seed;
        prefs.SetBool(SavesMark, true);
        if (save != FlowSave.FirstStart) TestGame.GuideDone(prefs);
        if (save == FlowSave.Rich)
        {
            prefs.SetInt(PrefKeys.coin, 6000);
            prefs.SetInt(PrefKeys.goldKey, 3);
        }
        Start();
    }

    public GameMode mode => GameManager.instance?.gameMode ?? startMode;
    public InputState input => scene.input;

    void Start()
    {
        // Each start of the game draws from its own seed, as a new process would.
        game = new TestGame(mode: startMode, seed: seed + 7919 * starts, prefs: prefs, guide: true, wallClock: clock);
        starts++;
        Enter(game.scene);
    }

    void Enter(Scene s)
    {
        scene = s;
        pilot = Pilot.Install(s);
        pilot.enabled = false;
        checks.Attach(this);
    }

    // One frame, then whatever the window would do between two frames.
    void Frame()
    {
        clock.Advance(TimeSpan.FromSeconds(GameClock.FixedStep));
        scene.Step();
        frames++;
        if (!prefs.HasKey(SavesMark))
        {
            prefs.SetBool(SavesMark, true);
            checks.SavesErased();
        }
        checks.AfterFrame();
        if (game.device.quitRequested)
        {
            Close();
            return;
        }
        var next = GameScene.FollowRestart(scene);
        if (next == scene) return;
        next.Step();
        Enter(next);
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    // The window closes, as the host closes it, and the game is started again.
    void Close()
    {
        checks.Closing();
        GameManager.instance?.OnApplicationQuit();
        checks.AfterFrame();
        checks.Closed();
        Start();
    }

    // An advert covers the whole window and the game stands still under it, as on a phone.
    public bool adShowing =>
        game.ads.rewardedAds.Exists(a => a.isShowing) || game.ads.interstitialAds.Exists(a => a.isShowing);

    public void Do(FlowStep step)
    {
        if (adShowing && step.act != FlowAct.Ad) return;
        switch (step.act)
        {
            case FlowAct.Press:
                Press(step.arg);
                break;
            case FlowAct.Key:
                Tap(Enum.Parse<Key>(step.arg));
                break;
            case FlowAct.Wait:
                Frames(step.frames);
                break;
            case FlowAct.Steer:
                var axes = step.arg.Split(' ');
                input.nextHorizontal = float.Parse(axes[0], CultureInfo.InvariantCulture);
                input.nextVertical = float.Parse(axes[1], CultureInfo.InvariantCulture);
                Frames(step.frames);
                input.nextHorizontal = input.nextVertical = 0f;
                break;
            case FlowAct.Pilot:
                Fly(step.arg, step.frames);
                break;
            case FlowAct.Ghost:
                if (Hero() is { } ghost) ghost.SetGhost(float.Parse(step.arg, CultureInfo.InvariantCulture), false);
                Frame();
                break;
            case FlowAct.Weaken:
                foreach (var boss in FlowScreen.ActiveBosses())
                    if (boss.hp > 1) boss.Damage(boss.hp - 1);
                Frame();
                break;
            case FlowAct.Skill:
                if (Hero() is { } hero) hero.AddSkillPoint(hero.GetMaxSkillPoint() - hero.GetSkillPoint());
                Frame();
                break;
            case FlowAct.Coupon:
                Coupon(step.arg);
                break;
            case FlowAct.Scroll:
                input.MovePointer(UIRoot.referenceRect.center);
                input.AddScroll(float.Parse(step.arg, CultureInfo.InvariantCulture));
                Frame();
                break;
            case FlowAct.Background:
                var gm = GameManager.instance;
                gm?.OnApplicationPause(true);
                Frames(step.frames);
                if (GameManager.instance == gm) gm?.OnApplicationPause(false);
                break;
            case FlowAct.Quit:
                Close();
                break;
            case FlowAct.Later:
                clock.Advance(TimeSpan.FromSeconds(double.Parse(step.arg, CultureInfo.InvariantCulture)));
                Frame();
                break;
            case FlowAct.Ad:
                Advert(step.arg == "watch");
                Frame();
                break;
        }
    }

    // The hero in play, to whom the game's own operations for a stretch apply.
    static Player? Hero()
    {
        var hero = GameManager.instance?.player;
        bool inPlay = GameManager.gameState is GameState.Playing or GameState.Traning or GameState.PVPStart;
        return inPlay && hero != null && !hero.gameObject.isDestroyed && hero.gameObject.activeInHierarchy ? hero : null;
    }

    void Press(string path)
    {
        var button = FlowScreen.Reachable(scene.ui, path);
        if (button == null)
        {
            Frames(2);
            return;
        }
        Click(button.rectTransform);
    }

    // A pointer click at the middle of what is shown: down, then up.
    void Click(RectTransform target)
    {
        scene.ui.Layout();
        var at = target.rect.center;
        input.SetPointer(at, true);
        Frame();
        input.SetPointer(at, false);
        Frame();
    }

    void Tap(Key key)
    {
        input.SetKey(key, true);
        Frame();
        input.SetKey(key, false);
        Frame();
    }

    // The entries a coupon step types, named rather than spelled, since the codes are secrets.
    public static readonly string[] couponEntries = { "first", "second", "first upper", "second spaced", "wrong", "short" };

    static string CouponText(string entry)
    {
        var codes = GameContext.current.settings.coupons;
        return entry switch
        {
            "first" => codes.firstCode,
            "second" => codes.secondCode,
            "first upper" => codes.firstCode.ToUpperInvariant(),
            "second spaced" => string.Join(" ", codes.secondCode.ToCharArray()),
            "wrong" => "WRONGCODE",
            "short" => "abc",
            _ => throw new FormatException($"No coupon entry \"{entry}\""),
        };
    }

    void Coupon(string entry)
    {
        var box = FlowScreen.CouponBox(scene.ui);
        if (box == null)
        {
            Frames(FlowStep.FramesOf(FlowAct.Coupon));
            return;
        }
        Click(box.rectTransform);
        foreach (char c in CouponText(entry)) input.AddTyped(c);
        Frame();
        Tap(Key.Enter);
    }

    // arg: the round it plays from the hero screen, or "train" for a training. The stretch ends
    // early where a person would take over again: a question, a result, a round cleared, an advert.
    void Fly(string arg, int frames)
    {
        pilot.train = arg == "train";
        if (!pilot.train) pilot.round = Enum.Parse<GameDifficulty>(arg);
        pilot.enabled = true;
        var at = scene;
        for (int i = 0; i < frames && scene == at && !adShowing; i++)
        {
            var state = GameManager.gameState;
            bool cleared = GameManager.instance!.isRoundClear;
            Frame();
            if (scene != at) break;
            var now = GameManager.gameState;
            if (now != state && now is GameState.ContinueAsk or GameState.GameOver or GameState.PVPTimeOver) break;
            if (!cleared && GameManager.instance.isRoundClear && now == GameState.Playing) break;
        }
        if (scene == at) pilot.enabled = false;
    }

    // Closing an advert makes the game ask for the next one.
    void Advert(bool watch)
    {
        var rewarded = game.ads.rewardedAds.Find(a => a.isShowing);
        if (rewarded != null)
        {
            if (watch)
            {
                checks.AdWatched(AdsManager.instance?.videoAdRewardNum ?? -1);
                rewarded.EarnReward();
            }
            rewarded.Close();
            return;
        }
        game.ads.interstitialAds.Find(a => a.isShowing)?.Close();
    }

    // One step and the checks after it.
    public void Play(FlowStep step)
    {
        Do(step);
        checks.AfterStep();
    }

    // The end of a run of steps: an advert still up is closed, and the game left alone until
    // what is pending has landed.
    public void Finish()
    {
        if (adShowing) Play(new FlowStep(FlowAct.Ad, "close"));
        Play(FlowStep.Wait(RestFrames));
        while (checks.settling) Play(FlowStep.Wait(60));
        checks.AtRest();
    }

    public const int RestFrames = 11 * 60;

    // Plays the steps from the start and leaves the game alone at the end; a broken invariant
    // throws a FlowFault.
    public static FlowGame Replay(GameMode mode, int seed, FlowSave save, params string[] steps)
    {
        var flow = new FlowGame(mode, seed, save);
        foreach (var line in steps) flow.Play(FlowStep.Parse(line));
        flow.Finish();
        return flow;
    }
}

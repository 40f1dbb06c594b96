using System.Numerics;
using Barricon.Bench;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Gallery;

// Every picture of the gallery: its file name and how the real game is brought to it.
public static class GalleryShots
{
    /// <summary>
    /// The name becomes the file name, with .png added by the host, so two shots sharing a name
    /// would overwrite each other. If reach throws, the host logs it, counts the picture as failed
    /// and goes on to the next.
    /// </summary>
    public sealed record Shot(string name, Action<GalleryDriver> reach);

    /// <summary>
    /// Each entry is passed to the driver as the language and also ends up in file names. All
    /// compares against the literal "English" to choose the full set, so renaming that entry would
    /// drop the English-only pictures.
    /// </summary>
    public static readonly string[] Languages = ["English", "Korean", "Chinese", "Japanese"];

    // Heroes across the catalogue, each kind and grade: the pages and runs show these.
    static readonly int[] SampleHeroes = [0, 4, 8, 12, 16, 20, 24, 28, 30];

    // A run of the Normal round steered round and round, as a replay file holds it.
    static RunRecord CircleRun()
    {
        var run = new RunRecord
        {
            gameVersion = GameVersion.Text, seed = 7, difficulty = GameDifficulty.Normal, hero = HeroCatalogue.Entries[4].indexName,
            moveSpeed = 3.5f, startedAt = 1_798_000_000, startTime = 2.0,
        };
        for (int i = 0; i < 60 * 60; i++)
        {
            run.AddFrame(RunCommand.None);
            float a = i / 90f;
            run.SetSteering(i, (sbyte)MathF.Round(MathF.Cos(a) * 90f), (sbyte)MathF.Round(MathF.Sin(a) * 90f));
        }
        return run;
    }

    // Six kept Easy runs of several heroes and dates, and one daily run, as the panel lists them.
    static MemoryReplayStore KeptRuns()
    {
        var store = new MemoryReplayStore();
        int[] scores = [18250, 12400, 9875, 7310, 5020, 2480];
        for (int i = 0; i < scores.Length; i++)
        {
            var run = CircleRun();
            run.difficulty = GameDifficulty.Easy;
            run.hero = HeroCatalogue.Entries[i * 4].indexName;
            run.score = scores[i];
            run.startedAt = 1_798_000_000 + i * 86_400 * 3;
            run.playTime = 120f + i * 37f;
            store.Save(run);
        }
        var daily = CircleRun();
        daily.daily = true;
        daily.score = 6400;
        store.Save(daily);
        return store;
    }

    public static List<Shot> All()
    {
        var shots = new List<Shot>();
        foreach (string language in Languages)
        {
            // English shows every screen; the others the screens with the most text.
            string suffix = language == "English" ? "" : "-" + language;
            shots.Add(new("hero" + suffix, d => d.Start(language)));
            shots.Add(new("menu" + suffix, d => Menu(d, language)));
            shots.Add(new("menu-options" + suffix, d => { Menu(d, language); d.ScrollTo(d.ui.menuUI!, "Options"); }));
            shots.Add(new("menu-keys" + suffix, d => KeyBindingsPage(d, language)));
            shots.Add(new("store" + suffix, d => Store(d, language)));
            shots.Add(new("gifts" + suffix, d => Gifts(d, language)));
            shots.Add(new("result" + suffix, d => Result(d, language)));
            shots.Add(new("popup-question" + suffix, d => Question(d, language)));
            shots.Add(new("pvp-select" + suffix, d => Match(d, language, 0f)));
            shots.Add(new("pvp-match" + suffix, d => Match(d, language, 8f)));
            shots.Add(new("pvp-result" + suffix, d => Match(d, language, 23f)));
            shots.Add(new("train-hero" + suffix, d => d.Start(language, mode: GameMode.Train)));
            shots.Add(new("guide-welcome" + suffix, d => Guide(d, language, 2)));
            shots.Add(new("guide-menu" + suffix, d => MenuGuide(d, language, "menu")));
            if (language != "English") continue;
            shots.Add(new("intro", d => d.Introduction(1.5f)));
            shots.Add(new("demo", d => d.Start(language, demo: true)));
            shots.Add(new("guide-language", d => Guide(d, language, 0)));
            shots.Add(new("guide-offer", d => Guide(d, language, 6)));
            shots.Add(new("guide-reward-coins", d => MenuGuide(d, language, "coins")));
            shots.Add(new("guide-reward", d => MenuGuide(d, language, "reward")));
            shots.Add(new("guide-boxes", d => MenuGuide(d, language, "boxes")));
            shots.Add(new("hero-locked", d => { d.Start(language); Next(d, 12); }));
            shots.Add(new("rounds", d => { d.Start(language); d.Click(d.ui.characterSelectUI, "Start"); d.Seconds(0.5f); }));
            // A screen coming up: the menu a few frames into its fade and grow.
            shots.Add(new("menu-opening", d => { d.Start(language); d.Click(d.ui.mainUI, "MenuButton"); d.Seconds(0.05f); }));
            shots.Add(new("menu-options-off", d =>
            {
                Menu(d, language);
                d.ScrollTo(d.ui.menuUI!, "Options");
                d.Click(d.ui.menuUI, "Music");
                d.Click(d.ui.menuUI, "Vibration");
                d.Seconds(0.3f);
            }));
            shots.Add(new("menu-keys-waiting", d => { KeyBindingsPage(d, language); d.Click(d.ui.keyBindingsUI, "KeyUp1"); d.Seconds(0.3f); }));
            // Up is the second player's already: refused with a notice.
            shots.Add(new("menu-keys-taken", d =>
            {
                KeyBindingsPage(d, language);
                d.Click(d.ui.keyBindingsUI, "KeyUp1");
                d.Tap(Key.Up);
                d.Seconds(0.6f);
            }));
            shots.Add(new("result-clear", RoundClear));
            // The day's run from round selection's button, some seconds in.
            shots.Add(new("daily-run", d =>
            {
                d.Start(language);
                d.Click(d.ui.characterSelectUI, "Start");
                d.Seconds(0.5f);
                d.Click(d.ui.difficultySelectUI, "Daily");
                d.Seconds(12f);
            }));
            shots.Add(new("replay", d => d.Replay(CircleRun(), 14f)));
            shots.Add(new("best-runs", d =>
            {
                d.Start(language, replays: KeptRuns());
                d.Click(d.ui.mainUI, "MenuButton");
                d.Seconds(0.5f);
                d.ScrollTo(d.ui.menuUI!, "BestRunsEntry");
                d.Click(d.ui.menuUI, "BestRunsEntry");
                d.Seconds(0.5f);
            }));
            shots.Add(new("menu-ranking", d => { Menu(d, language); d.ScrollTo(d.ui.menuUI!, "Ranking"); }));
            shots.Add(new("menu-credits", d => { Menu(d, language); d.ScrollToEnd(d.ui.menuUI!); }));
            shots.Add(new("gifts-coupon", Coupon));
            shots.Add(new("gifts-missions", Missions));
            shots.Add(new("giftbox-closed", d => GiftBox(d, -1f)));
            shots.Add(new("giftbox-opening", d => GiftBox(d, 0.2f)));
            shots.Add(new("giftbox-revealed", d => GiftBox(d, 1f)));
            shots.Add(new("giftbox-duplicate", GiftBoxDuplicate));
            shots.Add(new("play-hud", PlayHud));
            // The charge completed: the skill fires, the gauge full, gold and pulsing.
            shots.Add(new("play-hud-skill", d =>
            {
                var hero = Run(d, GameDifficulty.Normal, 6f);
                hero.AddSkillPoint(hero.GetMaxSkillPoint());
                d.Seconds(0.12f);
            }));
            shots.Add(new("pause", d => { Run(d, GameDifficulty.Normal, 8f); d.Click(d.ui.playGameUI, "Pause"); d.Seconds(0.5f); }));
            shots.Add(new("continue", d => { Run(d, GameDifficulty.Normal, 6f); Die(d); }));
            shots.Add(new("popup-named", d => { Run(d, GameDifficulty.Normal, 6f); PopupManager.instance!.AddPopupListUnlockNewCharacter(true); d.Seconds(0.6f); }));
            shots.Add(new("popup-notice", d => { d.Start(language, s => s.SetInt("coin", 0)); d.Click(d.ui.characterSelectUI, "AddHpByCoin"); d.Seconds(0.6f); }));
            shots.Add(new("popup-extra-life", d => { d.Start(language); d.Click(d.ui.characterSelectUI, "AddHpByCoin"); d.Seconds(0.8f); }));
            shots.Add(new("popup-hint", d => { d.Start(language); d.game.GuideTraningStart(); d.Seconds(1.6f); }));
            shots.Add(new("popup-warning", d => { d.Start(language); d.game.GuideTraningStart(); d.Seconds(1f); PopupManager.instance!.ShowGuidePopupWallTouch(); d.Seconds(0.6f); }));
            shots.Add(new("popup-house-ad", d => { Run(d, GameDifficulty.Normal, 6f); Die(d); AdsManager.instance!.ShowContinueAd(); d.Seconds(2f); }));
            shots.Add(new("popup-reset", d =>
            {
                Menu(d, language);
                d.ScrollTo(d.ui.menuUI!, "Options");
                d.Click(d.ui.menuUI, "ResetProgress");
                d.Seconds(0.4f);
            }));
            shots.Add(new("popup-purchase", d => { Menu(d, language); InAppPurchaser.instance!.BuyCoinTier(2); d.Seconds(0.3f); }));
            shots.Add(new("store-sandbox", d => Store(d, language, sandbox: true)));
            shots.Add(new("store-phone-only", d =>
            {
                Store(d, language);
                d.Click(d.ui.storeUI, "Pack2");
                d.Seconds(0.6f);
            }));
            // The lit button over each overlay, reached with the keys as a keyboard player would.
            shots.Add(new("focus-quit", d => { d.Start(language); d.Tap(Key.Escape); }));
            shots.Add(new("focus-menu", d => { d.Start(language); KeysTo(d, d.ui.mainUI!, "MenuButton", Key.Up); d.Tap(Key.Enter); }));
            shots.Add(new("focus-gift", d => { d.Start(language); UIGiftManager.instance!.SetGiftCoinAnimation(1000); d.Seconds(0.8f); }));
            shots.Add(new("focus-free-gift", d =>
            {
                Gifts(d, language);
                KeysTo(d, d.ui.giftMenuUI!, "FreeGift", Key.Tab);
                d.Tap(Key.Enter);
                d.Seconds(0.6f);
            }));
            shots.Add(new("focus-pause-training", d => { d.Start(language); d.game.TraningStart(); d.Seconds(2f); d.Tap(Key.Escape); }));
            shots.Add(new("focus-training-quit", d =>
            {
                d.Start(language);
                d.game.TraningStart();
                d.Seconds(2f);
                d.Tap(Key.Escape);
                KeysTo(d, d.ui.pauseMenuUI!, "FinishTraining", Key.Down);
                d.Tap(Key.Enter);
            }));
            shots.Add(new("focus-house-ad", d => { d.Start(language); AdsManager.instance!.ShowAddHpAd(); d.Seconds(5.5f); }));
            shots.Add(new("guide-rule", d => Guide(d, language, 3)));
            shots.Add(new("guide-hands", d => Guide(d, language, 4)));
            shots.Add(new("guide-hands-keys", d => { Guide(d, language, 3); d.Tap(Key.Enter); }));
            shots.Add(new("guide-hands-pad", d => { Guide(d, language, 3); d.Tap(Key.PadA); }));
        }

        foreach (var round in Enum.GetValues<GameDifficulty>())
            shots.Add(new("round-" + round, d => Run(d, round, 20f)));
        shots.Add(new("round-Training", d => { d.Start("English"); d.game.TraningStart(); d.Steer(20f); }));
        shots.Add(new("full-load", d => { Run(d, GameDifficulty.Hell, 1f); FullLoad.Fill(d.game); d.Seconds(4f); }));

        var pools = () => ObjectPoolManager.instance!;
        shots.Add(new("boss-A", d => Boss(d, GameDifficulty.Easy, pools().bossA)));
        shots.Add(new("boss-B", d => Boss(d, GameDifficulty.Normal, pools().bossB)));
        shots.Add(new("boss-C", d => Boss(d, GameDifficulty.Hard, pools().bossC)));
        shots.Add(new("boss-C-cloaked", d => Boss(d, GameDifficulty.Hell, pools().bossC, 7f)));
        shots.Add(new("boss-D", d => Boss(d, GameDifficulty.Hell, pools().bossD)));
        shots.Add(new("boss-E", d => Boss(d, GameDifficulty.Inferno, pools().bossE)));
        shots.Add(new("boss-E-reflecting", d => Boss(d, GameDifficulty.Inferno, pools().bossE, 7f)));
        shots.Add(new("boss-Training", d => { d.Start("English"); d.game.TraningStart(); d.Seconds(1f); d.SendBoss(pools().bossDummy); d.Steer(5f); }));

        // The effects a moment after they start, each with its own look.
        shots.Add(new("fx-hit", d => { var p = Run(d, GameDifficulty.Normal, 3f); p.SetUnsafeMode(); p.Damage(1); d.Seconds(0.15f); }));
        shots.Add(new("fx-hit-reduced", d =>
        {
            d.Start("English", s => s.SetBool(PrefKeys.reducedFlashing, true));
            var p = d.Play(GameDifficulty.Normal);
            d.Steer(3f);
            p.SetUnsafeMode();
            p.Damage(1);
            d.Seconds(0.15f);
        }));
        shots.Add(new("fx-heal", d => { Run(d, GameDifficulty.Normal, 3f); d.game.HealExplosionFxPlay(); d.Seconds(0.3f); }));
        shots.Add(new("fx-skill-point", d => { var p = Run(d, GameDifficulty.Normal, 3f); d.game.GetSkillFxPlay(p.transform.position.X, p.transform.position.Y); d.Seconds(0.35f); }));
        shots.Add(new("fx-death", d => { Run(d, GameDifficulty.Normal, 3f); d.game.DeathFxPlay(); d.Seconds(0.3f); }));
        shots.Add(new("fx-clear", d => { Run(d, GameDifficulty.Normal, 3f); d.game.ClearFxPlay(2); d.Seconds(0.6f); }));
        shots.Add(new("fx-enemy-death", EnemyDeath));
        shots.Add(new("fx-boss-death", d => { Run(d, GameDifficulty.Normal, 1f); var b = d.SendBoss(pools().bossA); d.Seconds(3f); b.Damage(100000); d.Seconds(0.3f); }));

        // Skills that draw the most: a whirl of shots, a guard ring, a thrown bomb going off.
        shots.Add(new("skill-whirl", d => Skill(d, "a_ch_0013_legend", 0.8f)));
        shots.Add(new("skill-guard", d => Skill(d, "a_ch_0001_legend", 0.2f)));
        shots.Add(new("skill-bomb", d => Skill(d, "d_ch_0005_legend", 2.15f)));

        foreach (int hero in SampleHeroes)
        {
            int h = hero;
            shots.Add(new($"hero-page-{h:00}", d => { d.Start("English"); Next(d, h); }));
            shots.Add(new($"hero-play-{h:00}", d => HeroAtWork(d, h)));
        }
        return shots;
    }

    // The first-run guide on a first start, `pages` pages in.
    static void Guide(GalleryDriver d, string language, int pages)
    {
        d.FirstStart(language);
        for (int i = 0; i < pages; i++) d.Click(UIGuide.instance!.tutorialGuideUI, "Next");
        d.Seconds(0.3f);
    }

    // The menu guide, on the start after the guided training: the reward's coins, its reward page
    // once they have landed, its first page, or its pointer over the gift boxes.
    static void MenuGuide(GalleryDriver d, string language, string page)
    {
        d.FirstStart(language, s => s.SetBool(UIGuide.playedTutorialKey, true));
        d.Seconds(page == "coins" ? 1f : 3.5f);
        if (page is "coins" or "reward") return;
        var guide = UIGuide.instance!;
        d.Click(guide.menuGuideUI, "Next");
        d.Seconds(0.3f);
        if (page == "menu") return;
        d.Click(guide.menuGuideUI, "GuideMenuButton");
        d.Seconds(0.5f);
        d.Click(guide.menuGuideUI, "GuideGifts");
        d.Seconds(1f);
    }

    // The two-player scene: one side ready, or both and the match run for a while (it lasts 20 s).
    static void Match(GalleryDriver d, string language, float seconds)
    {
        // The match length is fixed here because the seconds passed by the callers are chosen
        // against it; change one and the others must follow.
        d.Start(language, mode: GameMode.PVP, settings: new GameSettings { pvpMatchSeconds = 20f });
        d.Click(d.ui.characterSelectUI, "Ready1");
        if (seconds <= 0f) return;
        d.Click(d.ui.characterSelectUI, "Ready2");
        d.Seconds(seconds);
    }

    static void Menu(GalleryDriver d, string language)
    {
        d.Start(language);
        d.Click(d.ui.mainUI, "MenuButton");
        d.Seconds(0.5f);
    }

    static void KeyBindingsPage(GalleryDriver d, string language)
    {
        Menu(d, language);
        d.ScrollTo(d.ui.menuUI!, "KeyBindingsEntry");
        d.Click(d.ui.menuUI, "KeyBindingsEntry");
        d.Seconds(0.5f);
    }

    // The desktop's store, which sells nothing, or the sandbox's, which completes purchases.
    static void Store(GalleryDriver d, string language, bool sandbox = false)
    {
        d.Start(language, sandbox: sandbox);
        d.Click(d.ui.mainUI, "MenuButton");
        d.Seconds(0.5f);
        d.Click(d.ui.menuUI, "StoreEntry");
        d.Seconds(1f);
    }

    static void Gifts(GalleryDriver d, string language)
    {
        Menu(d, language);
        d.Click(d.ui.menuUI, "Gifts");
        d.Seconds(0.6f);
    }

    static void Question(GalleryDriver d, string language)
    {
        Menu(d, language);
        d.ScrollToEnd(d.ui.menuUI!);
        d.Click(d.ui.menuUI, "Quit");
        d.Seconds(0.4f);
    }

    // The direction key pressed until the named button is lit, as a keyboard player finds it.
    static void KeysTo(GalleryDriver d, GameObject screen, string name, Key towards)
    {
        var target = screen.transform.FindShown(name)?.GetComponent<UIButton>()
            ?? throw new InvalidOperationException($"No button {name} under {screen.name}.");
        var events = d.scene.ui.eventSystem!;
        for (int i = 0; i < 12 && events.focused != target; i++) d.Tap(towards);
        if (events.focused != target) throw new InvalidOperationException($"The keys do not reach {name}.");
    }

    /// <summary>
    /// Zero pages means no clicks, as for hero-page-00, but the 1.5 s wait still runs.
    /// </summary>
    static void Next(GalleryDriver d, int pages)
    {
        for (int i = 0; i < pages; i++) d.Click(d.ui.characterSelectUI, "Next");
        d.Seconds(1.5f);
    }

    // Missions at each state: one to take, one done, one counting down, one under way.
    static void Missions(GalleryDriver d)
    {
        // Counted from the driver's own date, not the machine's clock, so the countdown does not
        // depend on when the gallery is made.
        double now = Utility.ConvertToUnixTimestamp(GalleryDriver.Today);
        d.Start("English", s =>
        {
            s.SetInt("missionScoreEasy", 2000);
            s.SetInt("missionScoreNormal", 1500);
            s.SetInt("missionScoreHard", 3000);
            // 3600 + 754 is 4354 s, so the reward was taken 1 h 12 min 34 s before the gallery's
            // now and its wait is partly gone.
            s.SetDouble("missionScoreHardReciveUtcTime", now - 3600 - 754);
        });
        // These clicks repeat what Gifts does, because Gifts goes through Menu, which starts the
        // game again without the scores set above.
        d.Click(d.ui.mainUI, "MenuButton");
        d.Seconds(0.5f);
        d.Click(d.ui.menuUI, "Gifts");
        d.Seconds(0.6f);
        d.ScrollToEnd(d.ui.giftMenuUI!);
    }

    // A code typed in and refused: the field keeps it, the notice says why.
    static void Coupon(GalleryDriver d)
    {
        Gifts(d, "English");
        d.ScrollTo(d.ui.giftMenuUI!, "CouponEntry");
        var field = d.ui.giftMenuUI!.GetComponentInChildren<UIInputField>()!;
        field.text = "SPRING 2027";
        // No key is pressed here, so the submit handlers are called directly with the text, after
        // the field has been given it.
        foreach (var submit in field.onSubmit) submit(field.text);
        d.Seconds(0.6f);
    }

    // The normal box bought: shut, or opened and `seconds` into the reveal.
    static void GiftBox(GalleryDriver d, float seconds)
    {
        Gifts(d, "English");
        var box = d.ui.giftMenuUI!.GetComponentInChildren<NormalGiftBox>()!.GetComponent<UIButton>()!;
        box.Click();
        d.Seconds(1f);
        if (seconds < 0f) return;
        d.Click(UIGiftManager.instance!.gameObject, "Backdrop");
        d.Seconds(seconds);
    }

    // A box that gives a hero already owned: every Normal hero of the boxes is, and the first two
    // openings (which always give a new one) are long past.
    static void GiftBoxDuplicate(GalleryDriver d)
    {
        var owned = HeroCatalogue.Entries
            .Where(e => e.grade == HeroClass.Normal && e.condition == PurchaseCondition.PrizeAndInAppPurchase)
            .Select(e => e.indexName);
        d.Start("English", s =>
        {
            s.SetString(PrefKeys.retentiveCharacterIndexNames, string.Join("|", owned));
            s.SetInt(PrefKeys.normalPrizeOpenCount, 5);
        });
        d.Click(d.ui.mainUI, "MenuButton");
        d.Seconds(0.5f);
        d.Click(d.ui.menuUI, "Gifts");
        d.Seconds(0.6f);
        var box = d.ui.giftMenuUI!.GetComponentInChildren<NormalGiftBox>()!.GetComponent<UIButton>()!;
        box.Click();
        d.Seconds(1f);
        if (UIGiftManager.instance!.isNewPrize) throw new InvalidOperationException("the box gave a new hero");
        d.Click(UIGiftManager.instance.gameObject, "Backdrop");
        d.Seconds(1f);
    }

    /// <summary>
    /// Starts an English run, steers for the given seconds and hands back the player for callers
    /// that go on to act on it. A negative hero leaves the stored heroes alone; otherwise that
    /// hero's index name is stored before the start, so that Play can be given a hero already
    /// owned.
    /// </summary>
    static Player Run(GalleryDriver d, GameDifficulty round, float seconds, int hero = -1)
    {
        // The hero shown at work is one the player has won.
        d.Start("English", hero < 0 ? null : s => s.SetString(PrefKeys.retentiveCharacterIndexNames, HeroCatalogue.Entries[hero].indexName));
        var player = d.Play(round, hero);
        d.Steer(seconds);
        return player;
    }

    static void Die(GalleryDriver d)
    {
        var hero = d.game.player!;
        // Damage equal to the hit points left, so one blow is enough whatever the run has already
        // cost. The wait after it lets the continue question come up, which Result then answers.
        hero.Damage(hero.hp);
        d.Seconds(2.6f);
    }

    /// <summary>
    /// Does not use Run, which starts in English only. The score is added while the hero is alive,
    /// and the question after death must be given up before the result can show.
    /// </summary>
    static void Result(GalleryDriver d, string language)
    {
        d.Start(language);
        d.Play(GameDifficulty.Easy);
        d.Seconds(12f);
        DataManager.instance!.AddDataPlayScore(4210);
        Die(d);
        d.Click(d.ui.continueAskUI, "GiveUp");
        d.Seconds(2.5f);
    }

    // The round's last boss down: the clear popup, then the result in its gold.
    static void RoundClear(GalleryDriver d)
    {
        Run(d, GameDifficulty.Easy, 3f);
        DataManager.instance!.AddDataPlayScore(21480);
        for (int i = 0; i < 5; i++) d.game.ClearLevel();
        // The result comes up 8 s after the last boss; given time to settle.
        d.Seconds(8.5f);
    }

    // A run with its read-outs busy: score, pickups, a lost hit point, floating numbers.
    static void PlayHud(GalleryDriver d)
    {
        var hero = Run(d, GameDifficulty.Normal, 15f);
        var data = DataManager.instance!;
        // The gauge fills towards the charge: given time to get there.
        hero.AddSkillPoint(30 - hero.GetSkillPoint());
        d.Seconds(0.6f);
        data.AddDataPlayScore(12345 - data.GetDataPlayScore());
        data.AddDataPickCoinCount(37);
        data.AddDataPickGoldKeyCount(2);
        hero.SetUnsafeMode();
        hero.Damage(1);
        hero.SetSafeMode();
        var texts = CombatTextManager.instance!;
        texts.Show("25", new Vector3(2f, 1f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
        texts.Show("+2", new Vector3(0f, -2.5f, 0f), UiTheme.gold, 32, true, Vector3.Zero, 1f);
        d.Seconds(0.1f);
    }

    static void Boss(GalleryDriver d, GameDifficulty round, ObjectPool<Boss> pool, float seconds = 4f)
    {
        Run(d, round, 1f);
        d.SendBoss(pool);
        d.Steer(seconds);
    }

    static void EnemyDeath(GalleryDriver d)
    {
        Run(d, GameDifficulty.Normal, 8f);
        var pools = ObjectPoolManager.instance!;
        for (int i = 0; i < pools.enemy.Count; i++)
            if (pools.enemy[i].gameObject.activeInHierarchy) pools.enemy[i].Damage(100000);
        d.Seconds(0.15f);
    }

    // A skill at work on a quiet field, so it is all that shows.
    static void Skill(GalleryDriver d, string hero, float after)
    {
        d.Start("English");
        // The hero is chosen before the round begins, since PlayGame is what brings out the player
        // read just below.
        d.game.SetCharacterIndex(GalleryDriver.HeroIndex(hero), 1);
        d.game.DifficultySelect();
        d.game.PlayGame(GameDifficulty.Normal);
        var player = d.game.player!;
        player.SetSafeMode();
        // Turned off once the round has begun and before its first step, which keeps the field
        // empty of new enemies.
        SpawnManager.isSpawning = false;
        // The hero's first frame parks its skill objects, ready to start.
        d.scene.Step();
        player.UseSkill();
        // The wait is picked for each skill: 0.2 s catches the guard ring early, while the bomb
        // needs 2.15 s to go off.
        d.Seconds(after);
    }

    // The hero in a run with its skill just used.
    static void HeroAtWork(GalleryDriver d, int hero, float after = 0.8f)
    {
        // Unlike Skill, this leaves spawning on and plays 8 s first, so the skill is seen among
        // enemies.
        var player = Run(d, GameDifficulty.Normal, 8f, hero);
        player.UseSkill();
        d.Seconds(after);
    }
}

/*
 * Runs a table of named presses, one theory case each, against a full ScreensGame. For each case
 * the save action fills a memory store before the game is built, the press works the buttons or
 * calls the operation itself, and shared checks compare the top bar and the wallet counts. The
 * case's own then action looks at the rest last. The helpers at the end bring the scene to the
 * state a press needs, such as a fallen hero or an open gift menu.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.RewardsGame;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// Every operation that costs or grants, pressed with exactly enough, one short, and when it has
// nothing left to give: what the player sees at once (the top bar, the coin and key counts, the
// button), and that a refusal changes nothing.
public class RefusalTests
{
    /// <summary>
    /// Saved times are written as this minus some seconds, so it must equal the time at which the
    /// test game's clock starts; otherwise the cases one second short of a limit land on the wrong
    /// side.
    /// </summary>
    static readonly double now = Utility.ConvertToUnixTimestamp(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));

    // bar: the text key (or fixed text) the top bar shows right after the press, "" for nothing;
    // coins and keys: the counts on the data bar afterwards; save: the save it is pressed on.
    public sealed record Press(string name, Action<ScreensGame> press, string bar, int coins, int keys = 0,
        Action<MemoryPreferenceStore>? save = null, bool videoReady = true, Action<ScreensGame>? then = null)
    {
        /// <summary>
        /// A record would otherwise print its members, delegates included; the name alone tells
        /// which case it is.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// Returns an action rather than acting, so it can stand as a case's whole save or be applied
    /// inside a longer one, as the case with all box heroes owned does.
    /// </summary>
    static Action<MemoryPreferenceStore> Wallet(int coins, int keys = 0) => p =>
    {
        p.SetInt("coin", coins);
        p.SetInt("goldKey", keys);
    };

    /// <summary>
    /// The names must be unique, because the theory finds its case by name. A case without a save
    /// starts on an empty store, and coins and keys are what is left after the press, not what was
    /// spent.
    /// </summary>
    static readonly Press[] presses =
    {
        // The wallet takes nothing picked up in a training.
        new("coins picked up in a training", g =>
        {
            g.scene.Click(g.Button(g.ui.characterSelectUI!, "Training"));
            // PickUp itself asserts that the coin was taken, so the wallet's 0 cannot come from a
            // coin the hero missed.
            PickUp(g, 5);
            g.scene.Click(g.Button(g.ui.traningUI!, "FinishTraining"));
            g.scene.Click(g.Button(g.popups.selectionPopupGroup!.gameObject, "Yes"));
            Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        }, "", 0, save: Wallet(0), then: g => Assert.Equal(0, g.game.prefs.GetInt("coin"))),

        new("a continue with exactly its price", g => ContinueByCoin(g), "", 0, save: Wallet(1000), then: g =>
        {
            // 1000 - 1000 leaves 0 and the run resumes; the next case starts with 999 and stays at
            // the question.
            Assert.Equal(GameState.Playing, GameManager.gameState);
            Assert.False(Shown(g.ui.continueAskUI));
        }),
        new("a continue one coin short", g => ContinueByCoin(g), "pop0010", 999, save: Wallet(999), then: g =>
        {
            Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
            Assert.True(CoinBounce(g).isPlaying);
        }),
        new("a continue with the run's one continue spent", g =>
        {
            // The first continue is paid, 5000 - 1000 = 4000. The rest would cover another, so it
            // is the spent chance and not the price that refuses the second.
            ContinueByCoin(g);
            // Past the revived hero's five seconds of safety, a second fall ends the run.
            g.Seconds(5.1f);
            g.gm.player!.Damage(g.gm.player.hp);
            g.Seconds(0.1f);
            Assert.Equal(GameState.GameOver, GameManager.gameState);
            // The run has gone straight to GameOver with no question to press, so the operation is
            // called directly.
            g.dm.ContinueGameByCoin();
        }, "부활기회가 없습니다", 4000, save: Wallet(5000), then: _ => Assert.Equal(GameState.GameOver, GameManager.gameState)),
        new("a continue by video with none ready", g =>
        {
            // Fall leaves the question open, and the refused video must not close it.
            Fall(g);
            g.scene.Click(g.Button(g.ui.continueAskUI!, "ByAd"));
        }, "pop0007", 0, videoReady: false, then: _ => Assert.Equal(GameState.ContinueAsk, GameManager.gameState)),

        new("an extra life with exactly its price", g => g.scene.Click(g.Button(g.ui.characterSelectUI!, "AddHpByCoin")), "", 0,
            save: Wallet(100), then: g => Assert.False(ExtraLifeButtons(g).active)),
        new("an extra life one coin short", g => g.scene.Click(g.Button(g.ui.characterSelectUI!, "AddHpByCoin")), "pop0010", 99,
            save: Wallet(99), then: g =>
            {
                Assert.True(ExtraLifeButtons(g).active);
                Assert.Equal(0, g.dm.GetAddionalHp());
            }),
        // Its buttons are gone while one is held; the operation itself still refuses.
        new("a second extra life", g =>
        {
            // 300 - 100 leaves 200, enough for another life, so the refusal comes from the one
            // already held and not from the wallet.
            g.scene.Click(g.Button(g.ui.characterSelectUI!, "AddHpByCoin"));
            UIGiftManager.instance!.CloseSelf();
            g.dm.SetAdditionalHpByCoin();
        }, "pop0012", 200, save: Wallet(300)),
        new("an extra life by video with none ready", g => g.scene.Click(g.Button(g.ui.characterSelectUI!, "AddHpByAd")), "pop0007", 0,
            videoReady: false, then: g => Assert.True(ExtraLifeButtons(g).active)),

        new("the normal box with exactly its price", g => Card<NormalGiftBox>(g).Click(), "", 0, save: Wallet(1000),
            then: _ => Assert.True(UIGiftManager.instance!.isPrizeWaiting)),
        new("the normal box one coin short", g => Card<NormalGiftBox>(g).Click(), "", 999, save: Wallet(999), then: g =>
        {
            // The card answers a short wallet with a blink and a bounce of the coin count, not
            // with a message, which is why the expected bar is empty.
            Assert.True(g.Gifts().GetComponentInChildren<NormalGiftBox>()!.isBlinking);
            Assert.True(CoinBounce(g).isPlaying);
            Assert.False(UIGiftManager.instance!.gameObject.active);
        }),
        new("the normal box with every hero it gives owned", g => Card<NormalGiftBox>(g).Click(), "gift0002", 1000, save: p =>
        {
            // The full price is in the wallet, so the lack of anything to win is what stops the
            // box.
            Wallet(1000)(p);
            // The list is taken from the real catalogue by the rule for this box: prize heroes of
            // any class but Legend. A hero added to the catalogue under that rule is covered
            // without a change here.
            var owned = HeroCatalogue.Build().Select(h => h.Get<Player>()!)
                .Where(h => h.heroClass != HeroClass.Legend && h.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase)
                .Select(h => h.indexName);
            p.SetString("retentiveCharacterIndexNames", string.Join('|', owned.Prepend("a_ch_0001_normal")));
        }, then: g =>
        {
            Assert.False(UIGiftManager.instance!.gameObject.active);
            // A refused box must not count as an opened one either.
            Assert.Equal(0, g.game.prefs.GetInt("normalPrizeOpenCount"));
        }),
        // The card never asks without the price; the box itself still refuses out loud.
        new("the normal box itself one coin short", g => g.dm.OpenPrize(), "pop0010", 999, save: Wallet(999),
            then: _ => Assert.False(UIGiftManager.instance!.gameObject.active)),
        new("the special box with exactly its price", g => Card<SpecialGiftBox>(g).Click(), "", 0, 0, save: Wallet(0, 1),
            then: _ => Assert.True(UIGiftManager.instance!.isPrizeWaiting)),
        new("the special box without a key", g => Card<SpecialGiftBox>(g).Click(), "", 0, 0, save: Wallet(0, 0), then: g =>
        {
            Assert.True(g.Gifts().GetComponentInChildren<SpecialGiftBox>()!.isBlinking);
            // Here the key count bounces, where the normal box bounces the coins.
            Assert.True(g.ui.dataDisplayUI!.GetComponent<UIDataDisplay>()!.goldKeyGroup!.GetComponent<UITween>()!.isPlaying);
            Assert.False(UIGiftManager.instance!.gameObject.active);
        }),

        new("the special box itself without a key", g => g.dm.OpenSpecialPrize(), "pop0011", 0, 0, save: Wallet(0, 0),
            then: _ => Assert.False(UIGiftManager.instance!.gameObject.active)),

        new("the free gift on the hour after the last", g => FreeGiftCard(g), "", 1000,
            save: p => p.SetDouble("freeGiftOpenUtcTime", now - 3600)),
        new("the free gift a second before its hour", g => FreeGiftCard(g), "", 0,
            save: p => p.SetDouble("freeGiftOpenUtcTime", now - 3599), then: g =>
            {
                // 3600 - 3599 leaves one second, shown as 00:01; the case before, at exactly 3600,
                // is granted.
                var free = g.Gifts().GetComponentInChildren<FreeGift>()!;
                Assert.True(free.isBlinking);
                Assert.Equal("00:01", free.infoText!.text);
            }),
        new("the ad gift ten minutes after the last", g =>
        {
            Card<AdGift>(g).Click();
            Assert.True(g.game.ads.rewarded!.isShowing);
            // The click has just started the video and the gift comes from watching it, so the
            // draw is forced before Watch.
            g.scene.random.Force(Chance(50f));
            g.game.ads.rewarded.Watch();
            g.Seconds(1f);
        }, "", 1000, save: p => p.SetDouble("adGiftOpenUtcTime", now - 600)),
        new("the ad gift a second before its ten minutes", g => Card<AdGift>(g).Click(), "", 0,
            save: p => p.SetDouble("adGiftOpenUtcTime", now - 599), then: g =>
            {
                Assert.True(g.Gifts().GetComponentInChildren<AdGift>()!.isBlinking);
                // With one second of the 600 left no video may start, or the player would watch it
                // for nothing.
                Assert.False(g.game.ads.rewarded!.isShowing);
            }),
        new("the ad gift with no video ready", g => Card<AdGift>(g).Click(), "pop0007", 0, videoReady: false),
        new("free play with no video ready", g =>
        {
            // The AdPlay button is looked up after choosing a hero who is not owned and letting
            // one frame pass.
            g.gm.SetCharacterIndex(LockedHero(g), 1);
            g.Frames(1);
            g.scene.Click(g.Button(g.ui.characterSelectUI!, "AdPlay"));
        }, "pop0007", 0, videoReady: false, then: g => Assert.Equal(0d, g.dm.GetFreePlayRemainingTime(-1))),

        // A mission refuses in silence: its panel says why.
        new("a mission at exactly its target", g => EasyMission(g).myButton!.Click(), "", 100,
            save: p => p.SetInt("missionScoreEasy", 2000),
            then: g => Assert.Equal((MissionScoreRecive.State.Waiting, "12:00:00"), (EasyMission(g).state, EasyMission(g).limitTimeLabel!.text))),
        new("a mission one point short of its target", g => EasyMission(g).myButton!.Click(), "", 0,
            save: p => p.SetInt("missionScoreEasy", 1999),
            then: g => Assert.Equal((MissionScoreRecive.State.InProgress, "1999 / 2000"), (EasyMission(g).state, EasyMission(g).gaugeLabel!.text))),
        new("a mission twelve hours after the last", g => EasyMission(g).myButton!.Click(), "", 100, save: p =>
        {
            // Both conditions are set: the score is at its target and 43200 seconds, twelve hours,
            // have gone by. The limit itself counts as passed.
            p.SetInt("missionScoreEasy", 2000);
            p.SetDouble("missionScoreEasyReciveUtcTime", now - 43200);
        }),
        new("a mission a second before its twelve hours", g =>
        {
            // The panel's button is off, so a click would prove little; the manager is called
            // directly to show that it refuses by itself.
            Assert.False(EasyMission(g).myButton!.interactable);
            MissionManager.instance!.ReciveMissonScoreEasy();
        }, "", 0, save: p =>
        {
            p.SetInt("missionScoreEasy", 2000);
            p.SetDouble("missionScoreEasyReciveUtcTime", now - 43199);
        }, then: g => Assert.Equal((MissionScoreRecive.State.Waiting, "00:01"), (EasyMission(g).state, EasyMission(g).limitTimeLabel!.text))),

        new("a wrong coupon of five characters", g => Coupon(g, "abcde"), "coupon0002", 0,
            then: _ => Assert.Equal("abcde", CouponManager.instance!.inputField!.text)),
        new("a coupon of four characters", g => Coupon(g, "abcd"), "coupon0002", 0,
            then: _ => Assert.Equal("", CouponManager.instance!.inputField!.text)),
        new("a coupon already used", g => Coupon(g, GameContext.current.settings.coupons.firstCode), "coupon0003", 0,
            save: p => p.SetBool(CouponManager.code0Key, true)),
        new("a coupon accepted", g => Coupon(g, GameContext.current.settings.coupons.firstCode), "coupon0004", 1000),

        new("the run's pickups again by video with none ready", g =>
        {
            // The one coin picked up in the run stays in the wallet; the missing video only
            // withholds the repeat.
            PickUpAndLose(g, 1);
            g.scene.Click(g.Button(g.ui.gameOverUI!, "MoreRewards"));
        }, "pop0007", 1, videoReady: false),
        new("the run's pickups again once more", g =>
        {
            PickUpAndLose(g, 20);
            g.scene.Click(g.Button(g.ui.gameOverUI!, "MoreRewards"));
            g.game.ads.rewarded!.Watch();
            g.Seconds(0.6f);
            // 20 from the run and 20 more for the video. Checking 40 here, before the second try,
            // shows that the try adds nothing.
            Assert.Equal("40", g.ShownWallet().coins);
            // The button is gone after one use, so the second try has to call the operation
            // itself.
            Assert.Null(Find(g.ui.gameOverUI!.transform, "MoreRewards"));
            g.dm.SetAdditionalRewards();
        }, "추가보상 기회가 없습니다", 40),
    };

    /// <summary>
    /// Names travel instead of the cases because xUnit can serialise strings but not delegates,
    /// which lets each case be listed and run alone.
    /// </summary>
    public static TheoryData<string> Names() => Cases.Names(presses, p => p.name);

    [Theory]
    [MemberData(nameof(Names))]
    public void ARefusalIsShownAtOnceAndChangesNothingWhileExactlyEnoughGoesThrough(string name)
    {
        // Single throws if two cases share a name, so a duplicate fails loudly instead of hiding a
        // case.
        var p = presses.Single(x => x.name == name);
        var save = new MemoryPreferenceStore();
        // The store is filled before the game is built over it, so the scene starts from these
        // values as from a real save.
        p.save?.Invoke(save);
        // With loadAtOnce false the ads service has no video ready; null keeps the test game's
        // default service.
        var g = new ScreensGame(new TestGame(prefs: save, ads: p.videoReady ? null : new MemoryAdsService { loadAtOnce = false }));

        p.press(g);

        // Bar and wallet are read before then runs, because then may open the gift menu again.
        Assert.Equal(p.bar == "" ? "" : Said(g, p.bar), g.Bar);
        Assert.Equal((p.coins.ToString(), p.keys.ToString()), g.ShownWallet());
        p.then?.Invoke(g);
    }

    // A text key's text in the game's language; a fixed text as it stands.
    static string Said(ScreensGame g, string textOrKey) =>
        TextTable.rows.Any(r => r.key == textOrKey) ? g.Text(textOrKey) : textOrKey;

    /// <summary>
    /// Starts an easy run and takes the hero down to the continue question. Spawning is switched
    /// off so that the damage dealt here is what ends the run.
    /// </summary>
    static void Fall(ScreensGame g)
    {
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        // Damage equal to the remaining hp fells the hero whatever his maximum is.
        g.gm.player!.Damage(g.gm.player.hp);
        // The question comes two seconds after the fall.
        g.Seconds(2.05f);
        Assert.True(Shown(g.ui.continueAskUI));
    }

    static void ContinueByCoin(ScreensGame g)
    {
        Fall(g);
        g.scene.Click(g.Button(g.ui.continueAskUI!, "ByCoin"));
    }

    static UITween CoinBounce(ScreensGame g) => g.ui.dataDisplayUI!.GetComponent<UIDataDisplay>()!.coinGroup!.GetComponent<UITween>()!;

    static GameObject ExtraLifeButtons(ScreensGame g) => g.ui.playBtnGroupPlayable!.transform.Find("AddHpBtnGroup")!.gameObject;

    /// <summary>
    /// Opens the gift menu before returning the panel, so the press and the later checks can both
    /// use it without opening the menu themselves.
    /// </summary>
    static MissionScoreRecive EasyMission(ScreensGame g)
    {
        g.Gifts();
        return MissionManager.instance!.easyMissonScoreRecive!;
    }

    // A card of the gift menu: the component's own button.
    static UIButton Card<T>(ScreensGame g) where T : Behaviour =>
        g.Gifts().GetComponentInChildren<T>()!.GetComponent<UIButton>()!;

    static void FreeGiftCard(ScreensGame g)
    {
        var card = Card<FreeGift>(g);
        // The menu is already open by now, so the forced roll is set right before the click that
        // should use it.
        g.scene.random.Force(Chance(50f));
        card.Click();
    }

    /// <summary>
    /// Gives the index of the first hero to be won from a box, in the list SetCharacterIndex counts
    /// by. He is locked only on a save that does not own him, such as the empty one used above.
    /// </summary>
    static int LockedHero(ScreensGame g)
    {
        var heroes = g.gm.GetCharacterList();
        for (int i = 0; i < heroes.Length; i++)
            if (heroes[i].Get<Player>()!.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase) return i;
        // Throwing here names the cause, where a made-up index would fail later in the press.
        throw new InvalidOperationException("no hero to win in the catalogue");
    }

    static void Coupon(ScreensGame g, string typed)
    {
        g.Gifts();
        var field = CouponManager.instance!.inputField!;
        field.text = typed;
        // Confirm is found as a sibling of the field by its object name, so renaming or moving the
        // button breaks the coupon cases.
        field.transform.parent!.Find("Confirm")!.gameObject.GetComponent<UIButton>()!.Click();
    }

    // A coin worth this much comes up under the hero.
    static void PickUp(ScreensGame g, int value)
    {
        // With spawning off, the coin made next is the last active one in the pool, which is how
        // it is found below.
        SpawnManager.isSpawning = false;
        SpawnManager.instance!.SpawnCoin(null, value);
        var coin = Field.LastActive(Field.pools.coin).gameObject;
        // The coin is moved onto the hero, and two frames let the pickup happen; an inactive coin
        // means it was taken.
        coin.transform.position = g.gm.player!.transform.position;
        g.Frames(2);
        Assert.False(coin.activeInHierarchy);
    }

    // A run in which the hero picks up coins worth this much, to its result screen.
    static void PickUpAndLose(ScreensGame g, int value)
    {
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        PickUp(g, value);
        // Confirms that the run has counted the coins before it ends, since the repeat offered on
        // the result screen pays out this count.
        Assert.Equal(value, g.dm.GetDataPickCoinCount());
        // Ends the run directly, without damage and without the continue question; the wait
        // afterwards lets the result screen come up.
        g.gm.GameOver();
        g.Seconds(2.05f);
    }
}

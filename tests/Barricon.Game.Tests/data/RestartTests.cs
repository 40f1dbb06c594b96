/*
 * Plays short scripts through the game's screens in two launches: a case's first delegate acts on
 * one game, Restart builds the next, and the second delegate checks that one. The theory passes
 * only a case's name and finds the case again in the table, so names must be unique. Time is moved
 * in two ways: the wall clock is advanced by hand for waits of hours, and frames are then run so
 * that labels catch up. Draws are forced just before the call that uses them, which makes the
 * prizes known. The helpers at the end open the screen they read from, or expect the caller to
 * have opened it.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using static Barricon.Game.Tests.RewardsGame;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// What the save promises: the player earns or buys something, quits, launches the game again on
// the same save, and finds it kept, and nothing paid or granted a second time. Each case is read
// back from what the screens show after the relaunch.
public class RestartTests
{
    // What is done on one launch, and what must hold on the next; launch makes the first game.
    public sealed record Case(string name, Action<ScreensGame> earn, Action<ScreensGame> afterRestart, Func<ScreensGame>? launch = null)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print the delegates too, with the name
        /// alone.
        /// </summary>
        public override string ToString() => name;
    }

    static readonly Case[] cases =
    {
        new("a round's first clear and its reward", g =>
        {
            // The first clear of Easy pays 500 coins, and the guide line reports it. Both are
            // checked here so that the second launch can't pass merely because nothing was ever
            // paid.
            g.ClearRound(GameDifficulty.Easy);
            Assert.Equal("500", g.ShownWallet().coins);
            Assert.Contains(g.Text("pop0033"), g.GuideLine);
            g.gm.CharSelect();
        }, g =>
        {
            g.gm.DifficultySelect();
            Assert.True(Round(g, GameDifficulty.Easy).clearIcon!.active);
            g.gm.CharSelect();
            // Clearing Easy again must leave 500, where a second payment would show 1000. The
            // empty guide line and the inactive gift overlay show that no reward is announced
            // either.
            g.ClearRound(GameDifficulty.Easy);
            Assert.Equal("500", g.ShownWallet().coins);
            Assert.Equal("", g.GuideLine);
            Assert.False(UIGiftManager.instance!.gameObject.active);
        }),

        new("a round opened by a clear", g =>
        {
            g.ClearRound(GameDifficulty.Normal);
            Assert.Equal(g.Text("pop0002"), g.Bar);
            g.gm.CharSelect();
        }, g =>
        {
            g.gm.DifficultySelect();
            var hard = Round(g, GameDifficulty.Hard);
            // Both halves matter: a button that can be pressed but still shows its lock, or the
            // reverse, would mean the opened round was only partly restored.
            Assert.True(hard.myButton!.interactable && !hard.lockIcon!.active);
            g.gm.CharSelect();
            // Cleared again: the round is not opened a second time, so nothing announces it.
            g.ClearRound(GameDifficulty.Normal);
            Assert.Equal("", g.Bar);
            Assert.Empty(g.popups.popupDataList);
            // These are the 1000 coins of the first launch's clear; paying Normal a second time
            // would show 2000.
            Assert.Equal("1000", g.ShownWallet().coins);
        }),

        new("the ad-free upgrade", g =>
        {
            InAppPurchaser.instance!.BuyRemoveAds();
            Assert.True(g.dm.GetRemoveAds());
        }, g =>
        {
            // More runs than the longest wait for an interstitial, and round selection after each.
            for (int run = 0; run < 5; run++)
            {
                g.Run(GameDifficulty.Easy);
                g.gm.CharSelect();
            }
            g.gm.DifficultySelect();
            // Checks the ads themselves instead of the saved flag, so a flag that is kept but
            // ignored would fail here.
            Assert.All(g.game.ads.interstitialAds, ad => Assert.Equal(0, ad.shows));
            // The store's offer of the upgrade goes a second after the menu opens.
            g.gm.CharSelect();
            g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
            g.Seconds(1.1f);
            Assert.Null(Find(g.ui.menuUI!.transform, "RemoveAds"));
        }),

        BoxOpenings("the normal box's openings", HeroClass.Normal, dm => dm.AddCoin(1000), dm => dm.OpenPrize(), ("300", "0")),
        BoxOpenings("the special box's openings", HeroClass.Unique, dm => dm.AddGoldKey(1), dm => dm.OpenSpecialPrize(), ("1000", "0")),

        // Collected, then the target reached again during the twelve hours' wait.
        new("a mission collected, and its wait", g =>
        {
            // A score of 2000 reaches the easy mission's target, which turns its entry from
            // waiting to collectable.
            g.Run(GameDifficulty.Easy, 2000);
            g.gm.CharSelect();
            var easy = Missions(g);
            Assert.Equal(MissionScoreRecive.State.Collect, easy.state);
            easy.myButton!.Click();
            Assert.Equal("100", g.ShownWallet().coins);
            g.ui.HideMenuUI();
            // The target is reached a second time while the wait runs. That score has to be
            // remembered across the relaunch, because the entry becomes collectable later without
            // another run.
            g.Run(GameDifficulty.Easy, 2000);
            g.gm.CharSelect();
        }, g =>
        {
            var easy = Missions(g);
            // The wall clock has not been advanced since the collection, so the whole wait of
            // 43200 seconds is still shown.
            Assert.Equal((MissionScoreRecive.State.Waiting, "12:00:00"), (easy.state, easy.limitTimeLabel!.text));
            Assert.False(easy.myButton!.interactable);
            // Calls the collecting method directly, since the disabled button would not pass a
            // click on. The method has to refuse by itself; the wallet check below covers this
            // call and the next one.
            MissionManager.instance!.ReciveMissonScoreEasy();
            // 43200 - 43199 leaves one second, shown as "00:01". The 1.05 seconds of frames only
            // let the label refresh: if they counted towards the wait, it would already be over.
            g.game.wallClock.Advance(TimeSpan.FromSeconds(43199));
            g.Seconds(1.05f);
            Assert.Equal((MissionScoreRecive.State.Waiting, "00:01"), (easy.state, easy.limitTimeLabel.text));
            MissionManager.instance!.ReciveMissonScoreEasy();
            Assert.Equal("100", g.ShownWallet().coins);
            g.game.wallClock.Advance(TimeSpan.FromSeconds(1));
            g.Seconds(1.05f);
            Assert.Equal(MissionScoreRecive.State.Collect, easy.state);
            // The second collection adds another 100 to the 100 kept from the first launch, so 200
            // also proves that the two early calls paid nothing.
            easy.myButton.Click();
            Assert.Equal("200", g.ShownWallet().coins);
        }),

        new("a coupon used", g =>
        {
            Coupon(g, GameContext.current.settings.coupons.firstCode);
            Assert.Equal(g.Text("coupon0004"), g.Bar);
            Assert.Equal("1000", g.ShownWallet().coins);
        }, g =>
        {
            // The same code now gets a different message, and the wallet stays at 1000 instead of
            // reaching 2000.
            Coupon(g, GameContext.current.settings.coupons.firstCode);
            Assert.Equal(g.Text("coupon0003"), g.Bar);
            Assert.Equal("1000", g.ShownWallet().coins);
        }),

        // Quit during the guided training: coins picked up there never count, and the reward
        // for having played it comes on the next hero screen, once.
        new("the guided training and its reward", g =>
        {
            var welcome = UIGuide.instance!.tutorialGuideUI!;
            for (int page = 0; page < 6; page++) g.scene.Click(g.Button(welcome, "Next"));
            g.scene.Click(g.Button(welcome, "TrainingStart"));
            Assert.Equal(GameState.Traning, GameManager.gameState);
            SpawnManager.instance!.SpawnCoin(null, 5);
            var coin = Field.LastActive(Field.pools.coin).gameObject;
            // Puts the coin on the player so that the next frames pick it up. Its going inactive
            // proves the pickup happened, so the zero count below is not just a missed coin.
            coin.transform.position = g.gm.player!.transform.position;
            g.Frames(2);
            Assert.False(coin.activeInHierarchy);
            Assert.Equal(0, g.dm.GetCoin());
        }, g =>
        {
            Assert.False(Shown(UIGuide.instance!.tutorialGuideUI));
            // The 1000 is the training reward alone; the coin picked up in training adds nothing
            // to it.
            Assert.Equal("1000", g.ShownWallet().coins);
            // A third launch is needed to prove "once": the second one pays the reward, and this
            // one must neither pay again nor bring the guide back in its first four seconds.
            var next = g.Restart();
            next.Seconds(4f);
            Assert.False(UIGuide.isShowing);
            Assert.Equal("1000", next.ShownWallet().coins);
        }, () => new ScreensGame(new TestGame(guide: true))),

        new("the settings", g =>
        {
            g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
            // The list scrolls as the pointer goes down it (the wheel, in the hands' press).
            foreach (var name in new[] { "Music", "Effects", "Vibration", "CameraShake", "ReducedFlashing", "Faster", "Faster", "Language3" })
                g.Press(g.Button(g.ui.menuUI!, name), Hand.Pointer);
        }, g =>
        {
            // The speed starts at 3.5 and "Faster" was pressed twice, 0.1 each time, giving 3.7.
            // Four decimals are compared because float steps do not add up exactly.
            Assert.Equal(3.7f, g.gm.player!.moveSpeed, 4);
            g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
            string Icon(string name) => g.Button(g.ui.menuUI!, name).transform.Find("Icon")!.gameObject.GetComponent<UIImage>()!.sprite;
            Assert.Equal(new[] { UiSprites.musicOff, UiSprites.soundOff, UiSprites.vibrateOff, UiSprites.shakeOff },
                new[] { Icon("Music"), Icon("Effects"), Icon("Vibration"), Icon("CameraShake") });
            // The icons above show only what the menu draws; these flags show that the sound
            // itself was muted after the relaunch.
            Assert.True(SoundManager.instance!.GetBgmMute() && SoundManager.instance.GetEffectSoundMute());
            Assert.True(g.dm.GetReducedFlashing());
            Assert.Equal("3.7", Find(g.ui.menuUI!.transform, "Value")!.GetComponent<UIText>()!.text);
            Assert.Equal(UiSprites.languageOn, g.Button(g.ui.menuUI!, "Language3").GetComponent<UIImage>()!.sprite);
            Assert.True(TextTable.TryGet("menu0013", out var quit));
            // Compares a label with its Japanese text, so the language must really be applied and
            // not just marked as chosen on its button.
            Assert.Equal(quit.Text(Language.Japan), Find(g.ui.menuUI!.transform, "Quit")!.GetComponentInChildren<UIText>()!.text);
        }),

        // Held for the next run across the relaunch, and used up by that run.
        new("an extra life bought", g =>
        {
            // Gives exactly the price of the life, so a wallet of 0 proves it was paid for.
            g.dm.AddCoin(100);
            g.scene.Click(g.Button(g.ui.characterSelectUI!, "AddHpByCoin"));
            Assert.Equal("0", g.ShownWallet().coins);
            UIGiftManager.instance!.CloseSelf();
        }, g =>
        {
            var addHp = g.ui.playBtnGroupPlayable!.transform.Find("AddHpBtnGroup")!.gameObject;
            Assert.False(addHp.active);
            // A hero has 3 lives without the purchase, so 4 means the extra one is held. It is
            // checked on the hero screen and again once the run has started.
            Assert.Equal(4, g.gm.player!.maxHp);
            Assert.Equal("0", g.ShownWallet().coins);
            g.gm.DifficultySelect();
            g.gm.PlayGameEasy();
            Assert.Equal(4, g.gm.player!.maxHp);
            g.gm.GameOver();
            g.gm.CharSelect();
            // The run has used the life up, and only another relaunch shows that this was saved
            // too: the purchase is offered again and the hero is back to 3.
            var next = g.Restart();
            Assert.True(next.ui.playBtnGroupPlayable!.transform.Find("AddHpBtnGroup")!.gameObject.active);
            Assert.Equal(3, next.gm.player!.maxHp);
        }),

        new("a round's best score", g =>
        {
            g.Run(GameDifficulty.Normal, 1234);
            g.gm.CharSelect();
        }, g =>
        {
            g.gm.DifficultySelect();
            Assert.Equal("1234", Find(Round(g, GameDifficulty.Normal).transform, "Score")!.GetComponent<UIText>()!.text);
            g.gm.CharSelect();
            // The same score again beats nothing.
            g.Run(GameDifficulty.Normal, 1234);
            // A record needs a higher score than the saved one, so an equal 1234 must not light
            // the mark.
            Assert.False(g.ui.gameOverUI!.GetComponent<UIGameOver>()!.newRecordObject!.active);
        }),

        new("the free gift's hour", g =>
        {
            var free = g.Gifts().GetComponentInChildren<FreeGift>()!;
            // Fixes the draw made by the click below, so that the gift is known to be 1000 coins.
            g.scene.random.Force(Chance(50f));
            free.GetComponent<UIButton>()!.Click();
            Assert.Equal("1000", g.ShownWallet().coins);
        }, g =>
        {
            var free = g.Gifts().GetComponentInChildren<FreeGift>()!;
            Assert.Equal("01:00:00", free.infoText!.text);
            // A click during the wait makes the gift blink instead of paying. The final 2000
            // confirms it: 1000 from the first launch and 1000 after the hour.
            free.GetComponent<UIButton>()!.Click();
            Assert.True(free.isBlinking);
            g.game.wallClock.Advance(TimeSpan.FromSeconds(3600));
            g.Seconds(1.1f);
            Assert.Equal(g.Text("menu0000"), free.infoText.text);
            g.scene.random.Force(Chance(50f));
            free.GetComponent<UIButton>()!.Click();
            Assert.Equal("2000", g.ShownWallet().coins);
        }),
    };

    /// <summary>
    /// Hands out names instead of cases, because the delegates in a case cannot be written out as
    /// test data.
    /// </summary>
    public static TheoryData<string> Names() => Cases.Names(cases, c => c.name);

    [Theory]
    [MemberData(nameof(Names))]
    public void WhatWasEarnedOrBoughtIsKeptAfterARestartAndNeverPaidTwice(string name)
    {
        // Single throws if two cases share a name or none has it, so a duplicate cannot hide a
        // case.
        var c = cases.Single(x => x.name == name);
        // A case without its own launch starts from a plain new game.
        var first = c.launch?.Invoke() ?? new ScreensGame();
        c.earn(first);
        c.afterRestart(first.Restart());
    }

    /// <summary>
    /// Runs one frame before reading, so the buttons reflect the screen just opened; callers go to
    /// round selection first. The button is found by the enum's number, so the array must keep the
    /// order of GameDifficulty.
    /// </summary>
    static UIDifficultyButtonControll Round(ScreensGame g, GameDifficulty d)
    {
        g.Frames(1);
        return g.ui.difficultySelectUI!.GetComponent<UIDifficultySelect>()!.buttons[(int)d];
    }

    /// <summary>
    /// Lists the heroes a box of this grade can give, in catalogue order. The order matters: the
    /// forced draws are indexes, and the expected heroes are read from this array.
    /// </summary>
    static string[] BoxHeroes(ScreensGame g, HeroClass grade) =>
        g.gm.GetCharacterList().Select(p => p.Get<Player>()!)
            .Where(h => h.heroClass == grade && h.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase)
            .Select(h => h.indexName).ToArray();

    // A box's first two openings give heroes not yet owned; the third, after the relaunch, may
    // give an owned one, paid for with the coins of its reveal (wallet: the counts shown then).
    // Each draw is of the grade's first candidate.
    static Case BoxOpenings(string name, HeroClass grade, Action<DataManager> pay, Action<DataManager> open, (string, string) wallet) =>
        new(name, g =>
        {
            var heroes = BoxHeroes(g, grade);
            for (int opening = 0; opening < 2; opening++)
            {
                pay(g.dm);
                // Heroes already given drop out of the first draws, so the count shrinks by one
                // each time. With 4 heroes the draws are 0 of 4, then 0 of 3; the second lands on
                // heroes[1], since heroes[0] is now owned.
                g.scene.random.Force(Chance(50f), Pick(0, heroes.Length - opening));
                open(g.dm);
                Assert.Equal(heroes[opening], UIGiftManager.instance!.prizeHero!.indexName);
                UIGiftManager.instance.ShowPrize();
                UIGiftManager.instance.CloseSelf();
            }
        }, g =>
        {
            var heroes = BoxHeroes(g, grade);
            pay(g.dm);
            // The draw is over the full count here, because owned heroes can come up again. Index
            // 0 is therefore heroes[0], owned since the first opening.
            g.scene.random.Force(Chance(50f), Pick(0, heroes.Length));
            open(g.dm);
            var gifts = UIGiftManager.instance!;
            Assert.Equal(heroes[0], gifts.prizeHero!.indexName);
            gifts.ShowPrize();
            Assert.False(gifts.newImage!.active);
            // Three payments of 1000 coins end at 300, so each opening was paid in full and 300
            // came back for the repeated hero. The special box ends with no keys and 1000 coins.
            Assert.Equal(wallet, g.ShownWallet());
        });

    /// <summary>
    /// Opens the gifts screen first and then returns the easy mission's entry, the one these tests
    /// follow.
    /// </summary>
    static MissionScoreRecive Missions(ScreensGame g)
    {
        g.Gifts();
        return MissionManager.instance!.easyMissonScoreRecive!;
    }

    /// <summary>
    /// Enters the code as the player would and runs one frame, so that the answer has reached the
    /// top bar when the caller reads it.
    /// </summary>
    static void Coupon(ScreensGame g, string code)
    {
        g.Gifts();
        var field = CouponManager.instance!.inputField!;
        field.text = code;
        CouponManager.instance.SubmitInput();
        g.Frames(1);
    }
}

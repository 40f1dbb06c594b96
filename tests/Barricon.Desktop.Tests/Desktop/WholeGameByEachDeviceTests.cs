using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Store;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Barricon.Desktop.Tests;

// From a first start, the whole game with one kind of device alone, through the desktop's own
// input path, saves, house ads and store: the guide, the training and its reward, the menu
// guide, every box and gift, the store, the options, a run to its result and a match. After
// every action the screen must have something lit that can be pressed, so the same hands go on.
[Collection("Scene")]
public class WholeGameByEachDeviceTests
{
    const float matchSeconds = 8f;

    static UIManager ui => UIManager.instance!;
    static DataManager data => DataManager.instance!;
    static UIGiftManager gifts => UIGiftManager.instance!;

    [Theory]
    [InlineData(DeviceHands.Device.Keys)]
    [InlineData(DeviceHands.Device.Pad)]
    [InlineData(DeviceHands.Device.Mouse)]
    public void The_whole_game_plays_from_a_first_start_with_one_device_alone(DeviceHands.Device device)
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        Engine.Log.SetSink(line => { lock (log) log.Add(line); });
        using var prefs = new SqlitePreferenceStore(folder.Path, log.Add);
        var settings = new GameSettings { pvpMatchSeconds = matchSeconds };
        var context = GameContext.InMemory() with
        {
            prefs = prefs,
            settings = settings,
            ads = new HouseAdService(false, () => GameContext.scene),
            purchases = new LocalStore(StorePrices.Load(StorePrices.ShippedPath, folder.Path, log.Add), new ReceiptFile(folder.Path, log.Add),
                false, "LinuxPlayer", () => GameContext.scene, log.Add),
            wallClock = new ManualWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc)),
            seed = 3,
        };
        var hands = new DeviceHands(new LiveGame(context, autoplay: false), device);
        try
        {
            Guide(hands);
            Training(hands);
            Reward(hands);
            BoxesAndGifts(hands);
            StoreAndOptions(hands);
            Run(hands);
            Match(hands);
            Assert.Empty(hands.problems);
        }
        finally
        {
            Engine.Log.SetSink(_ => { });
        }
    }

    // The welcome guide's pages, then its training offer.
    static void Guide(DeviceHands h)
    {
        h.Wait(1.5f);
        Assert.True(UIGuide.isShowing);
        var welcome = UIGuide.instance!.tutorialGuideUI;
        for (int page = 0; page < 6; page++) h.Press(welcome, "Next");
        h.Press(welcome, "TrainingStart");
        Assert.Equal(GameState.Traning, GameManager.gameState);
    }

    // A steer across the field, then out: the keys and the pad through the pause menu, the mouse
    // by the training bar's button; Ok on the question, which opens on Cancel.
    static void Training(DeviceHands h)
    {
        var hero = GameManager.instance!.player!;
        float from = hero.transform.position.X;
        h.Steer(1.5f, new Vector2(1f, 0f));
        Assert.True(hero.transform.position.X > from + 1f, $"the {h.device} steered the hero from {from} to {hero.transform.position.X}");
        if (h.device == DeviceHands.Device.Mouse) h.Press(ui.traningUI, "FinishTraining");
        else
        {
            h.Back(null, "");
            Assert.Equal(GameState.Pause, GameManager.gameState);
            h.Press(ui.pauseMenuUI, "FinishTraining");
        }
        var popups = PopupManager.instance!;
        Assert.Same(popups.selectionNoBtn, h.scene.ui.eventSystem!.focused);
        h.Press(popups.selectionPopupGroup!.gameObject, "Yes");
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    // The training's 1000 coins on the overlay, then the menu guide to the gift boxes.
    static void Reward(DeviceHands h)
    {
        h.Wait(0.6f);
        Assert.True(gifts.isShowing);
        h.Press(gifts.gameObject, "GiftNext");
        Assert.False(gifts.isShowing);
        Assert.Equal(1000, data.GetCoin());
        h.Wait(3f);
        var menuGuide = UIGuide.instance!.menuGuideUI;
        h.Press(menuGuide, "Next");
        h.Press(menuGuide, "GuideMenuButton");
        h.Press(menuGuide, "GuideGifts");
        h.Wait(GuideMenu.animationSeconds);
        h.Press(menuGuide, "Next");
        Assert.False(UIGuide.isShowing);
    }

    // The normal box (a closed box, opened, closed), the special box (no key: refused), the
    // free gift and the video gift, each on the overlay, and free play by video; then back to the menu.
    static void BoxesAndGifts(DeviceHands h)
    {
        h.Press(ui.mainUI, "MenuButton");
        h.Press(ui.menuUI, "Gifts");
        h.Press(ui.giftMenuUI, "NormalGiftBox");
        Assert.True(gifts.isPrizeWaiting);
        Assert.Equal(0, data.GetCoin());
        h.Press(gifts.gameObject, "GiftNext");
        Assert.False(gifts.isPrizeWaiting);
        Assert.True(data.HasUnlockIndexName(gifts.prizeHero!.indexName));
        h.Press(gifts.gameObject, "GiftNext");
        Assert.False(gifts.isShowing);

        h.Press(ui.giftMenuUI, "SpecialGiftBox");
        Assert.False(gifts.isShowing, "no gold key, no box");

        int coins = data.GetCoin(), keys = data.GetGoldKey();
        h.Press(ui.giftMenuUI, "FreeGift");
        Assert.True(gifts.isShowing);
        h.Press(gifts.gameObject, "GiftNext");
        Assert.True(data.GetCoin() + data.GetGoldKey() > coins + keys);

        coins = data.GetCoin();
        keys = data.GetGoldKey();
        h.Press(ui.giftMenuUI, "AdGift");
        Watch(h);
        Assert.True(gifts.isShowing);
        h.Press(gifts.gameObject, "GiftNext");
        Assert.True(data.GetCoin() + data.GetGoldKey() > coins + keys);

        h.Press(ui.giftMenuUI, "FreePlay");
        Watch(h);
        Assert.True(data.GetFreePlayRemainingTime(1) > 0, "the video opened free play");

        h.Back(ui.giftMenuUI, "Back");
        Assert.False(ui.giftMenuUI!.active);
        Assert.True(ui.menuUI!.active);
    }

    // A video card watched to its end and closed.
    static void Watch(DeviceHands h)
    {
        var card = h.scene.FindObjectOfType<HouseAdCard>()!;
        h.Wait(HouseAdCard.rewardSeconds);
        Assert.True(card.rewardEarned);
        h.Press(card.gameObject, "Close");
        h.Wait(0.6f);
    }

    // A pack in the desktop's store says where purchases are made; the options answer each device.
    static void StoreAndOptions(DeviceHands h)
    {
        h.Press(ui.menuUI, "StoreEntry");
        h.Press(ui.storeUI, "Pack2");
        Assert.Contains("store0001", Game.Tests.NoticeKeys.Read(PopupManager.instance!));
        h.Back(ui.storeUI, "Back");
        Assert.False(ui.storeUI!.active);

        h.Press(ui.menuUI, "Music");
        Assert.True(SoundManager.instance!.isBgmMute);
        h.Press(ui.menuUI, "Music");
        Assert.False(SoundManager.instance.isBgmMute);
        float speed = data.GetPlayerMoveSpeed();
        h.Press(ui.menuUI, "Slower");
        Assert.Equal(speed - 0.1f, data.GetPlayerMoveSpeed(), 3);
        h.Press(ui.menuUI, "Language0");
        Assert.Equal((int)Language.Korea, LanguageManager.instance!.GetLanguageIndexNum());
        h.Press(ui.menuUI, "Language1");
        Assert.Equal((int)Language.English, LanguageManager.instance.GetLanguageIndexNum());
        h.Back(ui.menuUI, "Close");
        Assert.False(ui.menuUI!.active);
    }

    // An extra life by video, START, the Easy round, into the wall until the hero falls, give up,
    // the result, back home.
    static void Run(DeviceHands h)
    {
        h.Press(ui.characterSelectUI, "AddHpByAd");
        Watch(h);
        Assert.Equal(1, data.GetAddionalHp());
        h.Press(gifts.gameObject, "GiftNext");
        h.Press(ui.characterSelectUI, "Start");
        h.Press(ui.difficultySelectUI, "Round Easy");
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.True(h.SteerUntil(() => GameManager.gameState is GameState.ContinueAsk or GameState.GameOver, 120f, new Vector2(1f, 0.2f)),
            "the hero fell against the wall");
        h.Settle("the hero fell");
        h.Wait(2f);
        if (GameManager.gameState == GameState.ContinueAsk) h.Press(ui.continueAskUI, "GiveUp");
        h.Wait(2.2f);
        Assert.True(ui.gameOverUI!.active);
        h.Press(ui.gameOverUI, "BackToMain");
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    // The menu's two-player mode, both sides ready, the match to its end, back to the selection.
    static void Match(DeviceHands h)
    {
        h.Press(ui.mainUI, "MenuButton");
        h.Press(ui.menuUI, "ModePVP");
        h.Wait(1.2f);
        Assert.Equal(GameMode.PVP, GameManager.instance!.gameMode);
        h.Ready(1);
        h.Ready(2);
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        h.Wait(matchSeconds + 2.5f);
        Assert.True(ui.gameOverUI!.active);
        h.Press(ui.gameOverUI, "BackToSelect");
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
    }
}

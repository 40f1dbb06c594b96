/*
 * Checks what a run leaves behind: the round's record, lifetime totals, coins and keys, the extra
 * life, first-clear rewards and match points. Many tests fill a RecordingStore before building
 * DataGame, drive the run through its managers, then compare balances with the store. Clearing the
 * list of writes midway leaves only those of the step under test. Restart loads a new scene from
 * the same store to show what was saved. Delayed payments are tested by stepping to just before
 * and just after they fall due.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

/// <summary>
/// xUnit doesn't run test classes of one collection in parallel with each other.
/// </summary>
[Collection("Allocation")]
public class PlayRecordTests
{
    /// <summary>
    /// These are in the order a new record writes them. The test compares sequences, so changing
    /// the order fails it as surely as leaving out a key.
    /// </summary>
    static readonly string[] normalRecordKeys =
    {
        "playCharacterIndexNameNormal", "totalScoreNormal", "difficultyNormal", "levelNormal", "displayLevelNormal",
        "playScoreNormal", "playTimeNormal", "blockingCountNormal", "useSkillCountNormal", "killEnemyCountNormal",
        "killBossCountNormal", "pickCoinCountNormal", "pickGoldKeyCountNormal", "pickSkillPointCountNormal",
    };

    /// <summary>
    /// A tie keeps the old record: 1000 against 1000 writes nothing, while 1001 rewrites every key
    /// of the round.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void OnlyAStrictlyHigherScoreReplacesTheRecord(int score, bool newRecord)
    {
        var store = new RecordingStore();
        store.SetInt("totalScoreNormal", 1000);
        store.SetString("playCharacterIndexNameNormal", "old_hero");
        var g = new DataGame(store);
        g.Play(GameDifficulty.Normal);
        g.dm.AddDataPlayScore(score);
        g.dm.AddDataKillEnemyCount(3);
        // Cleared after scoring, because the mission progress key also ends in Normal and would
        // otherwise be picked up by the filter below.
        store.writes.Clear();

        g.gm.GameOver();

        Assert.Equal(newRecord, g.dm.IsNewRecord());
        var recordWrites = store.writes.Where(k => k.EndsWith("Normal")).ToArray();
        Assert.Equal(newRecord ? normalRecordKeys : Array.Empty<string>(), recordWrites);
        Assert.Equal(newRecord ? score : 1000, store.GetInt("totalScoreNormal"));
        Assert.Equal(newRecord ? "a_ch_0001_normal" : "old_hero", store.GetString("playCharacterIndexNameNormal"));
        // The old save held no kill count, so 0 shows that a run below the record leaves its other
        // figures unsaved too.
        Assert.Equal(newRecord ? 3 : 0, store.GetInt("killEnemyCountNormal"));
        Assert.Equal(newRecord ? (int)GameDifficulty.Normal : 0, store.GetInt("difficultyNormal"));
        Assert.Equal(newRecord ? score : 1000, g.Restart().dm.GetTopTotalScore(GameDifficulty.Normal));
    }

    [Fact]
    public void AContinueThenAHigherScoreWritesTheRecordTwiceAndTheTotalsOnce()
    {
        var store = new RecordingStore();
        store.SetInt("coin", 1500);
        var g = new DataGame(store);
        var dm = g.dm;
        g.Play(GameDifficulty.Normal);
        store.writes.Clear();
        g.Seconds(2f);
        dm.AddDataPlayScore(300);
        dm.AddDataBlockingCount(4);

        // The record is already written when the question comes up, before the player has chosen
        // to go on.
        g.gm.GameContinueAsk();
        Assert.Equal(300, store.GetInt("totalScoreNormal"));
        g.Seconds(1f);
        // The game is waiting for an answer here, so these points and this block are dropped and
        // the score stays at 300.
        dm.AddDataPlayScore(50);
        dm.AddDataBlockingCount(1);
        Assert.Equal(300, dm.GetDataPlayScore());

        // A continue costs 1000 of the 1500 coins, resumes the same run and uses up its chance.
        dm.ContinueGameByCoin();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal((500, 0), (dm.GetCoin(), dm.publicData.usedCoin));
        Assert.Equal(500, store.GetInt("coin"));
        Assert.False(dm.GetContinueChance());
        g.Seconds(1f);
        dm.AddDataPlayScore(200);
        g.gm.GameOver();

        // The record is written at 300 and again at 300 + 200 = 500. The totals wait for the real
        // game over, so the first part of the run isn't counted twice.
        Assert.Equal(2, store.WritesOf("totalScoreNormal"));
        Assert.Equal(1, store.WritesOf("totalPlayTime"));
        Assert.Equal(1, store.WritesOf("totalBlockingCount"));
        Assert.Equal(500, store.GetInt("totalScoreNormal"));
        Assert.Equal(4, store.GetInt("totalBlockingCount"));
        // Time asking to continue is not play time.
        Assert.Equal(3f, store.GetFloat("totalPlayTime"), 0.05f);
        Assert.True(dm.IsNewRecord());

        // The 500 coins left are too few as well, but the notice speaks of the missing chance, so
        // the chance is checked before the price.
        dm.ContinueGameByCoin();
        Assert.Equal(g.Refusal("부활기회가 없습니다"), g.LastNotice);
        Assert.Equal(500, dm.GetCoin());
    }

    [Theory]
    [InlineData("training")]
    [InlineData("continue question")]
    [InlineData("game over")]
    public void CountersAddNothingOutsidePlay(string when)
    {
        var g = new DataGame();
        var dm = g.dm;
        if (when == "training") g.gm.TraningStart();
        else
        {
            g.Play(GameDifficulty.Easy);
            if (when == "continue question") g.gm.GameContinueAsk();
            else g.gm.GameOver();
        }
        // Taken after play has stopped, so the second stepped below would show up if the play
        // clock were still running.
        float time = dm.GetDataPlayTime();

        dm.AddDataPlayScore(500);
        dm.AddDataPickCoinCount(5);
        dm.AddDataKillBossCount(1);
        g.Seconds(1f);

        Assert.Equal((0, 0, 0), (dm.GetDataPlayScore(), dm.GetDataPickCoinCount(), dm.currentPlayData.killBossCount));
        Assert.Equal(time, dm.GetDataPlayTime());
        Assert.Equal(0, g.mm.GetMissionScore(GameDifficulty.Easy));
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    [InlineData(250, true, 150)]
    public void ExtraLifeCostsExactlyOneHundredCoinsOnce(int coins, bool bought, int left)
    {
        var store = new RecordingStore();
        store.SetInt("coin", coins);
        var g = new DataGame(store);
        // Kept because buying the extra life replaces the previewed hero with a new object, while
        // a refusal leaves the same one standing.
        var preview = g.gm.player;

        g.dm.SetAdditionalHpByCoin();

        Assert.Equal(bought, g.dm.GetAddionalHp() == 1);
        Assert.Equal(bought, store.GetBool("addHp"));
        Assert.Equal((left, left), (g.dm.GetCoin(), store.GetInt("coin")));
        Assert.Equal(0, g.dm.publicData.usedCoin);
        Assert.Equal(bought ? 1 : 0, store.GetInt("addHpCoinUseCount"));
        Assert.Equal(bought, !ReferenceEquals(preview, g.gm.player));
        Assert.Equal(bought ? null : g.Refusal(g.Text("pop0010")), g.LastNotice);

        // With 250 coins the first purchase leaves 150, enough for another. The refusal therefore
        // comes from already holding the extra life, not from the price.
        g.dm.SetAdditionalHpByCoin();
        Assert.Equal(g.Refusal(g.Text(bought ? "pop0012" : "pop0010")), g.LastNotice);
        Assert.Equal(left, g.dm.GetCoin());
    }

    /// <summary>
    /// The second request comes at 0.2 s. Nothing has arrived at 0.5 s, but it has at 0.65 s, so
    /// the delay lies between 0.3 and 0.45 s and runs from the second request. The first one would
    /// have landed by 0.5 s had it not been replaced, and the use count of 1 shows that only one
    /// was granted.
    /// </summary>
    [Fact]
    public void ExtraLifeByAdArrivesAfterTheDelayAndASecondRequestReplacesTheFirst()
    {
        var g = new DataGame();
        g.dm.SetAdditionalHpByAd();
        g.Seconds(0.2f);
        g.dm.SetAdditionalHpByAd();
        g.Seconds(0.3f);
        Assert.False(g.store.GetBool("addHp"));
        g.Seconds(0.15f);
        Assert.True(g.store.GetBool("addHp"));
        Assert.Equal(1, g.store.GetInt("addHpAdUseCount"));
        g.dm.ResetAddionalHpData();
        Assert.Equal(0, g.dm.GetAddionalHp());
        Assert.False(g.Restart().store.GetBool("addHp"));
    }

    // Bought for coins in the half second before a watched video's extra life arrived, the same
    // extra life was paid twice: 100 coins and the video for one hit point.
    [Fact]
    public void AnExtraLifeOnItsWayFromAVideoIsNotSoldAgain()
    {
        var store = new RecordingStore();
        store.SetInt("coin", 500);
        var g = new DataGame(store);
        // The video's reward is only on its way: no frame is stepped before the purchase is tried.
        AdsManager.instance!.GetRewards(AdsManager.rewardAddHp);

        g.dm.SetAdditionalHpByCoin();

        // The extra life already counts, the 500 coins are untouched, and the notice is the one
        // for a player who already holds it.
        Assert.Equal(1, g.dm.GetAddionalHp());
        Assert.Equal((500, 0), (g.dm.GetCoin(), store.GetInt("addHpCoinUseCount")));
        Assert.Equal(g.Refusal(g.Text("pop0012")), g.LastNotice);
    }

    [Fact]
    public void DoublingPaysTheRunsPickupsOnceAndIsDroppedOnHeroSelection()
    {
        var g = new DataGame();
        var dm = g.dm;
        g.Play(GameDifficulty.Easy);
        dm.AddDataPickCoinCount(120);
        dm.AddDataPickGoldKeyCount(2);
        g.gm.GameOver();

        // The first call pays the 120 coins and 2 keys and uses up the chance. The second gets a
        // notice, and the balances stay as they are.
        dm.SetAdditionalRewards();
        Assert.Equal((120, 2), (dm.GetCoin(), dm.GetGoldKey()));
        dm.SetAdditionalRewards();
        Assert.Equal(g.Refusal("추가보상 기회가 없습니다"), g.LastNotice);
        Assert.Equal((120, 2), (dm.GetCoin(), dm.GetGoldKey()));

        // Another game over brings a new chance, even for a run without pickups, and going to hero
        // selection takes it away unused.
        g.Play(GameDifficulty.Easy);
        g.gm.GameOver();
        Assert.True(dm.GetAddRewardsChance());
        g.gm.CharSelect();
        Assert.False(dm.GetAddRewardsChance());
    }

    [Fact]
    public void NotEnoughCoinsForAContinueChangesNothing()
    {
        var store = new RecordingStore();
        store.SetInt("coin", 999);
        var g = new DataGame(store);
        g.Play(GameDifficulty.Easy);
        g.gm.GameContinueAsk();
        // Raising the question can write a record of its own, so the list is cleared after it and
        // must stay empty through the refusal.
        store.writes.Clear();

        g.dm.ContinueGameByCoin();

        Assert.Equal(g.Refusal(g.Text("pop0010")), g.LastNotice);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        Assert.Equal(999, g.dm.GetCoin());
        Assert.Empty(store.writes);
        // The same notice twice in a row is queued once.
        g.dm.ContinueGameByCoin();
        Assert.Single(g.popups.noticeDataList);
    }

    // The sequence after the last boss: game over 6 s later, the round marked and the next one
    // opened 1 s after that, the first-clear reward 2 s later still.
    [Theory]
    [InlineData(GameDifficulty.Easy, 500, 0, null)]
    [InlineData(GameDifficulty.Normal, 1000, 0, "pop0002")]
    [InlineData(GameDifficulty.Hard, 1500, 0, "pop0003")]
    [InlineData(GameDifficulty.Hell, 2000, 1, "pop0004")]
    [InlineData(GameDifficulty.Inferno, 3000, 2, null)]
    public void FirstClearOpensTheNextRoundAndPaysOnceAboutThreeSecondsAfterGameOver(
        GameDifficulty d, int coins, int keys, string? unlockPopup)
    {
        var store = new RecordingStore();
        // Hard and the rounds above it start locked and can't be played without this flag. Easy
        // and Normal are open from the start.
        if (d >= GameDifficulty.Hard) store.SetBool("unlock" + d, true);
        var g = new DataGame(store);

        g.ClearRound(d);
        // The round-clear popup was shown at once and has gone from the bar.
        Assert.Empty(g.WaitingPopups());
        // Counted from game over: 0.9 s is before the clear is marked and 1.1 s after it. Further
        // down, 2.9 s is before the payment and 3.1 s after it.
        g.Seconds(0.9f);
        Assert.False(g.mm.GetLevelClear(d));
        g.Seconds(0.2f);
        Assert.True(g.mm.GetLevelClear(d));
        Assert.True(store.GetBool("levelClear" + d));
        if (d < GameDifficulty.Inferno) Assert.True(g.dm.GetUnlockedDifficultyLevel(d + 1));
        // The unlock waits for the result screen.
        Assert.Equal(unlockPopup == null ? Array.Empty<string>() : new[] { g.Text(unlockPopup) }, g.WaitingPopups());

        g.Seconds(1.8f);
        Assert.Equal((0, 0), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        g.Seconds(0.2f);
        Assert.Equal((coins, keys), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.True(store.GetBool("levelClear" + d + "Reward"));
        string hex = Utility.ToRGBHex(g.gm.GetGameDifficultyColor(d));
        var text = LanguageManager.instance!;
        // The round's name is looked up under diff and a number, 6 plus the enum value padded to
        // four digits, and stands in the round's own colour.
        Assert.Equal($"<color={hex}>{text.GetLanguage($"diff{6 + (int)d:0000}")}</color>\n{text.GetLanguage("pop0033")}", g.popups.guidePopupTxt!.text);
        Assert.Equal(g.popups.positiveColor, g.popups.guidePopupTxt.color);

        // The same round is cleared again and stepped past the time the reward would fall due, yet
        // the balances stay at the first payment.
        g.gm.CharSelect();
        g.ClearRound(d);
        g.Seconds(4f);
        Assert.Equal((coins, keys), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.Equal((coins, keys), (g.Restart().dm.GetCoin(), store.GetInt("goldKey")));
    }

    // A save whose clear was never paid (the game closed first, or an older game withheld it)
    // is paid on the hero screen, as a clear is when the player comes back to it.
    [Fact]
    public void AClearLeftUnpaidIsPaidOnTheHeroScreen()
    {
        var store = new RecordingStore();
        // A clear mark without its matching Reward mark is what tells the game that a payment is
        // still owed.
        store.SetBool("levelClearHell", true);
        var g = new DataGame(store);
        g.Seconds(2.5f);
        Assert.Equal((2000, 1), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.True(store.GetBool("levelClearHellReward"));
    }

    // However quickly the player goes on from the result (the reward falls due 3 s after game
    // over, the result comes at 2 s), the first clear is paid, once: at the latest when the next
    // run or training begins, before it sets the round and level anew.
    [Theory]
    [InlineData("BackToMain", "Start")]
    [InlineData("BackToMain", "Training")]
    [InlineData("RoundSelect", null)]
    public void AFirstClearIsPaidOnceHoweverQuicklyThePlayerGoesOn(string fromResult, string? fromHeroes)
    {
        var g = new DataGame();
        var ui = UIManager.instance!;
        g.ClearRound(GameDifficulty.Easy);
        // The result screen is up at 2.05 s while the reward isn't due before 3 s, so the clicks
        // below leave the screen inside that gap.
        g.Seconds(2.05f);
        g.scene.Click(Shown(ui.gameOverUI!, fromResult));
        if (fromHeroes != null) g.scene.Click(Shown(ui.characterSelectUI!, fromHeroes));
        // The test steps no time after the clicks, so going on must itself have paid the reward
        // instead of leaving it to the timer.
        Assert.Equal(500, g.dm.GetCoin());
        Assert.True(g.store.GetBool("levelClearEasyReward"));
        // The gift is shown over whatever comes next; tapped away, the round can be chosen.
        var gifts = UIGiftManager.instance!;
        Assert.True(gifts.gameObject.active);
        g.scene.Click(Shown(gifts.gameObject, "Backdrop"));
        if (fromHeroes != "Training") g.scene.Click(Shown(ui.difficultySelectUI!, "Round Easy"));
        Assert.Equal(fromHeroes == "Training" ? GameState.Traning : GameState.Playing, GameManager.gameState);

        // With spawning off, five seconds can pass without new enemies, long enough for a leftover
        // reward timer to show itself by paying twice.
        SpawnManager.isSpawning = false;
        g.Seconds(5f);
        g.gm.GameOver();
        g.gm.CharSelect();
        g.Seconds(4f);
        Assert.Equal(500, g.dm.GetCoin());
        Assert.Equal(1, g.store.WritesOf("levelClearEasyReward"));
    }

    /// <summary>
    /// Finds a button by name under the given screen and throws with that name when it isn't there,
    /// so a failed click says which button was missing.
    /// </summary>
    static UIButton Shown(GameObject screen, string name) =>
        ScreensGame.Find(screen.transform, name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"no shown {name}");

    // Closing the game at any moment after the fifth boss (before the banner, under it, paused
    // under it, with the continue question up after a fall under it, after game over, on the
    // result) keeps the run's record, the clear, the next round and the first-clear reward, paid
    // once.
    [Theory]
    [InlineData(0.5f, false, false)]
    [InlineData(3f, false, false)]
    [InlineData(3f, true, false)]
    [InlineData(3f, false, true)]
    [InlineData(3f, true, true)]
    [InlineData(6.5f, false, false)]
    [InlineData(8.5f, false, false)]
    public void QuittingAfterTheLastBossKeepsTheClearAndItsReward(float after, bool paused, bool fell)
    {
        var g = new DataGame();
        g.Play(GameDifficulty.Normal);
        g.dm.AddDataPlayScore(100);
        // The fifth clear starts the 6 s to game over. The rows at 0.5 and 3 s therefore quit
        // before it, 6.5 s falls between it and the marking of the clear, and 8.5 s is on the
        // result screen.
        for (int i = 0; i < 5; i++) g.gm.ClearLevel();
        g.Seconds(after);
        // The fall comes before the pause, so the row with both quits from a pause laid over the
        // continue question.
        if (fell) g.gm.GameContinueAsk();
        if (paused) g.gm.PauseGame();
        // No frame follows, so quitting must end the run and store the record, the clear, the
        // unlock and the reward within this call.
        g.gm.OnApplicationQuit();

        Assert.Equal(GameState.GameOver, GameManager.gameState);
        var store = g.store;
        Assert.Equal((true, true, true), (store.GetBool("levelClearNormal"), store.GetBool("levelClearNormalReward"), store.GetBool("unlockHard")));
        Assert.Equal((100, 1000), (store.GetInt("totalScoreNormal"), store.GetInt("coin")));
        var again = g.Restart();
        // Gives the hero screen time to pay an owed clear. The coins stay at 1000 because the
        // reward was already marked as paid.
        again.Seconds(4f);
        Assert.Equal(1000, again.dm.GetCoin());
        Assert.Equal(1, store.WritesOf("levelClearNormalReward"));
    }

    // A clear of one round leaves nothing behind for a training, however far it goes.
    [Fact]
    public void ATrainingAfterARoundClearClearsNothing()
    {
        var g = new DataGame();
        g.ClearRound(GameDifficulty.Normal);
        g.Seconds(4f);
        Assert.Equal(1000, g.dm.GetCoin());
        g.gm.CharSelect();
        g.gm.TraningStart();
        // Six is one more than the five levels that complete a round, so a training that counted
        // them would have marked a clear by now.
        for (int i = 0; i < 6; i++) g.gm.ClearLevel();
        g.gm.CharSelect();
        g.Seconds(4f);
        Assert.False(g.mm.GetLevelClear(GameDifficulty.Easy));
        Assert.Equal(0, g.store.WritesOf("levelClearEasy"));
        Assert.Equal(1000, g.dm.GetCoin());
    }

    [Fact]
    public void TheEndlessRoundNeverCountsAsCleared()
    {
        var g = new DataGame();
        g.Play(GameDifficulty.Infinite);
        // This goes past the fifth level, where an ordinary round would be finished. The endless
        // round gets no mark, no coins and no write.
        for (int i = 0; i < 6; i++) g.gm.ClearLevel();
        g.gm.GameOver();
        g.Seconds(4f);
        Assert.False(g.mm.GetLevelClear(GameDifficulty.Infinite));
        Assert.Equal(0, g.dm.GetCoin());
        Assert.DoesNotContain(g.store.writes, k => k.StartsWith("levelClear"));
    }

    /// <summary>
    /// Points are offered before, during and after the match. The early 1 and the late 5 are
    /// dropped, leaving 1 for the first team and 2 for the second.
    /// </summary>
    [Fact]
    public void MatchPointsCountOnlyWhileTheMatchIsPlayed()
    {
        var g = new DataGame(heroes: 2, mode: GameMode.PVP);
        g.dm.AddDataPvpScore(1, PlayerTeam.PlayerTeam1);
        g.gm.PVPCharSelect();
        g.gm.PVPPlayerReadyToggle(1);
        // The match starts once both players are ready, with no separate start call.
        g.gm.PVPPlayerReadyToggle(2);
        Assert.Equal(GameState.PVPPlaying, g.dm.gameState);
        g.dm.AddDataPvpScore(2, PlayerTeam.PlayerTeam2);
        g.dm.AddDataPvpScore(1, PlayerTeam.PlayerTeam1);
        g.gm.PVPTimeOver();
        g.dm.AddDataPvpScore(5, PlayerTeam.PlayerTeam2);
        Assert.Equal((1, 2), (g.dm.GetPvpScore(PlayerTeam.PlayerTeam1), g.dm.GetPvpScore(PlayerTeam.PlayerTeam2)));
    }

    // Every block and kill scores; none of it may build keys or texts. Once the round's mission is
    // full nothing is written, so the whole path is free of allocation.
    [Fact]
    public void ScoringDuringPlayAllocatesNothing()
    {
        var g = new DataGame();
        var dm = g.dm;
        g.Play(GameDifficulty.Easy);
        // Fills the 2000 points of the Easy mission, so the scoring measured below has no progress
        // left to write.
        dm.AddDataPlayScore(2000);
        // These frames run before the measurement, so that allocations made only once, on first
        // use, don't count against the scoring.
        g.Frames(60);
        // The counter covers this thread alone, so the scoring and the frames must run here to be
        // measured, and work on other threads doesn't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            dm.AddDataPlayScore(5);
            dm.AddDataBlockingCount(1);
            dm.AddDataKillEnemyCount(1);
            dm.AddDataPickCoinCount(1);
        }
        g.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2000 + 1000 × 5 = 7000 shows that the loop really scored, and that the block and kill
        // counters add no points by themselves.
        Assert.Equal(7000, dm.GetDataPlayScore());
    }
}

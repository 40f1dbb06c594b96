/*
 * Checks how the player's data is loaded, changed and written, by comparing three things: what
 * DataManager holds, what the store holds, and the list of keys written. A test usually fills a
 * RecordingStore first, because DataGame loads from it while being built, and clears the list of
 * writes so that its own set-up is not counted. It then builds the game, acts through DataManager
 * and compares memory with store. Values repaired in memory are not always written back, so
 * several tests check the two separately.
 */
using System.Reflection;

namespace Barricon.Game.Tests;

public class SavedDataTests
{
    // What a first start writes, in loading order: only the repairs, then the guide's and the
    // coupon check's two flags.
    static readonly string[] firstStartWrites =
        { "moveSpeed", "useVibrate", "useCameraShake", "showLocalUpdatePopupUtcTime", "unlockEasy", "unlockNormal", "unlockInfinite",
          "isPlayedTutorial", "isPlayedTutorialReward", "code0", "code1" };

    [Fact]
    public void FirstStartWithAnEmptyStoreWritesOnlyTheRepairs()
    {
        var g = new DataGame(heroes: 3);
        var dm = g.dm;

        // Compares the whole list in order, so an extra, missing or moved write at start fails
        // here.
        Assert.Equal(firstStartWrites, g.store.writes);
        Assert.Equal((0, 0), (dm.GetCoin(), dm.GetGoldKey()));
        Assert.Equal(3.5f, dm.GetPlayerMoveSpeed());
        // The default speed is written back as a repair, unlike the free-play times below, which
        // are filled in only in memory.
        Assert.Equal(3.5f, g.store.GetFloat("moveSpeed"));
        Assert.True(dm.GetUseVibrate() && dm.GetUseCameraShake());
        Assert.True(g.store.GetBool("useVibrate") && g.store.GetBool("useCameraShake"));
        Assert.Equal(g.now, g.store.GetDouble("showLocalUpdatePopupUtcTime"));
        foreach (var (d, open) in new[] { (GameDifficulty.Easy, true), (GameDifficulty.Normal, true), (GameDifficulty.Hard, false),
                     (GameDifficulty.Hell, false), (GameDifficulty.Inferno, false), (GameDifficulty.Infinite, true) })
            Assert.Equal(open, dm.GetUnlockedDifficultyLevel(d));
        // The three open rounds open without an announcement.
        Assert.Empty(g.popups.popupDataList);
        // One zero for each of the three heroes; the list takes its length from the catalogue, not
        // from the save.
        Assert.Equal(new[] { 0d, 0d, 0d }, dm.freePlayUtcTimeList);
        Assert.Equal("0|0|0", dm.publicData.freePlayUtcTimeListString);
        Assert.False(g.store.HasKey("freePlayUtcTimeListString"));
        // The hero screen asking about the heroes makes the starting hero owned, in memory only.
        Assert.False(g.store.HasKey("retentiveCharacterIndexNames"));
        Assert.Equal(new[] { g.gm.GetCharacterInListAsIndexNumber(0).Get<Player>()!.indexName }, dm.unlockCharacterIndexNameList);
        Assert.Equal(0, dm.GetTopTotalScore(GameDifficulty.Normal));
        Assert.Equal(GameState.CharacterSelect, dm.gameState);
    }

    /// <summary>
    /// Speeds from 2 to 4 are kept, both ends included. Anything else becomes the default 3.5 and
    /// not the nearest end, and is written back. A missing key or 1.5 is replaced silently, while 9
    /// and NaN also leave a line in the log.
    /// </summary>
    [Theory]
    [InlineData(null, 3.5f, true, false)]
    [InlineData(1.5f, 3.5f, true, false)]
    [InlineData(2f, 2f, false, false)]
    [InlineData(3.2f, 3.2f, false, false)]
    [InlineData(4f, 4f, false, false)]
    [InlineData(9f, 3.5f, true, true)]
    [InlineData(float.NaN, 3.5f, true, true)]
    public void StoredMoveSpeedIsRepairedAtLoad(float? stored, float expected, bool rewritten, bool logged)
    {
        var store = new RecordingStore();
        // A null row leaves the key absent, which is a different case from a stored 0.
        if (stored is { } s) store.SetFloat("moveSpeed", s);
        // Forgets the write made by the set-up, so that the list shows only what loading wrote.
        store.writes.Clear();

        var g = new DataGame(store);

        Assert.Equal(expected, g.dm.GetPlayerMoveSpeed());
        Assert.Equal(rewritten, store.writes.Contains("moveSpeed"));
        Assert.Equal(expected, store.GetFloat("moveSpeed"));
        Assert.Equal(logged, g.log.Any(l => l.Contains("move speed")));
    }

    /// <summary>
    /// Unlike loading, setting a speed moves it to the nearest end of the range: 5 becomes 4 and 0
    /// becomes 2, not 3.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f)]
    [InlineData(0f, 2f)]
    [InlineData(2.7f, 2.7f)]
    public void MoveSpeedIsClampedStoredAndGivenToTheHero(float asked, float expected)
    {
        var g = new DataGame();
        g.dm.SetPlayerMoveSpeed(asked);
        Assert.Equal(expected, g.dm.GetPlayerMoveSpeed());
        Assert.Equal(expected, g.store.GetFloat("moveSpeed"));
        // The hero already on screen gets the new speed at once, without a restart.
        Assert.Equal(expected, g.gm.player!.moveSpeed);
    }

    // Starting from 500 coins and 5 keys. During training the wallet neither changes nor writes.
    [Theory]
    [InlineData("AddCoin", 100, false, 600, 5, 0, 0, "coin")]
    [InlineData("AddCoin", -50, false, 500, 5, 0, 0, "coin")]
    [InlineData("RemoveCoin", 200, false, 300, 5, 200, 0, "coin usedCoin")]
    [InlineData("RemoveCoin", -5, false, 500, 5, 0, 0, "coin usedCoin")]
    [InlineData("SetCoin", -7, false, 0, 5, 0, 0, "coin")]
    [InlineData("AddGoldKey", -2, false, 500, 3, 0, 0, "goldKey")]
    [InlineData("RemoveGoldKey", 2, false, 500, 3, 0, 2, "goldKey usedGoldKey")]
    [InlineData("AddCoin", 100, true, 500, 5, 0, 0, "")]
    [InlineData("RemoveCoin", 200, true, 500, 5, 0, 0, "")]
    [InlineData("SetCoin", 9, true, 500, 5, 0, 0, "")]
    [InlineData("AddGoldKey", 1, true, 500, 5, 0, 0, "")]
    [InlineData("RemoveGoldKey", 1, true, 500, 5, 0, 0, "")]
    [InlineData("SetGoldKey", 9, true, 500, 5, 0, 0, "")]
    public void WalletChangesAndWritesAtOnceExceptInTraining(string op, int count, bool training,
        int coin, int keys, int usedCoin, int usedKeys, string writes)
    {
        var store = new RecordingStore();
        store.SetInt("coin", 500);
        store.SetInt("goldKey", 5);
        var g = new DataGame(store);
        // Training starts before the list is cleared, so any write made by entering it is not
        // blamed on the wallet call.
        if (training) g.gm.TraningStart();
        store.writes.Clear();

        var dm = g.dm;
        // Negative counts are not treated alike. AddCoin with -50 leaves 500 and SetCoin with -7
        // gives 0, but AddGoldKey with -2 really takes keys, 5 to 3. RemoveCoin with -5 changes
        // neither the wallet nor the spent total, yet still writes both keys.
        switch (op)
        {
            case "AddCoin": dm.AddCoin(count); break;
            case "RemoveCoin": dm.RemoveCoin(count); break;
            case "SetCoin": dm.SetCoin(count); break;
            case "AddGoldKey": dm.AddGoldKey(count); break;
            case "RemoveGoldKey": dm.RemoveGoldKey(count); break;
            case "SetGoldKey": dm.SetGoldKey(count); break;
        }

        Assert.Equal((coin, keys, usedCoin, usedKeys), (dm.GetCoin(), dm.GetGoldKey(), dm.publicData.usedCoin, dm.publicData.usedGoldKey));
        Assert.Equal(writes, string.Join(' ', store.writes));
        // In training the store must still hold the starting 500 and 5, so nothing earned or spent
        // there can reach the save.
        Assert.Equal((coin, keys), (store.GetInt("coin"), store.GetInt("goldKey")));
    }

    // The player hears once that progress cannot be saved, however many sets fail meanwhile, and
    // again only when saving fails anew after it had worked; a store failing from the start is told
    // once the bar may show anything.
    [Fact]
    public void FailingSavesAreNoticedOncePerSpellOfFailure()
    {
        // Saving fails before the game is built, so the first failure happens during loading, when
        // no notice can be shown yet.
        var store = new RecordingStore { savesFailing = true };
        var g = new DataGame(store);
        // Each notice is its own entry, waiting and then on the bar.
        var seen = new HashSet<PopupManager.PopupData>();
        int shown = 0;
        // Steps the game at 60 frames a second and looks at the notices after each frame, so
        // Count(2f) checks 120 times. A notice that appeared and went between two checks made only
        // at the end would be missed.
        void Count(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                g.Frames(1);
                // Looks at the waiting notices and the one on the bar together. The set lets an
                // entry count once, although it is seen on many frames and moves from one place to
                // the other.
                foreach (var n in g.popups.noticeDataList.Append(g.popups.currentShowingPopupData))
                    if (NoticeKeys.Plain(n.txt) == g.Text("pop0038") && seen.Add(n)) shown++;
            }
        }

        Count(2f);
        Assert.Equal(1, shown);
        // Twenty more failing sets belong to the same spell of failure, so ten more seconds must
        // bring no second notice.
        for (int i = 0; i < 20; i++) g.dm.AddCoin(10);
        Count(10f);
        Assert.Equal(1, shown);

        // One second of working saves ends the spell, and the next failure starts a new one.
        // Nothing is set in between, so the game has to try saving again by itself for the count
        // to reach 2.
        store.savesFailing = false;
        Count(1f);
        store.savesFailing = true;
        Count(1f);
        Assert.Equal(2, shown);
        // The 20 additions of 10 coins are all in memory, although the store was refusing saves
        // when they were made.
        Assert.Equal(200, g.dm.GetCoin());
    }

    // Near the largest count the wallet and the spent totals stop there instead of wrapping round
    // to a debt; the stored values are the stopped ones.
    const int Max = int.MaxValue;

    /// <summary>
    /// In plain int arithmetic Max - 10 + 100 would wrap to a large negative number; here it stops
    /// at Max. The fourth row is the same at the lower end, where -5 stops at int.MinValue. In the
    /// RemoveCoin row the wallet drops by the full 500 while the spent total, one below the limit,
    /// rises by only 1.
    /// </summary>
    [Theory]
    [InlineData("AddCoin", Max - 10, 5, 0, 0, 100, Max, 5, 0, 0)]
    [InlineData("AddCoin", Max, 5, 0, 0, Max, Max, 5, 0, 0)]
    [InlineData("AddGoldKey", 0, Max - 1, 0, 0, 5, 0, Max, 0, 0)]
    [InlineData("AddGoldKey", 0, int.MinValue + 1, 0, 0, -5, 0, int.MinValue, 0, 0)]
    [InlineData("RemoveCoin", 1000, 0, Max - 1, 0, 500, 500, 0, Max, 0)]
    [InlineData("RemoveGoldKey", 0, 3, 0, Max, 2, 0, 1, 0, Max)]
    public void TheWalletStopsAtTheLargestCount(string op, int coin, int keys, int usedCoin, int usedKeys, int count,
        int coinAfter, int keysAfter, int usedCoinAfter, int usedKeysAfter)
    {
        var store = new RecordingStore();
        store.SetInt("coin", coin);
        store.SetInt("goldKey", keys);
        store.SetInt("usedCoin", usedCoin);
        store.SetInt("usedGoldKey", usedKeys);
        var dm = new DataGame(store).dm;
        switch (op)
        {
            case "AddCoin": dm.AddCoin(count); break;
            case "AddGoldKey": dm.AddGoldKey(count); break;
            case "RemoveCoin": dm.RemoveCoin(count); break;
            case "RemoveGoldKey": dm.RemoveGoldKey(count); break;
        }
        var after = (coinAfter, keysAfter, usedCoinAfter, usedKeysAfter);
        Assert.Equal(after, (dm.GetCoin(), dm.GetGoldKey(), dm.publicData.usedCoin, dm.publicData.usedGoldKey));
        // The store is compared with the same numbers, so a total that is stopped in memory but
        // written unstopped would fail.
        Assert.Equal(after, (store.GetInt("coin"), store.GetInt("goldKey"), store.GetInt("usedCoin"), store.GetInt("usedGoldKey")));
    }

    [Fact]
    public void ResetReturnsToExactlyAFirstStart()
    {
        // Changes data of many kinds before the reset: wallet, settings, an opened round, a bought
        // life, a finished run and its score. A value that none of these steps touches would equal
        // a first start anyway and prove nothing.
        var g = new DataGame(heroes: 2);
        var dm = g.dm;
        dm.AddCoin(700);
        dm.AddGoldKey(3);
        dm.SetPlayerMoveSpeed(2.2f);
        dm.SetUseVibrate(false);
        dm.UnlockDifficultyLevel(GameDifficulty.Hard);
        dm.SetAdditionalHpByCoin();
        // Written straight to the store, past DataManager. A first start has no such key, so the
        // comparison of stores below requires the reset to drop it.
        g.store.SetInt("langIdxNum", 2);
        g.Play(GameDifficulty.Normal);
        dm.AddDataPlayScore(50);
        g.gm.GameOver();
        g.gm.CharSelect();
        g.Seconds(4f);
        // Moves the clock a day on, so that a time stamp left over from the first start differs
        // from one set by the reset.
        g.clock.Advance(TimeSpan.FromDays(1));

        dm.ResetDataLocal();
        // The hero screen asks about the heroes again within a second, as it did at the fresh start.
        g.Seconds(1.1f);
        var afterReset = Snapshot(dm);
        // Takes a copy, because the store's own dictionary goes on changing with the game.
        var storeAfterReset = new Dictionary<string, object>(g.store.values);

        // Shares the clock with the reset game, so that the time stamps of both can be equal, and
        // has the same number of heroes, so that the lists have equal length.
        var fresh = new DataGame(clock: g.clock, heroes: 2);
        fresh.Seconds(1.1f);
        Assert.Equal(Snapshot(fresh.dm), afterReset);
        // The coupon flags and the guide's flags come back when their owners next start, not with the reset.
        fresh.store.values.Remove(CouponManager.code0Key);
        fresh.store.values.Remove(CouponManager.code1Key);
        fresh.store.values.Remove(UIGuide.playedTutorialKey);
        fresh.store.values.Remove(UIGuide.playedTutorialRewardKey);
        Assert.Equal(fresh.store.values, storeAfterReset);
        Assert.Equal(new[] { 0d, 0d }, dm.freePlayUtcTimeList);
        Assert.False(g.store.HasKey("retentiveCharacterIndexNames") || g.store.HasKey("playedCharacterIndexNames"));
        Assert.Equal(fresh.now, dm.publicData.showLocalUpdatePopupUtcTime);
    }

    // Everything DataManager holds in memory, written out for comparison.
    static string Snapshot(DataManager dm)
    {
        // Reads the public instance fields by reflection, so a field added to these classes later
        // is compared without a change here. Properties and private fields are not covered. The
        // lists are joined separately, as a list's own text would give its type and not its
        // contents.
        var parts = new List<string>();
        foreach (var o in new object[] { dm.publicData, dm.pvpData, dm.currentPlayData }.Concat(dm.topPlayData))
            foreach (var f in o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                parts.Add($"{f.Name}={f.GetValue(o)}");
        parts.Add(string.Join('|', dm.unlockCharacterIndexNameList));
        parts.Add(string.Join('|', dm.playedCharacterIndexNameList));
        parts.Add(string.Join('|', dm.freePlayUtcTimeList));
        return string.Join('\n', parts);
    }

    // Two heroes in the catalogue. Anything but the game's own format is read as 0 where it fails.
    [Theory]
    [InlineData("0|1764590400", "0|1764590400", false)]
    [InlineData("1764590400|0", "1764590400|0", false)]
    [InlineData("5|abc", "5|0", true)]
    [InlineData("Infinity|7", "0|7", true)]
    [InlineData("7", "7|0", true)]
    [InlineData("", "0|0", true)]
    [InlineData("1|2|3", "1|2", true)]
    public void StoredFreePlayTimesLoadOnePerHero(string stored, string loaded, bool repaired)
    {
        var store = new RecordingStore();
        store.SetString("freePlayUtcTimeListString", stored);
        store.writes.Clear();

        var g = new DataGame(store, heroes: 2);

        // The result is fitted to the two heroes: "7" is filled up to "7|0" and "1|2|3" is cut to
        // "1|2". In "5|abc" only the bad entry becomes 0, and "Infinity" is refused although it
        // can be parsed as a number.
        Assert.Equal(loaded, string.Join('|', g.dm.freePlayUtcTimeList));
        Assert.Equal(loaded, g.dm.publicData.freePlayUtcTimeListString);
        // The repair stays in memory: the stored text is left as it was and loading does not write
        // the key, even in the rows where the list was changed.
        Assert.Equal(stored, store.GetString("freePlayUtcTimeListString"));
        Assert.DoesNotContain("freePlayUtcTimeListString", store.writes);
        // One log line covers the whole string, however many entries were replaced.
        Assert.Equal(repaired ? 1 : 0, g.log.Count(l => l.StartsWith("Saved free-play times")));
    }

    [Fact]
    public void SettingsTogglesWriteAndGiveTheirSample()
    {
        var g = new DataGame();
        var device = g.device;
        // Vibration is on after a first start, so this turns it off, and no sample is given.
        g.dm.ToggleUseVibrate();
        Assert.False(g.store.GetBool("useVibrate"));
        Assert.Equal(0, device.vibrations);
        // Turning it on again vibrates the device once, letting the player feel the setting.
        g.dm.ToggleUseVibrate();
        Assert.True(g.store.GetBool("useVibrate"));
        Assert.Equal(1, device.vibrations);

        g.dm.UpdateLinkReward();
        // The second call finds the reward already marked and must not write it again.
        g.dm.UpdateLinkReward();
        Assert.Equal(1, g.store.WritesOf("linkReward"));
        // Reads the flag from a restarted game, which shows that the single write was enough to
        // keep it.
        Assert.True(g.Restart().dm.GetLinkReward());
    }
}

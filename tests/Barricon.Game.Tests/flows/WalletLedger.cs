using Barricon.Engine;

namespace Barricon.Game.Tests.Flows;

// Every change of the coins, the keys and the bought extra hit point has a cause the rules give.
// Each frame the ledger reads the game's own marks of what happened (counters, flags, times) and
// adds up what those pay and cost; the wallet must have moved by exactly that. A cause with two
// outcomes (a gift is coins or a key) allows either; an advert's reward, which comes a moment
// after it was watched, waits as owed, and must come within a moment of game time. Pickups count
// in the run's record only while it is played,
// but add to the wallet in any state but training: those beyond the record may be any part of
// the coins and keys that left the field before their time.
public sealed class WalletLedger
{
    static readonly int[] clearCoins = { 500, 1000, 1500, 2000, 3000 };
    static readonly int[] clearKeys = { 0, 0, 0, 1, 2 };
    const int couponCoins = 1000, linkCoins = 1000;

    // What the game shows of its wallet and of the causes, at one frame.
    sealed record Marks
    {
        public int coin, key, usedCoin, usedKey, pickCoin, pickKey;
        public int addHpCoinUses, addHpAdUses, normalOpens, specialOpens, failCoins, purchases;
        public bool addHp, code0, code1, link, tutorialPlayed, tutorialRewarded, addRewardsChance;
        public double freeGift, adGift;
        public bool[] clearRewards = new bool[MissionData.Rounds];
        public double[] missionTimes = new double[MissionData.Rounds];
    }

    Marks? last;
    GameState dataStateBefore;
    readonly List<(bool active, int count, float until)> coinsBefore = new(), keysBefore = new();
    // Ad gifts drawn a moment after their time was set; the rewards of videos watched, each with
    // the game time it is due by (the grants wait half a second).
    readonly List<(int coin, int key)[]> owedGifts = new();
    readonly List<(int reward, float dueBy)> promised = new();
    const float GrantSeconds = 1f;

    static Marks Read(TestGame game)
    {
        var dm = DataManager.instance!;
        var p = dm.publicData;
        var m = new Marks
        {
            coin = p.coin, key = p.goldKey, usedCoin = p.usedCoin, usedKey = p.usedGoldKey,
            pickCoin = dm.currentPlayData.pickCoinCount, pickKey = dm.currentPlayData.pickGoldKeyCount,
            addHpCoinUses = p.addHpCoinUseCount, addHpAdUses = p.addHpAdUseCount,
            normalOpens = p.normalPrizeOpenCount, specialOpens = p.specialPrizeOpenCount,
            failCoins = UIGiftManager.instance?.failCoinCount ?? 0,
            addHp = p.addHp, link = p.linkReward, addRewardsChance = p.hasAddRewardsChance,
            code0 = game.prefs.GetBool(CouponManager.code0Key), code1 = game.prefs.GetBool(CouponManager.code1Key),
            tutorialPlayed = game.prefs.GetBool(UIGuide.playedTutorialKey),
            tutorialRewarded = game.prefs.GetBool(UIGuide.playedTutorialRewardKey),
            freeGift = p.freeGiftOpenUtcTime, adGift = p.adGiftOpenUtcTime,
            purchases = game.purchases.purchasesStarted.Count,
        };
        var missions = MissionManager.instance!.missionData;
        for (int d = 0; d < MissionData.Rounds; d++)
        {
            m.clearRewards[d] = missions.levelClearReward[d];
            m.missionTimes[d] = missions.missionScoreReciveUtcTime[d];
        }
        return m;
    }

    // A new scene reads the saves: what it holds must be what the last one left.
    public string? Attach(TestGame game)
    {
        var now = Read(game);
        var before = last;
        last = now;
        // Closing the window grants what is still due.
        if (promised.Count > 0)
        {
            var lost = promised[0].reward;
            promised.Clear();
            return $"the reward {lost} of a watched video was lost when the window closed";
        }
        dataStateBefore = DataManager.instance!.gameState;
        var pools = ObjectPoolManager.instance!;
        Left(pools.coin, coinsBefore, CoinWorth);
        Left(pools.goldKey, keysBefore, KeyWorth);
        if (before == null) return null;
        if ((now.coin, now.key, now.addHp) != (before.coin, before.key, before.addHp))
            return $"the saves gave back {now.coin} coins, {now.key} keys, extra life {now.addHp}; " +
                   $"the game had {before.coin}, {before.key}, {before.addHp}";
        return null;
    }

    // The saves were erased: the wallet starts again, and nothing is owed.
    public void Erased(TestGame game)
    {
        last = Read(game);
        owedGifts.Clear();
        promised.Clear();
    }

    // A new reward drops the grant still waiting, as the rules say; a doubling with its chance
    // already gone and a continue with no question open are refused, and so owe nothing. Free
    // play is no part of the wallet.
    public void AdWatched(int reward, float now)
    {
        promised.Clear();
        if (reward == AdsManager.rewardFreePlay) return;
        if (reward == AdsManager.rewardContinue && GameManager.gameState != GameState.ContinueAsk) return;
        if (reward == AdsManager.rewardAdditionalRewards && !DataManager.instance!.GetAddRewardsChance()) return;
        promised.Add((reward, now + GrantSeconds));
    }

    bool Kept(int reward)
    {
        int i = promised.FindIndex(p => p.reward == reward);
        if (i >= 0) promised.RemoveAt(i);
        return i >= 0;
    }

    // events: what the event bus carried this frame. Null when the frame's changes add up.
    public string? AfterFrame(TestGame game, FrameEvents events)
    {
        var now = Read(game);
        var was = last!;
        last = now;
        if (now.coin < 0 || now.key < 0) return $"the wallet went below zero: {now.coin} coins, {now.key} keys";
        var dm = DataManager.instance!;
        var causes = new List<string>();
        int coin = 0, key = 0;
        var choices = new List<(int coin, int key)[]>();

        int pickCoin = events.gameStarts > 0 ? now.pickCoin : now.pickCoin - was.pickCoin;
        int pickKey = events.gameStarts > 0 ? now.pickKey : now.pickKey - was.pickKey;
        if (pickCoin < 0 || pickKey < 0) return $"the run's pickups went down ({was.pickCoin} to {now.pickCoin} coins)";
        Add(ref coin, ref key, pickCoin, pickKey, causes, "picked up");
        var pools = ObjectPoolManager.instance!;
        int leftCoins = Left(pools.coin, coinsBefore, CoinWorth), leftKeys = Left(pools.goldKey, keysBefore, KeyWorth);
        // Only a frame played from start to end counts every pickup in the record.
        bool played = dataStateBefore == GameState.Playing && dm.gameState == GameState.Playing && events.any == false;
        dataStateBefore = dm.gameState;
        var uncounted = played ? (0, 0) : (Math.Max(0, leftCoins - pickCoin), Math.Max(0, leftKeys - pickKey));

        int boxes = now.normalOpens - was.normalOpens, keyBoxes = now.specialOpens - was.specialOpens;
        if (now.usedCoin - was.usedCoin != boxes * dm.numOfCoinToNormalPrize)
            return $"{now.usedCoin - was.usedCoin} coins were spent with {boxes} normal boxes opened";
        if (now.usedKey - was.usedKey != keyBoxes * dm.numOfGoldKeyToSpecialPrize)
            return $"{now.usedKey - was.usedKey} keys were spent with {keyBoxes} special boxes opened";
        Add(ref coin, ref key, -(now.usedCoin - was.usedCoin), -(now.usedKey - was.usedKey), causes, "gift box");
        if (was.failCoins > 0 && now.failCoins == 0) Add(ref coin, ref key, was.failCoins, 0, causes, "hero already owned");

        int extraLivesByCoin = now.addHpCoinUses - was.addHpCoinUses;
        Add(ref coin, ref key, -DataManager.addHpCoinPrice * extraLivesByCoin, 0, causes, "extra life");
        // One that came and was used by the run starting in the same frame counts as come.
        if (!was.addHp && (now.addHp || events.extraLifeUsed))
        {
            bool bought = extraLivesByCoin > 0 || now.addHpAdUses > was.addHpAdUses;
            if (!bought && !Kept(AdsManager.rewardAddHp)) return "the extra life came without being bought";
        }
        if (was.addHp && !now.addHp && events.originalRunStarts == 0)
            return "the extra life was used up without a run of the main mode starting";

        for (int i = 0; i < events.gameContinues; i++)
        {
            Kept(AdsManager.rewardContinue);
            choices.Add(new[] { (0, 0), (-dm.continueGameCoin, 0) });
            causes.Add("continue");
        }
        for (int d = 0; d < MissionData.Rounds; d++)
        {
            if (was.clearRewards[d] && !now.clearRewards[d]) return $"the first-clear reward of {(GameDifficulty)d} was marked unpaid again";
            if (!was.clearRewards[d] && now.clearRewards[d]) Add(ref coin, ref key, clearCoins[d], clearKeys[d], causes, $"first clear of {(GameDifficulty)d}");
            if (was.missionTimes[d] != now.missionTimes[d])
                Add(ref coin, ref key, MissionManager.GetMissionRewardCoins((GameDifficulty)d), 0, causes, $"mission of {(GameDifficulty)d}");
        }
        if (!was.code0 && now.code0) Add(ref coin, ref key, couponCoins, 0, causes, "first coupon");
        if (!was.code1 && now.code1) Add(ref coin, ref key, couponCoins, 1, causes, "second coupon");
        if (!was.link && now.link) Add(ref coin, ref key, linkCoins, 0, causes, "link reward");
        // The store in memory completes a purchase as it starts.
        for (int i = was.purchases; i < now.purchases; i++)
        {
            var product = ProductCatalogue.Find(game.purchases.purchasesStarted[i]);
            if (product?.grant == ProductGrant.Coin) Add(ref coin, ref key, product.amount, 0, causes, product.id);
            if (product?.grant == ProductGrant.GoldKey) Add(ref coin, ref key, 0, product.amount, causes, product.id);
        }
        if (!was.tutorialRewarded && now.tutorialRewarded && was.tutorialPlayed)
            Add(ref coin, ref key, UIGuide.tutorialRewardCoin, 0, causes, "tutorial reward");
        if (was.freeGift != now.freeGift)
        {
            choices.Add(Gift(dm.freeGiftCoinNumMinMax, dm.freeGiftGoldKeyNum));
            causes.Add("free gift");
        }
        if (was.adGift != now.adGift)
        {
            Kept(AdsManager.rewardAdGift);
            owedGifts.Add(Gift(dm.adGiftCoinNumMinMax, dm.adGiftGoldKeyNum));
        }
        // The chance also goes at hero selection, where a doubling still owed is paid first.
        if (was.addRewardsChance && !now.addRewardsChance)
        {
            var doubled = (dm.currentPlayData.pickCoinCount, dm.currentPlayData.pickGoldKeyCount);
            bool owed = Kept(AdsManager.rewardAdditionalRewards);
            choices.Add(owed || events.charSelects == 0 ? new[] { doubled } : new[] { (0, 0), doubled });
            causes.Add("pickups doubled");
        }

        float time = ObjectPoolManager.instance!.Time.time;
        foreach (var (reward, dueBy) in promised)
            if (time > dueBy) return $"the reward {reward} of a watched video never came";

        var moved = (now.coin - was.coin, now.key - was.key);
        if (Explains(moved, coin, key, choices, 0, uncounted)) return null;
        // An owed ad gift is paid in some later frame.
        for (int g = 0; g < owedGifts.Count; g++)
            foreach (var (c, k) in owedGifts[g])
                if (Explains(moved, coin + c, key + k, choices, 0, uncounted))
                {
                    owedGifts.RemoveAt(g);
                    return null;
                }
        return $"the wallet moved by {moved.Item1} coins and {moved.Item2} keys; the causes seen " +
               $"({(causes.Count == 0 ? "none" : string.Join(", ", causes))}) give {coin} coins and {key} keys" +
               (uncounted == (0, 0) ? "" : $", and pickups of up to {uncounted.Item1} coins and {uncounted.Item2} keys");
    }

    // What the pool's pickups that left the field before their time were worth, since the last
    // frame, counting those that came and went within it (their time was set anew); the pool's
    // state is kept for the next.
    static (int, float) CoinWorth(Coin c) => (c.addCount, c.destroyTime);
    static (int, float) KeyWorth(GoldKey k) => (k.addCount, k.destroyTime);

    static int Left<T>(ObjectPool<T> pool, List<(bool active, int count, float until)> before, Func<T, (int count, float until)> read)
        where T : Component
    {
        int worth = 0;
        float now = ObjectPoolManager.instance!.Time.time;
        for (int i = 0; i < pool.Count; i++)
        {
            bool active = pool[i].gameObject.activeInHierarchy;
            var (count, until) = read(pool[i]);
            var was = i < before.Count ? before[i] : (active: false, count: 0, until: 0f);
            bool cameAndWent = until != was.until && now <= until;
            if (!active && ((was.active && now <= was.until) || cameAndWent)) worth += cameAndWent ? count : was.count;
            if (i < before.Count) before[i] = (active, count, until);
            else before.Add((active, count, until));
        }
        return worth;
    }

    static void Add(ref int coin, ref int key, int c, int k, List<string> causes, string cause)
    {
        if (c == 0 && k == 0) return;
        coin += c;
        key += k;
        causes.Add($"{cause} {c:+0;-0} coins {k:+0;-0} keys");
    }

    // A gift is coins in the range or the keys.
    static (int, int)[] Gift(System.Numerics.Vector2 coinRange, int keys)
    {
        var outcomes = new List<(int, int)> { (0, keys) };
        for (int c = (int)coinRange.X; c <= (int)coinRange.Y; c++) outcomes.Add((c, 0));
        return outcomes.ToArray();
    }

    static bool Explains((int coin, int key) moved, int coin, int key, List<(int coin, int key)[]> choices, int from,
        (int coin, int key) uncounted)
    {
        if (from == choices.Count)
        {
            int c = moved.coin - coin, k = moved.key - key;
            return c >= 0 && c <= uncounted.coin && k >= 0 && k <= uncounted.key;
        }
        foreach (var (c, k) in choices[from])
            if (Explains(moved, coin + c, key + k, choices, from + 1, uncounted)) return true;
        return false;
    }
}

// What the event bus carried during one frame (and between it and the last).
public sealed class FrameEvents
{
    public int gameStarts, originalRunStarts, gameContinues, charSelects;
    // Any event at all; a run of the main mode started with the bought extra life.
    public bool any, extraLifeUsed;

    public void Clear()
    {
        gameStarts = originalRunStarts = gameContinues = charSelects = 0;
        any = extraLifeUsed = false;
    }
}

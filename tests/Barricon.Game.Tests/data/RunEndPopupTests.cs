using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// What may come up over the result of a run: the first-clear reward (its gift and the
// "Difficulty clear" line naming the rounds paid), the round it opened, and the offer to take
// the run's pickups again. Each is shown when there is something to give, and never empty.
public class RunEndPopupTests
{
    // guide: the guide line's rounds (text keys, "" for no line); gift: what the gift overlay
    // shows ("" for nothing); bar: what the top bar shows (a text key, "" for nothing).
    public sealed record End(string name, Action<ScreensGame> play, string[] guide, string gift, string bar,
        Action<MemoryPreferenceStore>? save = null)
    {
        public override string ToString() => name;
    }

    static readonly End[] ends =
    {
        new("a first clear", g => g.ClearRound(GameDifficulty.Easy), new[] { "diff0006" }, "+500", ""),
        new("a first clear that opens a round and pays keys", g => g.ClearRound(GameDifficulty.Hell), new[] { "diff0009" }, "+2000 +1",
            "pop0004", p => p.SetBool("unlockHell", true)),
        // A clear marked but never paid (the game quit in the two seconds between) is paid before the
        // next run starts, so this run's result names only its own round.
        new("a clear with an earlier clear still unpaid", g => g.ClearRound(GameDifficulty.Normal), new[] { "diff0007" },
            "+1000", "pop0002", p => p.SetBool("levelClearEasy", true)),
        new("a second clear of the same round", g =>
        {
            g.ClearRound(GameDifficulty.Easy);
            UIGiftManager.instance!.CloseSelf();
            g.gm.CharSelect();
            g.ClearRound(GameDifficulty.Easy);
        }, Array.Empty<string>(), "", ""),
        new("a game over on the fifth level", g =>
        {
            g.gm.DifficultySelect();
            g.gm.PlayGame(GameDifficulty.Normal);
            for (int i = 0; i < 4; i++) g.gm.ClearLevel();
            Assert.Equal(5, g.gm.displayLevel);
            EndRun(g);
        }, Array.Empty<string>(), "", ""),
        new("the endless round past its fifth level", g =>
        {
            g.gm.DifficultySelect();
            g.gm.PlayGame(GameDifficulty.Infinite);
            for (int i = 0; i < 6; i++) g.gm.ClearLevel();
            EndRun(g);
        }, Array.Empty<string>(), "", ""),
        new("a game over on the first level", g =>
        {
            g.gm.DifficultySelect();
            g.gm.PlayGameEasy();
            EndRun(g);
        }, Array.Empty<string>(), "", ""),
    };

    public static TheoryData<string> Names() => Cases.Names(ends, e => e.name);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheResultShowsWhatTheRunPaidAndNothingWhenItPaidNothing(string name)
    {
        var e = ends.Single(x => x.name == name);
        var save = new MemoryPreferenceStore();
        e.save?.Invoke(save);
        var g = new ScreensGame(new TestGame(prefs: save));

        e.play(g);

        Assert.True(Shown(g.ui.gameOverUI));
        string guide = e.guide.Length == 0 ? "" : string.Join(' ', e.guide.Select(g.Text)) + "\n" + g.Text("pop0033");
        Assert.Equal(guide, g.GuideLine);
        Assert.Equal(e.gift, Gift());
        Assert.Equal(e.bar == "" ? "" : g.Text(e.bar), g.Bar);
    }

    // The offer to take the run's pickups again, by video, comes with something to double.
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    public void TheResultOffersThePickupsAgainOnlyAfterARunThatPickedSomethingUp(int coins, int keys, bool offered)
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        if (coins > 0) Touch(g, Spawned(() => SpawnManager.instance!.SpawnCoin(null, coins), Field.pools.coin));
        if (keys > 0) Touch(g, Spawned(() => SpawnManager.instance!.SpawnGoldKey(null), Field.pools.goldKey));
        Assert.Equal((coins, keys), (g.dm.GetDataPickCoinCount(), g.dm.GetDataPickGoldKeyCount()));
        EndRun(g);
        Assert.Equal(offered, Find(g.ui.gameOverUI!.transform, "MoreRewards") != null);
    }

    // The run ends, and the result and anything due after it come up.
    static void EndRun(ScreensGame g)
    {
        g.gm.GameOver();
        g.Seconds(3.1f);
    }

    static GameObject Spawned<T>(Action spawn, ObjectPool<T> pool) where T : Component
    {
        spawn();
        return Field.LastActive(pool).gameObject;
    }

    static void Touch(ScreensGame g, GameObject pickup)
    {
        pickup.transform.position = g.gm.player!.transform.position;
        g.Frames(2);
    }

    // What the gift overlay shows: one count, or the coins and then the keys.
    static string Gift()
    {
        var gifts = UIGiftManager.instance!;
        if (!gifts.gameObject.active) return "";
        if (gifts.giftGroupObject!.active) return gifts.addGiftCountText!.text;
        if (gifts.dualGiftGroupObject!.active) return gifts.dualGiftCountText1!.text + " " + gifts.dualGiftCountText2!.text;
        return "shown empty";
    }
}

/*
 * Checks when a to-do badge lights up, both as its flag and as its bullet object. Each test builds
 * a game, sets the badge's watch flags, then adds it to the scene and reads the result. The first
 * test covers the limits on a fresh badge, the second the delay before a wallet change shows.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class ToDoCheckerTests
{
    /// <summary>
    /// Rows come in pairs on either side of a limit: 1000 coins light the badge, 999 do not; a free
    /// gift opened 3600 s ago does, 3599 s does not.
    /// </summary>
    [Theory]
    [InlineData("normal box", 1000, 0, 0d, 0d, true)]
    [InlineData("normal box", 999, 0, 0d, 0d, false)]
    [InlineData("special box", 0, 1, 0d, 0d, true)]
    [InlineData("special box", 0, 0, 0d, 0d, false)]
    [InlineData("free gift", 0, 0, -3600d, 0d, true)]
    [InlineData("free gift", 0, 0, -3599d, 0d, false)]
    [InlineData("ad gift", 0, 0, 0d, -600d, true)]
    [InlineData("ad gift", 0, 0, 0d, -599d, false)]
    public void ToDoBadgeShowsWhenItsGiftCanBeTaken(string watched, int coins, int keys, double freeGiftAgo, double adGiftAgo, bool shown)
    {
        var store = new RecordingStore();
        store.SetInt("coin", coins);
        store.SetInt("goldKey", keys);
        // Gift times count back from the game's own start time, so the one-second margins hold
        // whenever the test runs.
        double now = Utility.ConvertToUnixTimestamp(DataGame.startTime);
        store.SetDouble("freeGiftOpenUtcTime", now + freeGiftAgo);
        store.SetDouble("adGiftOpenUtcTime", now + adGiftAgo);
        var g = new DataGame(store);

        var go = new GameObject("badge");
        var badge = go.AddComponent<ToDoChecker>();
        badge.toDoBullet = new GameObject("bullet");
        badge.isNormalBoxToDo = watched == "normal box";
        badge.isSpecialBoxToDo = watched == "special box";
        badge.isFreeGiftToDo = watched == "free gift";
        badge.isAdGiftToDo = watched == "ad gift";
        g.scene.Add(go);

        Assert.Equal(shown, badge.isToDo);
        Assert.Equal(shown, badge.toDoBullet.active);
    }

    [Fact]
    public void ToDoBadgeFollowsTheWalletOnceASecond()
    {
        var g = new DataGame();
        var go = new GameObject("badge");
        var badge = go.AddComponent<ToDoChecker>();
        badge.isNormalBoxToDo = true;
        g.scene.Add(go);
        Assert.False(badge.isToDo);
        g.dm.AddCoin(1000);
        g.Seconds(0.5f);
        Assert.False(badge.isToDo);
        // Brings the total to 1.1 s, past the one-second check that 0.5 s had not reached.
        g.Seconds(0.6f);
        Assert.True(badge.isToDo);
    }
}

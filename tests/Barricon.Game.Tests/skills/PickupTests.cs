/*
 * Checks that coins, gold keys and score points on the field are collected by a hero or a shield,
 * that the right counters rise, and that an untouched coin or score point goes away by itself. A
 * test first builds a game, because the pools, SpawnManager and DataManager are reached through
 * static members that the new game fills. It then spawns a pickup, moves it to a known place and
 * calls Touch, which brings a hero or a shield onto it and runs one frame. Results are read back
 * from DataManager and the pool counts.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class PickupTests
{
    /// <summary>
    /// Must lie out of reach of the hero's starting place: the coin size test leaves a coin here
    /// for 30 frames and still expects to collect it afterwards.
    /// </summary>
    static readonly Vector3 Spot = new(2f, 2f, 0f);

    // A shield of the hero's that stands apart from it, so a pickup can touch only the shield.
    static Shield ShieldApart(TestGame game, Player? owner, Vector3 at)
    {
        var go = new GameObject("TestShield") { tag = "Shield" };
        go.transform.localPosition = at;
        go.AddComponent<CircleCollider>().radius = 0.3f;
        var shield = go.AddComponent<Shield>();
        // The owner's side goes in with the owner, so a point taken by the second player's shield
        // scores for PlayerTeam2.
        if (owner != null) shield.SetInit(owner, Team.Player, owner.GetPlayerTeam());
        game.scene.Add(go);
        return shield;
    }

    /// <summary>
    /// Reads the pickup's position at the time of the call, so the pickup must already be in place.
    /// With byShield the hero stays where it is and just the shield overlaps; the single frame lets
    /// the contact take effect.
    /// </summary>
    static void Touch(TestGame game, GameObject pickup, bool byShield, Player hero)
    {
        if (byShield) ShieldApart(game, hero, pickup.transform.position);
        else hero.transform.position = pickup.transform.position;
        game.Frames(1);
    }

    static Coin ScatteredCoin(int value)
    {
        // No source transform is given, so the coin is not thrown from an enemy, and its position
        // is then overwritten with Spot.
        SpawnManager.instance!.SpawnCoin(null, value);
        var coin = Field.LastActive(Field.pools.coin);
        coin.transform.position = Spot;
        return coin;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinTouchedByTheHeroOrOnlyByItsShieldCounts(bool byShield)
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        var data = DataManager.instance!;
        // Taken before the coin exists, so the test compares growth instead of relying on the
        // starting totals.
        int coins = data.GetCoin(), picked = data.GetDataPickCoinCount();
        var coin = ScatteredCoin(1);
        Touch(game, coin.gameObject, byShield, hero);
        Assert.False(coin.gameObject.activeInHierarchy);
        Assert.Equal((coins + 1, picked + 1), (data.GetCoin(), data.GetDataPickCoinCount()));
        Assert.Equal(0, Field.pools.GetActiveCoinCount());
    }

    /// <summary>
    /// Size and flashing follow the coin's own value, not the doubled amount: a 50 coin keeps scale
    /// 2 whether it adds 50 or 100, and a doubled 1 coin stays at scale 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1f, false, 1)]
    [InlineData(1, true, 1f, false, 2)]
    [InlineData(5, false, 1.2f, true, 5)]
    [InlineData(10, false, 1.6f, true, 10)]
    [InlineData(50, false, 2f, true, 50)]
    [InlineData(50, true, 2f, true, 100)]
    public void ACoinsSizeAndFlashFollowItsValueAndOneHeroCollectsItDoubled(int value, bool doublingHero, float scale, bool flashes, int added)
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        // Has to precede the spawn, because colour and addCount are checked before anything
        // touches the coin.
        if (doublingHero) hero.indexName = Coin.DoublingHeroIndexName;
        var data = DataManager.instance!;
        int coins = data.GetCoin();
        var coin = ScatteredCoin(value);
        var sprite = coin.mySprites[0];
        Assert.Equal(new Vector3(scale, scale, 1f), coin.transform.localScale);
        Assert.Equal(doublingHero ? coin.doubleColor : coin.defaultColor, sprite.color);
        Assert.Equal(added, coin.addCount);

        // Collects the distinct colours seen over 30 frames: a flashing coin must show two, a
        // plain one keeps a single colour.
        var seen = new HashSet<Rgba>();
        for (int i = 0; i < 30; i++)
        {
            game.Frames(1);
            seen.Add(sprite.color);
        }
        Assert.Equal(flashes ? 2 : 1, seen.Count);

        Touch(game, coin.gameObject, false, hero);
        Assert.Equal(coins + added, data.GetCoin());
    }

    [Fact]
    public void ACoinLeftAloneGoesSevenSecondsAfterItAppearedEvenWhileGliding()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        var coin = Field.pools.GetPooledCoin()!;
        // Slows the glide so much that the coin is still more than 0.1 from its end when its life
        // runs out, which shows that the seven seconds do not wait for the landing.
        coin.moveSpeed = 0.001f;
        coin.transform.position = enemy.transform.position;
        coin.SetCoin(true, 1);
        coin.gameObject.SetActive(true);
        var end = coin.endPos;
        // The length is measured from the field's origin, not from the enemy the coin starts at.
        Assert.True(end.Length() <= coin.throwinsideUnitCircleWidth);

        // The two waits straddle the limit: present at 6.95 seconds, gone at 7.05.
        game.Seconds(6.95f);
        Assert.True(coin.gameObject.activeInHierarchy);
        var p = coin.transform.position;
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), end) > 0.1f, "still gliding");
        game.Seconds(0.1f);
        Assert.False(coin.gameObject.activeInHierarchy);
        Assert.Equal(0, Field.pools.GetActiveCoinCount());
    }

    [Fact]
    public void AThrownCoinGlidesASixteenthOfTheRestPerFrame()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        SpawnManager.instance!.SpawnCoin(enemy.transform, 1);
        var coin = Field.LastActive(Field.pools.coin);
        var before = new Vector2(coin.transform.position.X, coin.transform.position.Y);
        game.Frames(1);
        var after = new Vector2(coin.transform.position.X, coin.transform.position.Y);
        // With 1.6 left to go, for instance, the first frame covers 0.1.
        var expected = before + (coin.endPos - before) / 16f;
        Assert.Equal(expected.X, after.X, 4);
        Assert.Equal(expected.Y, after.Y, 4);

        // Ten paused frames must leave the position exactly as it was, so the glide depends on
        // game time and not on frames drawn.
        game.gm.PauseGame();
        game.Frames(10);
        Assert.Equal(after, new Vector2(coin.transform.position.X, coin.transform.position.Y));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AGoldKeyAddsOneOrTwoWithTheDoublingHero(bool doublingHero, int added)
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        if (doublingHero) hero.indexName = Coin.DoublingHeroIndexName;
        var data = DataManager.instance!;
        int keys = data.GetGoldKey();
        SpawnManager.instance!.SpawnGoldKey(null);
        var key = Field.LastActive(Field.pools.goldKey);
        Assert.False(key.isThrow);
        key.transform.position = Spot;
        Touch(game, key.gameObject, true, hero);
        Assert.Equal((keys + added, 0), (data.GetGoldKey(), Field.pools.GetActiveGoldKeyCount()));
        // Compared without a baseline, so it relies on the count starting at zero in a new game.
        // The count rises by the doubled amount, not by one per key.
        Assert.Equal(added, data.GetDataPickGoldKeyCount());
    }

    /// <summary>
    /// Values round down to a step: 1 to 4 keep 1, 5 to 9 keep 5, and 10 or more keep 10. The last
    /// column is the index of the one picture switched on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 5, 1)]
    [InlineData(9, 5, 1)]
    [InlineData(10, 10, 2)]
    [InlineData(25, 10, 2)]
    public void AScorePointShowsAndKeepsOneOfThreeValues(int given, int kept, int picture)
    {
        Field.QuietRun();
        var point = Field.pools.GetPooledPoint()!;
        point.SetInit(given);
        Assert.Equal(kept, point.pointNum);
        for (int i = 0; i < 3; i++) Assert.Equal(i == picture, point.numObjects[i].active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScorePointScoresForTheSideWhoseHeroOrShieldTakesIt(bool byShield)
    {
        var game = new TestGame(GameMode.PVP);
        game.gm.PVPCharSelect();
        // Both sides have to be ready before the match runs and player2 can be used.
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        var second = game.gm.player2!;
        SpawnManager.isSpawning = false;
        SpawnManager.instance!.SpawnPoint();
        var point = Field.pools.point[0].gameObject;
        point.transform.position = Spot;
        // Takes the first hero off the field, so that the score can come from the second side
        // alone.
        game.gm.player!.gameObject.SetActive(false);
        Touch(game, point, byShield, second);
        var data = DataManager.instance!;
        Assert.Equal((0, 1), (data.GetPvpScore(PlayerTeam.PlayerTeam1), data.GetPvpScore(PlayerTeam.PlayerTeam2)));
        Assert.False(point.activeInHierarchy);
    }

    [Fact]
    public void AScorePointLeftAloneGoesAfterSevenSeconds()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        SpawnManager.instance!.SpawnPoint();
        // In a new game the first spawned point sits in slot 0 of the pool.
        var point = Field.pools.point[0].gameObject;
        game.Seconds(6.95f);
        Assert.True(point.activeInHierarchy);
        game.Seconds(0.1f);
        Assert.False(point.activeInHierarchy);
    }
}

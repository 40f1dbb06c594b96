/*
 * Checks how enemies choose, aim and time their shots, and how they take damage, die and pay out.
 * Most tests start a quiet run, hide the hero so that it stays a target but cannot be hit, and
 * place one enemy at (0, 4) with StillEnemy. Random outcomes are fixed with Force before the call
 * that draws them. The level has to be set before the enemy spawns, since its hit points and level
 * are taken from it. The last test goes through the two-player mode, whose enemies follow other
 * rules.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class EnemyTests
{
    // draw: the forced unit value of the kind draw; null: the draw fires no bullet (laser aim
    // or charm).
    [Theory]
    [InlineData(GameDifficulty.Easy, false, 0.99, BulletType.LockOn)]
    [InlineData(GameDifficulty.Normal, false, 0.0, BulletType.Near)]
    [InlineData(GameDifficulty.Normal, false, 0.5, BulletType.LockOn)]
    [InlineData(GameDifficulty.Normal, false, 0.99, BulletType.Homing)]
    [InlineData(GameDifficulty.Hell, false, 2.5 / 7, BulletType.Homing)]
    [InlineData(GameDifficulty.Hell, false, 3.5 / 7, BulletType.NearFireworks)]
    [InlineData(GameDifficulty.Hell, false, 4.5 / 7, BulletType.LockOnFireworks)]
    [InlineData(GameDifficulty.Hell, false, 5.5 / 7, null)]
    [InlineData(GameDifficulty.Hell, false, 6.5 / 7, null)]
    [InlineData(GameDifficulty.Hell, true, 0.99, BulletType.LockOn)]
    public void AnEnemyDrawsAmongTheKindsItsLevelAllows(GameDifficulty round, bool dummy, double draw, BulletType? fired)
    {
        var game = Field.QuietRun(round);
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        enemy.isDummy = dummy;
        Assert.Equal(game.gm.difficultyLevels[(int)round], enemy.level);
        // The forced value picks a slot among equally likely kinds. With seven kinds at Hell, 3.5
        // / 7 lands in the middle of slot 3, NearFireworks; with three at Normal, 0.5 lands in
        // slot 1, LockOn. The half steps keep the draw clear of slot borders.
        game.scene.random.Force(draw);
        // Just past one second, so that the first shot has been fired and the next is still to
        // come.
        game.Seconds(1.05f);

        var shots = Field.ActiveBullets();
        if (fired == null) Assert.Empty(shots);
        else
        {
            var shot = Assert.Single(shots);
            Assert.Equal((fired.Value, Team.Enemy, false), (shot.type, shot.team, shot.isBounceMode));
        }
        // Holds for the draws without a bullet as well: they too must schedule the next attack.
        Assert.True(enemy.nextShootingTime > game.scene.clock.time + 1f);
    }

    [Fact]
    public void ShotsAimAtTheHeroScatteredOrExactlyAndHomingShotsFollowIt()
    {
        var game = Field.QuietRun(GameDifficulty.Normal);
        var hero = Field.HideHero(game);
        hero.transform.position = new Vector3(1f, -1f, 0f);
        var enemy = Field.StillEnemy();
        var from = enemy.transform.position;

        enemy.Shoot(BulletType.LockOn);
        var lockOn = Field.ActiveBullets().Single();
        // From (0, 4) to the hero at (1, -1) the direction is (1, -5), about -78.7 degrees. A
        // hidden hero still supplies its position as the target.
        var toHero = Vector2.Normalize(new Vector2(1f - from.X, -1f - from.Y));
        Assert.Equal(Field.AngleOf(toHero), Field.AngleOf(lockOn.transform.up), 2);
        Assert.InRange(lockOn.speed, 0.8f, 1.6f);

        enemy.Shoot(BulletType.Homing);
        var homing = Field.ActiveBullets().Single(b => b != lockOn);
        Assert.True(homing.isHomingShot);
        // A homing shot keeps the hero's transform and not a copied point, which lets it follow a
        // moving hero.
        Assert.Same(hero.transform, homing.targetT);
        Assert.InRange(homing.speed, 0.5f, 1.1f);
    }

    [Fact]
    public void AtLevelTwelveAnEnemyHasTwelveHitPointsTakesBulletPowerAndPaysForIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        game.gm.SetLevel(12);
        var enemy = Field.StillEnemy();
        Assert.Equal((12, 12), (enemy.hp, enemy.maxHp));
        var data = DataManager.instance!;
        int score = data.GetDataPlayScore();

        var strong = Field.Shot(Team.Player, BulletType.Near, enemy.transform.position, Vector3.Zero, 0.01f);
        // Set after Shot returns, so that the preparation of the bullet cannot replace it.
        strong.power = 10;
        game.Frames(1);
        Assert.False(strong.gameObject.activeInHierarchy);
        Assert.Equal(2, enemy.hp);
        // 2 of 12 hit points left: 2 / 12 = 0.1667.
        Assert.Equal(0.1667f, enemy.guageRnder!.fill, 3);
        Assert.Equal(enemy.demageBodyColor, enemy.sprRnders[0].color);
        game.Seconds(0.15f);
        Assert.Equal(enemy.defaultBodyColor, enemy.sprRnders[0].color);

        var own = Field.Shot(Team.Enemy, BulletType.Near, enemy.transform.position, Vector3.Zero, 0.01f);
        game.Frames(1);
        Assert.True(own.gameObject.activeInHierarchy);
        // The enemy's own shot was not used up by the overlap, so it is removed before the next
        // hero shot is tested.
        own.DestroySelf();

        Field.Shot(Team.Player, BulletType.NearFireworks, enemy.transform.position, Vector3.Zero, 0.01f);
        game.Frames(1);
        Assert.False(enemy.gameObject.activeInHierarchy);
        Assert.Equal(0, Field.pools.GetActiveEnemyCount());
        // 32 points in all: 20 from the two hits and 12 for the death, which pays the enemy's
        // level.
        Assert.Equal(score + 10 + 10 + 12, data.GetDataPlayScore());
    }

    [Fact]
    public void AHeroCharmHitsAnEnemyAndFliesOn()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        game.gm.SetLevel(12);
        var enemy = Field.StillEnemy();
        var charm = Field.Shot(Team.Player, BulletType.Charm, enemy.transform.position, Vector3.Zero, 0.01f, charm: true);
        game.Frames(1);
        Assert.Equal(12 - charm.defaultCharmPower, enemy.hp);
        // An ordinary bullet is spent by its hit; a charm takes off its own power and stays in
        // play.
        Assert.True(charm.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(7.9f, 1)]
    [InlineData(8.1f, 0)]
    public void AtLevelThirtyACoinDropsWhenTheChanceIsBelowEight(float chance, int coins)
    {
        var game = Field.QuietRun(GameDifficulty.Infinite);
        Field.HideHero(game);
        game.gm.SetLevel(30);
        var enemy = Field.StillEnemy();
        // The coin draw runs up to 100.1, so dividing by that makes it come out as the wanted
        // chance: 7.9 is below the limit of 8 and drops a coin, 8.1 is not.
        game.scene.random.Force(chance / 100.1);
        enemy.Dead(true);
        Assert.Equal(coins, Field.pools.GetActiveCoinCount());
        if (coins == 0) return;
        var coin = Field.LastActive(Field.pools.coin);
        Assert.True(coin.isThrow);
        Assert.Equal(new Vector2(0f, 4f), coin.startPos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClearingALevelOrContinuingKillsEveryEnemyWithItsRewards(bool clearLevel)
    {
        var game = Field.QuietRun(GameDifficulty.Normal);
        Field.HideHero(game);
        for (int i = 0; i < 3; i++) SpawnManager.instance!.SpawnEnemy();
        game.Frames(1);
        // 101 lies above the highest possible draw of 100.1, so a coin is certain for the three
        // enemies. They sit in the first three pool places because the game is new.
        for (int i = 0; i < 3; i++) Field.pools.enemy[i].defaultCoinDropProb = 101f;
        var data = DataManager.instance!;
        int score = data.GetDataPlayScore();
        if (clearLevel) game.gm.ClearLevel();
        else game.gm.GameContinue();
        Assert.Equal(0, Field.pools.GetActiveEnemyCount());
        // Three deaths at the round's level, with no points for hits because no bullet was
        // involved.
        Assert.Equal(score + 3 * game.gm.difficultyLevels[(int)GameDifficulty.Normal], data.GetDataPlayScore());
        Assert.Equal(3, Field.pools.GetActiveCoinCount());
    }

    [Fact]
    public void AFullBulletPoolSkipsTheShotAndTheNextShotIsStillDue()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        // Bouncing shots stay in play, so the pool remains full while the enemy's shot falls due.
        for (int i = 0; i < Field.pools.bullet.maxCount; i++)
            Field.Shot(Team.Enemy, BulletType.Near, Vector3.Zero, new Vector3(1f, 1f, 0f), 1f, bounce: true);
        Assert.Null(Field.pools.GetPooledBullet());

        game.Seconds(1.05f);
        Assert.Equal(200, Field.pools.GetActiveBulletCount());
        float due = enemy.nextShootingTime;
        // The skipped shot still moved the timer on: at shown level 1 the wait is at least 3
        // seconds, of which hardly any has passed.
        Assert.True(due > game.scene.clock.time + 1.9f);

        var freed = Field.pools.bullet[17];
        freed.DestroySelf();
        // Makes the enemy due at once. The bullet just freed is the one place left in the pool, so
        // finding it active near the enemy shows who fired it.
        enemy.nextShootingTime = game.scene.clock.time;
        game.Frames(1);
        Assert.True(freed.gameObject.activeInHierarchy);
        Assert.Equal(enemy.transform.position.Y, freed.transform.position.Y, 1);
    }

    [Theory]
    [InlineData(1, 3f, 7f)]
    [InlineData(2, 2f, 6f)]
    [InlineData(3, 2f, 5f)]
    [InlineData(4, 2f, 4f)]
    [InlineData(12, 2f, 4f)]
    public void ShotsComeFasterWithTheShownLevel(int displayLevel, float low, float high)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        enemy.displayLevel = displayLevel;
        float now = game.scene.clock.time;
        // 0 gives the shortest wait and a value just under 1 the longest. No frame runs between
        // the two calls, so both are measured from the same time. From shown level 4 on the range
        // stays at 2 to 4 seconds.
        game.scene.random.Force(0.0);
        enemy.SetNextShootingTime(0f);
        Assert.Equal(low, enemy.nextShootingTime - now, 3);
        game.scene.random.Force(0.9999999);
        enemy.SetNextShootingTime(0f);
        Assert.Equal(high, enemy.nextShootingTime - now, 3);
    }

    [Fact]
    public void InAMatchAnEnemyCirclesAtOneRadianFiresABouncingNearEveryTenSecondsAndCannotBeHurt()
    {
        var game = new TestGame(GameMode.PVP);
        // The match starts once both sides are ready, and readiness is toggled after character
        // selection. The heroes are hidden only then, so that they cannot interfere with the
        // enemy's shot.
        game.gm.PVPCharSelect();
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        game.gm.player!.gameObject.SetActive(false);
        game.gm.player2!.gameObject.SetActive(false);
        game.Seconds(5.05f);
        var enemy = Field.LastActive(Field.pools.enemy);
        Assert.True(enemy.isPvpMode);
        Assert.Equal(1f, enemy.moveSpeed);
        float angle = enemy.moveTimeCounter;
        game.Seconds(1f);
        Assert.Equal(angle + 1f, enemy.moveTimeCounter, 2);

        var shot = Assert.Single(Field.ActiveBullets());
        Assert.Equal((BulletType.Near, true, 4f), (shot.type, shot.isBounceMode, shot.speed));
        var p = new Vector2(shot.transform.position.X, shot.transform.position.Y);
        var dir = shot.transform.up;
        // The cross product of a point on the path and its unit direction is the path's distance
        // from the centre. From (0, 4) along (0.28, -0.96) it is 4 * 0.28 = 1.12, within the limit
        // of 2.
        float missOrigin = MathF.Abs(p.X * dir.Y - p.Y * dir.X);
        Assert.True(missOrigin <= 2f, $"aimed {missOrigin} from the centre");
        // Compared in whole seconds, because some frames have passed since the shot.
        Assert.Equal(10f, enemy.nextShootingTime - game.scene.clock.time, 0);

        int hp = enemy.hp;
        Field.Shot(Team.Player, BulletType.NearFireworks, enemy.transform.position, Vector3.Zero, 0.01f);
        game.Frames(1);
        Assert.Equal(hp, enemy.hp);
    }
}

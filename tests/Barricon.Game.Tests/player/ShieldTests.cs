/*
 * Checks what the hero's shield does with whatever touches it: bullets turned back, shots let
 * through, pickups collected, and the score, freeze and colour flash that go with a block. Tests
 * place an object at ShieldPoint, step a frame so the contact is handled, then read the bullet,
 * the hero and the shared play data in DataManager. What a block does depends on the game mode, so
 * some tests start outside the main mode. The hero stands at the origin in these runs, which lets
 * the shield's position serve as the outward direction.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class ShieldTests
{
    /// <summary>
    /// The shield's world position moves with the hero's rotation, so it has to be read after the
    /// hero is turned.
    /// </summary>
    static Vector3 ShieldPoint(Player hero) => hero.shieldObj!.transform.position;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void AnEnemyBulletBouncesStraightAwayFromTheHeroAsAPlayerBulletAtSpeedFive(float facing)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.transform.rotation = facing;
        var at = ShieldPoint(hero);
        // Turned by 180 degrees from the facing, the bullet flies straight at the hero, so a
        // correct bounce exactly reverses it.
        var bullet = game.Shot(Team.Enemy, BulletType.Near, at, rotation: facing + 180f);
        game.Frames(1);
        Assert.Equal(Team.Player, bullet.team);
        Assert.Equal(PlayerTeam.PlayerTeam1, bullet.playerTeam);
        Assert.False(bullet.isBounceMode);
        Assert.Equal(5f, bullet.speed);
        var outwards = Vector2.Normalize(new Vector2(at.X, at.Y));
        Assert.Equal(outwards.X, bullet.transform.up.X, 3);
        Assert.Equal(outwards.Y, bullet.transform.up.Y, 3);
        Assert.Equal(1, DataManager.instance!.GetDataPlayScore());
        Assert.Equal(1, DataManager.instance.currentPlayData.blockingCount);
        Assert.Equal(hero.maxHp, hero.hp);
    }

    [Fact]
    public void ABouncedBulletFliesOutAndHitsAnEnemyOnItsWay()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        SpawnManager.instance!.SpawnEnemy();
        var enemy = ObjectPoolManager.instance!.enemy[0].GetComponent<Enemy>()!;
        // Without this the enemy would circle away from the bullet's path; it has to stay at (0,
        // 3), straight above the hero.
        enemy.StopCircularMovement();
        enemy.transform.position = new Vector3(0f, 3f, 0f);
        int hp = enemy.hp;
        var bullet = game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero), rotation: 180f);
        game.Frames(1);
        var from = bullet.transform.position;
        game.Frames(12);
        // Speed 5 for 12 frames at 60 a second is 5 * 12 / 60 = 1 unit straight up.
        Assert.Equal(from.Y + 5f * 12f / 60f, bullet.transform.position.Y, 2);
        // Another 24 frames add 2 units, 3 in all from the shield, enough to reach the enemy at Y
        // 3.
        game.Frames(24);
        Assert.False(bullet.gameObject.activeInHierarchy);
        // The hit may have killed the enemy, and then it is its being switched off that counts,
        // not its hit points.
        Assert.True(enemy.hp < hp || !enemy.gameObject.activeInHierarchy);
    }

    [Fact]
    public void APickupTouchingOnlyTheShieldIsCollectedByItsHero()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var spawner = SpawnManager.instance!;
        var pools = ObjectPoolManager.instance!;
        var data = DataManager.instance!;
        int coins = data.GetCoin();
        spawner.SpawnCoin(null, 1);
        var coin = pools.coin[0];
        // Shifted outwards by 0.15, the pickup touches the shield and not the hero's body, so
        // collecting it must go through the shield.
        coin.transform.position = ShieldPoint(hero) + new Vector3(0f, 0.15f, 0f);
        spawner.SpawnSkillPoint();
        var skill = pools.skillPoint[0];
        skill.transform.position = ShieldPoint(hero) + new Vector3(0.2f, 0.15f, 0f);
        game.Frames(1);
        Assert.False(coin.gameObject.activeInHierarchy);
        Assert.False(skill.gameObject.activeInHierarchy);
        Assert.Equal(coins + 1, data.GetCoin());
        Assert.Equal(skill.skillPointNum, hero.skillPoint);
    }

    [Fact]
    public void EveryBlockStopsTheHeroForAMoment()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero));
        // The hero is being steered, yet its speed in force must be 0 during the freeze, which is
        // over three frames later.
        game.Steer(0f, 1f);
        game.Frames(1);
        Assert.True(hero.isFreezeMode);
        Assert.Equal(0f, hero.movementSpeed);
        game.Frames(3);
        Assert.False(hero.isFreezeMode);
        Assert.Equal(hero.moveSpeed, hero.movementSpeed);
    }

    [Fact]
    public void ABlockFlashesTheShieldYellowForATenthOfASecond()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var sprite = hero.shieldObj!.mySpriteRenderer!;
        var normal = sprite.color;
        game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero));
        game.Frames(1);
        Assert.Equal(Rgba.yellow, sprite.color);
        // With the frame already stepped, this is just under 0.1 seconds after the block; the next
        // step takes it to about 0.13.
        game.Seconds(0.08f);
        Assert.Equal(Rgba.yellow, sprite.color);
        game.Seconds(0.04f);
        Assert.Equal(normal, sprite.color);
    }

    [Fact]
    public void OverlappingFlashesEachEndWithTheNormalColour()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var sprite = hero.shieldObj!.mySpriteRenderer!;
        var normal = sprite.color;
        game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero));
        game.Frames(1);
        game.Seconds(0.05f);
        // The second block comes about four frames after the first. At the final check the first
        // flash is some 0.117 seconds old and over, the second only 0.05.
        game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero));
        game.Frames(1);
        Assert.Equal(Rgba.yellow, sprite.color);
        // The first block's flash ends first and already brings the normal colour back.
        game.Seconds(0.05f);
        Assert.Equal(normal, sprite.color);
        Assert.Equal(2, DataManager.instance!.GetDataPlayScore());
    }

    [Theory]
    [InlineData(BulletType.Charm)]
    [InlineData(BulletType.Laser)]
    public void CharmsAndLasersPassThroughTheShield(BulletType type)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var shot = game.Shot(Team.Enemy, type, ShieldPoint(hero));
        game.Frames(1);
        Assert.Equal(Team.Enemy, shot.team);
        Assert.False(hero.isFreezeMode);
        Assert.Equal(0, DataManager.instance!.GetDataPlayScore());
    }

    [Fact]
    public void OwnSideAndNeutralBulletsAreLeftAlone()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        // A bounce would turn a bullet to face straight out, 0 degrees here, so a kept angle of 30
        // shows it was not touched.
        var own = game.Shot(Team.Player, BulletType.Near, ShieldPoint(hero), rotation: 30f);
        var neutral = game.Shot(Team.All, BulletType.Near, ShieldPoint(hero) + new Vector3(0.1f, 0, 0), rotation: 30f);
        game.Frames(1);
        Assert.Equal(30f, own.transform.rotation, 3);
        Assert.Equal(30f, neutral.transform.rotation, 3);
        Assert.False(hero.isFreezeMode);
    }

    [Fact]
    public void OutsideTheMainModeABlockedBulletStaysHostileAndRebounds()
    {
        var game = new TestGame(GameMode.Train);
        var hero = game.StartRun();
        var bullet = game.Shot(Team.Enemy, BulletType.Near, ShieldPoint(hero), rotation: 180f);
        // Differs from the 5 a main-mode block gives, so that a kept speed can be told from a
        // reset one.
        bullet.speed = 2f;
        game.Frames(1);
        Assert.Equal(Team.Enemy, bullet.team);
        Assert.True(bullet.isBounceMode);
        Assert.Equal(2f, bullet.speed);
        Assert.Equal(1f, bullet.transform.up.Y, 3);
        Assert.Equal(1, DataManager.instance!.GetDataPlayScore());
    }

    [Fact]
    public void InAMatchTheOtherSidesBulletIsTakenOverWithoutScore()
    {
        var game = new TestGame(GameMode.PVP);
        var (hero, _) = game.StartMatch();
        // Both sides of a match fire Team.Player bullets, so it is the PlayerTeam that marks this
        // one as hostile and that changes hands in the block.
        var bullet = game.Shot(Team.Player, BulletType.Near, ShieldPoint(hero), PlayerTeam.PlayerTeam2, 180f);
        game.Frames(1);
        Assert.Equal(Team.Player, bullet.team);
        Assert.Equal(PlayerTeam.PlayerTeam1, bullet.playerTeam);
        Assert.True(hero.isFreezeMode);
        // The freeze still applies in a match, but the block is not counted and the shield does
        // not flash.
        Assert.Equal(0, DataManager.instance!.currentPlayData.blockingCount);
        Assert.NotEqual(Rgba.yellow, hero.shieldObj!.mySpriteRenderer!.color);
    }

    [Fact]
    public void AShieldKnowsItsHeroAndFindsOneWhenItHasNone()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var shield = hero.shieldObj!;
        Assert.Same(hero, shield.GetPlayer());
        shield.player = null;
        // Asked before GetPlayer, while the reference is still empty, so the side too must be
        // found by way of a lookup.
        Assert.Equal(PlayerTeam.PlayerTeam1, shield.GetPlayerTeam());
        Assert.Same(hero, shield.GetPlayer());
    }
}

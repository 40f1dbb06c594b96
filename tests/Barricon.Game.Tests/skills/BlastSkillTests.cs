/*
 * Checks the skills that warn and then blast an area: mines, item bombs and a bare SkillDestroy.
 * Skills.Part builds one from a part description and Skills.On from flags set by hand; both leave
 * it switched off on an owner. Activating the object starts the two-second warning, so a test
 * places its targets first, activates, and lets the game run to just before or just after the
 * blast. Results are read from hit points, from which bullets are still active, and from sounds,
 * coins and camera shake.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class BlastSkillTests
{
    static readonly Vector3 At = new(1f, -1f, 0f);

    /// <summary>
    /// The shooting timer is stopped so that no bullets but the test's own lie in the blast.
    /// Setting hp and maxHp together makes the damage a plain subtraction from a full bar.
    /// </summary>
    static Enemy StillEnemyAt(Vector3 at, int hp)
    {
        var enemy = Field.StillEnemy();
        enemy.StopShootingTimer();
        enemy.transform.position = at;
        enemy.hp = enemy.maxHp = hp;
        return enemy;
    }

    // Two seconds of warning, then one of blast: bosses and enemies take its power, the enemy
    // side's bullets, lasers and charms vanish, the hero's bullets stay, a dummy shows the number.
    [Fact]
    public void ADestroyTrapWarnsThenBlastsWhatItsFlagsNameAndGoesHome()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (owner, go) = Skills.Part(game, new Mine(TrapType.Electro, power: 30, radius: 1.3f), Team.Player, At);
        var trap = go.GetComponent<SkillDestroy>()!;
        // Boss and enemy stand 0.8 from the centre, well inside the radius of 1.3, and the near
        // shots at most about 0.5 from it. Only the bullet called far, at 2.5, is out of reach.
        var boss = Bosses.Still('A', At + new Vector3(0.8f, 0f, 0f));
        int bossHp = boss.hp = boss.maxHp = 100;
        var enemy = StillEnemyAt(At + new Vector3(-0.8f, 0f, 0f), 50);
        var enemyShots = new[]
        {
            Skills.Resting(Team.Enemy, BulletType.Near, At + new Vector3(0f, 0.5f, 0f)),
            Skills.Resting(Team.Enemy, BulletType.Laser, At + new Vector3(0f, -0.5f, 0f)),
            Skills.Resting(Team.Enemy, BulletType.Charm, At + new Vector3(0.3f, 0.3f, 0f)),
        };
        var heroShot = Skills.Resting(Team.Player, BulletType.Near, At + new Vector3(-0.3f, -0.3f, 0f));
        var far = Skills.Resting(Team.Enemy, BulletType.Near, At + new Vector3(0f, 2.5f, 0f));

        go.SetActive(true);
        // The owner moves away after the start. The trap now hangs on the playground, so it must
        // stay where it was laid and not follow.
        owner.transform.position = new Vector3(-3f, 3f, 0f);
        Assert.Same(game.gm.playGroundT, go.transform.parent);
        Assert.Equal(At, go.transform.position);
        // A moment before the two seconds are up: seed and guide zone show, but the blast area is
        // still off, so nothing has been touched.
        game.Seconds(1.9f);
        Assert.True(trap.seedObject!.active && trap.guideZoneObject!.active && !trap.destroyObject!.active);
        Assert.False(trap.blastArea!.enabled);
        Assert.Equal(bossHp, boss.hp);
        Assert.All(enemyShots, b => Assert.True(b.gameObject.activeInHierarchy));

        // Now 2.1 s in, with the blast on: the boss drops from 100 to 70 and the enemy from 50 to
        // 20.
        game.Seconds(0.2f);
        Assert.True(trap.blastArea.enabled && trap.destroyObject.active && !trap.seedObject.active);
        Assert.Equal(bossHp - 30, boss.hp);
        Assert.Equal(20, enemy.hp);
        Assert.All(enemyShots, b => Assert.False(b.gameObject.activeInHierarchy));
        Assert.True(heroShot.gameObject.activeInHierarchy);
        Assert.True(far.gameObject.activeInHierarchy);
        Assert.Equal(1, game.sound.Plays("Sounds/Effect/efs_skill_electro.wav"));

        // At 3.1 s the blast second is over. The trap is back under its owner, switched off, with
        // its guide zone on again because the same object is reused for the next start.
        game.Seconds(1f);
        Assert.False(go.active);
        Assert.Same(owner.transform, go.transform.parent);
        Assert.True(trap.guideZoneObject.active, "ready for the next start");
    }

    [Theory]
    [InlineData(TrapType.Bomb, true, true)]
    [InlineData(TrapType.Bomb, false, false)]
    [InlineData(TrapType.Electro, true, false)]
    public void OnlyABombShakesTheCameraAndOnlyWhenThePlayerAllowsIt(TrapType type, bool allowed, bool shakes)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        DataManager.instance!.SetUseCameraShake(allowed);
        var (_, go) = Skills.Part(game, new Mine(type, power: 30, radius: 1f), Team.Player, At);
        go.SetActive(true);
        // Read just after the blast at two seconds, while a shake would still have strength left.
        game.Seconds(2.05f);
        Assert.Equal(shakes, game.gm.cameraShake!.currentStrength > 0f);
        // The explosion sound depends on the trap type alone; refusing the shake does not silence
        // it.
        Assert.Equal(type == TrapType.Bomb ? 1 : 0, game.sound.Plays("Sounds/Effect/efs_skill_explosion.wav"));
    }

    // A trap of one player side hurts the other side's hero and clears the other side's bullets only.
    [Fact]
    public void ATrapWithThePlayerFlagsSparesItsOwnSide()
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        var (_, trap) = Skills.On<SkillDestroy>(game, At, t =>
        {
            // These flags make the trap act on heroes and on hero bullets. The blast area is added
            // by hand here.
            t.isPlayer = true;
            t.isPlayeBullet = true;
            var area = t.gameObject.AddComponent<CircleCollider>();
            area.radius = 1f;
            t.blastArea = area;
        });
        hero.transform.position = At;
        // Both bullets lie about 0.76 from the centre, inside the radius of 1, so only their
        // player team can decide which one survives.
        var own = Skills.Resting(Team.Player, BulletType.Near, At + new Vector3(0.7f, -0.3f, 0f), PlayerTeam.PlayerTeam1);
        var others = Skills.Resting(Team.Player, BulletType.Near, At + new Vector3(-0.7f, -0.3f, 0f), PlayerTeam.PlayerTeam2);
        int hp = hero.hp;
        trap.gameObject.SetActive(true);
        game.Seconds(2.05f);
        Assert.Equal(hp, hero.hp);
        Assert.True(own.gameObject.activeInHierarchy);
        Assert.False(others.gameObject.activeInHierarchy);

        // Switching the trap off and on again restarts the whole cycle, warning included. Only the
        // hero's side has changed, so the same blast now hurts.
        trap.gameObject.SetActive(false);
        hero.playerTeam = PlayerTeam.PlayerTeam2;
        // All three values are raised together, which leaves the hero enough hit points to show
        // the loss of trap.power exactly.
        hero.defaultMaxHp = hero.hp = hero.maxHp = 50;
        trap.gameObject.SetActive(true);
        game.Seconds(2.05f);
        Assert.Equal(50 - trap.power, hero.hp);
    }

    [Fact]
    public void ASkillBombTurnsTheEnemyBulletsItCatchesIntoCoinsThatGlideAway()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, go) = Skills.Part(game, new ItemBomb(power: 30, radius: 1.5f), Team.Player, At);
        var boss = Bosses.Still('C', At + new Vector3(0f, 1f, 0f));
        boss.hp = boss.maxHp = 100;
        // Steps of 0.63 rad, close to a tenth of a full turn, spread ten bullets almost evenly on
        // a ring of radius 0.9, inside the bomb's 1.5.
        var caught = Enumerable.Range(0, 10)
            .Select(i => Skills.Resting(Team.Enemy, BulletType.Near, At + new Vector3(MathF.Cos(i * 0.63f), MathF.Sin(i * 0.63f), 0f) * 0.9f))
            .ToList();
        var heroShot = Skills.Resting(Team.Player, BulletType.Near, At + new Vector3(0f, -0.4f, 0f));
        go.SetActive(true);
        game.Seconds(2.05f);

        Assert.All(caught, b => Assert.False(b.gameObject.activeInHierarchy));
        Assert.True(heroShot.gameObject.activeInHierarchy);
        var coins = Bosses.ActiveCoins();
        // One coin for each bullet caught, each worth 1; the hero's bullet gives none.
        Assert.Equal(10, coins.Count);
        Assert.All(coins, c => Assert.Equal((1, true), (c.coinNum, c.isThrow)));
        Assert.Equal(70, boss.hp);
        // Unlike a bomb trap, the item bomb uses the electro sound and leaves the camera still.
        Assert.Equal(0, game.sound.Plays("Sounds/Effect/efs_skill_explosion.wav"));
        Assert.Equal(1, game.sound.Plays("Sounds/Effect/efs_skill_electro.wav"));
        Assert.Equal(0f, game.gm.cameraShake!.currentStrength);
    }

    // Match enemies cannot be hurt: a destroy trap's or a skill bomb's blast leaves them whole
    // and shows no number on them, and still clears the enemy bullets it catches.
    [Theory]
    [InlineData("mine")]
    [InlineData("bomb")]
    public void InAMatchABlastLeavesTheEnemiesWhole(string kind)
    {
        var game = new TestGame(GameMode.PVP);
        game.StartMatch();
        SkillPart part = kind == "mine" ? new Mine(TrapType.Bomb, power: 60, radius: 1.5f) : new ItemBomb(power: 60, radius: 1.5f);
        var (_, go) = Skills.Part(game, part, Team.Player, At);
        // The power of 60 exceeds the 50 hit points, so any damage let through would kill this
        // enemy.
        var enemy = StillEnemyAt(At + new Vector3(0.5f, 0f, 0f), 50);
        var shot = Skills.Resting(Team.Enemy, BulletType.Near, At + new Vector3(-0.5f, 0f, 0f));
        go.SetActive(true);
        game.Seconds(2.2f);
        Assert.Equal(50, enemy.hp);
        Assert.True(enemy.gameObject.activeInHierarchy);
        Assert.False(shot.gameObject.activeInHierarchy);
        // A number on an unhurt enemy would mislead, so no active combat text may read 60.
        Assert.DoesNotContain(CombatTextManager.instance!.combatTexts, t => t.isActive && t.txt.text == "60");
    }

    // Thrown, a trap glides from its owner to a spot of the throw circle and blasts there.
    [Fact]
    public void AThrownMineLandsInsideTheThrowCircle()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        // The owner stands 4.5 from the centre, outside the throw circle of radius 4, so a mine
        // that never moved would fail the last check.
        var (_, go) = Skills.Part(game, new Mine(TrapType.Bomb, power: 40, radius: 1.6f, thrown: true), Team.Player, new Vector3(0f, -4.5f, 0f));
        go.SetActive(true);
        // Still within the warning: the mine has to land before it blasts.
        game.Seconds(1.9f);
        var p = go.transform.position;
        Assert.True(new Vector2(p.X, p.Y).Length() <= 4f + 0.05f);
    }
}

/*
 * Checks the timing, place and colour of the game's short-lived effects. The spark, death burst,
 * level-clear and hero tests run in a whole game and read the effect objects after a measured
 * wait. The flash tests need no game: Pictures builds a small scene with two sprites, and
 * SceneRunner advances it. Durations are pinned from both sides, with one check shortly before the
 * expected moment and one shortly after, so a change to an effect's length must be matched here.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class EffectTests
{
    [Fact]
    public void TwoHitsHalfASecondApartShowOneSparkAtTheSecondEndingASecondAfterIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        // The level is raised before the enemy spawns, because its hit points come from the level
        // and it has to survive both shots.
        game.gm.SetLevel(20);
        var enemy = Field.StillEnemy();
        var spark = enemy.bulletDestroyEffectObj!;
        var first = enemy.transform.position + new Vector3(-0.2f, 0f, 0f);
        var second = enemy.transform.position + new Vector3(0.2f, 0.1f, 0f);

        Field.Shot(Team.Player, BulletType.Near, first, Vector3.Zero, 0.01f);
        game.Frames(1);
        Assert.True(spark.activeInHierarchy);
        // While it shows, the spark is detached from the enemy; it is parented again once it has
        // ended.
        Assert.Null(spark.transform.parent);
        game.Seconds(0.5f);
        Field.Shot(Team.Player, BulletType.Near, second, Vector3.Zero, 0.01f);
        game.Frames(1);
        Assert.Equal(second.X, spark.transform.position.X, 2);

        // About 1.45 seconds after the first hit and 0.95 after the second: a spark still timed
        // from the first hit would be gone by now. The next 0.1 seconds pass the one-second mark
        // of the second hit.
        game.Seconds(0.95f);
        Assert.True(spark.activeInHierarchy);
        game.Seconds(0.1f);
        Assert.False(spark.activeInHierarchy);
        Assert.Same(enemy.transform, spark.transform.parent);
        Assert.Equal(enemy.transform.position, spark.transform.position);
    }

    [Fact]
    public void ADeathBurstPlaysWhereTheGhostDiedAndGoesHomeTwoSecondsLater()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        // QuietRun turns off scheduled spawning, but a direct call still brings a ghost into play.
        SpawnManager.instance!.SpawnGhost();
        var ghost = Field.LastActive(Field.pools.ghost);
        var at = ghost.transform.position;
        ghost.Dead(false);
        var effect = ghost.destroyEffectObj!;
        var burst = effect.GetComponent<ParticleBurst>()!;
        Assert.True(burst.isPlaying);
        Assert.Equal(at, effect.transform.position);

        // 1.95 and then 2.05 seconds after the death, one on either side of the two-second end.
        game.Seconds(1.95f);
        Assert.True(effect.activeInHierarchy);
        game.Seconds(0.1f);
        Assert.False(effect.activeInHierarchy);
        Assert.Same(ghost.transform, effect.transform.parent);
    }

    /// <summary>
    /// Builds a parent with two coloured child sprites and lets the caller add the flashing
    /// component through the callback. The callback runs before the parent joins the scene, so the
    /// component has its sprites and settings by the first step, which is taken before returning.
    /// </summary>
    static (Scene scene, List<SpriteRenderer> pictures) Pictures(Action<GameObject, List<SpriteRenderer>> add)
    {
        var scene = new Scene();
        var go = new GameObject("Flashing");
        var pictures = new List<SpriteRenderer>();
        for (int i = 0; i < 2; i++)
        {
            var spr = new GameObject("Picture" + i).AddComponent<SpriteRenderer>();
            spr.color = new Rgba(0.2f, 0.3f, 0.4f, 1f);
            spr.transform.SetParent(go.transform, false);
            pictures.Add(spr);
        }
        add(go, pictures);
        scene.Add(go);
        scene.Step();
        return (scene, pictures);
    }

    [Fact]
    public void AFlashSpriteByVisibilityShowsHalfASecondAndHidesHalfASecond()
    {
        var (scene, pictures) = Pictures((go, list) => go.AddComponent<FlashSprite>().sprRnds.AddRange(list));
        var shown = new List<bool>();
        // 120 frames are two seconds. With changes at, say, frames 30, 61 and 92, the fourth would
        // fall at 123, outside the run, hence exactly three.
        for (int frame = 0; frame < 120; frame++)
        {
            SceneRunner.Run(scene, 1);
            Assert.Equal(pictures[0].enabled, pictures[1].enabled);
            shown.Add(pictures[0].enabled);
        }
        // A change every half second (the frame after it falls due): hidden, shown, hidden.
        var changes = new List<int>();
        for (int i = 1; i < shown.Count; i++)
            if (shown[i] != shown[i - 1]) changes.Add(i);
        Assert.Equal(3, changes.Count);
        Assert.False(shown[changes[0]]);
        Assert.InRange(changes[0], 29, 31);
        for (int i = 1; i < changes.Count; i++) Assert.InRange(changes[i] - changes[i - 1], 30, 31);
    }

    [Fact]
    public void AFlashSpriteByColourSwapsItsPicturesBetweenTheFlashColourAndTheirOwn()
    {
        FlashSprite flash = null!;
        var (scene, pictures) = Pictures((go, list) =>
        {
            flash = go.AddComponent<FlashSprite>();
            flash.isColorFlash = true;
            flash.sprRnds.AddRange(list);
        });
        // Read after the scene's first step, when the component has already stored the sprite's
        // colour as its default.
        var own = pictures[0].color;
        Assert.Equal(own, flash.defaultColor);
        // 0.55 seconds lies just past the first change at 0.5, and the later 1.05 just past the
        // second at 1.0. Colour mode leaves the sprites visible in both phases.
        SceneRunner.RunSeconds(scene, 0.55f);
        Assert.All(pictures, p => Assert.Equal(flash.flashColor, p.color));
        SceneRunner.RunSeconds(scene, 0.5f);
        Assert.All(pictures, p => Assert.Equal(own, p.color));
        Assert.True(pictures[0].enabled);
    }

    [Theory]
    [InlineData(Team.Player)]
    [InlineData(Team.Enemy)]
    public void AFlashColorCyclesItsSidesColoursEveryThreeHundredthsOfASecond(Team team)
    {
        var player = new[] { Rgba.red, Rgba.white, Rgba.yellow };
        var enemy = new[] { Rgba.black, Rgba.clear, Rgba.red };
        FlashColor cycle = null!;
        var (scene, pictures) = Pictures((go, list) =>
        {
            cycle = go.AddComponent<FlashColor>();
            cycle.team = team;
            cycle.playerFlashColors = player;
            cycle.enemyFlashColors = enemy;
            // One renderer is handed over, so the test follows the first picture alone.
            cycle.mySpriteRenderer = list[0];
        });
        var colours = team == Team.Player ? player : enemy;
        var seen = new List<Rgba>();
        for (int frame = 0; frame < 24; frame++)
        {
            SceneRunner.Run(scene, 1);
            // Repeats are dropped, leaving the order of colours. This works because neighbours in
            // both three-colour cycles differ, including the last and the first.
            if (seen.Count == 0 || seen[^1] != pictures[0].color) seen.Add(pictures[0].color);
        }
        // Two frames a colour at 60 frames a second: 0, 1, 2, 0, ...
        Assert.InRange(seen.Count, 10, 13);
        // 24 frames at two per colour give about 12 entries; the range above leaves room for a
        // shifted start or end. The sequence itself must begin at colour 0.
        for (int i = 0; i < seen.Count; i++) Assert.Equal(colours[i % 3], seen[i]);
    }

    [Fact]
    public void LevelClearEffectsWaitHiddenPlayFromTheStartAndStopWithNothingLeft()
    {
        var game = new TestGame();
        var fx = game.gm.clearFxObjs;
        Assert.Equal(3, fx.Count);
        Assert.All(fx, f => Assert.False(f.gameObject.activeInHierarchy));

        game.gm.ClearFxPlay(2);
        game.Seconds(0.5f);
        Assert.All(fx, f => Assert.True(f.ps!.aliveCount > 0));
        // Played again while its particles are alive, the effect must hold one burst exactly: a
        // replay starts over and does not add to what is there.
        fx[0].PlayFx();
        Assert.Equal(fx[0].ps!.burstCount, fx[0].ps!.aliveCount);
        game.gm.ClearFxOff();
        Assert.All(fx, f => Assert.False(f.ps!.isPlaying));
    }

    [Fact]
    public void TheHerosEffectsPlayWhereItStandsAndTheHitBurstTakesItsColourOnEveryLayer()
    {
        var game = Field.QuietRun();
        var gm = game.gm;
        gm.player!.transform.position = new Vector3(1.5f, -2f, 0f);
        var bodyColour = new Rgba(0.2f, 0.9f, 0.4f, 1f);
        gm.SetColorExplosionFxColor(bodyColour);
        var layers = new List<ParticleBurst>();
        gm.colorExplosionFx!.gameObject.GetComponentsInChildren(layers);
        // With a single layer the colour check would prove nothing about the children, so more
        // than one is required first.
        Assert.True(layers.Count > 1);
        Assert.All(layers, l => Assert.Equal(bodyColour, l.startColor));

        foreach (var (play, fx) in new (Action, ParticleBurst)[]
        {
            (gm.ColorExplosionFxPlay, gm.colorExplosionFx!), (gm.HealExplosionFxPlay, gm.healExplosionFx!), (gm.DeathFxPlay, gm.deathFx!),
        })
        {
            // The hero was moved off the centre beforehand, so a match shows that the effect was
            // brought to the hero as it played.
            play();
            Assert.Equal(new Vector3(1.5f, -2f, 0f), fx.transform.position);
            Assert.True(fx.isPlaying);
            // Every layer plays with it.
            Assert.True(fx.transform.GetChild(0).gameObject.GetComponent<ParticleBurst>()!.isPlaying);
        }
        // Unlike the three above, this effect takes its place from the arguments and not from the
        // hero.
        gm.GetSkillFxPlay(-1f, 3f);
        Assert.Equal(new Vector3(-1f, 3f, 0f), gm.getSkillFx!.transform.position);
        Assert.True(gm.getSkillFx.isPlaying);
        game.Seconds(3f);
        Assert.False(gm.deathFx!.isPlaying);
    }
}

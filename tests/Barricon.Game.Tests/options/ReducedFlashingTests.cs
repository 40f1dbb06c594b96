using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// Reduced flashing: the switch in the options, kept across starts, and what it changes on the
// field (the drawables the renderer draws).
public class ReducedFlashingTests
{
    // A run with nothing spawning and the hero about to be hit, with the option as given.
    static (TestGame game, Player hero) HitRun(bool reduced)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("reducedFlashing", reduced);
        var game = new TestGame(prefs: prefs);
        var hero = game.StartRun();
        game.Seconds(3f);
        hero.SetUnsafeMode();
        return (game, hero);
    }

    [Fact]
    public void The_switch_turns_it_on_says_so_in_the_display_language_and_the_next_start_keeps_it()
    {
        var g = new ScreensGame();
        g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
        var button = g.Button(g.ui.menuUI!, "ReducedFlashing");
        string State() => button.transform.Find("State")!.gameObject.GetComponent<UIText>()!.text;
        Assert.Equal((false, "Off"), (g.dm.GetReducedFlashing(), State()));
        g.Press(button, Hand.Keys);
        Assert.Equal((true, "On"), (g.dm.GetReducedFlashing(), State()));
        Assert.True(g.game.prefs.GetBool("reducedFlashing"));
        LanguageManager.instance!.ChangeLanguage((int)Language.Japan);
        g.Frames(1);
        Assert.Equal("オン", State());

        var next = new ScreensGame(g.game.prefs);
        next.scene.Click(next.Button(next.ui.menuUI!.transform.parent!.gameObject, "MenuButton"));
        Assert.True(next.dm.GetReducedFlashing());
        Assert.Equal(FlashLimit.burstBrightness, next.scene.burstBrightness);
    }

    // The field's red flash over the whole floor is gone; the hero's own burst plays at a share
    // of its brightness, and its blink while it cannot be hit slows to twice a second.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_on_the_hero_flashes_the_field_only_without_the_option(bool reduced)
    {
        var (game, hero) = HitRun(reduced);
        var floorFlash = game.scene.Drawables.OfType<SpriteRenderer>().Single(d => d.name == "HitFlash");
        var burst = game.gm.colorExplosionFx!;
        var heroPicture = hero.mySpriteRenderer!;
        hero.Damage(1);
        float brightest = 0f, burstAlpha = 0f;
        int blinks = 0;
        bool shown = heroPicture.enabled;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            if (floorFlash.visible) brightest = MathF.Max(brightest, floorFlash.color.a);
            for (int i = 0; i < burst.aliveCount; i++) burstAlpha = MathF.Max(burstAlpha, burst.GetParticle(i).color.a);
            if (heroPicture.enabled != shown) { blinks++; shown = heroPicture.enabled; }
        }
        if (reduced)
        {
            Assert.Equal(0f, brightest);
            Assert.InRange(burstAlpha, 0.01f, FlashLimit.burstBrightness * burst.startColor.a);
            Assert.InRange(blinks, 1, 4);
        }
        else
        {
            Assert.True(brightest > 0.3f, $"the field's flash reached alpha {brightest}");
            Assert.True(burstAlpha > FlashLimit.burstBrightness * burst.startColor.a);
            Assert.True(blinks > 10, $"the hero blinked {blinks} times in a second");
        }
    }

    // What blinks on the field (a homing shot's colours here) changes at most four times a
    // second instead of every other frame; a hit tints a foe's body only part of the way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Blinks_slow_down_and_a_hit_tints_a_foe_part_of_the_way(bool reduced)
    {
        var (game, _) = HitRun(reduced);
        var shot = Field.Shot(Team.Enemy, BulletType.Homing, new System.Numerics.Vector3(0f, -3f, 0f),
            new System.Numerics.Vector3(0f, -4f, 0f), 0f, fireTimer: false);
        var picture = shot.spriteRenderer!;
        int changes = 0;
        var last = picture.color;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            if (picture.color != last) { changes++; last = picture.color; }
        }
        if (reduced) Assert.InRange(changes, 2, 4);
        else Assert.True(changes > 20, $"the shot changed colour {changes} times in a second");

        var enemy = Field.StillEnemy();
        game.Frames(1);
        enemy.hp = 10;
        enemy.Damage(1);
        var body = enemy.sprRnders[0].color;
        var full = enemy.demageBodyColor;
        Assert.Equal(reduced ? Rgba.Lerp(enemy.defaultBodyColor, full, FlashLimit.hitTintShare) : full, body);
    }
}

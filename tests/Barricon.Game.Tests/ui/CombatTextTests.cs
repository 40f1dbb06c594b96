/*
 * Drives the floating combat texts through a running game and checks where they appear, what they
 * say, how they are coloured and when they go. Each test starts with Field.QuietRun, then either
 * calls the text manager's Show directly or provokes a text through a coin pickup or a bullet hit.
 * Expected positions are worked out separately by OnScreen, so a text is compared with the
 * camera's view rather than with the manager's own arithmetic.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class CombatTextTests
{
    static CombatTextManager texts => CombatTextManager.instance!;

    /// <summary>
    /// The manager's list keeps its entries after they end, so a text counts as showing only if it
    /// is active itself and its object is active in the hierarchy.
    /// </summary>
    static List<CombatText> Showing() => texts.combatTexts.Where(t => t.isActive && t.go.activeInHierarchy).ToList();

    // Where the world point comes out on the interface, in reference units.
    static Vector2 OnScreen(Vector3 world)
    {
        var camera = GameContext.scene!.mainCamera!;
        // The view is twice orthographicSize high in world units, which gives the interface units
        // per world unit. Y is subtracted below because it grows downwards on the interface and
        // upwards in the world.
        float units = UIRoot.ReferenceHeight / (2f * camera.orthographicSize);
        return new Vector2(540f + (world.X - camera.viewCentre.X) * units, 960f - (world.Y - camera.viewCentre.Y) * units);
    }

    [Fact]
    public void Six_pickups_within_a_second_make_five_texts_and_the_sixth_takes_over_the_oldest()
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        var spots = new Vector3[6];
        for (int i = 0; i < 6; i++)
        {
            spots[i] = new Vector3(-3f + i * 1.2f, 2f, 0f);
            SpawnManager.instance!.SpawnCoin(null, 1);
            var coin = Field.LastActive(Field.pools.coin);
            coin.transform.position = spots[i];
            hero.transform.position = spots[i];
            // Ten frames a coin puts the sixth pickup within a second of the first, so the oldest
            // text is still up when its place is needed.
            game.Frames(10);
        }

        Assert.Equal(5, texts.combatTexts.Count);
        var showing = Showing();
        Assert.Equal(5, showing.Count);
        // The first text moved to the sixth coin; the others stay where their coins were.
        Assert.Equal(OnScreen(spots[5]), texts.combatTexts[0].txt.rectTransform.anchoredPosition);
        for (int i = 1; i < 5; i++) Assert.Equal(OnScreen(spots[i]), texts.combatTexts[i].txt.rectTransform.anchoredPosition);
        Assert.All(showing, t => Assert.Equal("+1", t.txt.text));

        game.Seconds(1.1f);
        Assert.Empty(Showing());
    }

    // Damage numbers come without a colour and take the colour of the highest amount they reach.
    [Theory]
    [InlineData("1", -1)]
    [InlineData("4", -1)]
    [InlineData("5", 2)]
    [InlineData("19", 2)]
    [InlineData("20", 1)]
    [InlineData("150", 0)]
    public void Damage_numbers_are_coloured_by_their_amount(string amount, int entry)
    {
        var game = Field.QuietRun();
        texts.Show(amount, Vector3.Zero, Rgba.clear, 32, true, Vector3.Zero, 1f);
        var shown = Showing().Single();
        // An entry of -1 means the default colour; otherwise it indexes cmbColorData, where higher
        // amounts have lower indices: 19 gives entry 2, 20 gives entry 1.
        Assert.Equal(entry < 0 ? texts.defaultTextColor : texts.cmbColorData[entry].color, shown.txtColor);
        Assert.Equal(32 * texts.fontScale, shown.txt.fontSize);
    }

    [Fact]
    public void A_text_fades_over_its_second_drifts_with_its_motion_and_follows_the_camera()
    {
        var game = Field.QuietRun();
        texts.Show("-1", new Vector3(1f, 1f, 0f), new Rgba(1f, 0f, 1f, 1f), 32, true, new Vector3(0f, 2f, 0f), 1f);
        var t = Showing().Single();
        Assert.Equal(new Rgba(1f, 0f, 1f, 1f), t.txt.color);

        game.Seconds(0.5f);
        Assert.InRange(t.txt.color.a, 0.45f, 0.55f);
        // The motion is per second: from height 1, half a second at 2 ends at height 2.
        Assert.Equal(new Vector3(1f, 2f, 0f).Y, t.position.Y, 2);
        game.gm.CameraShake(1f);
        game.Frames(2);
        // Without a real shake the position checks below would prove nothing about following the
        // camera.
        Assert.NotEqual(Vector2.Zero, GameContext.scene!.mainCamera!.shakeOffset);
        var at = OnScreen(t.position);
        Assert.Equal(at.X, t.txt.rectTransform.anchoredPosition.X, 2);
        Assert.Equal(at.Y, t.txt.rectTransform.anchoredPosition.Y, 2);
    }

    [Fact]
    public void An_enemy_hit_by_a_hero_bullet_shows_the_bullets_power()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        var bullet = Field.Shot(Team.Player, BulletType.Near, enemy.transform.position + new Vector3(0f, -1f, 0f), enemy.transform.position, 5f);
        // Stops on the first frame with a text, so it is read before it fades; a miss runs out
        // after 60 frames and fails at Single.
        for (int i = 0; i < 60 && Showing().Count == 0; i++) game.Frames(1);

        Assert.Equal(bullet.GetPower().ToString(), Showing().Single().txt.text);
    }
}

using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The ordinary enemy: each round's own figure, its hull red (the enemy side) and its trim and
// halo in the round's colour, the marks of the harder shots it may fire, its hit-point gauge, a
// hit spark and a death burst.
public static class EnemyTemplate
{
    static readonly Rgba bodyRed = new(1f, 0.32f, 0.32f, 1f);
    // The hull per round, in GameDifficulty's order: reds, the Hell round's nearly black, so its
    // red trim burns on it.
    static readonly Rgba[] hullColors =
    {
        new(1f, 0.36f, 0.36f, 1f), new(1f, 0.3f, 0.34f, 1f), new(1f, 0.38f, 0.3f, 1f),
        new(0.4f, 0.1f, 0.13f, 1f), new(0.95f, 0.28f, 0.42f, 1f), new(1f, 0.32f, 0.3f, 1f),
    };
    static readonly Rgba traningHull = new(0.95f, 0.42f, 0.42f, 1f);
    static readonly string[] roundNames = { "Easy", "Normal", "Hard", "Hell", "Inferno", "Infinite" };
    static readonly Vector2 BodySize = new(0.8f), MarkSize = new(0.94f);

    // The round's enemy picture, for the screens that show one.
    public static string Picture(GameDifficulty round) => "enemy/" + roundNames[(int)round];

    public static Prefab Build() => new("Enemy", () =>
    {
        var go = new GameObject("Enemy") { tag = "Enemy" };
        var glow = go.AddComponent<SpriteRenderer>();
        glow.sprite = "soft";
        glow.size = new Vector2(1.25f);
        glow.color = bodyRed.WithAlpha(0.35f);
        glow.additive = true;
        glow.sortingOrder = 290;
        var body = Sprite(go.transform, "Body", "enemy/Normal", BodySize, bodyRed, 300);
        // Drawn over the hull in its own colour: lit over the red, it would turn yellow.
        var trim = Sprite(go.transform, "Trim", "enemy/Normal/trim", BodySize, Rgba.white, 301);
        var col = go.AddComponent<CircleCollider>();
        col.radius = 0.3f;

        var look = go.AddComponent<EnemyLook>();
        look.glow = glow;
        look.hull = body;
        look.trim = trim;
        look.homingMark = Sprite(go.transform, "HomingMark", "enemy/mark/homing", MarkSize, new Rgba(1f, 0.6f, 0.15f, 1f), 302, true);
        look.fireworkMark = Sprite(go.transform, "FireworkMark", "enemy/mark/firework", MarkSize, new Rgba(1f, 0.9f, 0.3f, 1f), 302, true);
        look.laserMark = Sprite(go.transform, "LaserMark", "enemy/mark/laser", MarkSize, new Rgba(0.4f, 0.6f, 1f, 1f), 302, true);
        look.roundLooks = new EnemyLook.RoundLook[roundNames.Length];
        for (int d = 0; d < roundNames.Length; d++) look.roundLooks[d] = Look(roundNames[d], hullColors[d], Rounds.difficultyLevelColors[d]);
        look.traningLook = Look("Training", traningHull, Rounds.traningLevelColor);

        var gauge = Child(go.transform, "HpGauge", new Vector3(0f, -0.45f, 0f)).AddComponent<SpriteRenderer>();
        gauge.sprite = "gauge";
        gauge.size = new Vector2(0.6f, 0.08f);
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        gauge.sortingOrder = 310;
        var frame = Child(gauge.transform, "Frame").AddComponent<SpriteRenderer>();
        frame.sprite = "gauge/frame";
        frame.size = gauge.size;
        frame.color = Rgba.white.WithAlpha(0.6f);
        frame.sortingOrder = 311;

        var enemy = go.AddComponent<Enemy>();
        enemy.look = look;
        enemy.sprRnders.Add(body);
        enemy.defaultBodyColor = bodyRed;
        // The hull is red already: a hit flashes it white.
        enemy.demageBodyColor = Rgba.white;
        enemy.guageRnder = gauge;
        enemy.destroyEffectObj = ContentParts.DeathEffect(go.transform, bodyRed, 28, 3.5f, 600, 1.2f);
        enemy.bulletDestroyEffectObj = ContentParts.HitEffect(go.transform, new Rgba(0.7f, 1f, 1f, 1f), 10, 2f, 600);
        go.SetActive(false);
        return go;
    });

    static EnemyLook.RoundLook Look(string round, Rgba hull, Rgba trim) =>
        new() { hull = "enemy/" + round, trim = "enemy/" + round + "/trim", hullColor = hull, trimColor = trim };
}

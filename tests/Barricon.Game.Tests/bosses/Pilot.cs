using System.Numerics;

namespace Barricon.Game.Tests;

// Plays as a careful player would: keeps the shield turned to the boss, so that the boss's aimed
// shots and the enemies' bullets it blocks fly back at the boss, and walks away round the boss
// whenever it comes close. Without a boss it waits near the middle of the field.
sealed class Pilot
{
    readonly TestGame game;

    const float KeepAway = 2.4f;
    const float FaceWithinDegrees = 8f;
    const float NearWall = 3f;
    const float HomeRadius = 1.5f;

    public Pilot(TestGame game) { this.game = game; }

    public void Frame()
    {
        var hero = game.gm.player;
        var input = Vector2.Zero;
        if (hero != null && hero.gameObject.activeInHierarchy)
        {
            KeepSafe(hero);
            var p = Flat(hero.transform.position);
            var boss = ActiveBoss();
            if (boss != null) input = AgainstBoss(p, hero.transform.up, Flat(boss.transform.position));
            else if (p.Length() > HomeRadius) input = Vector2.Normalize(-p);
        }
        game.Steer(input.X, input.Y);
    }

    // Shots pass through the hero and nothing costs it a hit point, even after a guard of its own
    // skill has ended and taken its shelter with it.
    static void KeepSafe(Player hero)
    {
        if (!hero.isSafeMode) hero.SetSafeMode();
        if (!hero.isGhostMode) hero.SetGhost(3600f, true);
    }

    static Vector2 AgainstBoss(Vector2 hero, Vector2 facing, Vector2 boss)
    {
        var toBoss = boss - hero;
        float distance = toBoss.Length();
        if (distance < 1e-4f) return Vector2.Zero;
        if (distance < KeepAway) return Flee(hero, boss);
        // One frame of steering turns the hero; then it stands still, facing the boss.
        float angle = MathF.Abs(Angle(facing, toBoss));
        return angle > FaceWithinDegrees ? toBoss / distance : Vector2.Zero;
    }

    // Straight away, or round the boss along the wall when the wall is close.
    static Vector2 Flee(Vector2 hero, Vector2 boss)
    {
        var away = Vector2.Normalize(hero - boss);
        if (hero.Length() < NearWall) return away;
        var round = new Vector2(-away.Y, away.X);
        if (Vector2.Dot(round, -hero) < 0f) round = -round;
        return Vector2.Normalize(round + away * 0.2f);
    }

    static float Angle(Vector2 a, Vector2 b) =>
        MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * 180f / MathF.PI;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static Boss? ActiveBoss()
    {
        foreach (var pool in Field.BossPools)
        {
            for (int i = 0; i < pool.Count; i++)
                if (pool[i].gameObject.activeInHierarchy) return pool[i];
        }
        return null;
    }
}

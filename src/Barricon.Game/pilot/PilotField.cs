/*
 * Turns the live pooled objects into plain arrays of 2D positions, speeds and sizes, which
 * PilotCatch, PilotShield and PilotGoal then search. Read starts a new snapshot: it zeroes the
 * counts, takes the time scales and the hero, then walks the pools of shots, lasers, bodies and
 * pickups in a fixed order. Shots and lasers' lines come from two sources that share arrays, and a
 * full array drops what comes after. Only the last positions of ghosts and bosses, and the time of
 * the last Read, carry over to the next one, where they give those bodies a velocity.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// What the pilot sees of the field in one frame, read off the pools as a player reads the screen:
// hostile shots and their motion, bodies to keep clear of or to hit, lasers' lines, pickups.
public sealed class PilotField
{
    public struct Shot
    {
        public Vector2 position, velocity;
        public float radius;
        public bool homing;
    }

    public struct Body
    {
        public Vector2 position, velocity;
        public float radius;
        // Enemies ride the field's edge: angle and turn rate on a circle of these half-axes.
        public bool orbits;
        public float angle, angularSpeed;
        public Vector2 orbit;
        /// <summary>
        /// Read from the pool for enemies only; ghosts and bosses get a constant 1.
        /// </summary>
        public int hp;
        public bool isBoss, isTarget;

        /// <summary>
        /// Place after t seconds: a straight line, or an ellipse centred on the field's origin with
        /// the angle in radians. With orbit (4, 3), angle 0 and angularSpeed 0.5, t = 3.14 gives an
        /// angle of 1.57 and a place near (0, 3).
        /// </summary>
        public readonly Vector2 At(float t)
        {
            if (!orbits) return position + velocity * t;
            float a = angle + angularSpeed * t;
            return new Vector2(orbit.X * MathF.Cos(a), orbit.Y * MathF.Sin(a));
        }
    }

    // A laser's line from its muzzle to the wall, and when its bolt leaves (0 once it flies).
    public struct Line
    {
        public Vector2 from, to;
        public float firesIn;
    }

    public struct Pickup
    {
        public Vector2 position;
        public float lifeLeft, radius, worth;
    }

    /// <summary>
    /// PilotGoal sizes its course and body tables by these two limits, so they grow together.
    /// </summary>
    public const int MaxShots = 256;
    public const int MaxBodies = 48;

    // Shots the shield can stop; slips (charms) it cannot, which pass it and must be dodged.
    public readonly Shot[] shots = new Shot[MaxShots];
    public readonly Shot[] slips = new Shot[64];
    public readonly Body[] bodies = new Body[MaxBodies];
    public readonly Line[] lines = new Line[32];
    public readonly Pickup[] pickups = new Pickup[48];
    /// <summary>
    /// Entries at or past a count are leftovers of earlier reads; loop to the count, not to the
    /// array's length.
    /// </summary>
    public int shotCount, slipCount, bodyCount, lineCount, pickupCount;

    public Vector2 hero, heroFacing;
    public float heroRadius, heroSpeed, shieldDistance;
    /// <summary>
    /// X is half the width across the facing, Y half the thickness along it.
    /// </summary>
    public Vector2 shieldHalf;
    public float bounceSpeed, fieldHalfWidth, now;

    // Bosses and ghosts steer for themselves: their course comes from where they were last frame.
    readonly Vector2[] lastSeen = new Vector2[16];
    /// <summary>
    /// False means lastSeen holds no usable place, so the body's velocity is taken as zero.
    /// </summary>
    readonly bool[] seen = new bool[16];
    float lastNow;

    const float BounceSpeed = 5f;
    const float LaserLineLength = 14f;

    /// <summary>
    /// The hero must be read before the shots, because homing shots are turned towards it. Bosses
    /// must stay last among the bodies, since PilotCatch walks them backwards to meet the most
    /// valuable first.
    /// </summary>
    public void Read(ObjectPoolManager pools, Player player, float now)
    {
        this.now = now;
        float dt = now - lastNow;
        lastNow = now;
        shotCount = slipCount = bodyCount = lineCount = pickupCount = 0;
        var times = TimeManager.instance;
        float enemyTime = times.enemyLifeTime;
        float heroTime = times.playerLifeTime;
        fieldHalfWidth = GameManager.instance.playStageRadiusWidth;
        bounceSpeed = BounceSpeed * heroTime;
        ReadHero(player, heroTime);

        ReadShots(pools.bullet, enemyTime);
        ReadShots(pools.charm, enemyTime);
        ReadLasers(pools.laserAim, now);
        ReadEnemies(pools.enemy, enemyTime);
        // One running index over the ghost and boss pools: with 3 ghosts, bossDummy starts at slot
        // 3. The calls must keep their order, or a body would be measured against another's last
        // place.
        int slot = 0;
        ReadChasers(pools.ghost, ref slot, dt, false);
        ReadChasers(pools.bossDummy, ref slot, dt, true);
        ReadChasers(pools.bossA, ref slot, dt, true);
        ReadChasers(pools.bossB, ref slot, dt, true);
        ReadChasers(pools.bossC, ref slot, dt, true);
        ReadChasers(pools.bossD, ref slot, dt, true);
        ReadChasers(pools.bossE, ref slot, dt, true);
        ReadCoins(pools.coin, now);
        ReadKeys(pools.goldKey, now);
        ReadSkillPoints(pools.skillPoint);
    }

    /// <summary>
    /// The literal sizes stand in when the hero has no circle collider, or the shield or its box is
    /// absent.
    /// </summary>
    void ReadHero(Player player, float heroTime)
    {
        var t = player.transform;
        hero = Flat(t.position);
        heroFacing = t.up;
        heroRadius = player.myCollider is CircleCollider c ? c.radius : 0.26f;
        heroSpeed = player.moveSpeed * heroTime;
        var shield = player.shieldObj;
        shieldDistance = shield != null ? shield.transform.localPosition.Length() : 0.55f;
        var box = shield?.GetComponent<BoxCollider>();
        shieldHalf = box != null ? box.size * 0.5f : new Vector2(0.45f, 0.14f);
    }

    /// <summary>
    /// Sorts hostile projectiles by tag: "Bullet" can be blocked, "Laser" becomes a line, anything
    /// else is a slip.
    /// </summary>
    void ReadShots(ObjectPool<Bullet> pool, float enemyTime)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var b = pool[i];
            var go = b.gameObject;
            if (!go.activeInHierarchy || b.team != Team.Enemy) continue;
            var p = Flat(go.transform.position);
            var v = go.transform.up * (b.speed * b.myLifeTime * enemyTime);
            // A homing shot with a live target keeps its speed but is pointed at the hero: at (3,
            // 0) with speed 2 and the hero at the origin, v becomes (-2, 0).
            if (b.isHomingShot && b.targetT != null && b.targetT.gameObject.activeInHierarchy)
            {
                var to = hero - p;
                // Normalizing a zero vector would give NaN, so a shot on top of the hero keeps its
                // old course.
                if (to.LengthSquared() > 1e-8f) v = Vector2.Normalize(to) * v.Length();
            }
            float r = ShotRadius(go);
            if (go.CompareTag("Bullet"))
            {
                if (shotCount < shots.Length) shots[shotCount++] = new Shot { position = p, velocity = v, radius = r, homing = b.isHomingShot };
            }
            else if (go.CompareTag("Laser"))
            {
                // A bolt in flight is a line it sweeps.
                if (lineCount < lines.Length && v.LengthSquared() > 1e-6f)
                    lines[lineCount++] = new Line { from = p - Vector2.Normalize(v) * 1f, to = p + Vector2.Normalize(v) * LaserLineLength, firesIn = 0f };
            }
            else if (slipCount < slips.Length) slips[slipCount++] = new Shot { position = p, velocity = v, radius = r, homing = b.isHomingShot };
        }
    }

    /// <summary>
    /// The first enabled capsule or circle in component order decides; a capsule counts by half its
    /// width, not its length.
    /// </summary>
    static float ShotRadius(GameObject go)
    {
        for (int i = 0; i < go.componentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is CapsuleCollider cap && cap.enabled) return cap.size.X * 0.5f;
            if (c is CircleCollider circle && circle.enabled) return circle.radius;
        }
        return 0.15f;
    }

    void ReadLasers(ObjectPool<LaserAim> pool, float now)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var laser = pool[i];
            if (!laser.gameObject.activeInHierarchy || laser.team != Team.Enemy || laser.isFired || lineCount >= lines.Length) continue;
            // An overdue timer is clamped to 0, which PilotGoal treats as about to fire.
            lines[lineCount++] = new Line { from = Flat(laser.transform.position), to = laser.shotAimPos, firesIn = MathF.Max(0f, laser.fireTimer - now) };
        }
    }

    void ReadEnemies(ObjectPool<Enemy> pool, float enemyTime)
    {
        for (int i = 0; i < pool.Count && bodyCount < bodies.Length; i++)
        {
            var e = pool[i];
            var go = e.gameObject;
            if (!go.activeInHierarchy) continue;
            // Velocity stays zero, so an enemy that does not orbit is predicted to stand still.
            bodies[bodyCount++] = new Body
            {
                position = Flat(go.transform.position),
                radius = BodyRadius(go, 0.3f),
                orbits = e.isCircularMovement,
                angle = e.moveTimeCounter,
                angularSpeed = e.moveSpeed * enemyTime,
                orbit = new Vector2(e.moveCircleWidth, e.moveCircleHeight),
                hp = e.hp,
                isTarget = true,
            };
        }
    }

    void ReadChasers<T>(ObjectPool<T> pool, ref int slot, float dt, bool boss) where T : Component
    {
        for (int i = 0; i < pool.Count; i++, slot++)
        {
            var go = pool[i].gameObject;
            bool active = go.activeInHierarchy;
            int s = Math.Min(slot, seen.Length - 1);
            if (!active)
            {
                // Forgetting the place keeps a reused object from getting a velocity measured from
                // where it was last active.
                seen[s] = false;
                continue;
            }
            var p = Flat(go.transform.position);
            // Moving from (1, 0) to (1.05, 0) in 0.02 s gives 2.5 units per second.
            var v = seen[s] && dt > 0f ? (p - lastSeen[s]) / dt : Vector2.Zero;
            // A jump (a dash's end, a respawn) says nothing of its course.
            if (v.LengthSquared() > 100f) v = Vector2.Zero;
            // Stored even after a jump or when bodies is full, so the next read measures from
            // here.
            lastSeen[s] = p;
            seen[s] = true;
            if (bodyCount >= bodies.Length) continue;
            // Ghosts are not targets: they are only kept clear of.
            bodies[bodyCount++] = new Body { position = p, velocity = v, radius = BodyRadius(go, boss ? 0.6f : 0.3f), isBoss = boss, isTarget = boss, hp = 1 };
        }
    }

    /// <summary>
    /// Abs keeps the radius positive on a mirrored object: 0.5 at scale -1.2 gives 0.6.
    /// </summary>
    static float BodyRadius(GameObject go, float fallback)
    {
        var c = go.GetComponent<CircleCollider>();
        return c != null ? c.radius * MathF.Abs(go.transform.lossyScale.X) : fallback;
    }

    void ReadCoins(ObjectPool<Coin> pool, float now)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var coin = pool[i];
            var go = coin.gameObject;
            if (!go.activeInHierarchy) continue;
            // A thrown coin counts at its landing place. Worth grows with the amount up to 50: 10
            // coins give 1.5, 50 or more give 3.5.
            AddPickup(go, coin.isThrow ? coin.endPos : Flat(go.transform.position), coin.destroyTime - now, 1f + MathF.Min(coin.coinNum, 50) * 0.05f);
        }
    }

    void ReadKeys(ObjectPool<GoldKey> pool, float now)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var key = pool[i];
            var go = key.gameObject;
            if (go.activeInHierarchy) AddPickup(go, key.isThrow ? key.endPos : Flat(go.transform.position), key.destroyTime - now, 3f);
        }
    }

    void ReadSkillPoints(ObjectPool<SkillPoint> pool)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var point = pool[i];
            var go = point.gameObject;
            // A skill point counts its own elapsed time, so the clock is not needed here.
            if (go.activeInHierarchy) AddPickup(go, Flat(go.transform.position), point.liveTime - point.time, 1.5f);
        }
    }

    /// <summary>
    /// lifeLeft may be negative; PilotGoal passes over pickups it cannot reach in time.
    /// </summary>
    void AddPickup(GameObject go, Vector2 at, float lifeLeft, float worth)
    {
        if (pickupCount >= pickups.Length) return;
        pickups[pickupCount++] = new Pickup { position = at, lifeLeft = lifeLeft, radius = BodyRadius(go, 0.3f), worth = worth };
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}

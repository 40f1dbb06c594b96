using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// How an enemy looks in the round it is taken into: the round's own figure, its hull in the
// enemy side's red and its trim and halo in the round's colour; and a mark for each harder kind
// of bullet it may fire (homing shots, fireworks, the laser), which lights up as it fires one.
public sealed class EnemyLook : Behaviour
{
    public struct RoundLook
    {
        public string hull, trim;
        public Rgba hullColor, trimColor;
    }

    // Settings of the template: one look per round in GameDifficulty's order, and the training's.
    public RoundLook[] roundLooks = Array.Empty<RoundLook>();
    public RoundLook trainingLook;
    public SpriteRenderer? glow, hull, trim;
    public SpriteRenderer? homingMark, fireworkMark, laserMark;
    public float glowAlpha = 0.35f, markAlpha = 0.35f;
    public float firedSeconds = 0.3f, firedGrowth = 1.3f;

    Vector2 markSize;
    Action rest = null!;

    protected override void Awake()
    {
        rest = Rest;
        if (homingMark != null) markSize = homingMark.size;
    }

    // Called by the enemy as it is switched on, once its level is known.
    public void Dress(Enemy enemy)
    {
        var look = Current();
        if (hull != null)
        {
            hull.sprite = look.hull;
            hull.color = look.hullColor;
        }
        if (trim != null)
        {
            trim.sprite = look.trim;
            trim.color = look.trimColor;
        }
        if (glow != null) glow.color = look.trimColor.WithAlpha(glowAlpha);
        enemy.defaultBodyColor = look.hullColor;
        // A match's enemies fire only scattered shots, whatever the level. The rounds' first
        // levels are the game manager's: the enemy copies them only once it first starts.
        var gm = GameManager.instance;
        int kinds = enemy.isPvpMode || enemy.isDummy ? 2 : Enemy.BulletTypeCountAt(enemy.level, gm.GetDifficultyLevels() ?? enemy.difficultyLevels);
        Arm(homingMark, kinds > (int)BulletType.Homing);
        Arm(fireworkMark, kinds > (int)BulletType.LockOnFireworks);
        Arm(laserMark, kinds > (int)BulletType.Laser);
        CancelInvoke(rest);
        Rest();
    }

    RoundLook Current()
    {
        var gm = GameManager.instance;
        int round = gm == null ? 0 : (int)gm.gameDifficulty;
        if (SpawnManager.isTraning || roundLooks.Length == 0) return trainingLook;
        return roundLooks[Math.Clamp(round, 0, roundLooks.Length - 1)];
    }

    static void Arm(SpriteRenderer? mark, bool armed)
    {
        if (mark != null) mark.enabled = armed;
    }

    // The mark of the kind just fired lights up for a moment.
    public void Fired(BulletType kind)
    {
        var mark = kind switch
        {
            BulletType.Homing => homingMark,
            BulletType.NearFireworks or BulletType.LockOnFireworks => fireworkMark,
            BulletType.Laser => laserMark,
            _ => null,
        };
        if (mark == null || !mark.enabled) return;
        Rest();
        mark.color = mark.color.WithAlpha(1f);
        mark.size = markSize * firedGrowth;
        CancelInvoke(rest);
        Invoke(rest, firedSeconds);
    }

    void Rest()
    {
        Dim(homingMark);
        Dim(fireworkMark);
        Dim(laserMark);
    }

    void Dim(SpriteRenderer? mark)
    {
        if (mark == null) return;
        mark.color = mark.color.WithAlpha(markAlpha);
        mark.size = markSize;
    }
}

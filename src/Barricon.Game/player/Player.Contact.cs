/*
 * Sorts every trigger contact of the hero by the other collider's tag. Walls only push; shots go
 * through ShotTouch to BulletHit, and foes' bodies go to BodyHit, both ending in Damage. Pushes
 * are only requested here through SetKnockbackMode, and the per-frame Update carries them out.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// What touching the hero does: walls push it back, the other side's shots and every foe's body hurt it.
public sealed partial class Player
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (isPreviewMode) return;
        var otherTag = other.tag;
        // Tested before the ghost and groggy check, so walls still push a hero that nothing can
        // hurt.
        if (otherTag == "Wall")
        {
            WallTouch();
            return;
        }
        if (isGhostMode || isGroggyMode) return;
        // Safe mode skips shots alone; a foe's body still hurts.
        if (!isSafeMode) ShotTouch(other, otherTag);
        if (otherTag == "Enemy" || otherTag == "Boss") BodyHit(other);
        else if (otherTag == "Ghost")
        {
            BodyHit(other);
            other.GetComponent<Ghost>()?.Dead(true);
        }
    }

    // Walls never hurt: they only push the hero back towards the centre.
    void WallTouch()
    {
        SoundManager.instance.PlayLeaveBeep();
        if (isTraning) PopupManager.instance.ShowGuidePopupWallTouch();
        SetKnockbackMode(hp >= 1 ? 0.05f : 0.01f, Vector2.Zero);
    }

    void ShotTouch(Collider other, string otherTag)
    {
        var shot = other.GetComponent<Bullet>();
        if (shot == null) return;
        bool ours = shot.GetTeam() == Team.Player;
        if (otherTag == "Bullet")
        {
            if (!ours)
            {
                BulletHit(shot);
                shot.DestroySelf();
                if (isTraning) PopupManager.instance.ShowGuidePopupHitBullet();
            }
            else if (shot.GetPlayerTeam() != playerTeam)
            {
                // A match shot from the other hero counts as hostile; one from this hero's own
                // side passes through.
                BulletHit(shot);
                shot.DestroySelf();
            }
        }
        else if (otherTag == "Charm")
        {
            // Unlike a bullet, a charm or laser is not destroyed by the hit.
            if (!ours) BulletHit(shot);
        }
        else if (otherTag == "Laser" && !ours)
        {
            BulletHit(shot);
            if (isTraning) PopupManager.instance.ShowGuidePopupHitLaser();
        }
    }

    // A shot's power never matters to the hero: every hit costs one point.
    void BulletHit(Bullet shot)
    {
        if (bulletDestroyEffectObj != null)
        {
            bulletDestroyEffectObj.SetActive(false);
            bulletDestroyEffectObj.transform.position = shot.transform.position;
            bulletDestroyEffectObj.SetActive(true);
        }
        if (!isGroggyMode) Damage(1);
    }

    void BodyHit(Collider other)
    {
        if (isTraning) PopupManager.instance.ShowGuidePopupEnemyTouch();
        Damage(1);
        var p = transform.position;
        var o = other.transform.position;
        // The target lies 1.5 times the gap further from the foe: hero at x 1 and foe at x 0 give
        // 2.5.
        SetKnockbackMode(0.1f, new Vector2(p.X + (p.X - o.X) * 1.5f, p.Y + (p.Y - o.Y) * 1.5f));
    }
}

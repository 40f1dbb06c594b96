/*
 * Settles the hits a boss takes and pays out its death. OnTriggerEnter sorts contacts by tag: a
 * hero's bullet or charm feeds its power to Damage, unless Reflect sends the bullet back. Damage,
 * which Shoot also calls to charge for each shot, flashes the boss or hands over to Dead. Dead
 * spawns the drops at the boss's transform and clears the level before pooling it.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// What hurts a boss and what its death pays out.
public sealed partial class Boss
{
    // Below this the boss stands outside the field: it only goes back to its pool.
    const float OutsideFieldY = -6f;
    const int DummyCoins = 5;
    const float GoldKeyChancePerRound = 1.3f;

    public void Damage(int damage)
    {
        // An inactive boss takes nothing, so a hit landing after Dead has pooled it pays out no
        // second death.
        if (!gameObject.activeInHierarchy) return;
        hp -= damage;
        SoundManager.instance.PlayDemaged();
        if (hp <= 0) Dead();
        else
        {
            Tint(FlashLimit.HitTint(defaultColor, demageColor));
            // A reset still pending from the last hit would cut this flash short.
            CancelInvoke(setDefaultColor);
            Invoke(setDefaultColor, DamageFlashSec);
        }
        HpGuageDisplay();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            ShowHitEffect(other.transform.position);
            if (passiveSkill == BossPassiveSkill.Cloaking) UnusePassiveSkill();
            return;
        }
        bool isBullet = other.CompareTag("Bullet");
        if (!isBullet && !other.CompareTag("Charm")) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.GetTeam() == Team.Enemy) return;
        // A reflection turns bullets back; charms it does not stop.
        if (isBullet && isReflecting)
        {
            Reflect(bullet);
            return;
        }
        var at = other.transform.position;
        ShowHitEffect(at);
        int power = bullet.GetPower();
        CombatTextManager.instance?.Show(CombatNumbers.Plain(power), at, Rgba.clear, CombatTextFontSize, true, Vector3.Zero, 1f);
        Damage(power);
        // The full power scores even when fewer hit points were left: power 10 against 3 scores
        // 10.
        DataManager.instance.AddDataPlayScore(power);
        if (isBullet) bullet.DestroySelf();
    }

    // Back as an enemy bullet, straight away from the boss's centre, at its kind's own speed.
    void Reflect(Bullet bullet)
    {
        var p = bullet.transform.position;
        var c = transform.position;
        var away = new Vector2(p.X - c.X, p.Y - c.Y);
        away = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : Vector2.Zero;
        // Power 0 makes SetBullet use the kind's default power; the first false leaves a
        // firework's fuse as it was.
        bullet.SetBullet(Team.Enemy, bullet.GetBulletType(), 0, false, PlayerTeam.PlayerTeam1, false);
        // The target gives only the direction. Speed -1 asks for the kind's default, but a Homing
        // bullet has none and keeps its speed.
        bullet.TargetPositionShot(p + new Vector3(away, 0f), -1f);
        SoundManager.instance.PlayShieldBlock();
    }

    void ShowHitEffect(Vector3 at)
    {
        if (bulletDestroyEffectObj == null) return;
        // Off and on again restarts an effect still showing from an earlier hit.
        bulletDestroyEffectObj.SetActive(false);
        bulletDestroyEffectObj.transform.position = at;
        bulletDestroyEffectObj.SetActive(true);
    }

    public void Dead()
    {
        if (transform.position.Y <= OutsideFieldY)
        {
            SetPoolingSelf();
            return;
        }
        var spawner = SpawnManager.instance;
        float r = Utility.GetChance();
        // Whole-number division: at level 20 a successful roll gives 6 coins plus
        // defaultCoinDropCount.
        int coins = isDummy ? DummyCoins : r < defaultCoinDropProb + level ? level / 3 + defaultCoinDropCount : 0;
        for (int i = 0; i < coins; i++) spawner.SpawnCoin(transform, 1);
        if (bonusCoinDropCounts.Length > 0) spawner.SpawnCoin(transform, bonusCoinDropCounts[BonusCoinEntry()]);
        var difficulty = GameManager.instance.gameDifficulty;
        // With the default of 1, the roll must fall below 1 on Easy and 2.3 on Normal.
        if (isDummy || Utility.GetChance() < defaultGoldKeyDropProb + (int)difficulty * GoldKeyChancePerRound) spawner.SpawnGoldKey(transform);
        if (destroyEffectObj != null)
        {
            // Detached, the effect stays visible when the boss is switched off; OnEnable takes it
            // back.
            destroyEffectObj.transform.SetParent(null);
            destroyEffectObj.transform.position = transform.position;
            destroyEffectObj.SetActive(true);
        }
        SoundManager.instance.PlayBossDead();
        GameManager.instance.ClearLevel();
        if (isDummy) PopupManager.instance.ShowGuidePopupBossDead();
        else
        {
            DataManager.instance.AddDataKillBossCount(1);
            DataManager.instance.AddDataPlayScore(scorePerHp * maxHp);
        }
        GameManager.instance.CameraShake(1.5f);
        SetPoolingSelf();
    }

    // The bonus coin grows with the round the boss's level falls in; the endless round's deeper
    // levels pay the last entry.
    public int BonusCoinEntry()
    {
        int entry;
        if (level <= FirstLevelOf(GameDifficulty.Normal)) entry = 0;
        else if (level <= FirstLevelOf(GameDifficulty.Hard)) entry = 1;
        else if (level <= FirstLevelOf(GameDifficulty.Hell)) entry = 2;
        else if (level <= FirstLevelOf(GameDifficulty.Inferno)) entry = 3;
        else if (level - 10 <= FirstLevelOf(GameDifficulty.Inferno)) entry = 4;
        else entry = 5;
        // A shorter table pays its last entry: with three, entry 5 becomes 2. An empty one would
        // give -1, so Dead checks the length first.
        return Math.Min(entry, bonusCoinDropCounts.Length - 1);
    }
}

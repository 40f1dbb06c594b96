using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A trap or a thrown mine: a warning zone, then a blast that hurts the foes (or the other side's
// hero) its flags name and removes their bullets. A bomb shakes the camera; an electric trap crackles.
public sealed class SkillDestroy : BlastSkill
{
    public TrapType trapType = TrapType.Bomb;
    public bool isParentPossitionWhenActive = true;

    const int CombatTextFontSize = 32;

    public override void SetInit()
    {
        if (player != null) playerTeam = player.GetPlayerTeam();
        SetUp(isParentPossitionWhenActive);
    }

    protected override void OnBlast()
    {
        if (trapType == TrapType.Electro)
        {
            SoundManager.instance.PlaySkillElectro();
            return;
        }
        SoundManager.instance.PlaySkillExplosion();
        GameManager.instance.CameraShake(0.5f);
    }

    // Each test stands on its own; a blast's damage adds nothing to the score.
    protected override void Catch(Collider other)
    {
        var tag = other.tag;
        if (tag == "Dummy") ShowPower(transform.position);
        if (isBoss && !foesWhole && tag == "Boss" && other.GetComponent<Boss>() is { } boss)
        {
            ShowPower(other.transform.position);
            boss.Damage(power);
        }
        if (isEnemy && !foesWhole && tag == "Enemy" && other.GetComponent<Enemy>() is { } enemy)
        {
            ShowPower(other.transform.position);
            enemy.Damage(power);
        }
        var shot = IsShot(tag) ? other.GetComponent<Bullet>() : null;
        if (isEnemyBullet && shot != null && shot.GetTeam() == Team.Enemy) shot.DestroySelf();
        if (isPlayer && tag == "Player" && other.GetComponent<Player>() is { } hero && hero.GetPlayerTeam() != playerTeam)
        {
            ShowPower(other.transform.position);
            hero.Damage(power);
        }
        if (isPlayeBullet && shot != null && shot.GetTeam() == Team.Player && shot.GetPlayerTeam() != playerTeam) shot.DestroySelf();
    }

    void ShowPower(Vector3 at) =>
        CombatTextManager.instance?.Show(CombatNumbers.Plain(power), at, Rgba.clear, CombatTextFontSize, true, Vector3.Zero, 1f);
}

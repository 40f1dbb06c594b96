using Barricon.Engine;

namespace Barricon.Game;

// A bomb whose electric blast hurts the foes it catches and turns the bullets it catches into coins.
public sealed class SkillItemBomb : BlastSkill
{
    public SkillItemBomb()
    {
        isBoss = true;
        isEnemy = true;
        isEnemyBullet = true;
    }

    public override void SetInit() => SetUp(true);

    protected override void OnBlast() => SoundManager.instance.PlaySkillElectro();

    protected override void Catch(Collider other)
    {
        var tag = other.tag;
        if (isBoss && !foesWhole && tag == "Boss") other.GetComponent<Boss>()?.Damage(power);
        if (isEnemy && !foesWhole && tag == "Enemy") other.GetComponent<Enemy>()?.Damage(power);
        var shot = tag == "Bullet" ? other.GetComponent<Bullet>() : null;
        if (isEnemyBullet && shot != null && shot.GetTeam() == Team.Enemy) ToCoin(shot);
        if (isPlayer && tag == "Player") GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1)?.Damage(power);
        if (isPlayeBullet && shot != null && shot.GetTeam() == Team.Player) ToCoin(shot);
    }

    // The coin starts where the bullet was and glides to a landing spot.
    static void ToCoin(Bullet shot)
    {
        SpawnManager.instance.SpawnCoin(shot.transform, 1);
        shot.DestroySelf();
    }
}

namespace Barricon.Game;

// seam: real body comes with the sound manager (effects and their throttling).
public sealed partial class SoundManager
{
    public void PlayDemaged() { }
    public void PlayEnemyDead() { }
    public void PlayEnemySpawn() { }
    public void PlayGhostSpawn() { }
    public void PlayBossSpawn() { }
    public void PlayPickCoin() { }
    public void PlayPickGoldKey() { }
    public void PlayPickSkillPoint() { }
    public void PlaySkillShield() { }
}

namespace Barricon.Game;

// seam: real body comes with player (the hero's charge cycle and safe mode).
public sealed partial class Player
{
    int seamSkillPoint;

    public void AddSkillPoint(int skillPoint) => seamSkillPoint = Math.Clamp(seamSkillPoint + skillPoint, 0, maxSkillPoint);
    public int GetSkillPoint() => seamSkillPoint;
    public void SetSafeMode() { }
}

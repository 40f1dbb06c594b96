namespace Barricon.Game;

// The skill charge: skill points fill it, a full charge restarts every skill object.
public sealed partial class Player
{
    public void AddSkillPoint(int point)
    {
        if (isGroggyMode) return;
        skillPoint = Math.Clamp(skillPoint + point, 0, maxSkillPoint);
        if (skillPoint == maxSkillPoint) UseSkill();
    }

    // Without skill objects nothing happens and a full charge stays full.
    public void UseSkill()
    {
        if (skillObjs.Length == 0) return;
        skillPoint = 0;
        skillUseCount++;
        foreach (var skill in skillObjs)
        {
            skill.SetActive(false);
            skill.SetActive(true);
        }
        SoundManager.instance.PlaySkillCast();
        DataManager.instance.AddDataUseSkillCount(1);
    }

    public void StopSkill()
    {
        if (skillObjs.Length == 0) return;
        skillPoint = 0;
        foreach (var skill in skillObjs) skill.SetActive(false);
    }
}

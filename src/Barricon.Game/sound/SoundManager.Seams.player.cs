namespace Barricon.Game;

// seam: real body comes with sound
public sealed partial class SoundManager
{
    public void PlayPlayerDemaged() { }
    public void PlayPlayerGroggy() { }
    public void PlayPlayerDead() { }
    public void PlayShieldBlock() { }
    public void PlaySkillCast() { }
    public void PlayLeaveBeep() { }
}

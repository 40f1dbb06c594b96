namespace Barricon.Game;

// seam: real body comes with the saved-data work
public sealed partial class DataManager
{
    public void SetBgmMute(bool isMute) => GameContext.current.prefs.SetBool("muteBgm", isMute);
    public void SetEffectSoundMute(bool isMute) => GameContext.current.prefs.SetBool("muteEffectSound", isMute);
}

namespace Barricon.Game;

// seam: real body comes with the screens (the training guide lines and their chain).
public sealed partial class PopupManager
{
    public void ShowGuidePopupBossSpawn() { }
    public void ShowGuidePopupBossDead() { }
}

namespace Barricon.Game;

// seam: real body comes with ui
public sealed partial class PopupManager
{
    public void ShowGuidePopupHitBullet() { }
    public void ShowGuidePopupHitLaser() { }
    public void ShowGuidePopupWallTouch() { }
    public void ShowGuidePopupEnemyTouch() { }
}

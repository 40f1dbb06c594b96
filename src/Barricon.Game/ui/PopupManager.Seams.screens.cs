using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the popups (hud)
public sealed partial class PopupManager
{
    // The selection popup's surface, set by whoever builds it.
    public GameObject? selectionPopupGroup;

    public void PopupShow() { }
    public void HideSelectionPopup() => selectionPopupGroup?.SetActive(false);
    public void ShowSelectionPopupGameQuit() { }
    public void ShowSelectionPopupTestQuit() { }
}

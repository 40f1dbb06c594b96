using Barricon.Engine;

namespace Barricon.Game;

// The yes/no question. One at a time: opening another replaces the text and the callback.
public sealed partial class PopupManager
{
    public UIButton? selectionYesBtn;
    public UIButton? selectionNoBtn;
    // Whether the control layer was shown when the question opened.
    public bool isControllerActived;
    public PopupEvent? ClickYesEvent;

    public bool isSelectionPopupOpen => selectionPopupGroup != null && selectionPopupGroup.visible;

    public void ShowSelectionPopupGameQuit() => ShowSelectionPopup(Text("pop0014"), false, () => GameManager.instance?.GameQuit());
    public void ShowSelectionPopupTestQuit() => ShowSelectionPopup(Text("pop0015"), false, () => GameManager.instance?.CharSelect());
    public void ShowSelectionPopupLocalUpdateCheck() => ShowSelectionPopup(Text("pop0016"), false, () => WebLinkManager.instance?.OpenRateUs());
    public void ShowSelectionPopupNewRelease() => ShowSelectionPopup(Text("pop0037"), false, () => WebLinkManager.instance?.OpenRateUs());

    public void ShowSelectionPopup(string txt, bool isNoticePositive, PopupEvent callBackEvent)
    {
        if (controllerUI != null)
        {
            isControllerActived = controllerUI.active;
            controllerUI.SetActive(false);
        }
        if (selectionPopupBox != null) selectionPopupBox.color = isNoticePositive ? positiveColor : negativeColor;
        if (selectionPopupTxt != null) selectionPopupTxt.text = txt;
        ClickYesEvent = callBackEvent;
        Caption(selectionYesBtn, "pop0035");
        Caption(selectionNoBtn, "pop0036");
        selectionPopupGroup?.Show();
        // Keyboard and pad answer at once: Enter or A says yes, the arrows reach No.
        if (selectionYesBtn != null && gameObject.scene != null) scene.ui.eventSystem?.Focus(selectionYesBtn);
    }

    // The control layer stays hidden: yes leads somewhere else.
    public void ClickYes()
    {
        ClickYesEvent?.Invoke();
        HideSelectionPopup();
    }

    public void ClickNo()
    {
        HideSelectionPopup();
        if (controllerUI != null && isControllerActived) controllerUI.SetActive(true);
    }

    public void HideSelectionPopup()
    {
        selectionPopupGroup?.Hide();
        ClickYesEvent = null;
    }

    static void Caption(UIButton? button, string key)
    {
        var label = button?.gameObject.GetComponentInChildren<UIText>();
        if (label != null) label.text = Text(key);
    }

    // The options' reset of all progress. Erasing cannot be undone, so the keys and the pad
    // start on No.
    public void ShowSelectionPopupResetProgress()
    {
        ShowSelectionPopup(Text("reset0002"), false, () => GameManager.instance?.ResetProgress());
        if (selectionNoBtn != null && gameObject.scene != null) scene.ui.eventSystem?.Focus(selectionNoBtn);
    }
}

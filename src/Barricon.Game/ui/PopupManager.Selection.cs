using Barricon.Engine;

namespace Barricon.Game;

// The yes/no question. One at a time: opening another replaces the text and the callback.
public sealed partial class PopupManager
{
    public UIButton? selectionYesBtn;
    public UIButton? selectionNoBtn;
    // Lights the question's safe answer again after a click beside the buttons.
    public UIDefaultFocus? selectionDefaultFocus;
    // Whether the control layer was shown when the question opened.
    public bool isControllerActived;
    public PopupEvent? ClickYesEvent;

    public bool isSelectionPopupOpen => selectionPopupGroup != null && selectionPopupGroup.visible;

    // The order of the canvas the question is drawn on, to tell what lies above it.
    public int selectionPopupOrder
    {
        get
        {
            for (var t = selectionPopupGroup?.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<UICanvas>() is { } canvas) return canvas.sortOrder;
            return 0;
        }
    }

    public void ShowSelectionPopupGameQuit() => ShowSelectionPopup(Text("pop0014"), false, () => GameManager.instance.GameQuit());
    public void ShowSelectionPopupTestQuit() => ShowSelectionPopup(Text("pop0015"), false, () => GameManager.instance.CharSelect());
    // Only offers to look at the store page: Ok loses nothing, so it is the one lit.
    public void ShowSelectionPopupLocalUpdateCheck() => ShowSelectionPopup(Text("pop0016"), false, () => WebLinkManager.instance.OpenRateUs(), okLit: true);
    public void ShowSelectionPopupNewRelease() => ShowSelectionPopup(Text("pop0037"), false, () => WebLinkManager.instance.OpenRateUs(), okLit: true);

    // okLit: the keys and the pad start on Ok. Otherwise they start on Cancel, so that Enter
    // pressed at once (after Escape, say) cannot quit or end something by itself.
    public void ShowSelectionPopup(string txt, bool isNoticePositive, PopupEvent callBackEvent, bool okLit = false)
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
        var lit = okLit ? selectionYesBtn : selectionNoBtn;
        if (selectionDefaultFocus != null) selectionDefaultFocus.target = lit;
        selectionPopupGroup?.Show();
        if (lit != null && gameObject.scene != null) scene.ui.eventSystem?.Focus(lit);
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
        ShowSelectionPopup(Text("reset0002"), false, () => GameManager.instance.ResetProgress());
        if (selectionNoBtn != null && gameObject.scene != null) scene.ui.eventSystem?.Focus(selectionNoBtn);
    }
}

namespace Barricon.Game;

// The interface click every button plays (the interface's clickSound is set to it).
public static class UIButtonManager
{
    public static void UIBtnClickSound() => SoundManager.instance.PlayUiClick();
}

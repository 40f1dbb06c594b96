namespace Barricon.Game;

// The interface click every button plays (UIButton.clickSound is set to it).
public static class UIButtonManager
{
    public static void UIBtnClickSound() => SoundManager.instance?.PlayUiClick();
}

namespace Barricon.Game;

public sealed partial class PopupManager
{
    // How many times the new-release question was asked; the screens draw it.
    public int newReleaseQuestions { get; private set; }

    // The new-release question (pop0037); its confirm opens the store page.
    public void ShowSelectionPopupNewRelease() => newReleaseQuestions++;
}

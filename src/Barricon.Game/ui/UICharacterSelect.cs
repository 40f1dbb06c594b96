using Barricon.Engine;

namespace Barricon.Game;

// On the hero screen: keeps the action buttons under the selected hero up to date once a second,
// so a hero whose free play ends or who was just won gets the right buttons.
public sealed class UICharacterSelect : Behaviour
{
    readonly WaitForSecondsRealtime oneSecond = new(1f);

    protected override void OnEnable() => StartCoroutine(Refresh());

    IEnumerator<object?> Refresh()
    {
        while (true)
        {
            if (GameManager.isManagerReady) UIManager.instance.SetPlayBtnGroup();
            yield return oneSecond;
        }
    }
}

using Barricon.Engine;

namespace Barricon.Game.Content;

// The messages and read-outs that sit over the play field and the screens: the floating combat
// texts, the play read-outs in the screens' play group and on their result screen, and the popups.
public static class HudContent
{
    public static void Build(Scene scene, PopupManager popups, UIManager ui, GameMode mode)
    {
        PlayHudContent.Build(scene, ui, mode);
        popups.controllerUI = ui.controllerUI;
        scene.Add(PopupContent.Build(popups).gameObject);
    }
}

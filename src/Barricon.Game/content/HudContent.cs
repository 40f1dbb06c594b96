using Barricon.Engine;

namespace Barricon.Game.Content;

// The messages and read-outs that sit over the play field and the screens.
public static class HudContent
{
    // Returns the play read-outs group for the screens to show with the play screen.
    public static UIGroup Build(Scene scene, PopupManager popups, GameMode mode)
    {
        var readouts = PlayHudContent.Build(scene, mode);
        scene.Add(PopupContent.Build(popups).gameObject);
        return readouts;
    }
}

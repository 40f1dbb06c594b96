using Barricon.Engine;

namespace Barricon.Game.Content;

// The messages and read-outs that sit over the play field and the screens.
public static class HudContent
{
    public static void Build(Scene scene, PopupManager popups)
    {
        scene.Add(PopupContent.Build(popups).gameObject);
    }
}

using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with screens (the screen sets show and hide the play read-outs).
public sealed partial class UIManager
{
    public UIGroup? playGameDataUI;
}

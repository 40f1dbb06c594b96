using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the stage decor
public sealed partial class StageBackground : Behaviour
{
    public static StageBackground? instance;

    public void StartFlash(float flashDurationTime) { }
}

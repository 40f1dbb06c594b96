using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the ghosts (the next issue); the ghost pool has no template yet.
public sealed partial class Ghost : Behaviour
{
    public void StartSpawnAnimation() { }
}

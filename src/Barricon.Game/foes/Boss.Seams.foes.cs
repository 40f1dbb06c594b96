using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the bosses (the next issue); the boss pools have no template yet.
public sealed partial class Boss : Behaviour
{
    public void StartSpawnAnimation() { }
}

using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the aiming lasers (the next issue); their pool has no template yet,
// so an enemy's laser draw fires nothing until then.
public sealed partial class LaserAim : Behaviour
{
    public void SetLaser(Team team, int power, float speed) { }
    public void TargetPositionShot(Vector3 targetPosition, float fireTimer) { }
}

using Barricon.Engine;

namespace Barricon.Game;

// Rides on the hero of a full-load field. Each frame it fills the pools back up; a foe's shot
// that reaches the hero goes back to its pool as a hit would, though the hero takes no harm,
// so homing shots do not pile up on a hero that lets them through.
internal sealed class FullLoadKeeper : Behaviour
{
    int fired;

    public void Keep(int firedSoFar) => fired = firedSoFar;

    protected override void Update() => FullLoad.TopUp(Random, ref fired);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Bullet")) return;
        var shot = other.GetComponent<Bullet>();
        if (shot != null && shot.GetTeam() != Team.Player) shot.DestroySelf();
    }
}

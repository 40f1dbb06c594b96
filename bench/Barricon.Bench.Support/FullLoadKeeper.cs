using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Bench;

// Rides on the hero of a full-load field. Each frame it fills the pools back up, heals the
// hero (who is hit as in play, but never falls) and casts the turrets again once they are home.
// A foe's shot that reaches the hero goes back to its pool as a hit would, so homing shots do
// not pile up on a hero that lets them through.
internal sealed class FullLoadKeeper : Behaviour, IUpdate
{
    Player hero = null!;
    int fired;

    public void Keep(int firedSoFar) => fired = firedSoFar;

    protected override void Awake() => hero = GetComponent<Player>()!;

    public void Update()
    {
        FullLoad.TopUp(Random, ref fired);
        hero.hp = hero.maxHp;
        foreach (var skill in hero.skillObjs)
            if (skill.activeInHierarchy) return;
        hero.UseSkill();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Bullet")) return;
        var shot = other.GetComponent<Bullet>();
        if (shot != null && shot.GetTeam() != Team.Player) shot.DestroySelf();
    }
}

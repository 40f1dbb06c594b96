using Barricon.Engine;

namespace Barricon.Game;

// The target of the training mode: it takes every hero-side shot and shows its power, but it has
// no hit points and never falls.
public sealed class Dummy : Behaviour
{
    public GameObject? destroyEffectObj;
    public GameObject? bulletDestroyEffectObj;

    const int CombatTextFontSize = 32;

    protected override void OnEnable()
    {
        if (destroyEffectObj == null) return;
        destroyEffectObj.SetActive(false);
        destroyEffectObj.transform.SetParent(transform);
        destroyEffectObj.transform.position = transform.position;
    }

    // It only sounds hurt.
    public void Damage(int damage) => SoundManager.instance.PlayDemaged();

    protected override void OnTriggerEnter(Collider other)
    {
        bool isBullet = other.CompareTag("Bullet");
        if (!isBullet && !other.CompareTag("Charm")) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.GetTeam() == Team.Enemy) return;
        var at = other.transform.position;
        if (bulletDestroyEffectObj != null)
        {
            bulletDestroyEffectObj.SetActive(false);
            bulletDestroyEffectObj.transform.position = at;
            bulletDestroyEffectObj.SetActive(true);
        }
        int power = bullet.GetPower();
        CombatTextManager.instance?.Show(CombatNumbers.Plain(power), at, Rgba.clear, CombatTextFontSize, true, System.Numerics.Vector3.Zero, 1f);
        Damage(power);
        // A charm flies on.
        if (isBullet) bullet.DestroySelf();
    }
}

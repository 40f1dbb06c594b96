using Barricon.Engine;

namespace Barricon.Game;

// What the destroy trap and the skill bomb share: a seed with a warning zone for a while, then a
// short blast whose area catches what the flags name, then home again.
public abstract class BlastSkill : SkillObject
{
    public int power = 30;
    public float detectingTime = 2f;
    public float destroyFinishTime = 1f;
    public bool isBoss, isEnemy, isPlayer;
    public bool isEnemyBullet, isPlayeBullet;
    public GameObject? seedObject, guideZoneObject, destroyObject;
    // The blast area, on only while the blast lasts.
    public Collider? blastArea;

    // Match enemies cannot be hurt, by a blast no more than by a shot.
    protected bool foesWhole;

    enum Phase { None, Detecting, Blasting }
    Phase phase;
    double phaseUntil;

    const double WaitEpsilon = 1e-6;

    protected BlastSkill() => isTrapMode = true;

    public bool isBlasting => phase == Phase.Blasting;

    // Trap mode leaves the owner for the field; landOnOwner puts it where the owner stands.
    protected void SetUp(bool landOnOwner)
    {
        isThrow = false;
        foesWhole = GameManager.instance.gameMode == GameMode.PVP;
        if (blastArea != null) blastArea.enabled = false;
        if (isTrapMode && parentT != null)
        {
            transform.SetParent(parentT.parent);
            if (landOnOwner) transform.position = parentT.position;
            transform.rotation = 0f;
        }
        PickLanding();
        isThrow = moveSpeed > 0f;
        seedObject?.SetActive(true);
        guideZoneObject?.SetActive(true);
        destroyObject?.SetActive(false);
        phase = Phase.Detecting;
        phaseUntil = Time.timeExact + detectingTime;
    }

    public override void Update()
    {
        base.Update();
        if (phase == Phase.None || Time.timeExact + WaitEpsilon < phaseUntil) return;
        if (phase == Phase.Detecting)
        {
            seedObject?.SetActive(false);
            guideZoneObject?.SetActive(false);
            destroyObject?.SetActive(true);
            if (blastArea != null) blastArea.enabled = true;
            OnBlast();
            phase = Phase.Blasting;
            phaseUntil = Time.timeExact + destroyFinishTime;
            return;
        }
        if (blastArea != null) blastArea.enabled = false;
        // Shown again, ready for the next start.
        guideZoneObject?.SetActive(true);
        phase = Phase.None;
        ReturnHome();
    }

    protected override void OnDisable() => phase = Phase.None;

    protected abstract void OnBlast();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isBlasting) Catch(other);
    }

    protected abstract void Catch(Collider other);

    protected static bool IsShot(string tag) => tag == "Bullet" || tag == "Laser" || tag == "Charm";
}

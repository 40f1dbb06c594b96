using Barricon.Engine;

namespace Barricon.Game;

// The pickup that charges a hero's skill. It lies on the field for a while, its gauge filling
// as its time runs out, and is collected by the hero or by the hero's shield.
public sealed class SkillPoint : Behaviour, IUpdate
{
    // What one pickup is worth; the heroes' skill needs are whole numbers of pickups.
    public const int defaultSkillPointNum = 30;

    public int skillPointNum = defaultSkillPointNum;
    public float liveTime = 7f;
    public SpriteRenderer? guageRnder;
    public float time;

    Action destroySelf = null!;

    protected override void Awake() => destroySelf = DestroySelf;

    protected override void OnEnable()
    {
        time = 0f;
        HpGuageDisplay();
        ObjectPoolManager.instance.ModificationActiveSkillPointCount(1);
        Invoke(destroySelf, liveTime);
    }

    protected override void OnDisable() => ObjectPoolManager.instance.ModificationActiveSkillPointCount(-1);

    public void Update()
    {
        time += Time.deltaTime;
        HpGuageDisplay();
    }

    public void HpGuageDisplay()
    {
        if (guageRnder != null) guageRnder.fill = liveTime > 0f ? time / liveTime : 1f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) other.GetComponent<Player>()?.AddSkillPoint(skillPointNum);
        else if (other.CompareTag("Shield")) other.GetComponent<Shield>()?.GetPlayer()?.AddSkillPoint(skillPointNum);
        else return;
        DataManager.instance.AddDataPickSkillPointCount(1);
        SoundManager.instance.PlayPickSkillPoint();
        var p = transform.position;
        GameManager.instance.GetSkillFxPlay(p.X, p.Y);
        DestroySelf();
    }

    public void DestroySelf() => Pooled.Return(gameObject);
}

using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A guard that bounces bullets back as the hero's and absorbs lasers: wrapped round the hero
// (which is then safe from shots) or flying off on its own. It breaks after its blocks, or after
// its time in live-time mode, or when it leaves the field.
public sealed class SkillShield : SkillObject
{
    public bool isProjectile;
    public Transform? aim;
    public bool isPlayerGhostModeWhenDestroy;
    public int defaultGuardCount = 1;
    // Entry k shows while k blocks are left.
    public readonly List<GameObject> guardCountObjs = new();
    public GameObject? destroyActiveObject;
    public bool isLiveTimeMode;
    public float defaultLiveTime = 4f;
    public float defaultSpeed = 3f;
    public int defaultPower;
    public Rgba guardColor = new(0f, 0f, 1f, 1f);
    public Rgba demageColor = new(1f, 0f, 0f, 1f);
    public SpriteRenderer? mySpriteRenderer;
    public Collider? myCollider;

    // Run-time state.
    public float liveTimer;
    public int guardCount;
    public float speed;
    public int power;
    // This guard put the hero in safe mode, so its end may take the hero out again.
    public bool isSheltering;

    const float BlockFlashSec = 0.1f;
    const float GhostAfterBreakSec = 2f;

    Action setDefaultColor = null!;

    protected override void Awake()
    {
        base.Awake();
        // One delegate serves each Invoke and CancelInvoke in Damage, so a block allocates no new
        // one.
        setDefaultColor = SetDefaultColor;
    }

    public override void SetInit()
    {
        if (player != null) playerTeam = player.GetPlayerTeam();
        if (isLiveTimeMode) liveTimer = Time.time + defaultLiveTime;
        guardCount = defaultGuardCount;
        speed = defaultSpeed;
        power = defaultPower;
        transform.localRotation = 0f;
        SetDefaultColor();
        if (isProjectile)
        {
            PickLanding();
            if (parentT != null)
            {
                transform.SetParent(parentT.parent);
                transform.position = parentT.position;
                transform.rotation = parentT.rotation;
            }
            Shoot(0f);
        }
        else if (player != null)
        {
            isSheltering = true;
            player.SetSafeMode();
        }
        SetGuardCountDisplay();
    }

    /// <summary>
    /// A speed of zero or less means defaultSpeed. The direction to aim is taken once, here: Update
    /// then follows transform.up and does not turn after a moving aim. Without an aim, Update
    /// glides to landingPos instead.
    /// </summary>
    public void Shoot(float speed)
    {
        this.speed = speed > 0f ? speed : defaultSpeed;
        if (aim == null) return;
        var from = transform.position;
        var to = aim.position;
        transform.up = new Vector2(to.X - from.X, to.Y - from.Y);
    }

    public override void Update()
    {
        if (isLiveTimeMode && Time.time > liveTimer)
        {
            DestroySelf();
            return;
        }
        if (isProjectile && speed > 0f)
        {
            if (aim != null)
            {
                var step = transform.up * (speed * Time.deltaTime);
                transform.position += new Vector3(step, 0f);
            }
            else FieldMotion.Glide(transform, landingPos, speed, Time.deltaTime);
        }
        float r = GameManager.instance.playStageRadiusWidth;
        var p = transform.position;
        if (p.X < -r || p.X > r || p.Y < -r || p.Y > r) DestroySelf();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Bullet")) Bounce(other.GetComponent<Bullet>());
        else if (other.CompareTag("Laser")) Absorb(other.GetComponent<Bullet>());
    }

    // The hero's own bullets pass; any other is sent straight out from the guard's centre as the hero's.
    void Bounce(Bullet? bullet)
    {
        if (bullet == null) return;
        bool heroSide = bullet.GetTeam() == Team.Player;
        if (heroSide && bullet.GetPlayerTeam() == playerTeam) return;
        var p = bullet.transform.position;
        var c = transform.position;
        var away = new Vector2(p.X - c.X, p.Y - c.Y);
        away = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : Vector2.Zero;
        bullet.SetBullet(Team.Player, bullet.GetBulletType(), 0, true, heroSide ? playerTeam : PlayerTeam.PlayerTeam1, false);
        bullet.TargetPositionShot(p + new Vector3(away, 0f), 0f);
        DataManager.instance.AddDataBlockingCount(1);
        DataManager.instance.AddDataPlayScore(1);
        SoundManager.instance.PlaySkillShield();
        Damage(isLiveTimeMode ? 0 : 1);
    }

    void Absorb(Bullet? laser)
    {
        if (laser == null || laser.GetTeam() == Team.Player) return;
        laser.DestroySelf();
        SoundManager.instance.PlaySkillShield();
        Damage(isLiveTimeMode ? 0 : 1);
    }

    /// <summary>
    /// Zero, as passed in live-time mode, leaves guardCount alone but still gives the flash.
    /// </summary>
    public void Damage(int damageCount)
    {
        guardCount -= damageCount;
        if (guardCount <= 0)
        {
            DestroySelf();
            return;
        }
        SetGuardCountDisplay();
        if (mySpriteRenderer != null) mySpriteRenderer.color = demageColor;
        // Restarts the flash from the latest block. With blocks at 0 and 0.06 s the colour returns
        // at 0.16 s; without the cancel, the first call would end it at 0.1 s.
        CancelInvoke(setDefaultColor);
        Invoke(setDefaultColor, BlockFlashSec);
    }

    public void SetDefaultColor()
    {
        if (mySpriteRenderer != null) mySpriteRenderer.color = guardColor;
    }

    public void SetGuardCountDisplay()
    {
        // Entry 0 is never switched on here, because a count of zero returns first. With three
        // entries and guardCount 2 only entry 2 shows; a guardCount of 3 or more shows none.
        if (guardCountObjs.Count == 0 || guardCount <= 0) return;
        for (int i = 0; i < guardCountObjs.Count; i++)
        {
            var mark = guardCountObjs[i];
            mark.transform.rotation = 0f;
            mark.SetActive(i == guardCount);
        }
    }

    public void DestroySelf()
    {
        if (parentT == null || parentT.gameObject.isDestroyed)
        {
            scene.Destroy(gameObject);
            return;
        }
        if (isPlayerGhostModeWhenDestroy && player != null)
        {
            Unshelter();
            if (!player.isGroggyMode) player.SetGhost(GhostAfterBreakSec, false);
        }
        var at = transform.position;
        ReturnHome();
        if (destroyActiveObject == null) return;
        destroyActiveObject.transform.position = new Vector3(at.X, at.Y, 0f);
        destroyActiveObject.SetActive(true);
    }

    // However it ends, it is back on its owner and no longer shelters the hero.
    protected override void OnDisable()
    {
        if (parentT != null && !parentT.gameObject.isDestroyed && transform.parent != parentT)
        {
            transform.SetParent(parentT);
            transform.localPosition = Vector3.Zero;
        }
        Unshelter();
    }

    // Safe mode ends with the last guard that set it: a flying guard never set it, and a second
    // wrapped guard still up keeps the hero sheltered.
    void Unshelter()
    {
        if (!isSheltering) return;
        isSheltering = false;
        if (player == null || player.gameObject.isDestroyed || OtherShelterUp(player)) return;
        player.SetUnsafeMode();
    }

    bool OtherShelterUp(Player hero)
    {
        foreach (var skill in hero.skillObjs)
            if (skill.GetComponent<SkillShield>() is { } guard && guard != this && guard.isSheltering && skill.activeInHierarchy)
                return true;
        return false;
    }
}

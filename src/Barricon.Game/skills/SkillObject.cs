using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// What every skill object of a hero or a boss shares: it waits switched off on its owner, sets
// itself up each time the owner switches it on, may stay behind on the field (trap mode) or be
// thrown to a random spot, and goes back home, switched off, when its work is done.
public abstract class SkillObject : Behaviour, IUpdate
{
    public Transform? parentT;
    public Player? player;
    public PlayerTeam playerTeam;
    public bool isTrapMode;
    public bool isLandingParentPosition = true;
    public bool isThrow;
    public float moveSpeed;
    public float throwinsideUnitCircleWidth = 4f;
    public float liveTime = 4f;

    protected Vector2 landingPos;
    protected bool isStarted;

    protected override void Awake() => parentT = transform.parent;

    // Owners' templates carry their skill objects switched on: the first activation, when the
    // owner is made, only parks the object until the owner starts it.
    protected override void Start()
    {
        isStarted = true;
        gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (isStarted) SetInit();
    }

    public virtual void SetInit()
    {
        if (player != null) playerTeam = player.GetPlayerTeam();
        if (isTrapMode) LeaveOwner();
        isThrow = moveSpeed > 0f;
        if (isThrow) PickLanding();
    }

    // A random spot inside the throw circle around the field's centre.
    protected void PickLanding()
    {
        var p = FieldRandom.InsideCircle(Random, throwinsideUnitCircleWidth);
        landingPos = new Vector2(p.X, p.Y);
    }

    // Out of the owner into the owner's own parent (the field), so it stays when the owner moves.
    protected void LeaveOwner()
    {
        if (parentT == null) return;
        transform.SetParent(parentT.parent);
        transform.position = isLandingParentPosition ? parentT.position : Vector3.Zero;
        transform.rotation = TrapRotation();
    }

    protected virtual float TrapRotation() => 0f;

    public virtual void Update()
    {
        if (isThrow) FieldMotion.Glide(transform, landingPos, moveSpeed, Time.deltaTime);
    }

    // Home again, switched off and ready for the next start; without a home it is removed.
    public void ReturnHome()
    {
        if (parentT == null || parentT.gameObject.isDestroyed)
        {
            scene.Destroy(gameObject);
            return;
        }
        transform.SetParent(parentT);
        transform.localPosition = Vector3.Zero;
        gameObject.SetActive(false);
    }
}

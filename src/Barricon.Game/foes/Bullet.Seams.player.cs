/*
 * Holds a bullet's side, kind, power and speed for whatever reads it: SetBullet fills them in and
 * sets the tag, and TargetPositionShot then settles the speed and turns the bullet, so the kind
 * must be set before aiming.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with foes
public sealed partial class Bullet : Behaviour
{
    public Team team = Team.Enemy;
    public PlayerTeam playerTeam;
    public BulletType type;
    public float speed;
    public int power;
    public bool isBounceMode;

    public void SetBullet(Team team, BulletType type, int power, bool isStartFireTimer, PlayerTeam playerTeam, bool isBounceMode)
    {
        this.isBounceMode = isBounceMode;
        this.team = team;
        this.playerTeam = playerTeam;
        this.type = type;
        gameObject.tag = type == BulletType.Laser ? "Laser" : type == BulletType.Charm ? "Charm" : "Bullet";
        this.power = power > 0 ? power : 1;
    }

    public void TargetPositionShot(Vector3 targetPosition, float speed)
    {
        // A positive speed is taken and 0 keeps a speed already set; a negative one, or 0 with
        // none set, gives 2, except for Homing, which keeps what it has.
        if (speed > 0f) this.speed = speed;
        else if (speed < 0f || this.speed == 0f) this.speed = type == BulletType.Homing ? this.speed : 2f;
        var p = transform.position;
        transform.up = new Vector2(targetPosition.X - p.X, targetPosition.Y - p.Y);
    }

    public void DestroySelf() => ObjectPoolManager.instance?.SetPooling(gameObject);

    public Team GetTeam() => team;
    public PlayerTeam GetPlayerTeam() => playerTeam;
    public BulletType GetBulletType() => type;
    public int GetPower() => power;
}

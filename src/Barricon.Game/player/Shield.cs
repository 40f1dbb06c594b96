using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The hero's one weapon, in front of it: blocks bullets and sends them back out along the line
// from the hero's centre through the shield. In the main mode a blocked bullet changes sides.
public sealed class Shield : Behaviour, IUpdate
{
    const float BlockFreezeSec = 0.04f;
    const float BouncedBulletSpeed = 5f;

    public Player? player;
    public Team team = Team.Player;
    public PlayerTeam playerTeam;
    public SpriteRenderer? mySpriteRenderer;
    public Rgba playerTeamColor = Rgba.white;
    public Rgba playerBlockColor = Rgba.yellow;
    public float blockColorRetentionTime = 0.1f;

    // Each block's flash ends on its own, as overlapping flashes each restore the normal colour.
    readonly float[] flashEnds = new float[16];
    int flashHead, flashCount;

    // Showing or hiding the shield drops its running flashes; shown again, it wears its own colour.
    protected override void OnEnable()
    {
        StopFlashes();
        SetColor(playerTeamColor);
    }

    protected override void OnDisable() => StopFlashes();

    public void SetInit(Player player, Team team, PlayerTeam playerTeam)
    {
        this.player = player;
        this.team = team;
        this.playerTeam = playerTeam;
    }

    public Player? GetPlayer() => player != null && !player.gameObject.isDestroyed ? player : null;

    public PlayerTeam GetPlayerTeam()
    {
        if (player == null) player = GameManager.instance.GetPlayer(playerTeam);
        return playerTeam;
    }

    public void Update()
    {
        float now = Time.time;
        while (flashCount > 0 && flashEnds[flashHead] <= now)
        {
            flashHead = (flashHead + 1) % flashEnds.Length;
            flashCount--;
            SetColor(playerTeamColor);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Bullet")) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null) return;
        switch (bullet.team)
        {
            case Team.Player:
                if (bullet.playerTeam == playerTeam) return;
                // The other side's shot is taken over by this side and sent back, for no score.
                GetPlayer()?.SetFreeze(BlockFreezeSec);
                bullet.SetBullet(Team.Player, bullet.type, 0, false, playerTeam, false);
                SendOutwards(bullet);
                SoundManager.instance.PlayShieldBlock();
                break;
            case Team.Enemy:
                GetPlayer()?.SetFreeze(BlockFreezeSec);
                if (GameManager.instance.gameMode == GameMode.Original)
                {
                    bullet.SetBullet(Team.Player, bullet.type, 0, false, PlayerTeam.PlayerTeam1, false);
                    bullet.speed = BouncedBulletSpeed;
                }
                else
                    // Elsewhere a blocked shot stays hostile and rebounds from the walls from now on.
                    bullet.SetBullet(Team.Enemy, bullet.type, 0, false, playerTeam, true);
                SendOutwards(bullet);
                DataManager.instance.AddDataBlockingCount(1);
                DataManager.instance.AddDataPlayScore(1);
                SoundManager.instance.PlayShieldBlock();
                StartFlash();
                break;
        }
    }

    void SendOutwards(Bullet bullet)
    {
        var s = transform.position;
        var h = transform.parent?.position ?? s;
        var d = new Vector2(s.X - h.X, s.Y - h.Y);
        float length = d.Length();
        d = length <= 0.00001f ? Vector2.Zero : d / length;
        var b = bullet.transform.position;
        bullet.TargetPositionShot(new Vector3(b.X + d.X, b.Y + d.Y, b.Z), 0f);
    }

    void StartFlash()
    {
        SetColor(playerBlockColor);
        if (flashCount == flashEnds.Length)
        {
            flashHead = (flashHead + 1) % flashEnds.Length;
            flashCount--;
        }
        flashEnds[(flashHead + flashCount) % flashEnds.Length] = Time.time + blockColorRetentionTime;
        flashCount++;
    }

    void StopFlashes()
    {
        flashHead = flashCount = 0;
    }

    void SetColor(Rgba color)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.color = color;
    }
}

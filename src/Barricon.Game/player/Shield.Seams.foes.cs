using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with player (the shield's blocking and bouncing).
// Only what the pickups need: which hero the shield belongs to.
public sealed partial class Shield : Behaviour
{
    public Player? player;
    public Team team = Team.Player;
    public PlayerTeam playerTeam;

    public void SetInit(Player player, Team team, PlayerTeam playerTeam)
    {
        this.player = player;
        this.team = team;
        this.playerTeam = playerTeam;
    }

    public Player? GetPlayer() => player != null && !player.gameObject.isDestroyed ? player : null;

    public PlayerTeam GetPlayerTeam()
    {
        if (GetPlayer() == null) player = GameManager.instance?.GetPlayer(playerTeam);
        return playerTeam;
    }
}

using Barricon.Engine;

namespace Barricon.Game;

// One side's score in a two-player match.
public sealed class UIPvpScoreDisplay : Behaviour
{
    public UINumberLabel? scoreText;
    public PlayerTeam playerTeam;

    protected override void Update()
    {
        if (DataManager.instance is { } data) scoreText?.SetInt(data.GetPvpScore(playerTeam));
    }
}

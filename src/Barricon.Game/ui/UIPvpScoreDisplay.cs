using Barricon.Engine;

namespace Barricon.Game;

// One side's score in a two-player match.
public sealed class UIPvpScoreDisplay : Behaviour, IUpdate
{
    public UINumberLabel? scoreText;
    public PlayerTeam playerTeam;

    public void Update()
    {
        scoreText?.SetInt(DataManager.instance.GetPvpScore(playerTeam));
    }
}

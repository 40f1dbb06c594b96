namespace Barricon.Game;

// The points of the two sides of a match.
public sealed class PVPData
{
    public int teamScore1;
    public int teamScore2;
}

namespace Barricon.Game;

// Round-clear flags and mission progress of the five rounds that have them, indexed by
// GameDifficulty (Easy … Inferno). Each entry mirrors its per-round key in PrefKeys.
public sealed class MissionData
{
    public const int Rounds = 5;

    public readonly bool[] levelClear = new bool[Rounds];
    public readonly bool[] levelClearReward = new bool[Rounds];
    public readonly int[] missionScore = new int[Rounds];
    public readonly double[] missionScoreReciveUtcTime = new double[Rounds];

    public static bool HasRound(GameDifficulty d) => d >= GameDifficulty.Easy && d <= GameDifficulty.Inferno;

    public void Reset()
    {
        Array.Clear(levelClear);
        Array.Clear(levelClearReward);
        Array.Clear(missionScore);
        Array.Clear(missionScoreReciveUtcTime);
    }
}

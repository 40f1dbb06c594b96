/*
 * Keeps score, kills, pickups, wallet and team scores in private int fields, so the values last
 * only as long as the object and nothing is written to the preference store. The Add methods raise
 * a field and the getters read it back, without checking the game state.
 */
namespace Barricon.Game;

// seam: real body comes with data (the run record, the wallet and the preference store).
// Plain counters so the field's rewards can be seen until then.
public sealed partial class DataManager
{
    int seamPlayScore, seamKillEnemyCount, seamCoin, seamPickCoinCount, seamGoldKey, seamPickGoldKeyCount;
    int seamPickSkillPointCount, seamPvpScore1, seamPvpScore2;

    public void AddDataPlayScore(int score) => seamPlayScore += score;
    public int GetDataPlayScore() => seamPlayScore;
    public void AddDataKillEnemyCount(int count) => seamKillEnemyCount += count;
    /// <summary>
    /// A negative count is taken as 0, so AddCoin(-5) changes nothing, while AddGoldKey(-5) lowers
    /// the keys by 5.
    /// </summary>
    public void AddCoin(int count) => seamCoin += Math.Max(count, 0);
    public int GetCoin() => seamCoin;
    public void AddDataPickCoinCount(int count) => seamPickCoinCount += count;
    public int GetDataPickCoinCount() => seamPickCoinCount;
    public void AddGoldKey(int count) => seamGoldKey += count;
    public int GetGoldKey() => seamGoldKey;
    public void AddDataPickGoldKeyCount(int count) => seamPickGoldKeyCount += count;
    public int GetDataPickGoldKeyCount() => seamPickGoldKeyCount;
    public void AddDataPickSkillPointCount(int count) => seamPickSkillPointCount += count;

    public void AddDataPvpScore(int score, PlayerTeam team)
    {
        // A team other than PlayerTeam2 is credited to the first score, and GetPvpScore splits the
        // same way.
        if (team == PlayerTeam.PlayerTeam2) seamPvpScore2 += score;
        else seamPvpScore1 += score;
    }

    public int GetPvpScore(PlayerTeam team) => team == PlayerTeam.PlayerTeam2 ? seamPvpScore2 : seamPvpScore1;
}

/*
 * Answers the hero's questions with fixed values, such as a move speed of 3.5 and no extra hit
 * points; only the play score adds up, in memory, and the other counters ignore their input.
 */
namespace Barricon.Game;

// seam: real body comes with data
public sealed partial class DataManager
{
    int seamPlayScore;

    public float GetPlayerMoveSpeed() => 3.5f;
    public int GetAddionalHp() => 0;
    public void ResetAddionalHpData() { }
    public bool GetContinueChance() => true;
    public bool GetUseVibrate() => true;
    public void AddDataPlayScore(int score) => seamPlayScore += score;
    public int GetDataPlayScore() => seamPlayScore;
    public void AddDataBlockingCount(int count) { }
    public void AddDataUseSkillCount(int count) { }
    public void AddDataPvpScore(int score, PlayerTeam team) { }
}

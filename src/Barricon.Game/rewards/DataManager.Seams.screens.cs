/*
 * Derives the free-play window and the wait after it from one start time per hero, clamped so that
 * a clock set back shows at most the full length.
 */
namespace Barricon.Game;

// seam: real body comes with the hero collection and free play (rewards)
public sealed partial class DataManager
{
    public bool HasUnlockIndexName(string indexName) => unlockCharacterIndexNameList.Contains(indexName);

    public double GetFreePlayRemainingTime(int indexNum) =>
        Math.Clamp(freePlayTimeSec - (Now() - FreePlayStart(indexNum)), 0d, freePlayTimeSec);

    public double GetFreePlayWaitTime(int indexNum) =>
        Math.Clamp(freePlayTimeSec + freePlayWaitTimeSec - (Now() - FreePlayStart(indexNum)), 0d, freePlayWaitTimeSec);

    double FreePlayStart(int indexNum)
    {
        int i = indexNum == -1 ? GameManager.instance?.selectCharacterIndex ?? 0 : indexNum;
        // An index outside the list reads as never started instead of throwing.
        return i >= 0 && i < freePlayUtcTimeList.Count ? freePlayUtcTimeList[i] : 0d;
    }
}

namespace Barricon.Game.Tests.Flows;

// Invariants 3 and 4: a round's clear, its unlock of the next round, its first-clear reward and
// its best record come only from main-mode runs of it, none is ever lost, and a clear earned is
// marked and paid by the time anything else is played.
public sealed partial class FlowChecks
{
    void MayRecord(GameMode mode)
    {
        if (runOpen && session == Session.Run && mode == GameMode.Original) recordMayChange[(int)runRound] = true;
    }

    // Invariant 4: what the clears of earlier runs owe is marked and paid.
    void OwedClearsPaid(string when)
    {
        var missions = MissionManager.instance!.missionData;
        for (int d = 0; d < earned.Length; d++)
        {
            if (!earned[d]) continue;
            var round = (GameDifficulty)d;
            if (!missions.levelClear[d]) Fault(4, $"{round} was cleared but not marked so when {when}");
            else if (!missions.levelClearReward[d]) Fault(4, $"the first clear of {round} was not paid when {when}");
            else if (round < GameDifficulty.Inferno && !data.GetUnlockedDifficultyLevel(round + 1))
                Fault(4, $"{round} was cleared but {round + 1} not opened when {when}");
        }
    }

    // Invariant 3 on the clear flags, and that none is ever lost; also across a new start.
    void ReadFlags(bool compare)
    {
        var missions = MissionManager.instance!.missionData;
        for (int d = 0; d < cleared.Length; d++)
        {
            var round = (GameDifficulty)d;
            bool c = missions.levelClear[d], r = missions.levelClearReward[d];
            if (compare && cleared[d] && !c) Fault(3, $"{round} lost its clear");
            if (compare && rewarded[d] && !r) Fault(3, $"{round} lost the mark of its first-clear reward");
            if (compare && !cleared[d] && c && !earned[d]) Fault(3, $"{round} was marked cleared without a main-mode run of it beating its fifth boss");
            if (compare && !rewarded[d] && r && !c) Fault(3, $"the first clear of {round} was paid without the round being cleared");
            cleared[d] = c;
            rewarded[d] = r;
        }
        for (int d = 0; d < unlocked.Length; d++)
        {
            var round = (GameDifficulty)d;
            bool u = data.GetUnlockedDifficultyLevel(round);
            if (compare && unlocked[d] && !u) Fault(3, $"{round} was locked again");
            bool opensByClear = round is GameDifficulty.Hard or GameDifficulty.Hell or GameDifficulty.Inferno;
            if (compare && !unlocked[d] && u && opensByClear && !cleared[d - 1])
                Fault(3, $"{round} was opened without {round - 1} being cleared");
            unlocked[d] = u;
        }
    }

    // A best record is written only by a main-mode run of its round, at its continue question or
    // its game over, and only to a higher score.
    void RecordsFromRunsOnly()
    {
        for (int d = 0; d < records.Length; d++)
        {
            string now = RecordText(d);
            if (now != records[d])
            {
                var round = (GameDifficulty)d;
                if (!recordMayChange[d]) Fault(3, $"the best record of {round} changed outside a main-mode run of {round}");
                else if (Score(now) <= Score(records[d])) Fault(3, $"the best record of {round} went from {Score(records[d])} to {Score(now)}");
                records[d] = now;
            }
            recordMayChange[d] = false;
        }
    }

    string RecordText(int d)
    {
        var k = PrefKeys.record[d];
        var s = flow.prefs;
        return string.Join(" ", s.GetInt(k.totalScore), s.GetString(k.playCharacterIndexName), s.GetInt(k.difficulty), s.GetInt(k.level),
            s.GetInt(k.displayLevel), s.GetInt(k.playScore), s.GetFloat(k.playTime), s.GetInt(k.blockingCount), s.GetInt(k.useSkillCount),
            s.GetInt(k.killEnemyCount), s.GetInt(k.killBossCount), s.GetInt(k.pickCoinCount), s.GetInt(k.pickGoldKeyCount),
            s.GetInt(k.pickSkillPointCount));
    }

    static int Score(string record) => int.Parse(record[..record.IndexOf(' ')]);
}

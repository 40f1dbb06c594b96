using System.Text;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Score missions per round: their targets, rewards and the wait between them. Also marks a
// cleared round, opens the next one and pays the first clear of each round once.
public sealed class MissionManager : Behaviour
{
    public static MissionManager instance { get => SceneRegistry.Current.missionManager ?? throw SceneRegistry.Missing(nameof(MissionManager)); set => SceneRegistry.Current.missionManager = value; }
    public static bool isReady { get => SceneRegistry.Current.missionsReady; set => SceneRegistry.Current.missionsReady = value; }

    // Settings of the scene.
    public int missionTotalScoreEasy = 2000;
    /// <summary>
    /// A target must not be negative: AddMissionScore passes it to Math.Clamp as the upper bound
    /// with 0 as the lower, and Clamp throws when the two cross.
    /// </summary>
    public int missionTotalScoreNormal = 4000;
    public int missionTotalScoreHard = 8000;
    public int missionTotalScoreHell = 16000;
    public int missionTotalScoreInferno = 30000;
    /// <summary>
    /// In seconds, like the Unix times it is compared with; 43200 is twelve hours.
    /// </summary>
    public float missionScoreResetIntervalTime = 43200f;
    public MissionScoreRecive? easyMissonScoreRecive, normalMissonScoreRecive, hardMissonScoreRecive,
        hellMissonScoreRecive, infernoMissonScoreRecive;

    /// <summary>
    /// The target given for a round without a mission. GetMissionScore answers 0 for such a round,
    /// so its progress reads 0 / 999999.
    /// </summary>
    public const int unknownMissionTotalScore = 999999;

    // Per round Easy … Inferno: the mission reward, and what the first clear pays.
    static readonly int[] missionRewardCoins = { 100, 200, 400, 800, 1200 };
    /// <summary>
    /// These arrays need one entry per round up to MissionData.Rounds, because
    /// LevelClearRewardCheck walks all of them with one index. A first clear of Hell pays 2000
    /// coins and 1 key, of Inferno 3000 coins and 2 keys.
    /// </summary>
    static readonly int[] clearRewardCoins = { 500, 1000, 1500, 2000, 3000 };
    static readonly int[] clearRewardKeys = { 0, 0, 0, 1, 2 };
    static readonly string[] roundNameTextKeys = { "diff0006", "diff0007", "diff0008", "diff0009", "diff0010" };
    const string clearRewardTextKey = "pop0033";

    public readonly MissionData missionData = new();

    IPreferenceStore prefs = null!;

    protected override void Awake()
    {
        instance = this;
        prefs = GameContext.current.prefs;
    }

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GameOver.Add(GameOver);
        LoadDataLocal();
        isReady = true;
    }

    static double Now() => Utility.ConvertToUnixTimestamp(GameContext.current.wallClock.UtcNow);

    void CharSelect() => MissionCheck();

    // The records are saved at game over; the round is judged a second later.
    void GameOver()
    {
        CancelInvoke();
        Invoke(MissionCheck, 1f);
    }

    // The player goes on before the checks fell due: they are done now, before the next run or
    // training sets the round and level anew (and before a training's wallet takes no coins).
    public void Settle()
    {
        if (IsInvoking(MissionCheck)) MissionCheck();
        if (!IsInvoking(LevelClearRewardCheck)) return;
        CancelInvoke(LevelClearRewardCheck);
        LevelClearRewardCheck();
    }

    // Only a main-mode run that beat the fifth boss clears its round.
    void MissionCheck()
    {
        var gm = GameManager.instance;
        var d = gm.gameDifficulty;
        if (gm.gameMode == GameMode.Original && MissionData.HasRound(d) && gm.displayLevel > 4 && gm.isRoundClear)
        {
            missionData.levelClear[(int)d] = true;
            prefs.SetBool(PrefKeys.levelClear[(int)d], true);
            if (d < GameDifficulty.Inferno) DataManager.instance.UnlockDifficultyLevel(d + 1);
        }
        CancelInvoke();
        Invoke(LevelClearRewardCheck, 2f);
    }

    // Pays every round cleared but not yet rewarded, with one line naming them in their colours.
    // The flags alone say what is owed: a clear whose payment was missed (the game closed
    // before it) is paid on the next visit to the hero screen.
    void LevelClearRewardCheck()
    {
        var gm = GameManager.instance;
        int coins = 0, keys = 0;
        var line = new StringBuilder();
        for (int d = 0; d < MissionData.Rounds; d++)
        {
            if (!missionData.levelClear[d] || missionData.levelClearReward[d]) continue;
            missionData.levelClearReward[d] = true;
            prefs.SetBool(PrefKeys.levelClearReward[d], true);
            coins += clearRewardCoins[d];
            keys += clearRewardKeys[d];
            if (line.Length > 0) line.Append(' ');
            line.Append("<color=").Append(Utility.ToRGBHex(gm.GetGameDifficultyColor((GameDifficulty)d))).Append('>')
                .Append(Text(roundNameTextKeys[d])).Append("</color>");
        }
        if (line.Length == 0) return;
        var dm = DataManager.instance;
        UIGiftManager.instance?.SetGiftAnimation(coins, keys);
        if (coins > 0) dm.AddCoin(coins);
        if (keys > 0) dm.AddGoldKey(keys);
        line.Append('\n').Append(Text(clearRewardTextKey));
        PopupManager.instance.ShowGuidePopup(line.ToString(), true);
    }

    static string Text(string key) => LanguageManager.instance.GetLanguage(key) ?? key;

    public bool GetLevelClear(GameDifficulty d) => MissionData.HasRound(d) && missionData.levelClear[(int)d];

    // Score counts only in rounds that are open; progress stays within 0 … target.
    public void AddMissionScore(int score, GameDifficulty d)
    {
        if (!MissionData.HasRound(d)) return;
        if (!DataManager.instance.GetUnlockedDifficultyLevel(d)) return;
        int i = (int)d;
        int next = Math.Clamp(missionData.missionScore[i] + score, 0, GetMissionTotalScore(d));
        // At the cap nothing changes, so nothing needs writing.
        if (next == missionData.missionScore[i]) return;
        missionData.missionScore[i] = next;
        prefs.SetInt(PrefKeys.missionScore[i], next);
    }

    /// <summary>
    /// Seconds until the round can be collected again. Collected 3600 s ago with an interval of
    /// 43200 gives 39600; 50000 s ago gives -6800, clamped to 0. If the clock stands before the
    /// stored time, the result is held at the full interval. A stored time of 0 lies so far back
    /// that there is no wait.
    /// </summary>
    public double GetNextMissionRemainingTime(GameDifficulty d)
    {
        double last = MissionData.HasRound(d) ? missionData.missionScoreReciveUtcTime[(int)d] : 0d;
        return Math.Clamp(missionScoreResetIntervalTime - (Now() - last), 0d, missionScoreResetIntervalTime);
    }

    /// <summary>
    /// Needs the wait to be over and the target reached. ReciveMissonScore tests the same two
    /// conditions itself, so a change to one must be made in both.
    /// </summary>
    public bool HasReciveMissionScoreChance(GameDifficulty d) =>
        MissionData.HasRound(d) && GetNextMissionRemainingTime(d) <= 0d && GetMissionScore(d) >= GetMissionTotalScore(d);

    // What collecting the round's mission pays, in coins; 0 for a round without a mission.
    public static int GetMissionRewardCoins(GameDifficulty d) => MissionData.HasRound(d) ? missionRewardCoins[(int)d] : 0;

    public int GetMissionScore(GameDifficulty d) => MissionData.HasRound(d) ? missionData.missionScore[(int)d] : 0;

    public int GetMissionTotalScore(GameDifficulty d) => d switch
    {
        GameDifficulty.Easy => missionTotalScoreEasy,
        GameDifficulty.Normal => missionTotalScoreNormal,
        GameDifficulty.Hard => missionTotalScoreHard,
        GameDifficulty.Hell => missionTotalScoreHell,
        GameDifficulty.Inferno => missionTotalScoreInferno,
        _ => unknownMissionTotalScore,
    };

    // The collect buttons of the five mission panels.
    public void ReciveMissonScoreEasy() => ReciveMissonScore(GameDifficulty.Easy);
    public void ReciveMissonScoreNormal() => ReciveMissonScore(GameDifficulty.Normal);
    public void ReciveMissonScoreHard() => ReciveMissonScore(GameDifficulty.Hard);
    public void ReciveMissonScoreHell() => ReciveMissonScore(GameDifficulty.Hell);
    public void ReciveMissonScoreInferno() => ReciveMissonScore(GameDifficulty.Inferno);

    // Refuses silently while waiting or short of the target. The progress is stored as 0 at
    // once, so a restart cannot collect the same reward again.
    public void ReciveMissonScore(GameDifficulty d)
    {
        if (!MissionData.HasRound(d)) return;
        if (GetNextMissionRemainingTime(d) > 0d || GetMissionScore(d) < GetMissionTotalScore(d)) return;
        int i = (int)d;
        DataManager.instance.AddCoin(missionRewardCoins[i]);
        UIGiftManager.instance?.SetGiftAnimation(missionRewardCoins[i], 0);
        missionData.missionScore[i] = 0;
        prefs.SetInt(PrefKeys.missionScore[i], 0);
        SetMissionScoreReciveTimeNow(d);
        Panel(d)?.CheckMode();
    }

    public void SetMissionScoreReciveTimeNow(GameDifficulty d)
    {
        if (!MissionData.HasRound(d)) return;
        int i = (int)d;
        missionData.missionScoreReciveUtcTime[i] = Now();
        prefs.SetDouble(PrefKeys.missionScoreReciveUtcTime[i], missionData.missionScoreReciveUtcTime[i]);
    }

    MissionScoreRecive? Panel(GameDifficulty d) => d switch
    {
        GameDifficulty.Easy => easyMissonScoreRecive,
        GameDifficulty.Normal => normalMissonScoreRecive,
        GameDifficulty.Hard => hardMissonScoreRecive,
        GameDifficulty.Hell => hellMissonScoreRecive,
        GameDifficulty.Inferno => infernoMissonScoreRecive,
        _ => null,
    };

    /// <summary>
    /// Overwrites missionData in place, entry by entry, without checking the values against the
    /// targets. Progress stored above a target still counts as reached, and the next
    /// AddMissionScore brings it back within range.
    /// </summary>
    public void LoadDataLocal()
    {
        var m = missionData;
        for (int i = 0; i < MissionData.Rounds; i++) m.levelClear[i] = prefs.GetBool(PrefKeys.levelClear[i]);
        for (int i = 0; i < MissionData.Rounds; i++) m.levelClearReward[i] = prefs.GetBool(PrefKeys.levelClearReward[i]);
        for (int i = 0; i < MissionData.Rounds; i++) m.missionScore[i] = prefs.GetInt(PrefKeys.missionScore[i]);
        for (int i = 0; i < MissionData.Rounds; i++)
            m.missionScoreReciveUtcTime[i] = prefs.GetDouble(PrefKeys.missionScoreReciveUtcTime[i]);
    }

    // Erases the whole store, as the saved data's own reset does.
    public void ResetDataLocal()
    {
        prefs.DeleteAll();
        missionData.Reset();
        // Reading back after the erase leaves memory holding what the store returns for absent
        // keys, so the two agree.
        LoadDataLocal();
    }
}

using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Owns everything the game remembers between launches and mirrors each change into the preference
// store. The design's operations are answered here; the work is done by the parts that own the
// keys (Wallet, Settings, HeroCollection, PrizeBoxes, GiftTimers, RunRecords, AfterRunServices).
// The delayed steps stay here, with the component that runs them.
public sealed class DataManager : Behaviour, IUpdate
{
    public static DataManager instance { get => SceneRegistry.Current.dataManager ?? throw SceneRegistry.Missing(nameof(DataManager)); set => SceneRegistry.Current.dataManager = value; }
    public static bool isReady { get => SceneRegistry.Current.dataReady; set => SceneRegistry.Current.dataReady = value; }

    // Settings of the scene.
    public float defaultPlayerMoveSpeed = 3.5f;
    public float defaultFreeGiftGoldKeyProb = 3f;
    public float freeGiftIntervalTime = 3600f;
    public Vector2 freeGiftCoinNumMinMax = new(1000f, 1000f);
    public int freeGiftGoldKeyNum = 1;
    public float defaultAdGiftGoldKeyProb = 3f;
    public float adGiftIntervalTime = 600f;
    public Vector2 adGiftCoinNumMinMax = new(1000f, 1000f);
    public int adGiftGoldKeyNum = 1;
    public float defaultPlayTimeGiftGoldKeyProb = 2f;
    public Vector2 playTimeGiftCoinNumMinMax = new(200f, 200f);
    public int playTimeGiftGoldKeyNum = 1;
    public int numOfCoinToNormalPrize = 1000;
    public int numOfGoldKeyToSpecialPrize = 1;
    public int failCoinCountNormalPrize = 300;
    public int failCoinCountSpecialPrize = 1000;
    public int continueGameCoin = 1000;
    /// <summary>
    /// In seconds, like the Unix times it is compared with: 1209600 is 14 days.
    /// </summary>
    public float localUpdatePopupIntervalTime = 1209600f;
    public float freePlayTimeSec = 180f;
    public float freePlayWaitTimeSec = 600f;

    // Price of the extra life in coins; fixed, not a setting.
    public const int addHpCoinPrice = 100;

    public readonly PublicData publicData = new();
    public readonly PVPData pvpData = new();
    public readonly PlayData currentPlayData = new();
    // The best record of each round, indexed by GameDifficulty.
    public readonly PlayData[] topPlayData = { new(), new(), new(), new(), new(), new() };
    public readonly List<string> unlockCharacterIndexNameList = new();
    public readonly List<string> playedCharacterIndexNameList = new();
    public readonly List<double> freePlayUtcTimeList = new();
    public readonly KeyBindings keyBindings = new();

    const float unlockNewCharacterPopupDelay = 5f;
    const float adGiftDrawDelay = 0.4f;
    const float addHpByAdDelay = 0.4f;

    readonly WaitForSeconds waitAdGiftDraw = new(adGiftDrawDelay);
    readonly WaitForSeconds waitAddHpByAd = new(addHpByAdDelay);
    Action? waitingStep;
    IPreferenceStore prefs = null!;
    Wallet wallet = null!;
    Settings settings = null!;
    HeroCollection heroes = null!;
    PrizeBoxes prizes = null!;
    GiftTimers gifts = null!;
    RunRecords records = null!;
    AfterRunServices services = null!;
    bool saveFailureShown;

    protected override void Awake()
    {
        instance = this;
        prefs = GameContext.current.prefs;
        wallet = new Wallet(publicData, prefs);
        settings = new Settings(this, prefs);
        heroes = new HeroCollection(this, prefs);
        prizes = new PrizeBoxes(this, prefs);
        gifts = new GiftTimers(this, prefs);
        records = new RunRecords(this, prefs);
        services = new AfterRunServices(this, wallet, prefs);
    }

    protected override void Start()
    {
        records.Subscribe();
        LoadDataLocal();
        isReady = true;
    }

    // The store keeps what it could not write and tries again; the player hears of it once, and
    // again only if saving fails anew after it had worked.
    void NoticeSaveFailure()
    {
        bool failing = prefs.savesFailing;
        if (failing && !saveFailureShown) PopupManager.instance.ShowNoticeSaveFailed(true);
        saveFailureShown = failing;
    }

    internal static double Now() => Utility.ConvertToUnixTimestamp(GameContext.current.wallClock.UtcNow);

    // The parts load in this order so the keys a first start writes are written as before.
    public void LoadDataLocal()
    {
        settings.Load();
        wallet.Load();
        heroes.Load();
        gifts.Load();
        prizes.Load();
        services.Load();
        records.Load();
        settings.ApplySoundAndLoadOptions();
    }

    // Back to a first start: the whole store is erased, other managers' keys included.
    public void ResetDataLocal()
    {
        // The store is erased before LoadDataLocal runs, so the load finds no keys and sets up the
        // defaults again: move speed, vibration, camera shake, popup time and the three open
        // rounds.
        prefs.DeleteAll();
        publicData.Reset();
        currentPlayData.Reset();
        foreach (var r in topPlayData) r.Reset();
        LoadDataLocal();
    }

    public void Update()
    {
        records.Tick(Time.deltaTime);
        NoticeSaveFailure();
    }

    // Wallet. While training nothing picked up or granted counts, so every change is ignored.

    public void AddCoin(int count) { if (gameState != GameState.Traning) wallet.AddCoin(count); }
    public void AddGoldKey(int count) { if (gameState != GameState.Traning) wallet.AddGoldKey(count); }
    public void RemoveCoin(int count) { if (gameState != GameState.Traning) wallet.RemoveCoin(count); }
    public void RemoveGoldKey(int count) { if (gameState != GameState.Traning) wallet.RemoveGoldKey(count); }
    public void SetCoin(int count) { if (gameState != GameState.Traning) wallet.SetCoin(count); }
    public void SetGoldKey(int count) { if (gameState != GameState.Traning) wallet.SetGoldKey(count); }
    public int GetCoin() => publicData.coin;
    public int GetGoldKey() => publicData.goldKey;

    // Settings.

    public void SetPlayerMoveSpeed(float speed) => settings.SetPlayerMoveSpeed(speed);
    public float GetPlayerMoveSpeed() => publicData.moveSpeed;
    public void SetUseVibrate(bool use) => settings.SetUseVibrate(use);
    public void SetUseCameraShake(bool use) => settings.SetUseCameraShake(use);
    public void ToggleUseVibrate() => settings.ToggleUseVibrate();
    public void ToggleUseCameraShake() => settings.ToggleUseCameraShake();
    public bool GetUseVibrate() => publicData.useVibrate;
    public bool GetUseCameraShake() => publicData.useCameraShake;
    public void SetBgmMute(bool mute) => settings.SetBgmMute(mute);
    public void SetEffectSoundMute(bool mute) => settings.SetEffectSoundMute(mute);
    public bool GetBgmMute() => publicData.muteBgm;
    public bool GetEffectSoundMute() => publicData.muteEffectSound;
    public void SetRemoveAds() => settings.SetRemoveAds();
    public bool GetRemoveAds() => publicData.removeAds;
    public void SetLocalUpdatePopupTimeNow() => settings.SetLocalUpdatePopupTimeNow();
    public double GetLocalUpdatePopupRemainingTime() => settings.GetLocalUpdatePopupRemainingTime();
    public bool GetLinkReward() => publicData.linkReward;
    public void UpdateLinkReward() => settings.UpdateLinkReward();
    public void SetBgmVolume(int volume) => settings.SetBgmVolume(volume);
    public void SetEffectSoundVolume(int volume) => settings.SetEffectSoundVolume(volume);
    public int GetBgmVolume() => publicData.bgmVolume;
    public int GetEffectSoundVolume() => publicData.effectSoundVolume;
    public void SetReducedFlashing(bool reduced) => settings.SetReducedFlashing(reduced);
    public void ToggleReducedFlashing() => settings.SetReducedFlashing(!publicData.reducedFlashing);
    public bool GetReducedFlashing() => publicData.reducedFlashing;
    public bool SetKeyBinding(int player, KeyAction action, Key key) => settings.SetKeyBinding(player, action, key);
    public void ResetKeyBindings() => settings.ResetKeyBindings();

    // Heroes owned and played. A new hero is announced 5 s later; a second one within that time
    // moves the one announcement on, so a box and a purchase in a row give a single popup.

    public bool HasUnlockIndexName(string indexName) => heroes.HasUnlockIndexName(indexName);
    public bool HasPlayedIndexName(string indexName) => heroes.HasPlayedIndexName(indexName);
    public void PlayCharacter(string indexName) => heroes.PlayCharacter(indexName);

    public void UnlockToCharacter(string indexName)
    {
        if (heroes.Unlock(indexName))
        {
            CancelInvoke();
            Invoke(UnlockNewCharacterPopupDelay, unlockNewCharacterPopupDelay);
        }
        GameManager.instance.CheckSelectCharacterPlayBtnGroup();
    }

    void UnlockNewCharacterPopupDelay() => PopupManager.instance.AddPopupListUnlockNewCharacter(true);

    // Gift boxes.

    public bool HasPrizeOpenChance() => publicData.coin >= numOfCoinToNormalPrize;
    public bool HasSpecialPrizeOpenChance() => publicData.goldKey >= numOfGoldKeyToSpecialPrize;
    public void OpenPrize() => prizes.OpenPrize();
    public void OpenSpecialPrize() => prizes.OpenSpecialPrize();
    public void OpenHeroPrize(HeroClass heroClass) => prizes.OpenHeroPrize(heroClass);

    // Gifts and free play.

    public double GetFreeGiftOpenRemainingTime() => gifts.GetFreeGiftOpenRemainingTime();
    public bool HasFreeGiftOpenChance() => gifts.GetFreeGiftOpenRemainingTime() <= 0d;
    public double GetAdGiftOpenRemainingTime() => gifts.GetAdGiftOpenRemainingTime();
    public bool HasAdGiftOpenChance() => gifts.GetAdGiftOpenRemainingTime() <= 0d;
    public void SetFreeGiftOpenTimeNow() => gifts.SetFreeGiftOpenTimeNow();
    public void SetAdGiftOpenTimeNow() => gifts.SetAdGiftOpenTimeNow();
    public void OpenFreeGift() => gifts.OpenFreeGift();
    public void OpenPlayTimeGift() => gifts.OpenPlayTimeGift();

    // The ad's reward starts the ten minutes at once; the gift itself comes a moment later.
    // Any delayed step still pending (a second reward, an extra life by ad) is dropped first.
    public void OpenAdGift()
    {
        gifts.SetAdGiftOpenTimeNow();
        After(waitAdGiftDraw, gifts.AdGiftDraw);
    }

    public double GetFreePlayRemainingTime(int indexNum) => gifts.GetFreePlayRemainingTime(indexNum);
    public double GetFreePlayWaitTime(int indexNum) => gifts.GetFreePlayWaitTime(indexNum);
    public void SetFreePlayTime() => gifts.SetFreePlayTime();

    // The run, the rounds and the records.

    // DataManager's own copy of the game state, kept by the records' listeners.
    public GameState gameState => records.gameState;
    public bool isNewRecord => records.isNewRecord;
    public void SaveDataLocal() => records.SaveDataLocal();
    public void AddDataPlayScore(int score) => records.AddDataPlayScore(score);
    public void AddDataBlockingCount(int n) => records.AddDataBlockingCount(n);
    public void AddDataUseSkillCount(int n) => records.AddDataUseSkillCount(n);
    public void AddDataKillEnemyCount(int n) => records.AddDataKillEnemyCount(n);
    public void AddDataKillBossCount(int n) => records.AddDataKillBossCount(n);
    public void AddDataPickCoinCount(int n) => records.AddDataPickCoinCount(n);
    public void AddDataPickGoldKeyCount(int n) => records.AddDataPickGoldKeyCount(n);
    public void AddDataPickSkillPointCount(int n) => records.AddDataPickSkillPointCount(n);
    public void AddDataPvpScore(int score, PlayerTeam team) => records.AddDataPvpScore(score, team);
    public int GetDataPlayScore() => currentPlayData.playScore;
    public float GetDataPlayTime() => currentPlayData.playTime;
    public int GetDataPickCoinCount() => currentPlayData.pickCoinCount;
    public int GetDataPickGoldKeyCount() => currentPlayData.pickGoldKeyCount;
    public int GetTotalScore() => records.GetTotalScore();
    public int GetTopTotalScore(GameDifficulty d) => records.GetTopTotalScore(d);
    public bool IsNewRecord() => records.isNewRecord;
    public bool GetUnlockedDifficultyLevel(GameDifficulty d) => publicData.GetUnlock(d);
    public void UnlockDifficultyLevel(GameDifficulty d) => records.UnlockDifficultyLevel(d);
    public bool TakeDailyAttempt(string day) => records.TakeDailyAttempt(day);
    public float GetTotalPlayTime() => publicData.totalPlayTime;
    public int GetTotalBlockingCount() => publicData.totalBlockingCount;
    public int GetPvpScore(PlayerTeam team) => team == PlayerTeam.PlayerTeam2 ? pvpData.teamScore2 : pvpData.teamScore1;

    // After-run services.

    public bool GetContinueChance() => publicData.hasContinueChance;
    public bool GetAddRewardsChance() => publicData.hasAddRewardsChance;
    // 1 while an extra life is held for the next run, else 0: the hero adds it to its hit points.
    public int GetAddionalHp() => publicData.addHp ? 1 : 0;
    public void ContinueGameByCoin() => services.ContinueGameByCoin();
    public void SetAdditionalRewards() => services.SetAdditionalRewards();
    public void SetAdditionalHp() => services.SetAdditionalHp();
    public void ResetAddionalHpData() => services.ResetAddionalHpData();

    // An extra life still on its way from a watched video arrives first, so the same one is not
    // sold again for coins.
    public void SetAdditionalHpByCoin()
    {
        AdsManager.instance.Settle();
        Settle();
        services.SetAdditionalHpByCoin();
    }

    // A second request within the delay replaces the first.
    public void SetAdditionalHpByAd() => After(waitAddHpByAd, services.AddHpByAd);

    // An advert's gift or extra life waits a moment before it is given; a new one drops the one
    // still waiting.
    void After(WaitForSeconds wait, Action step)
    {
        StopAllCoroutines();
        waitingStep = step;
        StartCoroutine(Then(wait, step));
    }

    IEnumerator<object?> Then(WaitForSeconds wait, Action step)
    {
        yield return wait;
        waitingStep = null;
        step();
    }

    // The player goes on before it fell due: it is given now, where it was earned.
    public void Settle()
    {
        var step = waitingStep;
        if (step == null) return;
        StopAllCoroutines();
        waitingStep = null;
        step();
    }
}

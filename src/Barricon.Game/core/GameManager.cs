using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Owns the game's flow: waits for the managers, holds state, mode, round and level,
// makes and removes the heroes, and announces every change on the event bus.
public sealed partial class GameManager : Behaviour
{
    public static GameManager instance { get => SceneRegistry.Current.gameManager ?? throw SceneRegistry.Missing(nameof(GameManager)); set => SceneRegistry.Current.gameManager = value; }
    public static bool isManagerReady { get => SceneRegistry.Current.managersReady; set => SceneRegistry.Current.managersReady = value; }
    public static GameState gameState { get => SceneRegistry.Current.gameState; set => SceneRegistry.Current.gameState = value; }
    public static bool infiniteMode { get => SceneRegistry.Current.infiniteMode; set => SceneRegistry.Current.infiniteMode = value; }

    // Settings of the scene.
    public string version = "0.0";
    public Transform? playGroundT;
    public float playStageRadiusWidth = 5f;
    public GameMode gameMode = GameMode.Original;
    /// <summary>
    /// First level of each difficulty, indexed by the GameDifficulty value.
    /// </summary>
    public int[] difficultyLevels = new int[6];
    public Rgba[] difficultyLevelColors = new Rgba[6];
    public Rgba traningLevelColor = Rgba.white;
    public Prefab[] characterList = Array.Empty<Prefab>();
    public Vector3[] playerSpawnPosition = { new(0, -1.5f, 0), new(0, 1.5f, 0) };
    public List<ClearFX> clearFxObjs = new();
    public ParticleBurst? colorExplosionFx, healExplosionFx, getSkillFx, deathFx;
    public float characterPriviewCheckTime = 1f;
    public UIManager? uiManager2D;
    public EventSystem? eventSystem;
    public CameraShake? cameraShake;
    public float uiDragThresholdCM = 0.5f;
    public float inGameDragThresholdCM = 0.2f;
    public const float inchToCm = 2.54f;

    // Run data.
    public int selectCharacterIndex, selectCharacterIndex2;
    public int level, displayLevel;
    public GameDifficulty gameDifficulty;
    public Player? player, player2;
    public bool isRoundClear;
    public bool isReadyPlayerTeam, isReadyPlayerTeam2;
    // What a pause comes back to.
    GameState pausedState;
    // The state a pause will resume.
    public GameState pausedFrom => pausedState;

    readonly List<GameObject> found = new();
    readonly List<ParticleBurst> foundBursts = new();
    // A level clear comes again and again in a run: its timed call allocates nothing.
    Action clearLevelPopupShow = null!;

    protected override void Awake()
    {
        instance = this;
        clearLevelPopupShow = ClearLevelPopupShow;
        var device = GameContext.current.device;
        device.SetTargetFrameRate(60);
        device.KeepScreenAwake(true);
        SetDragThreshold(false);
    }

    protected override void Start() => InvokeRepeating(ManagerReadyCheck, 0f, 0.5f);

    void ManagerReadyCheck()
    {
        // UIGuide is waited for only in the Original mode; the other modes start without it.
        if (DataManager.isReady && ObjectPoolManager.isReady && SpawnManager.isReady && SoundManager.isReady &&
            TimeManager.isReady && MissionManager.isReady && AdsManager.isReady && UIManager.isReady &&
            (gameMode != GameMode.Original || UIGuide.isReady))
            isManagerReady = true;
        if (!isManagerReady) return;
        // Ends the polling; without this CharSelect would run again every half second.
        CancelInvoke();
        Log.Write("Manager All Ready");
        CharSelect();
    }

    public void SetDragThreshold(bool isInGame)
    {
        if (eventSystem == null) return;
        float cm = isInGame ? inGameDragThresholdCM : uiDragThresholdCM;
        // Centimetres to pixels, so a drag needs the same finger travel on any screen. At 300 dpi,
        // 0.5 cm gives 59 pixels in menus and 0.2 cm gives 23 in play, fractions dropped.
        eventSystem.pixelDragThreshold = (int)(cm * GameContext.current.device.dpi / inchToCm);
    }

    public void CharSelect()
    {
        SettleAdRewards();
        gameState = GameState.CharacterSelect;
        GameEventManager.TriggerCharSelect();
        if (gameMode == GameMode.Original) CharacterPreview();
        Time.timeScale = 1f;
        SetDragThreshold(false);
        // The two-player scene has no one-hero selection: it goes on to the two sides' selection.
        if (gameMode == GameMode.PVP) PVPCharSelect();
    }

    public void CharacterPreview()
    {
        PlayGroundClear();
        player = MakeHero(selectCharacterIndex, playerSpawnPosition[0], true, PlayerTeam.PlayerTeam1, true);
        player2 = gameMode == GameMode.PVP
            ? MakeHero(selectCharacterIndex2, playerSpawnPosition[1], true, PlayerTeam.PlayerTeam2, true)
            : null;
    }

    Player MakeHero(int index, Vector3 at, bool isPreview, PlayerTeam team, bool templateRotation)
    {
        var prefab = characterList[index];
        // Training passes false and gets a rotation of 0; other callers keep the template's own
        // rotation.
        float rot = templateRotation ? prefab.Template.transform.localRotation : 0f;
        var go = scene.Instantiate(prefab, at, rot, playGroundT);
        var hero = go.GetComponent<Player>() ?? throw new InvalidOperationException($"{prefab.name} has no hero.");
        hero.SetInit(isPreview, team);
        return hero;
    }

    public void PlayGroundClear()
    {
        CancelInvoke();
        if (playGroundT != null)
            for (int i = 0; i < playGroundT.childCount; i++) Remove(playGroundT.GetChild(i).gameObject);
        found.Clear();
        scene.FindGameObjectsWithTag("Skill", found);
        foreach (var go in found) Remove(go);
        found.Clear();
        player = null;
        ObjectPoolManager.instance.SetPoolingAll();
    }

    // A watched video's reward still due is granted before the player goes on, so it lands where
    // it was earned (the ad gift's draw follows its grant) ...
    static void SettleAdRewards()
    {
        AdsManager.instance.Settle();
        DataManager.instance.Settle();
    }

    // ... and the last run's clear before round selection, a run or a training sets the round
    // and level anew.
    static void SettleOwed()
    {
        SettleAdRewards();
        MissionManager.instance.Settle();
    }

    // Switched off at once, so that nothing removed acts for the rest of the frame (a preview's
    // skill fired into the pools just emptied); it is destroyed at the frame's end.
    void Remove(GameObject go)
    {
        go.SetActive(false);
        scene.Destroy(go);
    }

    public void SetCharacterIndex(int indexNum, int playerTeamNum)
    {
        if (playerTeamNum == 1)
        {
            if (indexNum != selectCharacterIndex)
            {
                selectCharacterIndex = indexNum;
                if (gameMode == GameMode.Original)
                {
                    CancelInvoke();
                    Invoke(CharacterPreview, characterPriviewCheckTime);
                }
                GameEventManager.TriggerChangeCharSelect();
            }
        }
        else if (indexNum != selectCharacterIndex2) selectCharacterIndex2 = indexNum;
        UIManager.instance.SetPlayBtnGroup();
    }

    public void DifficultySelect()
    {
        SettleOwed();
        gameState = GameState.DifficultySelect;
        GameEventManager.TriggerDifficultySelect();
        PlayGroundClear();
    }

    public void PlayGameEasy() => PlayGame(GameDifficulty.Easy);
    public void PlayGameNormal() => PlayGame(GameDifficulty.Normal);
    public void PlayGameHard() => PlayGame(GameDifficulty.Hard);
    public void PlayGameHell() => PlayGame(GameDifficulty.Hell);
    public void PlayGameInferno() => PlayGame(GameDifficulty.Inferno);
    public void PlayGameInfinity() => PlayGame(GameDifficulty.Infinite);

    // A recorded run starts at the next frame, from the recorder.
    public void PlayGame(GameDifficulty difficulty)
    {
        if (!RunRecorder.TakesStart(difficulty)) StartRun(difficulty);
    }

    public void StartRun(GameDifficulty difficulty)
    {
        GameReady();
        GameStart(difficulty, difficulty == GameDifficulty.Infinite);
    }

    // What the last run cleared is settled before anything of it is reset. The run starts on a
    // clear field: a preview can be back on it (the menu closed over the round screen puts it
    // back, an extra life settled just now rebuilds it).
    void GameReady()
    {
        SettleOwed();
        PlayGroundClear();
        isRoundClear = false;
        ClearFxOff();
        player = MakeHero(selectCharacterIndex, Vector3.Zero, false, PlayerTeam.PlayerTeam1, true);
        gameState = GameState.Ready;
        GameEventManager.TriggerGameReady();
    }

    void GameStart(GameDifficulty difficulty, bool isInfiniteMode)
    {
        gameDifficulty = difficulty;
        // The count, the mode and the difficulty must be set before SetLevel, which works out
        // displayLevel from them. An infinite run thus starts at 0 + 1 = 1.
        displayLevel = 0;
        infiniteMode = isInfiniteMode;
        SetLevel(difficultyLevels[(int)difficulty]);
        gameState = GameState.Playing;
        GameEventManager.TriggerGameStart();
        SetDragThreshold(true);
    }

    public void SetLevel(int levelNum)
    {
        level = levelNum;
        // With a difficulty starting at level 11, level 13 shows as 13 - 11 + 1 = 3. An infinite
        // run ignores the level number and counts calls.
        displayLevel = infiniteMode ? displayLevel + 1 : levelNum - difficultyLevels[(int)gameDifficulty] + 1;
        GameEventManager.TriggerSetLevel();
    }

    /// <summary>
    /// An infinite run climbs ten levels at a time while the displayed number rises by one: from
    /// level 51, the next is 61, shown as 2.
    /// </summary>
    public void LevelUp() => SetLevel(infiniteMode ? level + 10 : level + 1);

    // A boss felled after the run ended (by a shot still flying after the fall) clears nothing:
    // the run is not cleared, nor ended, a second time.
    public void ClearLevel()
    {
        if (gameState == GameState.GameOver) return;
        GameEventManager.TriggerClearLevel();
        if (gameState == GameState.Traning || infiniteMode || displayLevel <= 4) LevelUp();
        else
        {
            isRoundClear = true;
            CancelInvoke();
            Invoke(clearLevelPopupShow, 1f);
        }
        ClearFxPlay(isRoundClear ? 2 : 0);
    }

    void ClearLevelPopupShow()
    {
        PopupManager.instance.AddPopupListClearDifficultyLevel(true);
        CancelInvoke();
        Invoke(GameOver, 5f);
    }

    public void ClearFxPlay(int grade)
    {
        // Must come before the clamp, since Math.Clamp throws when the upper bound, here -1, is
        // below the lower.
        if (clearFxObjs.Count == 0) return;
        grade = Math.Clamp(grade, 0, clearFxObjs.Count - 1);
        // Grades add up: grade 2 plays effects 0, 1 and 2, while grade 0 plays just the first.
        for (int i = 0; i <= grade; i++)
        {
            clearFxObjs[i].gameObject.SetActive(true);
            clearFxObjs[i].PlayFx();
        }
    }

    public void ClearFxOff()
    {
        foreach (var fx in clearFxObjs)
        {
            fx.StopFx();
            fx.gameObject.SetActive(false);
        }
    }

    public void GuideTraningStart() => Traning(GameEventManager.GuideTraningStart);
    public void TraningStart() => Traning(GameEventManager.TraningStart);

    void Traning(GameEventList startEvent)
    {
        SettleOwed();
        PlayGroundClear();
        // A clear left from the last run would count a training's fifth dummy as a round cleared.
        isRoundClear = false;
        gameDifficulty = GameDifficulty.Easy;
        infiniteMode = false;
        SetLevel(difficultyLevels[(int)GameDifficulty.Easy]);
        player = MakeHero(selectCharacterIndex, Vector3.Zero, false, PlayerTeam.PlayerTeam1, false);
        gameState = GameState.Traning;
        startEvent.Trigger();
        SetDragThreshold(true);
    }

    // A pause comes back to the state it paused: a training stays a training, the continue
    // question stays a question, a match goes on as a match. A second pause or a resume with
    // nothing paused changes nothing.
    public void PauseGame()
    {
        if (!RunRecorder.Takes(RunCommand.Pause)) Pause();
    }

    public void ResumeGame()
    {
        if (!RunRecorder.Takes(RunCommand.Resume)) Resume();
    }

    // The continue question answered yes (paid) or no.
    public void GameContinue()
    {
        if (!RunRecorder.Takes(RunCommand.Continue)) Continue();
    }

    public void GiveUp()
    {
        if (!RunRecorder.Takes(RunCommand.GiveUp)) PlayerDead();
    }

    // A card over the screen (a video) holds game time while it is up; a run paused under it stays paused.
    public void HoldTime(bool hold)
    {
        if (!RunRecorder.Takes(hold ? RunCommand.Hold : RunCommand.Release)) SetHeld(hold);
    }

    void SetHeld(bool hold) => Time.timeScale = hold || gameState == GameState.Pause ? 0f : 1f;

    // A player's command, now: the recorder calls it at the start of the frame it takes effect.
    public void Apply(RunCommand command)
    {
        switch (command)
        {
            case RunCommand.Pause: Pause(); break;
            case RunCommand.Resume: Resume(); break;
            // The countdown may have run out before the answer's frame came.
            case RunCommand.Continue: if (gameState == GameState.ContinueAsk) Continue(); break;
            case RunCommand.GiveUp: if (gameState == GameState.ContinueAsk) PlayerDead(); break;
            case RunCommand.Hold: SetHeld(true); break;
            case RunCommand.Release: SetHeld(false); break;
        }
    }

    void Pause()
    {
        if (gameState == GameState.Pause) return;
        pausedState = gameState;
        gameState = GameState.Pause;
        Time.timeScale = 0f;
        GameEventManager.TriggerGamePause();
    }

    void Resume()
    {
        if (gameState != GameState.Pause) return;
        gameState = pausedState;
        Time.timeScale = 1f;
        GameEventManager.TriggerGameResume();
    }

    // The host reports the application going to the background (true) and coming back (false).
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (gameState is GameState.Playing or GameState.Traning or GameState.PVPStart) PauseGame();
            GameEventManager.TriggerGoToBackground();
        }
        else GameEventManager.TriggerGoToForeground();
    }

    // The host reports the application quitting. A round cleared whose game over is still to
    // come (the round-clear banner is up, or the continue question after a fall under it) ends
    // now, and what the clear owes (its mark, the next round, the first-clear reward) is settled
    // with any reward still due, so closing the window loses none of it.
    public void OnApplicationQuit()
    {
        // Cut short, the run is not a whole one to keep.
        RunRecorder.instance?.Abandon();
        if (isRoundClear && gameState is GameState.Playing or GameState.Pause or GameState.ContinueAsk) GameOver();
        SettleOwed();
    }

    public void GameContinueAsk()
    {
        CancelInvoke();
        gameState = GameState.ContinueAsk;
        GameEventManager.TriggerGameContinueAsk();
        SetDragThreshold(false);
    }

    // A round cleared before the fall still ends: the question cancelled its banner and game over,
    // and with spawning stopped for the round's end the field would stay empty for good.
    void Continue()
    {
        CancelInvoke();
        gameState = GameState.Playing;
        GameEventManager.TriggerGameContinue();
        SetDragThreshold(true);
        if (isRoundClear) Invoke(clearLevelPopupShow, 1f);
    }

    // Giving up and the countdown running out end the question's run; the one that comes second
    // in a frame finds it over.
    public void PlayerDead()
    {
        if (gameState == GameState.ContinueAsk) player?.Dead();
    }

    public void GameOver()
    {
        CancelInvoke();
        gameState = GameState.GameOver;
        GameEventManager.TriggerGameOver();
        SetDragThreshold(false);
    }

    // Each selection starts with an empty field and neither side ready, so a second match is
    // not started by one side's press.
    public void PVPCharSelect()
    {
        PlayGroundClear();
        isReadyPlayerTeam = isReadyPlayerTeam2 = false;
        // A match can be left while paused, with time still at 0.
        Time.timeScale = 1f;
        gameState = GameState.PVPCharacterSelect;
        GameEventManager.TriggerPVPCharSelect();
        SetDragThreshold(false);
    }

    /// <summary>
    /// A second press takes the readiness back; the press that makes both sides ready starts the
    /// match within this call.
    /// </summary>
    public void PVPPlayerReadyToggle(int playerTeamNum)
    {
        if (playerTeamNum == 1) isReadyPlayerTeam = !isReadyPlayerTeam;
        else isReadyPlayerTeam2 = !isReadyPlayerTeam2;
        if (isReadyPlayerTeam && isReadyPlayerTeam2) PVPReady();
    }

    void PVPReady()
    {
        gameState = GameState.PVPReady;
        GameEventManager.TriggerPVPReady();
        PVPStart();
    }

    void PVPStart()
    {
        gameState = GameState.PVPStart;
        // Listeners run before this match's heroes are made, so they can't fetch them from here
        // yet.
        GameEventManager.TriggerPVPStart();
        SetDragThreshold(true);
        player = MakeHero(selectCharacterIndex, playerSpawnPosition[0], false, PlayerTeam.PlayerTeam1, true);
        player2 = MakeHero(selectCharacterIndex2, playerSpawnPosition[1], false, PlayerTeam.PlayerTeam2, true);
    }

    /// <summary>
    /// PvpMatchClock calls this at zero; leaving PVPStart also keeps that clock from counting.
    /// </summary>
    public void PVPTimeOver()
    {
        gameState = GameState.PVPTimeOver;
        GameEventManager.TriggerPVPTimeOver();
    }

    public void CheckSelectCharacterPlayBtnGroup() => UIManager.instance.SetPlayBtnGroup();

    public void GameQuit() => GameContext.current.device.Quit();

    // Start over: every saved key goes, and the scene is built anew over the empty store, so
    // every manager (the guide and the language among them) starts as on a first start.
    public void ResetProgress()
    {
        MissionManager.instance.ResetDataLocal();
        DataManager.instance.ResetDataLocal();
        SceneRestart.Request(gameMode);
    }

    public void CameraShake(float power)
    {
        if (DataManager.instance.GetUseCameraShake()) cameraShake?.Shake(power);
    }

    public void ColorExplosionFxPlay() => PlayAtPlayer(colorExplosionFx);
    public void HealExplosionFxPlay() => PlayAtPlayer(healExplosionFx);
    public void DeathFxPlay() => PlayAtPlayer(deathFx);

    void PlayAtPlayer(ParticleBurst? fx)
    {
        // The field can still point to a hero already destroyed, so a null check alone is not
        // enough.
        if (fx == null || player == null || player.gameObject.isDestroyed) return;
        fx.transform.position = player.transform.position;
        fx.Play();
    }

    public void GetSkillFxPlay(float x, float y)
    {
        if (getSkillFx == null) return;
        getSkillFx.transform.position = new Vector3(x, y, 0);
        getSkillFx.Play();
    }

    // Every layer of the effect takes the colour.
    public void SetColorExplosionFxColor(Rgba color)
    {
        if (colorExplosionFx == null) return;
        foundBursts.Clear();
        colorExplosionFx.gameObject.GetComponentsInChildren(foundBursts);
        foreach (var burst in foundBursts) burst.startColor = color;
        foundBursts.Clear();
    }

    public GameMode GetGameMode() => gameMode;
    public int GetCharacterIndexNum() => selectCharacterIndex;
    public Transform? GetPlayGround() => playGroundT;
    public float GetPlayStageRadiusWidth() => playStageRadiusWidth;
    public int GetLevel() => level;
    public int GetDisplayLevel() => displayLevel;
    public GameDifficulty GetGameDifficulty() => gameDifficulty;
    public int[] GetDifficultyLevels() => difficultyLevels;
    public int GetLevelByGameDifficulty(GameDifficulty d) => difficultyLevels[(int)d];
    public Rgba GetGameDifficultyColor() => difficultyLevelColors[(int)gameDifficulty];
    public Rgba GetGameDifficultyColor(GameDifficulty d) => difficultyLevelColors[(int)d];
    public Rgba GetTraningLevelColor() => traningLevelColor;
    /// <summary>
    /// Any team other than PlayerTeam1 gets player2, which the one-player preview sets to null.
    /// </summary>
    public Player? GetPlayer(PlayerTeam team) => team == PlayerTeam.PlayerTeam1 ? player : player2;
    public Prefab GetCharacterInListAsIndexNumber(int n) => characterList[n];
    public Prefab[] GetCharacterList() => characterList;
    public bool GetRoundClear() => isRoundClear;

    /// <summary>
    /// Returns the first prefab whose Player has this name, or null when none matches.
    /// </summary>
    public Prefab? GetCharacterInListAsIndexName(string idxName)
    {
        foreach (var p in characterList)
            if (p.Get<Player>()?.indexName == idxName) return p;
        return null;
    }
}

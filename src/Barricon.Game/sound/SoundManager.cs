/*
 * Plays sound effects and music through the sound output of the current game context. Awake must
 * run first: it registers the manager, fetches the output and lists the effects. Start then hooks
 * the music to the game events, loads the files and raises isReady. Effect calls go through Play,
 * which applies throttling and muting, while Update runs down the throttle countdowns. Mute and
 * volume changes go both to the output and to DataManager, which keeps them as settings.
 */
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Plays the effects with their throttling and the music by game state, and keeps the two mute
// settings and the two volumes. What is heard is the volume unless muted: muting keeps the
// volume for when the sound comes back.
public sealed class SoundManager : Behaviour, IUpdate
{
    /// <summary>
    /// Kept in the current scene registry, so the answer follows whichever registry is current.
    /// Reading it before Awake has set it throws instead of returning null.
    /// </summary>
    public static SoundManager instance { get => SceneRegistry.Current.soundManager ?? throw SceneRegistry.Missing(nameof(SoundManager)); set => SceneRegistry.Current.soundManager = value; }
    /// <summary>
    /// Becomes true at the end of Start, once every effect and the music have been handed to the
    /// output for loading.
    /// </summary>
    public static bool isReady { get => SceneRegistry.Current.soundReady; set => SceneRegistry.Current.soundReady = value; }

    /// <summary>
    /// Serves both as the upper clamp and as the divisor that turns a whole-number volume into the
    /// output's fraction.
    /// </summary>
    public const int maxVolume = 100;

    /// <summary>
    /// The effect flag is also tested in Play; the music flag takes effect only through the
    /// output's musicMuted.
    /// </summary>
    public bool isEfsMute, isBgmMute;
    // From 0 to maxVolume.
    public int efsVolume = maxVolume, bgmVolume = maxVolume;
    // The shortest gap between two plays of a throttled effect.
    public float continuousPlaybackInterval = 0.1f;
    public string sndBgm = "Sounds/Bgm/bgm_play.wav";

    /// <summary>
    /// Null until Awake, so nothing here may play, mute or set a volume before then.
    /// </summary>
    ISoundOutput output = null!;

    readonly EffectSound efsUiClick = new("Sounds/Ui/ui_click.wav");
    readonly EffectSound efsUiOpenGift = new("Sounds/Ui/ui_open_gift.wav");
    readonly EffectSound efsPlayerDemaged = new("Sounds/Effect/efs_player_demaged.wav");
    readonly EffectSound efsPlayerGroggy = new("Sounds/Effect/efs_player_groggy.wav");
    readonly EffectSound efsPlayerDead = new("Sounds/Effect/efs_player_dead.wav");
    readonly EffectSound efsShieldBlock = new("Sounds/Effect/efs_shield_block.wav", throttled: true);
    readonly EffectSound efsEnemySpawn = new("Sounds/Effect/efs_enemy_spawn.wav");
    readonly EffectSound efsEnemyDead = new("Sounds/Effect/efs_enemy_dead.wav", throttled: true);
    readonly EffectSound efsGhostSpawn = new("Sounds/Effect/efs_ghost_spawn.wav");
    readonly EffectSound efsBossSpawn = new("Sounds/Effect/efs_boss_spawn.wav");
    readonly EffectSound efsBossVoice = new("Sounds/Effect/efs_boss_voice.wav");
    readonly EffectSound efsBossDead = new("Sounds/Effect/efs_boss_dead.wav");
    readonly EffectSound efsDemaged = new("Sounds/Effect/efs_demaged.wav", throttled: true);
    readonly EffectSound efsPickCoin = new("Sounds/Effect/efs_pick_coin.wav");
    // The gold key sounds like a coin: a second load of the coin file.
    readonly EffectSound efsPickGoldKey = new("Sounds/Effect/efs_pick_coin.wav");
    readonly EffectSound efsPickSkillPoint = new("Sounds/Effect/efs_pick_skillpoint.wav");
    readonly EffectSound efsSkillCast = new("Sounds/Effect/efs_skill_cast.wav");
    readonly EffectSound efsSkillBulletFire = new("Sounds/Effect/efs_skill_bullet_fire.wav", throttled: true);
    readonly EffectSound efsSkillLaserAim = new("Sounds/Effect/efs_skill_laser_aim.wav");
    readonly EffectSound efsSkillLaserFire = new("Sounds/Effect/efs_skill_laser_fire.wav");
    readonly EffectSound efsSkillExplosion = new("Sounds/Effect/efs_skill_explosion.wav");
    readonly EffectSound efsSkillElectro = new("Sounds/Effect/efs_skill_electro.wav");
    readonly EffectSound efsSkillShield = new("Sounds/Effect/efs_skill_shield.wav", throttled: true);
    readonly EffectSound efsLeaveBeep = new("Sounds/Effect/efs_leave_beep.wav", throttled: true);

    /// <summary>
    /// Both arrays hold the same EffectSound objects as the fields above, so a countdown changed
    /// through one is seen through the other.
    /// </summary>
    EffectSound[] effects = null!, throttledEffects = null!;

    protected override void Awake()
    {
        instance = this;
        // The saved settings may be passed in before this manager starts.
        output = GameContext.current.sound;
        // A new effect must be added here as well as declared. Start loads only what is listed, so
        // a missing one would keep fileID -1, and a missing throttled one would play once and then
        // stay blocked, since Update would never lower its delayTime.
        effects = new[]
        {
            efsUiClick, efsUiOpenGift, efsPlayerDemaged, efsPlayerGroggy, efsPlayerDead, efsShieldBlock,
            efsEnemySpawn, efsEnemyDead, efsGhostSpawn, efsBossSpawn, efsBossVoice, efsBossDead, efsDemaged,
            efsPickCoin, efsPickGoldKey, efsPickSkillPoint, efsSkillCast, efsSkillBulletFire, efsSkillLaserAim,
            efsSkillLaserFire, efsSkillExplosion, efsSkillElectro, efsSkillShield, efsLeaveBeep,
        };
        throttledEffects = Array.FindAll(effects, e => e.throttled);
    }

    protected override void Start()
    {
        // Versus rounds reuse the handlers of the normal game: PVPStart restarts the music and
        // PVPTimeOver stops it.
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.ClearLevel.Add(ClearLevel);
        GameEventManager.GamePause.Add(GamePause);
        GameEventManager.GameResume.Add(GameResume);
        GameEventManager.GameContinueAsk.Add(GameContinueAsk);
        GameEventManager.GameContinue.Add(GameContinue);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.PVPStart.Add(GameStart);
        GameEventManager.PVPTimeOver.Add(GameOver);

        Log.Write("Sound Load Start");
        // Fills in the handle that Play passes on; until this has run, each effect still holds -1.
        foreach (var e in effects) e.fileID = output.LoadEffect(e.file);
        output.LoadMusic(sndBgm);
        Log.Write("Sound Load Complete");
        foreach (var e in throttledEffects) e.delayTime = 0f;
        isReady = true;
    }

    /// <summary>
    /// Lowers each running countdown by the frame time. From 0.1 with frames of 0.04 s it goes
    /// 0.06, 0.02, -0.02, so the effect may play again after the third frame. It may end slightly
    /// below zero, which Play treats the same as zero.
    /// </summary>
    public void Update()
    {
        float dt = Time.deltaTime;
        foreach (var e in throttledEffects)
            if (e.delayTime > 0f) e.delayTime -= dt;
    }

    /// <summary>
    /// Each throttled effect has its own countdown, so a burst of shield blocks does not hold back
    /// an enemy's death sound. A call that comes too early is dropped, not queued.
    /// </summary>
    void Play(EffectSound e)
    {
        if (e.throttled)
        {
            if (e.delayTime > 0f) return;
            // Counted even when muted, so unmuting right after a burst stays quiet.
            e.delayTime = continuousPlaybackInterval;
        }
        if (isEfsMute) return;
        // The effects volume is not part of this call; it reaches the output through SetEfsVolume.
        e.soundID = output.PlayEffect(e.fileID, 1f);
    }

    public void PlayUiClick() => Play(efsUiClick);
    public void PlayUiOpenGift() => Play(efsUiOpenGift);
    public void PlayPlayerDemaged() => Play(efsPlayerDemaged);
    public void PlayPlayerGroggy() => Play(efsPlayerGroggy);
    public void PlayPlayerDead() => Play(efsPlayerDead);
    public void PlayShieldBlock() => Play(efsShieldBlock);
    public void PlayEnemySpawn() => Play(efsEnemySpawn);
    public void PlayEnemyDead() => Play(efsEnemyDead);
    public void PlayGhostSpawn() => Play(efsGhostSpawn);
    public void PlayBossSpawn() => Play(efsBossSpawn);
    public void PlayBossVoice() => Play(efsBossVoice);
    public void PlayBossDead() => Play(efsBossDead);
    public void PlayDemaged() => Play(efsDemaged);
    public void PlayPickCoin() => Play(efsPickCoin);
    public void PlayPickGoldKey() => Play(efsPickGoldKey);
    public void PlayPickSkillPoint() => Play(efsPickSkillPoint);
    public void PlaySkillCast() => Play(efsSkillCast);
    public void PlaySkillBulletFire() => Play(efsSkillBulletFire);
    public void PlaySkillLaserAim() => Play(efsSkillLaserAim);
    public void PlaySkillLaserFire() => Play(efsSkillLaserFire);
    public void PlaySkillExplosion() => Play(efsSkillExplosion);
    public void PlaySkillElectro() => Play(efsSkillElectro);
    public void PlaySkillShield() => Play(efsSkillShield);
    public void PlayLeaveBeep() => Play(efsLeaveBeep);

    /// <summary>
    /// There is no mute check here because the output already knows the music mute from
    /// ToggleBgmOnOff. Muted music is therefore still started, paused and stopped with the game.
    /// </summary>
    public void PlayBgm() => output.PlayMusic();
    public void StopBgm() => output.StopMusic();
    public void PauseBgm() => output.PauseMusic();
    public void UnPauseBgm() => output.ResumeMusic();

    // The actions of the two mute buttons.
    public void ToggleEfsOnOff()
    {
        // The flag, the output and the stored setting change together here; writing isEfsMute
        // directly would leave the other two behind.
        isEfsMute = !isEfsMute;
        output.effectsMuted = isEfsMute;
        DataManager.instance.SetEffectSoundMute(isEfsMute);
    }

    public void ToggleBgmOnOff()
    {
        isBgmMute = !isBgmMute;
        output.musicMuted = isBgmMute;
        DataManager.instance.SetBgmMute(isBgmMute);
    }

    /// <summary>
    /// Goes through the toggle only when the value differs, so repeating the current state neither
    /// flips it nor writes to the store.
    /// </summary>
    public void SetEfsMute(bool isMute)
    {
        if (isMute != isEfsMute) ToggleEfsOnOff();
    }

    public void SetBgmMute(bool isMute)
    {
        if (isMute != isBgmMute) ToggleBgmOnOff();
    }

    public bool GetBgmMute() => isBgmMute;
    public bool GetEffectSoundMute() => isEfsMute;

    // The two volume sliders of the options, and the saved settings at load. The output always
    // takes the value (it may have played another scene); the store only a change.
    public void SetEfsVolume(int volume)
    {
        // Out-of-range input is pulled to the nearest end: 150 becomes 100 and -5 becomes 0.
        volume = Math.Clamp(volume, 0, maxVolume);
        // The cast forces a fractional division: 45 gives 0.45, where whole numbers would give 0
        // for everything below 100.
        output.effectsVolume = volume / (float)maxVolume;
        if (volume == efsVolume) return;
        efsVolume = volume;
        DataManager.instance.SetEffectSoundVolume(volume);
    }

    /// <summary>
    /// Works like SetEfsVolume, with the clamp first, then the output, and the store only when the
    /// clamped value is new.
    /// </summary>
    public void SetBgmVolume(int volume)
    {
        volume = Math.Clamp(volume, 0, maxVolume);
        output.musicVolume = volume / (float)maxVolume;
        if (volume == bgmVolume) return;
        bgmVolume = volume;
        DataManager.instance.SetBgmVolume(volume);
    }

    public int GetBgmVolume() => bgmVolume;
    public int GetEffectSoundVolume() => efsVolume;

    void GameStart()
    {
        // Stopped first, so music still playing or paused from an earlier round is ended before
        // the new start.
        StopBgm();
        PlayBgm();
    }

    // Only the round's last level ends the music; the endless round plays on.
    void ClearLevel()
    {
        // With displayLevel at 4 the music goes on; at 5 it stops, unless the endless mode is on.
        if (!GameManager.infiniteMode && GameManager.instance.displayLevel > 4) StopBgm();
    }

    void GamePause() => PauseBgm();
    void GameResume() => UnPauseBgm();
    /// <summary>
    /// The continue question holds the music just as a pause does: GameContinue resumes it, and
    /// GameOver stops it.
    /// </summary>
    void GameContinueAsk() => PauseBgm();
    void GameContinue() => UnPauseBgm();
    void GameOver() => StopBgm();
}

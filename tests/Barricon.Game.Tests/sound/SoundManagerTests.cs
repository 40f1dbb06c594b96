/*
 * Checks which sound file each SoundManager operation plays, how repeated effects are held back,
 * how the music follows the state of a run or match, and how the mute settings are applied and
 * stored. A test builds a TestGame, calls SoundManager or GameManager, and reads what reached the
 * recorded output in game.sound or the settings in game.prefs. The Operations table drives both
 * the loading test and the throttling test, so its order and its flags are part of what is
 * checked. SoundManager is reached through a static instance that belongs to the newest game, so
 * the game has to be built first.
 */
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because they share static instances.
/// </summary>
[Collection("Allocation")]
public class SoundManagerTests
{
    const string Effect = "Sounds/Effect/";

    // Every playing operation, the file it plays and whether it is throttled, in load order.
    public static readonly TheoryData<string, string, bool> Operations = new()
    {
        { "PlayUiClick", "Sounds/Ui/ui_click.wav", false },
        { "PlayUiOpenGift", "Sounds/Ui/ui_open_gift.wav", false },
        { "PlayPlayerDemaged", Effect + "efs_player_demaged.wav", false },
        { "PlayPlayerGroggy", Effect + "efs_player_groggy.wav", false },
        { "PlayPlayerDead", Effect + "efs_player_dead.wav", false },
        { "PlayShieldBlock", Effect + "efs_shield_block.wav", true },
        { "PlayEnemySpawn", Effect + "efs_enemy_spawn.wav", false },
        { "PlayEnemyDead", Effect + "efs_enemy_dead.wav", true },
        { "PlayGhostSpawn", Effect + "efs_ghost_spawn.wav", false },
        { "PlayBossSpawn", Effect + "efs_boss_spawn.wav", false },
        { "PlayBossVoice", Effect + "efs_boss_voice.wav", false },
        { "PlayBossDead", Effect + "efs_boss_dead.wav", false },
        { "PlayDemaged", Effect + "efs_demaged.wav", true },
        { "PlayPickCoin", Effect + "efs_pick_coin.wav", false },
        { "PlayPickGoldKey", Effect + "efs_pick_coin.wav", false },
        { "PlayPickSkillPoint", Effect + "efs_pick_skillpoint.wav", false },
        { "PlaySkillCast", Effect + "efs_skill_cast.wav", false },
        { "PlaySkillBulletFire", Effect + "efs_skill_bullet_fire.wav", true },
        { "PlaySkillLaserAim", Effect + "efs_skill_laser_aim.wav", false },
        { "PlaySkillLaserFire", Effect + "efs_skill_laser_fire.wav", false },
        { "PlaySkillExplosion", Effect + "efs_skill_explosion.wav", false },
        { "PlaySkillElectro", Effect + "efs_skill_electro.wav", false },
        { "PlaySkillShield", Effect + "efs_skill_shield.wav", true },
        { "PlayLeaveBeep", Effect + "efs_leave_beep.wav", true },
    };

    /// <summary>
    /// Looked up afresh on each use, so after a second TestGame is built it means that game's
    /// manager.
    /// </summary>
    static SoundManager sm => SoundManager.instance!;

    /// <summary>
    /// Finds the operation by name at run time. Renaming a public method of SoundManager without
    /// its row in the table still compiles and fails here.
    /// </summary>
    static void Call(string operation) => typeof(SoundManager).GetMethod(operation)!.Invoke(sm, null);

    [Fact]
    public void StartLoadsEveryEffectInTheTableOrderAndTheMusicThenIsReady()
    {
        var game = new TestGame();
        var files = new List<string>();
        foreach (var row in Operations) files.Add((string)row[1]);
        // Order and repeats both count. The coin file is listed twice, for PlayPickCoin and
        // PlayPickGoldKey, and so must be loaded twice; a new effect needs its row at the position
        // where it is loaded.
        Assert.Equal(files, game.sound.loaded);
        Assert.Equal("Sounds/Bgm/bgm_play.wav", game.sound.music);
        Assert.True(SoundManager.isReady);
        int start = game.log.IndexOf("Sound Load Start");
        // IndexOf gives -1 for a missing entry, so this also proves that both messages were
        // logged.
        Assert.True(start >= 0 && game.log.IndexOf("Sound Load Complete") > start);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void TenCallsInOneFramePlayOnceWhenThrottledAndTenTimesOtherwise(string operation, string file, bool throttled)
    {
        var game = new TestGame();
        // No frame runs between the calls, so a throttled effect has no time to become ready
        // again.
        for (int i = 0; i < 10; i++) Call(operation);
        Assert.Equal(throttled ? 1 : 10, game.sound.Plays(file));
        // The total equals the count for this file, so the operation set off no other sound.
        Assert.Equal(throttled ? 1 : 10, game.sound.totalPlays);

        game.Frames(3);
        Call(operation);
        // Three frames are still inside the block: a throttled effect stays at 1, while the others
        // reach 11.
        Assert.Equal(throttled ? 1 : 11, game.sound.Plays(file));

        // A tenth of a second after the first play the next one sounds again.
        game.Frames(5);
        Call(operation);
        Assert.Equal(throttled ? 2 : 12, game.sound.Plays(file));
    }

    [Fact]
    public void MutedEffectsStillStartTheCountdownSoUnmutingRightAfterABlockStaysQuiet()
    {
        var game = new TestGame();
        const string block = Effect + "efs_shield_block.wav";
        sm.ToggleEfsOnOff();
        Assert.True(game.sound.effectsMuted);
        sm.PlayShieldBlock();
        // This effect is not throttled, so its silence is due to the mute alone.
        sm.PlayPickCoin();
        Assert.Equal(0, game.sound.totalPlays);

        game.Frames(3);
        sm.ToggleEfsOnOff();
        Assert.False(game.sound.effectsMuted);
        // The muted call three frames ago started the countdown, so this one is refused although
        // the output is open again. Eight frames after that call the effect sounds.
        sm.PlayShieldBlock();
        Assert.Equal(0, game.sound.Plays(block));

        game.Frames(5);
        sm.PlayShieldBlock();
        Assert.Equal(1, game.sound.Plays(block));
    }

    [Fact]
    public void TheCountdownStandsStillWhileTheGameIsPaused()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        sm.PlayShieldBlock();
        game.gm.PauseGame();
        game.Frames(30);
        sm.PlayShieldBlock();
        game.gm.ResumeGame();
        game.Frames(7);
        sm.PlayShieldBlock();
        // The two are the first and the last call. If the countdown ran on during the pause, the
        // call made inside it would sound too and the count would be 3.
        Assert.Equal(2, game.sound.Plays(Effect + "efs_shield_block.wav"));
    }

    /// <summary>
    /// Normal, for example, still plays after four cleared levels and stops at the fifth, while
    /// Infinite has no last level and plays on after nine.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Normal, 4, MusicState.Playing)]
    [InlineData(GameDifficulty.Normal, 5, MusicState.Stopped)]
    [InlineData(GameDifficulty.Hell, 2, MusicState.Playing)]
    [InlineData(GameDifficulty.Hell, 5, MusicState.Stopped)]
    [InlineData(GameDifficulty.Infinite, 9, MusicState.Playing)]
    public void TheMusicStopsWhenTheRoundsLastLevelIsCleared(GameDifficulty round, int cleared, MusicState expected)
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        Assert.Equal(MusicState.Stopped, game.sound.musicState);
        game.gm.PlayGame(round);
        Assert.Equal((MusicState.Playing, 1), (game.sound.musicState, game.sound.musicStarts));
        // Levels are cleared by direct calls with no frames between, so the outcome depends on the
        // number of clears and not on play time.
        for (int i = 0; i < cleared; i++) game.gm.ClearLevel();
        Assert.Equal(expected, game.sound.musicState);
    }

    [Fact]
    public void TheMusicFollowsPausesTheContinueQuestionAndTheEndOfARun()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameNormal();
        gm.PauseGame();
        Assert.Equal(MusicState.Paused, game.sound.musicState);
        gm.ResumeGame();
        Assert.Equal(MusicState.Playing, game.sound.musicState);
        // The continue question pauses the music instead of stopping it, so that GameContinue can
        // pick it up where it was.
        gm.GameContinueAsk();
        Assert.Equal(MusicState.Paused, game.sound.musicState);
        gm.GameContinue();
        Assert.Equal(MusicState.Playing, game.sound.musicState);
        gm.GameOver();
        Assert.Equal(MusicState.Stopped, game.sound.musicState);

        // A new run plays from the beginning.
        gm.CharSelect();
        gm.DifficultySelect();
        gm.PlayGameEasy();
        // musicStarts counts starts from the beginning: the two resumptions in the first run left
        // it at 1, and the new run makes it 2.
        Assert.Equal((MusicState.Playing, 2), (game.sound.musicState, game.sound.musicStarts));
    }

    [Fact]
    public void PausingAfterTheRoundIsClearedKeepsTheMusicStopped()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        for (int i = 0; i < 5; i++) game.gm.ClearLevel();
        game.gm.PauseGame();
        // Resuming normally sets paused music playing again; here it must leave stopped music
        // alone.
        game.gm.ResumeGame();
        Assert.Equal(MusicState.Stopped, game.sound.musicState);
    }

    [Fact]
    public void AMatchStartsTheMusicAndItsTimeOverStopsIt()
    {
        var game = new TestGame(GameMode.PVP);
        game.gm.PVPCharSelect();
        game.gm.PVPPlayerReadyToggle(1);
        // The second ready toggle is what starts the match and its music; there is no separate
        // call to begin.
        game.gm.PVPPlayerReadyToggle(2);
        Assert.Equal((MusicState.Playing, 1), (game.sound.musicState, game.sound.musicStarts));
        game.gm.PVPTimeOver();
        Assert.Equal(MusicState.Stopped, game.sound.musicState);
    }

    [Fact]
    public void TogglesFlipTheFlagMuteTheOutputAndStoreTheNewValue()
    {
        var game = new TestGame();
        sm.ToggleBgmOnOff();
        Assert.True(sm.GetBgmMute());
        Assert.True(game.sound.musicMuted);
        Assert.True(game.prefs.GetBool("muteBgm"));
        sm.ToggleBgmOnOff();
        Assert.False(sm.GetBgmMute());
        Assert.False(game.sound.musicMuted);
        // The fallback of true makes this strict: if the key had not been stored, the result would
        // be true and the check would fail.
        Assert.False(game.prefs.GetBool("muteBgm", true));

        sm.ToggleEfsOnOff();
        Assert.True(sm.GetEffectSoundMute());
        Assert.True(game.prefs.GetBool("muteEffectSound"));
    }

    [Fact]
    public void SettingAMuteFlagTogglesOnlyWhenItDiffers()
    {
        var game = new TestGame();
        // The flags are already false, so nothing may be toggled or written, which the missing
        // keys prove.
        sm.SetBgmMute(false);
        sm.SetEfsMute(false);
        Assert.False(game.prefs.HasKey("muteBgm"));
        Assert.False(game.prefs.HasKey("muteEffectSound"));

        // A saved muted setting mutes the output and writes the same value back.
        sm.SetBgmMute(true);
        sm.SetEfsMute(true);
        Assert.True(game.sound.musicMuted && game.sound.effectsMuted);
        Assert.True(game.prefs.GetBool("muteBgm") && game.prefs.GetBool("muteEffectSound"));
        // Setting works by toggling, so without the comparison this second call would switch the
        // music back on.
        sm.SetBgmMute(true);
        Assert.True(sm.isBgmMute);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void SavedMuteSettingsMuteTheOutputsAtStartAndAreWrittenBack(bool music, bool effects)
    {
        // The store has to be filled before the game is built, because the settings are read while
        // it starts.
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("muteBgm", music);
        prefs.SetBool("muteEffectSound", effects);
        var game = new TestGame(prefs: prefs);
        Assert.Equal((music, effects), (sm.GetBgmMute(), sm.GetEffectSoundMute()));
        Assert.Equal((music, effects), (game.sound.musicMuted, game.sound.effectsMuted));
        // Starting up must not flip what was saved: applying a stored true has to leave true in
        // the store, and the untouched setting stays false.
        Assert.Equal((music, effects), (prefs.GetBool("muteBgm"), prefs.GetBool("muteEffectSound")));
        Assert.Equal((music, effects), (DataManager.instance!.GetBgmMute(), DataManager.instance.GetEffectSoundMute()));
    }

    [Fact]
    public void TheMuteSettingsAreRememberedFromOneStartToTheNext()
    {
        var first = new TestGame();
        sm.ToggleBgmOnOff();
        sm.ToggleEfsOnOff();
        // Toggled twice, so the stored value is false again and the next start must leave effects
        // audible.
        sm.ToggleEfsOnOff();
        var second = new TestGame(prefs: first.prefs);
        Assert.True(sm.GetBgmMute() && second.sound.musicMuted);
        Assert.False(sm.GetEffectSoundMute() || second.sound.effectsMuted);
    }

    [Fact]
    public void MutedMusicStillFollowsTheGameSoUnmutingPicksItUp()
    {
        var game = new TestGame();
        sm.ToggleBgmOnOff();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        // Playing and muted are separate states: the run starts the music even though it cannot be
        // heard, so unmuting later needs no new start.
        Assert.Equal(MusicState.Playing, game.sound.musicState);
        Assert.True(game.sound.musicMuted);
    }

    [Fact]
    public void PlayingEffectsEveryFrameAllocatesNothing()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        // Lets the run get going before measuring, so that what its start allocates is not
        // counted.
        game.Frames(10);
        // Counts this thread's allocations alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            sm.PlayShieldBlock();
            sm.PlayPickCoin();
            sm.PlayDemaged();
            game.Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty measurement. PlayPickCoin accounts for 120 plays by itself, so
        // the total has to go beyond that.
        Assert.True(game.sound.totalPlays > 120);
    }
}

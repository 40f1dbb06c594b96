using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// A scene that plays a recorded run back. It runs on a save of its own in memory, made for the run
// (the hero owned, the round open, the run's move speed and extra life), so watching never touches
// the player's save; only how it looks and sounds is taken from the viewer's.
public static class ReplayScene
{
    static readonly string[] viewerFlags = { PrefKeys.reducedFlashing, PrefKeys.muteBgm, PrefKeys.muteEffectSound, PrefKeys.useCameraShake };
    static readonly string[] viewerNumbers = { PrefKeys.bgmVolume, PrefKeys.effectSoundVolume, LanguageManager.PrefKey };

    // Why the run cannot be played back here, or null.
    public static string? Problem(RunRecord run)
    {
        foreach (var entry in HeroCatalogue.Entries)
            if (entry.indexName == run.hero) return null;
        return $"it names a hero this game does not have ({ReplayFile.Printable(run.hero)})";
    }

    // viewer: the base the scene takes its services from (a window's sound, the language).
    public static Scene Build(RunRecord run, GameContext viewer)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var key in viewerFlags)
            if (viewer.prefs.HasKey(key)) prefs.SetBool(key, viewer.prefs.GetBool(key));
        foreach (var key in viewerNumbers)
            if (viewer.prefs.HasKey(key)) prefs.SetInt(key, viewer.prefs.GetInt(key));
        prefs.SetBool(UIGuide.playedTutorialKey, true);
        prefs.SetBool(UIGuide.playedTutorialRewardKey, true);
        prefs.SetString(PrefKeys.retentiveCharacterIndexNames, run.hero);
        prefs.SetString(PrefKeys.playedCharacterIndexNames, run.hero);
        prefs.SetString(PrefKeys.selectCharacterIndexName, run.hero);
        foreach (var key in PrefKeys.unlock) prefs.SetBool(key, true);
        prefs.SetFloat(PrefKeys.moveSpeed, run.moveSpeed);
        prefs.SetBool(PrefKeys.addHp, run.extraLife);
        return GameScene.Build(viewer with
        {
            prefs = prefs,
            wallClock = new ManualWallClock(DateTime.UnixEpoch.AddSeconds(run.startedAt)),
            analytics = new MemoryAnalytics(),
            remoteConfig = new NoRemoteConfig(),
            links = new MemoryLinkOpener(),
            ads = new MemoryAdsService(),
            purchases = new MemoryPurchaseService(),
            mode = GameMode.Original,
            demo = false,
            replays = null,
            playback = run,
        });
    }

    // Steps a replay scene until its run is over, as fast as it goes: the run it came to. Stops a
    // run that outlasts its record a little (it went astray) or never starts.
    public static RunRecord Verify(Scene scene, RunRecord run)
    {
        var recorder = RunRecorder.instance ?? throw new InvalidOperationException("The replay scene has no recorder.");
        long limit = run.frameCount + 600;
        for (long i = 0; i < limit && !recorder.playbackDone; i++) scene.Step();
        return recorder.finished ?? new RunRecord { frameCount = -1 };
    }
}

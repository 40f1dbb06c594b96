/*
 * Builds one complete, self-contained scene from a GameContext and returns it without stepping it.
 * Build works from the bottom up: recorder, camera and hero, arena, then one "Managers" object
 * whose components are wired to each other, and last the screens and marks that take those
 * components as arguments. FollowRestart calls Build again with the current context and a new
 * mode, so whatever Build sets up has to be fit to be made more than once in a process.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Assembles the game scene: managers, camera, play field, pools and effects.
public static partial class GameScene
{
    public static Scene Build(GameContext context)
    {
        var scene = new Scene(context.seed, context.wallClock);
        GameContext.Install(context, scene);
        scene.layers.Define(GameLayers.BoundaryArea, GameLayers.BoundaryAreaName);
        // First of all, so that its step opens every frame.
        var recorderGo = new GameObject("RunRecorder");
        var recorder = recorderGo.AddComponent<RunRecorder>();
        recorder.playing = context.playback;
        // A demo run gets no store, so the recorder has nowhere to keep it.
        recorder.store = context.demo ? null : context.replays;
        scene.Add(recorderGo);

        var cameraGo = new GameObject("Main Camera");
        cameraGo.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>();
        var shake = cameraGo.AddComponent<CameraShake>();
        shake.target = camera;
        scene.mainCamera = camera;
        scene.Add(cameraGo);
        PlayerContent.Build(scene, cameraGo);

        var eventSystemGo = new GameObject("EventSystem");
        var eventSystem = eventSystemGo.AddComponent<EventSystem>();
        scene.Add(eventSystemGo);

        var playGround = new GameObject("PlayGround");
        scene.Add(playGround);
        // The field's half-width is 5, which puts the walls' inner faces at 5 * 1.15 = 5.75 and
        // their centres at 6.05.
        scene.Add(Arena.Build(5f));

        var managers = new GameObject("Managers");
        var gm = managers.AddComponent<GameManager>();
        gm.gameMode = context.mode;
        gm.version = GameVersion.Text;
        gm.playGroundT = playGround.transform;
        // Cloned because the Rounds tables are static and outlive this scene: a level or colour
        // changed through the manager must not carry over into the next one. Both arrays hold
        // plain values, so a shallow copy is enough.
        gm.difficultyLevels = (int[])Rounds.difficultyLevels.Clone();
        gm.difficultyLevelColors = (Rgba[])Rounds.difficultyLevelColors.Clone();
        gm.traningLevelColor = Rounds.traningLevelColor;
        gm.characterList = HeroCatalogue.Build();
        gm.eventSystem = eventSystem;
        gm.cameraShake = shake;
        var pools = managers.AddComponent<ObjectPoolManager>();
        var data = managers.AddComponent<DataManager>();
        FieldContent.Install(scene, pools, managers.AddComponent<SpawnManager>());
        StageContent.Install(scene, gm, pools);
        managers.AddComponent<SoundManager>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<PvpMatchClock>().matchSeconds = context.settings.pvpMatchSeconds;
        var missions = managers.AddComponent<MissionManager>();
        managers.AddComponent<AdsManager>();
        managers.AddComponent<InAppPurchaser>();
        var popups = managers.AddComponent<PopupManager>();
        var ui = managers.AddComponent<UIManager>();
        gm.uiManager2D = ui;
        // The first-run guide belongs to the main mode.
        var guide = context.mode == GameMode.Original ? managers.AddComponent<UIGuide>() : null;
        managers.AddComponent<AnalyticsManager>();
        managers.AddComponent<WebLinkManager>();
        managers.AddComponent<ServicesManager>();
        managers.AddComponent<LanguageManager>();
        var coupons = managers.AddComponent<CouponManager>();
        managers.AddComponent<UICharacterData>();
        EffectContent.Install(managers, gm);
        // Added only once its components are attached and the references between them set; the
        // screens below are handed those same components.
        scene.Add(managers);

        // Built ahead of the other screens because ScreensContent.Build takes it as an argument;
        // it joins the scene after them.
        var giftMenu = GiftMenuScreen.Build(data, missions, coupons, gm);
        ScreensContent.Build(scene, ui, gm, giftMenu, data.keyBindings);
        StoreScreen.Build(scene, ui);
        KeyBindingsScreen.Build(scene, ui);
        ScreensContent.BuildBestRuns(scene, ui);
        scene.Add(giftMenu.gameObject);
        // Null in every mode but Original, so the guide's screens are built only there.
        if (guide != null) ScreensContent.BuildGuide(scene, guide, ui);
        scene.Add(GiftOverlayScreen.Build().gameObject);
        HudContent.Build(scene, popups, ui, context.mode);
        if (context.demo) scene.Add(DemoMark.Build().gameObject);
        // Shares the recorder that was given the playback above; a run that replays nothing has no
        // mark.
        if (context.playback != null) scene.Add(ReplayMark.Build(recorder).gameObject);
        return scene;
    }
}

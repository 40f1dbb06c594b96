using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Who plays the game in the window. With --autoplay the pilot plays the player's own game from
// the start. Otherwise, after a while without input on the hero screen, the attract mode puts on
// a demo: a scene of its own over a save in memory (the player's as it stands, every change kept
// to the demo), marked DEMO, that the pilot plays. The first input ends it, and the player's own
// game comes back as it was left: the save untouched, the same mode, the same hero.
public sealed class PilotAttract
{
    public const float IdleSeconds = 30f;

    readonly GameContext own;
    readonly bool always;
    float idle;
    bool demoWanted;
    GameMode ownMode;
    int ownHero;

    // own: what the player's game runs on; always: the pilot plays it (--autoplay).
    public PilotAttract(GameContext own, bool always)
    {
        this.own = own;
        this.always = always;
        ownMode = own.mode;
    }

    public Pilot? pilot { get; private set; }
    public bool playing => pilot is { enabled: true };
    public bool inDemo { get; private set; }

    // A scene begins to be played (the first, or one built anew in another mode): it gets a
    // pilot, which plays in a demo or with --autoplay.
    public void Take(Scene scene)
    {
        pilot = Pilot.Install(scene);
        pilot.enabled = always || inDemo;
    }

    // Between two steps: the demo once the pilot is to take over, the player's own game once the
    // player takes it back, else the same scene.
    public Scene Follow(Scene scene)
    {
        if (demoWanted == inDemo) return scene;
        inDemo = demoWanted;
        var next = GameScene.Build(inDemo ? Demo() : own with { mode = ownMode });
        // Before its first step, so the hero screen opens on the hero the player left.
        var gm = GameManager.instance;
        if (!inDemo && ownHero < gm.characterList.Length) gm.selectCharacterIndex = ownHero;
        Take(next);
        return next;
    }

    // Nothing the demo does reaches the player's save, analytics, links or purchases.
    GameContext Demo() => own with
    {
        mode = ownMode,
        prefs = new DemoPreferenceStore(own.prefs),
        analytics = new MemoryAnalytics(),
        links = new MemoryLinkOpener(),
        purchases = new MemoryPurchaseService(),
        remoteConfig = new NoRemoteConfig(),
        demo = true,
    };

    // Once per step, after the devices were read into the input: who plays this step. The pilot's
    // hands go back on the input, since the devices' reading has just overwritten them.
    public void AfterDevices(InputState input, bool deviceActive)
    {
        if (!always && inDemo && deviceActive)
        {
            // The input ends the demo; the player's game is back at the next step.
            demoWanted = false;
            if (pilot != null) pilot.enabled = false;
            return;
        }
        if (!always && !inDemo)
        {
            idle = deviceActive || !OnHeroScreen() ? 0f : idle + GameClock.FixedStep;
            if (idle >= IdleSeconds && !demoWanted) Leave();
        }
        if (playing) pilot!.Apply(input);
    }

    void Leave()
    {
        idle = 0f;
        demoWanted = true;
        var gm = GameManager.instance;
        ownMode = gm.gameMode;
        ownHero = gm.selectCharacterIndex;
    }

    // The hero screen itself, with nothing over it; never over the first-run guide, which a
    // newcomer may read for a long while.
    static bool OnHeroScreen() =>
        GameManager.gameState == GameState.CharacterSelect && !UIGuide.isShowing &&
        UIManager.instance.characterSelectUI is { activeInHierarchy: true };
}

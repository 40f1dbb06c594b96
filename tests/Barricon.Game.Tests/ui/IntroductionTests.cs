using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// The introduction on the game's clock: the cover over the logo fades out by 0.07 a frame, the
// logo stays two seconds, the cover fades back, and half a second later, behind one frame of the
// loading screen, the game's scene is asked for and built.
public class IntroductionTests
{
    static (IntroductionScene intro, SilentSoundOutput sound, MemoryPreferenceStore prefs) Intro(string platform = "LinuxPlayer", bool muted = false)
    {
        var sound = new SilentSoundOutput();
        var prefs = new MemoryPreferenceStore();
        if (muted) prefs.SetBool(PrefKeys.muteEffectSound, true);
        var intro = IntroScene.Build(GameContext.InMemory() with { sound = sound, prefs = prefs, device = new HeadlessDevice { platform = platform } });
        return (intro, sound, prefs);
    }

    [Fact]
    public void TheCoverFadesOutHoldsFadesBackAndTheGameIsAskedForAfterTheLoadingScreen()
    {
        var (intro, _, _) = Intro();
        var scene = intro.scene;
        var alphas = new List<float>();
        int loadingFrame = -1;
        while (!intro.loadRequested && alphas.Count < 600)
        {
            scene.Step();
            alphas.Add(intro.alpha);
            if (loadingFrame < 0 && intro.loadingScreen!.active) loadingFrame = alphas.Count;
        }

        Assert.Equal(1f, alphas[0]);
        Assert.Equal(0.93f, alphas[1], 4);
        Assert.Equal(0.02f, alphas[14], 4);
        // The last step down would go below zero: it stops at zero instead.
        Assert.Equal(0f, alphas[15]);
        Assert.Equal(intro.alpha, intro.sr!.color.a);
        int held = alphas.FindAll(a => a == 0f).Count;
        Assert.InRange(held, 120, 122);
        int firstUp = alphas.FindIndex(16, a => a > 0f);
        Assert.Equal(0.07f, alphas[firstUp], 4);
        int top = alphas.FindIndex(firstUp, a => a == 1f);
        Assert.Equal(15, top - firstUp + 1);
        // Half a second on black, one frame of the loading screen, then the request.
        Assert.InRange(loadingFrame - top, 30, 32);
        Assert.Equal(alphas.Count, loadingFrame + 1);
        Assert.InRange(alphas.Count / 60f, 3.0f, 3.1f);
    }

    [Theory]
    [InlineData("LinuxPlayer", 1.2f)]
    [InlineData("Android", 0.7f)]
    public void TheSoundComesInAfterItsDelay(string platform, float delay)
    {
        var (intro, sound, _) = Intro(platform);
        SceneRunner.RunSeconds(intro.scene, delay - 0.05f);
        Assert.Equal(0, sound.Plays(IntroScene.sound));
        SceneRunner.RunSeconds(intro.scene, 0.1f);
        Assert.Equal(1, sound.Plays(IntroScene.sound));
        SceneRunner.RunSeconds(intro.scene, 3f);
        Assert.Equal(1, sound.Plays(IntroScene.sound));
    }

    [Fact]
    public void EffectsMutedOnTheLastRunKeepTheIntroductionSilent()
    {
        var (intro, sound, _) = Intro(muted: true);
        SceneRunner.RunSeconds(intro.scene, 3f);
        Assert.Equal(0, sound.totalPlays);
    }

    [Fact]
    public void TheLoaderRunsTheIntroductionThenBuildsAndStartsTheGameSceneOnceBetweenSteps()
    {
        var log = new List<string>();
        Log.SetThreadSink(line => { lock (log) log.Add(line); });
        var loaded = new List<Scene>();
        var loader = new SceneLoader(GameContext.InMemory(), introduction: true, loaded.Add);
        var intro = loader.Current();
        Assert.True(loader.inIntroduction);
        Assert.Empty(loaded);

        int steps = 0;
        while (loader.Current() == intro && steps < 600)
        {
            intro.Step();
            steps++;
        }
        Assert.InRange(steps / 60f, 3.0f, 3.1f);
        var game = loader.Current();
        Assert.Equal(new[] { game }, loaded);
        Assert.False(loader.inIntroduction);
        Assert.Same(game, GameManager.instance!.scene);
        // Already started when it is handed out, so the first frame drawn is hero selection.
        Assert.Contains("Manager All Ready", log);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.Equal(1, game.clock.frameCount);
        Assert.Same(game, loader.Current());
        Assert.Single(loaded);
    }

    [Fact]
    public void WithoutTheIntroductionTheGameSceneIsThereAtOnce()
    {
        var loaded = new List<Scene>();
        var loader = new SceneLoader(GameContext.InMemory(), introduction: false, loaded.Add);
        Assert.False(loader.inIntroduction);
        Assert.Equal(new[] { loader.Current() }, loaded);
        Assert.Same(loaded[0], GameManager.instance!.scene);
    }

    // The window draws the introduction from a small atlas of just these pictures: one missing
    // from the list would show as the fallback box on every start.
    [Fact]
    public void EveryPictureTheIntroductionShowsIsListedForTheFirstFrames()
    {
        var (intro, _, _) = Intro();
        var images = new List<UIImage>();
        intro.sr!.transform.parent!.gameObject.GetComponentsInChildren(images);
        Assert.True(images.Count >= 5, $"only {images.Count} images");
        foreach (var image in images) Assert.Contains(image.shownSprite, IntroScene.pictures);
    }
}

/*
 * Checks that static names such as GameManager.instance, GameManager.gameState and Utility.random
 * resolve through a current scene held per thread. Building a scene makes it current on the
 * building thread, and stepping one makes it current on the stepping thread. The tests dirty one
 * scene's state and build another, play two scenes side by side, and step a scene from a foreign
 * thread. The last test covers what the names do in a scene that holds no managers.
 */
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

// The class-wide names read the registry of the scene in hand: a new scene starts them all
// afresh, and scenes made or stepped on different threads keep apart.
public class SceneRegistryTests
{
    [Fact]
    public void A_new_scene_starts_every_class_wide_value_afresh()
    {
        var old = new TestGame();
        old.Seconds(1f);
        var oldManager = GameManager.instance;
        // These values differ from what a new scene starts with, so the asserts after the build
        // can't pass just because nothing was ever changed.
        GameManager.gameState = GameState.Playing;
        GameManager.infiniteMode = true;
        SpawnManager.isSpawning = true;
        SpawnManager.isTraning = true;
        Player.isTraning = true;
        SceneRestart.Request(GameMode.PVP);
        int heard = 0;
        GameEventManager.GameStart.Add(() => heard++);
        var random = Utility.random;

        var scene = GameScene.Build(GameContext.InMemory() with { seed = 5 });

        Assert.NotSame(oldManager, GameManager.instance);
        Assert.Same(scene, GameManager.instance!.scene);
        Assert.Same(scene, GameContext.scene);
        Assert.Same(scene.random, Utility.random);
        Assert.NotSame(random, Utility.random);
        Assert.Equal(GameState.Idle, GameManager.gameState);
        // No frame has been stepped since the build, so the managers exist but neither they nor
        // the data count as ready yet.
        Assert.False(GameManager.infiniteMode || GameManager.isManagerReady || DataManager.isReady);
        Assert.False(SpawnManager.isSpawning || SpawnManager.isTraning || Player.isTraning);
        Assert.Null(SceneRestart.requested);
        Assert.Null(Player.instance);
        // The handler was added while the old scene was current. The same name now raises the new
        // scene's event, so the count stays at 0.
        GameEventManager.TriggerGameStart();
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Scenes_on_two_threads_each_see_their_own_managers_and_state()
    {
        var ready = new Barrier(2);
        var seen = new (Scene scene, GameManager? manager, GameState state, GameMode mode)[2];
        void Play(int i, GameMode mode)
        {
            var scene = GameScene.Build(GameContext.InMemory() with { seed = 3, mode = mode });
            // Both scenes are built before either plays.
            ready.SignalAndWait();
            SceneRunner.RunSeconds(scene, 2f);
            // The static names must be read on the playing thread, since the test's own thread
            // would resolve them to another scene. Each thread fills only its own slot, and Join
            // comes before the slots are read.
            seen[i] = (scene, GameManager.instance, GameManager.gameState, GameContext.current.mode);
        }
        var threads = new[] { new Thread(() => Play(0, GameMode.Original)), new Thread(() => Play(1, GameMode.PVP)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Same(seen[0].scene, seen[0].manager!.scene);
        Assert.Same(seen[1].scene, seen[1].manager!.scene);
        Assert.Equal((GameState.CharacterSelect, GameMode.Original), (seen[0].state, seen[0].mode));
        Assert.Equal((GameState.PVPCharacterSelect, GameMode.PVP), (seen[1].state, seen[1].mode));
    }

    [Fact]
    public void A_scene_stepped_on_another_thread_is_the_one_its_code_reads_there()
    {
        var game = new TestGame();
        GameManager? there = null;
        var other = new Thread(() =>
        {
            // This thread has a scene of its own first, then steps the test's.
            GameScene.Build(GameContext.InMemory() with { seed = 9 });
            game.Frames(1);
            there = GameManager.instance;
        });
        other.Start();
        other.Join();

        Assert.Same(game.gm, there);
        Assert.Same(game.scene, GameManager.instance!.scene);
    }

    [Fact]
    public void A_manager_every_game_scene_has_is_named_where_a_scene_lacks_it()
    {
        _ = new TestGame(mode: GameMode.PVP);
        // What a mode may lack reads as none: the first-run guide belongs to the main mode.
        Assert.Null(UIGuide.instance);

        // Stepping this empty scene makes it current on the thread, so the reads below no longer
        // reach the PVP scene.
        new Scene().Step();
        // The reads are wrapped in functions so that each one runs inside Assert.Throws.
        var managers = new (string name, Func<object> read)[]
        {
            ("GameManager", () => GameManager.instance),
            ("DataManager", () => DataManager.instance),
            ("SoundManager", () => SoundManager.instance),
            ("ObjectPoolManager", () => ObjectPoolManager.instance),
            ("PopupManager", () => PopupManager.instance),
        };
        foreach (var (name, read) in managers)
            Assert.Equal($"There is no {name} in this scene.", Assert.Throws<InvalidOperationException>(read).Message);
        Assert.Null(Player.instance);
    }
}

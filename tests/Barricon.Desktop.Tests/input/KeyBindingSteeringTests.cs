using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Barricon.Desktop.Tests;

// The bindings steer through the keyboard device: the keys the player bound reach the scene's
// axes through DesktopInput, as in the window, and the hero moves by them.
[Collection("Scene")]
public class KeyBindingSteeringTests
{
    static readonly Letterbox Window = new(540, 960);

    // Each frame the keyboard holds the given keys, read by the device into the scene's input.
    static void Hold(Scene scene, int frames, params Keys[] keys)
    {
        var devices = new DesktopInput.Devices { keyboard = new KeyboardState(keys) };
        for (int i = 0; i < frames; i++)
        {
            DesktopInput.Apply(scene.input, devices, Window, twoPlayer: false);
            scene.Step();
        }
    }

    [Fact]
    public void A_rebound_key_moves_the_hero_and_the_old_one_no_longer_does()
    {
        var prefs = GuidePlayed.Store();
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = prefs });
        scene.Step();
        var data = DataManager.instance!;
        Assert.True(data.SetKeyBinding(1, KeyAction.Up, Key.I));
        Assert.True(data.SetKeyBinding(1, KeyAction.Right, Key.L));
        var gm = GameManager.instance!;
        gm.DifficultySelect();
        gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        Hold(scene, 30);
        var hero = gm.player!;
        var start = hero.transform.position;

        Hold(scene, 30, Keys.W, Keys.D);
        Assert.Equal(start, hero.transform.position);
        Hold(scene, 30, Keys.I, Keys.L);
        var moved = hero.transform.position - start;
        Assert.True(moved.Y > 0.5f && moved.X > 0.5f, $"the hero moved by {moved}");

        // The next start reads the same keys.
        GameScene.Build(GameContext.InMemory() with { prefs = prefs }).Step();
        Assert.Equal(Key.I, GameContext.scene!.input.steer1.up);
    }

    // In a match each side has its own keys; outside one, both sets steer the one hero.
    [Theory]
    [InlineData(false, "I", 1f, 0f, 0f, 0f)]
    [InlineData(false, "K", -1f, 0f, 0f, 0f)]
    [InlineData(false, "W A", 0f, 0f, 0f, 0f)]
    [InlineData(true, "I K", 1f, 0f, 0f, -1f)]
    [InlineData(true, "Y M", 0f, -1f, 1f, 0f)]
    public void Each_side_reads_its_own_bound_keys(bool twoPlayer, string keys, float v, float h, float h2, float v2)
    {
        var input = new InputState();
        input.steer1.Set(Key.I, Key.U, Key.Y, Key.O);
        input.steer2.Set(Key.J, Key.K, Key.N, Key.M);
        var pressed = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Keys>).ToArray();
        DesktopInput.Apply(input, new DesktopInput.Devices { keyboard = new KeyboardState(pressed) }, Window, twoPlayer);
        input.BeginFrame();
        Assert.Equal((h, v, h2, v2), (input.horizontal, input.vertical, input.horizontal2, input.vertical2));
    }
}

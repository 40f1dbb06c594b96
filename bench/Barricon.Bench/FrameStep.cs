using BenchmarkDotNet.Attributes;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Bench;

// One simulation frame of the real scene, warm: every pool at its maximum, or nothing but the hero.
[MemoryDiagnoser]
public class FrameStep
{
    Scene scene = null!;

    [Params("full load", "empty field")]
    public string field { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        scene = GameScene.Build(GameContext.InMemory() with { seed = 1 });
        scene.Step();
        if (field == "full load") FullLoad.Fill(GameManager.instance!);
        else FullLoad.Empty(GameManager.instance!);
        SceneRunner.Run(scene, 600);
    }

    [Benchmark]
    public void Step() => scene.Step();
}

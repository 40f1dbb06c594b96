using BenchmarkDotNet.Attributes;
using Barricon.Desktop;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Bench;

// The renderer's draw order and batch breaks for the full-load field, without a GPU.
[MemoryDiagnoser]
public class Batching
{
    Scene scene = null!;
    readonly DrawPlan plan = new();

    [GlobalSetup]
    public void SetUp()
    {
        scene = GameScene.Build(GameContext.InMemory() with { seed = 1 });
        scene.Step();
        FullLoad.Fill(GameManager.instance!);
        SceneRunner.Run(scene, 600);
        plan.Build(scene.Drawables);
    }

    [Benchmark]
    public int Plan()
    {
        plan.Build(scene.Drawables);
        return plan.batchCount;
    }
}

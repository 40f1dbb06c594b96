using Barricon.Bench;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

// Usage: Barricon.FrameLoop full|empty FRAMES, or Barricon.FrameLoop identity.
// Six hundred warm frames come first, as in --bench.
if (args is ["identity"])
{
    IdentityRun.Print();
    return 0;
}
if (args.Length != 2 || (args[0] != "full" && args[0] != "empty") || !int.TryParse(args[1], out int frames) || frames < 0)
{
    Console.Error.WriteLine("usage: Barricon.FrameLoop full|empty FRAMES, or Barricon.FrameLoop identity");
    return 2;
}
var scene = GameScene.Build(GameContext.InMemory() with { seed = 1 });
scene.Step();
if (args[0] == "full") FullLoad.Fill(GameManager.instance!);
else FullLoad.Empty(GameManager.instance!);
SceneRunner.Run(scene, 600 + frames);
return 0;

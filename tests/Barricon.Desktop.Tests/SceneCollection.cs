namespace Barricon.Desktop.Tests;

// Tests that build the game scene share the game's class-wide state, so they never run in parallel.
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection { }

namespace Barricon.Game.Tests;

// Game tests that build scenes share the game's class-wide state, so they never run in parallel.
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection { }

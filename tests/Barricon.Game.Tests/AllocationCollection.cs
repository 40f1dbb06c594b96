namespace Barricon.Game.Tests;

// A thread's count of allocated bytes can be a few kilobytes off when another thread's garbage
// collection lands in the stretch measured, so the tests that count them run alone, after the rest.
// So do the soak tests, whose check of the process's managed memory would count the scenes of
// the tests beside them, and the tests that hold many runs and scenes at once (the replays').
[CollectionDefinition("Allocation", DisableParallelization = true)]
public sealed class AllocationCollection { }

namespace Barricon.Game.Tests;

// A thread's count of allocated bytes can be a few kilobytes off when another thread's garbage
// collection lands in the stretch measured, so the tests that count them run alone, after the rest.
[CollectionDefinition("Allocation", DisableParallelization = true)]
public sealed class AllocationCollection { }

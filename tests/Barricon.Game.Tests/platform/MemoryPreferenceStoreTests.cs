using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Platform;

public sealed class MemoryPreferenceStoreTests : PreferenceStoreContract
{
    private readonly MemoryPreferenceStore store = new();

    protected override IPreferenceStore Store => store;

    // Memory is all there is: the next "launch" is the same object.
    protected override IPreferenceStore Reopen() => store;
}

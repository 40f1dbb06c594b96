using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Platform;

// The demo's save keeps what every store keeps, over a player's save that it never writes.
public sealed class DemoPreferenceStoreTests : PreferenceStoreContract
{
    private readonly MemoryPreferenceStore player = new();
    private readonly DemoPreferenceStore store;

    public DemoPreferenceStoreTests() => store = new DemoPreferenceStore(player);

    protected override IPreferenceStore Store => store;

    // It lives in memory: the next "launch" is the same object.
    protected override IPreferenceStore Reopen() => store;

    [Fact]
    public void Reads_the_players_save_keeps_its_own_changes_and_never_writes_the_players()
    {
        player.SetInt("coin", 1500);
        player.SetString("unlockCharacterIndexName", "a_ch_0003_normal");
        player.SetBool("levelClearEasy", true);

        store.SetInt("coin", 500);
        // A key set as another type answers from the demo's value alone.
        store.SetString("levelClearEasy", "yes");
        Assert.Equal((500, "a_ch_0003_normal", false), (store.GetInt("coin"), store.GetString("unlockCharacterIndexName"), store.GetBool("levelClearEasy")));
        Assert.Equal((1500, true), (player.GetInt("coin"), player.GetBool("levelClearEasy")));

        store.DeleteAll();
        Assert.False(store.HasKey("coin") || store.HasKey("unlockCharacterIndexName"));
        Assert.Equal(1500, player.GetInt("coin"));
        store.SetInt("coin", 7);
        Assert.Equal((7, 1500), (store.GetInt("coin"), player.GetInt("coin")));
    }
}

namespace Barricon.Game.Tests;

public class WalletTests
{
    // The wallet reads its four keys, and a service paid in coins writes the balance alone.
    [Fact]
    public void TheWalletLoadsItsKeysAndAPaymentIsNotSpending()
    {
        var store = new RecordingStore();
        store.SetInt("coin", 500);
        store.SetInt("goldKey", 2);
        store.SetInt("usedCoin", 40);
        store.SetInt("usedGoldKey", 1);
        store.writes.Clear();
        var data = new PublicData();
        var wallet = new Wallet(data, store);

        wallet.Load();
        wallet.PayCoin(100);

        Assert.Equal((400, 2, 40, 1), (data.coin, data.goldKey, data.usedCoin, data.usedGoldKey));
        Assert.Equal(new[] { "coin" }, store.writes);
        Assert.Equal(400, store.GetInt("coin"));
    }
}

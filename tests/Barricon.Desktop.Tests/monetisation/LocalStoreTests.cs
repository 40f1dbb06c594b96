/*
 * Drives the local store from asking to buy, through the confirmation card, to the grant, the
 * receipt on disk and the next start. Scenes opened one after another on the same temporary folder
 * stand for restarts, and wiping the saves while keeping the receipts stands for another device.
 * The tests hold the store to granting each transaction once, restoring only one-time purchases,
 * and granting nothing it could not record. Balances, notices, log lines and the receipt file
 * itself are the evidence.
 */
using System.Text.Json;
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Game;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests.Monetisation;

[Collection("Scene")]
public class LocalStoreTests
{
    const string Hero = "a_ch_0007_unique";

    /// <summary>
    /// The card must be there as soon as the entry point returns, as no time passes before it is
    /// read. The short wait after Ok lets the purchase finish before the caller looks at the
    /// result.
    /// </summary>
    static void Buy(MoneyScene game, Action entryPoint)
    {
        entryPoint();
        var card = game.store.confirmCard;
        Assert.NotNull(card);
        card!.okButton.Click();
        game.Seconds(0.1f);
    }

    /// <summary>
    /// BuyCharacter takes no argument and buys the selected hero, so the list is cut to the first
    /// hero and the wanted one, and index 1 is selected.
    /// </summary>
    static void BuyHero(MoneyScene game, string indexName)
    {
        game.gm.characterList = new[] { game.gm.characterList[0], Heroes.ShopHero(indexName) };
        game.gm.selectCharacterIndex = 1;
        Buy(game, game.purchaser.BuyCharacter);
    }

    [Fact]
    public void ASandboxPurchaseGoesThroughOnceConfirmedAndSurvivesARestart()
    {
        using var folder = new TempFolder();
        using (var game = new MoneyScene(folder.Path))
        {
            Assert.True(InAppPurchaser.isReady);
            Assert.Equal("$0.99", game.purchaser.GetLocalizedPriceString("coin1"));
            Buy(game, () => game.purchaser.BuyCoinTier(1));
            Buy(game, () => game.purchaser.BuyKeyTier(2));
            Buy(game, game.purchaser.BuyRemoveAds);
            BuyHero(game, Hero);
            // The first coin pack gives 3000 and the second key pack 7; neither of the other two
            // purchases changes these balances.
            Assert.Equal((3000, 7), (game.data.GetCoin(), game.data.GetGoldKey()));
            Assert.Empty(game.Notices());
        }
        // No temporary file may be left beside the receipts once the scene is closed.
        Assert.DoesNotContain(folder.Names(), n => n.EndsWith(".tmp"));
        var receipts = JsonDocument.Parse(File.ReadAllText(folder.File(ReceiptFile.FileName))).RootElement.GetProperty("receipts");
        // Receipts stand in the order of purchase, and a hero's product id is its index name.
        Assert.Equal(new[] { "coin1", "goldkey2", "removeads", Hero },
            receipts.EnumerateArray().Select(r => r.GetProperty("productId").GetString()));
        Assert.All(receipts.EnumerateArray(), r => Assert.True(r.GetProperty("completed").GetBoolean()));

        // A restart on the same saves and receipts: still 3000 coins, because completed receipts
        // are not granted again.
        using var again = new MoneyScene(folder.Path);
        Assert.Equal((3000, 7), (again.data.GetCoin(), again.data.GetGoldKey()));
        Assert.True(again.data.GetRemoveAds());
        Assert.True(again.data.HasUnlockIndexName(Hero));
        // A one-time product already owned is turned away with a notice before any card opens.
        again.purchaser.BuyRemoveAds();
        Assert.Null(again.store.confirmCard);
        Assert.Equal(new[] { "pop0029" }, again.Notices());
        // Packs can be bought again and again.
        Buy(again, () => again.purchaser.BuyCoinTier(1));
        // The saved 3000 plus another 3000.
        Assert.Equal(6000, again.data.GetCoin());
    }

    [Fact]
    public void CancellingTheCardIsAFailedPurchaseAndNothingIsKept()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        game.purchaser.BuyCoinTier(4);
        // The first purchase still waits on its card, so this one is refused at once. The notices
        // are read before the cancel, so the one seen belongs to this refusal.
        game.purchaser.BuyKeyTier(1);
        Assert.Equal(new[] { "pop0030" }, game.Notices());
        game.store.confirmCard!.cancelButton.Click();

        Assert.Equal(0, game.data.GetCoin());
        // A receipt is written only for a confirmed purchase, so a cancelled one does not even
        // create the file.
        Assert.False(File.Exists(folder.File(ReceiptFile.FileName)));
        Assert.Contains(game.log, l => l.Contains("UserCancelled"));
        Assert.Contains(game.log, l => l.Contains("ExistingPurchasePending"));
    }

    [Fact]
    public void BothRestoresBringBackTheOneTimePurchasesOnAnotherDevice()
    {
        using var folder = new TempFolder();
        using (var game = new MoneyScene(folder.Path))
        {
            Buy(game, game.purchaser.BuyRemoveAds);
            BuyHero(game, Hero);
            Buy(game, () => game.purchaser.BuyCoinTier(2));
        }
        // Only the saves are wiped. The receipts stay in the folder, and the restore works from
        // them.
        using (var phone = new MoneyScene(folder.Path, wipeSaves: true))
        {
            Assert.False(phone.data.GetRemoveAds());
            phone.purchaser.RestorePurchase();
            Assert.Equal(new[] { "RestorePurchases started ..." }, phone.Notices());
            Assert.True(phone.data.GetRemoveAds());
            Assert.True(phone.data.HasUnlockIndexName(Hero));
            // Coin packs are used up when granted, so the restore leaves them out although their
            // receipt is in the same file.
            Assert.Equal(0, phone.data.GetCoin());
        }
        // Wiped again, so what the first device restored cannot make these two calls look
        // successful.
        using var other = new MoneyScene(folder.Path, wipeSaves: true);
        other.purchaser.OnClickRestore();
        other.purchaser.NonConsumableRestorePurchase();
        Assert.True(other.data.GetRemoveAds());
        Assert.True(other.data.HasUnlockIndexName(Hero));
        Assert.Equal(new[] { "RestorePurchases started ...", "pop0031" }, other.Notices());
    }

    [Fact]
    public void WithoutTheSandboxTheStorePricesItsProductsRefusesPurchasesAndRestoresByReceipt()
    {
        using var folder = new TempFolder();
        // The receipt has to come from a sandbox scene, since the store refuses purchases without
        // one.
        using (var game = new MoneyScene(folder.Path))
            Buy(game, game.purchaser.BuyRemoveAds);

        using var desktop = new MoneyScene(folder.Path, sandbox: false, wipeSaves: true);
        Assert.Equal("$2.99", desktop.purchaser.GetLocalizedPriceString("removeads"));
        desktop.purchaser.BuyCoinTier(1);
        // The refusal comes before the card: prices are still shown, but nothing can be confirmed.
        Assert.Null(desktop.store.confirmCard);
        Assert.Equal(new[] { "store0001" }, desktop.Notices());

        desktop.purchaser.OnClickRestore();
        Assert.True(desktop.data.GetRemoveAds());
        Assert.Equal(new[] { "store0001", "pop0031" }, desktop.Notices());
    }

    [Fact]
    public void APurchasePaidButNotGrantedBeforeAStopIsGrantedAtTheNextStartOnce()
    {
        using var folder = new TempFolder();
        var receipts = new ReceiptFile(folder.Path, _ => { });
        // The last argument marks the purchase as not completed: paid and on record, but with no
        // coins given yet.
        Assert.True(receipts.Add(new ReceiptFile.Receipt("coin3", "com.qeltra.barricon.coin3", "sandbox-1", "2026-12-01T12:00:00Z", false)));

        using (var game = new MoneyScene(folder.Path))
            Assert.Equal(12000, game.data.GetCoin());
        using var again = new MoneyScene(folder.Path);
        // 12000 and not 24000, because the first start marked the receipt completed when it
        // granted the coins.
        Assert.Equal(12000, again.data.GetCoin());
    }

    // A file that lists one transaction twice (a tool's copy, or an older game's) grants it once,
    // and never again at later starts; a copy that says it was granted means it was.
    [Theory]
    [InlineData(false, false, 12000)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void ATransactionListedTwiceIsGrantedOnceEver(bool firstCompleted, bool secondCompleted, int coins)
    {
        using var folder = new TempFolder();
        string Receipt(bool completed) =>
            $$"""{ "productId": "coin3", "storeSpecificId": "com.qeltra.barricon.coin3", "transactionId": "sandbox-1", "purchasedUtc": "2026-12-01T12:00:00Z", "completed": {{(completed ? "true" : "false")}} }""";
        File.WriteAllText(folder.File(ReceiptFile.FileName), $$"""{ "receipts": [ {{Receipt(firstCompleted)}}, {{Receipt(secondCompleted)}} ] }""");

        // The first start settles the outcome; the two after it would show a late or repeated
        // grant.
        for (int start = 0; start < 3; start++)
        {
            using var game = new MoneyScene(folder.Path);
            Assert.Equal(coins, game.data.GetCoin());
        }
        var kept = JsonDocument.Parse(File.ReadAllText(folder.File(ReceiptFile.FileName))).RootElement.GetProperty("receipts");
        // The copies are merged into one record that ends up completed, whether the coins were
        // granted now or a copy already said so.
        Assert.Equal(1, kept.GetArrayLength());
        Assert.True(kept[0].GetProperty("completed").GetBoolean());
    }

    [Fact]
    public void ADamagedReceiptFileIsKeptAsideWithOneLineAndTheStoreStillOpens()
    {
        using var folder = new TempFolder();
        // JSON cut off in the middle, as a write that stopped halfway would leave it.
        File.WriteAllText(folder.File(ReceiptFile.FileName), "{ \"receipts\": [ {");
        using var game = new MoneyScene(folder.Path);

        Assert.Single(game.log, l => l.Contains("receipts.json is damaged"));
        Assert.Contains(folder.Names(), n => n.StartsWith("receipts.json.damaged-"));
        Assert.True(InAppPurchaser.isReady);
        // The store must start afresh after setting the damaged file aside, so a new purchase
        // still goes through.
        Buy(game, game.purchaser.BuyRemoveAds);
        Assert.True(game.data.GetRemoveAds());
    }

    [Fact]
    public void AnUnwritableReceiptFileRefusesThePurchaseWithOneLine()
    {
        using var folder = new TempFolder();
        // A folder at the receipt file's path makes each write to it fail, while the card still
        // opens and can be confirmed.
        Directory.CreateDirectory(folder.File(ReceiptFile.FileName));
        using var game = new MoneyScene(folder.Path);
        Buy(game, () => game.purchaser.BuyCoinTier(1));

        // The receipt comes before the grant: if it cannot be written, no coins are given and the
        // player sees the failed-purchase notice. Granting first would give coins with no record
        // of the purchase.
        Assert.Equal(0, game.data.GetCoin());
        Assert.Equal(new[] { "pop0030" }, game.Notices());
        Assert.Single(game.log, l => l.StartsWith("store: cannot write"));
    }
}

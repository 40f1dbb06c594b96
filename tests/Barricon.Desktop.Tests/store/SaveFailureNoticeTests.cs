using Barricon.Desktop.Tests.Monetisation;

namespace Barricon.Desktop.Tests.Store;

// The real scene over a store on a disk that fills up: the player is told once that progress
// cannot be saved, not once a write, and play goes on.
[Collection("Scene")]
public sealed class SaveFailureNoticeTests
{
    [RootFact]
    public void A_full_disk_is_told_on_screen_once()
    {
        using var disk = new SmallDisk("256k");
        using var game = new MoneyScene(disk.Path);
        game.Seconds(1.5f);
        Assert.Empty(game.Notices());

        disk.Fill();
        for (int i = 0; i < 20; i++)
        {
            game.prefs.SetString($"record{i}", new string('x', 2000));
            game.data.AddCoin(10);
            game.Seconds(0.1f);
        }
        Assert.Equal(["pop0038"], game.Notices());

        disk.Free();
        game.data.AddCoin(10);
        game.Seconds(0.5f);
        Assert.False(game.prefs.savesFailing);
        Assert.Equal(["pop0038"], game.Notices());
        Assert.Equal(210, game.data.GetCoin());
    }
}

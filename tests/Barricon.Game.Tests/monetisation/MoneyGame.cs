using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// Helpers for the advertising and store tests over the real scene.
static class MoneyGame
{
    public static AdsManager Ads => AdsManager.instance!;
    public static InAppPurchaser Store => InAppPurchaser.instance!;
    public static DataManager Data => DataManager.instance!;
    public static PopupManager Popups => PopupManager.instance!;

    // From hero selection through one run and back.
    public static void OneRun(this TestGame game)
    {
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.gm.GameOver();
        game.gm.CharSelect();
    }

    // The text keys (or fixed texts) of the notices queued so far.
    public static List<string> Notices() => NoticeKeys.Read(Popups);

    public static PopupManager.PopupData? LastNotice => NoticeKeys.Last(Popups);
}

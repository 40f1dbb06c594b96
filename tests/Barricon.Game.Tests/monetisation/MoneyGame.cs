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
    public static List<string> Notices() =>
        Popups.noticeDataList.Select(n => n.textKey.Length > 0 ? n.textKey : n.txt).ToList();

    public static PopupManager.PopupData? LastNotice => Popups.noticeDataList.Count > 0 ? Popups.noticeDataList[^1] : null;
}

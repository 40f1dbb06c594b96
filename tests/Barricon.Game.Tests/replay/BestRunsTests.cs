using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Replays;

public class BestRunsTests
{
    static RunRecord Run(GameDifficulty round, int score, bool daily = false, long at = 1_800_000_000) => new()
    {
        gameVersion = GameVersion.Text, difficulty = round, hero = HeroCatalogue.Entries[1].indexName, score = score, daily = daily,
        startedAt = at, playTime = 75.5f,
    };

    // From the menu: the panel shows a tab's ten best kept runs, best first (a tie to the earlier),
    // with hero, date and length; the daily runs have their own tab; a row asks to watch its run.
    [Fact]
    public void The_panel_lists_a_tab_s_best_runs_and_a_row_asks_to_watch_its_run()
    {
        var store = new MemoryReplayStore();
        for (int i = 0; i < 12; i++) store.Save(Run(GameDifficulty.Normal, 100 * (i % 6), at: 1_800_000_000 + i));
        store.Save(Run(GameDifficulty.Easy, 999));
        store.Save(Run(GameDifficulty.Infinite, 4242, daily: true));
        var game = new TestGame(replays: store);
        UIManager.instance!.ShowMenuUI();
        PilotScreens.Find(game.scene.ui, "BestRunsEntry")!.Click();
        game.Frames(2);
        var panel = UIManager.instance.bestRunsUI!.GetComponent<UIBestRuns>()!;
        Assert.Equal(["999"], Shown(panel));
        Assert.Equal(HeroCatalogue.Entries[1].charName, panel.rows[0].hero.text);
        Assert.Equal(("2027-01-15", "1:15"), (panel.rows[0].date.text, panel.rows[0].length.text));

        panel.tabs[(int)GameDifficulty.Normal].Click();
        Assert.Equal(["500", "500", "400", "400", "300", "300", "200", "200", "100", "100"], Shown(panel));
        panel.tabs[UIBestRuns.DailyTab].Click();
        Assert.Equal(["4242"], Shown(panel));
        panel.tabs[(int)GameDifficulty.Hard].Click();
        Assert.Empty(Shown(panel));
        Assert.True(panel.empty!.gameObject.activeInHierarchy);

        panel.tabs[(int)GameDifficulty.Normal].Click();
        panel.rows[1].button.Click();
        Assert.True(WatchRequest.TryTake(out var asked));
        // The second of the two 500s is the later run (the twelfth saved).
        Assert.Same(store.runs[11], asked);
        Assert.False(WatchRequest.TryTake(out _));
    }

    static List<string> Shown(UIBestRuns panel) =>
        panel.rows.Where(r => r.button.gameObject.activeInHierarchy).Select(r => r.score.text).ToList();
}

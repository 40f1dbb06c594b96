/*
 * Refresh fills one list from the kept replays and paints the rows from it; Watch later turns a
 * row number back into a run through that same list. Row i on screen must therefore stay entry i
 * of the list, so code that changes the list has to repaint the rows as well.
 */
using System.Globalization;
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The best runs' panel: reads the kept runs each time it opens or a tab is chosen (not per frame),
// shows the ten best of the tab, and asks to watch the one pressed.
public sealed class UIBestRuns : Behaviour
{
    /// <summary>
    /// Tabs 0 to 5 are compared with the number of a run's difficulty; tab 6 gathers the daily runs
    /// of every difficulty.
    /// </summary>
    public const int Tabs = 7, Shown = 10, DailyTab = 6;

    public sealed class Row
    {
        public UIButton button = null!;
        public UIText rank = null!, score = null!, hero = null!, date = null!, length = null!;
    }

    public UIButton[] tabs = Array.Empty<UIButton>();
    public Row[] rows = Array.Empty<Row>();
    public UIText? empty;
    public int tab;

    readonly List<ReplaySummary> shown = new();

    protected override void OnEnable() => Refresh();

    public void Select(int chosen)
    {
        // Out-of-range choices go to the nearest tab: -1 opens 0 and 9 opens 6.
        tab = Math.Clamp(chosen, 0, Tabs - 1);
        Refresh();
    }

    public void Refresh()
    {
        shown.Clear();
        // With no replay store the list stays empty, so every row is hidden and the empty text
        // shows.
        var kept = GameContext.current.replays?.Kept();
        if (kept != null)
            foreach (var run in kept)
                if (tab == DailyTab ? run.daily : !run.daily && (int)run.difficulty == tab) shown.Add(run);
        // Best first; a tie goes to the earlier run.
        shown.Sort((a, b) => a.score != b.score ? b.score.CompareTo(a.score) : a.startedAt.CompareTo(b.startedAt));
        if (shown.Count > Shown) shown.RemoveRange(Shown, shown.Count - Shown);
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].GetComponent<UIImage>()!.color = i == tab ? UiTheme.accentDark : UiTheme.panel;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool has = i < shown.Count;
            row.button.gameObject.SetActive(has);
            if (!has) continue;
            var run = shown[i];
            row.score.text = run.score.ToString(CultureInfo.InvariantCulture);
            row.hero.text = HeroName(run.hero);
            row.date.text = DateTime.UnixEpoch.AddSeconds(run.startedAt).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            // The fraction is dropped and minutes are not split into hours: 125.9 seconds reads
            // 2:05, and 3725 reads 62:05.
            int seconds = (int)run.seconds;
            row.length.text = $"{seconds / 60}:{seconds % 60:00}";
        }
        empty?.gameObject.SetActive(shown.Count == 0);
    }

    public void Watch(int row)
    {
        if (row < 0 || row >= shown.Count) return;
        var run = GameContext.current.replays?.Load(shown[row].id);
        // When nothing could be loaded, the list is read again so the rows match what is kept now.
        if (run != null) WatchRequest.Ask(run);
        else Refresh();
    }

    static string HeroName(string indexName)
    {
        foreach (var entry in HeroCatalogue.Entries)
            if (entry.indexName == indexName) return entry.charName;
        // A hero missing from the catalogue is shown by its index name.
        return indexName;
    }
}

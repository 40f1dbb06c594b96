using Barricon.Game.Content;

namespace Barricon.Game.Tests;

// Reads the notices the player sees (on the bar, then waiting) back as their text keys,
// or as the fixed text where a notice has no key.
public static class NoticeKeys
{
    public static List<string> Read(PopupManager popups)
    {
        var seen = new List<PopupManager.PopupData>();
        if (popups.isShowing) seen.Add(popups.currentShowingPopupData);
        seen.AddRange(popups.noticeDataList);
        var language = (Language)(LanguageManager.instance?.GetLanguageIndexNum() ?? (int)Language.English);
        return seen.Select(d => KeyOf(Plain(d.txt), language)).ToList();
    }

    public static PopupManager.PopupData? Last(PopupManager popups) =>
        popups.noticeDataList.Count > 0 ? popups.noticeDataList[^1] : popups.isShowing ? popups.currentShowingPopupData : null;

    static string KeyOf(string text, Language language)
    {
        foreach (var row in TextTable.rows)
            if (row.Text(language) == text) return row.key;
        return text;
    }

    public static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
}

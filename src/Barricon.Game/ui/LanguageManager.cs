using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game;

// The display language: chosen once from the stored choice or the system language, changed by
// the language buttons, remembered in the preference store. Every text lookup goes through here.
public sealed class LanguageManager : Behaviour
{
    public const string PrefKey = "langIdxNum";

    public static LanguageManager instance { get => SceneRegistry.Current.languageManager ?? throw SceneRegistry.Missing(nameof(LanguageManager)); set => SceneRegistry.Current.languageManager = value; }

    // A Language value.
    public int language = (int)Language.English;

    // Keys already reported missing, so the log gets one line per key.
    readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var prefs = GameContext.current.prefs;
        if (prefs.HasKey(PrefKey))
        {
            // A value of another type reads as -1 and is treated like any other stray value.
            int stored = prefs.GetInt(PrefKey, -1);
            if (IsLanguage(stored))
            {
                language = stored;
                GameEventManager.TriggerLanguageChange();
                return;
            }
            Log.Write($"{PrefKey} holds {stored}, not a language; choosing from the system language");
        }
        ChangeLanguage((int)FromSystemName(SystemLanguageName()));
    }

    public void ChangeLanguage(int languageIndexNum)
    {
        if (!IsLanguage(languageIndexNum))
        {
            Log.Write($"ChangeLanguage({languageIndexNum}) is not a language; the language stays {(Language)language}");
            return;
        }
        if (languageIndexNum == language) return;
        language = languageIndexNum;
        GameEventManager.TriggerLanguageChange();
        GameContext.current.prefs.SetInt(PrefKey, languageIndexNum);
    }

    public int GetLanguageIndexNum() => language;

    // The key's text in the display language; the empty text for a key the table lacks.
    public string GetLanguage(string key)
    {
        if (TextTable.TryGet(key, out var row)) return row.Text((Language)language);
        if (reportedKeys.Add(key)) Log.Write($"No text for key '{key}'");
        return "";
    }

    // The key's text for a screen built in code: in the display language, or in English while
    // no manager is up.
    public static string Text(string key) =>
        instance?.GetLanguage(key) ?? (TextTable.TryGet(key, out var row) ? row.english : "");

    // --lang stands in for the device's language when given.
    static string SystemLanguageName()
    {
        var context = GameContext.current;
        return string.IsNullOrEmpty(context.language) ? context.device.systemLanguage : context.language;
    }

    // Whole, exact names: any other name (a separately named Chinese among them) plays in English.
    static Language FromSystemName(string name) => name switch
    {
        "Korean" => Language.Korea,
        "Chinese" => Language.China,
        "Japanese" => Language.Japan,
        _ => Language.English,
    };

    static bool IsLanguage(int n) => n >= (int)Language.Korea && n <= (int)Language.Japan;
}

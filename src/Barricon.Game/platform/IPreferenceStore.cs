namespace Barricon.Game.Platform;

// The persistent key-value store of typed values the saved data lives in.
// A key holds one type; reading it as another type gives the caller's default.
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    double GetDouble(string key, double defaultValue = 0d);
    string GetString(string key, string defaultValue = "");
    bool GetBool(string key, bool defaultValue = false);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetDouble(string key, double value);
    void SetString(string key, string value);
    void SetBool(string key, bool value);
    void DeleteAll();

    // True while some set is held in memory only, because the store could not write it (yet).
    bool savesFailing { get; }
}

namespace Barricon.Game.Platform;

// The attract mode's save: it reads the player's save as it stands and keeps every change in
// memory, so the demo starts with the player's heroes, language and options, and the player's
// own save is never written.
public sealed class DemoPreferenceStore : IPreferenceStore
{
    readonly IPreferenceStore player;
    readonly MemoryPreferenceStore changes = new();
    bool erased;

    public DemoPreferenceStore(IPreferenceStore player) => this.player = player;

    // A key the demo has set is answered from its changes alone, whatever type the player's holds;
    // after an erase nothing of the player's shows.
    IPreferenceStore From(string key) => erased || changes.HasKey(key) ? changes : player;

    public bool HasKey(string key) => From(key).HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => From(key).GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => From(key).GetFloat(key, defaultValue);
    public double GetDouble(string key, double defaultValue = 0d) => From(key).GetDouble(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => From(key).GetString(key, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => From(key).GetBool(key, defaultValue);
    public void SetInt(string key, int value) => changes.SetInt(key, value);
    public void SetFloat(string key, float value) => changes.SetFloat(key, value);
    public void SetDouble(string key, double value) => changes.SetDouble(key, value);
    public void SetString(string key, string value) => changes.SetString(key, value);
    public void SetBool(string key, bool value) => changes.SetBool(key, value);

    public void DeleteAll()
    {
        changes.DeleteAll();
        erased = true;
    }

    // Keeping the demo's changes out of the save is what it is for, not a failure to tell of.
    public bool savesFailing => false;
}

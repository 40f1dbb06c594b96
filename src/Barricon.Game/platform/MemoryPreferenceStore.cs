namespace Barricon.Game.Platform;

// A preference store that lives only as long as the object: for tests, and as the copy in
// memory that the saving stores read from.
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    // Each value is boxed as the type it was set with, so a read of another type misses.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0d) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetDouble(string key, double value) => values[key] = value;

    public void SetString(string key, string value)
    {
        // A null would read back as the default while the key still exists; refuse it up front.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public void SetBool(string key, bool value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    private T Get<T>(string key, T defaultValue) =>
        values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
}

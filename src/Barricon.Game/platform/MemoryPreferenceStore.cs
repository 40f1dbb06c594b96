namespace Barricon.Game.Platform;

// A preference store that lives only as long as the object: for tests, and as the copy in
// memory that the saving stores read from. Values are kept unboxed, so a set allocates nothing.
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    enum Kind : byte { Int, Float, Double, String, Bool }

    readonly struct Entry
    {
        public readonly Kind kind;
        public readonly double number;
        public readonly string? text;

        public Entry(Kind kind, double number, string? text = null)
        {
            this.kind = kind;
            this.number = number;
            this.text = text;
        }
    }

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Find(key, Kind.Int, out var e) ? (int)e.number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Find(key, Kind.Float, out var e) ? (float)e.number : defaultValue;

    public double GetDouble(string key, double defaultValue = 0d) => Find(key, Kind.Double, out var e) ? e.number : defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key, Kind.String, out var e) ? e.text! : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Find(key, Kind.Bool, out var e) ? e.number != 0 : defaultValue;

    public void SetInt(string key, int value) => values[key] = new Entry(Kind.Int, value);

    public void SetFloat(string key, float value) => values[key] = new Entry(Kind.Float, value);

    public void SetDouble(string key, double value) => values[key] = new Entry(Kind.Double, value);

    public void SetString(string key, string value)
    {
        // A null would read back as the default while the key still exists; refuse it up front.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = new Entry(Kind.String, 0, value);
    }

    public void SetBool(string key, bool value) => values[key] = new Entry(Kind.Bool, value ? 1 : 0);

    public void DeleteAll() => values.Clear();

    // Holding values only in memory is what it is for.
    public bool savesFailing => false;

    private bool Find(string key, Kind kind, out Entry entry) =>
        values.TryGetValue(key, out entry) && entry.kind == kind;
}

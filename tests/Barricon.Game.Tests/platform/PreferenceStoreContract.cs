/*
 * Sets out, as inherited tests, what a preference store must do with typed values, missing keys,
 * overwriting, deletion and null. A subclass gives the store through Store and the next launch's
 * view of it through Reopen; tests that write do so through the first and judge by the second, so
 * a saving store is caught if a value never left memory. Put and Read turn boxed test values into
 * typed calls, so one theory covers all five types.
 */
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Platform;

// What every preference store keeps, run against the in-memory store and the saving ones.
public abstract class PreferenceStoreContract
{
    // Defaults unlike any stored test value, so a wrong-type read cannot pass by chance.
    private static readonly (Type Type, object Default)[] Defaults =
        [(typeof(int), -7), (typeof(float), -7.5f), (typeof(double), -7.25d), (typeof(string), "none"), (typeof(bool), true)];

    /// <summary>
    /// Has to give the same store throughout a test, which may write through it several times. No
    /// test goes back to it after calling Reopen. xUnit makes a new instance of the class for each
    /// test case, so an in-memory store held in a field starts empty.
    /// </summary>
    protected abstract IPreferenceStore Store { get; }

    // The store as the next launch sees it.
    protected abstract IPreferenceStore Reopen();

    /// <summary>
    /// Extremes of the numeric types, fractions with no exact binary form such as 0.1, infinities,
    /// the empty string, and text with quotes, line breaks and characters outside ASCII, which a
    /// careless conversion or query could alter.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, int.MinValue, int.MaxValue,
        1.5f, -0.1f, float.MaxValue, float.Epsilon, float.NegativeInfinity,
        0.1d, double.MinValue, double.Epsilon, double.PositiveInfinity,
        "", "plain", "전투 ★ 終わり 🎮", "it's'; DROP TABLE prefs; --", "two\nlines\ttab",
        true, false,
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_as_set_after_reopening(object value)
    {
        Put(Store, "key", value);

        var store = Reopen();

        Assert.True(store.HasKey("key"));
        Assert.Equal(value, Read(store, "key", value.GetType(), Defaults.First(d => d.Type == value.GetType()).Default));
    }

    /// <summary>
    /// Nothing is converted, not even float to double: a stored 1.5f read as int, double, string
    /// and bool gives -7, -7.25, "none" and true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void Reading_a_key_as_another_type_gives_the_callers_default(object value)
    {
        Put(Store, "key", value);

        var store = Reopen();

        foreach (var (type, fallback) in Defaults.Where(d => d.Type != value.GetType()))
        {
            Assert.Equal(fallback, Read(store, "key", type, fallback));
        }
    }

    [Fact]
    public void A_missing_key_reads_as_the_given_default_or_the_types_zero()
    {
        Assert.False(Store.HasKey("coin"));
        Assert.Equal(0, Store.GetInt("coin"));
        Assert.Equal(0f, Store.GetFloat("coin"));
        Assert.Equal(0d, Store.GetDouble("coin"));
        Assert.Equal("", Store.GetString("coin"));
        Assert.False(Store.GetBool("coin"));
        Assert.Equal(35, Store.GetInt("coin", 35));
        Assert.Equal("x", Store.GetString("coin", "x"));
    }

    [Fact]
    public void A_set_replaces_the_value_and_its_type()
    {
        Store.SetInt("coin", 1);
        Store.SetInt("coin", 2);
        Store.SetFloat("moveSpeed", 3.5f);
        // A key holds one value of one type, so this string displaces the float and the float read
        // below falls back to -1.
        Store.SetString("moveSpeed", "fast");

        var store = Reopen();

        Assert.Equal(2, store.GetInt("coin"));
        Assert.Equal("fast", store.GetString("moveSpeed"));
        Assert.Equal(-1f, store.GetFloat("moveSpeed", -1f));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        Store.SetInt("goldKey", 3);

        var store = Reopen();

        Assert.False(store.HasKey("goldkey"));
        Assert.Equal(3, store.GetInt("goldKey"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_for_good_and_the_store_goes_on()
    {
        Store.SetInt("coin", 10);
        Store.SetString("langIdxNum", "1");
        Store.SetBool("isPlayedTutorial", true);

        Store.DeleteAll();
        // Written after the deletion, this key must survive the reopening while the three before
        // it stay gone.
        Store.SetInt("goldKey", 4);
        var store = Reopen();

        Assert.False(store.HasKey("coin"));
        Assert.False(store.HasKey("langIdxNum"));
        Assert.False(store.HasKey("isPlayedTutorial"));
        Assert.Equal(4, store.GetInt("goldKey"));
    }

    [Fact]
    public void A_null_string_is_refused_and_stores_nothing()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString("name", null!));

        Assert.False(Reopen().HasKey("name"));
    }

    private static void Put(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case double d: store.SetDouble(key, d); break;
            case string s: store.SetString(key, s); break;
            case bool b: store.SetBool(key, b); break;
            default: throw new ArgumentException($"no preference type for {value.GetType()}");
        }
    }

    /// <summary>
    /// The fallback must be boxed as exactly the type asked for: unboxing an int as a float throws
    /// InvalidCastException.
    /// </summary>
    private static object Read(IPreferenceStore store, string key, Type type, object fallback) => type switch
    {
        _ when type == typeof(int) => store.GetInt(key, (int)fallback),
        _ when type == typeof(float) => store.GetFloat(key, (float)fallback),
        _ when type == typeof(double) => store.GetDouble(key, (double)fallback),
        _ when type == typeof(string) => store.GetString(key, (string)fallback),
        _ when type == typeof(bool) => store.GetBool(key, (bool)fallback),
        _ => throw new ArgumentException($"no preference type {type}"),
    };
}

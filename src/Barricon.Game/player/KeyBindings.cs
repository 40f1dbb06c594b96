using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The keyboard keys of both players: steering, back and pause. A key does one thing only, so a
// binding that would give a key a second job is refused. Each binding is saved under its own
// key (keyBindingUp1 … keyBindingPause2) as the key's name, only once the player changed it.
// The arrays handed out (back, pause, the match selection's keys) are kept up to date in place,
// so whoever holds one follows every change.
public sealed class KeyBindings
{
    public const int Players = 2;
    public static readonly int Actions = Enum.GetValues<KeyAction>().Length;

    // The keys the menus and the window keep for themselves.
    static readonly Key[] reserved = { Key.Enter, Key.Space, Key.Tab, Key.F11, Key.LeftAlt, Key.RightAlt };

    static readonly Key[,] defaults =
    {
        { Key.W, Key.S, Key.A, Key.D, Key.Escape, Key.P },
        { Key.Up, Key.Down, Key.Left, Key.Right, Key.Delete, Key.End },
    };

    static readonly string[,] prefKeys = PrefKeyNames();

    // The text rows that name the actions, in KeyAction's order.
    static readonly string[] textKeys = { "opt0005", "opt0006", "opt0007", "opt0008", "opt0009", "opt0010" };

    readonly Key[,] keys = (Key[,])defaults.Clone();

    // Back and pause of both players, then the pad's buttons for the same.
    public readonly Key[] backKeys = { Key.Escape, Key.Delete, Key.PadBack, Key.PadB };
    public readonly Key[] pauseKeys = { Key.P, Key.End, Key.PadStart, Key.Pad2Start };
    // The match selection's keys of each side: pages back, pages on, ready. Each side's steering
    // keys, then its pad's buttons.
    public readonly Key[][] previousKeys = { new[] { Key.A, Key.PadL1 }, new[] { Key.Left, Key.Pad2L1 } };
    public readonly Key[][] nextKeys = { new[] { Key.D, Key.PadR1 }, new[] { Key.Right, Key.Pad2R1 } };
    public readonly Key[][] readyKeys = { new[] { Key.W, Key.PadY }, new[] { Key.Up, Key.Pad2A } };

    // Bumped at every change, so what shows the keys knows to write them again.
    public int version { get; private set; }

    // player is 1 or 2.
    public Key Get(int player, KeyAction action) => keys[player - 1, (int)action];

    public static Key Default(int player, KeyAction action) => defaults[player - 1, (int)action];

    public static string PrefKey(int player, KeyAction action) => prefKeys[player - 1, (int)action];

    public static string TextKey(KeyAction action) => textKeys[(int)action];

    public static bool IsReserved(Key key) => Array.IndexOf(reserved, key) >= 0;

    // A keyboard key a player may bind: not a pad's button, not kept by the menus.
    public static bool CanBind(Key key) => key > Key.None && key < Key.Count && !IsPadButton(key) && !IsReserved(key);

    public static bool IsPadButton(Key key) => key is >= Key.PadA and <= Key.Pad2R1;

    // The binding that already uses the key, other than the one asked about.
    public bool FindUse(Key key, int player, KeyAction action, out int usedBy, out KeyAction usedFor)
    {
        for (int p = 1; p <= Players; p++)
            for (int a = 0; a < Actions; a++)
            {
                if (keys[p - 1, a] != key || (p == player && a == (int)action)) continue;
                (usedBy, usedFor) = (p, (KeyAction)a);
                return true;
            }
        (usedBy, usedFor) = (0, default);
        return false;
    }

    // Callers check CanBind and FindUse first.
    public void Set(int player, KeyAction action, Key key, IPreferenceStore prefs)
    {
        keys[player - 1, (int)action] = key;
        prefs.SetString(PrefKey(player, action), key.ToString());
        Changed();
    }

    public void ResetToDefaults(IPreferenceStore prefs)
    {
        for (int p = 1; p <= Players; p++)
            for (int a = 0; a < Actions; a++)
            {
                keys[p - 1, a] = defaults[p - 1, a];
                if (prefs.HasKey(prefKeys[p - 1, a])) prefs.SetString(prefKeys[p - 1, a], defaults[p - 1, a].ToString());
            }
        Changed();
    }

    // Reads what was saved. A name that is no key the player could bind keeps the binding's
    // default. Where two bindings end up with one key (a save the game would not have written),
    // one keeps it, a default before a saved key, and the other goes back to its own default, or
    // stays empty until the player sets it if that is taken too. Each says so in one line.
    public void Load(IPreferenceStore prefs)
    {
        var saved = new bool[Players, Actions];
        for (int p = 0; p < Players; p++)
            for (int a = 0; a < Actions; a++)
            {
                keys[p, a] = defaults[p, a];
                string prefKey = prefKeys[p, a];
                if (!prefs.HasKey(prefKey)) continue;
                string name = prefs.GetString(prefKey);
                // Only a name: the parser also takes numbers and lists of names.
                if (name.Length > 0 && char.IsLetter(name[0]) && name.All(char.IsLetterOrDigit) &&
                    Enum.TryParse<Key>(name, out var key) && CanBind(key))
                    (keys[p, a], saved[p, a]) = (key, key != defaults[p, a]);
                else Log.Write($"Saved {prefKey} \"{name}\" is no key that can be bound; using {defaults[p, a]}.");
            }
        while (SettleOneClash(saved)) { }
        Changed();
    }

    bool SettleOneClash(bool[,] saved)
    {
        int count = Players * Actions;
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
            {
                int pi = i / Actions, ai = i % Actions, pj = j / Actions, aj = j % Actions;
                if (keys[pi, ai] == Key.None || keys[pi, ai] != keys[pj, aj]) continue;
                // The saved one gives way to a default; between two of a kind, the later one.
                bool firstGives = saved[pi, ai] && !saved[pj, aj];
                int p = firstGives ? pi : pj, a = firstGives ? ai : aj;
                var fallback = defaults[p, a];
                var key = keys[p, a];
                keys[p, a] = Key.None;
                keys[p, a] = FindUse(fallback, p + 1, (KeyAction)a, out _, out _) ? Key.None : fallback;
                saved[p, a] = false;
                Log.Write($"Saved {prefKeys[p, a]} {key} is used by another binding too; using {(keys[p, a] == Key.None ? "no key" : keys[p, a])}.");
                return true;
            }
        return false;
    }

    // The steering keys go to the devices through the scene's input.
    public void ApplyTo(InputState input)
    {
        input.steer1.Set(keys[0, 0], keys[0, 1], keys[0, 2], keys[0, 3]);
        input.steer2.Set(keys[1, 0], keys[1, 1], keys[1, 2], keys[1, 3]);
    }

    void Changed()
    {
        for (int p = 0; p < Players; p++)
        {
            backKeys[p] = keys[p, (int)KeyAction.Back];
            pauseKeys[p] = keys[p, (int)KeyAction.Pause];
            previousKeys[p][0] = keys[p, (int)KeyAction.Left];
            nextKeys[p][0] = keys[p, (int)KeyAction.Right];
            readyKeys[p][0] = keys[p, (int)KeyAction.Up];
        }
        version++;
    }

    static string[,] PrefKeyNames()
    {
        var names = new string[Players, Actions];
        for (int p = 0; p < Players; p++)
            for (int a = 0; a < Actions; a++) names[p, a] = "keyBinding" + (KeyAction)a + (p + 1);
        return names;
    }
}

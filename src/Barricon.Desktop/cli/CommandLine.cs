/*
 * Turns the executable's arguments into one Options record, or into a CommandLineError holding a
 * single line of text. Parse walks the arguments once, looks each name up in the Known table,
 * converts its value in a switch and stops at the first mistake. Checks between options wait until
 * the loop is over, because options may come in any order. The data folder is settled last, since
 * its default depends on whether the pilot plays. The same Known table feeds the help text, so an
 * option's name and value placeholder are written there once.
 */
using System.Globalization;
using System.Text;

namespace Barricon.Desktop.Cli;

/// <summary>The game modes a run can start in; the game's own mode is picked from this at start-up.</summary>
public enum PlayMode { Original, PVP, Train }

/// <summary>What parsing the command line gave: the options, or one line saying what is wrong.</summary>
public abstract record CommandLineResult;

/// <summary>
/// Message already carries the "barricon: " prefix when it comes from Parse, which makes its errors
/// through Fail.
/// </summary>
public sealed record CommandLineError(string Message) : CommandLineResult;

/// <summary>
/// Parse grows this by copying it with one member changed at a time. A null member means the option
/// was not given, which the checks after the loop rely on.
/// </summary>
public sealed record Options : CommandLineResult
{
    /// <summary>
    /// Empty only while parsing: Parse's last step fills it from --data-dir or the default folder.
    /// </summary>
    public string DataDir { get; init; } = "";
    /// <summary>Null: take the language from the system locale.</summary>
    public string? Language { get; init; }
    public PlayMode Mode { get; init; } = PlayMode.Original;
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null for no limit, otherwise 1 or more. Parse refuses it together with Seconds, so at most
    /// one limit is set.
    /// </summary>
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    /// <summary>
    /// Kept as typed, so a relative name depends on the working directory, unlike the folder
    /// options, which are made absolute while parsing.
    /// </summary>
    public string? Screenshot { get; init; }
    public bool Autoplay { get; init; }
    public bool SandboxStore { get; init; }
    public bool Bench { get; init; }
    public string? Gallery { get; init; }
    /// <summary>A replay file to re-simulate and check, or to play back.</summary>
    public string? Verify { get; init; }
    public string? Replay { get; init; }
    /// <summary>A folder for the icon files a release ships; nothing else runs.</summary>
    public string? Icons { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}

/// <summary>Parses the executable's arguments. Each option may be given once, as "--opt value" or "--opt=value".</summary>
public static class CommandLine
{
    /// <summary>
    /// The spelling here is the one stored in Options.Language, whatever case was typed.
    /// </summary>
    public static readonly string[] Languages = ["Korean", "English", "Chinese", "Japanese"];

    // Hidden: a maintainer's tool that help does not list to players.
    private sealed record OptionInfo(string Name, string? Value, string Description, bool Hidden = false);

    /// <summary>
    /// A null Value marks a flag; otherwise it is the placeholder shown in help and in the "needs a
    /// value" error. A new option needs an entry here, a case in Parse's switch and a place in the
    /// lists of the runs that accept it. The order is the order of the help.
    /// </summary>
    private static readonly OptionInfo[] Known =
    [
        new("--data-dir", "DIR", "folder for saves and logs (default $XDG_DATA_HOME/barricon, else ~/.local/share/barricon)"),
        new("--lang", "NAME", "language instead of the system's: Korean, English, Chinese or Japanese"),
        new("--mode", "MODE", "game mode to start in: Original (default), PVP or Train"),
        new("--seed", "N", "seed for the random source, so a run can be repeated"),
        new("--headless", null, "run the real game with no window and no sound, as fast as it can step"),
        new("--frames", "N", "stop after N frames of play (60 a second)"),
        new("--seconds", "S", "stop after S seconds of play"),
        new("--screenshot", "FILE", "save the last frame as a PNG file"),
        new("--autoplay", null, "let the built-in pilot play (on a save of its own, the data folder's pilot/, unless --data-dir is given)"),
        new("--store", "sandbox", "a local store that completes purchases, to try every purchase flow"),
        new("--bench", null, "measure frame times and allocations, then (without --headless) draw the full load in a window; exit"),
        new("--gallery", "DIR", "save a picture of every screen, round, boss and language into DIR, then exit"),
        new("--replay", "FILE", "play a recorded run back (in the window; with --headless as fast as it steps)"),
        new("--verify", "FILE", "re-simulate a recorded run without a window, say whether it comes to its recorded score; exit"),
        new("--version", null, "show the game's version"),
        new("--help", null, "show this help (also -h)"),
        new("--icons", "DIR", "write the game's icon as PNG files at the usual sizes (and .ico, .icns) into DIR, then exit", Hidden: true),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below Known, which BuildHelp
    /// reads.
    /// </summary>
    public static string HelpText { get; } = BuildHelp();

    // The runs that measure or take pictures and exit use only these; anything else given with
    // them would be silently ignored, so it is refused.
    private static readonly string[] BenchTakes = ["--bench", "--headless", "--frames", "--seconds", "--seed", "--data-dir"];
    /// <summary>
    /// The first entry of each of these lists must be the run's own option, because the refusal
    /// message names it: "--lang does nothing with --gallery".
    /// </summary>
    private static readonly string[] GalleryTakes = ["--gallery", "--seed", "--data-dir"];
    private static readonly string[] IconsTakes = ["--icons"];
    private static readonly string[] VersionTakes = ["--version"];
    private static readonly string[] VerifyTakes = ["--verify"];
    private static readonly string[] ReplayTakes = ["--replay", "--headless", "--lang", "--data-dir", "--frames", "--seconds", "--screenshot"];

    public static CommandLineResult Parse(IReadOnlyList<string> args) =>
        Parse(args, Environment.GetEnvironmentVariable);

    /// <param name="environment">Reads an environment variable; tests pass their own.</param>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var options = new Options();
        // Names after "-h" has become "--help", in the order typed; used to catch repeats and,
        // after the loop, options the run would ignore.
        var seen = new List<string>();
        // Held outside options so that null still means "no folder given" when the default is
        // chosen at the end.
        string? dataDir = null;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
                return Fail($"unexpected argument '{arg}' (see --help)");

            string name = arg == "-h" ? "--help" : arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--screenshot=a=b.png" gives "a=b.png". "--seed="
            // gives an empty value rather than null, so the next argument is not taken in its
            // place.
            if (arg.StartsWith("--") && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }

            OptionInfo? known = Array.Find(Known, s => s.Name == name);
            if (known is null)
                return Fail($"unknown option '{name}' (see --help)");
            if (seen.Contains(name))
                return Fail($"{name} given more than once");
            seen.Add(name);

            // An empty value counts as a value too, so "--headless=" is refused.
            if (known.Value is null)
            {
                if (value is not null)
                    return Fail($"{name} takes no value, got '{value}'");
            }
            else if (value is null)
            {
                // A following option is not taken as the value: "--screenshot --headless" is a mistake.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--") || args[i + 1] == "-h")
                    return Fail($"{name} needs a value ({known.Value})");
                // Advancing i keeps the loop from reading the value as an option. A single dash is
                // let through, so "--seed -5" works; a value starting with two dashes has to be
                // joined with '='.
                value = args[++i];
            }

            string? error = null;
            // Options that take a value have a non-null one by now. Each case either replaces
            // options or sets error, which is tested once below the switch.
            switch (name)
            {
                case "--data-dir":
                    dataDir = FullPath(value!);
                    if (dataDir is null) error = $"--data-dir expects a folder, got '{value}'";
                    break;
                case "--lang":
                    string? lang = Array.Find(Languages, l => l.Equals(value, StringComparison.OrdinalIgnoreCase));
                    if (lang is null) error = $"--lang expects one of {string.Join(", ", Languages)}, got '{value}'";
                    else options = options with { Language = lang };
                    break;
                case "--mode":
                    if (TryMode(value!, out var mode)) options = options with { Mode = mode };
                    else error = $"--mode expects Original, PVP or Train, got '{value}'";
                    break;
                case "--seed":
                    // A sign is allowed, but no spaces or separators. A number beyond the int
                    // range, such as 3000000000, fails here as well.
                    if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        options = options with { Seed = seed };
                    else error = $"--seed expects a whole number, got '{value}'";
                    break;
                case "--frames":
                    // Digits only: "+10" and "1,000" do not parse, and 0 is stopped by the second
                    // test.
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0)
                        options = options with { Frames = frames };
                    else error = $"--frames expects a positive whole number, got '{value}'";
                    break;
                case "--seconds":
                    // No sign or exponent, so "1e3" is refused, and the point is the decimal mark
                    // in every locale. For the one-frame minimum below, 0.01 gives 0.6 of a frame
                    // and is refused, while 0.02 gives 1.2 and passes.
                    if (double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s)
                        && s > 0 && double.IsFinite(s))
                    {
                        // Less than one frame would round to no limit at all.
                        if (s * 60.0 < 1.0) error = $"--seconds expects at least one frame's time (1/60 s), got '{value}'";
                        else options = options with { Seconds = s };
                    }
                    else error = $"--seconds expects a positive number, got '{value}'";
                    break;
                case "--screenshot":
                    if (value!.Length == 0) error = "--screenshot expects a file name, got ''";
                    else options = options with { Screenshot = value };
                    break;
                case "--gallery":
                    string? gallery = FullPath(value!);
                    if (gallery is null) error = $"--gallery expects a folder, got '{value}'";
                    else options = options with { Gallery = gallery };
                    break;
                case "--icons":
                    string? icons = FullPath(value!);
                    if (icons is null) error = $"--icons expects a folder, got '{value}'";
                    else options = options with { Icons = icons };
                    break;
                case "--verify":
                case "--replay":
                    if (value!.Length == 0) error = $"{name} expects a file name, got ''";
                    else options = name == "--verify" ? options with { Verify = value } : options with { Replay = value };
                    break;
                case "--store":
                    if (value!.Equals("sandbox", StringComparison.OrdinalIgnoreCase)) options = options with { SandboxStore = true };
                    else error = $"--store accepts only 'sandbox', got '{value}'";
                    break;
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--bench": options = options with { Bench = true }; break;
                case "--help": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
            }
            if (error is not null)
                return Fail(error);
        }

        // Applies even with --help, unlike the check that follows.
        if (options.Frames is not null && options.Seconds is not null)
            return Fail("use either --frames or --seconds, not both");
        // BenchTakes would refuse this pair as well; testing it first gives a plainer message.
        if (options.Bench && options.Gallery is not null && !options.Help)
            return Fail("use either --bench or --gallery, not both");
        // The first match wins, and null lets everything through, as for help and ordinary play.
        // With both --verify and --replay the verify list is chosen, so --replay is the one
        // reported as doing nothing.
        string[]? takes = options.Help ? null
            : options.Version ? VersionTakes
            : options.Icons is not null ? IconsTakes
            : options.Bench ? BenchTakes
            : options.Gallery is not null ? GalleryTakes
            : options.Verify is not null ? VerifyTakes
            : options.Replay is not null ? ReplayTakes
            : null;
        // Finds the first offender in the order typed, so one run reports one option even when
        // several are out of place.
        string? ignored = takes is null ? null : seen.Find(name => Array.IndexOf(takes, name) < 0);
        if (ignored is not null)
            return Fail($"{ignored} does nothing with {takes![0]}");

        // The pilot never plays on the player's own save: without a folder of its choosing it keeps
        // one of its own beside it.
        dataDir ??= options.Autoplay && !options.Help
            ? Path.Combine(DefaultDataDir(environment), "pilot")
            : DefaultDataDir(environment);
        return options with { DataDir = dataDir };
    }

    /// <summary>$XDG_DATA_HOME/barricon when that is an absolute path, else ~/.local/share/barricon.</summary>
    public static string DefaultDataDir(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "barricon");
        // Asked through the delegate first, so a caller's own environment decides; the system's
        // profile folder is used only when HOME is missing or empty.
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "barricon");
    }

    /// <summary>
    /// Compares names instead of using Enum.TryParse, which would also accept numbers such as "1".
    /// On failure mode is Original, so the caller must look at the result.
    /// </summary>
    private static bool TryMode(string value, out PlayMode mode)
    {
        foreach (PlayMode m in Enum.GetValues<PlayMode>())
        {
            if (m.ToString().Equals(value, StringComparison.OrdinalIgnoreCase))
            {
                mode = m;
                return true;
            }
        }
        mode = default;
        return false;
    }

    /// <summary>
    /// Resolves against the current directory without requiring the folder to exist. Null stands
    /// for an empty or malformed path, and each caller words its own error.
    /// </summary>
    private static string? FullPath(string value)
    {
        if (value.Length == 0)
            return null;
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static CommandLineError Fail(string message) => new("barricon: " + message);

    private static string BuildHelp()
    {
        var text = new StringBuilder("Usage: barricon [options]\n\nOptions:\n");
        foreach (var known in Known)
        {
            // Left out of the help only; Parse still accepts it.
            if (known.Hidden) continue;
            string left = known.Value is null ? known.Name : $"{known.Name} {known.Value}";
            // PadRight adds nothing at 20 characters or more, so a longer entry would run into its
            // description. The longest listed now, "--screenshot FILE", has 17.
            text.Append("  ").Append(left.PadRight(20)).Append(known.Description).Append('\n');
        }
        return text.ToString();
    }
}

/*
 * Checks the command line parser in process, without starting the game. A good line must give an
 * Options value and a bad one a CommandLineError with its exact message. The Parse helper passes
 * an environment lookup that knows only HOME, so the variables of the machine running the tests
 * cannot change a result. The remaining tests cover number formats, the default data folder and
 * the agreement between the README and the help text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Barricon.Desktop.Cli;

namespace Barricon.Desktop.Tests.Cli;

public class CommandLineTests
{
    private const string Home = "/home/player";
    /// <summary>
    /// The data folder expected when HOME is the only variable set.
    /// </summary>
    private const string DefaultDir = "/home/player/.local/share/barricon";

    /// <summary>
    /// Splitting on spaces means no argument here can contain one. The empty line gives no
    /// arguments at all, while `--data-dir=` stays one argument with an empty value.
    /// </summary>
    private static CommandLineResult Parse(string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => name == "HOME" ? Home : null);

    /// <summary>
    /// Rows change this with `with`, so each states only what its line alters.
    /// </summary>
    private static Options Defaults => new() { DataDir = DefaultDir };

    /// <summary>
    /// Names of modes and languages match in any case and folders come out normalised, so
    /// /tmp/a/../b becomes /tmp/b. Autoplay moves the default data folder to its pilot subfolder,
    /// but a folder given on the line is kept. With -h, --bench and --gallery may stand together, a
    /// pair that is otherwise refused. 0.0167 seconds passes because it is just over one frame,
    /// 1/60 = 0.01667.
    /// </summary>
    public static TheoryData<string, Options> GoodLines => new()
    {
        { "", Defaults },
        { "--mode pvp", Defaults with { Mode = PlayMode.PVP } },
        { "--mode=TRAIN", Defaults with { Mode = PlayMode.Train } },
        { "--lang korean", Defaults with { Language = "Korean" } },
        { "--lang=JAPANESE", Defaults with { Language = "Japanese" } },
        { "--seconds 1.5", Defaults with { Seconds = 1.5 } },
        { "--seed -3", Defaults with { Seed = -3 } },
        { "--seed=2147483647 --frames 300", Defaults with { Seed = int.MaxValue, Frames = 300 } },
        { "--data-dir /tmp/saves", Defaults with { DataDir = "/tmp/saves" } },
        { "--data-dir=/tmp/a/../b", Defaults with { DataDir = "/tmp/b" } },
        { "--store sandbox --autoplay", Defaults with { SandboxStore = true, Autoplay = true, DataDir = DefaultDir + "/pilot" } },
        { "--autoplay --data-dir /tmp/saves", Defaults with { Autoplay = true, DataDir = "/tmp/saves" } },
        { "--bench --headless --frames 6000 --seed 2", Defaults with { Bench = true, Headless = true, Frames = 6000, Seed = 2 } },
        { "--seconds 0.0167", Defaults with { Seconds = 0.0167 } },
        { "--bench --gallery /tmp/shots -h", Defaults with { Bench = true, Gallery = "/tmp/shots", Help = true } },
        { "--gallery /tmp/pics/../shots --seed 3", Defaults with { Gallery = "/tmp/shots", Seed = 3 } },
        {
            "--headless --frames 300 --screenshot out.png --autoplay",
            Defaults with { Headless = true, Frames = 300, Screenshot = "out.png", Autoplay = true, DataDir = DefaultDir + "/pilot" }
        },
        { "-h", Defaults with { Help = true } },
        { "--help", Defaults with { Help = true } },
        { "--version", Defaults with { Version = true } },
        { "--icons /tmp/icons/../out", Defaults with { Icons = "/tmp/out" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Parses_good_command_lines(string line, Options expected)
    {
        // Options compare by value, so an option set by mistake fails the row as well as a missing
        // one.
        Assert.Equal(expected, Parse(line));
    }

    /// <summary>
    /// An option followed by nothing or by another `--` option "needs a value", while an empty
    /// value after `=` gets the "expects" message. A single dash does not end the search for a
    /// value: -5 is taken as the value of --frames and then refused for its sign. A number too
    /// large for an int is answered like one that is no number. In the "does nothing with" rows the
    /// order of the words does not matter: --bench is named last whether it comes before or after
    /// the other option.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "barricon: --frames expects a positive whole number, got 'abc'")]
    [InlineData("--frames 0", "barricon: --frames expects a positive whole number, got '0'")]
    [InlineData("--frames -5", "barricon: --frames expects a positive whole number, got '-5'")]
    [InlineData("--frames 99999999999", "barricon: --frames expects a positive whole number, got '99999999999'")]
    [InlineData("--frames", "barricon: --frames needs a value (N)")]
    [InlineData("--screenshot --headless", "barricon: --screenshot needs a value (FILE)")]
    [InlineData("--screenshot=", "barricon: --screenshot expects a file name, got ''")]
    [InlineData("--gallery=", "barricon: --gallery expects a folder, got ''")]
    [InlineData("--gallery", "barricon: --gallery needs a value (DIR)")]
    [InlineData("--bogus", "barricon: unknown option '--bogus' (see --help)")]
    [InlineData("--bogus=1", "barricon: unknown option '--bogus' (see --help)")]
    [InlineData("-x", "barricon: unknown option '-x' (see --help)")]
    [InlineData("play", "barricon: unexpected argument 'play' (see --help)")]
    [InlineData("--mode Arcade", "barricon: --mode expects Original, PVP or Train, got 'Arcade'")]
    [InlineData("--lang French", "barricon: --lang expects one of Korean, English, Chinese, Japanese, got 'French'")]
    [InlineData("--seconds 1,5", "barricon: --seconds expects a positive number, got '1,5'")]
    [InlineData("--seconds 0", "barricon: --seconds expects a positive number, got '0'")]
    [InlineData("--seconds NaN", "barricon: --seconds expects a positive number, got 'NaN'")]
    [InlineData("--seed 1.5", "barricon: --seed expects a whole number, got '1.5'")]
    [InlineData("--seed 1 --seed 2", "barricon: --seed given more than once")]
    [InlineData("-h --help", "barricon: --help given more than once")]
    [InlineData("--store shop", "barricon: --store accepts only 'sandbox', got 'shop'")]
    [InlineData("--headless=yes", "barricon: --headless takes no value, got 'yes'")]
    [InlineData("--data-dir=", "barricon: --data-dir expects a folder, got ''")]
    [InlineData("--frames 10 --seconds 2", "barricon: use either --frames or --seconds, not both")]
    [InlineData("--seconds 0.00000001", "barricon: --seconds expects at least one frame's time (1/60 s), got '0.00000001'")]
    [InlineData("--seconds 0.01", "barricon: --seconds expects at least one frame's time (1/60 s), got '0.01'")]
    [InlineData("--bench --gallery /tmp/shots", "barricon: use either --bench or --gallery, not both")]
    [InlineData("--store sandbox --bench", "barricon: --store does nothing with --bench")]
    [InlineData("--bench --screenshot out.png", "barricon: --screenshot does nothing with --bench")]
    [InlineData("--gallery /tmp/shots --headless", "barricon: --headless does nothing with --gallery")]
    [InlineData("--lang korean --gallery /tmp/shots", "barricon: --lang does nothing with --gallery")]
    [InlineData("--icons=", "barricon: --icons expects a folder, got ''")]
    [InlineData("--icons /tmp/icons --bench", "barricon: --bench does nothing with --icons")]
    [InlineData("--version --headless", "barricon: --headless does nothing with --version")]
    public void Rejects_bad_command_lines_with_one_line(string line, string message)
    {
        var error = Assert.IsType<CommandLineError>(Parse(line));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal sign as a comma and groups digits with a dot, so a parse
            // that followed the culture could read 2.25 as 225.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var options = Assert.IsType<Options>(Parse("--seconds 2.25 --seed -7"));
            Assert.Equal((2.25, -7), (options.Seconds, options.Seed));
        }
        finally
        {
            // Put back even when an assertion fails, so that later code on this thread does not
            // run under the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Relative_data_dir_is_taken_from_the_current_folder()
    {
        var options = Assert.IsType<Options>(Parse("--data-dir saves"));
        // The path is made absolute while parsing, so a later change of the current folder does
        // not move the saves.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), options.DataDir);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins and gets /barricon added; a relative, empty or unset one
    /// falls back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/srv/data", "/srv/data/barricon")]
    [InlineData("relative/data", DefaultDir)] // not absolute: ignored, as the XDG rules say
    [InlineData("", DefaultDir)]
    [InlineData(null, DefaultDir)]
    public void Default_data_dir_follows_xdg_data_home(string? xdgDataHome, string expected)
    {
        string dir = CommandLine.DefaultDataDir(name => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "HOME" => Home,
            _ => null,
        });
        Assert.Equal(expected, dir);
    }

    [Fact]
    public void Readme_documents_the_same_options_as_help()
    {
        string readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        int start = readme.IndexOf("## Command line", StringComparison.Ordinal);
        Assert.True(start >= 0, "README.md has no Command line section");
        // The section ends at the next second-level heading. A deeper one, `###`, stays inside,
        // because the search wants a space after two hashes. With no later heading the section
        // runs to the end of the text.
        int end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        string section = end < 0 ? readme[start..] : readme[start..end];

        // Compared as sets, so order and repeats do not matter, but an option named on one side
        // only fails either way. Any option mentioned in passing in that section counts too.
        Assert.Equal(OptionNames(CommandLine.HelpText), OptionNames(section));
    }

    /// <summary>
    /// The option is hidden, not disabled: it must still parse. As the README section has to match
    /// the help, it cannot name --icons either.
    /// </summary>
    [Fact]
    public void Help_leaves_out_the_release_tool_s_option()
    {
        Assert.DoesNotContain("--icons", CommandLine.HelpText);
        Assert.IsType<Options>(Parse("--icons /tmp/icons"));
    }

    /// <summary>
    /// Takes lower-case long names only: `--data-dir=DIR` gives `--data-dir`, and the short -h is
    /// not collected.
    /// </summary>
    private static SortedSet<string> OptionNames(string text) =>
        new(Regex.Matches(text, "--[a-z][a-z-]*").Select(m => m.Value));

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding the solution file, so the
    /// result does not depend on the current folder. Passing the top of the drive leaves null,
    /// which throws.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Barricon.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Barricon.sln not found above the test folder");
    }
}

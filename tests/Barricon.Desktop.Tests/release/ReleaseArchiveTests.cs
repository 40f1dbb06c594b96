/*
 * Runs the release script once, then drives the packed installer, launcher and game as child
 * processes and checks what they print, return and leave on disk. The fixture owns the root folder
 * that the archive and the tests' folders lie under, and deletes it after the last test. xUnit
 * makes a new instance for each test, so the constructor gives each a fresh unpacked copy and
 * home, and passes that home on through the environment. Tests that need an installed game call
 * Install first; Left, taken before and after, shows what an installer run added or removed.
 */
using System.Buffers.Binary;
using System.Text;
using Barricon.Desktop.Art;
using Barricon.Desktop.Tests.Cli;
using Barricon.Desktop.Tests.Store;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Release;

/// <summary>
/// The archive a player downloads, built once by scripts/release.sh (the native Linux build only)
/// for every test here; each test unpacks it into an empty folder and installs it for a home of
/// its own. The folder names hold a space, quotes, a dollar, a percent and a backslash, which the
/// menu entry's Exec line must quote.
/// </summary>
public sealed class ReleaseArchiveTests : IClassFixture<ReleaseArchiveTests.Archive>
{
    const string Odd = "it's \"a\" $HOME 100% \\ test";

    public sealed class Archive : IDisposable
    {
        /// <summary>
        /// The random name keeps runs at the same time apart. The tests put their own folders under
        /// this root too, so one delete removes them all.
        /// </summary>
        public readonly string root = Path.Combine(Path.GetTempPath(), "barricon-release-" + Guid.NewGuid().ToString("N"));
        public readonly string path;
        public readonly string[] listing;

        public Archive()
        {
            string dist = Path.Combine(root, "dist");
            var (code, stdout, stderr) = AutoplayRunTests.Start("bash", TimeSpan.FromMinutes(10),
                Path.Combine(RepositoryRoot(), "scripts", "release.sh"), "--out", dist, "linux");
            // A failure here throws from the fixture's constructor, so xUnit fails the tests of
            // the class with the script's output instead of running them.
            Assert.True(code == 0, stdout + stderr);
            path = Path.Combine(dist, $"barricon-{GameVersion.Text}-linux-x64.tar.gz");
            Assert.True(File.Exists(path), stderr);
            // tar prints one path a line, folders with a closing slash; the newline after the last
            // would otherwise give an empty entry.
            listing = Tar("-tzf", path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }

        public void Dispose()
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    readonly Archive archive;
    readonly string top, home, dataHome, unpacked;
    readonly Dictionary<string, string> environment;

    public ReleaseArchiveTests(Archive archive)
    {
        this.archive = archive;
        // The odd name is a parent of both home and the unpacked copy, so the installer meets it
        // in the paths it reads from as well as those it writes to.
        top = Path.Combine(archive.root, Guid.NewGuid().ToString("N"), Odd);
        home = Path.Combine(top, "home");
        dataHome = Path.Combine(home, "data");
        unpacked = Path.Combine(top, "unpacked");
        Directory.CreateDirectory(unpacked);
        // Only home is made. The data folder below it is left for the installer to create, and a
        // test that needs it earlier makes it itself.
        Directory.CreateDirectory(home);
        Tar("-xzf", archive.path, "-C", unpacked);
        // The data folder is home/data, not the usual .local/share, so an installer that ignored
        // XDG_DATA_HOME would miss the paths checked below. The launcher is looked for under HOME
        // itself.
        environment = new()
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = dataHome,
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
        };
    }

    string Folder => Path.Combine(unpacked, $"barricon-{GameVersion.Text}-linux-x64");
    string Program => Path.Combine(dataHome, "barricon-game");
    string Saves => Path.Combine(dataHome, "barricon");
    string Entry => Path.Combine(dataHome, "applications", "barricon.desktop");
    string Launcher => Path.Combine(home, ".local", "bin", "barricon");

    [Fact]
    public void The_archive_holds_the_game_its_entry_icons_installer_readme_and_licences_and_nothing_of_the_build()
    {
        string name = $"barricon-{GameVersion.Text}-linux-x64/";
        Assert.All(archive.listing, entry => Assert.StartsWith(name, entry));
        string[] expected =
        [
            "game/barricon", "game/libSDL2-2.0.so.0", "game/libopenal.so", "game/libe_sqlite3.so", "game/store-prices.json",
            "install.sh", "barricon.desktop", "README.txt", "LICENSE", "THIRD-PARTY-NOTICES.txt",
            .. AppIconArt.Sizes.Select(s => $"icons/{s}x{s}/barricon.png"),
        ];
        // Folder entries are dropped, among them the top one, which is empty once its prefix is
        // cut. Both sides are sorted, so this compares the exact set of files: a stray build file
        // fails it just as a missing one does.
        Assert.Equal(expected.Order(), archive.listing.Select(e => e[name.Length..]).Where(e => e.Length > 0 && !e.EndsWith('/')).Order());

        Assert.Contains("MIT License", File.ReadAllText(Path.Combine(Folder, "LICENSE")));
        string notices = File.ReadAllText(Path.Combine(Folder, "THIRD-PARTY-NOTICES.txt"));
        foreach (string library in (string[])["MonoGame.Framework.DesktopGL", "MonoGame.Library.SDL", "MonoGame.Library.OpenAL", "Microsoft.Data.Sqlite", "SQLitePCLRaw.lib.e_sqlite3", "FontStashSharp.MonoGame", ".NET runtime"])
            Assert.Contains(library, notices);
        string readme = File.ReadAllText(Path.Combine(Folder, "README.txt"));
        Assert.StartsWith("BARRICON " + GameVersion.Text, readme);
        foreach (string part in (string[])["CONTROLS", "SAVES", "UNINSTALL", "install.sh --uninstall", "~/.local/share/barricon"])
            Assert.Contains(part, readme);
        Assert.DoesNotContain("[linux]", readme);
    }

    [Fact]
    public void Installed_it_starts_from_its_menu_entry_and_uninstalled_it_leaves_only_the_saves()
    {
        Install();
        Assert.True(File.Exists(Path.Combine(Program, "barricon")));
        foreach (int size in AppIconArt.Sizes)
            Assert.Equal((size, size), PngSize(Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", "barricon.png")));

        // The entry as the desktop reads it: valid, in the four languages, and its Exec line runs
        // the installed game.
        var (valid, validOut, validErr) = AutoplayRunTests.Start("desktop-file-validate", TimeSpan.FromSeconds(30), Entry);
        // The validator can print warnings and still exit with zero, so silence is required as
        // well.
        Assert.True(valid == 0 && validOut.Length == 0 && validErr.Length == 0, validOut + validErr);
        string entry = File.ReadAllText(Entry);
        // The newline before the key keeps Name from matching the end of a longer key such as
        // GenericName. The empty language stands for the untranslated default.
        foreach (string key in (string[])["Name", "Comment"])
            foreach (string language in (string[])["", "[ko]", "[zh]", "[ja]"])
                Assert.Contains($"\n{key}{language}=", entry);
        string[] exec = ExecArguments(entry.Split('\n').Single(l => l.StartsWith("Exec="))["Exec=".Length..]);
        // The installed path holds spaces and quotes, so one argument equal to it proves the
        // quoting: a lost quote would split it at a space.
        Assert.Equal([Path.Combine(Program, "barricon")], exec);
        // This run also writes the save file that the uninstall further down has to keep.
        var (code, _, stderr) = AutoplayRunTests.Start(exec[0], TimeSpan.FromSeconds(60), environment, [.. exec[1..], "--headless", "--frames", "30"]);
        Assert.True(code == 0, stderr);
        Assert.Contains("Manager All Ready", stderr);
        Assert.True(File.Exists(Path.Combine(Saves, "prefs.db")), stderr);

        var (versionCode, version, _) = AutoplayRunTests.Start(Launcher, TimeSpan.FromSeconds(30), environment, "--version");
        Assert.Equal((0, GameVersion.Text + "\n"), (versionCode, version));

        // From the installed copy, as the README says; the archive may be gone by then.
        Directory.Delete(unpacked, recursive: true);
        var (removed, removedOut, removedErr) = AutoplayRunTests.Start(Path.Combine(Program, "install.sh"), TimeSpan.FromSeconds(60), environment, "--uninstall");
        Assert.True(removed == 0, removedOut + removedErr);
        Assert.Contains(Saves, removedOut);
        // What lies inside the saves folder is filtered out, so just two paths may remain. Left
        // lists folders too, so an empty .local/bin or icons folder left behind would fail this.
        Assert.Equal([dataHome, Saves], Left(home).Where(p => !p.StartsWith(Saves + "/")).Order());
        Assert.True(File.Exists(Path.Combine(Saves, "prefs.db")));
    }

    [Fact]
    public void It_overwrites_nothing_it_did_not_install_replaces_its_own_copy_and_leaves_others_files_alone()
    {
        // Someone else's launcher of the same name: refused before anything is copied.
        string bin = Path.Combine(home, ".local", "bin");
        // This folder is empty again once the launcher is deleted below, yet it is in the snapshot
        // and so must survive the uninstall. In the test above, where the installer had to make
        // it, it must go.
        Directory.CreateDirectory(bin);
        File.WriteAllText(Launcher, "#!/bin/sh\necho mine\n");
        var (refused, _, why) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment);
        Assert.Equal(1, refused);
        Assert.Contains($"{Launcher} is there already and was not installed by this script", why);
        Assert.False(Directory.Exists(Program));
        Assert.Equal("#!/bin/sh\necho mine\n", File.ReadAllText(Launcher));
        File.Delete(Launcher);

        // Other programs' entries and icons beside ours.
        string otherEntry = Path.Combine(dataHome, "applications", "other.desktop");
        string otherIcon = Path.Combine(dataHome, "icons", "hicolor", "48x48", "apps", "other.png");
        foreach (string file in (string[])[otherEntry, otherIcon])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "another program's");
        }
        // Taken once the other program's files are in place, so the applications and icons folders
        // they share with the game count as there before.
        var before = Left(home);

        Install();
        var (again, againOut, againErr) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment);
        Assert.True(again == 0, againOut + againErr);
        Assert.Contains("Replacing the copy of BARRICON installed before", againOut);
        var (removed, removedOut, removedErr) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment, "--uninstall");
        Assert.True(removed == 0, removedOut + removedErr);

        // Left compares paths and not contents, so the other entry's text is checked separately.
        Assert.Equal(before, Left(home));
        Assert.Equal("another program's", File.ReadAllText(otherEntry));
        var (twice, _, notThere) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment, "--uninstall");
        Assert.Equal(1, twice);
        Assert.Contains("BARRICON is not installed here", notThere);
    }

    [Fact]
    public void An_installation_that_fails_half_way_takes_out_what_it_had_copied()
    {
        // The menu entry's folder cannot be made: the program and icons are copied by then.
        Directory.CreateDirectory(dataHome);
        File.WriteAllText(Path.Combine(dataHome, "applications"), "not a folder");
        // The snapshot holds the data folder and the blocking file, so the clean-up must keep both
        // while it removes the program and icons.
        var before = Left(home);

        var (code, _, stderr) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment);

        Assert.Equal(1, code);
        Assert.Contains("the installation failed; removing what it had copied", stderr);
        Assert.Equal(before, Left(home));
    }

    // The installed native game in a window of its own display: the window carries the game's
    // icon (what task bars and title bars show) and the class its menu entry names.
    [XdotoolFact]
    public void The_installed_game_s_window_carries_the_icon_and_the_entry_s_window_class()
    {
        Install();
        // The argument after the script, "window", becomes $0 and the rest become "$@", so the
        // game's odd path arrives as one argument and needs no escaping here. The search waits up
        // to 60 seconds for a visible window with exactly this title, and exit code 3 marks its
        // absence. The game is killed on purpose, so "|| true" keeps its exit status from becoming
        // the script's.
        const string Script = """
            "$@" & game=$!
            window=$(timeout 60 xdotool search --sync --onlyvisible --pid "$game" --name '^BARRICON$' | head -n 1)
            [ -n "$window" ] || { echo "no window came up" >&2; kill "$game" 2>/dev/null; exit 3; }
            xprop -id "$window" WM_CLASS
            xprop -id "$window" -f _NET_WM_ICON 32c ' $0+' _NET_WM_ICON
            kill "$game"
            wait "$game" || true
            """;
        // With -a, xvfb-run picks a free display number, so runs side by side do not collide. The
        // null driver lets OpenAL Soft work without a sound device; it goes into a copy of the
        // environment.
        var (code, stdout, stderr) = AutoplayRunTests.Start("xvfb-run", TimeSpan.FromSeconds(120), new Dictionary<string, string>(environment) { ["ALSOFT_DRIVERS"] = "null" },
            "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", Script, "window", Path.Combine(Program, "barricon"), "--frames", "3600");
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("WM_CLASS(STRING) = \"barricon\", \"barricon\"", stdout);
        Assert.Contains("StartupWMClass=barricon\n", File.ReadAllText(Entry));

        string icon = stdout.Split('\n').Single(l => l.StartsWith("_NET_WM_ICON"));
        // The property is one list of 32-bit numbers: the width, the height, then one number per
        // pixel, row by row.
        uint[] values = icon[(icon.IndexOf(' ') + 1)..].Split(',').Select(v => uint.Parse(v.Trim())).ToArray();
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), ((int)values[0], (int)values[1]));
        byte[] rgba = WindowIcon.Pixels;
        // The window property packs a pixel as alpha, red, green, blue from the top byte down,
        // while the icon's bytes run red, green, blue, alpha. Bytes 10 20 30 FF in hex become
        // FF102030.
        uint[] expected = Enumerable.Range(0, WindowIcon.Size * WindowIcon.Size)
            .Select(i => (uint)(rgba[i * 4 + 3] << 24 | rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2])).ToArray();
        Assert.Equal(expected, values[2..]);
    }

    void Install()
    {
        var (code, stdout, stderr) = AutoplayRunTests.Start(Path.Combine(Folder, "install.sh"), TimeSpan.FromSeconds(60), environment);
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("BARRICON is installed", stdout);
    }

    // Every file and folder under the folder, as full paths, in order.
    static string[] Left(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Reads the size from the PNG header without decoding the image. Eight signature bytes and a
    /// four-byte length come before the chunk name at 12; the width follows at 16 and the height at
    /// 20, both big-endian.
    /// </summary>
    static (int, int) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(bytes, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    // An Exec value as a launcher reads it: the file's escapes first (\\ is one backslash), then
    // the arguments, split at spaces, a double-quoted one with \" \` \$ and \\ taken literally.
    static string[] ExecArguments(string value)
    {
        var unescaped = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            // The two strings run in step: a letter's place in the first picks its character in
            // the second, so \s, at place 1, becomes a space. An unknown escape or a backslash at
            // the very end gives -1 and is copied unchanged.
            int known = i + 1 < value.Length && value[i] == '\\' ? "\\sntr".IndexOf(value[i + 1]) : -1;
            if (known < 0) { unescaped.Append(value[i]); continue; }
            unescaped.Append("\\ \n\t\r"[known]);
            i++;
        }
        string line = unescaped.ToString();
        var args = new List<string>();
        var arg = new StringBuilder();
        // The flag any records that an argument has begun, even an empty one: "" yields an empty
        // argument, while a run of spaces yields none.
        bool quoted = false, any = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // This is the second unescaping, so a literal backslash takes four in the file: the
            // first pass leaves two and this one keeps one. It comes before the quote test, so
            // that \" does not close the argument.
            if (quoted && c == '\\' && i + 1 < line.Length) { arg.Append(line[++i]); continue; }
            if (c == '"') { quoted = !quoted; any = true; continue; }
            // A doubled percent is one literal percent, so 100%% gives 100%.
            if (c == '%' && i + 1 < line.Length && line[i + 1] == '%') { arg.Append('%'); i++; any = true; continue; }
            if (c == ' ' && !quoted)
            {
                if (any) args.Add(arg.ToString());
                arg.Clear();
                any = false;
                continue;
            }
            arg.Append(c);
            any = true;
        }
        Assert.False(quoted, "an Exec line with an open quote: " + value);
        // No space follows the last argument, so the loop has not added it yet.
        if (any) args.Add(arg.ToString());
        return args.ToArray();
    }

    static string Tar(params string[] args)
    {
        var (code, stdout, stderr) = AutoplayRunTests.Start("tar", TimeSpan.FromSeconds(60), args);
        Assert.True(code == 0, stderr);
        return stdout;
    }

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the one holding the solution file, so it does
        // not depend on the working directory or on how deep the output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricon.sln"))) return dir.FullName;
        throw new InvalidOperationException("Barricon.sln not found above " + AppContext.BaseDirectory);
    }
}

namespace Barricon.Desktop.Tests.Cli;

// The real executable at the edges of its command line: each ends with a clear line and its own
// exit code (2 for a wrong command line, 1 for what could not be made or saved), never hangs or aborts.
public class CommandLineEdgeTests
{
    // In the arguments, {data} is a fresh data folder and {file} a plain file beside it.
    public static TheoryData<string, string?, int, string> Runs => new()
    {
        { "--headless --seconds 0.00000001 --data-dir {data}", null, 2,
            "barricon: --seconds expects at least one frame's time (1/60 s), got '0.00000001'" },
        { "--bench --gallery {data}/pictures", null, 2, "barricon: use either --bench or --gallery, not both" },
        { "--gallery {file}/pictures --data-dir {data}", null, 1, "gallery: cannot make the folder {file}/pictures (" },
        { "--frames 30 --screenshot {file}/shot.png --data-dir {data}", null, 1, "screenshot: could not save {file}/shot.png: " },
        { "--frames 30 --screenshot {data} --data-dir {data}", null, 1, "screenshot: could not save {data}: " },
        // A hostile settings file neither stops the start nor the run.
        { "--headless --frames 120 --data-dir {data}", "{ \"remoteConfigTimeoutSeconds\": 1e12, \"coupons\": null }", 0,
            "settings: 'remoteConfigTimeoutSeconds' must be a number from 0.5 to 60; the built-in value is kept" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_edge_ends_with_its_line_and_exit_code(string line, string? settings, int code, string expected)
    {
        var root = Directory.CreateTempSubdirectory("barricon-edge-").FullName;
        try
        {
            string data = Path.Combine(root, "data"), file = Path.Combine(root, "a-file");
            Directory.CreateDirectory(data);
            File.WriteAllText(file, "not a folder");
            if (settings != null) File.WriteAllText(Path.Combine(data, "settings.json"), settings);
            string Fill(string text) => text.Replace("{data}", data).Replace("{file}", file);

            var (exit, stderr) = AutoplayRunTests.Run(Fill(line).Split(' '));

            Assert.True(exit == code, $"exit code {exit}, expected {code}:\n{stderr}");
            Assert.Contains(Fill(expected), stderr);
            Assert.DoesNotContain("Unhandled exception", stderr);
        }
        finally { Directory.Delete(root, true); }
    }
}

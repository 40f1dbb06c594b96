/*
 * Checks that a saved window size comes back unchanged, and that unreadable settings or an
 * unwritable folder cost one log line and no exception.
 */
namespace Barricon.Desktop.Tests.Placement;

public class WindowPlacementTests
{
    static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "barricon-win-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void TheSizeIsKeptForTheNextStart()
    {
        // Loading from the empty folder gives the default and logs nothing, so a first start is no
        // error.
        var dir = TempDir();
        var log = new List<string>();
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(dir, log.Add));
        new WindowPlacement(720, 1280, true).Save(dir, log.Add);
        Assert.Equal(new WindowPlacement(720, 1280, true), WindowPlacement.Load(dir, log.Add));
        Assert.Empty(log);
    }

    /// <summary>
    /// Covers broken JSON, a width too small, a height too large, and valid JSON that holds no
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"width\":5,\"height\":960,\"fullScreen\":false}")]
    [InlineData("{\"width\":540,\"height\":99999,\"fullScreen\":false}")]
    [InlineData("null")]
    public void ABadFileFallsBackToTheDefaultWithOneLine(string content)
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), content);
        var log = new List<string>();
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(dir, log.Add));
        Assert.Single(log);
    }

    [Fact]
    public void AnUnwritableFolderLogsAndGoesOn()
    {
        // The path names a file, so nothing can be saved beneath it, whatever rights the user has.
        var file = Path.Combine(TempDir(), "file");
        File.WriteAllText(file, "x");
        var log = new List<string>();
        WindowPlacement.Default.Save(file, log.Add);
        Assert.Single(log);
    }
}

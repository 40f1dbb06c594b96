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
    public void TheSizeAndPlaceAreKeptForTheNextStart()
    {
        var dir = TempDir();
        var log = new List<string>();
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(dir, log.Add));
        new WindowPlacement(720, 1280, true, 300, -20).Save(dir, log.Add);
        Assert.Equal(new WindowPlacement(720, 1280, true, 300, -20), WindowPlacement.Load(dir, log.Add));
        // A file from before the place was kept: the system places the window.
        File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), "{\"width\":600,\"height\":900,\"fullScreen\":false}");
        Assert.Equal(new WindowPlacement(600, 900, false), WindowPlacement.Load(dir, log.Add));
        Assert.Empty(log);
    }

    static readonly (int, int, int, int)[] TwoScreens = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    // x, y, width, height saved → where the window opens on a 1920x1080 screen with a 1280x1024 one to its right.
    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)]      // on the first screen
    [InlineData(2000, 50, 540, 960, 2000, 50, 540, 960)]      // on the second
    [InlineData(-400, 10, 540, 960, -400, 10, 540, 960)]      // partly off, its top still to be grasped
    [InlineData(5000, 5000, 540, 960, 690, 60, 540, 960)]     // a screen since unplugged
    [InlineData(-530, 10, 540, 960, 690, 60, 540, 960)]       // 10 pixels left on the screen
    [InlineData(100, -40, 540, 960, 690, 60, 540, 960)]       // its top above every screen
    [InlineData(3300, 1070, 540, 960, 690, 60, 540, 960)]     // below the second screen's end
    [InlineData(9000, 0, 2000, 4000, 690, 0, 540, 1080)]      // too tall for the first screen: it shrinks
    public void A_place_off_every_screen_comes_back_to_the_middle_of_the_first(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlacement(w, h, false, x, y).OnScreen(TwoScreens);
        Assert.Equal(new WindowPlacement(ew, eh, false, ex, ey), placed);
    }

    [Fact]
    public void Without_a_saved_place_or_any_screen_nothing_changes()
    {
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Default.OnScreen(TwoScreens));
        var far = new WindowPlacement(540, 960, false, 9000, 9000);
        Assert.Equal(far, far.OnScreen(Array.Empty<(int, int, int, int)>()));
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

using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The gift screens of the real scene drawn in the window: a box opening and its reveal, the
// coupon entry, the gifts with their countdowns and the mission panels.
[Collection("Window")]
public class GiftScreenshotTests(ITestOutputHelper output)
{
    static readonly DateTime now = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
    static readonly string shots = Path.Combine(Path.GetTempPath(), $"barricon-gift-shots-{Environment.ProcessId}");

    static double Ago(double seconds) => Utility.ConvertToUnixTimestamp(now) - seconds;

    // The real scene over a store left as a player would have it, with the gifts menu shown.
    static (Scene scene, UIScrollView list) Menu(MemoryPreferenceStore store)
    {
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.In(store), wallClock = new ManualWallClock(now), seed = 5 });
        SceneRunner.RunSeconds(scene, 1f);
        var t = MissionManager.instance!.easyMissonScoreRecive!.transform;
        while (t.parent != null) t = t.parent;
        t.gameObject.SetActive(true);
        SceneRunner.RunSeconds(scene, 0.2f);
        return (scene, t.gameObject.GetComponentInChildren<UIScrollView>()!);
    }

    static UIButton Card<T>(UIScrollView list) where T : Behaviour =>
        list.gameObject.GetComponentInChildren<T>()!.GetComponent<UIButton>()!;

    static UIButton Backdrop() => UIGiftManager.instance!.transform.Find("Backdrop")!.gameObject.GetComponent<UIButton>()!;

    string Shoot(string name, Func<Scene> prepared)
    {
        Directory.CreateDirectory(shots);
        string path = Path.Combine(shots, name + ".png");
        File.Delete(path);
        RunOrFail(() =>
        {
            var host = new GameWindowHost(prepared, new WindowOptions { width = 720, height = 1280, frameLimit = 3, screenshotPath = path }, _ => { });
            GiftPictures.RegisterAll(host.atlas);
            return host;
        });
        output.WriteLine($"screenshot: {path}");
        return path;
    }

    static int Count(string path, Func<int, int, int, bool> colour)
    {
        var image = LoadPng(path);
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (colour(r, g, b)) n++;
            }
        return n;
    }

    [Fact]
    public void A_box_opens_closed_and_reveals_its_hero_on_a_tap()
    {
        Scene Opened(bool reveal)
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("coin", 1500);
            var (scene, list) = Menu(store);
            Card<NormalGiftBox>(list).Click();
            if (reveal) Backdrop().Click();
            SceneRunner.RunSeconds(scene, 1f);
            return scene;
        }

        string closed = Shoot("box-closed", () => Opened(false));
        // The normal box is blue and large in the middle of the dimmed screen.
        Assert.True(Count(closed, (r, g, b) => b > 170 && r < 90 && g > 110) > 20000, "no closed box drawn");
        string revealed = Shoot("box-revealed", () => Opened(true));
        // The rays behind the hero are gold.
        Assert.True(Count(revealed, (r, g, b) => r > 120 && g > 90 && b < 80) > 5000, "no glow behind the hero");
    }

    [Fact]
    public void The_gifts_show_their_countdowns_and_badges()
    {
        Scene Gifts()
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("coin", 600);
            store.SetInt("goldKey", 2);
            store.SetDouble("freeGiftOpenUtcTime", Ago(12 * 60 + 21));
            store.SetDouble("adGiftOpenUtcTime", Ago(2 * 60 + 5));
            var (scene, _) = Menu(store);
            DataManager.instance!.SetFreePlayTime();
            ((ManualWallClock)GameContext.current.wallClock).Advance(TimeSpan.FromSeconds(45));
            SceneRunner.RunSeconds(scene, 1.1f);
            return scene;
        }

        string path = Shoot("gifts", Gifts);
        // Countdowns and the too-dear normal box are red.
        Assert.True(Count(path, (r, g, b) => r > 200 && g < 60 && b < 60) > 500, "no red countdown");
    }

    [Fact]
    public void The_coupon_entry_takes_a_code()
    {
        // The window's thread builds the scene, so its popups are taken there.
        PopupManager? popups = null;
        Scene Entry()
        {
            var (scene, list) = Menu(new MemoryPreferenceStore());
            var field = list.gameObject.GetComponentInChildren<UIInputField>()!;
            field.text = "SPRING 2027";
            list.scrollPosition = 1100f;
            // A wrong code: its notice goes to the top bar, the field keeps the entry.
            foreach (var submit in field.onSubmit) submit(field.text);
            SceneRunner.RunSeconds(scene, 0.2f);
            popups = PopupManager.instance!;
            return scene;
        }

        Shoot("coupon", Entry);
        // The notice waits for the bar, or is on it already.
        var notice = popups!.noticeDataList.Count > 0 ? popups.noticeDataList[^1] : popups.currentShowingPopupData;
        Assert.Contains("Invalid code", notice.txt);
    }

    [Fact]
    public void The_mission_panels_show_their_four_states()
    {
        Scene Missions()
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("missionScoreEasy", 2000);
            store.SetInt("missionScoreNormal", 1500);
            store.SetBool("unlockHard", true);
            store.SetInt("missionScoreHard", 3000);
            store.SetDouble("missionScoreHardReciveUtcTime", Ago(3600 + 754));
            var (scene, list) = Menu(store);
            SceneRunner.RunSeconds(scene, 0.1f);
            list.scrollPosition = list.maxScroll;
            SceneRunner.RunSeconds(scene, 1f);
            return scene;
        }

        string path = Shoot("missions", Missions);
        Assert.True(Count(path, (r, g, b) => r > 200 && g > 160 && b < 90) > 3000, "no gold collect button");
    }
}

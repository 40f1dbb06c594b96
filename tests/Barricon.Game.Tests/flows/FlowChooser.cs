using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game.Tests.Flows;

// Chooses at random what a person might do next, from what is on the screen: mostly presses of
// the buttons shown, Back, short and long waits, so that presses also land while screens come
// and go; now and then the pilot for a stretch, and the game's own operations that reach late
// states quickly (a hero that cannot be hit, a boss at its last hit point, a full skill charge).
public sealed class FlowChooser
{
    static readonly Key[] keys =
        { Key.Enter, Key.Space, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.PadA, Key.PadB, Key.PadBack };

    // Ten minutes (the ad gift), an hour (the free gift), half a day (the missions).
    static readonly string[] laters = { "600", "3600", "43200" };

    readonly Random random;

    public FlowChooser(int seed) => random = new Random(seed);

    public FlowStep Next(FlowGame flow)
    {
        if (flow.adShowing) return new FlowStep(FlowAct.Ad, random.Next(4) == 0 ? "close" : "watch");
        var state = GameManager.gameState;
        bool inPlay = state is GameState.Playing or GameState.Traning or GameState.PVPStart;
        // Where screens come and go, presses come fast: the continue question and its countdown,
        // the 2 s before a result, the round-clear banner.
        bool quick = state is GameState.ContinueAsk or GameState.GameOver or GameState.PVPTimeOver ||
                     (state == GameState.Playing && GameManager.instance!.isRoundClear);
        var buttons = FlowScreen.Buttons(flow.scene.ui);
        var options = new List<(double weight, Func<FlowStep> make)>
        {
            (8, () => FlowStep.Tap(Key.Escape)),
            (3, () => FlowStep.Tap(keys[random.Next(keys.Length)])),
            (14, () => FlowStep.Wait(random.Next(1, 20))),
            (quick ? 2 : 8, () => FlowStep.Wait(random.Next(20, 600))),
            (quick ? 2 : inPlay ? 14 : 5, () => Pilot(flow)),
            (1.5, () => new FlowStep(FlowAct.Background, "", random.Next(1, 300))),
            (0.4, () => new FlowStep(FlowAct.Quit)),
            (0.5, () => new FlowStep(FlowAct.Later, laters[random.Next(laters.Length)])),
            // Far enough down a long list to reach its last entries in a turn or two.
            (FlowScreen.ListShown(flow.scene.ui) ? 10 : 1, () => new FlowStep(FlowAct.Scroll, (random.Next(1, 9) * (random.Next(2) == 0 ? -1 : 1)).ToString(CultureInfo.InvariantCulture))),
        };
        if (buttons.Count > 0) options.Add((40, () => Press(buttons)));
        if (FlowScreen.CouponBox(flow.scene.ui) != null) options.Add((12, Coupon));
        if (inPlay)
        {
            options.Add((6, () => new FlowStep(FlowAct.Steer, $"{random.Next(-1, 2)} {random.Next(-1, 2)}", random.Next(10, 120))));
            options.Add((2, () => new FlowStep(FlowAct.Skill)));
            options.Add((2, () => new FlowStep(FlowAct.Ghost, random.Next(5, 30).ToString(CultureInfo.InvariantCulture))));
            if (FlowScreen.ActiveBosses().Count > 0) options.Add((5, () => new FlowStep(FlowAct.Weaken)));
        }
        double total = 0;
        foreach (var (w, _) in options) total += w;
        double r = random.NextDouble() * total;
        foreach (var (w, make) in options)
        {
            if (r < w) return make();
            r -= w;
        }
        return options[^1].make();
    }

    // Any button shown; the mode entries seldom, since each builds the game anew, and the sound
    // switches seldom, since they lead nowhere and would keep a pause menu up for long.
    FlowStep Press(List<(string path, UIButton button)> buttons)
    {
        double total = 0;
        foreach (var (path, _) in buttons) total += Weight(path);
        double r = random.NextDouble() * total;
        foreach (var (path, _) in buttons)
        {
            if (r < Weight(path)) return FlowStep.Press(path);
            r -= Weight(path);
        }
        return FlowStep.Press(buttons[^1].path);
    }

    static double Weight(string path) =>
        path.Contains("/Mode", StringComparison.Ordinal) || path.EndsWith("/Music", StringComparison.Ordinal) ||
        path.EndsWith("/Effects", StringComparison.Ordinal)
            ? 0.25
            : 1;

    // The pilot plays on from where the game is; from the hero screen it starts the round given
    // (most often the furthest open one) or a training. Long stretches, which reach the late
    // rounds, are for the main mode; the others have no rounds to climb.
    FlowStep Pilot(FlowGame flow)
    {
        bool climb = flow.mode == GameMode.Original && random.Next(10) < 2;
        int seconds = climb ? random.Next(60, 300) : random.Next(2, 60);
        string what;
        if (random.Next(4) == 0) what = "train";
        else
        {
            var open = new List<GameDifficulty>();
            for (var d = GameDifficulty.Easy; d <= GameDifficulty.Infinite; d++)
                if (DataManager.instance!.GetUnlockedDifficultyLevel(d)) open.Add(d);
            var furthest = open.FindLast(d => d != GameDifficulty.Infinite);
            what = (random.Next(2) == 0 ? furthest : open[random.Next(open.Count)]).ToString();
        }
        return new FlowStep(FlowAct.Pilot, what, seconds * 60);
    }

    FlowStep Coupon() =>
        new(FlowAct.Coupon, FlowGame.couponEntries[random.Next(FlowGame.couponEntries.Length)], FlowStep.FramesOf(FlowAct.Coupon));
}

using System.Globalization;

namespace Barricon.Game.Tests.Flows;

// What a person can do to the game, one thing at a time.
public enum FlowAct
{
    // A pointer click on the button at the path (down, then up): two frames.
    Press,
    // A key tapped (down, then up): two frames.
    Key,
    // Nothing for a number of frames.
    Wait,
    // The steering held in one direction for a number of frames.
    Steer,
    // The built-in pilot plays for a number of frames, from the hero screen the round it names.
    Pilot,
    // The hero cannot be hit for the seconds given (its own invulnerability after a hit).
    Ghost,
    // Every boss in play is brought down to its last hit point.
    Weaken,
    // The hero's skill charge is filled, as skill points would, and the skill fires.
    Skill,
    // A coupon typed into the coupon box and sent with Enter.
    Coupon,
    // The mouse wheel turned over the middle of the screen.
    Scroll,
    // The window goes to the background for a number of frames, then comes back.
    Background,
    // The window is closed and the game started again on the same saves.
    Quit,
    // The given seconds pass outside the game (the player away, the machine asleep).
    Later,
    // The advert on screen is watched to its end, or closed early.
    Ad,
}

// One step, written as one line ("press /Screens/MainUI/MenuButton", "wait 30"), so that a run
// prints as a list that a plain test can replay.
public readonly record struct FlowStep(FlowAct act, string arg = "", int frames = 1)
{
    public static FlowStep Press(string path) => new(FlowAct.Press, path, 2);
    public static FlowStep Tap(Barricon.Engine.Key key) => new(FlowAct.Key, key.ToString(), 2);
    public static FlowStep Wait(int frames) => new(FlowAct.Wait, "", frames);

    public override string ToString() => act switch
    {
        FlowAct.Press or FlowAct.Key or FlowAct.Coupon or FlowAct.Scroll or FlowAct.Ad or FlowAct.Ghost or FlowAct.Later => $"{Word} {arg}",
        FlowAct.Wait or FlowAct.Background => $"{Word} {frames}",
        FlowAct.Steer or FlowAct.Pilot => $"{Word} {frames} {arg}",
        _ => Word,
    };

    string Word => act.ToString().ToLowerInvariant();

    public static FlowStep Parse(string line)
    {
        line = line.Trim();
        int space = line.IndexOf(' ');
        string word = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..];
        if (!Enum.TryParse<FlowAct>(word, true, out var act)) throw new FormatException($"No step \"{word}\" in \"{line}\"");
        switch (act)
        {
            case FlowAct.Press:
            case FlowAct.Key:
            case FlowAct.Coupon:
            case FlowAct.Scroll:
            case FlowAct.Ad:
            case FlowAct.Ghost:
            case FlowAct.Later:
                return new FlowStep(act, rest, FramesOf(act));
            case FlowAct.Wait:
            case FlowAct.Background:
                return new FlowStep(act, "", Number(rest, line));
            case FlowAct.Steer:
            case FlowAct.Pilot:
                int split = rest.IndexOf(' ');
                if (split < 0) throw new FormatException($"\"{line}\" needs frames and what to do");
                return new FlowStep(act, rest[(split + 1)..], Number(rest[..split], line));
            default:
                return new FlowStep(act, "", FramesOf(act));
        }
    }

    // The frames a step of fixed length takes.
    public static int FramesOf(FlowAct act) => act switch
    {
        FlowAct.Press or FlowAct.Key => 2,
        // Click the box, type, Enter.
        FlowAct.Coupon => 5,
        _ => 1,
    };

    static int Number(string text, string line) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new FormatException($"\"{line}\" needs a number of frames");
}

using System.Diagnostics;
using Barricon.Desktop.Sound;
using Barricon.Game.Platform;

// Opens the desktop sound output in a process of its own, so that each run can be given its
// own OpenAL driver through the environment, and reports what happened on stdout.
//   open DIR            which output was opened; every log line
//   voices DIR          the voices sixteen-plus plays land on, whether a sound loaded twice is
//                       the same one, and the music's states
//   record DIR          music for a second, then three effects with quiet gaps, with their times
//   volume DIR          the same stretch of music and the same effect at full volume, then at a quarter
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: open|voices|record|volume DATA_DIR");
    return 2;
}
var output = MonoGameSoundOutput.Open(args[1], line => Console.WriteLine("log: " + line));
var clock = Stopwatch.StartNew();
Console.WriteLine("output: " + output.GetType().Name);
try
{
    switch (args[0])
    {
        case "open":
            return 0;
        case "voices":
            return Voices(output);
        case "record":
            return Record(output, clock);
        case "volume":
            return Volume(output, clock);
        default:
            Console.Error.WriteLine("unknown mode " + args[0]);
            return 2;
    }
}
finally
{
    output.Dispose();
}

static int Voices(ISoundOutput output)
{
    int longOne = output.LoadEffect("Sounds/Effect/efs_boss_dead.wav");
    int other = output.LoadEffect("Sounds/Effect/efs_boss_spawn.wav");
    Console.WriteLine($"loaded again: {output.LoadEffect("Sounds/Effect/efs_boss_dead.wav") == longOne}");
    var voices = new List<int>();
    for (int i = 0; i < 17; i++) voices.Add(output.PlayEffect(longOne, 1f));
    voices.Add(output.PlayEffect(other, 1f));
    Console.WriteLine("voices: " + string.Join(' ', voices));

    output.LoadMusic("Sounds/Bgm/bgm_play.wav");
    var states = new List<MusicState>();
    output.PauseMusic();
    output.ResumeMusic();
    states.Add(output.musicState);
    output.PlayMusic();
    states.Add(output.musicState);
    output.PauseMusic();
    states.Add(output.musicState);
    output.ResumeMusic();
    states.Add(output.musicState);
    output.StopMusic();
    output.ResumeMusic();
    states.Add(output.musicState);
    Console.WriteLine("music: " + string.Join(' ', states));
    return 0;
}

static int Record(ISoundOutput output, Stopwatch clock)
{
    string[] names = { "efs_pick_coin", "efs_skill_explosion", "efs_shield_block" };
    var effects = new List<int>();
    foreach (var name in names) effects.Add(output.LoadEffect($"Sounds/Effect/{name}.wav"));
    output.LoadMusic("Sounds/Bgm/bgm_play.wav");

    double start = clock.Elapsed.TotalSeconds;
    output.PlayMusic();
    WaitUntil(clock, start + 1.0);
    output.StopMusic();
    Console.WriteLine($"music: {start:0.000} {clock.Elapsed.TotalSeconds:0.000}");
    WaitUntil(clock, clock.Elapsed.TotalSeconds + 0.4);
    for (int i = 0; i < names.Length; i++)
    {
        double at = clock.Elapsed.TotalSeconds;
        output.PlayEffect(effects[i], 1f);
        Console.WriteLine($"effect {names[i]}: {at:0.000}");
        WaitUntil(clock, at + 1.5);
    }
    return 0;
}

static int Volume(ISoundOutput output, Stopwatch clock)
{
    int coin = output.LoadEffect("Sounds/Effect/efs_pick_coin.wav");
    output.LoadMusic("Sounds/Bgm/bgm_play.wav");
    foreach (float volume in new[] { 1f, 0.25f })
    {
        output.musicVolume = volume;
        double at = clock.Elapsed.TotalSeconds;
        output.PlayMusic();
        WaitUntil(clock, at + 0.8);
        output.StopMusic();
        Console.WriteLine($"music {volume}: {at:0.000}");
        WaitUntil(clock, at + 1.2);
    }
    foreach (float volume in new[] { 1f, 0.25f })
    {
        output.effectsVolume = volume;
        double at = clock.Elapsed.TotalSeconds;
        output.PlayEffect(coin, 1f);
        Console.WriteLine($"effect {volume}: {at:0.000}");
        WaitUntil(clock, at + 0.9);
    }
    return 0;
}

// The sound plays in real time, so this process waits for it.
static void WaitUntil(Stopwatch clock, double seconds)
{
    while (clock.Elapsed.TotalSeconds < seconds) Thread.Sleep(5);
}

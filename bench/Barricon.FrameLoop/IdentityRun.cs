using System.Globalization;
using Barricon.Bench;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

// A change that should keep the game the same prints the same lines here as the commit before it:
// every object's place, turn and active state hashed every 1000 frames, then the score and the
// next random draw, for a full load, an empty field and a game the pilot plays from a first start.
static class IdentityRun
{
    public const int Frames = 36000;
    const int Every = 1000;
    // The pilot's game meets gifts and free play, which read the calendar: it stands still here.
    static readonly DateTime fixedNow = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public static void Print()
    {
        Field("full", FullLoad.Fill);
        Field("empty", FullLoad.Empty);
        Piloted();
    }

    static void Field(string name, Action<GameManager> setUp)
    {
        var scene = GameScene.Build(GameContext.InMemory() with { seed = 1, wallClock = new ManualWallClock(fixedNow) });
        scene.Step();
        setUp(GameManager.instance!);
        for (int frame = Every; frame <= Frames; frame += Every)
        {
            SceneRunner.Run(scene, Every);
            Line(name, frame, scene);
        }
        End(name, scene);
    }

    // As the window's --autoplay plays: a scene built anew for another mode gets the pilot again.
    static void Piloted()
    {
        var scene = GameScene.Build(GameContext.InMemory() with { seed = 1, wallClock = new ManualWallClock(fixedNow) });
        Pilot.Install(scene);
        for (int frame = 1; frame <= Frames; frame++)
        {
            var next = GameScene.FollowRestart(scene);
            if (next != scene)
            {
                scene = next;
                Pilot.Install(scene);
            }
            scene.Step();
            if (frame % Every == 0) Line("pilot", frame, scene);
        }
        End("pilot", scene);
    }

    static void Line(string name, int frame, Scene scene) =>
        Console.WriteLine($"{name} {frame} {Hash(scene):x16}");

    static void End(string name, Scene scene)
    {
        int score = DataManager.instance!.GetDataPlayScore();
        double draw = scene.random.NextUnit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name} end: {scene.ObjectCount} objects, score {score}, next draw {draw:R}"));
    }

    // FNV-1a over the bits, in the scene's own order of objects.
    static ulong Hash(Scene scene)
    {
        ulong h = 14695981039346656037UL;
        void Mix(int bits)
        {
            for (int i = 0; i < 4; i++, bits >>= 8) h = (h ^ (byte)bits) * 1099511628211UL;
        }
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var t = scene.GetObjectAt(i).transform;
            var p = t.position;
            Mix(t.gameObject.activeInHierarchy ? 1 : 0);
            Mix(BitConverter.SingleToInt32Bits(p.X));
            Mix(BitConverter.SingleToInt32Bits(p.Y));
            Mix(BitConverter.SingleToInt32Bits(p.Z));
            Mix(BitConverter.SingleToInt32Bits(t.rotation));
        }
        return h;
    }
}

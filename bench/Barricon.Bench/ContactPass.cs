/*
 * Times the engine's contact pass on a scene of its own. SetUp fills that scene from fixed seeds,
 * so each run starts from the same field, and Mover records a moving shape in movers and its
 * velocity at the same index in velocities. Pass advances those shapes, runs one contact pass and
 * returns the contact count, which keeps the measured work tied to a result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Barricon.Engine;

namespace Barricon.Bench;

// The contact pass alone over a field like the game's at full load: 306 trigger shapes, most of
// them shots that never meet each other, moving a frame's worth before each pass.
[MemoryDiagnoser]
public class ContactPass
{
    const int Foes = 0, Walls = 8, Shots = 9, Charms = 10, Pickups = 11;
    const float Field = 4.6f;

    Scene scene = null!;
    readonly List<Transform> movers = new();
    readonly List<Vector2> velocities = new();

    [GlobalSetup]
    public void SetUp()
    {
        scene = new Scene(seed: 7);
        var layers = scene.layers;
        layers.SetMeet(Walls, Walls, false);
        layers.SetMeet(Shots, Shots, false);
        layers.SetMeet(Charms, Charms, false);
        // Starts at 1, so the pairing of Pickups with layer 0, Foes, is left as it was.
        for (int l = 1; l < 32; l++) layers.SetMeet(Pickups, l, false);
        var random = new Random(7);

        for (int i = 0; i < 36; i++)
        {
            float angle = i * 10f, rad = angle * MathF.PI / 180f;
            // One piece every 10 degrees: at radius 6.05 neighbours stand about 1.05 apart and
            // each is 1.15 long, so the ring closes without gaps.
            var wall = Add(Walls, new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 6.05f, angle + 90f);
            wall.AddComponent<BoxCollider>().size = new Vector2(1.15f, 0.6f);
        }
        for (int i = 0; i < 20; i++) Mover(Foes, random, 1f).AddComponent<CircleCollider>().radius = 0.35f;
        for (int i = 0; i < 20; i++) Mover(Charms, random, 2f).AddComponent<CircleCollider>().radius = 0.25f;
        for (int i = 0; i < 30; i++) Mover(Pickups, random, 0.5f).AddComponent<CircleCollider>().radius = 0.2f;
        for (int i = 0; i < 200; i++)
            Mover(Shots, random, 3f).AddComponent<CapsuleCollider>().size = i % 3 == 0 ? new Vector2(0.24f, 1.92f) : new Vector2(0.24f, 0.1f);
        scene.Step();
    }

    GameObject Add(int layer, Vector2 at, float rotation)
    {
        var go = new GameObject { layer = layer };
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.localRotation = rotation;
        scene.Add(go);
        return go;
    }

    GameObject Mover(int layer, Random random, float speed)
    {
        float heading = random.NextSingle() * 360f;
        // The square root spreads the shapes evenly over the disc's area; a plain random radius
        // would crowd them in the middle.
        float r = Field * MathF.Sqrt(random.NextSingle()), a = random.NextSingle() * MathF.Tau;
        var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        var go = Add(layer, at, heading);
        movers.Add(go.transform);
        velocities.Add(go.transform.up * speed);
        return go;
    }

    [Benchmark]
    public int Pass()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var t = movers[i];
            var v = velocities[i];
            var p = t.localPosition + new Vector3(v * GameClock.FixedStep, 0f);
            // Turned back at the edge of the round field, as the game's shots are.
            if (p.X * p.X + p.Y * p.Y > Field * Field) velocities[i] = -v;
            // A point past the edge is still stored: the reversed velocity takes the next step
            // back to where this one began, inside the field.
            t.localPosition = p;
        }
        scene.contacts.Pass();
        return scene.contacts.ContactCount;
    }
}
